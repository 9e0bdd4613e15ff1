/*
 * Follows a colour through places that must agree: the menu's swatches, the avatar's shared
 * colours and the swatches inside the alteration station. Hair and eyes are first dyed from the
 * menu, then the eyes again from the row of shades and the colour wheel, and the hair section is
 * opened to see the station's own swatches return. Back at the menu, the last colour is compared
 * with the swatch and, after saving, with the stored character string. The steps build on one
 * another, since each leaves the open section and the avatar's colours to the next.
 */
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>The editor's menu recolours what runs through a look: a swatch opens its shades, and a shade takes.</summary>
static class LookColoursJourney
{
    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;

    [Journey("look-colours")]
    static void Run()
    {
        Given(Account.Named);
        CharacterJourneys.OpenEditor();

        foreach (var dye in (ReadOnlySpan<Catalogue.Dye>)[Catalogue.Dyes.Hair, Catalogue.Dyes.Eyes])
        {
            Step($"the {dye.Name} swatch and its shades");
            var swatch = See($"Colours/{dye.Name}").Require<UIListOverlayColorFixedItem>();
            Expect(
                swatch.colorImage.Color == Avatar.GetColor(dye.Name) && swatch.colorNameText.Text == dye.Name,
                $"the {dye.Name} swatch showing the avatar's own"
            );
            Click(swatch.Owner);
            var shades = See("Colours/Shades");
            // Index 2 is only sure to be the third shade once as many children are active as the
            // dye has swatches; inactive children are left out of both the count and the pick.
            Until(() => shades.Children.Count(child => child.IsActive) == dye.Swatches.Length, what: "every shade");
            var chosen = shades.Children.Where(child => child.IsActive).ElementAt(2);
            Click(chosen);
            var shade = Color.Hex(dye.Swatches[2]);
            Expect(
                Avatar.GetColor(dye.Name) == shade && swatch.colorImage.Color == shade,
                $"{dye.Name} in the third shade"
            );
        }
        Linger(1);
        Picture("look-colours");

        Step("the eyes have a row of their shades over them");
        Click("Categories/Hair & Face");
        Click("Subsections/Eyes");
        var eyes = Catalogue.Dyes.Eyes;
        var row = See("Editor/Eye shades");
        Until(() => row.Children.Count(child => child.IsActive) == eyes.Swatches.Length, what: "every eye shade");
        // Picked before the eyes are recoloured and kept for the tap further down, which shows
        // that choosing a style doesn't bring the station's swatches back.
        var style = CharacterSetupController
            .instance.alterationStation.recipeScroll.Owner.GetAllInChildren<UIRecipeItem>()
            .First(each => !each.IsWorn && !each.IsForSale);
        Click(row.Children.Where(child => child.IsActive).ElementAt(4));
        Expect(Avatar.GetColor(eyes.Name) == Color.Hex(eyes.Swatches[4]), "the eyes in the fifth shade");
        Linger(0.5f);
        Picture("look-colours-eyes");

        Step("beside the row the wheel gives the eyes any colour, and the station's swatches of them give way");
        var swatches = See("Editor/Colours").GetAllInChildren<ColorSwatchCollection>().Single();
        Expect(
            swatches.colorTable?.sharedColorName == eyes.Name && !swatches.swatchScroll.Owner.IsActive,
            "one list of the eyes' shades, the row's"
        );
        Expect(
            See("Editor/Colours/Any shade").Require<Label>().Text.Contains("wheel"),
            "the wheel offered in their place"
        );
        Click(style);
        Expect(row.IsActive && !swatches.swatchScroll.Owner.IsActive, "still the one list after a style is tapped");
        var wheel = See("Editor/Colours/Colour wheel");
        var centre = Sight.OnScreen(wheel).Center;
        // Taps three tenths of the wheel's width right of its centre: on a wheel 200 wide that is
        // 60 across, six tenths of the way to its edge.
        ClickAt(centre + new Vector2(Sight.OnScreen(wheel).Width * 0.3f, 0));
        // The pattern turns away a missing colour and the comparison turns away a listed shade, so
        // only a colour the wheel made ends the wait.
        Until(
            () => Avatar.GetColor(eyes.Name) is { } picked && !eyes.Swatches.Any(hex => Color.Hex(hex) == picked),
            what: "the eyes in a colour of the wheel's own, outside the shades"
        );
        Linger(0.5f);
        Picture("look-colours-eyes-wheel");
        Click("Subsections/Hair");
        Expect(!Screen.Has("Editor/Eye shades"), "the eyes' row only over the eyes");
        Click(
            CharacterSetupController
                .instance.alterationStation.recipeScroll.Owner.GetAllInChildren<UIRecipeItem>()
                .First(each => !each.IsWorn && !each.IsForSale)
        );
        // The collection found under the eyes is read again here, so that same object has to turn
        // to the hair's colour.
        Until(
            () =>
                swatches.colorTable?.sharedColorName == Catalogue.Dyes.Hair.Name
                && swatches.swatchScroll.Owner.IsActive,
            what: "the hair's own swatches"
        );

        Step("the swatch shows what the rest of the editor left");
        Click("Station/Back");
        Expect(
            See("Colours/Eyes").Require<UIListOverlayColorFixedItem>().colorImage.Color == Avatar.GetColor("Eyes"),
            "the eyes' swatch as the eyes are"
        );
        Click("Save");
        Until(() => !CharacterSetupController.instance.UIContents.IsActive);
        Expect(DataManager.instance.GetCharacterString() == Avatar.Pack(), "the new colours kept");
    }
}

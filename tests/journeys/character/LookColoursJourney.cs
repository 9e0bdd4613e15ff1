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
        Click("Change my look");
        Linger(1);
        if (Screen.Has("Station/Back"))
            Click("Station/Back");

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

        Step("the swatch shows what the rest of the editor left");
        Click("Categories/Hair & Face");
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

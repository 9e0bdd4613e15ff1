using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// The colours that run through several pieces of a look at once, such as the hair with the brows, each a swatch that
/// opens a row of its shades under it.
/// </summary>
static class LookColours
{
    const float ShadeSize = 26;
    const int ShadesInARow = 9;

    static readonly Dye[] Running = [Dyes.Hair, Dyes.Eyes];

    /// <param name="outfit">
    /// The swatches of an outfit put on from the dressing-up rail, one for each of its colours: the first is their
    /// template.
    /// </param>
    public static SceneObject Build(out UIListOverlayColorItem outfit)
    {
        var shades = Grid(ShadesInARow, ShadeSize, Shade().Inactive())
            .Named("Shades")
            .Tuned<GridLayout>(grid => (grid.Spacing, grid.StretchCells) = (new(6), false));
        var menu = Row(shades).Named("Shade menu").Padded(new(10, 6)).Filled(Theme.Well, Image.Round);
        var shadeMenu = menu.Add(new UIItem());
        var row = Row([.. Running.Select(dye => Swatch(dye, shadeMenu, shades))]).Spaced(Theme.Gap);
        var template = OutfitSwatch(shadeMenu, shades);
        outfit = template.Require<UIListOverlayColorItem>();
        // An outfit has a colour for each garment, which may be more than a row holds.
        var outfitRow = Grid(3, 32, template.Inactive()).Named("Outfit colours");
        var outfitLine = Column(Caption("This outfit").Tinted(Theme.Quiet), outfitRow).Spaced(4).Inactive();
        menu.Inactive();
        return Column(Eyebrow("Colours"), Row(row), outfitLine, menu)
            .Named("Colours")
            .Spaced(Theme.Gap)
            .With(new OutfitLine { swatches = outfitRow, line = outfitLine });
    }

    // Garments are dyed from the brights, whichever of them they are.
    static SceneObject OutfitSwatch(UIItem menu, SceneObject shades)
    {
        var swatch = Pill("Outfit colour", out var dot, out var name, out var button);
        var item = swatch.Add(
            new UIListOverlayColorItem
            {
                colorImage = dot,
                linkedColorMenu = menu,
                colorNameText = name,
                ColorOptionItem = new("Shade", Shade),
                ColorOptionsPanel = shades,
                colorTable = BodyPresets.ColorTable(Dyes.Top),
                copy = new("Outfit colour", () => OutfitSwatch(menu, shades)),
            }
        );
        button.Clicked = item.OnClick;
        return swatch;
    }

    static SceneObject Swatch(Dye dye, UIItem menu, SceneObject shades)
    {
        var swatch = Pill(dye.Name, out var dot, out var name, out var button);
        button.Clicked = swatch
            .Add(
                new UIListOverlayColorFixedItem
                {
                    fixedSharedColorName = dye.Name,
                    colorImage = dot,
                    linkedColorMenu = menu,
                    colorNameText = name,
                    ColorOptionsPanel = shades,
                    colorTable = BodyPresets.ColorTable(dye),
                    ColorOptionItem = new("Shade", Shade),
                }
            )
            .OnClick;
        return swatch;
    }

    static SceneObject Pill(string title, out Image dot, out Label name, out Button button) =>
        Row(
                Panel(Color.White).Rounded().Bordered(Color.White.WithAlpha(0.4f)).Sized(20, 20).Out(out dot),
                Caption("", out name).Bold().Tinted(Theme.Text).OneLine()
            )
            .Named(title)
            .Spaced(6)
            .Padded(new(8, 6, 12, 6))
            .Filled(Theme.Raised, Image.Round)
            .Clickable(null, out button);

    /// <summary>One shade of a colour, which takes at once.</summary>
    public static SceneObject Shade()
    {
        var shade = Panel(Color.White)
            .Rounded()
            .Bordered(Color.White.WithAlpha(0.3f))
            .Sized(ShadeSize, ShadeSize)
            .Clickable(null, out var button);
        button.Clicked = shade.Add(new UIListColorOptionItem { colorImage = shade.Require<Image>() }).OnClick;
        return shade;
    }
}

/// <summary>Shows the outfit's line of swatches while it has any, and empties it when the editor closes.</summary>
sealed class OutfitLine : Component
{
    public required SceneObject swatches;
    public required SceneObject line;

    protected override void OnLateUpdate()
    {
        var hasAny = swatches.Children.Count > 1;
        if (line.ActiveSelf != hasAny)
            line.SetActive(hasAny);
    }
}

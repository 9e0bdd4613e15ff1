using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// The colours that run through several pieces of a look at once, such as the hair with the brows and the beard, each a
/// swatch that opens a row of its shades under it.
/// </summary>
static class LookColours
{
    const float ShadeSize = 26;

    static readonly Dye[] Running = [Dyes.Hair, Dyes.Eyes];

    public static SceneObject Build()
    {
        var shades = Row(Shade().Inactive()).Named("Shades").Spaced(6);
        var menu = Row(shades).Named("Shade menu").Padded(new(10, 6)).Filled(Theme.Well, Image.Round);
        menu.Add(new UIItem());
        var row = Row([.. Running.Select(dye => Swatch(dye, menu.Require<UIItem>(), shades))]).Spaced(Theme.Gap);
        menu.Inactive();
        return Column(Eyebrow("Colours"), Row(row), menu).Named("Colours").Spaced(Theme.Gap);
    }

    static SceneObject Swatch(Dye dye, UIItem menu, SceneObject shades)
    {
        var swatch = Row(
                Panel(Color.White).Rounded().Bordered(Color.White.WithAlpha(0.4f)).Sized(20, 20).Out(out Image dot),
                Caption("", out var name).Bold().Tinted(Theme.Text).OneLine()
            )
            .Named(dye.Name)
            .Spaced(6)
            .Padded(new(8, 6, 12, 6))
            .Filled(Theme.Raised, Image.Round)
            .Clickable(null, out var button);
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

    static SceneObject Shade()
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

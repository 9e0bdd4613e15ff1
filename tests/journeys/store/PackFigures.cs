/*
 * Opens the cash popup and the token shop, and then the popup again in a tall window, and hands
 * each to ExpectFiguresWhole. That method compares rectangles on screen and the order of drawing
 * for each pack's figure. The number of packs comes from the game's own lists, so a new pack needs
 * no change here.
 */
namespace Halvenor.Journeys;

/// <summary>
/// Each pack in the shops shows how much it holds on the foot of its heap's window, hanging over the window's frame:
/// drawn whole, and over the window, whose mask would otherwise cut it in half.
/// </summary>
static class PackFigures
{
    [Journey("pack-figures")]
    static void FiguresHangWholeOverTheirWindows()
    {
        Given(Account.Named);

        Step("the cash popup's packs");
        Click("More Cash");
        Linger(1.5f);
        ExpectFiguresWhole("Cash popup", IAP_Popup.Packs.Count);
        Picture("pack-figures-cash");
        Click("Cash popup/Close");
        Linger(1);

        Step("the token shop's packs");
        Click("More Tokens");
        Linger(1.5f);
        ExpectFiguresWhole("Token shop", Catalogue.Prices.TokenPacks.Count);
        Picture("pack-figures-tokens");
        Click("Token shop/Close");
        Linger(1);

        Step("the cash popup's sheet in a tall window");
        ResizeWindow(720, 1280);
        Click("More Cash");
        Linger(1.5f);
        ExpectFiguresWhole("Cash popup", IAP_Popup.Packs.Count);
        Picture("pack-figures-cash-tall");
    }

    static void ExpectFiguresWhole(string shop, int packs)
    {
        var showcases = Sight.Widgets.Where(widget => widget.Name == "Showcase" && widget.IsUnder(Find(shop))).ToList();
        // With no showcases the loop below would check nothing and pass, so the count is compared
        // first.
        Expect(showcases.Count == packs, $"{packs} packs in the {shop}, not {showcases.Count}");
        // One list serves for all the order checks: if the window's last part is at index 7, its
        // figure must be at 8 or later.
        var drawn = Sight.Widgets.ToList();
        foreach (var showcase in showcases)
        {
            var window = showcase.Find("Window")!;
            var figure = drawn.First(widget => widget.Name == "Figure" && widget.IsUnder(showcase));
            var (frame, shown) = (Sight.OnScreen(window), Sight.OnScreen(figure));
            var text = figure.Require<Label>().PlainText;
            // The figure has to straddle the window's lower edge. With that edge at 100, a figure
            // from 90 to 120 passes and one from 105 to 120, wholly inside, fails.
            Expect(
                shown.Min.Y < frame.Min.Y
                    && frame.Min.Y < shown.Max.Y
                    && frame.Min.X < shown.Center.X
                    && shown.Center.X < frame.Max.X,
                $"the figure {text} at {shown} to hang over the foot of its window at {frame}"
            );
            // Climbs to the root, since a mask on any ancestor can cut the figure, not just the
            // nearest one.
            for (var above = figure.Parent; above is not null; above = above.Parent)
                if (above.Get<Mask>() is { Enabled: true })
                    Expect(
                        Sight.OnScreen(above).Intersection(shown) == shown,
                        $"the figure {text} at {shown} whole, but {above.Path} cuts it at {Sight.OnScreen(above)}"
                    );
            // Within a canvas a widget is drawn after those before it in the tree.
            Expect(
                !figure.IsUnder(window)
                    && drawn.FindLastIndex(widget => widget.IsUnder(window)) < drawn.IndexOf(figure),
                $"the figure {text} drawn over its window and all in it"
            );
        }
    }

    static SceneObject Find(string shop) =>
        Sight.Widgets.FirstOrDefault(widget => widget.Name == shop)
        ?? throw new InvalidOperationException($"no {shop} on show");
}

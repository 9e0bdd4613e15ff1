using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>
/// The cash popup and the token shop keep the kit's margin between their card and every edge of the window, and the
/// lights along the card's top whole, with every word on it whole, in wide, near-square and tall windows alike; upright,
/// the menus' bars stay whole beside the card.
/// </summary>
static class StoreInEveryShape
{
    static readonly (string Opener, string Shop)[] Shops = [("More Cash", "Cash popup"), ("More Tokens", "Token shop")];

    [Journey("store-in-every-shape")]
    static void KeepsItsMarginsAndLights()
    {
        Given(Account.Named);
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(1280, 720), (1024, 576), (900, 1000), (768, 1024), (720, 1280), (900, 1600)]
        )
        {
            Step($"the shops at {width}x{height}");
            ResizeWindow(width, height);
            Linger(1);
            foreach (var (opener, shop) in Shops)
            {
                Click(opener);
                Linger(1.5f);
                ExpectWithinTheMargins(shop, $"{width}x{height}");
                if (width == 900 && height == 1000 || width == 720)
                    Picture($"store-{shop.Replace(' ', '-').ToLowerInvariant()}-{width}x{height}");
                Click($"{shop}/Close");
                Until(() => !Screen.Has($"{shop}/Close"), seconds: 5, $"the {shop} to close");
            }
        }
        ResizeWindow(1280, 720);
    }

    static void ExpectWithinTheMargins(string shop, string shape)
    {
        var overlay = Sight.Widgets.First(widget => widget.Name == shop);
        var card = Sight.Widgets.First(widget => widget.Name == "Card" && widget.IsUnder(overlay));
        var lights = Sight.Widgets.First(widget => widget.Name == "Lights" && widget.IsUnder(card));
        var margin = Theme.Margin * Canvas.RootOf(card)!.ScaleFactor - 1;
        var (box, window) = (Sight.OnScreen(card), new Rect(Vector2.Zero, Screen.Size));
        Expect(
            box.Min.X >= margin
                && box.Min.Y >= margin
                && box.Max.X <= window.Max.X - margin
                && box.Max.Y <= window.Max.Y - margin,
            $"at {shape}, the {shop}'s card at {box} at least {margin:0} px from every edge of {window}"
        );
        var strip = Sight.OnScreen(lights);
        Expect(
            window.Intersection(strip) == strip && box.Min.X < strip.Min.X && strip.Max.X < box.Max.X,
            $"at {shape}, the {shop}'s lights at {strip} whole, along the card at {box}"
        );
        // Upright, where the card is a sheet over the page, the menus' bars and the balances on them stay whole beside it.
        if (Screen.Height > Screen.Width)
            foreach (var bar in (string[])["Top bar", "Bottom bar"])
            {
                var edge = Sight.OnScreen(Sight.Widgets.First(widget => widget.Name == bar));
                Expect(!box.Overlaps(edge), $"at {shape}, the {bar} at {edge} whole beside the {shop}'s card at {box}");
            }
        // Each pack's price stands on its own pack, not over the pack below it.
        foreach (
            var grid in Sight.Widgets.Where(widget =>
                widget is { Name: "Packs", IsActive: true } && widget.IsUnder(card)
            )
        )
        foreach (var cell in grid.Children.Where(cell => cell.IsActive))
        {
            var (whole, price) = (Sight.OnScreen(cell), Sight.OnScreen(cell.DepthFirst("Buy pack")!));
            Expect(
                price.Y >= whole.Y - 1 && price.Max.Y <= whole.Max.Y + 1,
                $"at {shape}, the price of {cell.Name} at {price} within its cell at {whole}"
            );
        }
        var labels = Sight.Widgets.Where(widget => widget.IsUnder(card)).Select(widget => widget.Get<Label>());
        foreach (var words in labels.OfType<Label>())
            Expect(!words.IsTruncated, $"at {shape}, \"{words.PlainText}\" in the {shop} whole, not cut short");
    }
}

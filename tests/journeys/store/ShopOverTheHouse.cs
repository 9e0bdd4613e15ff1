namespace Halvenor.Journeys;

/// <summary>
/// The shop opened from the house's purse covers each of the house's own controls whole or leaves it whole: none is cut
/// by its edges, whichever way the shop was opened. Upright it is a sheet over them; in a wide window a card between the
/// controls along the top and those along the bottom, which shows all it sells without scrolling.
/// </summary>
static class ShopOverTheHouse
{
    static readonly string[] HouseControls = ["House name", "Purse", "Tools", "Chat bar", "Rooms"];

    [Journey("shop-over-the-house")]
    static void CoversTheHousesControlsWholeOrLeavesThemWhole()
    {
        GivenInHouse();
        var house = MyHouseGameFullScreen.instance.Owner;
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(720, 1280), (900, 1600), (768, 1024), (1280, 720), (1920, 1080), (1024, 576)]
        )
        foreach (var opener in (string[])["Purse/More Cash", "Purse/Cash"])
        {
            var shape = $"{width}x{height}";
            Step($"the cash shop from {opener} at {shape}");
            ResizeWindow(width, height);
            Linger(1);
            Click(opener);
            var shop = See("Cash popup");
            Linger(1);
            var card = Sight.OnScreen(shop.DepthFirst("Card")!);
            foreach (var name in HouseControls)
            {
                var control = Sight.OnScreen(house.DepthFirst(name)!);
                Expect(
                    IsWithin(control, card) || !control.Overlaps(card),
                    $"at {shape}, the house's {name} at {control} covered whole or left whole by the shop's card at {card}"
                );
            }
            // In a wide window everything on sale is in view at once, none of it scrolled out of the goods' view.
            var goods = shop.DepthFirst("Goods")!;
            if (width > height)
                foreach (var words in goods.Branch().Where(part => part.IsActive).Select(part => part.Get<Label>()))
                    if (words is not null)
                        Expect(
                            IsWithin(Sight.OnScreen(words.Owner), Sight.OnScreen(goods)),
                            $"at {shape}, \"{words.PlainText}\" at {Sight.OnScreen(words.Owner)} in view, inside {Sight.OnScreen(goods)}"
                        );
            Picture($"shop-over-the-house-{shape}");
            Click("Cash popup/Close");
            Until(() => !shop.IsActive, what: "the cash shop closed");
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>Within half a pixel, for edges that meet.</summary>
    static bool IsWithin(Rect inner, Rect outer) =>
        inner.X > outer.X - 0.5f
        && inner.Y > outer.Y - 0.5f
        && inner.Max.X < outer.Max.X + 0.5f
        && inner.Max.Y < outer.Max.Y + 0.5f;
}

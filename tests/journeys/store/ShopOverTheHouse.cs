namespace Halvenor.Journeys;

/// <summary>
/// Upright, the shop opened from the house's purse is a sheet that covers each of the house's own controls whole or
/// leaves it whole: none is cut by its edges, whichever way the shop was opened.
/// </summary>
static class ShopOverTheHouse
{
    static readonly string[] HouseControls = ["House name", "Purse", "Tools", "Chat bar", "Rooms"];

    [Journey("shop-over-the-house")]
    static void CoversTheHousesControlsWholeOrLeavesThemWhole()
    {
        GivenInHouse();
        var house = MyHouseGameFullScreen.instance.Owner;
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (900, 1600), (768, 1024)])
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
                var isCovered =
                    control.X >= card.X
                    && control.Y >= card.Y
                    && control.Max.X <= card.Max.X
                    && control.Max.Y <= card.Max.Y;
                Expect(
                    isCovered || !control.Overlaps(card),
                    $"at {shape}, the house's {name} at {control} covered whole or left whole by the shop's card at {card}"
                );
            }
            Picture($"shop-over-the-house-{shape}");
            Click("Cash popup/Close");
            Until(() => !shop.IsActive, what: "the cash shop closed");
        }
        ResizeWindow(1280, 720);
    }
}

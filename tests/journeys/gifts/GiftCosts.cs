/*
 * Reads the price tag on six tiles of a housemate's gift menu, then sends two gifts, one that goes
 * at the first tap and one that asks first, and reads each confirmation. Both passes run from
 * tables of expected text, with product prices taken from the catalogue. The cash in the second
 * table is cumulative, so its rows must stay in order.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// Every gift on the menu wears its cost before it is tapped, small ones that go at the first tap too, and the
/// confirmation says what went, to whom, and what it cost.
/// </summary>
static class GiftCosts
{
    const int Savings = 2000;

    [Journey("gift-costs")]
    static void CostsBeforeAndAfter()
    {
        GivenInHouse(Account.InHouse with { Cash = Savings, Tokens = 5 });
        UntilEveryoneIsIn();
        var receiver = Housemates[0];
        var gifting = GiftingUIItem.instance!;

        Step("each gift's cost on its button");
        GiftJourneys.OpenGifting(receiver, picture: "gift-costs-menu");
        (string Tile, string Cost)[] tags =
        [
            ("50 ZO Veza", "50"),
            ("100 ZO Veza", "100"),
            ("500 ZO Veza", "500"),
            ("1 Entry Token", "1"),
            (Products.DoOver.Title, $"{Products.DoOver.Price}"),
            (Products.Immunity.Title, $"{Products.Immunity.Price}"),
        ];
        foreach (var (tile, cost) in tags)
        {
            // First throws if the tile has no part named Price, so a missing tag fails the journey
            // here.
            var tag = See(tile).Branch().First(part => part.Name == "Price");
            var shown = tag.GetInChildren<Label>()!.PlainText;
            Expect(
                Sight.Widgets.Contains(tag) && Sight.IsInView(tag) && shown == cost,
                $"\"{tile}\" costing {cost} shown on its button, not \"{shown}\""
            );
        }

        Step("what went and what it cost, once sent");
        (string Tile, bool Asks, string Gift, string Cost, int Cash)[] gifts =
        [
            ("50 ZO Veza", false, "50 ZO Veza", "50 ZO Veza", Savings - 50),
            (
                Products.DoOver.Title,
                true,
                "a Do Over",
                $"{Products.DoOver.Price} ZO Veza",
                Savings - 50 - Products.DoOver.Price
            ),
        ];
        // Cash is what remains after this row and those before it: 2000 - 50 = 1950 after the
        // first, then 1950 less the Do Over's price.
        foreach (var (tile, asks, gift, cost, cash) in gifts)
        {
            // The menu may still be open from the price check or the last round, and is then used
            // as it stands.
            if (!gifting.menu.Owner.IsActive)
                GiftJourneys.OpenGifting(receiver);
            Click(tile);
            if (asks)
                Click("Send gift");
            See("Gift sent");
            var line = gifting.sentLine;
            // For the first row this reads "You paid 50 ZO Veza.", then the housemate's name and
            // "will find 50 ZO Veza waiting for them."
            var expected = $"You paid {cost}. {receiver.playerName} will find {gift} waiting for them.";
            Expect(
                Sight.IsInView(line.Owner) && line.PlainText == expected,
                $"\"{expected}\" on the confirmation, not \"{line.PlainText}\""
            );
            Linger(0.8f);
            Picture($"gift-costs-sent-{(asks ? "asked" : "at-once")}");
            Click("Gift sent/OK");
            Until(() => SettingsManager.instance.GetCash() == cash, what: $"{cash} in the purse");
        }
    }
}

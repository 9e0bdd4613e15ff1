using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>A sender whose reply was lost can find out whether the gift went, and it is paid for once.</summary>
public sealed class SentGiftTests : BackendTest
{
    static object CashGift(string requestId, string toId) =>
        new
        {
            id = requestId,
            toPlayerId = toId,
            amount = 100,
            secret = false,
            message = "For you",
        };

    [Fact]
    public async Task A_gift_whose_reply_was_lost_is_found_by_its_request_and_paid_for_once()
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");
        var gift = CashGift("first try", sam.Id);

        Backstage.Faults = new(seed: 1)
        {
            Routes = ["/hr/api/store/gift_cash"],
            FailureRate = 1,
            LosesReplies = true,
        };
        Assert.Equal(500, await robin.StatusOf("hr/store/gift_cash", gift));
        Backstage.Faults = null;

        var found = await robin.Get("hr/store/sent_gifts/first try");
        Assert.Equal(
            (sam.Id, 100, "For you"),
            (found.Text("gift.toId"), found.Int("gift.amount"), found.Text("gift.message"))
        );
        // Nobody else finds it under the same words, nor the receiver.
        Assert.Null((await sam.Get("hr/store/sent_gifts/first try")).Text("gift"));
        Assert.Null((await robin.Get("hr/store/sent_gifts/second try")).Text("gift"));

        await robin.Post("hr/store/gift_cash", gift);
        Assert.Equal(Catalogue.Prices.StartingCash - 100, Backstage.BalancesOf(robin.Id).Cash);
        Assert.Single(await sam.ListAll("hr/store/gifts?", "gifts"));
    }

    // A send held up on its way may reach the backend after the sender was told it never went: it must not go then.
    [Fact]
    public async Task A_gift_looked_up_as_not_sent_never_goes_later()
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");

        Assert.Null((await robin.Get("hr/store/sent_gifts/late")).Text("gift"));
        Assert.Equal(409, await robin.StatusOf("hr/store/gift_cash", CashGift("late", sam.Id)));
        Assert.Equal(Catalogue.Prices.StartingCash, Backstage.BalancesOf(robin.Id).Cash);
        Assert.Empty(await sam.ListAll("hr/store/gifts?", "gifts"));

        // Another player's request under the same words is their own, and goes.
        await sam.Post("hr/store/gift_cash", CashGift("late", robin.Id));
        Assert.Equal(Catalogue.Prices.StartingCash - 100, Backstage.BalancesOf(sam.Id).Cash);

        Assert.Equal(400, await robin.StatusOf($"hr/store/sent_gifts/{new string('x', 65)}"));
    }
}

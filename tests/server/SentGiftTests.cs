using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>A sender whose reply was lost can find out whether the gift went, and it is paid for once.</summary>
public sealed class SentGiftTests : BackendTest
{
    [Fact]
    public async Task A_gift_whose_reply_was_lost_is_found_by_its_request_and_paid_for_once()
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");
        var gift = new
        {
            id = "first try",
            toPlayerId = sam.Id,
            amount = 100,
            secret = false,
            message = "For you",
        };
        Assert.Equal(404, await robin.StatusOf("hr/store/sent_gifts/first try"));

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
        Assert.Equal(404, await sam.StatusOf("hr/store/sent_gifts/first try"));
        Assert.Equal(404, await robin.StatusOf("hr/store/sent_gifts/second try"));

        await robin.Post("hr/store/gift_cash", gift);
        Assert.Equal(Catalogue.Prices.StartingCash - 100, Backstage.BalancesOf(robin.Id).Cash);
        Assert.Single(await sam.ListAll("hr/store/gifts?", "gifts"));
    }
}

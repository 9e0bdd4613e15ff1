using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>A sender whose reply was lost can find out whether the gift went, and it is paid for once.</summary>
public sealed class SentGiftTests : BackendTest
{
    object CashGift(string requestId, string toId, int attempt = 1, TimeSpan? age = null) =>
        new
        {
            id = requestId,
            attempt,
            madeAt = (Clock.GetUtcNow() - (age ?? TimeSpan.Zero)).ToUnixTimeMilliseconds(),
            toPlayerId = toId,
            amount = 100,
            secret = false,
            message = "For you",
        };

    int Cash(Caller caller) => Backstage.BalancesOf(caller.Id).Cash;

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

    // The look-ups reached the backend, but their answers were lost: the player was told nobody knows whether the gift
    // went, and sends it again. That is the request's next attempt, which goes at once; the first, held up on its way,
    // goes neither before it nor after it.
    [Fact]
    public async Task A_gift_sent_again_after_unanswered_look_ups_goes_at_once_and_once_only()
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");

        Assert.Null((await robin.Get("hr/store/sent_gifts/again?attempt=1")).Text("gift"));
        Assert.Equal(409, await robin.StatusOf("hr/store/gift_cash", CashGift("again", sam.Id)));

        await robin.Post("hr/store/gift_cash", CashGift("again", sam.Id, attempt: 2));
        await robin.Post("hr/store/gift_cash", CashGift("again", sam.Id, attempt: 2));
        await robin.Post("hr/store/gift_cash", CashGift("again", sam.Id, attempt: 1));
        Assert.Equal("For you", (await robin.Get("hr/store/sent_gifts/again?attempt=2")).Text("gift.message"));
        // A look-up about the first, held up until after the second went, finds the gift too.
        Assert.Equal("For you", (await robin.Get("hr/store/sent_gifts/again?attempt=1")).Text("gift.message"));
        Assert.Equal(Catalogue.Prices.StartingCash - 100, Cash(robin));
        Assert.Single(await sam.ListAll("hr/store/gifts?", "gifts"));

        // A look-up about a later attempt gives that one up too, and never an attempt after it.
        Assert.Null((await robin.Get("hr/store/sent_gifts/later?attempt=2")).Text("gift"));
        Assert.Equal(409, await robin.StatusOf("hr/store/gift_cash", CashGift("later", sam.Id, attempt: 2)));
        await robin.Post("hr/store/gift_cash", CashGift("later", sam.Id, attempt: 3));
        Assert.Equal(Catalogue.Prices.StartingCash - 200, Cash(robin));
        Assert.Equal(400, await robin.StatusOf("hr/store/sent_gifts/later?attempt=0"));
    }

    // Given-up requests are forgotten after two days, and so are those kept before they were dated. A send under one
    // forgotten is older than any request is believed to be, and is turned down for that instead.
    [Fact]
    public async Task A_forgotten_given_up_request_still_never_goes()
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");
        var madeAt = Clock.GetUtcNow();
        World.Db.Table<GivenUpGift>();
        World.Db.Execute($"INSERT INTO [GivenUpGift] (Id) VALUES ({"undated"})");
        Assert.Null((await robin.Get("hr/store/sent_gifts/held")).Text("gift"));

        Clock.Advance(TimeSpan.FromDays(2.1));
        Assert.Null((await robin.Get("hr/store/sent_gifts/another")).Text("gift"));
        Assert.Equal(1, World.Db.Table<GivenUpGift>().Count(Sql.True));

        var held = await robin.Send(
            HttpMethod.Post,
            "hr/store/gift_cash",
            CashGift("held", sam.Id, age: Clock.GetUtcNow() - madeAt)
        );
        Assert.Equal(409, (int)held.StatusCode);
        Assert.Contains("more than a day", await held.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        Assert.Equal(Catalogue.Prices.StartingCash, Cash(robin));
        Assert.Empty(await sam.ListAll("hr/store/gifts?", "gifts"));
    }

    [Theory]
    [InlineData(-25, 409)]
    [InlineData(-23, 200)]
    [InlineData(0.5, 200)]
    [InlineData(5, 200)]
    [InlineData(25, 400)]
    public async Task A_gift_request_is_believed_for_a_day(double hoursFromNow, int status)
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");
        var gift = CashGift("stamped", sam.Id, age: TimeSpan.FromHours(-hoursFromNow));
        Assert.Equal(status, await robin.StatusOf("hr/store/gift_cash", gift));
        Assert.Equal(Catalogue.Prices.StartingCash - (status == 200 ? 100 : 0), Cash(robin));
    }

    // What a sender says of the attempt and of when it was made is checked: out of range, of the wrong kind or missing,
    // the send is refused as malformed, costs nothing, and leaves the request free to go once sent soundly.
    [Theory]
    [InlineData("\"attempt\": 0, \"madeAt\": NOW")]
    [InlineData("\"attempt\": 1001, \"madeAt\": NOW")]
    [InlineData("\"attempt\": \"2\", \"madeAt\": NOW")]
    [InlineData("\"madeAt\": -1")]
    [InlineData("\"madeAt\": 1e300")]
    [InlineData("\"madeAt\": \"NOW\"")]
    public async Task A_gift_request_whose_attempt_or_moment_is_malformed_is_refused(string stamp)
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");
        var now = $"{Clock.GetUtcNow().ToUnixTimeMilliseconds()}";
        var gift =
            $"{{\"id\": \"stamped\", \"toPlayerId\": \"{sam.Id}\", \"amount\": 100, \"secret\": false, \"message\": \"\", {stamp.Replace("NOW", now)}}}";

        Assert.Equal(400, await robin.StatusOf("hr/store/gift_cash", gift));
        Assert.Equal(Catalogue.Prices.StartingCash, Cash(robin));
        await robin.Post("hr/store/gift_cash", CashGift("stamped", sam.Id));
        Assert.Equal(Catalogue.Prices.StartingCash - 100, Cash(robin));
    }

    // A client from before sends were stamped names its request but not when it was made: the send is taken as made
    // now, goes once however often it comes, and one under a request given up is still turned down.
    [Fact]
    public async Task A_gift_request_without_its_moment_is_taken_as_made_now()
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");
        string Unstamped(string id) =>
            $"{{\"id\": \"{id}\", \"toPlayerId\": \"{sam.Id}\", \"amount\": 100, \"secret\": false, \"message\": \"\"}}";

        Assert.Equal(200, await robin.StatusOf("hr/store/gift_cash", Unstamped("older client")));
        Assert.Equal(200, await robin.StatusOf("hr/store/gift_cash", Unstamped("older client")));
        Assert.Equal(Catalogue.Prices.StartingCash - 100, Cash(robin));
        Assert.Single(await sam.ListAll("hr/store/gifts?", "gifts"));

        Assert.Null((await robin.Get("hr/store/sent_gifts/looked up")).Text("gift"));
        Assert.Equal(409, await robin.StatusOf("hr/store/gift_cash", Unstamped("looked up")));
        Assert.Equal(Catalogue.Prices.StartingCash - 100, Cash(robin));
    }

    // A sender whose lookups give up request after request is remembered for only so many at once: past that, a
    // lookup can't tell, and its send, should it come, goes once. Every request given up is still kept to, until its
    // memory runs out, oldest first; and one sender's count is nobody else's.
    [Fact]
    public async Task A_senders_given_up_requests_are_few()
    {
        var robin = await SignIn();
        var sam = await SignIn("Sam");
        var most = GiftRoutes.MostGivenUpPerSender;
        for (var i = 0; i < most; i++)
            Assert.Null((await robin.Get($"hr/store/sent_gifts/spam {i}")).Text("gift"));
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Null((await robin.Get("hr/store/sent_gifts/spam 0?attempt=2")).Text("gift"));

        Assert.Equal(429, await robin.StatusOf("hr/store/sent_gifts/one more"));
        Assert.Equal(most, World.Db.Table<GivenUpGift>().Count(Sql.True));
        Assert.Null((await sam.Get("hr/store/sent_gifts/one more")).Text("gift"));
        Assert.Equal(409, await robin.StatusOf("hr/store/gift_cash", CashGift($"spam {most - 1}", sam.Id)));
        await robin.Post("hr/store/gift_cash", CashGift("one more", sam.Id));
        await robin.Post("hr/store/gift_cash", CashGift("one more", sam.Id));
        Assert.Equal(Catalogue.Prices.StartingCash - 100, Cash(robin));

        // Two days on, all of Robin's but the one looked up again an hour later are forgotten, and new ones are given up again.
        Clock.Advance(TimeSpan.FromDays(2) - TimeSpan.FromMinutes(30));
        Assert.Null((await robin.Get("hr/store/sent_gifts/after a while")).Text("gift"));
        Assert.Equal(409, await robin.StatusOf("hr/store/gift_cash", CashGift("after a while", sam.Id)));
        Assert.Equal(3, World.Db.Table<GivenUpGift>().Count(Sql.True));
    }
}

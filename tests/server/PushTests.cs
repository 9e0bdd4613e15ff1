/*
 * Checks which messages wait for a player's device while the player is away, and how long a house
 * with nobody in it keeps running. The tests register a push token, bring about a gift or an
 * eviction, and read the messages through Collect, which also takes them away. Where a player
 * leaves, the socket is closed first and the test waits until the house shows the player offline,
 * as only then are messages kept for the device.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class PushTests : HouseTest
{
    [Fact]
    public async Task A_gift_is_pushed_to_the_device_of_a_player_who_is_away_and_collected_once()
    {
        var robin = await SignIn(new AccountSeed(AccountStage.Named) { Cash = 1000 });
        var (sam, socket) = await MoveIn("Sam");
        await sam.Post("hr/my/push_token", new { pushToken = "sams-phone" });
        await robin.Post("hr/store/gift_cash", Gift(sam, secret: false));
        // Sam is still in the house and hears of the gift there, so nothing is kept for the phone.
        Assert.Empty(await Collect("sams-phone"));

        await socket.Close();
        // The house notices the closed socket in real time, not by the test's clock, so this looks
        // up to 100 times, 20 ms apart, about 2 s in all.
        for (var look = 0; look < 100 && World.Houses.StayOf(sam.Id)!.Online; look++)
            await Task.Delay(20, TestContext.Current.CancellationToken);
        await robin.Post("hr/store/gift_cash", Gift(sam, secret: true));
        await robin.Post("hr/store/gift_cash", Gift(sam, secret: false));
        // The secret gift hides the sender's name, and messages come in the order they were sent.
        Assert.Equal(
            ["Someone sent you a gift. Open it in the game.", "Robin sent you a gift. Open it in the game."],
            await Collect("sams-phone")
        );
        Assert.Empty(await Collect("sams-phone"));
        Assert.Empty(await Collect("someone-elses-phone"));
    }

    /// <summary>
    /// 10 and 50 s fall within the minute the house stays open, 90 s after it, when starting the
    /// eviction must open the house anew.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(50)]
    [InlineData(90)]
    public async Task An_eviction_begun_while_the_house_is_empty_plays_out_and_reaches_the_evictee_away(int secondsAway)
    {
        var (sam, socket) = await MoveIn("Sam");
        await sam.Post("hr/my/push_token", new { pushToken = "sams-phone" });
        await socket.Close();
        for (var look = 0; look < 100 && World.Houses.StayOf(sam.Id)!.Online; look++)
            await Task.Delay(20, TestContext.Current.CancellationToken);
        // The house stays open a minute for a visitor to come back, and closes after.
        Pass(secondsAway);

        await Backend.Houses.Start(HouseId, "eviction", new { evictee = sam.Id });
        // The house plays its steps as the clock moves, and a busy machine may leave it a few behind.
        for (var second = 0; second < 600 && !IsEvicted(); second += 10)
            Pass(10);
        var house = World.Houses.Rows.Get(HouseId).Name;
        Assert.True(IsEvicted());
        // One message exactly, however long the house was empty beforehand.
        Assert.Equal([$"You have been evicted from {house}."], await Collect("sams-phone"));

        bool IsEvicted() => World.Houses.MembersOf(HouseId).Single(member => member.PlayerId == sam.Id).Evicted;
    }

    [Fact]
    public async Task Steps_that_never_end_hold_an_empty_house_open_only_for_their_time()
    {
        var (sam, socket) = await MoveIn("Sam");
        await socket.Close();
        for (var look = 0; look < 100 && World.Houses.StayOf(sam.Id)!.Online; look++)
            await Task.Delay(20, TestContext.Current.CancellationToken);
        // The house object itself is handed out, so that later visits can tell whether the same
        // one is still open or another has taken its place.
        var held = await Backend.Houses.Visit(
            HouseId,
            house =>
            {
                house.Clock.Run(Holding(house.ThroughToTheEnd(Forever(), atMost: 120)));
                return house;
            }
        );
        // Past the minute an empty house waits for its visitors, and then past the steps' time, when it closes.
        Pass(90);
        // 90 s is past the empty house's minute but within the 120 s the steps were allowed.
        Assert.Same(held, await Backend.Houses.Visit(HouseId, house => house));
        Pass(40);
        // 90 + 40 = 130 s is past the 120 s too, so the house has closed and this visit opens
        // another.
        Assert.NotSame(held, await Backend.Houses.Visit(HouseId, house => house));

        static IEnumerable<Pause> Forever()
        {
            // The condition never comes true, so only the time limit can end these steps.
            yield return Pause.Until(() => false);
        }

        static IEnumerable<Pause> Holding(Pause through)
        {
            yield return through;
        }
    }

    [Fact]
    public async Task A_device_is_told_only_what_is_for_the_account_signed_in_on_it_last()
    {
        var giver = await SignIn(new AccountSeed(AccountStage.Named) { Name = "Kit", Cash = 1000 });
        var robin = await SignIn(new AccountSeed(AccountStage.Named) { Name = "Robin" });
        var sam = await SignIn(new AccountSeed(AccountStage.Named) { Name = "Sam" });
        await robin.Post("hr/my/push_token", new { pushToken = "the-family-tablet" });
        await giver.Post("hr/store/gift_cash", Gift(robin, secret: true));

        // Sam's sign-up takes the tablet over. The message already waiting for robin and the one
        // sent next must both stay off it.
        await sam.Post("hr/my/push_token", new { pushToken = "the-family-tablet" });
        await giver.Post("hr/store/gift_cash", Gift(robin, secret: true));
        Assert.Empty(await Collect("the-family-tablet"));

        await giver.Post("hr/store/gift_cash", Gift(sam, secret: true));
        Assert.Equal(["Someone sent you a gift. Open it in the game."], await Collect("the-family-tablet"));
    }

    static object Gift(Caller to, bool secret) =>
        new
        {
            toPlayerId = to.Id,
            amount = 10,
            secret,
            message = "",
        };

    /// <summary>
    /// A caller with no account asks, so the token alone decides which messages are given.
    /// </summary>
    async Task<List<string>> Collect(string token) =>
        [
            .. (await Stranger().Post("hr/push/collect", new { pushToken = token }))
                .List("messages")
                .Select(message => message.ToString()),
        ];
}

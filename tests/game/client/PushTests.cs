/*
 * Checks which push messages reach a player as a house runs its vote and eviction. The constructor
 * signs in, subscribes to the messages and enters the house. Each test then leaves or stays,
 * starts a phase on the house server and moves the clock with PassUntil until the result shows.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public class PushTests : BackendTest
{
    readonly List<string> pushed = [];
    readonly SeededAccount account;
    House house;

    public PushTests()
    {
        HouseServer.IsQuiet = true;
        account = SignInAs(new(AccountStage.InHouse) { Name = "Robin" });
        Me.linksAndPush.MessageReceived += (_, message) => pushed.Add(message);
        RunSeconds(3);
        house = ComeIn();
    }

    string HouseName => Me.GetHouseSummary()!.name;

    [Fact]
    public void APlayerAwayFromTheHouseIsToldThatTheVoteIsOpen()
    {
        Leave();
        OffThread(() => HouseServer.Start(account.HouseId!, "vote"));
        PassUntil(() => pushed.Count > 0);
        Assert.Equal([$"The eviction vote is open in {HouseName}. Come in and cast yours."], pushed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEvictionIsPushedOnlyToAPlayerWhoIsAway(bool isAway)
    {
        if (isAway)
            Leave();
        OffThread(() => HouseServer.Start(account.HouseId!, "eviction", new { evictee = account.PlayerId }));
        // An away player has dropped the house connection, so the push is the sign to wait for; a
        // present one sees the housemate marked as evicted.
        PassUntil(() => isAway ? pushed.Count > 0 : house.getHousemate(account.PlayerId)?.evicted == true);
        Assert.True(house.getHousemate(account.PlayerId)?.evicted == true || isAway, "nobody was evicted");
        // The condition never holds, so twenty full seconds pass and a stray or second push has
        // time to arrive.
        PassUntil(() => false, seconds: 20);
        Assert.Equal(isAway ? [$"You have been evicted from {HouseName}."] : [], pushed);
    }

    House ComeIn()
    {
        var opened = Await<House>(done => Hub.connectToMyHouse(done));
        RunUntil(() => opened.rooms.Count > 0);
        opened.finishSetup();
        opened.enter();
        Settle();
        return opened;
    }

    void Leave()
    {
        house.disconnect();
        house.socket!.Close();
        Settle();
    }

    /// <summary>
    /// A second at a time on the calendar clock, which the backend's houses and the collection of push messages both
    /// keep, until the condition holds.
    /// </summary>
    void PassUntil(Func<bool> condition, int seconds = 180)
    {
        // Running out of seconds is not a failure here; the caller's next assertion has to notice.
        for (var second = 0; second < seconds && !condition(); second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            RunFrames(2);
            Settle();
        }
    }
}

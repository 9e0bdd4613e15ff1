/*
 * Checks two jobs of the house runtime: the numbers it reports for the schedule badge, and whether
 * it offers power objects after asking about the immunity and a do-over. Answers to the schedule
 * request are scripted by path, and the power object replies are handed straight to the house. The
 * constructor sets the player and house ids that both tests need.
 */
using static Halvenor.Tests.SampleHouse;

namespace Halvenor.Tests;

/// <summary>The house runtime's schedule badge and its check on the power objects, against a scripted backend.</summary>
public sealed class HouseExtrasTests : ScriptedTest
{
    const string Events = "/realestate/api/houses/h001/events";

    readonly HouseManager runtime = ScreensFixture.HouseManager();
    /// <summary>
    /// Keeps each number in the order raised, so an assertion covers the whole history and not just
    /// the last value.
    /// </summary>
    readonly List<int> badge = [];

    public HouseExtrasTests()
    {
        Hub.playerId = "me";
        runtime.onUnreadEventsUpdated += badge.Add;
        Local.SetHouseId("h001");
    }

    /// <summary>
    /// Schedule("a") gives an events array holding one entry with a as both id and title; no ids
    /// give an empty array.
    /// </summary>
    static string Schedule(params string[] ids) =>
        $$"""{"events":[{{string.Join(',', ids.Select(id => $$"""{"id":"{{id}}","title":"{{id}}"}"""))}}]}""";

    [Fact]
    public void TheBadgeCountsTheEventsNotSeenAfterSayingHowManyAreNew()
    {
        Local.SetEventSeen("a");
        Answer(Events, Schedule("a", "b"));
        runtime.ListCurrentEventsForMyHouse();
        Settle();
        // Both events are new to the runtime, hence 2; a was marked as seen, which leaves 1.
        Assert.Equal([2, 1], badge);

        Answer(Events, Schedule("a", "b", "c"));
        runtime.ListCurrentEventsForMyHouse();
        Settle();
        // Only c is new this time, hence 1; b and c are unseen, hence 2.
        Assert.Equal([2, 1, 1, 2], badge);
        Assert.Equal(["a", "b", "c"], runtime.getEventsArray()!.Select(entry => entry.id));

        // A watched house's schedule counts only what is unseen.
        runtime.currentHouse = new House("h001", null);
        runtime.ListCurrentEvents();
        Settle();
        Assert.Equal([2, 1, 1, 2, 2], badge);
    }

    /// <summary>Whether the immunity may be used, whether a do-over of the last game may, and if the house has a game.</summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, true, false, false)]
    public void PowerObjectsAreOfferedWhenTheImmunityOrADoOverOfTheLastGameMayBeUsed(
        bool immunity,
        bool doOver,
        bool withGame,
        bool allowed
    )
    {
        Answer(Events, Schedule());
        var house = new House("h001", null);
        house.interactions = new(house, "me");
        if (withGame)
        {
            house.games["old"] = new Game(Loose("{id:'old'}"));
            house.games["last"] = new Game(Loose("{id:'last'}"));
        }
        runtime.currentHouse = house;
        // Starts from the opposite of the expected result, so the last assertion cannot pass on a
        // value that was never set.
        runtime.setPowerObjectsAllowed(!allowed);
        Routine.Start(runtime.RefreshPowerUpsAndEvents());
        RunFrames(2);
        house.canUsePowerObject(Answered("immunity", immunity));
        RunFrames(2);
        // The do-over is asked about only if there is a game, even when the immunity was already
        // granted.
        Assert.Equal(withGame, house.onCanUsePowerObjectDoOver is not null);
        // Sent even when nobody asked: without a game, a granted do-over must not count.
        house.canUsePowerObject(Answered("doOver", doOver));
        RunFrames(2);
        Assert.Equal(allowed, runtime.getPowerObjectsAllowed());
    }

    /// <summary>
    /// Needs no subType, because the reply goes directly to canUsePowerObject and not through the
    /// processor.
    /// </summary>
    static Json Answered(string key, bool allowed) =>
        new()
        {
            ["data"] = new() { ["powerObjectKey"] = key, ["allowed"] = allowed },
        };
}

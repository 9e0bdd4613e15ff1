/*
 * Checks the small rules behind the home screens by passing plain values to static functions, with
 * no scene and no state shared between tests. They cover toggling an interest, wording an absence,
 * a chore's length or a refusal, and choosing which public vote to announce.
 */
namespace Halvenor.Tests;

public class HomeRulesTests
{
    /// <summary>
    /// An entry counts only as a whole item between commas: "Art" is added to "Digital Art" but
    /// removed from "Art, Martial Arts". Empty items vanish when the answer is joined again.
    /// </summary>
    [Theory]
    [InlineData("", "Art", "Art")]
    [InlineData("Art, Martial Arts", "Art", "Martial Arts")]
    [InlineData("Digital Art", "Art", "Digital Art, Art")]
    [InlineData(", Art,, Music", "Music", "Art")]
    public void InterestsAreToggledAsWholeEntries(string answer, string entry, string expected) =>
        Assert.Equal(expected, ProfileEditUIItem.Toggled(answer, entry));

    /// <summary>
    /// Part units are cut off, so one minute gives 0 and no unit. Hours last up to 47, days start
    /// at 48 hours, and the count stops at 99.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(119, 119, " mins")]
    [InlineData(47 * 60, 47, " hours")]
    [InlineData(48 * 60, 2, " days")]
    [InlineData(250 * 24 * 60, 99, " days")]
    public void AnAbsenceIsGivenInItsLargestSensibleUnit(int minutes, int count, string unit) =>
        Assert.Equal((count, unit), ProfileImageIcon.Absence(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// Exactly 120 is still given in seconds, while 121 becomes 2 minutes with the odd second
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(120, "120 sec")]
    [InlineData(121, "2 minutes")]
    [InlineData(3600, "60 minutes")]
    [InlineData(7200, "2 hours")]
    public void AChoreSaysHowLongItTakes(int seconds, string expected) =>
        Assert.Equal(expected, HotspotWording.Duration(seconds));

    [Theory]
    [InlineData(RewardType.powerOfVeto, false, false, "only for the Head of House")]
    [InlineData(RewardType.powerOfVeto, true, false, "already competed")]
    [InlineData(RewardType.headOfHouse, false, true, "As the current Head")]
    [InlineData(RewardType.headOfHouse, false, false, "already competed")]
    [InlineData(RewardType.cash, true, true, "not for you")]
    public void ARefusalFitsThePrizeAndTheRole(RewardType prize, bool nominated, bool head, string reason) =>
        Assert.Contains(reason, HotspotWording.Refusal(prize, nominated, head));

    [Fact]
    public void OnlyThePublicVoteThatOpenedFirstIsAnnounced()
    {
        var now = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // Only the last two entries are public votes open at noon. The one at index 4 opened at
        // 10:00, an hour before the other, so it wins although it comes later in the list.
        List<Event> schedule = [Vote(-9, -1), Vote(1, 2), Vote(-8, 8, "eviction"), Vote(-1, 3), Vote(-2, 1)];

        Assert.Same(schedule[4], MyHouseGameFullScreen.OpenPublicVote(schedule, now));
        Assert.Null(MyHouseGameFullScreen.OpenPublicVote(schedule[..3], now));
        Assert.Null(MyHouseGameFullScreen.OpenPublicVote(null, now));

        Event Vote(int from, int until, string kind = "publicVote") =>
            new()
            {
                subType = kind,
                startTime = now.AddHours(from),
                endTime = now.AddHours(until),
            };
    }
}

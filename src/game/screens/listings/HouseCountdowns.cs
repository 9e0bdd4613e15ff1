namespace Halvenor;

/// <summary>
/// What a house's information panel counts down to, read from the house's own schedule: the next Head of House
/// competition, and the next vote.
/// </summary>
public static class HouseCountdowns
{
    public static Event? NextHeadOfHouseCompetition(IEnumerable<Event> schedule, DateTime now) =>
        schedule
            .Where(entry => entry.type == "competition" && entry.rewardType == "headOfHouse" && entry.startTime > now)
            .MinBy(entry => entry.startTime);

    public static Event? NextVote(IEnumerable<Event> schedule, DateTime now) =>
        schedule
            .Where(entry => (entry.type == "vote" || entry.IsPublicVote) && entry.startTime > now)
            .MinBy(entry => entry.startTime);

    public static bool HasHeldACompetition(IEnumerable<Event> schedule, DateTime now) =>
        schedule.Any(entry => entry.type == "competition" && entry.startTime <= now);
}

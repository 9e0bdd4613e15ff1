namespace Halvenor;

/// <summary>
/// What a house's information panel counts down to, read from the house's own schedule: the next Head of House
/// competition, the next vote, and the public vote open now, whose ballots the panel's evict buttons cast.
/// </summary>
public static class HouseCountdowns
{
    public static Event? NextHeadOfHouseCompetition(IEnumerable<Event> schedule, DateTime now) =>
        schedule
            .Where(entry => entry.type == "competition" && entry.rewardType == "headOfHouse" && entry.startTime > now)
            .MinBy(entry => entry.startTime);

    public static Event? NextVote(IEnumerable<Event> schedule, DateTime now) =>
        schedule
            .Where(entry => (entry.type == "vote" || IsPublicVote(entry)) && entry.startTime > now)
            .MinBy(entry => entry.startTime);

    public static Event? OpenPublicVote(IEnumerable<Event> schedule, DateTime now) =>
        schedule
            .Where(entry => IsPublicVote(entry) && entry.startTime <= now && entry.endTime > now)
            .MinBy(entry => entry.endTime);

    public static bool HasHeldACompetition(IEnumerable<Event> schedule, DateTime now) =>
        schedule.Any(entry => entry.type == "competition" && entry.startTime <= now);

    static bool IsPublicVote(Event entry) => entry.subType == "publicVote" || entry.type == "publicVote";
}

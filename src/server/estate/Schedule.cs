using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>An entry of a house's schedule, as the client lists it.</summary>
sealed class ScheduledEvent : Row
{
    [Indexed]
    public required string HouseId { get; init; }
    public required string Type { get; init; }
    public string SubType { get; init; } = "";
    public string RewardType { get; init; } = "";
    public required string Title { get; init; }
    public string Description { get; set; } = "";
    public int Count { get; set; }
    public required DateTimeOffset StartTime { get; set; }
    public required DateTimeOffset EndTime { get; set; }
}

/// <summary>A spectator's choice in a public vote, whose id is that of its scheduled event.</summary>
sealed class Ballot : Row
{
    [Indexed]
    public required string VoteId { get; init; }
    public required string NomineeId { get; init; }
}

sealed class Schedule(World world)
{
    public Table<ScheduledEvent> Rows => world.Db.Table<ScheduledEvent>();

    Table<Ballot> Ballots => world.Db.Table<Ballot>();

    public Page<ScheduledEvent> Upcoming(string houseId, Paging paging) =>
        Rows.Page(
            $"HouseId = {houseId} AND EndTime > {world.Now}",
            paging with
            {
                SortBy = nameof(ScheduledEvent.StartTime),
            }
        );

    /// <summary>Each voter has one ballot; voting again changes it.</summary>
    public void CastVote(string houseId, string voteId, string voterId, string nomineeId)
    {
        if (!Rows.Any($"Id = {voteId} AND HouseId = {houseId} AND StartTime <= {world.Now} AND EndTime > {world.Now}"))
            throw Refusal.NotFound("open vote");
        if (world.Houses.StayOf(nomineeId)?.HouseId != houseId)
            throw Refusal.NotFound("housemate");
        Ballots.Save(
            new()
            {
                Id = Ids.Of(voteId, voterId),
                VoteId = voteId,
                NomineeId = nomineeId,
            }
        );
        world.Badges.Award(voterId, Badge.Voter);
    }

    /// <summary>The number of ballots for each nominee who got any.</summary>
    public Dictionary<string, int> CountVotes(string voteId) =>
        Ballots.Where($"VoteId = {voteId}").CountBy(ballot => ballot.NomineeId).ToDictionary();
}

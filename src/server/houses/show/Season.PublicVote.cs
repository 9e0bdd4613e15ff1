namespace Halvenor.Server;

// The audience decides: an activity that everybody sees, and a scheduled event that takes the spectators' ballots.
sealed partial class Season
{
    string OpenPublicVote(
        DateTimeOffset from,
        DateTimeOffset until,
        IReadOnlyList<Resident> nominees,
        string title = "Public vote"
    ) =>
        house
            .World.Schedule.Rows.Save(
                new()
                {
                    HouseId = house.Id,
                    Type = "vote",
                    SubType = "publicVote",
                    Title = title,
                    Description = Ballot(nominees),
                    Count = nominees.Count,
                    StartTime = from,
                    EndTime = until,
                }
            )
            .Id;

    /// <summary>
    /// A cycle's public vote is listed from its start, before anyone is nominated; its entry names the nominees once
    /// they are known, and again whenever the veto changes them.
    /// </summary>
    void ListNominees(string voteId, IReadOnlyList<Resident> nominees) =>
        house.World.Schedule.Rows.Change(
            voteId,
            vote => (vote.Description, vote.Count) = (Ballot(nominees), nominees.Count)
        );

    static string Ballot(IReadOnlyList<Resident> nominees) =>
        nominees.Count == 0
            ? "The public will choose who leaves, once the nominations are in."
            : $"{nominees.Count} up for nomination: {string.Join(" and ", nominees.Select(nominee => nominee.Name))}.";

    IEnumerable<Pause> PublicVote(string voteId, IReadOnlyList<Resident> nominees, Action<Resident, int> decided)
    {
        ListNominees(voteId, nominees);
        if (nominees.Count < 2)
            yield break;
        foreach (var nominee in nominees)
            house.World.Pushes.Tell(nominee.Id, $"The public are voting on who leaves {HouseName}, and you are up.");
        yield return house.Clock.Through(
            TakePublicVote(voteId, nominees, "The public are voting to evict. Who will they save?")
        );
        // A nominee who has left the house since is out of the count.
        var standing = nominees.Where(nominee => nominee.IsPresent).ToList();
        if (standing.Count == 0)
            yield break;
        var ballots = house.World.Schedule.CountVotes(voteId);
        var tally = standing.ToDictionary(nominee => nominee, nominee => ballots.GetValueOrDefault(nominee.Id));
        if (tally.Values.All(count => count == 0))
            foreach (var voter in Present.Except(nominees))
                tally[Least(voter, standing, 1)[0]]++;
        var evictee = MostVoted(tally, tieBreaker: null);
        Log(
            "publicVote",
            evictee,
            $"The votes to evict: {string.Join(", ", tally.Select(entry => $"{entry.Key.Name} {entry.Value}"))}."
        );
        decided(evictee, tally[evictee]);
    }

    /// <summary>A script that runs until the vote's scheduled end.</summary>
    IEnumerable<Pause> TakePublicVote(string voteId, IReadOnlyList<Resident> nominees, string announcement)
    {
        var vote = house.World.Schedule.Rows.Get(voteId);
        var running = new RunningVote(house.NewId(), voteId, vote.EndTime, nominees);
        var activity = ToWire(running);
        runningPublicVote = running;
        house.Tell("createdActivity", new { activity });
        yield return house.Clock.Through(
            Reveals.Occupy(
                Reveals.JingleSeconds + Reveals.MillisecondsAMessage / 1000.0,
                () =>
                    house.Tell(
                        "activityUpdate",
                        new
                        {
                            activityId = running.Id,
                            updateType = "showMessages",
                            messages = new[] { announcement },
                            timings = new[] { Reveals.MillisecondsAMessage },
                            delayBetweenMessages = 0,
                            duration = Reveals.MillisecondsAMessage,
                        }
                    )
            )
        );
        var left = (vote.EndTime - house.Clock.Now).TotalSeconds;
        if (left > 0)
            yield return Pause.For(left);
        runningPublicVote = null;
        house.Tell("removedActivity", new { activityId = running.Id });
    }

    sealed record RunningVote(string Id, string VoteId, DateTimeOffset EndTime, IReadOnlyList<Resident> Nominees)
    {
        public List<Resident> Standing => [.. Nominees.Where(nominee => nominee.IsPresent)];
    }

    RunningVote? runningPublicVote;

    static object ToWire(RunningVote vote)
    {
        var standing = vote.Standing.Select(nominee => nominee.Id);
        return new
        {
            id = vote.Id,
            type = "publicVote",
            taskId = vote.VoteId,
            endTime = vote.EndTime,
            config = new { playingHousemateIds = standing, remainingHousemateIds = standing },
        };
    }

    // A nominee who leaves while the public votes is off the ballot: its listing names only those still in the house.
    void LeftDuringAVote(Resident resident)
    {
        if (runningPublicVote is { } vote && vote.Nominees.Contains(resident))
            ListNominees(vote.VoteId, vote.Standing);
    }

    public override void Describe(CompleteState state)
    {
        if (runningPublicVote is { } vote)
            state.Add("activities", [ToWire(vote)]);
    }
}

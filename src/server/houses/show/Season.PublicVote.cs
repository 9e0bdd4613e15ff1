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
        nominees switch
        {
            [] => "The public will choose who leaves, once the nominations are in.",
            [var only] => $"{only.Name} is the only one left up for eviction, so the public vote is closed.",
            _ =>
                $"{nominees.Count} up for nomination: {string.Join(" and ", nominees.Select(nominee => nominee.Name))}.",
        };

    IEnumerable<Pause> PublicVote(string voteId, IReadOnlyList<Resident> nominees, Action<Resident, int?> decided)
    {
        ListNominees(voteId, nominees);
        if (nominees.Count < 2)
        {
            // With nothing for the public to choose, the vote closes before it opens, and the one left goes.
            CloseEarly(voteId);
            if (nominees is [var only])
                Unopposed(only, decided);
            yield break;
        }
        foreach (var nominee in nominees)
            Call(
                nominee,
                Notice.Eviction,
                "Public vote",
                $"The public are voting on who leaves {HouseName}, and you are up."
            );
        yield return house.Clock.Through(
            TakePublicVote(
                voteId,
                nominees,
                "The public are voting to evict. Who will they save?",
                only => only is null ? "Nobody is left up for eviction, so the public vote is closed." : Ballot([only])
            )
        );
        // A nominee who has left the house since is out of the count, and one left alone needs no votes to leave.
        var standing = nominees.Where(nominee => nominee.IsPresent).ToList();
        if (standing.Count < 2)
        {
            if (standing is [var only])
                Unopposed(only, decided);
            yield break;
        }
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

    void CloseEarly(string voteId) =>
        house.World.Schedule.Rows.Change(
            voteId,
            vote =>
                (vote.StartTime, vote.EndTime) = (
                    Min(vote.StartTime, house.Clock.Now),
                    Min(vote.EndTime, house.Clock.Now)
                )
        );

    static DateTimeOffset Min(DateTimeOffset a, DateTimeOffset b) => a < b ? a : b;

    static DateTimeOffset Max(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;

    /// <summary>
    /// A script that runs until the vote's scheduled end, or until fewer than two are left to choose between: then the
    /// show says on the TV that the vote is closed, and why.
    /// </summary>
    /// <param name="closing">What the show says when one, or none, is left.</param>
    IEnumerable<Pause> TakePublicVote(
        string voteId,
        IReadOnlyList<Resident> nominees,
        string announcement,
        Func<Resident?, string> closing
    )
    {
        var vote = house.World.Schedule.Rows.Get(voteId);
        var running = new RunningVote(house.NewId(), voteId, vote.EndTime, nominees);
        var activity = ToWire(running);
        runningPublicVote = running;
        house.Tell("createdActivity", new { activity });
        yield return house.Clock.Through(Say(running, () => announcement));
        var left = (vote.EndTime - house.Clock.Now).TotalSeconds;
        if (left > 0)
            yield return Pause.Until(() => running.Standing.Count < 2, atMost: left);
        if (running.Standing.Count < 2)
        {
            CloseEarly(voteId);
            yield return house.Clock.Through(Say(running, () => closing(running.Standing.SingleOrDefault())));
        }
        runningPublicVote = null;
        house.Tell("removedActivity", new { activityId = running.Id });
    }

    /// <summary>One message of the vote's on the house TV, put into words once the TV is free.</summary>
    IEnumerable<Pause> Say(RunningVote vote, Func<string> message)
    {
        vote.IsAboutToSayMore = true;
        return Reveals.Occupy(
            Reveals.SecondsForAMessage,
            () =>
            {
                vote.IsAboutToSayMore = false;
                (vote.LastWords, vote.SaidAt) = (message(), house.Clock.Now);
                vote.LastSaid = new
                {
                    activityId = vote.Id,
                    updateType = "showMessages",
                    messages = new[] { vote.LastWords },
                    timings = new[] { Reveals.MillisecondsAMessage },
                    delayBetweenMessages = 0,
                    duration = Reveals.MillisecondsAMessage,
                };
                house.Tell("activityUpdate", vote.LastSaid);
            }
        );
    }

    /// <summary>
    /// One who comes in while the public votes hears what the show last said of it on their own TV, so that a housemate
    /// or a spectator who missed the announcement still learns that the public is voting; a reveal on the TV meanwhile,
    /// or any of the show's announcements on it or waiting for it, comes first, and they hear of the vote once the TV is
    /// free, unless the show has said more of the vote since, which they heard with everyone. One who comes in while the message still has the house's TV takes it up
    /// where the house is in it, as a reveal begun when the message was, rather than hearing its jingle again from the
    /// start: a reveal is joined late, a vote's message always played whole. Once the words are on the TV, or gone from
    /// it, a reveal joined that late would show nothing, so the joiner is given them from the jingle's closing bars.
    /// </summary>
    void RetellTheVote(Visitor visitor)
    {
        if (runningPublicVote is not { LastSaid: { } said } vote)
            return;
        var seconds = Reveals.SecondsForAMessage;
        var begun = vote.SaidAt ?? default;
        var isOnTheTelevision = vote.SaidAt is not null && house.Clock.Now < begun.AddSeconds(seconds);
        // Told now, the vote's word would play on their TV over whatever the house's TV shows next.
        if (!isOnTheTelevision && Reveals.IsClaimed)
        {
            house.Clock.Run(RetellOnceTheTelevisionIsFree(visitor, vote, vote.SaidAt));
            return;
        }
        if (isOnTheTelevision)
            house.TellVisitor(
                visitor,
                "reveal",
                new
                {
                    reveal = new
                    {
                        id = vote.Id,
                        startTime = Max(begun, house.Clock.Now.AddSeconds(-Reveals.LatestJoin)),
                        duration = (int)(seconds * 1000),
                        delayBetweenMessages = 0,
                        delayBeforeReveal = 0,
                        messages = new[] { vote.LastWords },
                        timings = new[] { Reveals.MillisecondsAMessage },
                        evictedIds = Array.Empty<string>(),
                        winnerIds = Array.Empty<string>(),
                    },
                }
            );
        else
            house.TellVisitor(visitor, "activityUpdate", said);
    }

    IEnumerable<Pause> RetellOnceTheTelevisionIsFree(Visitor visitor, RunningVote vote, DateTimeOffset? missed)
    {
        yield return Pause.Until(() => !Reveals.IsClaimed || runningPublicVote != vote || visitor.IsDismissed);
        // Whatever the show says of the vote meanwhile, everyone hears, the joiner too.
        if (runningPublicVote == vote && vote.SaidAt == missed && !vote.IsAboutToSayMore && !visitor.IsDismissed)
            RetellTheVote(visitor);
    }

    sealed record RunningVote(string Id, string VoteId, DateTimeOffset EndTime, IReadOnlyList<Resident> Nominees)
    {
        public List<Resident> Standing => [.. Nominees.Where(nominee => nominee.IsPresent)];

        /// <summary>The vote's latest message on the TV, none until its announcement is made.</summary>
        public object? LastSaid { get; set; }

        /// <summary>The words of that message, and when the TV began it.</summary>
        public string? LastWords { get; set; }

        public DateTimeOffset? SaidAt { get; set; }

        /// <summary>A message of the vote's waits for the TV.</summary>
        public bool IsAboutToSayMore { get; set; }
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

    // A nominee who leaves while the public votes is off the ballot: its listing names only those still in the house,
    // and the vote closes when there is no longer a choice.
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

/*
 * Turns an interlude into a script for the house clock, and writes the cycle's timetable into the
 * house's schedule. The two sides share the Interlude values: Schedule lists what was chosen, and
 * Fill gives the script that plays it. Scripts run others through Clock.Through, and a result
 * comes back by a callback that sets a local, read only once the inner script is over. The head of
 * house competition can be listed before its cycle by ListTheNextCompetition; Schedule then finds
 * that row through NextCompetition and moves it instead of adding another.
 */
namespace Halvenor.Server;

// What goes on between the beats of a cycle, as the schedule promised.
sealed partial class Season
{
    enum Interlude
    {
        /// <summary>
        /// Nothing is played or listed for this one: Fill gives an empty script and Schedule leaves
        /// its slot null.
        /// </summary>
        Chores,
        IceBreaker,
        SecretMission,
        SmallGame,
    }

    const int MissionReward = 30;
    const int MostInASmallGame = 4;

    static readonly Interlude[] Interludes = Enum.GetValues<Interlude>();

    /// <summary>
    /// The ice breaker's kind and the mission's agent are settled when this is called, not when the
    /// script first runs. If StillHere gives nobody, the mission falls through to the last arm and
    /// the script is empty.
    /// </summary>
    IEnumerable<Pause> Fill(Interlude interlude) =>
        interlude switch
        {
            Interlude.IceBreaker => house.Feature<IceBreakers>().Spring(house.Chance.Pick(IceBreakers.Kinds)),
            Interlude.SecretMission when StillHere(Present) is { } agent => SecretMission(agent),
            Interlude.SmallGame => SmallGame(),
            _ => [],
        };

    IEnumerable<Pause> SmallGame()
    {
        // A random key for each resident shuffles them, and with fewer than four present all play.
        // ToList fixes the draw, since enumerating the query again would shuffle anew.
        var players = Present.OrderBy(_ => house.Chance.Next()).Take(MostInASmallGame).ToList();
        // Set by the callback given to Compete; still null afterwards if the game had no winner,
        // and then nothing is logged or told.
        Resident? winner = null;
        yield return house.Clock.Through(Compete("cash", players, chosen => winner = chosen));
        if (winner is not null)
        {
            Log("competition", winner, $"{winner.Name} won a cash game.");
            TellTheWinner(winner, "Cash game", $"You won a cash game in {HouseName}.");
        }
    }

    IEnumerable<Pause> SecretMission(Resident agent)
    {
        // A snapshot: someone in it may leave while the agent is answering, hence the check on
        // both of them afterwards.
        var targets = Present.Where(resident => resident != agent).ToList();
        if (targets.Count == 0)
            yield break;
        // Stands as the target unless the callback below replaces it; the count check above makes
        // the index valid.
        Resident target = targets[0];
        yield return house.Clock.Through(
            DiaryRoom.Hear(
                new("secretMission", agent)
                {
                    Title = "Secret mission",
                    Question = "Whom will you secretly pay three compliments?",
                    Choices = targets,
                    Briefing = ["You have been chosen for a secret mission.", "Nobody else must know about it."],
                    Thanks = ["Good luck. Your reward is waiting if you pull it off."],
                    RewardType = "cash",
                    Instinct = () => [Most(agent, targets)],
                },
                answer => target = answer[0]
            )
        );
        // A mission needs its agent and its target in the house.
        if (!agent.IsPresent || !target.IsPresent)
            yield break;
        // It is the target's feeling for the agent that rises, before the mission is carried out
        // and whatever comes of it. Feel clamps at Fondest, so 9 becomes 10.
        Feel(target, agent, +2);
        yield return house.Clock.Through(
            house
                .Feature<SecretMissions>()
                .Carry(
                    agent,
                    target,
                    $"Pay {target.Name} three compliments without anyone noticing.",
                    () => Reward(agent)
                )
        );
    }

    void Reward(Resident agent)
    {
        house.Pay(agent, MissionReward, "Secret mission");
        Log("secretMission", agent, $"{agent.Name} completed a secret mission.");
    }

    /// <summary>
    /// Lists the cycle's beats and interludes in the house's schedule; gives the public vote's id, if any, and each
    /// beat's listed interlude, if it has one.
    /// </summary>
    (string? PublicVote, string?[] Interludes) Schedule(DateTimeOffset start, Interlude[] interludes, bool isPublic)
    {
        // One slot for each interlude given, at the index of its beat; a slot stays null where
        // nothing is listed.
        var listed = new string?[interludes.Length];
        (string Type, string RewardType, string Title, string Description)[] beats =
        [
            ("competition", "headOfHouse", HeadOfHouseEntry.Title, HeadOfHouseEntry.Description),
            ("nomination", "", "Nominations", "The Head of House nominates two housemates for eviction."),
            ("competition", "powerOfVeto", "Power of Veto competition", "The winner may save a nominee."),
            ("veto", "", "Veto meeting", "The Power of Veto is used, or not."),
            ("vote", "", isPublic ? "Public vote" : "Eviction vote", "Who should leave the house?"),
            ("reveal", "", "Eviction reveal", "One housemate leaves tonight."),
        ];
        string? publicVoteId = null;
        for (var beat = 0; beat < beats.Length; beat++)
        {
            // Beats run back to back, each starting where the last ends: beat 2 lasts from two
            // beats' length after the start to three.
            var (from, until) = (start.AddSeconds(SecondsABeat * beat), start.AddSeconds(SecondsABeat * (beat + 1)));
            // 4 is the vote's index in the array above, so the two must change together. Skipping
            // the rest of the loop also means that no interlude is listed during a public vote.
            if (beat == 4 && isPublic)
            {
                // With no nominees yet, Ballot gives its waiting text and a count of 0, until
                // ListNominees rewrites the entry.
                publicVoteId = OpenPublicVote(from, until, Nominees);
                continue;
            }
            // The search below reaches back half a beat, so an entry listed slightly before this
            // start is still moved, not doubled. Were a beat 60 seconds, one listed 20 seconds
            // early would be found, and one 40 seconds early would not.
            var (type, rewardType, title, description) = beats[beat];
            // The head of house competition was listed ahead, as the next to come: it moves to its place in the week.
            if (beat == 0 && NextCompetition(after: start.AddSeconds(-SecondsABeat / 2)) is { } listedAhead)
                house.World.Schedule.Rows.Change(
                    listedAhead.Id,
                    entry => (entry.StartTime, entry.EndTime) = (from, until)
                );
            else
                Plan(type, title, description, from, until, rewardType);
            // The interludes may be fewer than the beats. Each takes the second half of its beat.
            if (beat < interludes.Length && interludes[beat] != Interlude.Chores)
                listed[beat] = Plan(
                    InterludeType(interludes[beat]),
                    InterludeTitle(interludes[beat]),
                    "",
                    from.AddSeconds(SecondsABeat / 2),
                    until
                );
        }
        return (publicVoteId, listed);
    }

    /// <summary>
    /// Shared by both places that list this competition, because moving an entry changes only its
    /// times and leaves its words as first saved.
    /// </summary>
    static readonly (string Title, string Description) HeadOfHouseEntry = (
        "Head of House competition",
        "The winner becomes Head of House."
    );

    /// <summary>Lists the head of house competition that opens the next week, so that the house can count down to it.</summary>
    void ListTheNextCompetition(double secondsAway)
    {
        var at = house.Clock.In(secondsAway);
        // An entry still to come is moved, so calling this again shifts the countdown rather than
        // listing a second competition.
        if (NextCompetition(after: house.Clock.Now) is { } listed)
            house.World.Schedule.Rows.Change(
                listed.Id,
                entry => (entry.StartTime, entry.EndTime) = (at, at.AddSeconds(SecondsABeat))
            );
        else
            Plan(
                "competition",
                HeadOfHouseEntry.Title,
                HeadOfHouseEntry.Description,
                at,
                at.AddSeconds(SecondsABeat),
                "headOfHouse"
            );
    }

    ScheduledEvent? NextCompetition(DateTimeOffset after) =>
        house.World.Schedule.Rows.First($"HouseId = {house.Id} AND RewardType = 'headOfHouse' AND StartTime > {after}");

    string Plan(
        string type,
        string title,
        string description,
        DateTimeOffset from,
        DateTimeOffset until,
        string rewardType = ""
    ) =>
        house
            .World.Schedule.Rows.Save(
                new()
                {
                    HouseId = house.Id,
                    Type = type,
                    RewardType = rewardType,
                    Title = title,
                    Description = description,
                    StartTime = from,
                    EndTime = until,
                }
            )
            .Id;

    /// <summary>
    /// A small game has the same type as the two big competitions, but Plan saves it with an empty
    /// reward type, so NextCompetition never takes it for the head of house one.
    /// </summary>
    static string InterludeType(Interlude interlude) =>
        interlude switch
        {
            Interlude.SecretMission => "secretMission",
            Interlude.SmallGame => "competition",
            _ => "iceBreaker",
        };

    static string InterludeTitle(Interlude interlude) =>
        interlude switch
        {
            Interlude.SecretMission => "Secret mission",
            Interlude.SmallGame => "Cash game",
            _ => "A surprise",
        };
}

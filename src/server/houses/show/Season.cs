using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// The show itself. Each cycle a head of house is chosen by competition and nominates two housemates, a veto may
/// save one, the rest vote (or the public does) and one is evicted; chores, surprises, secret missions and small
/// games fill the time between. When two are left, a final vote crowns the winner, who moves up a tier.
/// </summary>
sealed partial class Season(OpenHouse house) : HouseFeature
{
    const int Beats = 6;
    const double SecondsBetweenCycles = 20;

    // An interlude is only begun where it has time to finish.
    const double ShortestInterlude = 30;

    readonly SeasonBook book = house.Saved<SeasonBook>();
    HouseScript? running;

    double SecondsABeat => house.World.Options.SeasonCycleMinutes * 60 / Beats;

    List<Resident> Present => [.. house.Present];

    Resident? HeadOfHouse => house.Present.FirstOrDefault(resident => resident.HeadOfHouse);

    List<Resident> Nominees => [.. house.Present.Where(resident => resident.Nominated)];

    Reveals Reveals => house.Feature<Reveals>();

    DiaryRoom DiaryRoom => house.Feature<DiaryRoom>();

    public bool IsOver => book.IsOver;

    public override void Open()
    {
        house.OnCue("season", _ => Begin());
        house.OnCue("nominations", details => Run(Nominations(Head(details.TextOrNull("for")))));
        house.OnCue(
            "veto",
            details => Run(VetoOnCue(house.ResidentNamed(details.Text("for")), details.TextOrNull("head")))
        );
        house.OnCue("vetoCompetition", _ => Run(VetoCompetitionOnCue()));
        house.OnCue("vote", details => Run(VoteOnCue(details.TextOrNull("public") == "true")));
        house.OnCue("cycle", details => Run(Cycle(publicVote: details.TextOrNull("public") == "true")));
        house.OnCue("secretMission", details => Run(SecretMission(house.ResidentNamed(details.Text("for")))));
        house.OnCue("eviction", details => Run(EvictionOnCue(house.ResidentNamed(details.Text("evictee")))));
        house.OnCue("finalVote", _ => Run(FinalVoteOnCue()));
        house.OnCue("final", details => Run(FinalOnCue(house.ResidentNamed(details.Text("winner")))));
        house.OnCue("leave", details => house.Evict(house.ResidentNamed(details.Text("who"))));
        house.Replaced += LeftDuringAVote;
        house.StateSent += RetellTheVote;
        house.Closing += CutTheWeekShort;
        // A backend that stopped without closing the house leaves the week as it was last saved.
        CutTheWeekShort();
        if (!house.IsQuiet)
            Begin();
    }

    /// <summary>
    /// A cycle dies with the house that closes on it, and the show begins afresh with a new one when the house opens:
    /// the week's head, nominees and veto stand no more, and what it had yet to do is taken off the schedule, its public
    /// vote closed to ballots that nobody would count.
    /// </summary>
    void CutTheWeekShort()
    {
        var schedule = house.World.Schedule.Rows;
        var now = house.Clock.Now;
        // The next week's competition, listed ahead between weeks, is listed again when the show begins afresh.
        schedule.Delete($"HouseId = {house.Id} AND RewardType = 'headOfHouse' AND StartTime > {now}");
        if (!book.IsMidCycle)
            return;
        book.IsMidCycle = false;
        schedule.Delete($"HouseId = {house.Id} AND StartTime > {now}");
        foreach (var under in schedule.Where($"HouseId = {house.Id} AND EndTime > {now}"))
            schedule.Change(under.Id, entry => entry.EndTime = now);
        house.World.Houses.ClearStandings(house.Id);
        StartEveryoneAfresh(headAndNomineesToldAfter: false);
        cyclePublicVote = null;
    }

    void Begin()
    {
        if (running is not { IsRunning: true } && !book.IsOver)
            running = house.Clock.Run(Play());
    }

    void Run(IEnumerable<Pause> steps)
    {
        MeetEachOther();
        house.Clock.Run(steps);
    }

    IEnumerable<Pause> Play()
    {
        MeetEachOther();

        // Whoever has just come in gets to look round before the show begins, or begins again.
        ListTheNextCompetition(SecondsABeat);
        yield return Pause.For(SecondsABeat);
        while (!book.IsOver && house.Present.Count() > 2)
        {
            yield return house.Clock.Through(Cycle());
            if (house.Present.Count() > 2)
                ListTheNextCompetition(SecondsBetweenCycles);
            yield return Pause.For(SecondsBetweenCycles);
        }
        if (!book.IsOver)
            yield return house.Clock.Through(
                house.Present.Count() == 2 ? Final()
                : Present is [var last] ? Crown(last)
                : NoWinner()
            );
    }

    /// <param name="publicVote">Whether the public decides who leaves; by chance, unless a journey says.</param>
    IEnumerable<Pause> Cycle(bool? publicVote = null)
    {
        book.Cycle++;
        book.IsMidCycle = true;
        var start = house.Clock.Now;
        var isPublic = publicVote ?? (house.Chance.OneIn(3) && house.Present.Count() > 3);
        var interludes = Enumerable.Range(0, Beats - 1).Select(_ => house.Chance.Pick(Interludes)).ToArray();
        var (publicVoteId, listed) = Schedule(start, interludes, isPublic);
        cyclePublicVote = publicVoteId;
        // The schedule is stored at once: a backend that stops before the next save must still find the week begun.
        house.Save();
        Resident? evictee = null;

        yield return Beat(start, 0, HeadOfHouseCompetition(), interludes[0], listed[0]);
        // A head who has left before the nominations has a stand-in to make them.
        yield return Beat(
            start,
            1,
            (HeadOfHouse ?? StandIn(Present)) is { } head ? Nominations(head) : [],
            interludes[1],
            listed[1]
        );
        yield return Beat(start, 2, VetoCompetition(), interludes[2], listed[2]);
        yield return Beat(
            start,
            3,
            Veto(house.Present.FirstOrDefault(resident => resident.PowerOfVeto)),
            interludes[3],
            listed[3]
        );
        int? votes = null;
        yield return Beat(
            start,
            4,
            isPublic
                ? PublicVote(publicVoteId!, Nominees, (chosen, count) => (evictee, votes) = (chosen, count))
                : Vote(Nominees, (chosen, count) => (evictee, votes) = (chosen, count)),
            interludes[4],
            listed[4]
        );
        if (evictee is { IsPresent: true })
            yield return house.Clock.Through(Evict(evictee, votes));
        house.Feature<PowerObjects>().EndRound();
        NewDay();
    }

    /// <summary>The beat's work, then whatever fills the house until its slot is over.</summary>
    /// <param name="listed">The interlude's entry in the schedule, which goes if there is no time left for it.</param>
    Pause Beat(DateTimeOffset cycleStart, int beat, IEnumerable<Pause> work, Interlude interlude, string? listed)
    {
        return house.Clock.Through(Steps());

        IEnumerable<Pause> Steps()
        {
            yield return house.Clock.Through(work);
            var slotEnd = cycleStart.AddSeconds(SecondsABeat * (beat + 1));
            if ((slotEnd - house.Clock.Now).TotalSeconds > ShortestInterlude && house.Present.Count() > 2)
                yield return house.Clock.Through(Fill(interlude));
            else if (listed is not null)
                house.World.Schedule.Rows.Delete($"Id = {listed}");
            var left = (slotEnd - house.Clock.Now).TotalSeconds;
            if (left > 0)
                yield return Pause.For(left);
        }
    }

    /// <summary>The rooms indoors that a new head of house has papered afresh, one a cycle.</summary>
    static readonly string[] RoomsForANewLook =
    [
        RoomNames.Lounge,
        RoomNames.Kitchen,
        RoomNames.Bedroom,
        RoomNames.Bathroom,
    ];

    static string SpokenName(string room) => room == RoomNames.Bedroom ? "bedroom" : room.ToLowerInvariant();

    IEnumerable<Pause> HeadOfHouseCompetition()
    {
        Resident? winner = null;
        yield return house.Clock.Through(Compete("headOfHouse", Present, chosen => winner = chosen));
        if ((winner is { IsPresent: true } ? winner : StillHere(Present)) is not { } head)
            yield break;
        winner = head;
        foreach (var resident in Present)
            SetHeadOfHouse(resident, resident == winner);
        house.Tell("newHeadOfHouse", new { housemateId = winner.Id });
        Log("headOfHouse", winner, $"{winner.Name} won the competition and became Head of House.");
        var room = house.Feature<Furnishings>().Redecorate(house.Chance.Pick(RoomsForANewLook), null);
        yield return house.Clock.Through(
            Reveals.Announce([
                $"{winner.Name} has won the competition.",
                $"{winner.Name} is your new Head of House!",
                $"And to celebrate, the {SpokenName(room)} has a whole new look.",
            ])
        );
        if (winner.IsPresent)
            TellTheWinner(winner, "Head of House", $"You won the competition and are Head of House in {HouseName}.");
    }

    IEnumerable<Pause> Nominations(Resident head)
    {
        // A housemate who used immunity this round can't be nominated.
        var powers = house.Feature<PowerObjects>();
        var candidates = Present.Where(resident => resident != head && !powers.IsImmune(resident.Id)).ToList();
        if (candidates.Count < 2)
            yield break;
        IReadOnlyList<Resident> chosen = [];
        yield return house.Clock.Through(
            DiaryRoom.Hear(
                new("nomination", head)
                {
                    Title = "Nominations",
                    Question = "Which two housemates do you nominate for eviction?",
                    Choices = candidates,
                    Picks = 2,
                    Briefing = ["Welcome to the diary room.", "It is time to make your nominations."],
                    Thanks = ["Thank you. Your nominations will be revealed to the house shortly."],
                    Instinct = () => Least(head, candidates, 2),
                },
                answer => chosen = answer
            )
        );
        // Someone may have left the house while the head of house was choosing, the head included: the choice stands for
        // whoever is still here, and the head's own leanings fill a place left empty, so that the house still votes.
        var standing = candidates.Where(candidate => candidate.IsPresent).ToList();
        if (standing.Count < 2)
            yield break;
        chosen = FillTheNominations(head, candidates, chosen);
        Nominate(head, chosen);
        Log("nominated", head, $"{head.Name} nominated {chosen[0].Name} and {chosen[1].Name} for eviction.");
        // One who leaves while the reveal waits for the TV is followed, in the same way, by whoever the head likes least.
        yield return house.Clock.Through(
            Reveals.Announce(() =>
            {
                if (
                    chosen.Any(nominee => !nominee.IsPresent)
                    && candidates.Count(candidate => candidate.IsPresent) >= 2
                )
                {
                    chosen = FillTheNominations(head, candidates, chosen);
                    Nominate(head, chosen);
                }
                var named = chosen.Where(nominee => nominee.IsPresent).ToList();
                var opening = head.IsPresent ? $"{head.Name} has made the nominations." : "The nominations are in.";
                return new(
                    named switch
                    {
                        [var first, var second] =>
                        [
                            opening,
                            $"The first housemate nominated is {first.Name}.",
                            $"And the second is {second.Name}.",
                        ],
                        [var only] => [opening, $"The only housemate nominated is {only.Name}."],
                        _ => [opening, "But nobody nominated is left in the house."],
                    }
                );
            })
        );
        foreach (var nominee in Nominees)
            Tell(
                nominee,
                Notice.Nomination,
                "Nominated",
                head.IsPresent
                    ? $"{head.Name} has nominated you for eviction in {HouseName}."
                    : $"You have been nominated for eviction in {HouseName}."
            );
    }

    /// <summary>The choice stands for those still here; the head's own leanings fill a place left empty.</summary>
    List<Resident> FillTheNominations(Resident head, List<Resident> candidates, IReadOnlyList<Resident> chosen)
    {
        List<Resident> kept = [.. chosen.Where(nominee => nominee.IsPresent)];
        var others = candidates.Where(candidate => candidate.IsPresent).Except(kept);
        return [.. kept, .. Least(head, others, 2 - kept.Count)];
    }

    IEnumerable<Pause> VetoCompetition()
    {
        var nominees = Nominees;
        var others = Present.Except(nominees).Where(resident => !resident.HeadOfHouse).ToList();
        List<Resident> players =
        [
            .. Present.Where(resident => resident.HeadOfHouse),
            .. nominees,
            .. others.OrderBy(_ => house.Chance.Next()).Take(3),
        ];
        Resident? winner = null;
        yield return house.Clock.Through(Compete("powerOfVeto", players, chosen => winner = chosen));
        // One who won and has left since, or any other who has gone, can't hold it: it goes to a player still here.
        if ((winner is { IsPresent: true } ? winner : StillHere(players) ?? StillHere(Present)) is not { } holder)
            yield break;
        winner = holder;
        // One left holding it from a week cut short, when the house closed or the backend stopped, gives it up.
        foreach (var earlier in Present.Where(resident => resident.PowerOfVeto && resident != winner))
        {
            earlier.PowerOfVeto = false;
            house.TellOf(earlier);
        }
        winner.PowerOfVeto = true;
        house.TellOf(winner);
        Log("powerOfVeto", winner, $"{winner.Name} won the Power of Veto.");
        yield return house.Clock.Through(Reveals.Announce([$"{winner.Name} has won the Power of Veto!"]));
        if (winner.IsPresent)
            TellTheWinner(winner, "Power of Veto", $"You won the Power of Veto in {HouseName}.");
    }

    IEnumerable<Pause> Veto(Resident? holder)
    {
        var nominees = Nominees;
        if (holder is not { IsPresent: true } || nominees.Count == 0)
            yield break;
        if (Replacements(holder).Count == 0)
        {
            Log("veto", holder, $"{holder.Name} kept the nominations as they were.");
            yield break;
        }
        Resident saved = nominees[0];
        yield return house.Clock.Through(
            DiaryRoom.Hear(
                new("veto", holder)
                {
                    Title = "Power of Veto",
                    Question = "Which nominee will you save with the veto?",
                    Choices = nominees,
                    Briefing = ["The Power of Veto is yours to use."],
                    Thanks = ["Thank you. The house will hear of your decision."],
                    RewardType = "powerOfVeto",
                    Instinct = () => [Most(holder, nominees)],
                },
                answer => saved = answer[0]
            )
        );
        // A holder who has left the house before deciding uses no veto, and a nominee who has left needs no saving.
        if (!holder.IsPresent || !saved.IsPresent)
            yield break;
        Feel(saved, holder, +3);
        Resident? head = null;
        Resident? replacement = null;
        var isHeadsChoice = false;
        yield return house.Clock.Through(
            NameAReplacement(
                holder,
                saved,
                (chosen, by, asked) => (replacement, head, isHeadsChoice) = (chosen, by, asked)
            )
        );
        if (replacement is null || head is null)
        {
            Log("veto", holder, $"{holder.Name} used the Power of Veto, but nobody was left to nominate instead.");
            yield break;
        }
        Nominate(head, [.. Nominees.Where(nominee => nominee != saved), replacement]);
        var whom = saved == holder ? "themselves" : saved.Name;
        Log(
            "veto",
            holder,
            $"{holder.Name} used the Power of Veto to save {whom}; {replacement.Name} was nominated instead."
        );
        // A replacement who leaves while the reveal waits for the TV is followed by whoever the decider likes least.
        yield return house.Clock.Through(
            Reveals.Announce(() =>
            {
                if (!replacement.IsPresent && Replacements(holder) is { Count: > 0 } others)
                {
                    replacement = Least(head, others, 1)[0];
                    isHeadsChoice = false;
                    Nominate(head, [.. Nominees, replacement]);
                }
                return new([
                    $"{holder.Name} has used the Power of Veto to save {whom}.",
                    !replacement.IsPresent ? "But nobody is left to nominate in their place."
                    : head.IsPresent && isHeadsChoice ? $"{head.Name} has nominated {replacement.Name} in their place."
                    : $"{replacement.Name} has been nominated in their place.",
                ]);
            })
        );
        if (saved != holder && saved.IsPresent)
            Tell(
                saved,
                Notice.News,
                "Saved by the veto",
                $"{holder.Name} used the Power of Veto to save you in {HouseName}."
            );
        if (replacement.IsPresent)
            Tell(
                replacement,
                Notice.Nomination,
                "Nominated",
                $"You have been nominated for eviction in {HouseName}, in place of {saved.Name}."
            );
    }

    /// <summary>Those who may be nominated in place of a saved nominee.</summary>
    List<Resident> Replacements(Resident holder) =>
        [.. house.Present.Where(resident => !resident.HeadOfHouse && resident != holder && !resident.Nominated)];

    /// <summary>
    /// The head of house names whom to put up in place of the saved nominee. A head who has gone, before the meeting or
    /// while choosing, has a stand-in, as a replacement who leaves before the nominations are out has a successor: the
    /// decider's own leanings name them.
    /// </summary>
    /// <param name="decided">Given the replacement and who decided, and whether the replacement is the one they named.</param>
    IEnumerable<Pause> NameAReplacement(Resident holder, Resident saved, Action<Resident?, Resident?, bool> decided)
    {
        while (
            (HeadOfHouse ?? StandIn(holder) ?? (holder.IsPresent ? holder : null)) is { } head
            && Replacements(holder) is { Count: > 0 } replacements
        )
        {
            Resident replacement = replacements[0];
            yield return house.Clock.Through(
                DiaryRoom.Hear(
                    new("nomination", head)
                    {
                        Title = "Replacement nomination",
                        Question = $"Whom do you nominate in place of {saved.Name}?",
                        Choices = replacements,
                        Picks = 1,
                        Thanks = ["Thank you."],
                        Instinct = () => Least(head, replacements.Where(choice => choice.IsPresent), 1),
                    },
                    answer => replacement = answer[0]
                )
            );
            if (!head.IsPresent)
                continue;
            if (replacement.IsPresent)
            {
                decided(replacement, head, true);
                yield break;
            }
            var standing = Replacements(holder);
            decided(standing.Count > 0 ? Least(head, standing, 1)[0] : null, head, false);
            yield break;
        }
        decided(null, null, false);
    }

    /// <summary>
    /// The show names a stand-in head of house when the head has left before the veto meeting is done: one who is
    /// neither nominated nor holding the veto, by chance, so long as another is left to be nominated; else the holder
    /// names the replacement.
    /// </summary>
    Resident? StandIn(Resident holder) => Replacements(holder) is { Count: > 1 } among ? StandIn(among) : null;

    /// <summary>Names one of them, by chance, head of house in place of one who has left.</summary>
    Resident? StandIn(IEnumerable<Resident> among)
    {
        if (StillHere(among) is not { } standIn)
            return null;
        foreach (var resident in Present)
            SetHeadOfHouse(resident, resident == standIn);
        house.Tell("newHeadOfHouse", new { housemateId = standIn.Id });
        Log("headOfHouse", standIn, $"{standIn.Name} stood in as Head of House.");
        return standIn;
    }

    /// <summary>One of them still in the house, by chance, or none if all have gone.</summary>
    Resident? StillHere(IEnumerable<Resident> among) =>
        house.Chance.PickOrNone(among.Where(resident => resident.IsPresent));

    /// <summary>Everybody but the head of house and the nominees votes in the diary room; the head breaks a tie.</summary>
    IEnumerable<Pause> Vote(IReadOnlyList<Resident> nominees, Action<Resident, int?> decided)
    {
        if (nominees.Count == 0)
            yield break;
        if (nominees.Count == 1)
        {
            Unopposed(nominees[0], decided);
            yield break;
        }
        var head = HeadOfHouse;
        // Players first, so that nobody waits on the bots to be asked.
        var voters = Present
            .Where(resident => resident != head && !resident.Nominated)
            .OrderBy(resident => resident.IsBot)
            .ToList();
        if (voters.Count == 0 && head is not null)
            voters.Add(head);
        foreach (var voter in voters)
            Call(
                voter,
                Notice.Eviction,
                "Eviction vote",
                $"The eviction vote is open in {HouseName}. Come in and cast yours."
            );
        var tally = nominees.ToDictionary(nominee => nominee, _ => 0);
        // Whoever leaves the house meanwhile neither votes nor is voted for; with one nominee left there is no choice.
        foreach (var voter in voters.TakeWhile(_ => nominees.Count(nominee => nominee.IsPresent) > 1))
        {
            if (!voter.IsPresent)
                continue;
            yield return house.Clock.Through(
                DiaryRoom.Hear(
                    new("vote", voter)
                    {
                        Title = "Eviction vote",
                        Question = "Which nominee do you vote to evict?",
                        Choices = nominees,
                        Picks = 1,
                        Briefing = ["It is time to vote."],
                        Thanks = ["Thank you. Your vote has been counted."],
                        Instinct = () => Least(voter, nominees.Where(nominee => nominee.IsPresent), 1),
                    },
                    answer =>
                    {
                        // The diary room hands on the voter's leanings even when they have left meanwhile.
                        if (!voter.IsPresent || !answer[0].IsPresent)
                            return;
                        tally[answer[0]]++;
                        Feel(answer[0], voter, -1);
                    }
                )
            );
        }
        tally = tally.Where(entry => entry.Key.IsPresent).ToDictionary();
        if (tally.Count == 0)
            yield break;
        // A head who has left since breaks no tie: whoever stood in does.
        var evictee = MostVoted(tally, tieBreaker: head is { IsPresent: true } ? head : HeadOfHouse);
        Log(
            "vote",
            evictee,
            $"The housemates voted: {string.Join(", ", tally.Select(entry => $"{entry.Key.Name} {entry.Value}"))}."
        );
        decided(evictee, tally[evictee]);
    }

    /// <summary>A nominee left alone leaves as the only one up: there is nothing to vote on.</summary>
    void Unopposed(Resident nominee, Action<Resident, int?> decided)
    {
        Log("vote", nominee, $"{nominee.Name} was the only nominee left, so there was no vote.");
        decided(nominee, null);
    }

    IEnumerable<Pause> VoteAndEvict(bool isPublic)
    {
        Resident? evictee = null;
        int? votes = null;
        var nominees = Nominees;
        var voteId = isPublic ? OpenPublicVote(house.Clock.Now, house.Clock.In(SecondsABeat), nominees) : null;
        yield return house.Clock.Through(
            voteId is not null
                ? PublicVote(voteId, nominees, (chosen, count) => (evictee, votes) = (chosen, count))
                : Vote(nominees, (chosen, count) => (evictee, votes) = (chosen, count))
        );
        if (evictee is { IsPresent: true })
            yield return house.Clock.Through(Evict(evictee, votes));
    }

    // Once the reveal begins the evictee leaves, even if the house empties meanwhile: they are told while away. A reveal
    // that waits for the TV behind another and then plays takes about two minutes; an empty house waits no longer than this.
    const double SecondsAnEvictionHoldsTheHouse = 300;

    /// <param name="votes">How many voted them out, or null if nobody had to.</param>
    IEnumerable<Pause> Evict(Resident evictee, int? votes)
    {
        yield return house.ThroughToTheEnd(Evicting(evictee, votes), SecondsAnEvictionHoldsTheHouse);
    }

    IEnumerable<Pause> Evicting(Resident evictee, int? votes)
    {
        house.Tell(
            "nominatedHousemates",
            new
            {
                nominees = Nominees.Select(nominee => nominee.Id),
                haveNots = HaveNots.Select(resident => resident.Id),
            }
        );
        string[] messages =
        [
            $"It is eviction night in {HouseName}.",
            votes switch
            {
                null => "With nobody else up for eviction, there was no vote.",
                1 => "With one vote,",
                > 1 => $"With {votes} votes,",
                _ => "The votes are in.",
            },
            // Going on from "With one vote," or starting afresh after a whole sentence.
            votes > 0
                ? "the housemate leaving the house tonight is..."
                : "The housemate leaving the house tonight is...",
            $"{evictee.Name}!",
        ];
        // One who has gone while the reveal waited for the TV isn't sent out again, and nobody goes in their place.
        yield return house.Clock.Through(
            Reveals.Announce(() =>
                evictee.IsPresent
                    ? new(messages, EvictedIds: [evictee.Id])
                    : new([
                        $"It is eviction night in {HouseName}.",
                        $"{evictee.Name} has already left the house,",
                        "so nobody else leaves tonight.",
                    ])
            )
        );
        if (!evictee.Evicted)
        {
            house.Feature<Furnishings>().ReleaseAllOf(evictee);
            house.Evict(evictee);
            Log("evicted", evictee, $"{evictee.Name} was evicted.");
        }
    }

    IEnumerable<Pause> Final()
    {
        var finalists = Present;
        CloseTheDoors();
        var voteId = OpenPublicVote(house.Clock.Now, house.Clock.In(SecondsABeat), finalists, "Final vote");
        PutUp(finalists);
        yield return house.Clock.Through(
            TakePublicVote(
                voteId,
                finalists,
                "The public are voting to evict a finalist. The one they save wins!",
                only =>
                    only is null
                        ? "No finalist is left in the house, so the public vote is closed."
                        : $"{only.Name} is the only finalist left, so the public vote is closed."
            )
        );
        // A finalist who has left the house meanwhile can't win, nor sit on the jury.
        var standing = finalists.Where(finalist => finalist.IsPresent).ToList();
        if (standing.Count < 2)
        {
            yield return house.Clock.Through(standing is [var last] ? Crown(last) : NoWinner());
            yield break;
        }
        // The audience votes on the panel of any public vote, whose buttons evict: a ballot against one is for the other.
        var ballots = house.World.Schedule.CountVotes(voteId);
        var tally = standing.ToDictionary(
            finalist => finalist,
            finalist => standing.Where(other => other != finalist).Sum(other => ballots.GetValueOrDefault(other.Id))
        );
        foreach (var juror in house.Residents.Where(resident => resident.Evicted && !finalists.Contains(resident)))
            tally[Most(juror, standing)]++;
        var winner = MostVoted(tally, tieBreaker: null);
        yield return house.Clock.Through(Crown(winner));
    }

    /// <summary>The season is ending: nobody new takes the place of a finalist or of the one about to be crowned.</summary>
    void CloseTheDoors() => house.World.Houses.Rows.Change(house.Id, row => row.IsRecruiting = false);

    IEnumerable<Pause> Crown(Resident chosen)
    {
        CloseTheDoors();
        var other = Present.FirstOrDefault(resident => resident != chosen);
        // The TV crowns whoever is still in the house when it speaks: the one left, should the chosen winner have gone.
        Resident? winner = null;
        Resident? runnerUp = null;
        yield return house.Clock.Through(
            Reveals.Announce(() =>
            {
                var stillHere = other is { IsPresent: true } ? other : null;
                (winner, runnerUp) = chosen.IsPresent ? (chosen, stillHere) : (stillHere, null);
                return winner is null ? new(NoWinnerMessages) : Crowning(winner, runnerUp);
            })
        );
        if (book.IsOver)
            yield break;
        // A winner who has gone while the reveal played can't be crowned; the season still ends.
        if (winner is not { IsPresent: true })
        {
            EndWithNoWinner();
            yield break;
        }
        book.IsOver = true;
        if (runnerUp is { IsPresent: true })
            house.Evict(runnerUp);
        // Told while their stay still says whether they are in the house, where no push is needed.
        house.World.Notifications.Tell(
            winner.Id,
            Notice.News,
            "Winner",
            $"You won {HouseName}!",
            leavingTheHouse: true
        );
        // The winner's record says both, which is what takes them out of the finished house.
        house.World.Houses.Crown(house.Id, winner.Id);
        (winner.Won, winner.Evicted) = (true, true);
        house.Tell("winner", new { housemateIds = new[] { winner.Id } });
        house.TellOf(winner);
        Log(
            "won",
            winner,
            runnerUp is null
                ? $"{winner.Name} won {HouseName}!"
                : $"{winner.Name} beat {runnerUp.Name} in the final vote and won {HouseName}!"
        );
        house.Save();
    }

    Reveals.Announcement Crowning(Resident winner, Resident? runnerUp) =>
        new(
            [
                $"This is the final night in {HouseName}.",
                runnerUp is null
                    ? $"{winner.Name} is the last housemate standing."
                    : $"{winner.Name} and {runnerUp.Name}, the votes are in.",
                $"The winner of {HouseName} is...",
                $"{winner.Name}!",
            ],
            EvictedIds: runnerUp is null ? [] : [runnerUp.Id],
            WinnerIds: [winner.Id],
            IsFinal: house.Tier == 4
        );

    string[] NoWinnerMessages =>
        [
            $"This is the final night in {HouseName}.",
            "But no finalist is left in the house.",
            $"There is no winner of {HouseName} this time.",
        ];

    /// <summary>Nobody is left to win: the show says so, and the season ends as after any final.</summary>
    IEnumerable<Pause> NoWinner()
    {
        CloseTheDoors();
        yield return house.Clock.Through(Reveals.Announce(NoWinnerMessages));
        if (!book.IsOver)
            EndWithNoWinner();
    }

    void EndWithNoWinner()
    {
        book.IsOver = true;
        foreach (var resident in Present)
            house.Evict(resident);
        house.World.Houses.Crown(house.Id, winnerId: null);
        house.World.Chronicle.Log(house.Id, "finished", $"{HouseName} ended with no winner.");
        house.Save();
    }

    void NewDay()
    {
        book.IsMidCycle = false;
        house.World.Houses.NextDay(house.Id);
        StartEveryoneAfresh(headAndNomineesToldAfter: true);
        house.Tell("newHeadOfHouse", new { housemateId = "" });
        house.Tell("nominatedHousemates", new { nominees = Array.Empty<string>(), haveNots = Array.Empty<string>() });
    }

    /// <summary>
    /// Nobody heads the house, stands nominated or holds the veto any more, and everyone is a have again; each housemate
    /// whose standing that changes is told of. Where the house is to hear at once, after, that there is no head and no
    /// nominee, a head's or nominee's mark alone does not count as a change.
    /// </summary>
    void StartEveryoneAfresh(bool headAndNomineesToldAfter)
    {
        foreach (var resident in Present)
        {
            var changed =
                resident.PowerOfVeto
                || !resident.Have
                || !headAndNomineesToldAfter && (resident.HeadOfHouse || resident.Nominated);
            (resident.HeadOfHouse, resident.Nominated, resident.Have, resident.PowerOfVeto) = (
                false,
                false,
                true,
                false
            );
            if (changed)
                house.TellOf(resident);
        }
    }

    /// <summary>Nominees are have-nots until the next day.</summary>
    void Nominate(Resident head, IReadOnlyList<Resident> nominees)
    {
        foreach (var resident in Present)
        {
            var isNominee = nominees.Contains(resident);
            (resident.Nominated, resident.Have) = (isNominee, !isNominee);
            house.World.Houses.Change(
                house.Id,
                resident.Id,
                member => (member.Nominated, member.Have) = (isNominee, !isNominee)
            );
            if (isNominee)
                Feel(resident, head, -3);
        }
        house.Tell(
            "nominatedHousemates",
            new
            {
                nominees = nominees.Select(nominee => nominee.Id),
                haveNots = HaveNots.Select(resident => resident.Id),
            }
        );
        if (cyclePublicVote is { } voteId)
            ListNominees(voteId, nominees);
    }

    /// <summary>Both finalists are up for eviction by the public, whose ballot lists the nominees.</summary>
    void PutUp(IReadOnlyList<Resident> finalists)
    {
        foreach (var finalist in finalists)
        {
            finalist.Nominated = true;
            house.World.Houses.Change(house.Id, finalist.Id, member => member.Nominated = true);
        }
        house.Tell(
            "nominatedHousemates",
            new
            {
                nominees = finalists.Select(finalist => finalist.Id),
                haveNots = HaveNots.Select(resident => resident.Id),
            }
        );
    }

    // The public vote that ends the running cycle, if the public decides this time.
    string? cyclePublicVote;

    IEnumerable<Resident> HaveNots => house.Present.Where(resident => !resident.Have);

    void SetHeadOfHouse(Resident resident, bool isHead)
    {
        resident.HeadOfHouse = isHead;
        house.World.Houses.Change(house.Id, resident.Id, member => member.HeadOfHouse = isHead);
    }

    string HouseName => house.World.Houses.Rows.Get(house.Id).Name;

    void Log(string type, Resident about, string description) =>
        house.World.Chronicle.Log(house.Id, type, description, about.Id);
}

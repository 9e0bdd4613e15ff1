/*
 * Runs each summons as a script on the house's clock: Hear sends for the housemate through a
 * hotspot, waits, plays Interview, then drops the visit and hands on a choice. Commands don't
 * drive the scripts directly: Come and Answer only mark the visit, and the scripts waiting on
 * those marks move on when the clock next goes round. Bots act through the same commands as
 * players, so the same checks apply to them. The list of visits is the shared state, from which
 * Describe and Resend also rebuild the scene for someone who connects.
 */
using System.Text.Json;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// Calls housemates to the diary room one at a time, for the show's nominations, votes, vetoes and secret missions.
/// Whoever doesn't come, or doesn't answer in time, has the choice made for them.
/// </summary>
sealed class DiaryRoom(OpenHouse house) : HouseFeature
{
    const string SecretMission = "secretMission";
    const double SecondsToCome = 120;
    const double SecondsToAnswer = 30;
    /// <summary>
    /// Added to the wait but not to the end time the client is shown, so an answer sent in the last
    /// moment still counts: the client sees 30 seconds, the script waits 33.
    /// </summary>
    const double GraceSeconds = 3;
    const int MillisecondsAMessage = 3500;
    const double SecondsBeforeLeaving = 2;

    readonly List<Visit> visits = [];

    /// <summary>
    /// Looked up afresh at each use; First throws if the diary room has no such chair.
    /// </summary>
    Piece Chair =>
        house
            .Feature<Furnishings>()
            .Pieces.First(piece => piece.Kind == PieceKinds.DiaryChair && piece.Place.Room == RoomNames.Diary);

    public bool IsBusy(Resident resident) => visits.Exists(visit => visit.Summons.Who == resident);

    /// <summary>
    /// Whether the show is handing them a part in a secret mission: as the agent it has chosen and is calling or
    /// briefing, or as the target whom the agent has named.
    /// </summary>
    public bool IsCastInAMission(Resident resident) =>
        visits.Exists(visit =>
            visit.Summons.Type == SecretMission
            && (visit.Summons.Who == resident || visit.Answer?.Contains(resident) == true)
        );

    public override void Open()
    {
        house.On("house/interactWithActivity", Answer);
        house.StateSent += Resend;
    }

    // A secret mission is sent live after the complete state, which would otherwise make a record of another kind.
    public override void Describe(CompleteState state) =>
        state.Add(
            "activities",
            visits
                .Where(visit => visit.Summons.Who == state.Viewer && visit.Summons.Type != SecretMission)
                .Select(visit => visit.ToWire(house))
        );

    /// <summary>Asks the question, and hands on the answer; a script that ends once the activity is removed.</summary>
    public IEnumerable<Pause> Hear(Summons summons, Action<IReadOnlyList<Resident>> decided)
    {
        var who = summons.Who;
        var visit = new Visit(house.NewId(), summons, house.Clock.In(SecondsToCome));
        // From here until it is removed below, the visit makes IsBusy true and can be found by
        // Answer and Resend.
        visits.Add(visit);
        Tell(visit, "createdActivity", new { activity = visit.ToWire(house) });

        var hotspots = house.Feature<Hotspots>();
        var hotspotId = hotspots.Offer(
            new(Chair, HotspotType(summons.Type), summons.Title, ["Go to the diary room"])
            {
                Description = "The diary room is ready for you.",
                TaskId = visit.Id,
                RewardType = summons.RewardType,
                ForHousemateIds = [who.Id],
                Chosen = (_, _) => Come(visit),
            }
        );
        // The bot makes one attempt, and Come may refuse it like anyone else's; the wait below
        // then simply runs out.
        if (who.IsBot)
            house.Clock.After(
                house.Chance.Between(3, 12),
                () => house.Perform(who, "house/interactWithHotspot", new { hotspotId, optionIndex = 0 })
            );
        // Leaving the house ends the wait early, so the show isn't held up for the full two
        // minutes by someone who can't come.
        yield return Pause.Until(() => visit.HasCome || !who.IsPresent, atMost: SecondsToCome);
        hotspots.Withdraw(hotspotId);

        // Through waits until the interview's script is no longer running, whether it finished or
        // faulted, so the visit is still removed and decided below.
        if (visit.HasCome && who.IsPresent)
            yield return house.Clock.Through(Interview(visit));

        visits.Remove(visit);
        Tell(visit, "removedActivity", new { activityId = visit.Id });
        // An accepted answer stands even if the housemate left afterwards; Instinct fills in only
        // when there is none. The visit is off the list by now, so IsBusy no longer counts it
        // while the callback runs.
        decided(visit.Answer ?? summons.Instinct());
    }

    /// <summary>
    /// Briefing, question, thanks and the walk out, in that order. The housemate may leave during
    /// any pause, so presence is checked again before the steps that need them in the room.
    /// </summary>
    IEnumerable<Pause> Interview(Visit visit)
    {
        var (summons, who) = (visit.Summons, visit.Summons.Who);
        Tell(
            visit,
            "startActivity",
            new
            {
                activityId = visit.Id,
                housemateId = who.Id,
                housemateIds = new[] { who.Id },
            }
        );
        yield return Say(visit, summons.Briefing);

        // Must be set before Question is built, which reads it; it also opens the question to
        // Answer.
        visit.Asked = house.Clock.In(SecondsToAnswer);
        Tell(visit, "activityUpdate", Question(visit));
        if (who.IsBot)
            house.Clock.After(house.Chance.Between(2, 8), () => AnswerFor(who, visit));
        yield return Pause.Until(
            () => visit.Answer is not null || !who.IsPresent,
            atMost: SecondsToAnswer + GraceSeconds
        );
        // Closes the question, answered or not: from now on Answer refuses a late reply and Resend
        // no longer repeats the question.
        visit.Asked = null;

        if (who.IsPresent)
            yield return Say(visit, summons.Thanks);
        Tell(
            visit,
            "completedActivity",
            new
            {
                activityId = visit.Id,
                housemateId = who.Id,
                housemateIds = new[] { who.Id },
            }
        );
        yield return Pause.For(SecondsBeforeLeaving);
        if (!who.IsPresent)
            yield break;
        var movement = house.Feature<Movement>();
        // Lifts the block that Come put on, before the walk to the lounge.
        movement.SetBlocked([who], false);
        movement.Walk(who, house.FreePointAmong(FloorPlan.Room(RoomNames.Lounge).StandingPoints));
    }

    /// <summary>
    /// Runs when the hotspot is chosen. Both refusals come before any change, and HasCome is set
    /// last, so Hear starts the interview only for someone already seated and blocked.
    /// </summary>
    void Come(Visit visit)
    {
        var who = visit.Summons.Who;
        CommandRefused.Unless(!visit.HasCome, "You are already in the diary room.");
        CommandRefused.Unless(who.IsFree, "Finish what you are doing first.");
        var movement = house.Feature<Movement>();
        movement.Seat(who, Chair);
        movement.SetBlocked([who], true);
        visit.HasCome = true;
    }

    /// <summary>
    /// Sends the messages at once and returns the time they take to show, which the caller must
    /// yield for the script to wait. Three messages make 10,500 ms, a pause of 10.5 seconds.
    /// </summary>
    Pause Say(Visit visit, IReadOnlyList<string> messages)
    {
        // With nothing to say the client is told nothing, and the script goes on without a delay.
        if (messages.Count == 0)
            return Pause.For(0);
        var timings = messages.Select(_ => MillisecondsAMessage).ToArray();
        Tell(
            visit,
            "activityUpdate",
            new
            {
                activityId = visit.Id,
                updateType = "showMessages",
                housemateId = visit.Summons.Who.Id,
                messages,
                timings,
                delayBetweenMessages = 0,
                duration = timings.Sum(),
            }
        );
        // Dividing by 1000.0 keeps the half seconds: one message gives 3.5, where whole-number
        // division would give 3.
        return Pause.For(timings.Sum() / 1000.0);
    }

    /// <summary>
    /// Needs Asked to be set: Interview sets it just before, and Resend tests it. The time left is
    /// counted from now, so one who reconnects 12 seconds in is given 18, and one who does so in
    /// the grace period gets 1 rather than zero or less.
    /// </summary>
    object Question(Visit visit)
    {
        var summons = visit.Summons;
        return new
        {
            activityId = visit.Id,
            updateType = "askQuestion",
            housemateId = summons.Who.Id,
            question = summons.Question,
            questionType = summons.AnswersWithList ? "ChooseMultiple" : "choosePlayer",
            toChose = summons.Type is "vote" ? 0 : summons.Picks,
            toPick = summons.Type is "vote" ? summons.Picks : 0,
            choices = summons.Standing.Select(choice => choice.Id),
            timeToAnswer = (int)Math.Max(1, (visit.Asked!.Value - house.Clock.Now).TotalSeconds),
            endTime = visit.Asked.Value,
        };
    }

    /// <summary>
    /// Sends the bot's instinct as a command in the form its question asks for, a list of ids or a
    /// single one, so Answer checks it like a player's.
    /// </summary>
    void AnswerFor(Resident bot, Visit visit)
    {
        var picks = visit.Summons.Instinct().Select(pick => pick.Id).ToArray();
        object answer = visit.Summons.AnswersWithList ? picks : picks.FirstOrDefault() ?? "";
        house.Perform(bot, "house/interactWithActivity", new { activityId = visit.Id, toActivity = new { answer } });
    }

    void Answer(HouseCommand command)
    {
        // An id that matches no visit under way, such as one just removed, is passed over without
        // a refusal.
        if (visits.Find(visit => visit.Id == command.Data.TextOrNull("activityId")) is not { } visit)
            return;
        var summons = visit.Summons;
        CommandRefused.Unless(summons.Who == command.Sender, "That question isn't for you.");
        CommandRefused.Unless(visit.Asked is not null && visit.Answer is null, "There is no question open.");
        var given = command.Data["toActivity"]["answer"].Element;
        // A single id becomes a list of one, so both forms go through the same check; anything
        // else becomes an empty list.
        List<string> ids = given.ValueKind switch
        {
            JsonValueKind.Array => [.. given.EnumerateArray().Select(id => id.GetString() ?? "")],
            JsonValueKind.String => [given.GetString()!],
            _ => [],
        };
        // An id that isn't among those offered becomes null here, which the check below refuses.
        var picked = ids.Select(id => summons.Standing.FirstOrDefault(choice => choice.Id == id)).ToList();
        // The count must match exactly and nobody may be named twice: with two picks, the same id
        // sent twice has the right count but only one distinct id, and is refused. The question
        // stays open after a refusal, so another try is possible.
        CommandRefused.Unless(
            picked.Count == summons.Picks
                && picked.All(pick => pick is not null)
                && ids.Distinct().Count() == ids.Count,
            summons.Picks == 1
                ? "Pick one of the housemates offered."
                : $"Pick {summons.Picks} of the housemates offered."
        );
        visit.Answer = picked!;
        Tell(
            visit,
            "activityUpdate",
            new
            {
                activityId = visit.Id,
                updateType = "answerReceived",
                housemateId = command.Sender.Id,
            }
        );
    }

    // A housemate who comes back mid-visit picks it up where it stands, on the connection that came; another of theirs
    // that is still open has it already.
    void Resend(Visitor visitor)
    {
        if (visitor.IsSpectator || house.FindResident(visitor.PlayerId) is not { } viewer)
            return;
        // Hides the class's own Tell, so that what follows goes to this connection alone.
        void Tell(string subType, object data) => house.TellVisitor(visitor, subType, data);
        foreach (var visit in visits.Where(visit => visit.Summons.Who == viewer))
        {
            // Describe leaves secret missions out of the complete state, so this one must be
            // created before the updates below refer to it; other types are there already.
            if (visit.Summons.Type == SecretMission)
                Tell("createdActivity", new { activity = visit.ToWire(house) });
            if (visit.HasCome)
                Tell(
                    "startActivity",
                    new
                    {
                        activityId = visit.Id,
                        housemateId = viewer.Id,
                        housemateIds = new[] { viewer.Id },
                    }
                );
            if (visit.Asked is not null && visit.Answer is null)
                Tell("activityUpdate", Question(visit));
        }
    }

    void Tell(Visit visit, string subType, object data) => house.TellOnly([visit.Summons.Who], subType, data);

    /// <summary>
    /// Both nomination rounds share one hotspot type; other activity types serve as their own.
    /// </summary>
    static string HotspotType(string activityType) =>
        activityType switch
        {
            "preliminaryNomination" => "nomination",
            _ => activityType,
        };

    /// <summary>
    /// One summons under way. HasCome goes from false to true once, Asked has a value only while
    /// the question is open, and Answer is set at most once, by an accepted reply.
    /// </summary>
    sealed class Visit(string id, Summons summons, DateTimeOffset expires)
    {
        public string Id => id;
        public Summons Summons => summons;
        public bool HasCome { get; set; }
        public DateTimeOffset? Asked { get; set; }
        public IReadOnlyList<Resident>? Answer { get; set; }

        /// <summary>
        /// The end time is when the summons itself runs out, fixed at its creation; the question
        /// sends its own.
        /// </summary>
        public object ToWire(OpenHouse house) =>
            new
            {
                id,
                type = summons.Type,
                taskId = id,
                summons.RewardType,
                endTime = expires,
                config = new
                {
                    playingHousemateIds = new[] { summons.Who.Id },
                    remainingHousemateIds = new[] { summons.Who.Id },
                },
            };
    }
}

/*
 * Runs each chore from offer to end. ComeUp offers free pieces over time, and Offer lists the
 * chore and starts its Expire script. Start ties a resident to the chore and sets a timer through
 * EndIn, which leads to Finish, unless Cancel stops it and puts the chore back on offer. The
 * chores list is the shared record: whichever of Finish and Expire removes a chore settles how it
 * ended. The resident's ChoreId and the chore's Worker are set together in Start and cleared
 * together in Release.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Chores come up through the day, and pay whoever sees them through. They aren't saved.</summary>
sealed class Chores(OpenHouse house) : HouseFeature
{
    const float HurriedSpeed = 2;
    const int MostOnOffer = 4;
    /// <summary>
    /// Used twice: bots leave this many optional chores alone, and ComeUp refills quickly while
    /// fewer than this are listed.
    /// </summary>
    const int LeftForPlayers = 2;
    const int MandatoryReward = 10;
    const int MandatoryFine = 100;
    const double SecondsOnOffer = 300;
    const double SecondsOfFirstRefusal = 30;

    readonly List<Chore> chores = [];

    IEnumerable<Resident> HaveNots => house.Present.Where(resident => !resident.Have);

    IEnumerable<Piece> FreePieces =>
        house
            .Feature<Furnishings>()
            .Pieces.Where(piece =>
                piece is { Kind.Chore: not null, State.Hidden: false } && chores.All(chore => chore.Piece != piece)
            );

    public override void Open()
    {
        house.On("house/startChore", Start);
        house.On("house/cancelChore", command => Cancel(command.Sender));
        house.On("house/startSpeedingUpChore", command => SetSpeed(command.Sender, HurriedSpeed));
        house.On("house/stopSpeedingUpChore", command => SetSpeed(command.Sender, 1));
        house.OnCue("chore", OfferOnCue);
        house.Feature<Movement>().Summoned += Cancel;
        house.Replaced += Cancel;
        // Any change of presence puts the pace back to normal, so a chore isn't hurried on for a
        // resident who has gone.
        house.PresenceChanged += resident => SetSpeed(resident, 1);
        house.Clock.Run(ComeUp());
    }

    public override void Describe(CompleteState state) => state.Add("chores", chores.Select(chore => chore.ToWire()));

    public override IEnumerable<Pastime> Pastimes(Resident bot)
    {
        // FindAll makes a list of its own, so chores may come and go while the caller is still
        // stepping through the pastimes.
        var waiting = chores.FindAll(chore => chore.Worker is null && chore.IsFor(bot));
        var isPlenty = waiting.Count(chore => !chore.IsMandatory) > LeftForPlayers;
        // Bots hold off for a chore's first 30 seconds: one offered at 0 expires at 300, and now +
        // 270 passes that only after 30. Then they take mandatory chores freely, but optional ones
        // only when at least three are waiting.
        foreach (var chore in waiting)
            if (
                house.Clock.In(SecondsOnOffer - SecondsOfFirstRefusal) > chore.ExpiresAt
                && (chore.IsMandatory || isPlenty)
            )
                yield return new(chore.IsMandatory ? 6 : 1, Do(bot, chore));
    }

    IEnumerable<Pause> Do(Resident bot, Chore chore)
    {
        // Read before the move, which changes bot.Position; the walking time needs both ends.
        var from = bot.Position;
        house.Perform(bot, "house/moveTo", new { to = chore.Piece.Place.StandingPoint });
        yield return Pause.For(Movement.SecondsToWalk(from, bot.Position));
        // Somebody else may have begun the chore during the walk, so a failed start ends the
        // pastime.
        if (!house.Perform(bot, "house/startChore", new { choreId = chore.Id }))
            yield break;
        if (chore.Piece.Kind.Chore is "showering" or "sunbathing")
            house.Clock.Run(WearSwimwear(bot));
        // Release clears ChoreId whether the chore was finished or cancelled, so this wait ends
        // either way.
        yield return Pause.Until(() => bot.ChoreId is null);
        yield return Pause.For(4);
    }

    // A player's client changes their clothes, and a bot has none.
    IEnumerable<Pause> WearSwimwear(Resident bot)
    {
        var dressed = bot.Character;
        var character = dressed.Replace(Wardrobe.HideSwimwear, Wardrobe.OnlySwimwear);
        house.Perform(bot, "settings/setCharacter", new { character });
        yield return Pause.Until(() => bot.ChoreId is null);
        house.Perform(bot, "settings/setCharacter", new { character = dressed });
    }

    IEnumerable<Pause> ComeUp()
    {
        while (true)
        {
            if (!house.IsQuiet && chores.Count < MostOnOffer && house.Chance.PickOrNone(FreePieces) is { } piece)
                Offer(piece, isMandatory: IsTimeForDuty(piece));
            // Chores in progress count too. From an empty list, the second offer follows the first
            // after 2 seconds, and later tries come 25 to 50 seconds apart, up to four chores.
            yield return Pause.For(chores.Count < LeftForPlayers ? 2 : house.Chance.Between(25, 50));
        }
    }

    /// <summary>
    /// Keeps ComeUp to one mandatory chore at a time, and to none while no have-not is present to
    /// do it. A cue isn't held to this.
    /// </summary>
    bool IsTimeForDuty(Piece piece) =>
        ChoreTerms.Of(piece).IsHousework
        && HaveNots.Any()
        && !chores.Exists(chore => chore.IsMandatory)
        && house.Chance.OneIn(2);

    void OfferOnCue(CommandData details)
    {
        var name = details.Text("piece");
        // The cue must name a piece that is free at that moment, as First throws when none
        // matches. MostOnOffer isn't applied here.
        Offer(FreePieces.First(piece => piece.Kind.Name == name), details.TextOrNull("for") == Chore.HaveNots);
    }

    void Offer(Piece piece, bool isMandatory)
    {
        var terms = ChoreTerms.Of(piece);
        var chore = new Chore(house.NewId(), piece, terms.Seconds, isMandatory ? MandatoryReward : terms.Reward)
        {
            IsMandatory = isMandatory,
            ExpiresAt = house.Clock.In(SecondsOnOffer),
        };
        chores.Add(chore);
        house.Tell("createdChore", new { chore = chore.ToWire() });
        house.Clock.Run(Expire(chore));
    }

    // A chore that was begun in time may be finished late.
    IEnumerable<Pause> Expire(Chore chore)
    {
        yield return Pause.For(SecondsOnOffer);
        yield return Pause.Until(() => chore.Worker is null);
        // Finish has already taken a completed chore off the list, so Remove gives false and
        // nobody is fined. If the worker cancels after the time is up, the wait ends, the chore is
        // still listed, and it expires here.
        if (!chores.Remove(chore))
            yield break;
        house.Tell("choreExpired", new { chore = chore.ToWire() });
        // The have-nots are those present at this moment, not those present when the chore was
        // offered.
        if (chore.IsMandatory)
            foreach (var haveNot in HaveNots)
                Fine(haveNot);
    }

    void Fine(Resident haveNot)
    {
        house.World.Statistics.Count(haveNot.Id, (Stat.ChoresFailed, 1), (Stat.ChoreFailed, MandatoryFine));
        house.Pay(haveNot, -MandatoryFine, "Chore not done");
    }

    void Start(HouseCommand command)
    {
        var (worker, id) = (command.Sender, command.Data.Text("choreId"));
        var chore = chores.Find(chore => chore.Id == id) ?? throw new CommandRefused("That chore is over.");
        CommandRefused.Unless(worker.IsFree, "You are busy.");
        CommandRefused.Unless(chore.Worker is null, "Somebody is doing that already.");
        CommandRefused.Unless(chore.IsFor(worker), "That chore is for the Have Nots.");

        // Clients put the worker on the piece themselves, so no move is announced.
        (worker.Position, worker.RoomId) = (chore.Piece.Place.StandingPoint, chore.Piece.Place.Room);
        (worker.FurnitureId, worker.ChoreId, chore.Worker) = (null, chore.Id, worker);
        // Must come before the event, which carries WillEndAt. Speed is 1 here, as Release resets
        // it, so the full seconds apply.
        EndIn(chore, chore.Seconds);
        house.Tell(
            "startChore",
            new
            {
                housemateId = worker.Id,
                chore = chore.ToWire(),
                endTime = chore.WillEndAt,
            }
        );
        // Nor do they take where the worker now stands from that event.
        house.TellOf(worker);
    }

    // A change of pace can cross the chore's end on the wire, which is nobody's fault.
    void SetSpeed(Resident worker, float speed)
    {
        if (ChoreOf(worker) is not { } chore || chore.Speed == speed)
            return;
        // Work is counted in seconds at normal pace. With 15 seconds left at speed 1, doubling
        // ends the chore in 7.5; going back to 1 after 3 of those leaves 4.5 × 2 = 9 seconds.
        var work = (chore.WillEndAt - house.Clock.Now).TotalSeconds * chore.Speed;
        chore.Speed = speed;
        EndIn(chore, work / speed);
        house.Tell("updatedChore", new { chore = chore.ToWire() });
    }

    void EndIn(Chore chore, double seconds)
    {
        // Without this the earlier timer would still fire and finish the chore at its old time.
        chore.Timer?.Stop();
        chore.WillEndAt = house.Clock.In(seconds);
        chore.Timer = house.Clock.After(seconds, () => Finish(chore));
    }

    void Finish(Chore chore)
    {
        var worker = Release(chore);
        chores.Remove(chore);
        house.World.Wallets.Credit(worker.Id, Currency.Cash, chore.Reward);
        house.World.Statistics.Count(worker.Id, (Stat.ChoresDone, 1), (Stat.ChoreCompleted, chore.Reward));
        house.Tell("finishedChore", new { housemateId = worker.Id, choreId = chore.Id });
    }

    void Cancel(Resident worker)
    {
        if (ChoreOf(worker) is not { } chore)
            return;
        chore.Timer?.Stop();
        // Release runs before ToWire, so the event shows the chore idle again. It stays listed
        // until it expires, and the next worker starts from the full time.
        house.Tell("canceledChore", new { housemateId = Release(chore).Id, chore = chore.ToWire() });
    }

    /// <summary>
    /// Needs a chore that has a worker. Resetting Speed keeps one worker's hurry from passing to
    /// the next.
    /// </summary>
    static Resident Release(Chore chore)
    {
        var worker = chore.Worker!;
        (worker.ChoreId, chore.Worker, chore.Speed) = (null, null, 1);
        return worker;
    }

    Chore? ChoreOf(Resident worker) => chores.Find(chore => chore.Worker == worker);
}

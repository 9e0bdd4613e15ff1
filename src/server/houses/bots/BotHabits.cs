/*
 * Offers the pastimes an idle bot may take up, each as a weight and a script of steps. BotLife
 * gathers the offers through Pastimes, draws one by weight and runs its steps on the house's
 * clock. A step issues a command through house.Perform, then yields a pause that covers the walk
 * or rest. A pastime that finds no seat, bed or friend just ends, leaving the bot idle for a later
 * round. Apart from those rounds, a player's emote at a bot replaces whatever it was doing.
 */
using System.Numerics;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>How bots pass the time: they wander, sit, swim, nap, dance and seek company.</summary>
sealed class BotHabits(OpenHouse house) : HouseFeature
{
    /// <summary>
    /// Listing Dance twice doubles its odds: 2 picks in 4, against 1 in 4 each for Laugh and
    /// Victory.
    /// </summary>
    static readonly string[] SoloEmotes = ["Dance", "Dance", "Laugh", "Victory"];
    static readonly string[] SocialEmotes = ["Flirt", "Taunt", "Laugh"];

    Furnishings Furnishings => house.Feature<Furnishings>();

    public override void Open() => house.Feature<Gestures>().Emoted += AnswerEmote;

    /// <summary>
    /// Calling an iterator runs none of its body, so making these offers moves nobody; only the
    /// script that BotLife picks goes on to issue commands.
    /// </summary>
    public override IEnumerable<Pastime> Pastimes(Resident bot)
    {
        // Energy shifts the weights both ways: at 0.5, sitting weighs 6 and napping 0.8, while
        // swimming weighs only 0.4 and showing off 0.6.
        var temper = Temper.Of(bot, house);
        yield return new(3, Stroll(bot));
        yield return new(3 / temper.Energy, Sit(bot));
        yield return new(0.4 / temper.Energy, Nap(bot));
        yield return new(0.8 * temper.Energy, Swim(bot));
        yield return new(2.5 * temper.Chattiness, SeekCompany(bot));
        if (IsOnItsFeet(bot))
            yield return new(1.2 * temper.Energy, ShowOff(bot));
        yield return new(0.5, Snack(bot));
    }

    /// <summary>The points where no competition's set stands; all of them, if one stands on every point.</summary>
    IReadOnlyList<Vector3> OffTheSet(IReadOnlyList<Vector3> points)
    {
        var competitions = house.Feature<Competitions>();
        var clear = points.Where(point => !competitions.IsOnTheSet(point)).ToList();
        return clear.Count > 0 ? clear : points;
    }

    static bool IsOnItsFeet(Resident resident) =>
        resident.FurnitureId is null && !FloorPlan.Pool.Contains(resident.Position);

    IEnumerable<Pause> Stroll(Resident bot)
    {
        // Bots that kept to other rooms would leave a player in what looks like an empty house.
        var player = house.Chance.PickOrNone(
            house.Present.Where(resident => resident is { IsBot: false, IsOnline: true, IsFree: true })
        );
        // With a free player online, one stroll in three heads for their room. The others, and all
        // of them when there is no such player, go to a random open room.
        var room =
            player is not null && house.Chance.OneIn(3)
                ? FloorPlan.Room(player.RoomId)
                : house.Chance.Pick(Movement.OpenRooms);
        yield return WalkTo(bot, house.FreePointAmong(OffTheSet(room.StandingPoints)));
        yield return Rest(6, 16);
    }

    IEnumerable<Pause> Sit(Resident bot)
    {
        var seats = Furnishings.Pieces.Where(piece =>
            piece.Kind.Use == PieceUse.Seat
            && piece.Place.Room != RoomNames.Diary
            && piece.Kind != PieceKinds.Toilet
            && house.Feature<Movement>().OccupantOf(piece) is null
        );
        if (house.Chance.PickOrNone(seats) is not { } seat)
            yield break;
        yield return Use(bot, seat);
        yield return Rest(20, 50);
    }

    IEnumerable<Pause> Nap(Resident bot)
    {
        var beds = Furnishings.Pieces.Where(piece => piece.Kind == PieceKinds.Bed).ToList();
        // A bot keeps to the bed it owns. Without one it takes the last unowned bed: with A owned
        // by another and B and C free, it gets C. If others own them all, there is no nap.
        var bed =
            beds.Find(bed => Furnishings.OwnerOf(bed) == bot) ?? beds.FindLast(bed => Furnishings.OwnerOf(bed) is null);
        if (bed is null)
            yield break;
        if (Furnishings.OwnerOf(bed) is null)
            house.Perform(bot, "house/assignFurniture", new { furnitureId = bed.Id });
        yield return Use(bot, bed);
        yield return Rest(25, 50);
    }

    IEnumerable<Pause> Swim(Resident bot)
    {
        for (var lengths = house.Chance.Next(2, 5); lengths > 0; lengths--)
        {
            yield return WalkTo(bot, house.FreePointAmong(FloorPlan.SwimmingPoints));
            yield return Rest(3, 8);
        }
    }

    /// <summary>Takes something from the fridge and leaves it on the table.</summary>
    IEnumerable<Pause> Snack(Resident bot)
    {
        var larder = Furnishings.Pieces.FirstOrDefault(piece =>
            piece.Kind.Use == PieceUse.PickUp && !piece.State.Hidden
        );
        var table = Furnishings.Pieces.FirstOrDefault(piece =>
            piece.Kind.Use == PieceUse.SetDown && !piece.State.Hidden
        );
        // Both are needed before setting out, or the bot would fetch something with nowhere to
        // leave it.
        if (larder is null || table is null)
            yield break;
        yield return Use(bot, larder);
        yield return Rest(2, 5);
        yield return Use(bot, table);
        yield return Rest(6, 12);
    }

    IEnumerable<Pause> ShowOff(Resident bot)
    {
        house.Perform(bot, "house/playEmote", new { emote = house.Chance.Pick(SoloEmotes) });
        yield return Rest(7, 12);
    }

    IEnumerable<Pause> SeekCompany(Resident bot)
    {
        if (
            house.Chance.PickOrNone(
                house.Present.Where(other => other != bot && other is { IsFree: true, IsOnline: true })
            )
            is not { } friend
        )
            yield break;
        var nearby = OffTheSet(FloorPlan.Room(friend.RoomId).StandingPoints)
            .OrderBy(point => Vector3.Distance(point, friend.Position));
        yield return WalkTo(bot, house.FreePointAmong(nearby.Take(3)));
        // The friend may have moved on during the walk, so the emote needs both in one room, and
        // even then comes half the time.
        if (friend.RoomId == bot.RoomId && house.Chance.OneIn(2))
            house.Perform(
                bot,
                "house/playEmote",
                new { emote = house.Chance.Pick(SocialEmotes), targetHousemateId = friend.Id }
            );
        yield return Rest(10, 20);
    }

    void AnswerEmote(Resident sender, string emote, Resident? target)
    {
        // Only a player's emote gets an answer, so two bots can't keep answering each other.
        if (!house.IsQuiet && !sender.IsBot && target is { IsBot: true, IsFree: true } && IsOnItsFeet(target))
            house.Feature<BotLife>().Occupy(target, Answer());

        IEnumerable<Pause> Answer()
        {
            yield return Rest(1.5, 3);
            house.Perform(
                target,
                "house/playEmote",
                new { emote = house.Chance.OneIn(3) ? "Laugh" : emote, targetHousemateId = sender.Id }
            );
            // This rest keeps the script running through the gesture; once it ends, BotLife may
            // send the bot elsewhere.
            yield return Rest(6, 10);
        }
    }

    Pause WalkTo(Resident bot, Vector3 point) => Travel(bot, "house/moveTo", new { to = point });

    /// <summary>Sits, lies, fetches or leaves something, as the piece is for.</summary>
    Pause Use(Resident bot, Piece piece) =>
        Travel(
            bot,
            "house/interactWithFurniture",
            new { furnitureId = piece.Id, interactionType = (int)piece.Kind.Use }
        );

    /// <summary>Issues the command, and lasts about as long as the walk that it causes.</summary>
    Pause Travel(Resident bot, string command, object data)
    {
        // Read before the command moves the bot; read afterwards, it would equal the destination
        // and the walk would seem to have no length.
        var from = bot.Position;
        house.Perform(bot, command, data);
        return Pause.For(Movement.SecondsToWalk(from, bot.Position));
    }

    Pause Rest(double least, double most) => Pause.For(house.Chance.Between(least, most));
}

using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Emotes, and the animations and music that housemates play on each other and on the furniture.</summary>
sealed class Gestures(OpenHouse house) : HouseFeature
{
    public const int GestureSeconds = 4;

    // The house is not told how long a track is, only its name: this outlasts every station, and one who is sent a track
    // that has already ended plays nothing of it.
    const int TrackSeconds = 60;

    readonly List<(Effect Effect, HouseScript Ending)> playing = [];

    /// <summary>The latest track on each piece and housemate, for as long as any track may play.</summary>
    readonly List<Effect> sounding = [];

    /// <summary>Who, which emote, and at whom.</summary>
    public event Action<Resident, string, Resident?>? Emoted;

    public override void Open()
    {
        house.On("house/playEmote", PlayEmote);
        house.On("house/playAnimation", PlayAnimation);
        house.On("house/cancelMyAnimations", CancelAnimations);
        house.On("house/playAudio", PlayAudio);
        house.StateSent += CatchUp;
    }

    /// <summary>
    /// One who connects in the middle of somebody's animation or of a track, a housemate or a spectator, is sent them
    /// as one batch on that connection, so that their picture and sound of the house match everybody else's; a track
    /// joined late plays on from where it has got to. The complete state carries neither.
    /// </summary>
    void CatchUp(Visitor visitor)
    {
        var events = playing
            .Select(entry => house.EventOf(SubTypeOf(entry.Effect), new { animation = entry.Effect }))
            .Concat(sounding.Select(audio => house.EventOf($"startAudioOn{audio.TargetKind}", new { audio })))
            .ToList();
        if (events.Count > 0)
            house.TellVisitor(visitor, "inProgress", new { events });
    }

    // One's own animation is told as itself; one played on somebody else or on a piece names its target's kind.
    static string SubTypeOf(Effect animation) =>
        animation.TargetHousemateId == animation.HousemateId
            ? "startAnimation"
            : $"startAnimationOn{animation.TargetKind}";

    void PlayEmote(HouseCommand command)
    {
        var (resident, emote) = (command.Sender, command.Data.Text("emote"));
        CommandRefused.Unless(resident.IsFree, "You are busy.");

        // An avatar turns to face its target, which makes no sense of itself.
        var target =
            house.FindResident(command.Data.TextOrNull("targetHousemateId")) is { } named && named != resident
                ? named
                : null;
        house.Tell(
            "startEmote",
            new
            {
                housemateId = resident.Id,
                emote,
                targetHousemateId = target?.Id,
            }
        );
        house.Clock.After(GestureSeconds, () => house.Tell("finishEmote", new { housemateId = resident.Id, emote }));
        Emoted?.Invoke(resident, emote, target);
    }

    void PlayAnimation(HouseCommand command)
    {
        var animation = EffectOf(command, "animationKey", GestureSeconds);
        house.Tell(SubTypeOf(animation), new { animation });
        playing.Add((animation, house.Clock.After(GestureSeconds, () => Finish(animation))));
    }

    void CancelAnimations(HouseCommand command)
    {
        foreach (var (animation, ending) in playing.FindAll(entry => entry.Effect.HousemateId == command.Sender.Id))
        {
            ending.Stop();
            Finish(animation);
        }
    }

    void Finish(Effect animation)
    {
        playing.RemoveAll(entry => ReferenceEquals(entry.Effect, animation));
        house.Tell($"finishAnimationOn{animation.TargetKind}", new { animation });
    }

    void PlayAudio(HouseCommand command)
    {
        var audio = EffectOf(command, "audioKey", TrackSeconds);
        var isOnSale = Products.RadioStations.Any(station => station.Key == audio.Key && station.Price > 0);
        CommandRefused.Unless(
            !isOnSale
                || command.Sender.IsBot
                || house.World.Inventory.CountOf(command.Sender.Id, Goods.Audio, audio.Key) > 0,
            "You don't own that station."
        );
        house.Tell($"startAudioOn{audio.TargetKind}", new { audio });
        // A track cuts short the one that was playing on the same piece or housemate: one who comes in later is sent
        // only what is heard now.
        sounding.RemoveAll(earlier =>
            (earlier.TargetFurnitureId, earlier.TargetHousemateId) == (audio.TargetFurnitureId, audio.TargetHousemateId)
        );
        sounding.Add(audio);
        house.Clock.After(TrackSeconds, () => sounding.Remove(audio));
    }

    Effect EffectOf(HouseCommand command, string keyName, int seconds)
    {
        var data = command.Data;
        var effect = new Effect(
            command.Sender.Id,
            data.Text(keyName),
            seconds,
            house.Clock.Now,
            house.Clock.In(seconds)
        );
        return data.Text("targetType") == "furniture"
            ? effect with
            {
                TargetFurnitureId = house.Feature<Furnishings>().PieceNamed(data.Text("furnitureId")).Id,
            }
            : effect with
            {
                TargetHousemateId = house.ResidentNamed(data.Text("housemateId")).Id,
            };
    }

    sealed record Effect(string HousemateId, string Key, int Duration, DateTimeOffset StartTime, DateTimeOffset EndTime)
    {
        public string TargetHousemateId { get; init; } = "";
        public string TargetFurnitureId { get; init; } = "";
        internal string TargetKind => TargetFurnitureId == "" ? "Housemate" : "Furniture";
    }
}

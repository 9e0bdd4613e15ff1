using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// The idle orbit comes down close to the player's housemate and goes round them: nothing of the house drawn in its
/// picture, a plant's leaf or a lamp, crosses their face on the way, from any side, in the rooms where they stand.
/// </summary>
static class IdleOrbitFaceClearJourney
{
    static readonly (string Room, int Spot)[] Spots =
    [
        (RoomNames.Kitchen, 6),
        (RoomNames.Kitchen, 2),
        (RoomNames.Lounge, 3),
    ];

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    [Journey("idle-orbit-face-clear-retro")]
    static void InTheRetroHouse() => NothingCrossesTheFace(HouseTheme.Retro);

    [Journey("idle-orbit-face-clear-manor")]
    static void InTheManor() => NothingCrossesTheFace(HouseTheme.Manor);

    [Journey("idle-orbit-face-clear-villa")]
    static void InTheVilla() => NothingCrossesTheFace(HouseTheme.Villa);

    [Journey("idle-orbit-face-clear-penthouse")]
    static void InThePenthouse() => NothingCrossesTheFace(HouseTheme.Penthouse);

    [Journey("idle-orbit-face-clear-keep")]
    static void InTheKeep() => NothingCrossesTheFace(HouseTheme.Keep);

    static void NothingCrossesTheFace(HouseTheme theme)
    {
        GivenInHouse(Account.InHouse with { Tier = HouseTheme.All.ToList().IndexOf(theme) + 1 });
        var crossings = new List<string>();
        // Spots beside the rooms' plants, each a standing point of its room.
        foreach (var (room, spot) in Spots)
        {
            Step($"the idle orbit round the player in the {room}");
            WalkTo(FloorPlan.Room(room).StandingPoints[spot]);
            var house = SightLines.HouseBut([]);
            Until(() => HouseCamera.IsBandicootCamOn, seconds: 40, what: "the idle orbit");
            Linger(2);
            var (seen, pictured) = (0, false);
            for (var t = 0f; t < 50 && HouseCamera.IsBandicootCamOn; t += 0.25f)
            {
                Linger(0.25f);
                if (IsFaceInThePicture)
                    seen++;
                if (Crossing(house) is not { } piece)
                    continue;
                crossings.Add($"{piece} across the face in the {room}, {t:0.0} s into the orbit");
                if (!pictured)
                    Picture($"idle-orbit-face-crossed-{theme.Bundle}-{room}-{spot}");
                pictured = true;
            }
            Picture($"idle-orbit-face-{theme.Bundle}-{room}-{spot}");
            Expect(
                seen >= 150,
                $"the face in the orbit's picture most of the way round in the {room}, not {seen} times in 200"
            );
        }
        Expect(
            crossings.Count == 0,
            $"nothing across the face in the orbit, not {string.Join("; ", crossings.Take(12))}"
        );
    }

    static bool IsFaceInThePicture =>
        HouseCamera.SeenCamera.WorldToViewportPoint(Myself.Owner.DepthFirst("Head")!.Position)
            is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 };

    /// <summary>
    /// The first piece drawn between the lens and a point of the face, beyond the lens's near plane, which cuts what is
    /// nearer out of the picture; null while the face is out of the picture.
    /// </summary>
    static string? Crossing(List<SightLines.Surface> house)
    {
        var camera = HouseCamera.SeenCamera;
        var lens = camera.Owner;
        if (!IsFaceInThePicture)
            return null;
        foreach (var point in SightLines.FacePoints(Myself, lens.Position))
        {
            var way = Vector3.Normalize(point - lens.Position);
            var from = lens.Position + way * (camera.Near / Vector3.Dot(way, lens.Forward));
            if (SightLines.FirstHit(house, from, point) is { } piece)
                return piece;
        }
        return null;
    }
}

using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// The house camera looks at each room in turn over the cut-away walls; nothing of a neighbouring room may stand
/// solid across the room's floor on screen, what gives way is drawn as a ghost of itself rather than gone, and nothing
/// of the room itself may go missing or fade.
/// </summary>
static class ForegroundJourney
{
    /// <summary>How much of a room's floor on screen a piece of another room may cover.</summary>
    const float SmallShare = 0.05f;

    [Journey("house-rooms-clear-retro")]
    static void Retro()
    {
        EveryRoomInView(HouseTheme.Retro, "house-rooms-clear-retro");
        SatOnWhileInTheWay();
    }

    [Journey("house-rooms-clear-manor")]
    static void Manor() => EveryRoomInView(HouseTheme.Manor, "house-rooms-clear-manor");

    [Journey("house-rooms-clear-villa")]
    static void Villa() => EveryRoomInView(HouseTheme.Villa, "house-rooms-clear-villa");

    [Journey("house-rooms-clear-penthouse")]
    static void Penthouse() => EveryRoomInView(HouseTheme.Penthouse, "house-rooms-clear-penthouse");

    [Journey("house-rooms-clear-keep")]
    static void Keep() => EveryRoomInView(HouseTheme.Keep, "house-rooms-clear-keep");

    static void EveryRoomInView(HouseTheme theme, string picture)
    {
        GivenInHouse(Account.InHouse with { Tier = HouseTheme.All.ToList().IndexOf(theme) + 1 });
        var hider = Scenes.FindAll<ForegroundHider>().Single();
        var camera = SimsStyleCamera.instance;
        var (clearest, mostHidden, lit) = ("", -1, 0);
        foreach (var room in FloorPlan.Rooms)
        {
            Step($"looking into the {room.Name}");
            BringIntoView(room.Area.Center);
            Linger(0.5f);
            Expect(
                camera.GetCurrentRoom() == room.Name,
                $"the house camera on the {room.Name}, not the {camera.GetCurrentRoom()}"
            );
            var view = camera.SeenCamera;
            var pieces = Pieces();
            foreach (var (piece, _) in pieces.Where(piece => piece.Room == room.Name))
                Expect(
                    !hider.IsGivingWay(piece) && SolidParts(piece).Count > 0,
                    $"{piece.Name} to be drawn while its own room, the {room.Name}, is shown"
                );
            var floor = FloorOnScreen(view, room.Area);
            Expect(floor.Width * floor.Height > 0, $"the {room.Name}'s floor on screen");
            foreach (var (piece, of) in pieces.Where(piece => piece.Room != room.Name))
            {
                if (
                    SolidParts(piece) is not [var first, .. var rest]
                    || !IsNearer(view, piece, room.Area)
                    || IsWanted(piece)
                )
                    continue;
                var bounds = rest.Aggregate(first.Bounds, (all, part) => all.Including(part.Bounds));
                if (ForegroundHider.ScreenBox(view, bounds, new Vector3[8]) is not { } box)
                    continue;
                var share = ForegroundHider.Overlap(box, floor) / (floor.Width * floor.Height);
                Expect(
                    share <= SmallShare,
                    $"{piece.Name} of the {of} to stand across {share:P0} of the {room.Name}'s floor on screen"
                );
            }
            foreach (var piece in hider.GivingWay)
                Expect(
                    DrawnParts(piece).Any(part => part.Opacity == ForegroundHider.GhostOpacity),
                    $"{piece.Name}, which gives way before the {room.Name}, drawn faded rather than gone"
                );
            foreach (var piece in hider.GivingWay.Select(piece => piece.Get<RoomPiece>()).OfType<RoomPiece>())
                Expect(
                    !piece.glows.Any(LampGlow.All.Contains),
                    $"the lamps of {piece.Owner.Name}, which gives way before the {room.Name}, to shed no light"
                );
            lit += hider.GivingWay.Sum(piece => piece.Get<RoomPiece>()?.glows.Length ?? 0);
            if (hider.GivingWay.Count() > mostHidden)
                (clearest, mostHidden) = (room.Name, hider.GivingWay.Count());
        }
        Expect(mostHidden > 0, "some room to be seen past a piece of its neighbour");
        Expect(lit > 0, "some room to be seen past a lamp of its neighbour");

        Step("the room whose view was cleared the most");
        BringIntoView(FloorPlan.Room(clearest).Area.Center);
        Linger(1);
        Picture(picture);
    }

    /// <summary>A piece that a housemate sits on, or that a sign stands over, stands wherever it is.</summary>
    static bool IsWanted(SceneObject piece) =>
        piece.Get<FurnitureItem>() is { } item
        && (
            FurnitureController.instance.IsAnyPlayerInFurniture(item.furnitureID)
            || FurnitureController.instance.hotSpotDictionary.Values.Any(sign =>
                sign.IsShown && sign.furnitureItem == item
            )
        );

    /// <summary>A seat that gives way comes back as a housemate sits on it, rather than leave them sitting on air.</summary>
    static void SatOnWhileInTheWay()
    {
        var hider = Scenes.FindAll<ForegroundHider>().Single();
        FurnitureItem? seat = null;
        foreach (var room in FloorPlan.Rooms)
        {
            BringIntoView(room.Area.Center);
            Linger(0.5f);
            seat = FurnitureController
                .instance.GetFurniture()
                .FirstOrDefault(piece =>
                    piece.Exists()
                    && hider.IsGivingWay(piece.Owner)
                    && piece.interactionType == FurnitureItem.InteractionType.Seat
                    && piece != FurnitureController.instance.GetFurnitureChairDiaryRoom()
                    && !FurnitureController.instance.IsAnyPlayerInFurniture(piece.furnitureID)
                );
            if (seat is not null)
                break;
        }
        Expect(seat is not null, "a seat of a neighbouring room to give way before some room in view");
        Step($"a housemate sitting on the {seat!.Owner.Name}, which gives way");
        var mate = Housemates[0];
        Prompt(mate, "house/interactWithFurniture", new { furnitureId = seat.furnitureID, interactionType = 2 });
        Until(() => mate.sittingDownFurniture == seat && !mate.IsVanished, seconds: 40, what: "the housemate on it");
        Linger(0.2f);
        Expect(
            !hider.IsGivingWay(seat.Owner) && SolidParts(seat.Owner).Count > 0,
            $"the {seat.Owner.Name} to stand while {mate.Owner.Name} sits on it"
        );
        Expect(
            mate.Owner.GetAllInChildren<Renderer>().Any(part => part.Enabled),
            $"{mate.Owner.Name} to be drawn on the {seat.Owner.Name}"
        );
        Picture("house-rooms-clear-sat-on");
    }

    /// <summary>The house's furniture, and its scenery, each with the room it belongs to.</summary>
    static List<(SceneObject Piece, string Room)> Pieces() =>
        [
            .. FurnitureController
                .instance.GetFurniture()
                .Where(piece => piece.Exists())
                .Select(piece => (piece.Owner, piece.room)),
            .. Scenes.FindAll<RoomPiece>().Select(piece => (piece.Owner, piece.room)),
        ];

    static List<Renderer> DrawnParts(SceneObject piece) =>
        [.. piece.GetAllInChildren<Renderer>().Where(part => part.Enabled && part.Opacity > 0)];

    /// <summary>What of a piece is drawn as it stands, not faded to let the room behind it show through.</summary>
    static List<Renderer> SolidParts(SceneObject piece) => [.. DrawnParts(piece).Where(part => part.Opacity == 1)];

    /// <summary>
    /// Its middle is nearer the camera than any of the room's floor, so it stands before the room, not behind. Scenery
    /// is one mesh along a wall, so its middle is that of its parts.
    /// </summary>
    static bool IsNearer(Camera view, SceneObject piece, Area room)
    {
        var eye = view.Owner.Position;
        var nearest = new Vector3(Math.Clamp(eye.X, room.MinX, room.MaxX), 0, Math.Clamp(eye.Z, room.MinZ, room.MaxZ));
        var middle = piece.Get<Renderer>() is { } mesh ? mesh.Bounds.Center with { Y = 0 } : piece.Position;
        return Vector3.Distance(eye, middle) < Vector3.Distance(eye, nearest);
    }

    /// <summary>The box round the room's floor on screen, cut to the window.</summary>
    static Rect FloorOnScreen(Camera view, Area room)
    {
        var floor = new Rect(new(room.MinX, room.MinZ), new(room.Width, room.Depth));
        var seen = ForegroundHider.FloorOnScreen(view, floor, new Vector3[4]) ?? default;
        var min = Vector2.Max(seen.Min, Vector2.Zero);
        var max = Vector2.Min(seen.Max, Screen.Size);
        return Rect.Between(min, Vector2.Max(min, max));
    }
}

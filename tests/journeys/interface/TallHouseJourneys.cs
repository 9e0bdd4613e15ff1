using Halvenor.Catalogue;

namespace Halvenor.Journeys;

// The player's own house in a window held upright: the room, not the wall above it, fills the picture, and the
// housemates in it stand whole and clear of the interface.
static class TallHouseJourneys
{
    /// <summary>An upright box round a standing housemate: its half width across the view, and its height.</summary>
    const float HalfWidth = 0.3f;
    const float Height = 1.85f;

    /// <summary>Rows, and points along each row, at which the picture is sampled for what it shows.</summary>
    const int RowStep = 8;
    const int Samples = 12;

    /// <summary>A row with less of the room than this is a row of wall.</summary>
    const float RoomInARow = 1 / 3f;

    /// <summary>The most of the picture's height that a band of wall over the housemates may take.</summary>
    const float MostWall = 0.12f;

    static readonly int Seen = Layers.Mask(
        GameLayers.Floor,
        GameLayers.Furniture,
        GameLayers.Walls,
        GameLayers.Player,
        GameLayers.Scenery
    );

    /// <summary>The own house's interface, which keeps to the edges of the picture.</summary>
    internal static readonly string[] Interface =
    [
        "House name",
        "Purse",
        "Tools",
        "Chore",
        "Public vote",
        "Chat chrome",
        "Chat bar",
        "Rooms",
    ];

    static MyHouseGameFullScreen House => MyHouseGameFullScreen.instance;

    [Journey("house-tall-framing")]
    static void TheRoomFillsATallPicture()
    {
        GivenInHouse();
        var room = FloorPlan.Rooms.First(room => room.Area.Contains(Myself.Owner.Position));
        var inTheRoom = ComeToTheBackOf(room);
        // A nudge of the view there and back, as a player's look round, holds off the idle orbit for the shapes to come.
        var middle = Screen.Size / 2;
        Drag(middle, middle + new Vector2(0, 24));
        Drag(middle + new Vector2(0, 24), middle);
        (Vector3 Eye, Vector3 Ahead)? firstUpright = null;
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (900, 1600), (768, 1024), (1280, 720)])
        {
            Step($"the house at {width}x{height}");
            ResizeWindow(width, height);
            // The view eases into its new framing.
            Linger(2.5f);
            var camera = SimsStyleCamera.instance.SeenCamera;
            firstUpright ??= (camera.Owner.Position, camera.Owner.Forward);
            var boxes = inTheRoom.Select(mate => (mate.playerName, Box: BoxOf(camera, mate))).ToList();
            var drawn = Sight.Widgets.ToHashSet();
            var pieces = Interface
                .Select(name => House.Owner.DepthFirst(name)!)
                .Where(piece => drawn.Contains(piece) && Sight.IsInView(piece))
                .ToList();
            var highest = boxes.Max(each => each.Box.Max.Y);
            var band = WallAbove(camera, highest);
            Expect(
                band <= MostWall,
                $"the room, not its wall, above the housemates in the {width}x{height} picture: {band:P0} of its height is wall"
            );
            foreach (var (name, box) in boxes)
            {
                Expect(
                    box.X >= 0 && box.Y >= 0 && box.Max.X <= width && box.Max.Y <= height,
                    $"{name} whole in the {width}x{height} picture, not at {box}"
                );
                foreach (var piece in pieces)
                    Expect(
                        !box.Overlaps(Sight.OnScreen(piece)),
                        $"{name} at {box} clear of {piece.Name} at {Sight.OnScreen(piece)}"
                    );
            }
            Picture($"house-framing-{width}x{height}");
        }

        Step("the house upright again");
        ResizeWindow(720, 1280);
        Linger(2.5f);
        // Turned wide and back, the view stands where it first stood upright, with nothing of the wide framing left in it.
        var seen = SimsStyleCamera.instance.SeenCamera.Owner;
        Expect(
            Vector3.Distance(seen.Position, firstUpright!.Value.Eye) < 0.1f
                && Vector3.Angle(seen.Forward, firstUpright.Value.Ahead) < 2,
            $"the house's view upright again from {seen.Position}, looking {seen.Forward}, as first from {firstUpright}"
        );
        ResizeWindow(1280, 720);
    }

    /// <summary>
    /// Two housemates walk to the back of the player's room, as the house's view looks into it, the nearest across the
    /// view first: so the highest in the picture stands between the player and the room's far wall.
    /// </summary>
    static List<PlayerController> ComeToTheBackOf(RoomPlan room)
    {
        var me = Myself.Owner.Position;
        var view = SimsStyleCamera.instance.SeenCamera.Owner;
        var (ahead, across) = (view.Forward with { Y = 0 }, view.Right with { Y = 0 });
        var spots = room
            .StandingPoints.Where(spot => Vector3.Dot(spot - me, ahead.Normalized) > 2)
            .OrderBy(spot => MathF.Abs(Vector3.Dot(spot - me, across.Normalized)))
            .Take(2)
            .ToList();
        Expect(spots.Count == 2, $"two places to stand at the back of the {room.Name}");
        var comers = Housemates.Take(2).ToList();
        foreach (var (bot, spot) in comers.Zip(spots))
            Prompt(bot, "house/moveTo", new { to = new[] { spot.X, 0, spot.Z } });
        foreach (var (bot, spot) in comers.Zip(spots))
            Until(
                () => Vector2.Distance(bot.Owner.Position.XZ, spot.XZ) < 0.6f && !bot.IsVanished,
                seconds: 20,
                what: $"{bot.playerName} at the back of the {room.Name}"
            );
        return [Myself, .. comers];
    }

    /// <summary>
    /// The share of the picture's height, above a line, in which at most a third of the points sampled along a row show
    /// the room (its floor, its furniture or a housemate), and the rest a wall or nothing, beyond the house.
    /// </summary>
    static float WallAbove(Camera camera, float line)
    {
        var rows = 0;
        for (var y = Screen.Height - RowStep / 2f; y > line; y -= RowStep)
            if (RoomIn(camera, y) < RoomInARow)
                rows++;
        return rows * RowStep / (float)Screen.Height;
    }

    static float RoomIn(Camera camera, float y)
    {
        var room = 0;
        for (var i = 0; i < Samples; i++)
        {
            var ray = camera.ScreenPointToRay(new((i + 0.5f) * Screen.Width / Samples, y));
            if (!Physics.Raycast(ray, out var hit, camera.Far, Seen))
                continue;
            // The paving and the lawn outside are the grounds, not a room.
            var grounds = hit.Object.Layer == GameLayers.Floor && hit.Object.Name is "Garden Floor" or "Lawn Floor";
            if (hit.Object.Layer != GameLayers.Walls && !grounds)
                room++;
        }
        return room / (float)Samples;
    }

    /// <summary>Where an upright box round a housemate standing is drawn.</summary>
    internal static Rect BoxOf(Camera camera, PlayerController mate, float height = Height)
    {
        var across = (camera.Owner.Right with { Y = 0 }).Normalized * HalfWidth;
        var corners = new[] { -across, across, -across + Vector3.UnitY * height, across + Vector3.UnitY * height }
            .Select(corner => camera.WorldToScreenPoint(mate.Owner.Position + corner).XY)
            .ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}

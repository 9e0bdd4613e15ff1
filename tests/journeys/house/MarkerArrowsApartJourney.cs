using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// The arrows at the window's edge, each a disc with its point turned to its marker, lie apart: in a full house, from
/// every room and in a wide and a tall window, no two arrows drawn cover one another beyond a sliver.
/// </summary>
static class MarkerArrowsApartJourney
{
    /// <summary>Pixels that two neighbours' soft edges may share.</summary>
    const float Sliver = 4;

    [Journey("marker-arrows-apart")]
    static void ArrowsAtTheEdgeLieApart()
    {
        GivenInHouse();
        _ = Backend.Houses.Start(Me.HouseId!, "secretMission", new { @for = Me.PlayerId });
        Until(
            () => FurnitureController.instance.radarItems.Count >= 6,
            what: "the house's arrows, the secret mission's among them"
        );
        var piles = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280) })
        {
            ResizeWindow(width, height);
            foreach (var room in new[] { RoomNames.Lounge, RoomNames.Kitchen, RoomNames.Garden, RoomNames.Bedroom })
            {
                Step($"the arrows seen from the {room} at {width}x{height}");
                WalkInto(room);
                Linger(1.5f);
                var shown = Shown();
                foreach (var (i, (a, at)) in shown.Index())
                foreach (var (b, there) in shown.Skip(i + 1))
                    if (Shared(at, there) is var (across, up) && across > Sliver && up > Sliver)
                        piles.Add(
                            $"{Name(a)} at {at.Center:0} on {Name(b)} at {there.Center:0} ({across:0}x{up:0} px) from the {room} at {width}x{height}"
                        );
                Picture($"marker-arrows-apart-{room}-{width}x{height}");
            }
        }
        ResizeWindow(1280, 720);
        Expect(piles.Count == 0, $"arrows apart at the edge, not {string.Join("; ", piles)}");
    }

    /// <summary>Walks to the first of the room's standing points that nobody stands before.</summary>
    static void WalkInto(string room)
    {
        foreach (var point in FloorPlan.Room(room).StandingPoints)
            try
            {
                WalkTo(point);
                return;
            }
            catch (JourneyFailure) { }
        Fail($"no standing point of the {room} to walk to");
    }

    static string Name(HotspotRadarItem arrow) => arrow.image.Sprite?.Name ?? arrow.Owner.Name;

    /// <summary>The arrows on show, each with the box its disc and point fill on the screen, the point turned as drawn.</summary>
    static List<(HotspotRadarItem Arrow, Rect At)> Shown() =>
        [
            .. FurnitureController
                .instance.radarItems.Values.Where(arrow =>
                    arrow.Exists() && arrow.Enabled && arrow.image.Enabled && Sight.IsInView(arrow.image.Owner)
                )
                .Select(arrow => (arrow, Drawn(arrow))),
        ];

    /// <summary>
    /// The arrow's disc, and the part of its point's square that the point's picture fills: its ring and the tip at its
    /// foot, on a grid of 28.
    /// </summary>
    static Rect Drawn(HotspotRadarItem arrow)
    {
        var canvas = Canvas.RootOf(arrow.Owner)!;
        Vector2[] whole = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        Vector2[] painted = [new(3.5f, 0.4f), new(24.5f, 0.4f), new(3.5f, 25.1f), new(24.5f, 25.1f)];
        var corners = whole
            .Select(arrow.image.Owner.Rect.WorldPoint)
            .Concat(painted.Select(corner => arrow.pointer!.Owner.Rect.WorldPoint(corner / 28)))
            .Select(canvas.WorldToScreen)
            .ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    static (float Across, float Up) Shared(Rect a, Rect b) =>
        (
            MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X),
            MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y)
        );
}

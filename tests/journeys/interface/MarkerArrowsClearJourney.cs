using Halvenor.Catalogue;

namespace Halvenor.Journeys;

// The arrows that point from the screen's edge at markers out of view, round the house in every shape of window: each
// one shown is at the window's scale and lies clear of the house's controls (the chat and its buttons, the rooms'
// switcher, the name plate, the purse and the tools), where it can be seen and tapped.
static class MarkerArrowsClearJourney
{
    static readonly string[] Controls =
    [
        "Open chat",
        "Whispers",
        "Chat input",
        "Chat chrome",
        "Rooms",
        "House name",
        "Purse",
        "Tools",
    ];

    /// <summary>
    /// Rooms whose views leave markers out of the picture about every edge, after the lounge, where the player starts.
    /// </summary>
    static readonly string[] Rooms = [RoomNames.Kitchen, RoomNames.Bedroom];

    static MyHouseGameFullScreen House => MyHouseGameFullScreen.instance;

    [Journey("marker-arrows-clear")]
    static void ArrowsKeepClearOfTheControls()
    {
        GivenInHouse();
        var seen = 0;
        foreach (var room in Rooms.Prepend(RoomNames.Lounge))
        {
            if (room != RoomNames.Lounge)
                WalkTo(
                    FloorPlan
                        .Room(room)
                        .StandingPoints.First(spot =>
                            Housemates.All(mate => Vector3.Distance(mate.Owner.Position, spot) > 1)
                        )
                );
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (600, 900), (900, 1600), (1280, 720)]
            )
            {
                Step($"the arrows in the {room} at {width}x{height}");
                ResizeWindow(width, height);
                // The view eases into its framing, and the arrows follow their markers.
                Linger(2);
                seen += ExpectArrowsClear($"{width}x{height}");
                Picture($"marker-arrows-clear-{room}-{width}x{height}");
            }
        }
        Expect(seen > 0, "arrows shown along the way");
        ResizeWindow(1280, 720);
    }

    static int ExpectArrowsClear(string shape)
    {
        var drawn = Sight.Widgets.ToHashSet();
        var controls = Controls
            .Select(name => House.Owner.DepthFirst(name)!)
            .Where(control => drawn.Contains(control) && Sight.IsInView(control))
            .ToList();
        var arrows = FurnitureController
            .instance.radarItems.Values.Where(arrow =>
                arrow.Exists()
                && arrow.Enabled
                && arrow.image.Enabled
                && drawn.Contains(arrow.image.Owner)
                && Sight.IsInView(arrow.image.Owner)
            )
            .ToList();
        foreach (var arrow in arrows)
        {
            var at = Sight.OnScreen(arrow.image.Owner);
            foreach (var control in controls)
                Expect(
                    !at.Overlaps(Sight.OnScreen(control)),
                    $"the arrow {arrow.image.Sprite?.Name} at {at} clear of {control.Name} at {Sight.OnScreen(control)} in {shape}"
                );
            // At the window's scale, as the house's interface is: a finger's size in a tall window.
            var size = arrow.image.Owner.Rect.Height * arrow.Owner.LocalScale.Y * ShapeChecks.PopupScale;
            Expect(
                Math.Abs(at.Height - size) < 0.02f * size,
                $"the arrow {arrow.image.Sprite?.Name} {size:0} pixels across in {shape}, not {at.Height:0}"
            );
            // One held at the right edge stands as near it as one at the left stands to that edge, not a band in.
            var canvas = arrow.Owner.GetInParents<Canvas>()!.Owner.Rect.Size;
            if (arrow.Owner.Rect.AnchoredPosition.X >= canvas.X - arrow.distRight - 0.5f)
                Expect(
                    Screen.Width - at.Max.X <= arrow.distLeft * Screen.Width / canvas.X,
                    $"the arrow {arrow.image.Sprite?.Name} at the right edge {Screen.Width - at.Max.X:0} pixels in from it in {shape}"
                );
            Expect(
                Pointer.TopAt(at.Center)?.Owner.IsUnder(arrow.Owner) == true,
                $"the arrow {arrow.image.Sprite?.Name} at {at.Center:0} in reach of a tap in {shape}, not under {Pointer.TopAt(at.Center)?.Owner.Path}"
            );
        }
        return arrows.Count;
    }
}

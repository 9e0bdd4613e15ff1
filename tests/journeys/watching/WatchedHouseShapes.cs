/*
 * Resizes the window through a list of tall and wide shapes and checks that two cards still fit
 * and can be used in each. One journey watches a live house and goes over the spectators' card:
 * its rail, then its chat, then its Cameras tab. The other stays in the listing and opens a
 * house's own card, whose tabs it clicks through. Both open their card's house once and keep it
 * through the resizes, so each shape is reached from the layout of the one before. Holds is their
 * shared test of one screen area lying inside another.
 */
namespace Halvenor.Journeys;

/// <summary>
/// The watched house in every shape of window: the spectators' card and its tabs' rail whole and in reach, the Cameras
/// tab's tiles and faces inside the card, and a chat tall enough to read, where the spectator's own line is seen.
/// </summary>
static class WatchedHouseShapes
{
    /// <summary>
    /// The last shape is not the 1280x720 that both journeys set at their end, so that final resize
    /// is needed even though the size is in the list.
    /// </summary>
    static readonly (int Width, int Height)[] Shapes =
    [
        (900, 1000),
        (768, 1024),
        (720, 1280),
        (1280, 720),
        (1024, 576),
    ];

    static readonly string[] RailButtons =
    [
        "Spectator chat",
        "Schedule",
        "House log",
        "Housemates",
        "Cameras",
        "React",
    ];

    /// <summary>The least height of the spectators' chat list, in units: about three lines.</summary>
    const float LeastLines = 120;

    /// <summary>The least height of a rail button on screen, in pixels (ours: 48 units at the smallest scale).</summary>
    const float LeastButton = 36;

    /// <summary>
    /// Forgives one pixel on each side, as rounding may put an edge just outside. In an outer area
    /// from 0 to 100, an inner one from -0.5 to 100.5 shrinks to 0.5 to 99.5 and passes; one
    /// starting at -2 shrinks to -1 and fails.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        outer.Contains(inner.Min + new Vector2(1)) && outer.Contains(inner.Max - new Vector2(1));

    [Journey("watched-house-shapes")]
    static void TheWatchedHouseInEveryShape()
    {
        Given(Account.Named);
        Backend.Houses.IsQuiet = true;
        WatchALiveHouse();
        // Read, the tip gives its strip back to the card's tabs, as for a spectator past their first minute.
        Until(() => CanClick("Got it"), what: "the watching tip");
        Click("Got it");
        Linger(1);
        var sent = 0;
        foreach (var (width, height) in Shapes)
        {
            var shape = $"{width}x{height}";
            Step($"the spectators' card at {shape}");
            ResizeWindow(width, height);
            Linger(1);
            // From the second shape on, the round before has left the Cameras tab open, so the
            // chat must be chosen again before it is measured.
            Click("Tabs rail/Spectator chat");
            Until(
                () => OtherHouseScreen.instance.spectatorChat.chatState == ChatState.open,
                what: $"the card out at {shape}"
            );
            Linger(0.6f);
            var card = See("Spectator card");
            ShapeChecks.ExpectWhole(card, $"the spectators' card at {shape}");
            foreach (var name in RailButtons)
            {
                var button = See($"Tabs rail/{name}");
                ShapeChecks.ExpectWhole(button, $"the rail's {name} button at {shape}");
                Expect(CanClick($"Tabs rail/{name}"), $"the rail's {name} button in reach at {shape}");
                Expect(
                    Sight.OnScreen(button).Height >= LeastButton,
                    $"the rail's {name} button big enough to touch at {shape}, not {Sight.OnScreen(button)}"
                );
            }

            Step($"the spectators' chat at {shape}: tall enough to read, and the spectator's own line seen");
            var lines = See("Spectator lines");
            // Rect is in the layout's units, as LeastLines is, while the rail's buttons above are
            // measured on screen in pixels; the two limits can't be swapped.
            Expect(
                lines.Rect.Height >= LeastLines,
                $"the chat's lines {lines.Rect.Height:0} units high at {shape}, not under {LeastLines}"
            );
            var cheer = $"Cheering at {shape}, line {++sent}";
            Fill("Cheer them on", cheer);
            Click("Send");
            // Only the end of the label is compared, which allows for text before the message. The
            // line must also lie whole inside the list, so one that arrives below the visible part
            // keeps the wait going.
            Until(
                () =>
                    Sight
                        .Matching("Spectator line")
                        .Exists(line =>
                            line.GetInChildren<Label>()?.PlainText.EndsWith(cheer) == true
                            && Holds(Sight.OnScreen(lines), Sight.OnScreen(line))
                        ),
                what: $"\"{cheer}\" whole in the chat's view at {shape}"
            );
            Picture($"watched-house-shapes-chat-{shape}");

            Step($"the Cameras tab at {shape}: a row of tiles, and the housemates' faces, inside the card");
            Click("Tabs rail/Cameras");
            Until(() => Sight.Matching("Camera thumbnail").Count > 0, what: $"the camera tiles at {shape}");
            Until(
                () => Sight.Matching("Housemate cams/Housemate cam").Count > 0,
                what: $"the housemates' faces at {shape}"
            );
            Linger(0.5f);
            // Measured after the tab has changed and settled, so the tiles and the face are held
            // against the card as it now stands.
            var inside = Sight.OnScreen(card);
            var tiles = Sight.OnScreen(See("Camera thumbnails"));
            // One whole tile is enough, since others may run past the list's edge. The next check
            // puts the list itself inside the card, and so the two together place that tile there.
            Expect(
                Sight.Matching("Camera thumbnail").Exists(tile => Holds(tiles, Sight.OnScreen(tile))),
                $"a camera tile whole in its list at {shape}, the list at {tiles}"
            );
            Expect(Holds(inside, tiles), $"the camera tiles' list at {tiles} inside the card at {inside}, {shape}");
            // The wait above has seen at least one face, so there is a first to take.
            var face = Sight.Matching("Housemate cams/Housemate cam").First();
            Expect(
                Holds(inside, Sight.OnScreen(face)) && CanClick("Housemate cams/Housemate cam"),
                $"the first housemate's face at {Sight.OnScreen(face)} whole and in reach in the card at {inside}, {shape}"
            );
            Picture($"watched-house-shapes-cameras-{shape}");
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>The tabs of a house's card, and what each must show under them: its list's rows, or its empty state.</summary>
    static readonly (string Tab, string List)[] CardTabs =
    [
        ("Schedule", "Schedule list"),
        ("Housemates", "Housemates tab"),
    ];

    [Journey("house-card-shapes")]
    static void AHouseCardInEveryShape()
    {
        Given(Account.Named);
        Click("Watch tab");
        // Find gives null if no row has this type, and the wait below would then throw rather than
        // run out.
        var live = HouseListing.instance.categoryScrollers.Find(row => row.type == "LiveNow")!;
        Until(() => live.housesActive.Count > 0, what: "a live house");
        Click(live.housesActive[0].Owner);
        See("Follow");
        foreach (var (width, height) in Shapes)
        {
            var shape = $"{width}x{height}";
            ResizeWindow(width, height);
            Linger(1);
            var card = See("House information/Contents");
            ShapeChecks.ExpectWhole(card, $"the house's card at {shape}");
            foreach (var (tab, list) in CardTabs)
            {
                Step($"the card's {tab} tab at {shape}");
                Click($"House information/{tab}");
                // Taken once per tab, while the labels are looked up afresh at each try, so the
                // card must have stopped moving by now; the wait after the resize is there for
                // that.
                var inside = Sight.OnScreen(card);
                // One label with text, in view and inside the card, is enough. Rows and an empty
                // state both pass that way, so the check doesn't depend on what the house has in
                // its schedule.
                Until(
                    () =>
                        Sight
                            .Matching($"House information/{list}")
                            .SelectMany(found => found.GetAllInChildren<Label>())
                            .Any(label =>
                                label is { Owner.IsActive: true, PlainText.Length: > 0 }
                                && Sight.IsInView(label.Owner)
                                && Holds(inside, Sight.OnScreen(label.Owner))
                            ),
                    what: $"the {tab} tab's rows or its empty state in the card at {shape}"
                );
                Picture($"house-card-shapes-{tab}-{shape}");
            }
        }
        ResizeWindow(1280, 720);
    }
}

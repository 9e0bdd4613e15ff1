namespace Halvenor.Journeys;

/// <summary>
/// The small chat in each shape of window, with a full house: its faces stay clear of the header's buttons, it leaves
/// the house most of the window, and folded it keeps its newest line and shows no scroll bar beside its lines.
/// </summary>
static class ChatHeaderShapes
{
    /// <summary>
    /// The most of the window's width and height that the open small chat, its bar included, may cover. A tall window
    /// gives it the width and keeps it low; a nearly square one keeps it to a corner, as a wide one does.
    /// </summary>
    static readonly (int Width, int Height, float MostWide, float MostHigh)[] Shapes =
    [
        (1280, 720, 0.34f, 0.45f),
        (720, 1280, 0.70f, 0.28f),
        (900, 1000, 0.40f, 0.30f),
        (768, 1024, 0.70f, 0.37f),
        (1024, 576, 0.34f, 0.45f),
    ];

    [Journey("chat-header-in-each-shape")]
    static void TheSmallChatInEachShape()
    {
        Host.StartBackend(adjust: options => options with { HouseSize = 8 });
        GivenInHouse();
        for (var i = 0; i < 12; i++)
            Prompt(Housemates[i % Housemates.Count], "chat/say", new { text = $"Line {i + 1} of the afternoon" });
        foreach (var (width, height, mostWide, mostHigh) in Shapes)
        {
            Step($"at {width}x{height}");
            ResizeWindow(width, height);
            var panel = Scenes
                .FindAll<ChatViewController>()
                .Single(panel => panel.isLandscape && !panel.isSpectatorView);
            var chrome = panel.Owner.DepthFirst("Chat chrome")!;
            if (!IsOpen(chrome))
                Click("Open chat");
            Until(() => IsOpen(chrome), what: "the chat open");
            var row = panel.Owner.DepthFirst("Residents")!;
            List<ProfileImageIcon> Faces() =>
                row.GetAllInChildren<ProfileImageIcon>()
                    .FindAll(face => face.Owner.IsActive && Sight.IsInView(face.Owner));
            Until(() => Faces().Count == 8, what: "eight faces in the chat's header");
            Linger(1);
            Picture($"chat-header-{width}x{height}");
            foreach (var name in (string[])["Resize chat", "Fold chat"])
            {
                var button = Sight.OnScreen(panel.Owner.DepthFirst(name)!);
                var over = Faces().Find(face => Sight.OnScreen(face.Owner).Overlaps(button));
                Expect(
                    over is null,
                    $"no face over \"{name}\" at {width}x{height}, found a face at {(over is null ? "" : Sight.OnScreen(over.Owner))} over {button}, the faces' row at {Sight.OnScreen(row)}"
                );
            }
            // The house's sign leads the row, and no face stands over it.
            var sign = Sight.OnScreen(Faces()[0].Owner.Parent!.Find("Residents sign")!);
            var onSign = Faces().Find(face => Sight.OnScreen(face.Owner).Overlaps(sign));
            Expect(
                onSign is null,
                $"no face over the house's sign at {width}x{height}, found one at {(onSign is null ? "" : Sight.OnScreen(onSign.Owner))} over {sign}"
            );
            Expect(
                ResidentsRowJourney.AllInside(row, Faces(), Faces()[0].Owner.Parent!.Name),
                $"every face inside the header at {width}x{height}"
            );
            // The chat stands in the bottom left corner: how far it reaches is what it takes of the window.
            var reach = Vector2.Max(
                Sight.OnScreen(panel.Owner.DepthFirst("Chat frame")!).Max,
                Sight.OnScreen(panel.Owner.DepthFirst("Chat bar")!).Max
            );
            var (wide, high) = (reach.X / width, reach.Y / height);
            Expect(
                wide <= mostWide && high <= mostHigh,
                $"the open chat at {width}x{height} to reach at most {mostWide:P0} across and {mostHigh:P0} up, found {wide:P0} and {high:P0}"
            );
            var prompt = panel.Owner.DepthFirst("Chat input")!.GetInChildren<Label>()!;
            Expect(!prompt.IsTruncated, $"\"{prompt.PlainText}\" whole in the chat's bar at {width}x{height}");
            // Its words are as large as the rest of the interface's.
            var words = panel
                .contentViewPublicChat!.Content.Owner.Children.Where(line => line.IsActive)
                .Select(line => line.DepthFirst("Text")!)
                .ToList();
            Expect(words.Count > 0, $"lines in the open chat at {width}x{height}");
            foreach (var text in words)
            {
                var scale = Sight.OnScreen(text).Height / text.Rect.Height;
                Expect(
                    Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
                    $"the chat's words at {width}x{height} at the interface's scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
                );
            }

            Step("folded, the newest line and no scroll bar beside the lines");
            Click("Fold chat");
            Until(() => !IsOpen(chrome), what: "the chat folded");
            Linger(0.5f);
            Picture($"chat-folded-{width}x{height}");
            var bar = panel.contentViewPublicChat!.Indicator!;
            Expect(!Shows(bar), $"no scroll bar in the folded chat at {width}x{height}");
            // The house's clock stands still here, so the lines are in the order of their arrival, not of their times.
            var newest = panel.contentViewPublicChat.Content.Owner.Children.Last(line => line.IsActive);
            var lines = panel.Owner.DepthFirst("Chat window")!;
            var window = Sight.OnScreen(lines);
            var shown = Sight.OnScreen(newest);
            Expect(
                CanvasGroup.StateOf(newest).Alpha > CanvasGroup.StateOf(lines).Alpha - 0.01f
                    && shown.Min.Y >= window.Min.Y - 1
                    && shown.Max.Y <= window.Max.Y + 1,
                $"the newest line whole in the folded chat at {width}x{height}, found it at {shown} in {window}"
            );
            Click("Open chat");
            Until(() => IsOpen(chrome), what: "the chat open again");
            Linger(0.5f);
            Expect(Shows(bar), $"the open chat's scroll bar back at {width}x{height}");
        }
    }

    static bool Shows(Graphic bar) => bar.Enabled && bar.Owner.IsActive && Sight.IsInView(bar.Owner);

    static bool IsOpen(SceneObject chrome) => CanvasGroup.StateOf(chrome).Alpha > 0.95f;
}

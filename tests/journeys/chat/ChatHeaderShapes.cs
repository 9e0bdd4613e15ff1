namespace Halvenor.Journeys;

/// <summary>
/// The small chat in each shape of window, with a full house: its faces stay clear of the header's buttons, it leaves
/// the house most of the window, and folded it shows no scroll bar beside its lines.
/// </summary>
static class ChatHeaderShapes
{
    /// <summary>The most of the window that the open small chat may cover.</summary>
    const float MostOfTheWindow = 0.17f;

    [Journey("chat-header-in-each-shape")]
    static void TheSmallChatInEachShape()
    {
        Host.StartBackend(adjust: options => options with { HouseSize = 8 });
        GivenInHouse();
        for (var i = 0; i < 12; i++)
            Prompt(Housemates[i % Housemates.Count], "chat/say", new { text = $"Line {i + 1} of the afternoon" });
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (720, 1280), (900, 1000)])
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
            Expect(
                ResidentsRowJourney.AllInside(row, Faces(), Faces()[0].Owner.Parent!.Name),
                $"every face inside the header at {width}x{height}"
            );
            var frame = Sight.OnScreen(panel.Owner.DepthFirst("Chat frame")!);
            var share = frame.Width * frame.Height / (width * height);
            Expect(share <= MostOfTheWindow, $"the open chat covers {share:P0} of the window at {width}x{height}");

            Step("folded, no scroll bar beside the lines");
            Click("Fold chat");
            Until(() => !IsOpen(chrome), what: "the chat folded");
            Linger(0.5f);
            var bar = panel.contentViewPublicChat!.Indicator!;
            Expect(!Shows(bar), $"no scroll bar in the folded chat at {width}x{height}");
            Click("Open chat");
            Until(() => IsOpen(chrome), what: "the chat open again");
            Linger(0.5f);
            Expect(Shows(bar), $"the open chat's scroll bar back at {width}x{height}");
        }
    }

    static bool Shows(Graphic bar) => bar.Enabled && bar.Owner.IsActive && Sight.IsInView(bar.Owner);

    static bool IsOpen(SceneObject chrome) => CanvasGroup.StateOf(chrome).Alpha > 0.95f;
}

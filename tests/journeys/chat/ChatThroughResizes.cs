namespace Halvenor.Journeys;

static class ChatThroughResizes
{
    /// <summary>
    /// The player folds the chat while a game's set stands, and resizes the window: within its shape the chat stays
    /// folded, with its lines laid out again; turned upright, and back, it opens each time, as a phone's does when
    /// turned, with the same lines.
    /// </summary>
    [Journey("chat-through-resizes")]
    static void AFoldedChatStaysFoldedWhileTheWindowKeepsItsShape()
    {
        GivenInHouse();
        Prompt(Housemates[0], "chat/say", new { text = "Good luck out there" });
        var panel = Scenes.FindAll<ChatViewController>().Single(panel => panel.isLandscape && !panel.isSpectatorView);
        var chrome = panel.Owner.DepthFirst("Chat chrome")!;
        var said = panel.contentViewPublicChat!.Content.Owner;
        Click("Open chat");
        Until(() => Said(said), what: "the housemate's line in the chat");

        Compete("holdFast", [Housemates[1], Housemates[2]], botSkill: 0.5);
        Until(() => AsideDuringGames.IsGameOn, seconds: 90, what: "the game's set to stand");
        if (IsOpen(chrome))
            Click("Fold chat");
        Until(() => !IsOpen(chrome), what: "the chat folded");

        Step("resized within its shape");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 576), (1280, 720)])
        {
            ResizeWindow(width, height);
            StaysFolded(chrome, $"the chat still folded at {width}x{height}");
        }
        Picture("chat-folded-resized");

        Step("turned upright and back");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1280, 720)])
        {
            ResizeWindow(width, height);
            Until(() => IsOpen(chrome), what: $"the chat opened by the turn to {width}x{height}");
            Until(() => Said(said), what: "the housemate's line laid out again");
            Picture($"chat-turned-{width}x{height}");
            Click("Fold chat");
            Until(() => !IsOpen(chrome), what: "the chat folded again");
        }
        Until(() => !AsideDuringGames.IsGameOn, seconds: 300, what: "the game to end");
    }

    /// <summary>How long after a resize the chat is watched, frame by frame, for a late reopening.</summary>
    const float Watched = 2;

    static void StaysFolded(SceneObject chrome, string what)
    {
        var watched = 0f;
        Until(
            () =>
            {
                Expect(!IsOpen(chrome) && CanClick("Open chat"), $"{what}, {watched:0.00} s after the resize");
                watched += Time.RealDelta;
                return watched >= Watched;
            },
            seconds: Watched + 5,
            what
        );
    }

    static bool IsOpen(SceneObject chrome) => CanvasGroup.StateOf(chrome).Alpha > 0.95f;

    static bool Said(SceneObject lines) =>
        lines
            .GetAllInChildren<Label>()
            .Any(label => label.Owner.IsActive && label.PlainText.Contains("Good luck out there"));
}

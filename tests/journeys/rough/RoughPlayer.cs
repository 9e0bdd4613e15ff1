namespace Halvenor.Journeys;

/// <summary>
/// The rough ride from the player's side: a window that will not keep its size, a player who clicks everywhere, and a
/// machine set up otherwise than ours. Each act draws its chances from a seed that it prints, and that
/// HALVENOR_ROUGH_SEED replaces.
/// </summary>
static partial class RoughPlayer
{
    /// <summary>What a player can make of the window, from the smallest it allows to 4K, and shapes we never drew for.</summary>
    static readonly (int Width, int Height)[] WindowSizes =
    [
        (1024, 576),
        (3840, 2160),
        (2560, 720),
        (1100, 1400),
        (1600, 1200),
        (1280, 720),
    ];

    [Journey("rough-ride", act: 10)]
    static void TheWindowWillNotKeepStill()
    {
        RoughSeed.Seed(10);
        Backend.Houses.IsQuiet = true;
        Given(Account.InHouse with { Name = "Wren" });
        Step("on the home screen");
        if (CanClick("Leave"))
            Click("Leave");
        See("Enter the house", seconds: 60);
        Shake("home", () => Expect(CanClick("Enter the house") && CanClick("Watch tab") && CanClick("Profile tab")));

        Step("in the house");
        Click("Enter the house");
        UntilEveryoneIsIn();
        // A tall window has opened the chat for typing already.
        Click(CanClick("Chat input") ? "Chat input" : "Message");
        Type("half a thought");
        Shake(
            "house",
            () =>
            {
                Expect(CanClick("Leave") && CanClick("Send"));
                Expect(Screen.Shows("half a thought"), "the unsent line to stay");
            }
        );
        Click("Send");
        Until(() => HouseManager.instance.CurrentHouse!.chats.Values.Any(line => line.text == "half a thought"));

        Step("during a game");
        _ = CompetitionSteps.JoinCompetition<IGame>("holdFast", 0.5, "rough-resize-game-marker");
        // The player holds nothing, so the game may end while the window is down: then it must be gone for good.
        Shake(
            "game",
            () =>
                Until(
                    () =>
                        GameManager.instance.GetPlayingGame() is not null
                        || HouseManager.instance.CurrentHouse!.games.Count == 0,
                    seconds: 120,
                    "the game to go on, or be over"
                )
        );
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>Resizes, minimises and restores the window, checking after each that the screen has followed.</summary>
    static void Shake(string where, Action stillWorks)
    {
        foreach (var (width, height) in WindowSizes)
        {
            Step($"{where} at {width}x{height}");
            ResizeWindow(width, height);
            Linger(1);
            Expect(Engine.Screen.Size == new Vector2(width, height));
            ExpectCanvasesFill();
            stillWorks();
            Picture($"rough-{where}-{width}x{height}");
        }
        Step($"{where}, minimised and restored");
        Minimise(seconds: Rng.Range(1f, 20f));
        Linger(1);
        // After a long pause the house's news is stale, and the player is asked to fetch it again.
        if (CanClick("Reconnect"))
        {
            Click("Reconnect");
            Until(() => !LoadingScreenReconnect.instance.Owner.IsActive, what: "the house to come back");
            UntilEveryoneIsIn();
        }
        stillWorks();
    }

    static void Minimise(float seconds)
    {
        App.SetPaused(true);
        FastForward(seconds);
        App.SetPaused(false);
    }

    static void ExpectCanvasesFill()
    {
        foreach (
            var canvas in Canvases.Roots.Where(canvas => canvas.Mode == CanvasMode.Overlay && canvas.Owner.IsActive)
        )
        {
            var covered = Sight.OnScreen(canvas.Owner);
            Expect(
                Vector2.Distance(covered.Size, Engine.Screen.Size) < 2,
                $"{canvas.Owner.Path} to cover the window, not {covered}"
            );
        }
    }
}

namespace Halvenor.Journeys;

static class LeaveDuringAGame
{
    /// <summary>
    /// The way out of the house is held while the player plays a game: a tap on it tells them why and when they can
    /// go, on a notice that leaves the game's card and the way out itself in sight in every shape of window.
    /// </summary>
    [Journey("leave-during-a-game")]
    static void TheWayOutSaysWhyItIsHeld()
    {
        GivenInHouse();
        Compete("personalQuiz", [Myself, Housemates[1]], botSkill: 0.5);
        Until(() => GameManager.instance.IsPlayerInGame(Myself.playerID), seconds: 90, what: "the quiz under way");
        var ui = GameManager.instance.GetPlayingGame()!.gameUI!.Owner;
        var card = ui.DepthFirst("Choices")!.Parent!;
        SceneObject? notice = null;
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (720, 1280), (768, 1024), (900, 1600)])
        {
            var shape = $"{width}x{height}";
            Step($"leaving during the quiz at {shape}");
            ResizeWindow(width, height);
            Until(() => Sight.IsInView(card), what: "the quiz's card on show");
            Click("House name/Leave");
            notice = See("Held in the house");
            Expect(
                notice.GetInChildren<Label>()?.Text.Contains("once the game is over") == true,
                "the player told why they can't leave"
            );
            Linger(0.3f);
            ShapeChecks.ExpectWhole(notice, "the notice");
            var box = Sight.OnScreen(notice);
            foreach (
                var (what, element) in new[] { ("the game's card", card), ("the way out", See("House name/Leave")) }
            )
            {
                var at = Sight.OnScreen(element);
                Expect(!box.Overlaps(at), $"the notice at {box} clear of {what} at {at} in {shape}");
            }
            Picture($"leave-during-a-game-{shape}");
        }
        Expect(MyHouseGameFullScreen.instance.Owner.IsActive, "still in the house");
        Until(() => !notice!.IsActive, seconds: 8, what: "the notice to go");
    }
}

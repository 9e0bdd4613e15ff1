using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// Once a show's moment or a game is over and the house camera has the picture again, the house view films the player
/// wherever they are: not the television the reveal was on, nor the set the game's last shot closed on.
/// </summary>
static class BackToThePlayer
{
    /// <summary>A spot of the lawn well away from the lounge and its television.</summary>
    static readonly Vector3 OnTheLawn = new(-3, 0, 19.6f);

    [Journey("back-to-the-player-after-a-reveal")]
    static void AfterAReveal()
    {
        GivenInHouse();
        WalkTo(OnTheLawn);
        ShowJourneys.Cue("reveal", new { text = "The garden's new pool opens tomorrow." });
        Until(() => RevealScreen.instance.isRevealInProgress(), seconds: 30, what: "the reveal");
        Until(
            () => SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.RevealMode,
            what: "the house view turned to the television"
        );
        ShowJourneys.UntilTheRevealEnds();
        ExpectThePlayerFilmed("the reveal");
    }

    /// <summary>The potion game, lost, so that it ends on the loser's own close-up over the cauldron.</summary>
    [Journey("back-to-the-player-after-the-potion")]
    static void AfterThePotionGame()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<RaisingTheVeto>("boomGoesTheBombRaiseTheVeto", 1, "potion-joined");
        var game = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var shots = GameManager.instance.GetPlayingGame()!.GetGameCams();
        var brain = SimsStyleCamera.instance.cameraBrain;
        GameJourneys.Remember(game, win: false);
        Until(
            () =>
                brain.Live is { } live && live != SimsStyleCamera.instance.houseVirtualCamera && !shots.Contains(live),
            seconds: 20,
            what: "the game's closing shot"
        );
        ExpectThePlayerFilmed("the potion game");
    }

    /// <summary>
    /// Waits for the house camera to have the picture again, settled, and then for the player to stand in it head to
    /// foot, as the house view films them.
    /// </summary>
    internal static void ExpectThePlayerFilmed(string after)
    {
        var view = SimsStyleCamera.instance;
        Until(
            () => view.cameraBrain.Live == view.houseVirtualCamera && !view.cameraBrain.IsBlending,
            seconds: 30,
            what: $"the house camera back after {after}"
        );
        Until(
            () => Outside() is null,
            seconds: 8,
            what: $"the player in the house view after {after}, not {Outside()} ({Myself.Owner.Position} in the {FloorPlan.RoomAt(Myself.Owner.Position).Name}, the view on the {FloorPlan.RoomAt(view.cameraRoot.Position).Name})"
        );
        Picture($"back-to-the-player-after-{after.Replace(' ', '-')}");
    }

    /// <summary>The first of the player's head and feet that the house view leaves out of its picture, if any.</summary>
    static string? Outside()
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var head = Myself.Owner.DepthFirst("Head")!.Position;
        foreach (var (part, point) in new[] { ("head", head + Vector3.Up * 0.15f), ("feet", Myself.Owner.Position) })
        {
            var seen = camera.WorldToScreenPoint(point);
            if (seen.Z <= 0 || seen.X < 0 || seen.X > Screen.Width || seen.Y < 0 || seen.Y > Screen.Height)
                return $"the {part} at {seen.XY}";
        }
        return null;
    }
}

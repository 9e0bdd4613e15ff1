using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class TapsThroughGameScreens
{
    /// <summary>
    /// A tap on the dunk tank's screen in the moment the game ends, where a pin stood over the other tank's sitter, is
    /// the game's: it opens no menu in the house and walks nobody.
    /// </summary>
    [Journey("tap-as-a-game-ends")]
    static void TheLastTapStaysOnTheGame()
    {
        ResizeWindow(900, 1000);
        GivenInHouse();
        CompetitionSteps.JoinCompetition<DunkTank>("boomGoesTheBombShark", 0, "tap-as-a-game-ends-marker");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var other = Housemates[0];
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 120, what: "the tank to be over");
        // The sitter on the other tank, as the picture shows them the moment the game's screen goes.
        var camera = SimsStyleCamera.instance.SeenCamera;
        var body = camera.WorldToScreenPoint(other.Owner.DepthFirst("Hips")!.Position);
        Expect(body.Z > 0, "the other sitter before the camera");
        ClickAt(body.XY);
        Frames(10);
        Expect(
            !UIInteractionLayer.instance.IsOpen(),
            $"no menu opened in the house by the tap on the game's screen, not one over {UIInteractionLayer.instance.titleBoxText.Text}"
        );
        Expect(record.config.playingHousemateIds.Contains(Myself.playerID), "the player still listed in the game");
        Picture("tap-as-a-game-ends");
        CompetitionSteps.UntilOverAndWalking(seconds: 120);
        ResizeWindow(1280, 720);
    }

    /// <summary>A housemate's menu goes with them when they walk out of the picture, rather than stand over another.</summary>
    [Journey("menu-leaves-with-its-housemate")]
    static void TheMenuGoesWithItsHousemate()
    {
        ResizeWindow(900, 1000);
        GivenInHouse();
        var housemate = Housemates[0];
        Tap(housemate);
        Until(() => UIInteractionLayer.instance.IsOpen(), what: $"{housemate.playerName}'s menu");
        Expect(
            UIInteractionLayer.instance.titleBoxText.Text == housemate.playerName,
            "the menu named for the housemate"
        );
        Picture("menu-over-its-housemate");
        // Far across the house, out of the picture that the camera holds while the menu is open.
        var away = FloorPlan
            .Rooms.SelectMany(room => room.StandingPoints)
            .MaxBy(spot => Vector3.Distance(spot, housemate.Owner.Position));
        Prompt(housemate, "house/moveTo", new { to = new[] { away.X, 0, away.Z } });
        Until(
            () =>
                !UIInteractionLayer.instance.IsOpen()
                || SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(housemate.Owner.Position) is var seen
                    && (seen.Z <= 0 || seen.X < 0 || seen.Y < 0 || seen.X > Screen.Width || seen.Y > Screen.Height),
            seconds: 30,
            what: $"{housemate.playerName} out of the picture"
        );
        Frames(3);
        Expect(!UIInteractionLayer.instance.IsOpen(), $"{housemate.playerName}'s menu gone with them");
        Picture("menu-gone-with-its-housemate");
        ResizeWindow(1280, 720);
    }
}

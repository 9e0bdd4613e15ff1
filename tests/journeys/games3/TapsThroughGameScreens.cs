using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class TapsThroughGameScreens
{
    /// <summary>
    /// A press on the dance pad's place in the moment the player's dance-off ends, over a housemate on the next pad, is
    /// the game's: once let go, it opens no menu in the house and walks nobody, though the game has let the player go.
    /// </summary>
    [Journey("tap-as-a-game-ends")]
    static void TheLastTapStaysOnTheGame()
    {
        ResizeWindow(900, 1000);
        GivenInHouse();
        CompetitionSteps.JoinCompetition<HeadOfHula>("danceDanceRevolutionHeadofhula", 0, "tap-as-a-game-ends-marker");
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        var other = Housemates[0];
        Until(() => game.inputPad!.ActiveSelf, seconds: 60, what: "the pad up");
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 180, what: "the dance-off to be over");
        // The house's view comes back as the game's shots go; the press lands on the other dancer as it shows them.
        Frames(2);
        var camera = SimsStyleCamera.instance.GetActiveCamera();
        var picture = new Rect(Vector2.Zero, Screen.Size);
        // A point of them, or of the pad that holds them, that a tap on the house would reach, clear of the interface.
        var body = ((string[])["Spine1", "Hips", "Head", "LeftLeg", "RightLeg"])
            .Select(bone => camera.WorldToScreenPoint(other.Owner.DepthFirst(bone)!.Position))
            .FirstOrDefault(seen =>
                seen.Z > 0
                && picture.Contains(seen.XY)
                && !MovementControllerDemoLocal.IsPanelAt(seen.XY)
                && Physics.Raycast(camera.ScreenPointToRay(seen.XY), out var hit, float.PositiveInfinity)
                && (
                    hit.Object.IsUnder(other.Owner)
                    || other.sittingDownFurniture is { } pad && hit.Object.IsUnder(pad.Owner)
                )
            );
        Expect(body.Z > 0, "the other dancer in the picture, within reach of a tap and clear of the interface");
        MoveTo(body.XY);
        PressButton();
        Frames();
        var late = Time.Elapsed - GameManager.instance.PlayingGameEndedAt;
        Expect(late < 0.35f, $"the press within a moment of the game's end, not {late:0.00} s after it");
        Expect(
            !GameManager.instance.IsPlayerInGame(Myself.playerID),
            "the game to have let the player go as the press came"
        );
        ReleaseButton();
        Frames(10);
        Expect(
            !UIInteractionLayer.instance.IsOpen(),
            $"no menu opened in the house by the press on the game's screen, not one over {UIInteractionLayer.instance.titleBoxText.Text}"
        );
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

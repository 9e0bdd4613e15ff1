namespace Halvenor.Journeys;

static class LeaveDuringADance
{
    /// <summary>
    /// In a near-square window the way out answers during a dance-off, while the pad is up, with the reason on a notice
    /// that the dance's banner leaves whole.
    /// </summary>
    [Journey("leave-during-a-dance")]
    static void TheWayOutAnswersDuringADance()
    {
        ResizeWindow(900, 1000);
        GivenInHouse();
        CompetitionSteps.JoinCompetition<DanceDanceGame>("danceDanceRevolutionHeadofhula", 1, "leave-dance-marker");
        var game = (DanceDanceGame)GameManager.instance.GetPlayingGame()!;
        Until(() => game.inputPad!.ActiveSelf, seconds: 60, what: "the pad");
        ExpectHeldInTheHouse();
        Picture("leave-during-a-dance");
        Expect(MyHouseGameFullScreen.instance.Owner.IsActive, "still in the house");
        CompetitionSteps.UntilOverAndWalking(seconds: 180);
        ResizeWindow(1280, 720);
    }

    /// <summary>Presses the way out during a game, and sees it say, whole, why the player is held in the house.</summary>
    public static SceneObject ExpectHeldInTheHouse()
    {
        Click("House name/Leave");
        var notice = See("Held in the house");
        Expect(
            notice.GetInChildren<Label>()?.Text == MyHouseGameFullScreen.WhyHeldInHouse,
            $"the way out to say why it is held, not \"{notice.GetInChildren<Label>()?.Text}\""
        );
        ShapeChecks.ExpectWhole(notice, "the held notice");
        return notice;
    }
}

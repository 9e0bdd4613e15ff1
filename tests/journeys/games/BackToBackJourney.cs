using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>Two competitions, one after the other, each won by a housemate whom the TV names.</summary>
static class BackToBackJourney
{
    /// <summary>
    /// The player goes out of an elimination quiz: the TV names the housemate who wins it, and the quiz's card stays
    /// with the player's result. The next competition is the player's too: once it begins, the quiz's card is gone and
    /// the new game's screen is up in its place; the player lets go of the pole, and the caption of the TV names the
    /// housemate who held on.
    /// </summary>
    [Journey("games-back-to-back")]
    static void TwoGamesOneAfterTheOther()
    {
        GivenInHouse();
        var (quizzer, holder) = (Housemates[0], Housemates[1]);
        var monitor = FurnitureController
            .instance.GetFurnitureTVReveal()!
            .Owner.Require<BoomGoesTheBombGame_MonitorItem>();
        Compete("eliminationQuiz", [Myself, quizzer], botSkill: 1);
        Until(() => GameManager.instance.GetPlayingGame() is EliminationQuiz, seconds: 120, what: "the quiz to start");
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        GameTakesOverJourneys.AnswerWrongUntilOut(quiz);

        Step("the quiz's winner on the TV");
        UntilTheTelevisionReads(monitor.countDownText, $"{quizzer.playerName} wins the elimination quiz!");
        var studio = TVAnnouncerController.instance;
        Expect(
            studio.studioObject.IsActive && !studio.studioObject.DepthFirst("Caption")!.IsActive,
            "the studio on air behind the words, its own subtitle out of the picture, where the words stand"
        );
        Picture("games-back-to-back-quiz-won");
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 60, what: "the quiz to end");
        var result = quiz.gameUI!;
        Expect(quiz.IsShowingTheResult && result.Alpha == 1, "the quiz's card held with the player's result");

        Step("the next game begins");
        Compete("holdFast", [Myself, holder], botSkill: 1);
        Until(
            () => GameManager.instance.GetPlayingGame() is HoldFast,
            seconds: 120,
            what: "the hold-fast game to start"
        );
        var pole = GameManager.instance.GetPlayingGame()!;
        Until(
            () => pole.gameUI!.Alpha == 1 && Sight.IsInView(pole.gameUI.Owner),
            seconds: 2,
            what: "the hold-fast game's screen on show"
        );
        Expect(result.Alpha == 0 && !Sight.IsInView(result.Owner), "the quiz's card gone");
        Expect(!quiz.IsShowingTheResult, "the quiz's result no longer held");
        Picture("games-back-to-back-next-game");

        Step("the hold-fast game's winner on the TV");
        var verdict = $"{holder.playerName} wins!";
        UntilTheTelevisionReads(RevealScreen.instance.messageText, verdict);
        // The player let go long before: the screen comes back with the verdict on its banner, and no button to hold.
        var holdFast = (HoldFast)pole;
        var banner = holdFast.scrollText;
        Until(
            () =>
                GameTakesOverJourneys.IsDrawn(banner.Owner)
                && GameUpdatesJourneys.Shown(banner) == verdict
                && banner.scrollRect.VerticalPosition == 0,
            seconds: 3,
            what: "the hold-fast screen back, its banner come to rest on the verdict"
        );
        Expect(
            !GameTakesOverJourneys.IsDrawn(holdFast.GameButton),
            $"no hold button over the verdict, once the player has fallen, not at {Sight.OnScreen(holdFast.GameButton)}"
        );
        Picture("games-back-to-back-pole-won");
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>Until the TV's words, on its own screen or in its caption, read the text, drawn and in sight.</summary>
    static void UntilTheTelevisionReads(Label words, string text)
    {
        var over = false;
        HouseManager.instance.CurrentHouse!.games.Values.Single().onCompletedGame += _ => over = true;
        bool Reads() => words.Text == text && GameTakesOverJourneys.IsDrawn(words.Owner);
        Until(() => Reads() || over, seconds: 120, what: $"the TV to read \"{text}\"");
        Expect(
            Reads(),
            $"the TV's words to read \"{text}\" in sight before the game ended, not \"{words.Text}\""
                + $" (drawn {Sight.Widgets.Contains(words.Owner)}, in sight {Sight.IsInView(words.Owner)})"
        );
    }
}

using Halvenor.Server;

namespace Halvenor.Journeys;

static class QuizJourneys
{
    /// <summary>The player answers every question right and first, and wins.</summary>
    [Journey("quiz-fastest-finger")]
    static void WinTheFastestFinger()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<FastestFingerQuiz>("fastestFinger", 0, "quiz-marker");
        var quiz = (FastestFingerQuiz)GameManager.instance.GetPlayingGame()!;
        TheTelevisionOpens(quiz);
        CompetitionSteps.UntilAtTheirPlace(Myself, "podiumIds");
        for (var question = 1; question <= quiz.Rounds; question++)
        {
            Answer(quiz, right: true, question == 1 ? "quiz-question" : null);
            if (question == 1)
            {
                // The house camera keeps to the house's television, which asks the question.
                Expect(
                    SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.RevealMode,
                    $"the house camera in the reveal area, not in {SimsStyleCamera.instance.GetViewMode()}"
                );
                Expect(
                    Vector3.Distance(quiz._audioController!.Owner.Position, quiz.Television!.Owner.Position) < 0.01f,
                    "the quiz music to play from the television"
                );
            }
            if (question == 1)
            {
                Until(() => quiz.questionText!.Text.Contains("orrect"), what: "the show to name who was right");
                Picture("quiz-correct");
            }
        }
        TheTelevisionGoesDark(quiz);
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Exists(winner => winner.id == Myself.playerID), "the player to win");
    }

    /// <summary>The player keeps picking wrong answers while a sharp housemate gets them right.</summary>
    [Journey("quiz-personal-lost")]
    static void LoseThePersonalQuiz()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<PersonalQuiz>("personalQuiz", 1, "quiz-personal-marker");
        var quiz = (PersonalQuiz)GameManager.instance.GetPlayingGame()!;
        TheTelevisionOpens(quiz);
        var music = quiz._audioController!.musicSource;
        Until(() => music.IsPlaying, what: "the quiz's music");
        Expect(
            music.Clip == quiz._music && music.Loops && !quiz._audioController.rollOff2D.Enabled,
            $"the quiz's own music looping at full volume, not {music.Clip?.Name ?? "nothing"} (looping {music.Loops})"
        );
        CompetitionSteps.UntilAtTheirPlace(Myself, "podiumIds");
        // Whichever of the quiz's cameras has the picture has the player at their podium, the television behind.
        var brain = SimsStyleCamera.instance.cameraBrain;
        Until(() => quiz.GetGameCams().Contains(brain.Live!) && !brain.IsBlending, what: "a camera of the quiz's");
        CompetitionSteps.ExpectAtTheirPlace(Myself, "podiumIds", quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0]);
        for (var question = 1; question <= quiz.Rounds; question++)
            Answer(quiz, right: false, question == 2 ? "quiz-personal-question" : null);
        TheTelevisionGoesDark(quiz);
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Count == 1 && winners[0].id != Myself.playerID, "the housemate to win");
    }

    /// <summary>
    /// A full house plays the fastest finger: every player stands at a podium before the television, and the house
    /// camera on the television shows every player and every podium, none in front of another.
    /// </summary>
    /// <remarks>
    /// Here the chat has been quiet long enough to have offered its suggestions before the quiz: they step aside for the
    /// podiums, and come back after.
    /// </remarks>
    [Journey("quiz-full-house")]
    static void FullHouse() => EveryoneAtThePodiums("fastestFinger", withSuggestionsUp: true);

    /// <summary>A full house plays the personal quiz, and each of its cameras shows every player and podium.</summary>
    [Journey("quiz-full-house-personal")]
    static void FullHousePersonal() => EveryoneAtThePodiums("personalQuiz");

    static void EveryoneAtThePodiums(string kind, bool withSuggestionsUp = false)
    {
        GivenInHouse();
        Expect(Housemates.Count == 7, $"a full house of eight, not {Housemates.Count + 1}");
        var suggestions = Scenes
            .FindAll<ChatViewController>()
            .Single(panel => panel.isLandscape && !panel.isSpectatorView)
            .chatSuggestionParent!;
        if (withSuggestionsUp)
        {
            // The chat offers its suggestions once it has been quiet for two minutes.
            FastForward(100);
            Until(() => suggestions.Children.Any(IsShown), what: "the quiet chat to offer its suggestions");
        }
        CompetitionSteps.JoinCompetition<MultipleChoiceGame>(kind, 0.5, $"quiz-full-{kind}-marker", everyone: true);
        var quiz = (MultipleChoiceGame)GameManager.instance.GetPlayingGame()!;
        foreach (var player in Housemates.Append(Myself))
            CompetitionSteps.UntilAtTheirPlace(player, "podiumIds");
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        var card = quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0];
        var brain = SimsStyleCamera.instance.cameraBrain;
        List<VirtualCamera?> views = quiz is PersonalQuiz ? [.. quiz.GetGameCams()] : [null];
        foreach (var view in views)
        {
            if (view is not null)
            {
                // Each in turn, as the quiz's own turns would bring it round.
                foreach (var other in quiz.GetGameCams())
                    other.Priority = other == view ? int.MaxValue : IGame.Dropped;
                Until(() => brain.Live == view && !brain.IsBlending, what: $"the {view.Owner.Name} camera");
            }
            Picture($"quiz-full-{kind}-{view?.Owner.Name ?? "television"}");
            foreach (var player in Housemates.Append(Myself))
                CompetitionSteps.ExpectAtTheirPlace(player, "podiumIds", card, unhidden: true);
        }
        Expect(
            !suggestions.Children.Any(IsShown),
            "the chat's suggestions to step aside while the podiums stand, rather than lie over them"
        );
        for (var question = 1; question <= quiz.Rounds; question++)
        {
            var asked = quiz.AnswersSent;
            Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
            Click($"Choices/{quiz.choiceParent!.Children[0].Name}");
            Until(() => quiz.AnswersSent > asked, what: "the answer to go");
        }
        TheTelevisionGoesDark(quiz);
        CompetitionSteps.UntilOverAndWalking();
        if (withSuggestionsUp)
            Until(() => suggestions.Children.Any(IsShown), what: "the chat's suggestions to come back after the quiz");
    }

    static bool IsShown(SceneObject widget) => widget.IsActive && Sight.IsInView(widget);

    /// <summary>The game opens on the television with its "about to start", and the show's lines follow there.</summary>
    static void TheTelevisionOpens(MultipleChoiceGame quiz)
    {
        Expect(
            CompetitionSteps.TelevisionAtStart == "GAME ABOUT TO START",
            $"the television to say the game is about to start, not \"{CompetitionSteps.TelevisionAtStart}\""
        );
        Until(
            () => quiz.Television!.countDownText.Text.StartsWith("Welcome to the quiz!"),
            what: "the television to welcome the players"
        );
        Expect(OnAir(quiz) == Color.White, $"the television's on-air strip to be lit, not {OnAir(quiz)}");
    }

    /// <summary>The light of the strip under the house television's screen, which shows that it is on air.</summary>
    static Color OnAir(MultipleChoiceGame quiz) =>
        quiz.Television!.Owner.DepthFirst("On air")!.Require<Renderer>().SharedMaterial.Emission;

    static void TheTelevisionGoesDark(MultipleChoiceGame quiz)
    {
        var television = quiz.Television!;
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 120, what: "the quiz to end");
        Expect(television.offImage.ActiveSelf && !television.textParent.ActiveSelf, "the quiz's television to go dark");
        Expect(OnAir(quiz) == Color.Black, $"the television's on-air strip to go dark, not {OnAir(quiz)}");
    }

    static void Answer(MultipleChoiceGame quiz, bool right, string? picture)
    {
        var asked = quiz.AnswersSent;
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        var question = quiz.questionText!.Text;
        Expect(
            quiz.Television
                == FurnitureController.instance.GetFurnitureTVReveal()?.Owner.Get<BoomGoesTheBombGame_MonitorItem>(),
            "the quiz to be played before the house's television"
        );
        if (quiz is FastestFingerQuiz)
        {
            // The house camera on the television has the player at their podium before it, as well as the question.
            var card = quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0];
            CompetitionSteps.ExpectTheTelevisionReads(question, card);
            CompetitionSteps.ExpectAtTheirPlace(Myself, "podiumIds", card, unhidden: true);
            CompetitionSteps.ExpectNobodyHidesTheTelevision();
        }
        else
            Expect(
                quiz.Television!.textParent.IsActive && quiz.Television.countDownText.Text == question,
                $"the television to ask \"{question}\", not \"{quiz.Television.countDownText.Text}\""
            );
        var known = QuestionBanks.Topics.Values.SelectMany(bank => bank).Single(entry => entry.Text == question);
        var pick = right ? known.Right : known.Wrong[0];
        Step($"answering \"{question}\" with {pick}");
        Linger(0.5f);
        if (picture is not null)
            Picture(picture);
        Click($"Choices/{pick}");
        Until(() => quiz.AnswersSent > asked && quiz.choiceParent!.Children.Count == 0, what: "the answer to go");
    }
}

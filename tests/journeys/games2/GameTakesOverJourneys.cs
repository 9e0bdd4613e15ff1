using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>A game that takes the player from whatever they were doing, and how it lets them go with their result.</summary>
static class GameTakesOverJourneys
{
    /// <summary>
    /// The elimination quiz starts while the player has a housemate's menu open: the menu closes as the game takes the
    /// player. The player answers wrong, and the card stays to say they are out, with
    /// no more choices, and keeps saying so a moment after the quiz is over.
    /// </summary>
    [Journey("quiz-closes-the-menu")]
    static void TheQuizClosesTheMenuAndSaysThePlayerIsOut()
    {
        GivenInHouse();
        var housemate = Housemates[0];
        Compete("eliminationQuiz", [Myself, housemate], botSkill: 1);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        // Joined before the game's own object is, so this sees the house as the start finds it.
        bool? menuOpenAtStart = null;
        record.onStartGame += (_, _) => menuOpenAtStart = UIInteractionLayer.instance.IsOpen();

        Step("a housemate's menu open as the quiz gathers its players");
        for (var wait = 0; GameManager.instance.GetPlayingGame() is not EliminationQuiz; wait++)
        {
            Expect(wait < 240, "the quiz to start");
            if (!UIInteractionLayer.instance.IsOpen() && menuOpenAtStart is null)
                Tap(housemate);
            Linger(0.5f);
        }
        Expect(menuOpenAtStart == true, "the housemate's menu open as the quiz started");
        Expect(!UIInteractionLayer.instance.IsOpen(), "the menu closed by the quiz");
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        var card = quiz.gameUI!;
        var hint = quiz.standingText!;
        // The show reads the rules out on the card: its own line under them says something else.
        Until(
            () => quiz.questionText!.Text.Contains("you're out", StringComparison.Ordinal),
            seconds: 20,
            what: "the rules on the card"
        );
        Expect(
            !quiz.questionText!.Text.Contains(hint.Text, StringComparison.Ordinal),
            $"the card's line \"{hint.Text}\" not a repeat of the rules over it"
        );

        AnswerWrongUntilOut(quiz);
        Expect(hint.Text == EliminationQuiz.YoureOut, $"the card to say the player is out, not \"{hint.Text}\"");
        Expect(card.Alpha == 1 && Sight.IsInView(hint.Owner), "the card on show, saying so");
        Expect(quiz.choiceParent!.Children.Count == 0, "no choices left for the player who is out");
        Picture("quiz-you-are-out");

        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 60, what: "the quiz to end");
        Expect(
            quiz.IsShowingTheResult && card.Alpha == 1 && hint.Text == EliminationQuiz.YoureOut,
            "the card to stay a moment after the end"
        );
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>
    /// A sharp housemate ends the treasure hunt early by finding everything: the hunt's card stays, with its clock at
    /// nought, and says who won and how many the player found, before it goes.
    /// </summary>
    [Journey("hunt-ends-with-its-result")]
    static void TheHuntSaysHowItEnded()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<TreasureHunt>("treasureHunt", 1, "hunt-result-marker");
        var hunt = (TreasureHunt)GameManager.instance.GetPlayingGame()!;
        // The player was walked to the hunt's chest: the show's words say what has begun, on the card's news line.
        Until(
            () => hunt.announcementText!.Text.StartsWith("Treasure hunt!", StringComparison.Ordinal),
            seconds: 5,
            what: "the hunt's opening words on the news line"
        );
        Expect(
            hunt.announcementUI!.Alpha == 1 && Sight.IsInView(hunt.announcementText!.Owner),
            "the news line on show"
        );
        var winner = "";
        HouseManager.instance.CurrentHouse!.games.Values.Single().onCompletedGame += named =>
            winner = named.FirstOrDefault()?.name ?? "";
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 150, what: "the housemate to find it all");
        Expect(winner == Housemates[0].playerName, $"the housemate to win, not \"{winner}\"");
        var card = hunt.gameUI!;
        var result = hunt.announcementText!;
        Expect(card.Alpha == 1 && hunt.announcementUI!.Alpha == 1, "the hunt's card and its result on show at the end");
        Expect(
            result.Text.Contains(winner) && result.Text.EndsWith("You found 0 of 3.", StringComparison.Ordinal),
            $"the result to name the winner and the player's tally, not \"{result.Text}\""
        );
        Expect(hunt.countdownText!.Text == "00:00", $"the clock stopped, not at {hunt.countdownText.Text}");
        Expect(Sight.IsInView(result.Owner), "the result in sight");
        var (told, items) = (Sight.OnScreen(result.Owner), Sight.OnScreen(hunt.itemsParent!));
        Expect(!told.Overlaps(items), $"the result at {told} clear of the card's list at {items}");
        Picture("hunt-result");
        Until(() => card.Alpha == 0, seconds: IGame.ResultSeconds + 5, what: "the card to go once read");
    }

    /// <summary>
    /// A hold-fast game starts while the player is on their profile, where they chose to be: the game asks them to come
    /// back rather than take them, the profile staying until they answer; "Play" brings them into the house, where the
    /// game's screen is on show with no profile over it.
    /// </summary>
    [Journey("game-from-the-profile")]
    static void AGameCallsThePlayerBackFromTheProfile()
    {
        GivenInHouse();
        Compete("holdFast", [Myself, Housemates[0]], botSkill: 0.5);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        Click("Leave");
        Until(() => ProfileUIItem.instance.Owner.IsActive, what: "the profile");
        Expect(!MyHouseGameFullScreen.instance.Owner.IsActive, "the house put away behind the profile");
        Until(
            () => GameManager.instance.GetPlayingGame() is not null,
            seconds: 90,
            what: "the game to start while the player is on the profile"
        );
        var game = GameManager.instance.GetPlayingGame()!;
        Until(() => Dialogs.Current is MessagePrompt, seconds: 5, what: "the player asked back to the house");
        var asked = (MessagePrompt)Dialogs.Current!;
        Expect(
            asked.Message == IGame.CallBackNotice("Hold Fast")
                && asked.Buttons.Select(button => button.Caption).SequenceEqual([IGame.PlayButton, IGame.NotNowButton]),
            $"the player told what is starting, not \"{asked.Message}\""
        );
        Linger(1);
        Expect(ProfileUIItem.instance.Owner.IsActive, "the profile left as the player had it until they answer");
        Expect(!AnyCanvasDrawn(game), "the game's screens waiting under the profile, not drawn through it");
        Picture("game-from-the-profile");
        Click(IGame.PlayButton);
        Until(() => MyHouseGameFullScreen.instance.Owner.IsActive, seconds: 5, what: "the player back in the house");
        Expect(!ProfileUIItem.instance.Owner.IsActive, "the profile put away");
        Until(
            () => game.gameUI!.Alpha == 1 && Sight.IsInView(game.gameUI.Owner),
            seconds: 2,
            what: "the game's screen on show in the house"
        );
        CompetitionSteps.UntilOverAndWalking();
    }

    /// <summary>
    /// A hold-fast game starts while the player is changing their look at the house's rail, which the game leaves open,
    /// as it may hold changes not yet saved: its screens wait under the editor rather than be drawn through it, and so
    /// does the TV's caption with the game's words; both are on show once the player goes back into the house.
    /// </summary>
    [Journey("game-waits-for-the-editor")]
    static void AGameWaitsUnderTheEditor()
    {
        GivenInHouse();
        Compete("holdFast", [Myself, Housemates[0]], botSkill: 0.5);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");

        Step("the editor opened from the rail in the house");
        ChangeClothesAtTheRail();
        var editor = CharacterSetupController.instance;
        Until(editor.IsCustomisationOpen, what: "the editor");
        Expect(!ProfileUIItem.instance.Owner.IsActive, "no profile under the editor: it was opened from the house");
        Until(() => GameManager.instance.GetPlayingGame() is not null, seconds: 90, what: "the game to start");
        var game = GameManager.instance.GetPlayingGame()!;
        var caption = RevealScreen.instance.tvCanvas;
        Until(() => caption.IsActive, seconds: 10, what: "the game's words on the TV, with their caption");
        Linger(0.5f);
        Expect(editor.IsCustomisationOpen(), "the editor left open");
        var panels = EditorPanels();
        Expect(panels.Count > 0, "the editor's panels on show");
        var drawn = ScreensDrawnOver(game, panels).ToList();
        Expect(drawn.Count == 0, $"nothing of the game drawn with the editor, not {string.Join("; ", drawn)}");
        Picture("game-waits-for-the-editor");

        Step("back to the house");
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
        Click("Leave");
        Until(() => !editor.IsCustomisationOpen(), what: "the editor closed");
        Until(() => MyHouseGameFullScreen.instance.Owner.IsActive, what: "the house");
        Until(() => AnyCanvasDrawn(game), seconds: 2, what: "the game's screens back over the house");
        Expect(
            GameManager.instance.GetPlayingGame() != game || game.gameUI!.Alpha == 1,
            "the game's screen on show while it plays"
        );
        Until(() => !caption.IsActive || IsDrawn(caption), seconds: 2, what: "the TV's caption back over the house");
    }

    /// <summary>The editor's controls on show, by name and where they stand.</summary>
    static List<(string Name, Rect At)> EditorPanels() =>
        [
            .. CharacterSetupController
                .instance.UIContents.GetAllInChildren<Button>()
                .Where(button => Sight.IsInView(button.Owner))
                .Select(button => (button.Owner.Name, Sight.OnScreen(button.Owner))),
        ];

    /// <summary>
    /// The game's screens and the TV's caption that are drawn while the editor is up, each with the editor's controls
    /// it stands over: any of them would show through or over the editor.
    /// </summary>
    static IEnumerable<string> ScreensDrawnOver(IGame game, List<(string Name, Rect At)> panels)
    {
        var screens = game
            .Owner.GetAllInChildren<Canvas>()
            .Where(canvas => canvas.Mode != CanvasMode.World)
            .Select(canvas => canvas.Owner)
            .Append(RevealScreen.instance.messageTextObject);
        foreach (var screen in screens.Where(IsDrawn))
        {
            var at = Sight.OnScreen(screen);
            var over = panels.Where(panel => panel.At.Overlaps(at)).Select(panel => panel.Name);
            yield return $"\"{screen.Name}\" at {at}, over {string.Join(", ", over)}";
        }
    }

    /// <summary>Shown on a canvas that draws, not faded out, and in the window.</summary>
    public static bool IsDrawn(SceneObject screen) => Sight.Widgets.Contains(screen) && Sight.IsInView(screen);

    /// <summary>Answers every question wrong, by pointer, until the quiz puts the player out.</summary>
    public static void AnswerWrongUntilOut(EliminationQuiz quiz)
    {
        Step("answering wrong");
        // Were the housemate wrong too, everyone would stay, and the next question comes.
        while (!quiz.IsOut)
        {
            Until(
                () => quiz.choiceParent!.Children.Count > 0 || quiz.IsOut,
                seconds: 60,
                what: "a question, or the player out"
            );
            if (quiz.IsOut)
                break;
            var asked = quiz.CurrentQuestion!;
            var known = QuestionBanks
                .Topics.Values.SelectMany(bank => bank)
                .Single(entry => entry.Text == asked.question);
            Click($"Choices/{known.Wrong[0]}");
            Until(() => quiz.IsOut || quiz.CurrentQuestion != asked, seconds: 60, what: "the answer judged");
        }
    }

    static bool AnyCanvasDrawn(IGame game) =>
        game.Owner.GetAllInChildren<Canvas>().Exists(canvas => canvas.Mode != CanvasMode.World && canvas.Enabled);
}

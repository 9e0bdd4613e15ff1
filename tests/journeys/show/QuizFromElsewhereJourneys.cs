namespace Halvenor.Journeys;

/// <summary>A quiz that starts while the player is on another screen: back in the house, the question is still theirs.</summary>
static class QuizFromElsewhereJourneys
{
    /// <summary>
    /// The player is reading a housemate's profile as the quiz night starts, and is still there when its first question
    /// is put. Back in the house, the card has that question open, with its choices in reach, and the answer counts.
    /// </summary>
    [Journey("quiz-from-a-housemates-profile")]
    static void FromAHousematesProfile()
    {
        GivenInHouse();
        Compete("personalQuiz", [Myself, Housemates[0]], botSkill: 0.5);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the quiz to be created");
        Tap(Housemates[0]);
        Click("Profile");
        Until(() => HouseMateProfileScreen.instance.IsOpen(), what: "the housemate's profile");
        Until(
            () => GameManager.instance.GetPlayingGame() is not null,
            seconds: 90,
            what: "the quiz to start while the player reads the profile"
        );
        Until(() => Dialogs.Current is MessagePrompt, seconds: 5, what: "the player asked back to the house");
        var question = UntilAskedAway();
        Expect(HouseMateProfileScreen.instance.IsOpen(), "the profile left as the player had it until they answer");
        Picture("quiz-from-a-housemates-profile");
        Click(IGame.PlayButton);
        Until(() => !HouseMateProfileScreen.instance.IsOpen(), seconds: 2, what: "the profile closed");
        ExpectTheQuestionOpen(question);
    }

    /// <summary>
    /// The player is on their own profile as the quiz night starts, and "Play" on the call back takes them in once its
    /// first question is up: the card has it open.
    /// </summary>
    [Journey("quiz-from-the-profile")]
    static void FromTheProfile()
    {
        GivenInHouse();
        Compete("personalQuiz", [Myself, Housemates[0]], botSkill: 0.5);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the quiz to be created");
        Click("Leave");
        Until(() => ProfileUIItem.instance.Owner.IsActive, what: "the profile");
        var question = UntilAskedAway();
        Until(() => Dialogs.Current is MessagePrompt, seconds: 5, what: "the player asked back to the house");
        Click(IGame.PlayButton);
        Until(() => MyHouseGameFullScreen.instance.Owner.IsActive, seconds: 5, what: "the player back in the house");
        ExpectTheQuestionOpen(question);
    }

    /// <summary>Waits, on the other screen, until the quiz's first question has been put and a few seconds of it have gone.</summary>
    static string UntilAskedAway()
    {
        var asked = "";
        HouseManager.instance.CurrentHouse!.games.Values.Single().onAskMultipleChoiceQuestion += question =>
            asked = asked.Length == 0 ? question.question : asked;
        Until(() => asked.Length > 0, seconds: 120, what: "the first question, put while the player is away");
        Linger(3);
        return asked;
    }

    static void ExpectTheQuestionOpen(string question)
    {
        Until(
            () =>
                GameManager.instance.GetPlayingGame()
                    is MultipleChoiceGame { questionText: { } text, choiceParent: { } choices }
                && text.Text == question
                && choices.Children.Count > 0
                && Sight.IsInView(text.Owner),
            seconds: 3,
            what: $"the card to have \"{question}\" open"
        );
        var quiz = (MultipleChoiceGame)GameManager.instance.GetPlayingGame()!;
        Picture("quiz-question-waited");
        Click($"Choices/{quiz.choiceParent!.Children[0].Name}");
        Until(() => quiz.AnswersSent == 1, what: "the answer to go");
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
    }
}

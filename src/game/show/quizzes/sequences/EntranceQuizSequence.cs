/*
 * Leads a player from the teaser to the offer of a place, skipping the name, password or
 * questionnaire where the profile already has them. Each part is pushed on the base class's stack
 * as a step of its own, so _ShowQuiz resumes only when that part has ended. Assessed stores the
 * personality that Questionnaire reads out, and Close finally lets go of the token shop.
 */
namespace Halvenor.Quizes;

/// <summary>The application: teaser, name and password, questionnaire, and the offer of a place.</summary>
public sealed class EntranceQuizSequence(Quiz quiz, QuizPopoup quizUI, Action<int> tokenShopClosed)
    : EntryQuizSequence(quiz, quizUI, tokenShopClosed)
{
    const string HowToWin = "To win the grand prize you must compete and win 7 Halvenor Tiers against other players.";

    /// <summary>
    /// Stands when the sending is given up or brings no personality, so that the line read out
    /// still has a word to quote.
    /// </summary>
    string personalityResult = "Unknown";

    protected override IEnumerator<Wait> _ShowQuiz()
    {
        var player = SettingsManager.instance;
        yield return ChangeProgressionHead(_quizUI.PlayTeaser());
        yield return AwaitLoadingScreen();
        yield return Say(
            "Welcome to Halvenor: The Game.",
            "A reality TV game with a grand prize of up to $1,000,000 in real cash."
        );

        if (QuizPopoup.HasTemporaryName)
            yield return ChangeProgressionHead(_quizUI.RenderUsername());
        if (QuizPopoup.HasTemporaryPassword)
            yield return ChangeProgressionHead(_quizUI.RenderPassword());
        yield return ChangeProgressionHead(player.questionnaireAnswered ? Reminder() : Questionnaire());

        // A player already waiting for a house, or assigned to one, goes straight to Close.
        if (!player.isWaitingForHouse() && !player.hasHouseAssigned())
            yield return IsEntryOpen
                ? OfferEntry("Do you want to compete in Halvenor: The Game to win a grand prize of up to $1,000,000?")
                : Say(EntryClosed, GoAndWatch);
        Close();
    }

    IEnumerator<Wait> Reminder()
    {
        yield return AwaitLoadingScreen();
        yield return Say(HowToWin, "You have completed all interview questions.");
    }

    IEnumerator<Wait> Questionnaire()
    {
        yield return Say("Halvenor will now ask you a series of questions that you must answer.");
        yield return AskQuestions();

        _quizUI.SendQuizAnswers(_quiz, Assessed, givenUp: Progress);
        yield return NextAdvance;
        // These texts are built only when the step resumes, so the interpolated line quotes what
        // Assessed has stored by then.
        yield return Say(
            "Halvenor is now processing your answers.",
            $"Halvenor has determined that your personality type is \"{personalityResult}\"",
            "You would be the perfect addition to a Halvenor House.",
            HowToWin
        );
    }

    void Assessed(string? personality)
    {
        personalityResult = personality ?? personalityResult;
        Progress();
    }
}

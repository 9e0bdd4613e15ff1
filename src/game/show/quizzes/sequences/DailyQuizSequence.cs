/*
 * Shows the popup afresh, asks the questions, sends the answers and parks until Assessed stores a
 * reply, which is read out and posted to the chat unless it is empty.
 */
namespace Halvenor.Quizes;

/// <summary>The quiz machine's quiz, whose result the whole house hears about.</summary>
public sealed class DailyQuizSequence(Quiz quiz, QuizPopoup quizUI) : BaseQuizSequence(quiz, quizUI)
{
    /// <summary>
    /// Null until the sending has ended; empty when it brought no personality.
    /// </summary>
    string? personalityResult;

    protected override IEnumerator<Wait> _ShowQuiz()
    {
        _quizUI.DoShow();
        _quizUI.Reset(_quiz);
        yield return Say("Welcome to today's quiz: " + _quiz.title, "Let's go!");
        yield return AskQuestions();

        _quizUI.SendQuizAnswers(_quiz, Assessed, givenUp: () => Assessed(null));
        // Any advance, such as a press of continue, resumes this step, so it parks again until the
        // field is set.
        while (personalityResult is null)
            yield return NextAdvance;

        if (personalityResult != "")
        {
            yield return Say("Processing answers......", "Your result is: ", personalityResult);
            ChatViewController.SendMessage($"I just got \"{personalityResult}\" in the \"{_quiz.title}\" quiz.");
            ChatViewController.ShowAll();
        }
        _quizUI.DoHide();
    }

    void Assessed(string? personality)
    {
        personalityResult = personality ?? "";
        Progress();
    }
}

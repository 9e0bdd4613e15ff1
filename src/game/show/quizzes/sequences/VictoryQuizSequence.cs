/*
 * Once the loading screen has gone, asks the quiz's questions in a fresh popup, sends the answers
 * and clears up.
 */
namespace Halvenor.Quizes;

public sealed class VictoryQuizSequence(Quiz quiz, QuizPopoup quizUI) : BaseQuizSequence(quiz, quizUI)
{
    protected override IEnumerator<Wait> _ShowQuiz()
    {
        yield return AwaitLoadingScreen();
        _quizUI.DoShow();
        _quizUI.Reset(_quiz);
        yield return AskQuestions();
        SendInterview("Victory");
        _quizUI.ClearUpQuizUI();
    }
}

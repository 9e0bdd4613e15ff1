namespace Halvenor.Tests;

/// <summary>A question's clock counts to when the show closes it, which the server sends with the question.</summary>
public sealed class QuestionClockTests : ScriptedTest
{
    // Each close is a little past a whole second, so that a slow machine still reads the same second.
    [Theory]
    [InlineData(20.4, "20")]
    [InlineData(6.4, "6")]
    [InlineData(40, "20")]
    public void TheClockShowsOnlyTheTimeThatTheShowStillAllows(double secondsToTheClose, string shown)
    {
        var seconds = new Label();
        var quiz = SceneObject
            .Spawn("Quiz")
            .Holding(new SceneObject("Question").With(new Label(), out var question))
            .Holding(new SceneObject("Timer").With(new TimerIcon { numberText = seconds }, out var timer))
            .Add(new FastestFingerQuiz { questionText = question, timer = timer });
        var closes = TrueTime.Instance.ServerUtcNow.AddSeconds(secondsToTheClose);
        var asked = Json.Parse(
            $$"""
            {"gameId": "g", "questionId": "q", "question": "How many legs has a spider?", "timeToAnswer": 20,
             "endTime": "{{closes:O}}"}
            """
        );

        quiz.AskQuestion(new GameQuestion(asked));
        RunFrames();
        Assert.Equal(shown, seconds.Text);
    }
}

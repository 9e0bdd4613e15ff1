namespace Halvenor.Tests;

/// <summary>
/// A game that is over keeps its screen up with the player's result for a while, and gives it up at once to the
/// player's next game.
/// </summary>
public sealed class ResultOnScreenTests : EngineTest
{
    readonly GameManager manager = SceneObject.Spawn("Games").Add(new GameManager());

    sealed class Over : IGame
    {
        public void Ends() => KeepTheResultOnScreen();
    }

    static Over Game(string name) => SceneObject.Spawn(name).Add(new Over { gameUI = new() });

    bool IsUp(Over game) => game.IsShowingTheResult && game.gameUI!.Alpha == 1;

    [Fact]
    public void TheResultStaysItsTimeAlone()
    {
        var quiz = Game("quiz");
        quiz.Ends();
        RunSeconds(IGame.ResultSeconds - 0.5f);
        Assert.True(IsUp(quiz));
        RunSeconds(1);
        Assert.False(quiz.IsShowingTheResult);
        Assert.Equal(0, quiz.gameUI!.Alpha);
    }

    [Fact]
    public void ThePlayersNextGameTakesTheScreenFromTheResultAtOnce()
    {
        var (quiz, pole) = (Game("quiz"), Game("pole"));
        quiz.Ends();
        manager.SetPlayingGame(quiz);
        RunSeconds(1);
        Assert.True(IsUp(quiz));

        manager.SetPlayingGame(pole);
        RunFrames(2);
        Assert.False(quiz.IsShowingTheResult);
        Assert.Equal(0, quiz.gameUI!.Alpha);
    }
}

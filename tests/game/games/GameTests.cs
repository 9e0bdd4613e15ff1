/*
 * Checks what the house's games share, such as titles, the end of play and the result screen, and
 * some pieces of single games, such as clocks, the bomb's monitor and the hold button. Each test
 * builds only the objects it needs, calls them directly and mostly lets frames or seconds run
 * before it looks. The games are never handed the manager field, yet finishing one clears the
 * manager's players and playing game.
 */
using System.Globalization;

namespace Halvenor.Tests;

public sealed class GameTests : EngineTest
{
    readonly GameManager manager = SceneObject.Spawn("Games").Add(new GameManager());

    /// <summary>
    /// The last record has no title, so the fallback name is due, and not its skin or subType.
    /// </summary>
    [Theory]
    [InlineData(
        """{"subType": "danceDanceRevolution", "skin": "Headofhula", "title": "Head of Hula"}""",
        "Head of Hula"
    )]
    [InlineData(
        """{"subType": "boomGoesTheBomb", "skin": "RaiseTheVeto", "title": "Raise the Veto"}""",
        "Raise the Veto"
    )]
    [InlineData("""{"subType": "danceDanceRevolution", "skin": "Disco"}""", IGame.UnnamedGame)]
    public void AGameIsCalledWhatTheHouseNamesItNeverItsKind(string record, string title) =>
        Assert.Equal(title, IGame.TitleOf(new(Json.Parse(record))));

    [Fact]
    public void TheCompletionOfAnyGameEndsEveryonesPlay()
    {
        var (first, second) = (Game("quiz"), Game("hold"));
        foreach (var id in new[] { "ann", "bob", "cy", "bob" })
            manager.AddRunningPlayer(id);
        manager.SetPlayingGame(second);
        Assert.True(manager.IsPlayerInGame("cy") && manager.ArePlayersInGame);

        // The completed game is not the one being played, and its results name only ann; bob,
        // entered twice, and cy must be out as well.
        first.OnCompletedGame([new(Json.Parse("""{"id": "ann"}"""))]);
        Assert.False(manager.ArePlayersInGame || manager.IsPlayerInGame("bob"));
        Assert.Null(manager.PlayingGame);
        Assert.False(first.LocalPlayerInGame);
        Assert.Equal(IGame.Dropped, first.GetGameCams().Single().Priority);
        Assert.Equal(0, first.gameUI!.Alpha);
    }

    [Theory]
    [InlineData(12.4f, "0:12")]
    [InlineData(100, "1:00")]
    [InlineData(0.4f, "0:00")]
    public void TheTimeToAnswerReadsAsMinutesAndSeconds(float seconds, string shown) =>
        Assert.Equal(shown, SimonGame.TimeLeft(seconds));

    [Fact]
    public void TheBombCountsDownInHundredthsAndThenShowsNoTime()
    {
        var (time, status) = (new Label(), new Label());
        var bomb = SceneObject
            .Spawn("Bomb")
            .Holding(new SceneObject("Time").With(time), new SceneObject("Status").With(status))
            .Add(
                new BoomGoesTheBombGame_BombItem
                {
                    gameUI = new("Face"),
                    countDownText = time,
                    normalText = status,
                    interactionBlocker = new("Blocker"),
                }
            );
        RunFrames();
        bomb.StartCountDown(12.5f);
        RunFrames();
        // One frame off 12.5 leaves a little under it, such as 12.48, so only the first decimal is
        // pinned down; the last digit depends on the frame's length.
        Assert.StartsWith("12:4", time.Text);
        RunSeconds(13);
        Assert.Equal("--:--", time.Text);
        // Seconds stand before the colon and hundredths after it: 12.5 gives 12 and 50, with no
        // minutes.
        Assert.Equal("12:50", BoomGoesTheBombGame_BombItem.Clock(12.5f));
    }

    [Fact]
    public void TheBombsClockIsTheSameWhereADecimalPointIsAComma()
    {
        // German formatting writes 12.5 with a comma, which would show in a clock built from
        // culture-bound text. The culture is put back in finally, since it stays with the thread
        // and could reach another test.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new("de-DE");
        try
        {
            Assert.Equal("12:50", BoomGoesTheBombGame_BombItem.Clock(12.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheScoreboardListsEachScoreOnALineOfItsOwn()
    {
        var board = SceneObject
            .Spawn("Board")
            .Add(new BoomGoesTheBombGame_ScoreboardItem { scoreText = new(), instructionsText = new() });
        board.ShowScores([new("a", 3, true), new("b", 0, false)]);
        // Each score brings its line break before it, so the text opens with an empty line; the
        // flag is printed as C# writes a bool.
        Assert.Equal("\r\na 3 True\r\nb 0 False", board.scoreText.Text);
    }

    /// <summary>A house that loads while a reveal plays has its TV switched on before the TV's first frame.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheMonitorStartsDarkUnlessSwitchedOnFirst(bool switchedOnAtOnce, bool on)
    {
        var (words, off) = (new Label(), new SceneObject("Off"));
        var monitor = SceneObject
            .Spawn("TV")
            .Holding(off)
            .Add(
                new BoomGoesTheBombGame_MonitorItem
                {
                    TVEmissiveMaterial = new(Shader.Lit),
                    countDownText = words,
                    textParent = new SceneObject("Words").With(words),
                    imageParent = new("Strip"),
                    offImage = off,
                }
            );
        // No frame has run yet, so what the monitor does on its first frame must leave this
        // switch-on standing.
        if (switchedOnAtOnce)
            monitor.SetTVActive();
        RunFrames(2);
        Assert.Equal(on, monitor.textParent.ActiveSelf);
        Assert.Equal(on, monitor.imageParent.ActiveSelf);
        Assert.Equal(!on, off.ActiveSelf);
    }

    [Fact]
    public void TheHoldButtonWandersWithinItsPaddingAtItsOwnPace()
    {
        var area = SceneObject.Spawn("Area").Sized(1000, 600);
        var button = new SceneObject("Button").Sized(100, 100);
        area.Holding(button);
        button.Add(new HoldFastButton());
        RunSeconds(4.9f);
        Assert.Equal(Vector2.Zero, button.Rect.AnchoredPosition);
        var last = Vector2.Zero;
        for (var frame = 0; frame < 3000; frame++)
        {
            RunFrames();
            var at = button.Rect.AnchoredPosition;
            // Positions are counted from the area's middle: half of 1000 less 80 lets x run to 420
            // either way, and half of 600 less 64 lets y run to 236.
            Assert.InRange(at.X, -500 + 80, 500 - 80);
            Assert.InRange(at.Y, -300 + 64, 300 - 64);
            Assert.True(Vector2.Distance(at, last) <= 30 * FrameTime + 0.01f, "it glides at 30 a second");
            last = at;
        }
    }

    [Fact]
    public void AResultHeldOnScreenGoesAfterItsTimeOrAsThePlayersNextGameBegins()
    {
        var waited = ResultOnScreen("waited");
        RunSeconds(IGame.ResultSeconds - 1);
        Assert.True(waited.IsShowingTheResult && waited.gameUI!.Alpha == 1);
        RunSeconds(1.5f);
        Assert.False(waited.IsShowingTheResult);
        Assert.Equal(0, waited.gameUI!.Alpha);

        var cutShort = ResultOnScreen("cut short");
        RunSeconds(1);
        manager.SetPlayingGame(Game("next"));
        RunFrames(2);
        Assert.False(cutShort.IsShowingTheResult);
        Assert.Equal(0, cutShort.gameUI!.Alpha);
    }

    /// <summary>
    /// Turns the screen off before the game ends, so an Alpha of 1 afterwards shows that ending the
    /// game turned it back on.
    /// </summary>
    ShowsItsResult ResultOnScreen(string name)
    {
        var game = SceneObject.Spawn(name).Add(new ShowsItsResult { gameUI = new() });
        RunFrames();
        game.gameUI!.Off();
        game.Over();
        RunFrames();
        Assert.True(game.IsShowingTheResult && game.gameUI!.Alpha == 1);
        return game;
    }

    sealed class ShowsItsResult : IGame
    {
        public void Over() => KeepTheResultOnScreen();
    }

    /// <summary>
    /// The camera starts at Live and is entered in the game's own list, so a test can see it fall
    /// to Dropped when play ends.
    /// </summary>
    IGame Game(string name)
    {
        var camera = new SceneObject("Camera").With(new VirtualCamera { Priority = IGame.Live }, out var shot);
        var game = SceneObject.Spawn(name).Holding(camera).Add(new IGame { gameUI = new() });
        game.GetGameCams().Add(shot);
        return game;
    }
}

namespace Halvenor.Tests;

public sealed class AsideDuringGamesTests : EngineTest
{
    readonly GameManager manager = SceneObject.Spawn("Games").Add(new GameManager());
    readonly SceneObject chat = new("Chat");
    readonly SceneObject button = new("Unfold");
    readonly AsideDuringGames aside;

    public AsideDuringGamesTests()
    {
        button.SetActive(false);
        aside = SceneObject
            .Spawn("Corner")
            .Holding(chat, button)
            .Add(new AsideDuringGames { piece = chat, standIn = button });
    }

    void Games(bool on)
    {
        if (on)
            manager.GetGamesInProgress()["quiz"] = SceneObject.Spawn("Quiz").Add(new IGame());
        else
            manager.GetGamesInProgress().Clear();
        RunFrames();
    }

    static void Show(SceneObject shown, SceneObject instead)
    {
        shown.SetActive(true);
        instead.SetActive(false);
    }

    bool IsFolded => !chat.ActiveSelf && button.ActiveSelf;

    [Fact]
    public void TheChatFoldsForEachGameAndOpensAgainAfterIt()
    {
        RunFrames();
        Assert.False(IsFolded);
        for (var game = 0; game < 2; game++)
        {
            Games(on: true);
            Assert.True(IsFolded);
            Games(on: false);
            Assert.False(IsFolded);
        }
    }

    [Fact]
    public void AChatTheViewerOpensOrFoldsThemselvesStaysAsTheyLeftIt()
    {
        Games(on: true);
        Show(chat, instead: button);
        RunFrames(3);
        Assert.False(IsFolded);
        Games(on: false);
        Assert.False(IsFolded);

        // Folded by hand before the game begins, so the game's end must not open it: only a fold
        // made for a game is undone.
        Show(button, instead: chat);
        Games(on: true);
        Games(on: false);
        Assert.True(IsFolded);
    }

    [Fact]
    public void TheOtherReasonToStandAsideKeepsTheChatFoldedUntilNeitherHolds()
    {
        // The lambda captures the variable itself, so setting it to false later changes what
        // alsoWhile answers.
        var isCardOut = true;
        aside.alsoWhile = () => isCardOut;
        RunFrames();
        Assert.True(IsFolded);
        Games(on: true);
        Assert.True(IsFolded);
        isCardOut = false;
        RunFrames();
        Assert.True(IsFolded);
        Games(on: false);
        Assert.False(IsFolded);
    }
}

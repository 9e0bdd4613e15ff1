/*
 * Ties a round's events to the wires on screen, the bomb prop and the scoreboard. Subscribe finds
 * those pieces and hooks the events, and OnStartGame arms the bomb and sets the scores to zero. A
 * question then goes from ShowSequence, which hides the wires while the items are read, to
 * OnWaitingForInput, which shows them and starts the countdown, and on to OnShowMessage or
 * OnExploded, which stop it. The pieces may be missing, so calls to them are skipped on null.
 */
namespace Halvenor;

/// <summary>Bomb defusal: the wires are read out in order, then the player cuts the one that the screen asks for.</summary>
public sealed class BoomGoesTheBomb : SimonGame
{
    const float SequenceStep = 1;

    SceneObject? _wireParent;

    // The set's own bomb, whose display counts down while a wire is asked for, and its board of right answers.
    BoomGoesTheBombGame_BombItem? _bomb;
    BoomGoesTheBombGame_ScoreboardItem? _scoreboard;
    readonly List<BoomScore> _scores = [];

    public IReadOnlyList<BoomScore> Scores => _scores;

    IEnumerable<SceneObject> Wires => _wireParent?.Children ?? [];

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        game.onWaitingForInput += OnWaitingForInput;
        game.onExploded += OnExploded;
        game.onShowSequence += ShowSequence;
        game.onCorrectChoice += CountRightAnswer;
        gameTextIcon = CompetitionIcon(popup => popup.IconCompetitionSpriteBoom);
        _bomb = _setFurniture?.Owner.GetInChildren<BoomGoesTheBombGame_BombItem>();
        _scoreboard = _setFurniture?.Owner.GetInChildren<BoomGoesTheBombGame_ScoreboardItem>();
        _wireParent = gameUI?.Owner.DepthFirst("Wires");
        foreach (var wire in Wires)
            if (wire.GetInChildren<Button>() is { } button)
            {
                // The wire's object name is itself the answer sent, so renaming a wire changes
                // what the game receives.
                var answer = wire.Name;
                button.Clicked += () => SendInput(answer);
            }
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        _bomb.OrNull()?.StopBomb();
        HouseManager.instance.RebuildNavMesh();
        _thisGame.onWaitingForInput -= OnWaitingForInput;
        _thisGame.onExploded -= OnExploded;
        _thisGame.onShowSequence -= ShowSequence;
        _thisGame.onCorrectChoice -= CountRightAnswer;
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        AnnounceColouredGame();
        _bomb?.StartBomb(this);
        _scores.Clear();
        _scores.AddRange(housemates.Select(housemate => new BoomScore(housemate.name, 0, false)));
        _scoreboard?.ShowScores(_scores);
    }

    void CountRightAnswer(Housemate housemate) => Score(housemate, score => score with { score = score.score + 1 });

    void Score(Housemate housemate, Func<BoomScore, BoomScore> change)
    {
        // A line's id holds the housemate's name. Someone who wasn't among the housemates given to
        // OnStartGame has no line, and the change is dropped.
        var at = _scores.FindIndex(score => score.id == housemate.name);
        if (at < 0)
            return;
        _scores[at] = change(_scores[at]);
        _scoreboard?.ShowScores(_scores);
    }

    /// <summary>The monitor and the voice share one list: the voice takes each item off as it speaks it.</summary>
    public void ShowSequence(GameSequence sequence)
    {
        // A copy, because the voice takes items off it and the game's own sequence must stay
        // whole. A missing sequence reads as an empty one.
        _reading = [.. sequence.sequence ?? []];
        TVAnnouncerController.instance.OrNull()?.ShowTVGame(gameTextIcon);
        _monitorFurniture?.ShowSequence(_reading);
        ReadOut(SpeakSequence(_reading, SequenceStep, SetPosition));
        ShowWires(false);
    }

    /// <summary>
    /// Each sequence gets a new list, but a running one may only be emptied in place: the monitor's
    /// routine holds this same list and waits for it to run out.
    /// </summary>
    List<string> _reading = [];

    // The monitor shows what is left to read: emptied, it gives way to the house's question.
    protected override void OnReadingCut() => _reading.Clear();

    public override void OnWaitingForInput(GameAwaitingInput input)
    {
        base.OnWaitingForInput(input);
        ShowWires(true);
        _bomb?.StartCountDown(input.timeToAnswer);
    }

    public override void OnShowMessage(GameMessage message)
    {
        base.OnShowMessage(message);
        ShowWires(false);
        // Stops the clock as well as blocking the wires; with time still running, the bomb's next
        // update would bring back the countdown that ResetText hides.
        _bomb?.CheckTappedItem();
        _bomb?.ResetText("Armed");
    }

    void ShowWires(bool shown)
    {
        foreach (var wire in Wires)
            wire.SetActive(shown);
    }

    void ResetWires()
    {
        // Shows a wire's first child and hides its second; wires with fewer than two children are
        // left as they are.
        foreach (var wire in Wires.Where(wire => wire.Children.Count >= 2))
        {
            wire.Children[0].SetActive(true);
            wire.Children[1].SetActive(false);
        }
    }

    public override void OnExploded(List<Housemate> housemates)
    {
        ResetWires();
        base.OnExploded(housemates);
        _setAnimator?.Play("Explosion");
        _bomb?.CheckTappedItem();
        _bomb?.ResetText("BOOM!");
        // The points stay: after three right answers the line goes from "3 False" to "3 True".
        foreach (var housemate in housemates)
            Score(housemate, score => score with { exploded = true });
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        ResetWires();
        base.OnCompletedGame(housemates);
    }
}

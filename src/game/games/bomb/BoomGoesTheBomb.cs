namespace Halvenor;

/// <summary>Bomb defusal: the wires are read out in order, then the player cuts the one that the screen asks for.</summary>
public sealed class BoomGoesTheBomb : SimonGame
{
    const float SequenceStep = 1;

    SceneObject? _wireParent;

    IEnumerable<SceneObject> Wires => _wireParent?.Children ?? [];

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        game.onWaitingForInput += OnWaitingForInput;
        game.onExploded += OnExploded;
        game.onShowSequence += ShowSequence;
        gameTextIcon = CompetitionIcon(popup => popup.IconCompetitionSpriteBoom);
        _wireParent = gameUI?.Owner.DepthFirst("Wires");
        foreach (var wire in Wires)
            if (wire.GetInChildren<Button>() is { } button)
            {
                var answer = wire.Name;
                button.Clicked += () => SendInput(answer);
            }
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        HouseManager.instance.RebuildNavMesh();
        _thisGame.onWaitingForInput -= OnWaitingForInput;
        _thisGame.onExploded -= OnExploded;
        _thisGame.onShowSequence -= ShowSequence;
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        AnnounceColouredGame();
    }

    /// <summary>The monitor and the voice share one list: the voice takes each item off as it speaks it.</summary>
    public void ShowSequence(GameSequence sequence)
    {
        List<string> items = [.. sequence.sequence ?? []];
        TVAnnouncerController.instance.OrNull()?.ShowTVGame(gameTextIcon);
        _monitorFurniture?.ShowSequence(items);
        StartRoutine(SpeakSequence(items, SequenceStep, SetPosition));
        ShowWires(false);
    }

    public override void OnWaitingForInput(GameAwaitingInput input)
    {
        base.OnWaitingForInput(input);
        ShowWires(true);
    }

    public override void OnShowMessage(GameMessage message)
    {
        base.OnShowMessage(message);
        ShowWires(false);
    }

    void ShowWires(bool shown)
    {
        foreach (var wire in Wires)
            wire.SetActive(shown);
    }

    void ResetWires()
    {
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
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        ResetWires();
        base.OnCompletedGame(housemates);
    }
}

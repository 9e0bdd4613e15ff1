namespace Halvenor;

/// <summary>A cocktail to remember: after the spoken order, the player gets a button for each ingredient, shuffled.</summary>
public partial class SimonSaysMix : SimonGame
{
    const int MostInAColumn = 6;

    public required Template buttonPrefab;
    public required SceneObject vertLayout;
    public required SceneObject gridLayout;

    readonly List<SceneObject> liveButtons = [];

    public override void Subscribe(Game game)
    {
        game.onWaitingForInput += OnWaitingForInput;
        game.onShowSequence += ShowSequence;
        game.onExploded += OnExploded;
        base.Subscribe(game);
    }

    public override void UnSubscribe()
    {
        _thisGame.onWaitingForInput -= OnWaitingForInput;
        _thisGame.onShowSequence -= ShowSequence;
        _thisGame.onExploded -= OnExploded;
        base.UnSubscribe();
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        if (!IsBystander)
            Preload(items);
    }

    public void ShowSequence(GameSequence sequence)
    {
        replayed = [.. sequence.sequence ?? []];
        ReadOut(PlaySequence(replayed, sequence));
    }

    /// <summary>The sequence being read out, whose buttons are made once the reading ends.</summary>
    List<string> replayed = [];

    // The reading keeps the house's pace in real seconds, so that the buttons are made by the time the house asks.
    IEnumerator<Wait> PlaySequence(List<string> items, GameSequence sequence)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var spoken = items[i].Replace('_', ' ');
            scrollText.ShowMessage(spoken);
            PollyRequests.Instance.RequestSentence(spoken, SetPosition, Speech);
            var timing = sequence.timings is { } timings && i < timings.Length ? timings[i] : 0;
            yield return Wait.RealSeconds((timing + sequence.delayBetweenMessages) * 0.001f);
        }
        MakeButtons(items);
    }

    // Cut short by the house moving on: the choice will be the player's, so the buttons are made at once.
    protected override void OnReadingCut() => MakeButtons(replayed);

    void MakeButtons(List<string> items)
    {
        if (!_localPlayerInGame)
            return;
        var container = items.Count > MostInAColumn ? gridLayout : vertLayout;
        foreach (var item in items)
        {
            var button = buttonPrefab.Instantiate(container);
            var label = button.GetInChildren<Label>()!;
            label.Text = item;
            button.GetInChildren<Button>()!.Clicked += () => SendInput(label.Text);
            liveButtons.Add(button);
            button.SetActive(false);
        }
        Shuffle();
    }

    /// <summary>Moves each button to a random place among its siblings, the last place excepted.</summary>
    void Shuffle()
    {
        foreach (var button in liveButtons)
            button.SiblingIndex = Rng.Range(0, Math.Max(0, liveButtons.Count - 1));
    }

    public override void OnWaitingForInput(GameAwaitingInput input)
    {
        CutReading();
        foreach (var button in liveButtons)
            button.SetActive(true);
        base.OnWaitingForInput(input);
    }

    public override void SendInput(string input)
    {
        base.SendInput(input);
        ClearButtons();
    }

    public override void OnExploded(List<Housemate> housemates)
    {
        base.OnExploded(housemates);
        _setAnimator?.Play("Explosion");
        ClearButtons();
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        base.OnCompletedGame(housemates);
        ClearButtons();
    }

    void ClearButtons()
    {
        replayed = [];
        CutReading();
        vertLayout.ClearChildren();
        gridLayout.ClearChildren();
        liveButtons.Clear();
    }
}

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
        replaying?.Stop();
        replayed = [.. sequence.sequence ?? []];
        replaying = StartRoutine(PlaySequence(replayed, sequence));
    }

    /// <summary>The sequence being read out, and the reading, until its buttons are made.</summary>
    List<string> replayed = [];
    Routine? replaying;

    // The reading keeps the house's pace in real seconds: the frame clock is capped, and falls behind it when frames
    // are slow, which left the player's buttons still unmade when the house asked for their choice.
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

    void MakeButtons(List<string> items)
    {
        replaying = null;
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
        // Asked before the reading is done: the choice is the player's now, so the buttons come at once.
        if (replaying is { IsRunning: true } reading)
        {
            reading.Stop();
            MakeButtons(replayed);
        }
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
        replaying?.Stop();
        replaying = null;
        vertLayout.ClearChildren();
        gridLayout.ClearChildren();
        liveButtons.Clear();
    }
}

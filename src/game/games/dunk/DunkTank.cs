namespace Halvenor;

/// <summary>
/// The dunk tank: the pins are read out in order, then the player pulls the one the screen asks for. A wrong pin
/// drops the first housemate named into the water.
/// </summary>
public sealed class DunkTank : SimonGame
{
    const float SequenceStep = 0.8f;
    const float PinTravel = 80;
    const float DunkDelay = 0.5f;

    SceneObject? _pinsParent;
    Rectangle? _pulledPin;

    /// <summary>The show's last words on the banner, which end in its verdict.</summary>
    string _lastMessage = "";

    /// <summary>Those the explosion named, the first of whom falls in; empty where nothing exploded.</summary>
    List<string> _caught = [];

    IEnumerable<SceneObject> Pins => _pinsParent?.Children ?? [];

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        game.onWaitingForInput += OnWaitingForInput;
        game.onExploded += OnExploded;
        game.onShowSequence += OnShowSequence;
        _pinsParent = gameUI?.Owner.DepthFirst("Pins");
        _pulledPin = Pins.FirstOrDefault()?.Find("Pin")?.Rect;
        gameTextIcon = CompetitionIcon(popup => popup.IconCompetitionSpriteDunk);
        foreach (var pin in Pins)
            if (pin.GetInChildren<Button>() is { } button)
                button.Clicked += () => Pull(pin);
    }

    /// <summary>Sends the pin's name; it slides out to the left at even places and to the right at odd ones.</summary>
    void Pull(SceneObject pin)
    {
        SendInput(pin.Name);
        _pulledPin = pin.Find("Pin")?.Rect;
        if (_pulledPin is null)
            return;
        var offset = pin.SiblingIndex % 2 == 0 ? -PinTravel : PinTravel;
        _pulledPin.SetRight(-offset);
        _pulledPin.SetLeft(offset);
    }

    void PutPinBack()
    {
        _pulledPin?.SetRight(0);
        _pulledPin?.SetLeft(0);
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        _thisGame.onWaitingForInput -= OnWaitingForInput;
        _thisGame.onExploded -= OnExploded;
        _thisGame.onShowSequence -= OnShowSequence;
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        AnnounceColouredGame();
    }

    public void OnShowSequence(GameSequence sequence)
    {
        PutPinBack();
        TVAnnouncerController.instance.OrNull()?.ShowTVGame(gameTextIcon);
        var voiceAt = _monitorFurniture?.Owner.Position ?? SetPosition;
        ReadOut(SpeakSequence([.. sequence.sequence ?? []], SequenceStep, voiceAt));
        ShowPins(false);
    }

    public override void OnWaitingForInput(GameAwaitingInput input)
    {
        base.OnWaitingForInput(input);
        ShowPins(true);
    }

    public override void OnShowMessage(GameMessage message)
    {
        base.OnShowMessage(message);
        if (message.messages is [.., var last])
            _lastMessage = last;
        ShowPins(false);
    }

    void ShowPins(bool shown)
    {
        foreach (var pin in Pins)
            pin.SetActive(shown);
    }

    public override void OnExploded(List<Housemate> housemates)
    {
        _caught = [.. housemates.Select(housemate => housemate.id)];
        PutPinBack();
        if (
            housemates is [var loser, ..]
            && TankOf(loser)?.Owner.Find("GameCams/LoseCam")?.Get<VirtualCamera>() is { } close
        )
            _loseCam = close;
        base.OnExploded(housemates);
        if (housemates is [var dunked, ..])
            StartRoutine(Dunk(dunked));
    }

    /// <summary>The tank a housemate sits on: each player has their own, and the close look films the loser's.</summary>
    FurnitureItem? TankOf(Housemate housemate) =>
        AvatarOf(housemate) is { } avatar
            ? _thisGame
                .config.furnitureIds.GetValueOrDefault("set", [])
                .Select(id => FurnitureController.instance.GetFurnitureItem(id))
                .OfType<FurnitureItem>()
                .MinBy(tank => Vector3.DistanceSquared(tank.Owner.Position, avatar.Owner.Position))
            : null;

    IEnumerator<Wait> Dunk(Housemate dunked)
    {
        yield return Wait.Seconds(DunkDelay);
        AvatarOf(dunked)?.PlayFallOffAnimation();
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        PutPinBack();
        var wasPlaying = _localPlayerInGame;
        base.OnCompletedGame(housemates);
        if (!wasPlaying)
            return;
        // The player reads the verdict a while, with how it went for them under it; there is nothing left to pull.
        ShowPins(false);
        var own = FateOf(_caught, _thisGame.winnerId, PlayerController.mainPlayerId);
        scrollText.ShowMessage(_lastMessage.Length == 0 ? own : $"{_lastMessage} {own}");
        KeepTheResultOnScreen();
        gameUI?.Interactable = false;
        _caught = [];
    }

    /// <summary>
    /// The player's own fate, under the show's verdict: in the water where the blast caught them first, for only the
    /// first it names falls in; the winner where the house names them; dry otherwise.
    /// </summary>
    public static string FateOf(IReadOnlyList<string> caught, string winnerId, string? me) =>
        caught is [var first, ..] && first == me ? InTheWater
        : winnerId == me ? YouWin
        : StayedDry;

    public const string InTheWater = "You're in the water!";
    public const string YouWin = "You win!";
    public const string StayedDry = "You stayed dry!";
}

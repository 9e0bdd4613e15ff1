namespace Halvenor;

/// <summary>
/// What every competition on screen shares: its record, who is watching it (a spectator, a player or a bystander), the
/// housemate it follows, its cameras and its interface. The server runs the game; this only shows it.
/// </summary>
public partial class IGame : Component
{
    public const int Live = int.MaxValue;
    public const int Dropped = int.MinValue;

    const float CanvasPlaneDistance = 0.5f;
    const int CanvasSortingOrder = 10;

    public string ID = "";
    public string RewardType = "";
    public int Difficulty;
    public int Rounds;

    /// <summary>The game's interface, hidden until the local player plays.</summary>
    public CanvasGroup? gameUI;

    protected Game _thisGame = null!;
    protected bool _spectatingGame;
    protected bool _localPlayerInGame;
    protected PlayerController? _targetPlayer;
    protected List<VirtualCamera> _gameCams = [];
    protected VirtualCamera? _loseCam;
    bool canvasesShown = true;

    public bool LocalPlayerInGame => _localPlayerInGame;

    /// <summary>The viewer lives in the house but doesn't play this game.</summary>
    protected bool IsBystander => !_spectatingGame && !_localPlayerInGame;

    public List<VirtualCamera> GetGameCams() => _gameCams;

    public virtual void Subscribe(Game game)
    {
        (ID, RewardType) = (game.id, game.rewardType);
        (Difficulty, Rounds) = (game.config.difficulty, game.config.rounds);
        game.onStartGame += OnStartGame;
        game.onCompletedGame += OnCompletedGame;
        game.onShowMessage += OnShowMessage;
        _thisGame = game;
    }

    public virtual void UnSubscribe()
    {
        _thisGame.onStartGame -= OnStartGame;
        _thisGame.onCompletedGame -= OnCompletedGame;
        _thisGame.onShowMessage -= OnShowMessage;
    }

    public virtual void OnStartGame(Game game, List<Housemate> housemates)
    {
        var houseManager = HouseManager.instance;
        if (_spectatingGame)
            _targetPlayer = RandomAvatarOf(housemates);
        else
        {
            _localPlayerInGame = housemates.Exists(housemate => housemate.id == PlayerController.mainPlayerId);
            if (_localPlayerInGame)
            {
                GameManager.instance.SetPlayingGame(this);
                TakeOverFromThePlayer(game);
                gameUI?.On();
                _targetPlayer = PlayerController.s_mainPlayer;
            }
            else
                _targetPlayer = RandomAvatarOf(housemates);
            houseManager.LogHouseEventToServer("game", "OnStartGame Complete", game.type + game.subType);
        }
        foreach (var housemate in housemates)
            GameManager.instance.AddRunningPlayer(housemate.id);
    }

    public virtual void OnCompletedGame(List<Housemate> housemates)
    {
        foreach (var housemate in housemates)
            GameManager.instance.RemoveRunningPlayer(housemate.id);
        GameManager.instance.ClearPlayingGame();
        StopCallingThePlayerBack();
        wasAway = false;
        gameUI?.Off();
        _targetPlayer = null;
        _localPlayerInGame = false;
        foreach (var camera in _gameCams)
            camera.Priority = Dropped;
    }

    public virtual void OnShowMessage(GameMessage message) { }

    /// <summary>
    /// Puts the game's canvases under the house's interface, each with its first group hidden. They stay over the
    /// screen: the chat-input canvas's camera draws the menus, which a house covers.
    /// </summary>
    public void OverrideCanvasCameras()
    {
        foreach (var canvas in Owner.GetAllInChildren<Canvas>())
        {
            if (canvas.Mode == CanvasMode.World)
                continue;
            (canvas.PlaneDistance, canvas.SortingOrder) = (CanvasPlaneDistance, CanvasSortingOrder);
            canvas.Owner.GetInChildren<CanvasGroup>(includeInactive: true)?.Off();
        }
    }

    /// <summary>The game's screens belong over the house: they step aside while another stage is shown instead.</summary>
    protected override void OnLateUpdate()
    {
        if (callingThePlayerBack is not null && !IsPlayerAwayFromTheHouse)
            StopCallingThePlayerBack();
        NoticeThePlayerBack();
        var shown = !OverTheHouseOnly.IsHouseCovered;
        if (shown == canvasesShown)
            return;
        canvasesShown = shown;
        foreach (var canvas in Owner.GetAllInChildren<Canvas>(includeInactive: true))
            if (canvas.Mode != CanvasMode.World)
                canvas.Enabled = shown;
    }

    protected override void OnCreate()
    {
        OverrideCanvasCameras();
        _spectatingGame = HouseManager.instance.OrNull()?.CurrentHouse is WatchingHouse or ClipHouse;
    }

    protected static PlayerController? AvatarOf(Housemate? housemate) =>
        housemate is null ? null : HouseManager.instance.GetPlayerForID(housemate.id).OrNull();

    /// <summary>
    /// The housemate this viewer follows. A spectator who came in after the start was given nobody, and follows the first
    /// of those the house names whose avatar is drawn.
    /// </summary>
    protected PlayerController? FollowedAmong(List<Housemate> housemates)
    {
        if (_spectatingGame && !_targetPlayer.Exists())
        {
            _targetPlayer = housemates.Select(AvatarOf).FirstOrDefault(avatar => avatar is not null);
            if (_targetPlayer is null)
                return null;
            // Those named are in a game under way, as the start would have listed them.
            foreach (var housemate in housemates)
                GameManager.instance.AddRunningPlayer(housemate.id);
            OnFollowingLate();
        }
        return _targetPlayer.OrNull();
    }

    /// <summary>A late spectator now follows someone: the game's cameras take over the picture.</summary>
    protected virtual void OnFollowingLate() { }

    static PlayerController? RandomAvatarOf(List<Housemate> housemates) =>
        housemates.Count == 0 ? null : AvatarOf(housemates.GetRandomElement());
}

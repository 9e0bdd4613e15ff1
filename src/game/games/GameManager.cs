namespace Halvenor;

/// <summary>
/// Turns each competition of the shown house into a game object, loaded from the "housegame" bundle, and answers the
/// rest of the client's questions about who is playing.
/// </summary>
public sealed partial class GameManager : Component
{
    public const string Bundle = "housegame";
    const int LoadPriority = 2;

    public static GameManager instance = null!;

    readonly Dictionary<string, IGame> _runningGames = [];
    List<string> _runningPlayers = [];
    IGame? _playingGame;

    public enum GameType
    {
        boomGoesTheBomb = 0,
        fastestFinger = 1,
        diaryRoomQuiz = 2,
        personalQuiz = 3,
        holdFast = 4,
        eliminationQuiz = 5,
        holdFastSingle = 6,
        danceDanceRevolution = 7,
        None = 8,
    }

    public IGame? PlayingGame => _playingGame;

    public bool IsLocalPlayerInGame => _runningGames.Values.Any(game => game.LocalPlayerInGame);

    public bool ArePlayersInGame => _runningPlayers.Count > 0;

    public bool RunningGameIsPrivate => _runningGames.Values.Any(game => game is DiaryRoomQuiz);

    /// <summary>The template that a game is dressed in: its kind followed by its skin.</summary>
    public static string TemplateName(Game game) => game.subType + game.skin;

    public void AddRunningGame(Game game) => StartRoutine(_AddRunningGame(game));

    public void RemoveRunningGame(string id)
    {
        if (!_runningGames.Remove(id, out var game))
            return;
        game.UnSubscribe();
        game.Owner.Destroy();
    }

    public void ClearGames()
    {
        foreach (var id in _runningGames.Keys.ToList())
            RemoveRunningGame(id);
        _runningGames.Clear();
        // The played game went with the others; a new complete state starts it again if it is still on.
        ClearPlayingGame();
    }

    public Dictionary<string, IGame> GetGamesInProgress() => _runningGames;

    public void SetPlayingGame(IGame game) => _playingGame = game;

    public IGame? GetPlayingGame() => _playingGame;

    /// <summary>When the player's last game let them go, in game time; never, before their first.</summary>
    public float PlayingGameEndedAt { get; private set; } = float.NegativeInfinity;

    public void ClearPlayingGame()
    {
        if (_playingGame is not null)
            PlayingGameEndedAt = Time.Elapsed;
        _playingGame = null;
        ClearRunningPlayers();
    }

    public void ClearRunningPlayers() => _runningPlayers = [];

    public void AddRunningPlayer(string housemateId)
    {
        if (!_runningPlayers.Contains(housemateId))
            _runningPlayers.Add(housemateId);
    }

    public void RemoveRunningPlayer(string housemateId) => _runningPlayers.Remove(housemateId);

    public bool IsPlayerInGame(string? housemateId) => housemateId is not null && _runningPlayers.Contains(housemateId);

    protected override void OnCreate() => instance = this;

    IEnumerator<Wait> _AddRunningGame(Game game)
    {
        var load = AssetBundleManager.LoadAssetAsync(Bundle, TemplateName(game), typeof(Template), LoadPriority);
        yield return Wait.Until(load.IsDone);
        var template = load.GetAsset<Template>();
        if (template is null)
        {
            load = AssetBundleManager.LoadAssetAsync(Bundle, game.subType, typeof(Template), LoadPriority);
            yield return Wait.Until(load.IsDone);
            template = load.GetAsset<Template>();
        }
        if (template is null)
        {
            HVLogger.DebugWarning($"No template for the game {TemplateName(game)}");
            yield break;
        }

        // A repeated creation, or a complete state while this game was loading, keeps the game that is there.
        if (_runningGames.ContainsKey(game.id) || HouseManager.instance.CurrentHouse?.getGame(game.id) != game)
            yield break;
        var copy = template.Instantiate();
        if (copy.Get<IGame>() is not { } behaviour)
        {
            copy.Destroy();
            yield break;
        }
        _runningGames[game.id] = behaviour;
        behaviour.Subscribe(game);
        // After a reconnection the start may be heard before the game has loaded.
        if (game.startedWith is { } players)
            behaviour.OnStartGame(game, players);
    }
}

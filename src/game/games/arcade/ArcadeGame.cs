namespace Halvenor;

/// <summary>A game that runs on an arcade machine's screen, played by the housemate at the machine and replayed by all.</summary>
public class ArcadeGame : Component
{
    public Action<int>? onGameOver;
    public int score;
    public FurnitureItem? arcadeMachine;

    public virtual void InitializeGame(bool asLocal) { }

    /// <summary>The direction changes that the player at the machine has made so far, to replay here.</summary>
    public virtual void UpdateGameWithSpectatorData(List<ArcadeSpectatorData> data) { }

    public virtual void EndGame() => onGameOver?.Invoke(score);

    /// <summary>Whether the player at the machine has yet to start, and so may still leave without playing.</summary>
    public virtual bool IsWaitingForStart => false;

    /// <summary>Puts the game away unplayed, for a player who leaves before starting.</summary>
    public virtual void Withdraw() { }

    protected override void OnCreate() => arcadeMachine = Owner.GetInParents<FurnitureItem>();
}

/// <summary>One recorded input: the direction taken at a tick, and when by the server's clock (ms since 1970).</summary>
public struct ArcadeSpectatorData
{
    public int tick;
    public int inputIndex;
    public string timestamp;
}

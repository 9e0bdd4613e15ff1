namespace Halvenor.Server;

/// <summary>Who stands protected this round, and which do-overs have been played.</summary>
sealed class Shields
{
    public HashSet<string> ImmuneIds { get; set; } = [];

    /// <summary>"housemate game" pairs: a game that a housemate may play once more.</summary>
    public HashSet<string> DoOvers { get; set; } = [];
}

/// <summary>
/// Immunity and Do Over, bought in the store and played in the house. Immunity keeps its holder off the block until
/// the round ends; a do-over lets its holder play an open game again. The season asks <see cref="IsImmune"/> before
/// it nominates and calls <see cref="EndRound"/> after an eviction; a game offers itself with
/// <see cref="OpenToDoOver"/>, and its hotspot either comes back through the reopening it gave or asks
/// <see cref="ConsumeDoOver"/> when the housemate returns.
/// </summary>
sealed class PowerObjects(OpenHouse house) : HouseFeature
{
    /// <summary>Always answered, even for the evicted: a client fetches the schedule only after the answer.</summary>
    public const string Check = "house/canUsePowerObject";
    public const string Immunity = "immunity";
    public const string DoOver = "doOver";

    readonly Shields shields = house.Saved<Shields>();

    // Not saved: a game that resumes offers itself again.
    readonly Dictionary<string, Action<Resident>> replayable = [];

    /// <summary>Further conditions by the power object's key, from other features. All must hold.</summary>
    public Dictionary<string, Func<HouseCommand, bool>> Rules { get; } = [];

    public override void Open()
    {
        house.On(Check, Answer);
        house.On("house/usePowerObject", Use);
        house.OnCue("endRound", _ => EndRound());
    }

    public bool IsImmune(string residentId) => shields.ImmuneIds.Contains(residentId);

    /// <summary>Immunity lasts one round: the season calls this once its eviction is over.</summary>
    public void EndRound() => shields.ImmuneIds.Clear();

    /// <summary>Lets a housemate who has finished the game play it again. The reopening gives them its hotspot back.</summary>
    public void OpenToDoOver(string gameId, Action<Resident> reopen) => replayable[gameId] = reopen;

    public void CloseToDoOver(string gameId)
    {
        replayable.Remove(gameId);
        shields.DoOvers.RemoveWhere(pair => pair.EndsWith($" {gameId}", StringComparison.Ordinal));
    }

    /// <summary>True once for each do-over that the housemate has played on the game.</summary>
    public bool ConsumeDoOver(string residentId, string gameId) => shields.DoOvers.Remove(Pair(residentId, gameId));

    void Answer(HouseCommand command)
    {
        var powerObjectKey = command.Data.Text("powerObjectKey");
        command.Reply("canUsePowerObject", new { powerObjectKey, allowed = Allows(command, powerObjectKey) });
    }

    bool Allows(HouseCommand command, string key)
    {
        var sender = command.Sender;
        var fits = key switch
        {
            Immunity => sender.IsPresent && !sender.Nominated && !IsImmune(sender.Id),
            DoOver => sender.IsPresent
                && replayable.ContainsKey(GameOf(command))
                && !shields.DoOvers.Contains(Pair(sender.Id, GameOf(command))),
            _ => false,
        };
        return fits && (!Rules.TryGetValue(key, out var rule) || rule(command));
    }

    void Use(HouseCommand command)
    {
        var key = command.Data.Text("powerObjectKey");
        var sender = command.Sender;
        CommandRefused.Unless(Allows(command, key), "You can't use that now.");
        CommandRefused.Unless(
            house.World.Inventory.TryUse(sender.Id, Goods.PowerObject, key),
            "You have none of those left."
        );
        if (key == Immunity)
            shields.ImmuneIds.Add(sender.Id);
        else
        {
            shields.DoOvers.Add(Pair(sender.Id, GameOf(command)));
            replayable[GameOf(command)](sender);
        }
        house.Save();
        house.Tell("usedPowerObject", new { housemateId = sender.Id, powerObjectKey = key });
    }

    static string GameOf(HouseCommand command) => command.Data.TextOrNull("targetId") ?? "";

    static string Pair(string residentId, string gameId) => $"{residentId} {gameId}";
}

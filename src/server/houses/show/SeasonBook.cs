namespace Halvenor.Server;

/// <summary>What the season remembers between openings of the house.</summary>
sealed class SeasonBook
{
    public int Cycle { get; set; }
    public bool IsOver { get; set; }

    /// <summary>A cycle has begun and not yet reached its new day: if the house closes now, its week is cut short.</summary>
    public bool IsMidCycle { get; set; }

    /// <summary>How much each housemate likes each other one, from -10 to 10: bots choose by it.</summary>
    public Dictionary<string, Dictionary<string, int>> Feelings { get; set; } = [];
}

namespace Halvenor.Server;

/// <summary>Runs the house's competitions: one game among the given housemates, for a reward.</summary>
interface ICompetitionHost
{
    /// <param name="rewardType">What is at stake, sent to the clients as the game's "rewardType": one of "headOfHouse",
    /// "cash", "powerOfVeto", "loserGetsEvicted", "winner", "have" or "gift".</param>
    /// <param name="players">Who plays, in the order the season chose them.</param>
    /// <param name="decided">Called once, on the house's loop, with the winner, or null when nobody won.</param>
    /// <param name="drawn">Called once with the name of the game drawn, before its set comes on.</param>
    /// <returns>A script that ends once the game has been removed from the house.</returns>
    IEnumerable<Pause> Hold(
        string rewardType,
        IReadOnlyList<Resident> players,
        Action<Resident?> decided,
        Action<string>? drawn = null
    );
}

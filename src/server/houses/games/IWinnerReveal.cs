namespace Halvenor.Server;

/// <summary>
/// A show's reveal of a competition's winner, which the house plays between the game's completion and its removal,
/// while the set still stands. A house without one goes straight on.
/// </summary>
interface IWinnerReveal
{
    IEnumerable<Pause> Reveal(string rewardType, Resident? winner);
}

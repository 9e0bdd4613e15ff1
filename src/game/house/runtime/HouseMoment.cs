namespace Halvenor;

/// <summary>What the house is showing now, as taps, walls and status markers need to know it.</summary>
static class HouseMoment
{
    public static bool IsReveal => RevealScreen.instance.OrNull()?.isRevealInProgress() == true;
    public static bool IsTeaser => TeaserManager.IsTeaserInProgress();

    public static bool IsInGame(string? housemateId) =>
        !string.IsNullOrEmpty(housemateId) && GameManager.instance.OrNull()?.IsPlayerInGame(housemateId) == true;

    /// <summary>A treasure hunt is played in the house as it is; every other game takes the view over.</summary>
    public static bool IsOnGameSet(string? housemateId) =>
        IsInGame(housemateId) && GameManager.instance.GetPlayingGame() is not TreasureHunt;

    public static bool IsInActivity(string housemateId) =>
        ActivityManager.instance.OrNull()?.IsPlayerInActivity(housemateId) == true;
}

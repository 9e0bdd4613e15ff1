namespace Halvenor.Catalogue;

/// <summary>The game's economy, in ZO Veza unless a name says otherwise.</summary>
public static class Prices
{
    public const int StartingCash = 250;
    public const int StartingTokens = 1;
    public const int StartingWhispers = 5;
    public const int HousewarmingCash = 100;

    public const int VideoAdvertReward = 10;

    /// <summary>What the winner of a cash game is paid; its other players lose nothing.</summary>
    public const int CashGamePrize = 50;

    /// <summary>The shop's audio advert and the radio's are reported alike, so they must pay alike.</summary>
    public const int AudioAdvertReward = VideoAdvertReward;
    public const int LargestSurveyReward = 500;

    /// <summary>
    /// Adverts and surveys pay on the client's word, so a player's day holds only so much of them: this many adverts,
    /// and surveys worth this much.
    /// </summary>
    public const int MostAdvertRewardsPerDay = 30;
    public const int MostSurveyRewardsPerDay = 2 * LargestSurveyReward;

    public const int TopTier = 7;

    static readonly int[] EntryTokensByTier = [1, 3, 18, 10_000_000, 10_000_000, 10_000_000, 1_000_000_000];

    public static IReadOnlyList<int> TokenPacks { get; } = [3, 9, 29];
    public static IReadOnlyList<int> CashPacks { get; } = [100, 500, 1000, 10_000];

    public static int EntryTokens(int tier) => EntryTokensByTier[tier - 1];

    /// <summary>Winning is the only way to afford the upper tiers: it pays for entry to the next one.</summary>
    public static int WinnersTokens(int nextTier) => EntryTokens(nextTier);

    public static int Whispers(int quantity) =>
        quantity switch
        {
            5 => 200,
            10 => 320,
            _ => 50 * quantity,
        };
}

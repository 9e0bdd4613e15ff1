namespace Halvenor.Content;

/// <summary>The tiers' medals, as the studio shows them, for any screen that shows a tier.</summary>
static class TierBadges
{
    /// <summary>Eight badges, at index tier less one: the seven tiers' medals, then the grand prize's trophy.</summary>
    public static Sprite[] FromTierOne => field ??= [.. StudioArt.Tiers, Icons.Trophy.OnDisc(Theme.Gold)];

    /// <summary>Eight badges, at index tier: the first, for a player who has no tier yet, is plain.</summary>
    public static Sprite[] ByTier => field ??= [Icons.Star.OnDisc(Theme.Raised), .. StudioArt.Tiers];
}

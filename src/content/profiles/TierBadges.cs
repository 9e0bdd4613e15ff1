namespace Halvenor.Content;

/// <summary>A badge for each tier number, from 0 for a player who has none yet up to the seventh tier.</summary>
static class TierBadges
{
    public static Sprite[] Sprites => field ??= [Icons.Star.OnDisc(Theme.Raised), .. StudioArt.Tiers];
}

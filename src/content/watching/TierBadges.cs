namespace Halvenor.Content;

/// <summary>A badge for each tier, with the look of the house that tier lives in.</summary>
static class TierBadges
{
    const int Count = 8;

    static readonly (Sprite Icon, Color Color)[] Looks =
    [
        (Icons.Sofa, Color.Hex(0xFF8A3D)),
        (Icons.Moon, Color.Hex(0x9B6BFF)),
        (Icons.Sun, Color.Hex(0x3DD6E0)),
        (Icons.Sparkles, Theme.Main),
        (Icons.Crown, Theme.Gold),
        (Icons.Trophy, Theme.Live),
        (Icons.Medal, Theme.Sky),
        (Icons.Rosette, Theme.Danger),
    ];

    /// <summary>Eight badges, at index tier less one.</summary>
    public static Sprite[] FromTierOne => field ??= [.. Looks.Select(look => look.Icon.OnDisc(look.Color))];

    /// <summary>Eight badges, at index tier: the first, for tier 0, is plain.</summary>
    public static Sprite[] ByTier => field ??= [Icons.Home.OnDisc(Theme.Quiet), .. FromTierOne[..(Count - 1)]];
}

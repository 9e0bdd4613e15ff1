namespace Halvenor;

/// <summary>
/// The banner a watched house carries beside its name for a game that calls out to its viewers. A spectator sees none of
/// a game's own screen, so a hold-fast game that is watched writes its messages and the time held here instead, from
/// its first words until the set is taken away.
/// </summary>
public sealed class WatchedGameBanner : Component
{
    public static WatchedGameBanner? instance;

    public required SceneObject strip;
    public required JuicyScroll banner;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The banner that a game writes to for its viewer: its own, or for a spectator this one, then shown.</summary>
    public static JuicyScroll For(bool isSpectator, JuicyScroll own)
    {
        if (!isSpectator || instance.OrNull() is not { } watched)
            return own;
        watched.strip.SetActive(true);
        return watched.banner;
    }

    /// <summary>Puts the banner away as a spectator's game goes.</summary>
    public static void Done(bool isSpectator)
    {
        if (isSpectator)
            instance.OrNull()?.strip.SetActive(false);
    }
}

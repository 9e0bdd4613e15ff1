namespace Halvenor.Providers;

/// <summary>
/// A surface in the scene that the show's own in-scene adverts paint. The game keeps its renderer off until the
/// placement may show, and the advert switches it on when it is enabled.
/// </summary>
public abstract class AdvertSurface : Component
{
    /// <summary>
    /// What draws the surface's own artwork, an advert for something that doesn't exist: a mesh in the house, or an
    /// image on an interface panel.
    /// </summary>
    public required Component Surface { get; init; }

    /// <summary>How long one showing of the advert lasts; it shows again and again while it is in sight.</summary>
    public float ShowingSeconds { get; init; } = 15;

    /// <summary>
    /// How far the showing in sight has played, from 0 to 1. A showing taken out of sight waits where it was, and
    /// goes on from there when the surface comes back.
    /// </summary>
    public float PlaybackFullness { get; private set; }

    /// <summary>How many showings have begun in sight; one taken out of sight and back again counts once.</summary>
    public int TotalImpressions { get; private set; }

    /// <summary>The advert is in sight.</summary>
    public bool IsShowing => IsActiveAndEnabled && Surface.Enabled;

    protected override void OnEnable() => Surface.Enabled = IsReady;

    protected override void OnDisable() => Surface.Enabled = false;

    protected override void OnUpdate()
    {
        if (!Surface.Enabled)
            return;
        if (PlaybackFullness == 0)
            TotalImpressions++;
        PlaybackFullness += Time.Delta / ShowingSeconds;
        if (PlaybackFullness >= 1)
            PlaybackFullness = 0;
    }

    protected virtual bool IsReady => true;
}

/// <summary>Adverts addressed by the name of a channel.</summary>
public sealed class ChannelAdvert : AdvertSurface
{
    public required string ChannelName { get; init; }
}

/// <summary>Adverts addressed by a placement key, which can keep the surface hidden until an advert has loaded.</summary>
public sealed class PlacementAdvert : AdvertSurface
{
    /// <summary>How long an advert takes to arrive.</summary>
    public const float LoadSeconds = 0.5f;

    float loaded;

    public required string PlacementKey { get; init; }
    public bool HideUntilReady { get; set; }

    protected override bool IsReady => !HideUntilReady || loaded >= LoadSeconds;

    protected override void OnEnable()
    {
        loaded = 0;
        base.OnEnable();
    }

    protected override void OnUpdate()
    {
        if (Surface.Enabled)
        {
            base.OnUpdate();
            return;
        }
        loaded += Time.Delta;
        Surface.Enabled = IsReady;
    }
}

namespace Halvenor.Providers;

/// <summary>
/// A surface in the scene that the show's own in-scene adverts paint. The game keeps its renderer off until the
/// placement may show, and the advert switches it on when it is enabled.
/// </summary>
public abstract class AdvertSurface : Component
{
    /// <summary>The surface's own artwork: an advert for something that doesn't exist.</summary>
    public required MeshRenderer Surface { get; init; }

    protected override void OnEnable() => Surface.Enabled = IsReady;

    protected override void OnDisable() => Surface.Enabled = false;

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
            return;
        loaded += Time.Delta;
        Surface.Enabled = IsReady;
    }
}

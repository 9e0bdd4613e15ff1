namespace Halvenor.Providers;

/// <summary>A place in the scene where a video advert plays from its start each time that it is activated.</summary>
public sealed class VideoPlacement : Component
{
    float elapsed;

    public required float Seconds { get; init; }

    /// <summary>Shows the advert as it is at a fraction of its length.</summary>
    public required Action<float> ShowAt { get; init; }

    /// <summary>Nothing plays until this is set.</summary>
    public bool IsRendered { get; set; }

    /// <summary>Raised with whether the advert was watched to its end.</summary>
    public Action<bool>? Ended { get; set; }

    public void Skip() => End(watched: false);

    protected override void OnEnable() => ShowAt(elapsed = 0);

    protected override void OnUpdate()
    {
        if (!IsRendered)
            return;
        elapsed += Time.Delta;
        if (elapsed < Seconds)
            ShowAt(elapsed / Seconds);
        else
            End(watched: true);
    }

    void End(bool watched)
    {
        if (!IsRendered)
            return;
        IsRendered = false;
        Ended?.Invoke(watched);
    }
}

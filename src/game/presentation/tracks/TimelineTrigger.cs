namespace Halvenor;

/// <summary>Plays a timeline when anything enters this object's trigger volume.</summary>
public sealed class TimelineTrigger : Component
{
    public required TimelinePlayer director;

    protected override void OnCreate() => Owner.GetOrAdd<TriggerVolume>().Entered += _ => director.Play();
}

/// <summary>Keeps the timelines that one player can be given.</summary>
public sealed class TimelineRebinder : Component
{
    public required TimelinePlayer director;
    public required Timeline[] timelineAsset;
}

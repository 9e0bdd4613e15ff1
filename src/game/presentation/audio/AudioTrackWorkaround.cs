namespace Halvenor;

/// <summary>Wakes the source on this object with a moment of silence, so that a timeline's first sound isn't late.</summary>
public sealed class AudioTrackWorkaround : Component
{
    public required AudioClip silenceClip;

    protected override void OnFirstFrame() => Require<AudioSource>().PlayOneShot(silenceClip);
}

namespace Halvenor;

/// <summary>Wakes the source on this object with a moment of silence, so that a timeline's first sound isn't late.</summary>
public sealed class AudioTrackWorkaround : Component
{
    public required AudioClip silenceClip;

    protected override void OnFirstFrame() => Require<AudioSource>().PlayOneShot(silenceClip);
}

/// <summary>Sounds an alarm on this object's source, when an animation calls for it.</summary>
public sealed class AudioPlayerForAlarm : Component
{
    public required AudioClip alarmClip;

    public void PlayAlarmOneShot() => Require<AudioSource>().PlayOneShot(alarmClip);
}

/// <summary>Offers a source to try a sound on while a control is held.</summary>
public sealed class AudioPreview : Component
{
    public AudioSource? generatedSource;

    public void OnPress() => generatedSource = SceneObject.Spawn("Sample Audio").Add(new AudioSource());

    /// <summary>A sample plays on after the control is let go.</summary>
    public void OnRelease() { }
}

namespace Halvenor;

/// <summary>Sounds an alarm on this object's source, when an animation calls for it.</summary>
public sealed class AudioPlayerForAlarm : Component
{
    public required AudioClip alarmClip;

    public void PlayAlarmOneShot() => Require<AudioSource>().PlayOneShot(alarmClip);
}

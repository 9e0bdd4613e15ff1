/*
 * Serves as the one manager reached through Instance, which is null until OnCreate has run.
 * PlaySound plays one-shots on the interface source, while PlaySoundViaAudioSourceControl sets
 * that same source's clip and hands the source back. The CreateSource methods spawn an object of
 * its own for each sound, routed to a mixer group found by name. While enabled, the manager also
 * answers every button click with a sound.
 */
namespace Halvenor;

/// <summary>Plays the interface's sounds, and reaches the mixer's groups and snapshots by name.</summary>
public sealed partial class AudioManager : Component
{
    const float SnapshotSeconds = 0.25f;

    static AudioManager? s_instance;

    public AudioMixerGroup[] channels = [];
    public AudioMixerSnapshot[] snapShots = [];
    public required AudioSource UISFXSource;
    public AudioClip? audioNewChatMessage;
    public AudioClip? audioNewNotification;
    public AudioClip? audioPopupOpen;
    public AudioClip? audioPopupClose;
    public AudioClip? audioConfettiBomb;
    public AudioClip? audioGiftSent;
    public AudioClip? audioPurchaseSuccess;

    /// <summary>Played for every button, in the whole game.</summary>
    public AudioClip? audioClick;
    public string currentSnapshot = "";

    public static AudioManager Instance => s_instance!;

    /// <summary>
    /// Names are matched exactly, case included: "popupOpen" finds its clip, "PopupOpen" doesn't.
    /// An unlisted name, or one whose clip isn't assigned, passes null on.
    /// </summary>
    public void PlaySound(string clipName) =>
        PlaySound(
            clipName switch
            {
                "popupOpen" => audioPopupOpen,
                "popupClose" => audioPopupClose,
                "NewNotification" => audioNewNotification,
                "NewChat" => audioNewChatMessage,
                "giftSent" => audioGiftSent,
                "PurchaseSuccess" => audioPurchaseSuccess,
                "confettiBomb" => audioConfettiBomb,
                _ => null,
            }
        );

    public void PlaySound(AudioClip? clipToPlay) => UISFXSource.PlayOneShot(clipToPlay);

    /// <summary>Plays a sound that the caller can stop, in place of the last one played this way.</summary>
    public AudioSource PlaySoundViaAudioSourceControl(AudioClip? clipToPlay)
    {
        // A null clip leaves the source as it is, and the caller still gets the source back.
        if (clipToPlay is not null)
        {
            UISFXSource.Clip = clipToPlay;
            UISFXSource.Play();
        }
        return UISFXSource;
    }

    /// <summary>
    /// Null when no group has exactly this name, and the callers here pass that on as the source's
    /// output.
    /// </summary>
    public AudioMixerGroup? GetRoomMixer(string roomName) => Array.Find(channels, group => group.Name == roomName);

    public void ChangeSnapShot(string snapshotName, float time = SnapshotSeconds)
    {
        // Recorded before the lookup, so it holds the name that was asked for even when no
        // snapshot has it.
        currentSnapshot = snapshotName;
        Array.Find(snapShots, snapshot => snapshot.Name == snapshotName)?.TransitionTo(time);
    }

    public void ChangeSnapShot(string[] snapshotNames)
    {
        foreach (var name in snapshotNames)
            ChangeSnapShot(name);
    }

    public void OnChangeChannel(string channelName, float travelTime)
    {
        // The pattern shuts out null as well as the outside mode, so without a camera the snapshot
        // stays as it is.
        if (SimsStyleCamera.instance.OrNull()?.GetViewMode() is not (null or SimsStyleCamera.ViewMode.OusideMode))
            ChangeSnapShot(channelName, travelTime);
    }

    public AudioSource CreateSource(string sourceName, AudioClip clip, string mixer, float startTime, bool loop)
    {
        var source = SceneObject.Spawn(sourceName).Add(new AudioSource());
        AudioContainer.Play(source, clip, GetRoomMixer(mixer), startTime, loop);
        return source;
    }

    public AudioSource CreateSourceOneShot(string sourceName, AudioClip clip, string mixer, float startTime)
    {
        var source = CreateSource(sourceName, clip, mixer, startTime, loop: false);
        // The timer takes the clip's whole length whatever startTime is: started at 4 of 10
        // seconds, the sound has 6 left and the timer still runs for 10.
        source.Owner.Add(new BasicTimeLimitedComponent()).FireOnTime(clip.Length);
        return source;
    }

    public AudioSource CreateSourceOneShot(AudioClip clip) => CreateSourceOneShot(clip.Name, clip, "Master", 0);

    /// <summary>
    /// The first manager created stays the instance, and a later one takes its place only if the
    /// earlier one has gone.
    /// </summary>
    protected override void OnCreate() => s_instance = s_instance.OrNull() ?? this;

    protected override void OnEnable() => Button.AnyClicked += PlayClick;

    /// <summary>
    /// The event belongs to the Button type and would go on calling a disabled manager, so the
    /// handler added in OnEnable has to come off here.
    /// </summary>
    protected override void OnDisable() => Button.AnyClicked -= PlayClick;

    void PlayClick(Button button) => PlaySound(audioClick);
}

/*
 * Turns a chat line into a voice player. SetupAsAudio lays out the controls in their stopped
 * state, AudioCallback later hands over the recording, and PlayAudio starts the routine that
 * follows playback. When that routine finishes, ShowStopped puts the button, slider and time back.
 */
namespace Halvenor;

public sealed partial class ChatItem
{
    /// <summary>
    /// Shared by all lines, so the decoration moves on from one line to the next; the remainder
    /// wraps it round the array, which must not be empty.
    /// </summary>
    static int randomAudioBar;

    /// <summary>Decorations, of which each voice line shows the next.</summary>
    public required SceneObject[] AudioItemsToShowRandom;
    public required SceneObject[] AudioItemsToShow;
    public required SceneObject[] AudioItemsToHide;
    public required Label AudioLength;
    public required Slider AudioSlider;
    public required Sprite playButtonSprite;
    public required Sprite pauseButtonSprite;
    public required Image playPauseButtonImate;
    public required AudioSource audioSource;

    AudioClip? clip;
    Routine? audioRoutine;
    int duration;

    public bool amIplaying => audioRoutine is { IsRunning: true };

    public void SetupAsAudio(int duration)
    {
        this.duration = duration;
        AudioItemsToShowRandom[randomAudioBar++ % AudioItemsToShowRandom.Length].SetActive(true);
        Array.ForEach(AudioItemsToHide, item => item.SetActive(false));
        Array.ForEach(AudioItemsToShow, item => item.SetActive(true));
        AudioSlider.Interactable = false;
        ShowStopped();
    }

    public void AudioCallback(AudioClip? clip) => this.clip = clip;

    /// <summary>Plays, or on a second press stops. Nothing happens before the recording has arrived.</summary>
    public void PlayAudio()
    {
        if (amIplaying)
            audioRoutine!.Stop();
        else if (clip is not null)
        {
            audioRoutine = StartRoutine(Play());
            audioRoutine.Finished += _ => ShowStopped();
        }
    }

    IEnumerator<Wait> Play()
    {
        playPauseButtonImate.Sprite = pauseButtonSprite;
        audioSource.Clip = clip;
        audioSource.Play();
        // The position is shown once before IsPlaying is first tested, then once a frame until the
        // sound ends.
        do
        {
            ShowPlayed((int)audioSource.PlayPosition);
            yield return Wait.Frame;
        } while (audioSource.IsPlaying);
    }

    void ShowStopped()
    {
        audioSource.Stop();
        playPauseButtonImate.Sprite = playButtonSprite;
        ShowPlayed(0);
    }

    /// <summary>
    /// Whole seconds: 3 of 12 sets the slider to 0.25 and the text to "3/12". A duration of 0
    /// divides by 1 instead.
    /// </summary>
    void ShowPlayed(int seconds) =>
        (AudioSlider.Value, AudioLength.Text) = ((float)seconds / Math.Max(duration, 1), $"{seconds}/{duration}");
}

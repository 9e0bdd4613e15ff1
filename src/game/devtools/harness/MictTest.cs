/*
 * Fills the source's clip from the microphone and plays it once recording ends, either through
 * separate start and stop calls or through one routine that follows the mouse button.
 */
namespace Halvenor;

/// <summary>Records from the microphone and plays it back.</summary>
public sealed class MictTest : Component
{
    public required AudioSource source;

    public void StartRecording() => source.Clip = Microphone.Start(seconds: 30, AudioEngine.SampleRate);

    public void StopRecording()
    {
        Microphone.End();
        source.Play();
    }

    /// <summary>Records for as long as the button is held.</summary>
    public void StartVoiceMessage() => StartRoutine(RecordWhileHeld());

    IEnumerator<Wait> RecordWhileHeld()
    {
        StartRecording();
        // A null clip means that recording did not start, so the routine ends here without
        // reaching playback.
        if (source.Clip is not { } clip)
        {
            HVLogger.DebugError(Microphone.IsConnected ? "no microphone permission" : "no microphones found");
            yield break;
        }
        yield return Wait.While(() => Input.IsHeld(MouseButton.Left));
        HVLogger.DebugError("nclip.length " + clip.Length);
        StopRecording();
    }
}

namespace Halvenor.Engine;

/// <summary>What the engine asks of the machine's sound input.</summary>
public interface IMicrophoneDevice
{
    bool IsConnected { get; }

    /// <summary>Starts capturing one channel; false if that is not possible.</summary>
    bool Open(int frequency);

    /// <summary>Takes what has been captured so far, without waiting. Gives the number of samples.</summary>
    int Read(Span<float> samples);

    void Close();
}

public static class Microphone
{
    static AudioClip? recording;

    public static IMicrophoneDevice? Device { get; set; }
    public static bool IsConnected => Device?.IsConnected ?? false;

    /// <summary>Ends by itself when the clip is full.</summary>
    public static bool IsRecording => recording is not null;

    /// <summary>How many samples of the latest clip have been filled.</summary>
    public static int Position { get; private set; }

    /// <summary>Gives a silent clip that fills as time passes, or none when there is nothing to record with.</summary>
    public static AudioClip? Start(float seconds, int frequency)
    {
        End();
        Position = 0;
        return recording = Device?.Open(frequency) == true ? AudioClip.Silence("Microphone", seconds, frequency) : null;
    }

    public static void End()
    {
        if (recording is null)
            return;
        Collect(recording);
        recording = null;
        Device?.Close();
    }

    internal static void Update()
    {
        if (recording is null)
            return;
        Collect(recording);
        if (Position == recording.Frames)
            End();
    }

    static void Collect(AudioClip clip) => Position += Device?.Read(clip.Samples.AsSpan(Position)) ?? 0;
}

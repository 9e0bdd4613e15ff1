using System.Diagnostics;

namespace Halvenor.Engine;

/// <summary>
/// The software mixer. Speakers pull the mix from their own thread. While none do, because there are none or they
/// were unplugged, sound advances with the frames instead, exactly and repeatably.
/// </summary>
public static class AudioEngine
{
    public const int SampleRate = 44100;

    static readonly TimeSpan DevicePatience = TimeSpan.FromSeconds(0.5);
    static readonly Lock Gate = new();
    static readonly List<Voice> Voices = [];
    static Vector2[] scratch = [];
    static long framesMixed;
    static long? lastPull;
    static double backlog;

    /// <summary>The mix of each frame, left and right, while no device is taking it.</summary>
    public static event Action<ReadOnlySpan<Vector2>>? Mixed;

    /// <summary>Seconds of sound played so far.</summary>
    public static double Clock => (double)Volatile.Read(ref framesMixed) / SampleRate;

    /// <summary>Fills a device's buffer. Any thread may call this.</summary>
    public static void Pull(Span<Vector2> output)
    {
        lock (Gate)
        {
            lastPull = Stopwatch.GetTimestamp();
            Mix(output, output.Length);
        }
    }

    internal static void Update()
    {
        Microphone.Update();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.Sync();
            if (lastPull is not { } pulled || Stopwatch.GetElapsedTime(pulled) > DevicePatience)
                AdvanceWithFrame();
            Voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    internal static Voice Add(Voice voice)
    {
        lock (Gate)
            Voices.Add(voice);
        return voice;
    }

    internal static void Seek(Voice voice, float seconds)
    {
        lock (Gate)
            voice.Seconds = seconds;
    }

    // Only the main thread changes the list, so it may read it without the lock.
    internal static bool IsSounding(AudioSource source)
    {
        foreach (var voice in Voices)
            if (voice.Source == source && voice.IsLive)
                return true;
        return false;
    }

    internal static void StopAll(AudioSource source)
    {
        foreach (var voice in Voices)
            if (voice.Source == source)
                voice.Stop();
    }

    static void AdvanceWithFrame()
    {
        const int LongestCapture = SampleRate * 10;
        backlog += (double)Time.RealDelta * SampleRate;
        var frames = (int)backlog;
        backlog -= frames;
        if (Mixed is null || frames > LongestCapture)
        {
            Mix([], frames);
            return;
        }
        if (scratch.Length < frames)
            scratch = new Vector2[frames * 2];
        Mix(scratch.AsSpan(0, frames), frames);
        Mixed(scratch.AsSpan(0, frames));
    }

    static void Mix(Span<Vector2> output, int frames)
    {
        output.Clear();
        if (App.IsPaused)
            return;
        foreach (var voice in Voices)
            voice.Mix(output, frames, Clock);
        foreach (ref var frame in output)
            frame = new(Limit(frame.X), Limit(frame.Y));
        Volatile.Write(ref framesMixed, framesMixed + frames);
    }

    /// <summary>Leaves ordinary levels alone, and rounds off what would clip.</summary>
    static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}

namespace Halvenor.Engine;

/// <summary>A sound in memory: samples from -1 to 1, with the channels of each frame side by side.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = AudioEngine.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        (Name, Samples, Channels, Frequency) = (name, samples, channels, frequency);
    }

    public string Name { get; set; }
    public float[] Samples { get; }
    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }
    public int Frames => Samples.Length / Channels;
    public float Length => (float)Frames / Frequency;

    public static AudioClip Silence(string name, float seconds, int frequency = AudioEngine.SampleRate) =>
        new(name, new float[(int)(seconds * frequency)], 1, frequency);

    /// <summary>Left and right.</summary>
    internal Vector2 this[int frame] =>
        new(Samples[frame * Channels], Samples[frame * Channels + Math.Min(Channels - 1, 1)]);
}

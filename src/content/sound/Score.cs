using System.Globalization;

namespace Halvenor.Content;

/// <summary>
/// A sound being written: <c>new Score(1).Melody(Instruments.Bell, "C5 E5 G5", 0.1f).Echo().ToClip("Chime")</c>.
/// In a looping score whatever rings past the end is heard at the start, so the join can't be heard.
/// </summary>
public sealed class Score(float seconds, bool loop = false)
{
    public const int SampleRate = 32000;

    /// <summary>The loudness, as a root mean square, that effects are matched to.</summary>
    public const float EffectLevel = 0.12f;
    public const float MusicLevel = 0.07f;

    const float Ceiling = 0.8f;
    const float EdgeFade = 0.003f;

    readonly float[] samples = new float[Math.Max((int)(seconds * SampleRate), 1)];

    // Music repeats its notes, and copying one is far quicker than synthesising it again.
    readonly Dictionary<(Instrument, float, float), float[]> notes = [];

    /// <summary>The number of a note such as "C4" (60), "F#3" or "Bb5".</summary>
    public static int Pitch(string note)
    {
        var semitone = note.Length < 2 ? -1 : "C D EF G A B".IndexOf(note[0]);
        var shift =
            note is [_, '#', ..] ? 1
            : note is [_, 'b', ..] ? -1
            : 0;
        return
            semitone >= 0 && int.TryParse(note[(1 + Math.Abs(shift))..], CultureInfo.InvariantCulture, out var octave)
            ? (octave + 1) * 12 + semitone + shift
            : throw new FormatException($"\"{note}\" is not a note.");
    }

    public static float Hertz(float pitch) => 440 * float.Exp2((pitch - 69) / 12);

    public Score Note(Instrument instrument, float pitch, float start, float length, float gain = 1)
    {
        if (!notes.TryGetValue((instrument, pitch, length), out var sound))
            notes[(instrument, pitch, length)] = sound = Strike(instrument, Hertz(pitch), length);
        return Add(sound, start, gain);
    }

    /// <summary>One word to a step: a note, a chord such as "C4+E4+G4", "-" to hold the last, or "." to rest.</summary>
    public Score Melody(Instrument instrument, string words, float step, float start = 0, float gain = 1)
    {
        var steps = words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            var held = 1 + steps.Skip(i + 1).TakeWhile(word => word == "-").Count();
            foreach (var note in steps[i] is "-" or "." ? [] : steps[i].Split('+'))
                Note(instrument, Pitch(note), start + i * step, held * step, gain);
        }
        return this;
    }

    /// <summary>One letter to a step, repeated to the end: 'X' is a hard hit, 'x' a soft one, anything else a rest.</summary>
    public Score Beat(Instrument drum, string pattern, float step, float gain = 1, float pitch = 45)
    {
        for (var i = 0; pattern != "" && (i + 0.5f) * step < seconds; i++)
            if (pattern[i % pattern.Length] is ('X' or 'x') and var hit)
                Note(drum, pitch, i * step, step, hit == 'X' ? gain : gain / 2);
        return this;
    }

    /// <summary>A tone that slides from one frequency to another as it dies away.</summary>
    public Score Glide(float fromHertz, float toHertz, float start, float length, float gain = 1) =>
        Wave(
            t => Instruments.Sin(t * float.Lerp(fromHertz, toHertz, t / length / 2)) * (1 - t / length),
            start,
            length,
            gain
        );

    /// <summary>Noise whose brightness in hertz, and loudness, follow curves over 0..1 of its length.</summary>
    public Score Hiss(Curve brightness, Curve loudness, float start, float length, float gain = 1)
    {
        var (index, once, twice) = ((int)(start * SampleRate), 0f, 0f);
        return Wave(Next, start, length, gain);

        float Next(float time)
        {
            var openness = 1 - MathF.Exp(-MathF.Tau * brightness.Evaluate(time / length) / SampleRate);
            once += (Maths.Hash(index++, 3) * 2 - 1 - once) * openness;
            twice += (once - twice) * openness;
            return twice / MathF.Sqrt(openness) * loudness.Evaluate(time / length);
        }
    }

    /// <summary>Any function of the seconds since its start.</summary>
    public Score Wave(Func<float, float> wave, float start, float length, float gain = 1) =>
        Add(Strike(new((_, t) => wave(t), EdgeFade, EdgeFade), 0, length - EdgeFade), start, gain);

    /// <summary>Puts everything written so far in a room.</summary>
    public Score Echo(float amount = 0.25f)
    {
        ReadOnlySpan<float> delays = [0.031f, 0.047f, 0.073f, 0.107f, 0.151f, 0.211f, 0.283f, 0.379f];
        var dull = (float[])samples.Clone();
        for (var i = 1; i < dull.Length; i++)
            dull[i] = float.Lerp(dull[i - 1], dull[i], 0.3f);
        foreach (var delay in delays)
            Add(dull, delay, amount * Instruments.Decay(delay, 5));
        return this;
    }

    /// <summary>Brings the sound to a common loudness, short of clipping.</summary>
    public AudioClip ToClip(string name, float level = EffectLevel)
    {
        var (peak, energy, sounding) = (1e-6f, 1e-12, 1);
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        foreach (var sample in samples)
            if (MathF.Abs(sample) > peak / 100)
                (energy, sounding) = (energy + sample * sample, sounding + 1);

        var gain = MathF.Min(level / (float)Math.Sqrt(energy / sounding), Ceiling / peak);
        var fade = Math.Min(samples.Length / 4, SampleRate / 10) + 1f;
        var levelled = new float[samples.Length];
        for (var i = 0; i < levelled.Length; i++)
            levelled[i] = samples[i] * gain * (loop ? 1 : MathF.Min((levelled.Length - 1 - i) / fade, 1));
        return new(name, levelled, 1, SampleRate);
    }

    static float[] Strike(Instrument instrument, float hertz, float length)
    {
        var sound = new float[(int)((length + instrument.Release) * SampleRate)];
        for (var i = 0; i < sound.Length; i++)
        {
            var time = (float)i / SampleRate;
            var left = Maths.Clamp01(1 - (time - length) / instrument.Release);
            sound[i] = instrument.Wave(hertz, time) * MathF.Min(time / instrument.Attack, 1) * left * left;
        }
        return sound;
    }

    Score Add(ReadOnlySpan<float> sound, float start, float gain)
    {
        var place = (int)(start * SampleRate);
        foreach (var sample in sound)
        {
            if (place >= samples.Length && !loop)
                break;
            if (place >= samples.Length)
                place %= samples.Length;
            samples[place++] += sample * gain;
        }
        return this;
    }
}

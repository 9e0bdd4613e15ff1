/*
 * Synthesises the game's short sound effects in code. Each property builds its clip on the first
 * read and keeps it, so that read bears the cost of synthesis and later ones share the same clip.
 * Most go through a Score, either directly or by way of Tune for short phrases, Clapping for a
 * crowd and Steady for looping noise. The order of the chain matters: Echo covers only what was
 * written before it, and ToClip comes last because it levels the finished sound.
 */
using static Halvenor.Content.Instruments;

namespace Halvenor.Content;

/// <summary>The game's stock effects, each made when it is first asked for.</summary>
public static class Sounds
{
    /// <summary>
    /// Half the usual root mean square, for sounds that are heard often or should stay in the
    /// background.
    /// </summary>
    const float Quiet = Score.EffectLevel / 2;

    /// <summary>
    /// The score outlasts the glide so that the fade ToClip puts on the last quarter falls on
    /// silence: here it starts at about 0.045 s, after the glide has ended at 0.04 s.
    /// </summary>
    public static AudioClip Click => field ??= new Score(0.06f).Glide(1100, 700, 0, 0.04f).ToClip(nameof(Click), Quiet);
    public static AudioClip Tick => field ??= new Score(0.04f).Glide(1900, 1700, 0, 0.02f).ToClip(nameof(Tick), Quiet);
    public static AudioClip Pop => field ??= new Score(0.12f).Glide(300, 950, 0, 0.08f).ToClip(nameof(Pop));
    public static AudioClip Beep => field ??= Tune(nameof(Beep), Sine, "A5", 0.12f);
    public static AudioClip PopupOpen => field ??= Tune(nameof(PopupOpen), Marimba, "G4 D5", 0.06f, Quiet);
    public static AudioClip PopupClose => field ??= Tune(nameof(PopupClose), Marimba, "D5 G4", 0.06f, Quiet);
    public static AudioClip Chat => field ??= Tune(nameof(Chat), Marimba, "E5 A5", 0.045f, Quiet);
    public static AudioClip Notification => field ??= Tune(nameof(Notification), Bell, "E5 B5", 0.11f);
    public static AudioClip Coins => field ??= Tune(nameof(Coins), Bell, "B5 E6 B5 E6 G#6", 0.06f);
    public static AudioClip Success => field ??= Tune(nameof(Success), Bell, "C5 E5 G5 C6+E5", 0.08f);
    /// <summary>
    /// The two dashes hold the last chord for three steps, 0.39 s. Its notes lie six semitones
    /// apart, which gives the sour ending.
    /// </summary>
    public static AudioClip Failure => field ??= Tune(nameof(Failure), Keys, "E4 Eb4 C4+F#3 - -", 0.13f);
    public static AudioClip Sparkle => field ??= Tune(nameof(Sparkle), Bell, "E6 G6 A6 C7 D7 E7", 0.045f, Quiet);
    public static AudioClip Doorbell => field ??= Tune(nameof(Doorbell), Bell, "E5 C5 -", 0.35f);

    /// <summary>
    /// Sixteen words make 2.08 s before the ring-out. Dashes count too, so the five at the end both
    /// hold the last chord for 0.78 s and lengthen the score to fit it.
    /// </summary>
    public static AudioClip Fanfare =>
        field ??= Tune(
            nameof(Fanfare),
            Brass,
            "G4 G4 G4 C5+E4+C3 - - Ab4+Eb4+Ab2 - Bb4+F4+Bb2 - C5+E5+G4+C3 - - - - -",
            0.13f
        );

    /// <summary>
    /// The chords fill 2.75 s of the 3.5, leaving the rest for their release and the echo. The drum
    /// strikes twice every 0.8 s, the second time at half gain, until the score ends.
    /// </summary>
    public static AudioClip Suspense =>
        field ??= new Score(3.5f)
            .Melody(Pad, "D3+A3+D2 - Eb3+Bb3+D2 - -", 0.55f, gain: 0.5f)
            .Beat(Tom, "Xx..", 0.2f, pitch: 38)
            .Echo()
            .ToClip(nameof(Suspense));

    /// <summary>
    /// Loudness peaks at 0.2 s and brightness just after, at 0.225 s, so the sound seems to rush
    /// past.
    /// </summary>
    public static AudioClip Whoosh =>
        field ??= new Score(0.5f)
            .Hiss(new((0, 250), (0.45f, 2200), (1, 400)), new((0, 0), (0.4f, 1), (1, 0)), 0, 0.5f)
            .ToClip(nameof(Whoosh), Quiet);

    public static AudioClip Thud =>
        field ??= new Score(0.3f).Note(Kick, 0, 0, 0.1f).Hiss(500, Dying, 0, 0.15f).ToClip(nameof(Thud));

    /// <summary>A body settling onto a cushion: a soft, low puff of air.</summary>
    public static AudioClip Flump =>
        field ??= new Score(0.3f)
            .Glide(140, 70, 0, 0.08f, 0.5f)
            .Hiss(new((0, 900), (1, 220)), Dying, 0, 0.24f, 0.7f)
            .ToClip(nameof(Flump), Quiet);

    /// <summary>
    /// The bells enter at 0.08 s, as the opening glide dies away, and at a low gain so that they
    /// only colour the burst.
    /// </summary>
    public static AudioClip Confetti =>
        field ??= new Score(0.9f)
            .Glide(420, 90, 0, 0.09f)
            .Hiss(4000, Dying, 0, 0.6f, 0.5f)
            .Melody(Bell, "G6 E7 C7", 0.07f, 0.08f, 0.12f)
            .ToClip(nameof(Confetti));

    /// <summary>
    /// A gain of 2 only sets the noise against the glide, because ToClip rescales the whole mix and
    /// holds its peak under the ceiling.
    /// </summary>
    public static AudioClip Explosion =>
        field ??= new Score(1.8f)
            .Glide(110, 30, 0, 0.7f)
            .Hiss(new((0, 2500), (0.3f, 350), (1, 90)), Dying, 0, 1.7f, 2)
            .Echo()
            .ToClip(nameof(Explosion));

    public static AudioClip PowerDown =>
        field ??= new Score(1.4f).Glide(420, 35, 0, 1.3f).Note(Kick, 0, 0, 0.1f).ToClip(nameof(PowerDown));

    public static AudioClip Applause => field ??= Clapping(claps: 260, seconds: 3).ToClip(nameof(Applause));

    /// <summary>One ring of the siren, which the alarm sounds again bar after bar: it fades in and out on its own.</summary>
    public static AudioClip Alarm => field ??= new Score(1).Melody(Brass, "A4 F4", 0.5f).ToClip(nameof(Alarm));

    /// <summary>A shower or a tap. Loops.</summary>
    public static AudioClip Water => field ??= Steady(nameof(Water), 3200);

    /// <summary>Loops.</summary>
    public static AudioClip Wind => field ??= Steady(nameof(Wind), new((0, 250), (0.5f, 600), (1, 250)));

    /// <summary>
    /// Drops to 0.3 within the first quarter and then falls more slowly to zero, so a hiss ends
    /// without a click.
    /// </summary>
    static Curve Dying => new((0, 1), (0.25f, 0.3f), (1, 0));

    /// <summary>A short phrase, in the words of <see cref="Score.Melody"/>, with time to ring out.</summary>
    public static AudioClip Tune(
        string name,
        Instrument instrument,
        string words,
        float step,
        float level = Score.EffectLevel
    ) =>
        new Score(words.Split(' ').Length * step + instrument.Release + 0.2f)
            .Melody(instrument, words, step)
            .Echo(0.15f)
            .ToClip(name, level);

    static Score Clapping(int claps, float seconds)
    {
        // The last clap can start just before the end, so the extra 0.2 s holds its 0.05 s and the
        // first of its echoes.
        var score = new Score(seconds + 0.2f);
        for (var clap = 0; clap < claps; clap++)
        {
            // Hashing the clap's number scatters the claps unevenly in time, yet gives the same
            // applause on each run.
            var when = Maths.Hash(clap);
            // Each clap gets its own brightness, from 1200 to 3400 Hz. The square root puts the
            // loudest point at a quarter of the way, 0.75 s into 3, so the applause swells quickly
            // and dies away slowly.
            score.Hiss(1200 + 2200 * Maths.Hash(clap, 1), Dying, when * seconds, 0.05f, float.SinPi(MathF.Sqrt(when)));
        }
        return score.Echo();
    }

    // The noise runs a second past the end, and so fades into its own start.
    static AudioClip Steady(string name, Curve brightness) =>
        new Score(3, loop: true)
            .Hiss(
                brightness,
                Curve.Linear((0, 0), (0.125f, 0.71f), (0.25f, 1), (0.75f, 1), (0.875f, 0.71f), (1, 0)),
                0,
                4
            )
            .ToClip(name, Quiet);
}

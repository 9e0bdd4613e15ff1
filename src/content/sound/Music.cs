/*
 * Writes looping background music from a band's style and a seed. Music.Loop turns the seed into a
 * key, a chord sequence and the rhythm and steps of each phrase, then walks through the bars
 * adding chords, bass and lead to a looping Score. Hits reads the letter patterns of those three
 * parts as timed notes, while the drum patterns go straight to Score.Beat, which repeats them to
 * the end of the score.
 */
using static Halvenor.Content.Instruments;

namespace Halvenor.Content;

/// <summary>A band and its habits. Patterns have one letter to an eighth of a bar, as in <see cref="Score.Beat"/>.</summary>
public sealed record MusicStyle(
    float Tempo,
    bool IsMinor,
    Instrument Lead,
    Instrument Chords,
    string ChordPattern,
    string BassPattern,
    string Kicks = "",
    string Snares = "",
    string Hats = ""
)
{
    /// <summary>
    /// Hits reads the chord pattern here as notes at steps 0, 3 and 6, lasting 3, 3 and 2 steps,
    /// the first at gain 1 and the others at 0.7.
    /// </summary>
    public static readonly MusicStyle Lounge = new(
        92,
        false,
        Marimba,
        Keys,
        "X..x..x.",
        "X..xX..x",
        "X...x...",
        "",
        "x.xx.x.x"
    );
    public static readonly MusicStyle Pop = new(
        112,
        false,
        Pluck,
        Keys,
        "X..X..X.",
        "X..X..x.",
        "X..xX...",
        "..x...X.",
        "xxxxxxxx"
    );
    public static readonly MusicStyle Dance = new(
        124,
        true,
        Pluck,
        Brass,
        "..x..x.x",
        ".X.X.X.X",
        "X.X.X.X.",
        "..X...X.",
        ".X.X.X.X"
    );
    /// <summary>
    /// The drum patterns stay empty, and Beat adds nothing for an empty pattern.
    /// </summary>
    public static readonly MusicStyle Dreamy = new(72, false, Bell, Pad, "X.......", "x.......");
    public static readonly MusicStyle Tropical = new(
        104,
        false,
        Marimba,
        Pluck,
        ".x.x.x.x",
        "X..X..X.",
        "X...X...",
        "...x..x.",
        "x.x.x.x."
    );
    public static readonly MusicStyle Medieval = new(96, true, Flute, Pluck, "X.xxX.x.", "X...x...", "X..xx...");
    public static readonly MusicStyle Tense = new(
        108,
        true,
        Marimba,
        Pad,
        "X.......",
        "XxxXxxXx",
        "X..x....",
        "",
        "x.x.x.xx"
    );
}

/// <summary>Composes eight-bar loops. A seed always gives the same piece, and each seed its own key, chords and tune.</summary>
public static class Music
{
    const int Bars = 8;
    const int StepsPerBar = 8;
    const int Octave = 7;

    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    static readonly int[][] MajorChanges =
    [
        [0, 5, 3, 4],
        [0, 4, 5, 3],
        [0, 3, 1, 4],
        [0, 2, 3, 4],
    ];
    static readonly int[][] MinorChanges =
    [
        [0, 5, 2, 6],
        [0, 3, 5, 4],
        [0, 6, 5, 6],
        [0, 5, 3, 4],
    ];
    static readonly string[] Rhythms = ["x.xx.x..", "x..x..x.", "x.x.xx..", "x..xx.x.", "xx.x..x."];

    public static AudioClip Loop(string name, MusicStyle style, int seed = 0)
    {
        // Each question number draws its own answer from the seed: 1 for the key, 2 for the
        // chords, 10 to 13 for rhythms, 20 to 23 for starting tones and 30 to 61 for melody steps.
        // A new question needs a number outside these, or it will move in step with an old one.
        int Choose(int question, int options) => (int)(Maths.Hash(seed, question) * options);
        // Half a beat in seconds: at tempo 112 a step is about 0.27 s and the whole loop about 17
        // s.
        var step = 30 / style.Tempo;
        var score = new Score(Bars * StepsPerBar * step, loop: true);
        var (key, scale) = (Score.Pitch("G3") + Choose(1, 6), style.IsMinor ? Minor : Major);
        // One length bounds the choice for both tables, so they must keep the same number of rows.
        var changes = (style.IsMinor ? MinorChanges : MajorChanges)[Choose(2, MajorChanges.Length)];
        // Degrees count scale notes up from the key and may pass an octave: in major, degree 9 is
        // 12 + 4 = 16 semitones above it. A negative degree would index outside the scale.
        int Pitch(int degree) => key + degree / Octave * 12 + scale[degree % Octave];

        for (var bar = 0; bar < Bars; bar++)
        {
            var (root, start) = (changes[bar % changes.Length], bar * StepsPerBar * step);
            foreach (var (at, steps, gain) in Hits(style.ChordPattern))
            foreach (var third in (int[])[0, 2, 4])
                score.Note(
                    style.Chords,
                    Pitch((root + third) % Octave),
                    start + at * step,
                    steps * step * 0.8f,
                    gain * 0.2f
                );
            // Roots above 2 drop two octaves instead of one, which keeps the bass between 19 and 8
            // semitones below the key.
            foreach (var (at, steps, gain) in Hits(style.BassPattern))
                score.Note(
                    Bass,
                    Pitch(root) - (root > 2 ? 24 : 12),
                    start + at * step,
                    steps * step * 0.85f,
                    gain * 0.5f
                );

            // A call and its answer, repeated over changing chords, with a long note to end each line.
            var phrase = bar % 2 + (bar >= 6 ? 2 : 0);
            // Bars 3 and 7 end a line: their second note starts at step 2 and rings for the other
            // six.
            var rhythm = bar % 4 == 3 ? "x.x....." : Rhythms[Choose(10 + phrase, Rhythms.Length)];
            var chordTone = Choose(20 + phrase, 3);
            foreach (var (at, steps, _) in Hits(rhythm))
            {
                // The tune moves one chord tone up or down at each note. At 0 or 3 the clamp can
                // hold it in place, which repeats the note.
                chordTone = Math.Clamp(chordTone + (Choose(30 + phrase * StepsPerBar + at, 2) == 0 ? -1 : 1), 0, 3);
                // Low roots go up an octave, so the lead starts from degrees 4 to 10. Tones 0 to 2
                // are the chord's root, third and fifth, and 3 is the root an octave higher.
                var degree = (root > 3 ? root : root + Octave) + (chordTone == 3 ? Octave : chordTone * 2);
                score.Note(style.Lead, Pitch(degree), start + at * step, steps * step * 0.9f, 0.36f);
            }
        }
        // Echo copies only what is already written, so the drums, added after it, stay dry.
        return score
            .Echo()
            .Beat(Kick, style.Kicks, step, 0.7f)
            .Beat(Snare, style.Snares, step, 0.3f)
            .Beat(Hat, style.Hats, step, 0.12f)
            .ToClip(name, Score.MusicLevel);
    }

    /// <summary>Each hit lasts until the next.</summary>
    static IEnumerable<(int At, int Steps, float Gain)> Hits(string pattern) =>
        from at in Enumerable.Range(0, pattern.Length)
        where pattern[at] != '.'
        select (at, 1 + pattern.Skip(at + 1).TakeWhile(letter => letter == '.').Count(), pattern[at] == 'X' ? 1 : 0.7f);
}

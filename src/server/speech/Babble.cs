namespace Halvenor.Server;

/// <summary>A wordless voice for machines without a synthesiser: a soft note to a syllable, as long as the text would take.</summary>
static class Babble
{
    const int LettersPerSyllable = 3;
    const double SyllableSeconds = 0.17;
    const double WordGapSeconds = 0.04;
    const double ClauseGapSeconds = 0.25;
    const double Loudness = 7000;

    public static short[] Speak(string text)
    {
        List<short> samples = [];
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "tea" sums to 314, which leaves 6 modulo 7, so its pitch is 170 + 72 = 242 Hz, the
            // highest.
            foreach (char[] syllable in word.Where(char.IsLetterOrDigit).Chunk(LettersPerSyllable))
                samples.AddRange(Note(pitch: 170 + syllable.Sum(letter => letter) % 7 * 12));
            samples.AddRange(Silence(char.IsPunctuation(word[^1]) ? ClauseGapSeconds : WordGapSeconds));
        }
        return [.. samples, .. Silence(WordGapSeconds)];
    }

    static short[] Silence(double seconds) => new short[(int)(seconds * SpeechRoutes.SampleRate)];

    static short[] Note(double pitch)
    {
        short[] note = Silence(SyllableSeconds);
        for (int i = 0; i < note.Length; i++)
        {
            double phase = Math.Tau * pitch * i / SpeechRoutes.SampleRate;
            double tone = Math.Sin(phase) + 0.5 * Math.Sin(2 * phase) + 0.3 * Math.Sin(4 * phase);
            // The half sine fades each note in and out, so neighbours join without a click. The
            // tone stays under 1.8, so 12,600 at most fits a short.
            note[i] = (short)(tone * Math.Sin(Math.PI * i / note.Length) * Loudness);
        }
        return note;
    }
}

namespace Halvenor.Server;

/// <summary>
/// Mouth shapes for a take. They are guessed from the spelling and spread over the stretches in which there is sound,
/// so the mouth moves exactly while the voice is heard. The shapes are p t S T f k i r s u a e o and "sil".
/// </summary>
static class Visemes
{
    const string Silence = "sil";
    const int StepMilliseconds = 20;
    const int StepSamples = SpeechRoutes.SampleRate * StepMilliseconds / 1000;
    const int QuietestSound = 300;

    /// <summary>No mouth can change faster, and a briefer gap in the sound isn't a pause.</summary>
    const int ShortestSteps = 4;

    public static List<(int Milliseconds, string Shape)> For(string text, short[] samples)
    {
        var shapes = ShapesOf(text.ToLowerInvariant());
        bool[] heard =
        [
            .. samples.Chunk(StepSamples).Select(step => step.Any(sample => Math.Abs((int)sample) > QuietestSound)),
        ];
        int total = heard.Count(isHeard => isHeard);

        List<(int Milliseconds, string Shape)> marks = [];
        for (int step = 0, spoken = 0; step < heard.Length; step += ShortestSteps)
        {
            int sounding = heard.Skip(step).Take(ShortestSteps).Count(isHeard => isHeard);
            string shape = sounding == 0 ? Silence : shapes[spoken * shapes.Count / total];
            if (marks is [] || marks[^1].Shape != shape)
                marks.Add((step * StepMilliseconds, shape));
            spoken += sounding;
        }
        if (marks is not [.., (_, Silence)])
            marks.Add((samples.Length * 1000 / SpeechRoutes.SampleRate, Silence));
        return marks;
    }

    static List<string> ShapesOf(string text)
    {
        List<string> shapes = [.. text.Zip($"{text} "[1..], ShapeOf).OfType<string>()];
        return shapes is [] ? ["a"] : shapes;
    }

    static string? ShapeOf(char letter, char next) =>
        (letter, next) switch
        {
            ('t', 'h') => "T",
            ('s' or 'c', 'h') or ('j', _) => "S",
            ('o', 'o') or ('u' or 'w', _) => "u",
            ('p' or 'b' or 'm', _) => "p",
            ('t' or 'd' or 'n' or 'l', _) => "t",
            ('f' or 'v', _) => "f",
            ('k' or 'c' or 'g' or 'q', _) => "k",
            ('s' or 'z' or 'x', _) => "s",
            ('i' or 'y', _) => "i",
            ('r' or 'a' or 'e' or 'o', _) => letter.ToString(),
            (>= '0' and <= '9', _) => "e",
            _ => null,
        };
}

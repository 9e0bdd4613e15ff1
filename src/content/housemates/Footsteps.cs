namespace Halvenor.Content;

/// <summary>The patter that answers a click on the floor: three light steps, then three heavy ones.</summary>
static class Footsteps
{
    public static IReadOnlyList<AudioClip> All => field ??= [.. new[] { 62, 65, 60, 48, 51, 46 }.Select(Step)];

    static AudioClip Step(int pitch) =>
        new Score(0.45f)
            .Note(Instruments.Tom, pitch, 0, 0.05f)
            .Note(Instruments.Hat, pitch, 0, 0.02f, gain: 0.3f)
            .Note(Instruments.Tom, pitch - 2, 0.17f, 0.05f, gain: 0.7f)
            .ToClip($"Footstep {pitch}", Score.EffectLevel / 2);
}

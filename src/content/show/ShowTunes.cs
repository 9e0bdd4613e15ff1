using static Halvenor.Content.Instruments;

namespace Halvenor.Content;

/// <summary>The show's own music: the reveal's jingle, and what plays under an eviction and a victory.</summary>
static class ShowTunes
{
    /// <summary>Every reveal's messages start once it has played.</summary>
    public static AudioClip Jingle =>
        field ??= new Score(4.6f)
            .Melody(Brass, "C5+G4 - E5 G5 - C6+E5+C4 - - B5 A5 G5+D5+G3 - - - -", 0.18f)
            .Beat(Tom, "X..xX.x.X..xX.x.", 0.14f, pitch: 45)
            .Echo(0.2f)
            .ToClip("Reveal jingle", Score.EffectLevel);

    public static AudioClip EvictionTrack => Soundtrack.Eviction;

    public static AudioClip VictoryTrack => Soundtrack.Victory;
}

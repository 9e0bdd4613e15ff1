namespace Halvenor.Content;

/// <summary>What a button or a chip means.</summary>
public enum Tone
{
    /// <summary>The one main action of a screen.</summary>
    Main,
    Plain,

    /// <summary>An outline only: cancel, back, skip.</summary>
    Quiet,

    /// <summary>Dark and see-through, for over the house.</summary>
    Glass,
    Live,
    Gold,
    Danger,
}

/// <summary>Each value is a height.</summary>
public enum ButtonSize
{
    Small = 36,
    Medium = 48,
    Large = 60,
}

public static class Tones
{
    extension(Tone tone)
    {
        public Color Fill =>
            tone switch
            {
                Tone.Main => Theme.Main,
                Tone.Plain => Color.Hex(0x5043BE),
                Tone.Quiet => Color.White.WithAlpha(0.06f),
                Tone.Glass => Theme.Glass,
                Tone.Live => Theme.Live,
                Tone.Gold => Theme.Gold,
                _ => Theme.Danger,
            };

        public Color Text => tone is Tone.Live or Tone.Gold ? Theme.Ink : Theme.Text;
        public bool IsBright => tone is Tone.Main or Tone.Live or Tone.Gold or Tone.Danger;
    }
}

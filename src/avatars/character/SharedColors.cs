namespace Halvenor.Avatars;

/// <summary>A colour that recipes share by name, such as "Skin" or "Hair".</summary>
public sealed class SharedColor(string name, Color color)
{
    public const string Skin = "Skin";

    public string Name => name;

    /// <summary>Alpha is the strength of make-up; nothing else reads it.</summary>
    public Color Color { get; set; } = color;
    public Color Additive { get; set; } = Color.Clear;

    public SharedColor Copy() => new(Name, Color) { Additive = Additive };
}

/// <summary>The swatches offered for one shared colour.</summary>
public sealed class SharedColorTable
{
    public required string sharedColorName;
    public required List<Color> colors;
}

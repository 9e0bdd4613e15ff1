using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>One of the colours that the bomb's wires and the tank's pins come in, named as the server reads it out.</summary>
readonly record struct Colouring(string Name, string Caption, Color Color, bool Striped)
{
    const string StripedSuffix = "_striped";

    static readonly Color Green = Color.Hex(0x3CCB5A);

    public static Colouring[] All { get; } = [.. MemoryItems.Colours.Select(Of)];

    /// <summary>"red" is plain red, and "red_striped" red with stripes.</summary>
    static Colouring Of(string name)
    {
        var striped = name.EndsWith(StripedSuffix, StringComparison.Ordinal);
        var hue = striped ? name[..^StripedSuffix.Length] : name;
        var caption = char.ToUpperInvariant(hue[0]) + hue[1..] + (striped ? " stripes" : "");
        return new(name, caption, ColorOf(hue), striped);
    }

    static Color ColorOf(string hue) =>
        hue switch
        {
            "red" => Theme.Danger,
            "green" => Green,
            "blue" => Theme.Sky,
            "pink" => Theme.Main,
            _ => throw new ArgumentException($"The memory games have no colour \"{hue}\".", nameof(hue)),
        };
}

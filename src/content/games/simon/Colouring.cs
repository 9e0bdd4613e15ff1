namespace Halvenor.Content;

/// <summary>One of the colours that the bomb's wires and the tank's pins come in, named as the server reads it out.</summary>
readonly record struct Colouring(string Name, string Caption, Color Color, bool Striped)
{
    static readonly Color Green = Color.Hex(0x3CCB5A);

    public static Colouring[] All { get; } =
    [
        new("red", "Red", Theme.Danger, false),
        new("green", "Green", Green, false),
        new("blue", "Blue", Theme.Sky, false),
        new("pink", "Pink", Theme.Main, false),
        new("red_striped", "Red stripes", Theme.Danger, true),
        new("green_striped", "Green stripes", Green, true),
        new("blue_striped", "Blue stripes", Theme.Sky, true),
        new("pink_striped", "Pink stripes", Theme.Main, true),
    ];
}

/*
 * Lists the colours an avatar can be dyed and the swatches offered for each. A Look maps these Dye
 * objects to chosen colours, and Characters.Pack writes each one's Name and splits its colour into
 * channels, so a Name is part of the saved character string. Some dyes have their own palette and
 * others share one array.
 */
namespace Halvenor.Catalogue;

/// <summary>A shared colour of avatars, and the swatches offered for it as 0xRRGGBB. The first is the default.</summary>
public sealed record Dye(string Name, params uint[] Swatches);

// csharpier-ignore
public static class Dyes
{
    /// <summary>
    /// Must stay above the dyes that use it, as static fields are set in written order. Its first
    /// entry is the default for all of them, so reordering changes several defaults at once. Keep
    /// the top byte zero, because Characters.Channel takes red by shifting without a mask.
    /// </summary>
    static readonly uint[] Brights =
    [
        0xFF5D8F,
        0xE8423F,
        0xFF8A3D,
        0xFFC93C,
        0x8BD450,
        0x1FA97A,
        0x2CD3C4,
        0x4DB5FF,
        0x3D6BE8,
        0x8B5CF0,
        0xC9A7F5,
        0xFFB8C9,
        0xF6F2EA,
        0x9AA3B5,
        0x2B3566,
        0x2A2833,
    ];

    /// <summary>
    /// The default comes first, out of sequence; the rest run from light to dark. Packed, 0xF2BE9B
    /// becomes 242, 190, 155, then 255 and four zeros.
    /// </summary>
    public static readonly Dye Skin = new(
        "Skin",
        0xF2BE9B,
        0xFFDCC4,
        0xF9CDB0,
        0xEDC197,
        0xDFA677,
        0xCB9064,
        0xB4784E,
        0x9A6240,
        0x7F4E33,
        0x653D2A
    );
    /// <summary>
    /// The first nine are also Beard's shades, but the first and third trade places there, so an
    /// index into one list does not fit the other. The last five are for hair only.
    /// </summary>
    public static readonly Dye Hair = new(
        "Hair",
        0x5C3824,
        0x27212B,
        0x3B2822,
        0x8A5630,
        0xA8401F,
        0xDD7430,
        0xE0AE55,
        0xF3DDA0,
        0xC4C6D4,
        0xFF7EB0,
        0x8F62E0,
        0x3F8FE8,
        0x2EC4A8,
        0xD92F4B
    );

    /// <summary>A beard's own colour, from the natural shades of hair: dyed hair need not take the beard with it.</summary>
    public static readonly Dye Beard = new(
        "Beard",
        0x3B2822,
        0x27212B,
        0x5C3824,
        0x8A5630,
        0xA8401F,
        0xDD7430,
        0xE0AE55,
        0xF3DDA0,
        0xC4C6D4
    );
    public static readonly Dye Eyes = new(
        "Eyes",
        0x7A4722,
        0x4C2C1A,
        0xB07C2C,
        0x4E9A52,
        0x3C8FD9,
        0x7FA3B8,
        0x2FB5B0,
        0x9160D6
    );
    public static readonly Dye Eyelashes = new("Eyelashes", 0x1E1420, 0x4A2A1C, 0x25307A, 0x6A2278);
    public static readonly Dye Eyeshadow = new("Eyeshadow", 0xA86BC9, 0xB9714B, 0xF07FA5, 0x3FB5C4, 0xE3B044, 0x4A4258);
    public static readonly Dye Lips = new("Lips", 0xD9435F, 0xC21F39, 0xF07C8C, 0xE86A4C, 0xA8524E, 0x8A2A5A);
    public static readonly Dye Blush = new("Blush", 0xF56F80, 0xF58A5F, 0xC9506E, 0xB5653C, 0xFFD24A, 0x6FD9F5);
    public static readonly Dye Ink = new("Ink", 0x26304F, 0x1F1B24, 0xA82838, 0x17736B, 0x5E35A8);
    /// <summary>
    /// An array passed to the params parameter is kept as it is, so dyes built from Brights hold
    /// the same array, and writing to one's Swatches would alter the others.
    /// </summary>
    public static readonly Dye Top = new("Top", Brights);
    public static readonly Dye Bottom = new(
        "Bottom",
        0x4573B8,
        0x2B3566,
        0x2A2833,
        0x8FB4E0,
        0xD1B184,
        0x6E7F4A,
        0xF6F2EA,
        0x7A8194,
        0x8A2F45,
        0x8A5A3A,
        0xFF5D8F,
        0xFFC93C,
        0x1FA97A,
        0x8B5CF0
    );
    public static readonly Dye Outfit = new("Outfit", Brights);
    public static readonly Dye Shoes = new(
        "Shoes",
        0xE8423F,
        0xF6F2EA,
        0x2A2833,
        0x8A5230,
        0xD9A45B,
        0x3D6BE8,
        0xFF5D8F,
        0xFFC93C,
        0x2CD3C4,
        0x8B5CF0
    );
    public static readonly Dye Socks = new("Socks", Brights);
    public static readonly Dye Hat = new("Hat", Brights);
    public static readonly Dye Accessory = new("Accessory", Brights);
    public static readonly Dye Frames = new(
        "Frames",
        0x2A2833,
        0x8A5230,
        0xE3B044,
        0xE8423F,
        0x3D6BE8,
        0xFF5D8F,
        0xF6F2EA
    );
    public static readonly Dye Nails = new("Nails", Brights);
    public static readonly Dye Swimwear = new("Swimwear", Brights);
    public static readonly Dye Underwear = new("Underwear", Brights);

    /// <summary>
    /// Has to come after the dyes, or it would be filled with nulls. A new dye must be added here
    /// by hand to be listed.
    /// </summary>
    public static IReadOnlyList<Dye> All { get; } =
    [
        Skin,
        Hair,
        Beard,
        Eyes,
        Eyelashes,
        Eyeshadow,
        Lips,
        Blush,
        Ink,
        Top,
        Bottom,
        Outfit,
        Shoes,
        Socks,
        Hat,
        Accessory,
        Frames,
        Nails,
        Swimwear,
        Underwear,
    ];
}

namespace Halvenor.Content;

/// <summary>The interface's colours and measures. Screens are laid out for 1280 by 720, on a grid of 8.</summary>
public static class Theme
{
    public const float Gap = 8;
    public const float Margin = 24;
    public const float Radius = 14;

    public const float SmallText = 14;
    public const float BodyText = 16;
    public const float LargeText = 20;
    public const float TitleText = 28;
    public const float HeroText = 44;

    public static readonly Vector2 ScreenSize = new(1280, 720);

    public static readonly Color BackdropTop = Color.Hex(0x1B1446);
    public static readonly Color BackdropBottom = Color.Hex(0x0C0A24);
    public static readonly Color Card = Color.Hex(0x272061);
    public static readonly Color Raised = Color.Hex(0x372E85);

    /// <summary>What is sunk into a card: fields, tracks and lists.</summary>
    public static readonly Color Well = Color.Hex(0x15103A);

    /// <summary>For panels over the house, which shows through.</summary>
    public static readonly Color Glass = Color.Hex(0x15103A, 0.84f);
    public static readonly Color Scrim = Color.Hex(0x07051A, 0.74f);
    public static readonly Color Hairline = Color.Hex(0xFFFFFF, 0.1f);

    public static readonly Color Text = Color.White;
    public static readonly Color Quiet = Color.Hex(0xB9B3E6);

    /// <summary>Text on the bright colours.</summary>
    public static readonly Color Ink = Color.Hex(0x15103A);

    public static readonly Color Main = Color.Hex(0xFF3D8B);
    public static readonly Color Live = Color.Hex(0x27E0C3);
    public static readonly Color Gold = Color.Hex(0xFFC53D);
    public static readonly Color Danger = Color.Hex(0xFF5A4F);
    public static readonly Color Violet = Color.Hex(0x7B5CFF);
    public static readonly Color Sky = Color.Hex(0x4DB8FF);

    public static readonly Shadow CardShadow = new(Color.Hex(0x05031A, 0.45f), Blur: 18, Drop: 6);

    /// <summary>Darkens a surface towards its foot.</summary>
    public static readonly ColorRamp Sheen = new(Color.White, new(0.84f, 0.8f, 0.88f));

    /// <summary>White or ink, whichever reads on a colour.</summary>
    public static Color TextOn(Color fill) => fill.A > 0.5f && 0.3f * fill.R + 0.6f * fill.G > 0.45f ? Ink : Text;
}

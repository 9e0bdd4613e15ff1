/*
 * Makes the colour schemes that the scene gives to ColorDemo. Each scheme grows from two colours,
 * a ground and an accent, which the Of overloads spread over the roles; the last one then
 * overrides six roles with the theme's own colours. The list is built anew at each read.
 */
namespace Halvenor.Content;

static class ColorSchemes
{
    /// <summary>Twelve to try, each a ground and an accent, and then the show's own.</summary>
    public static List<ColorDemo.ColorScheme> All =>
        [
            Of(0x0E3B43, 0xFF8A5B),
            Of(0x4A1942, 0xFFC53D),
            Of(0x14305C, 0x4DB8FF),
            Of(0x1E4025, 0xA6E35F),
            Of(0x4F2410, 0xFF9F1C),
            Of(0x2A2D34, 0x27E0C3),
            Of(0x561326, 0xFF7A9E),
            Of(0x33205C, 0xC89BFF),
            Of(0x0B4150, 0xFFE08A),
            Of(0x3D2C1E, 0xE8B86D),
            Of(0x1F1F24, 0xFF3DF0),
            Of(0x28384A, 0xFF5A4F),
            Of(Theme.Card, Theme.Main) with
            {
                colorHeader = Theme.Well,
                colorFooter = Theme.Well,
                colorTabBar = Tone.Plain.Fill,
                colorBack = Theme.BackdropTop,
                footerIcon = Theme.Quiet,
                colorListItemsSolid = Theme.Raised,
            },
        ];

    /// <summary>
    /// Takes the colours as 0xRRGGBB numbers, as the table writes them, and passes them on as
    /// colours.
    /// </summary>
    static ColorDemo.ColorScheme Of(uint ground, uint accent) => Of(Color.Hex(ground), Color.Hex(accent));

    /// <summary>
    /// Surfaces are shades of the ground, and highlights come from the accent. With ground 0x0E3B43
    /// and accent 0xFF8A5B, the side bar is the ground itself and the chat surround the accent
    /// itself. Text is white throughout, so a new ground has to be dark enough to read it on.
    /// </summary>
    static ColorDemo.ColorScheme Of(Color ground, Color accent) =>
        new(
            colorHeader: ground.Darker(0.4f),
            colorTabBar: ground.Lighter(0.15f),
            colorFooter: ground.Darker(0.4f),
            colorBack: ground.Darker(0.25f),
            colorAccent: accent,
            footerIcon: ground.Lighter(0.65f),
            footerIconSelected: Color.White,
            headerIcon: Color.White,
            colorHousemateChatBackground: accent.Darker(0.45f),
            colorHousemateChatSurround: accent,
            colorHousemateChatText: Color.White,
            colorHousemateChatBackgroundOther: ground,
            colorHousemateChatSurroundOther: ground.Lighter(0.3f),
            colorTextOnBackground: Color.White,
            colorListItemsSolid: ground.Lighter(0.1f),
            colorTextOnListItemsSolid: Color.White,
            sideBar: ground,
            flair: accent.Lighter(0.4f)
        );
}

/*
 * Builds the high-score board for the top of the arcade machine, and the rows that fill it. Build
 * makes a solid frame with a canvas on its front, and hands out through rows the object that score
 * rows go into. Row makes one blank row, its three texts named so that they can be told apart once
 * it is copied or filled.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>
/// A lit board on the machine's top that lists the best scores. Its letters are large enough to read from across the
/// room, so only the first few rows stand on it.
/// </summary>
static class ArcadeScoreboard
{
    const float Width = 0.86f;
    const float Height = 0.74f;
    /// <summary>
    /// The world size of one canvas unit: the face is (0.86 - 0.04) / 0.005 = 164 units wide and
    /// 140 high.
    /// </summary>
    const float Pixel = 0.005f;
    const float Legs = 0.1f;

    public static SceneObject Build(out SceneObject rows)
    {
        var list = ScrollList(
            "Scores",
            out rows,
            Column(
                    Text("No scores yet").Bold().Centered().OneLine(),
                    Text("Play the machine to be the first.").Centered().Tinted(Theme.Quiet)
                )
                .Centered()
        );
        // Rows are 22 high, so five would take 5 * 22 + 4 * 2 = 118 of the face's 140 units before
        // the heading and padding.
        rows.Spaced(2);
        var face = WorldCanvas("Scoreboard Face", 1.2f)
            .Sized((Width - 0.04f) / Pixel, (Height - 0.04f) / Pixel)
            .Turned(yaw: 180)
            .Scaled(Pixel)
            .At(0, Height / 2, 0.032f)
            .Holding(
                Area("Backdrop").Filled(Theme.Well, 10),
                Column(Heading("HIGH SCORES").Bold().Tinted(Theme.Gold).Centered().OneLine().BestFit(16), list.Grow())
                    .Padded(new(10, 6))
                    .Spaced(4)
                    .Stretched()
            );
        // The origin is the panel's lower edge: the posts start at -Legs and reach up to it.
        var frame = Shape.Group(
            Block(Width, Height, 0.05f, Color.Hex(0x372E85)),
            Post(0.015f, Legs, Color.Hex(0xC8C8D8)).At(-0.3f, -Legs, 0),
            Post(0.015f, Legs, Color.Hex(0xC8C8D8)).At(0.3f, -Legs, 0),
            Slat(Width + 0.04f, 0.03f, 0.07f, Color.Hex(0xFF3D8B)).At(0, Height - 0.015f, 0).Glowing(0.9f),
            Slat(Width + 0.04f, 0.03f, 0.07f, Color.Hex(0xFF3D8B)).At(0, -0.015f, 0).Glowing(0.9f)
        );
        return frame.ToObject("Scoreboard").Holding(face);
    }

    /// <summary>One row: rank, name and score.</summary>
    public static SceneObject Row() =>
        Kit.Row(
                Text("").Bold().Tinted(Theme.Live).Sized(24).Named("Rank"),
                Text("").Bold().OneLine().Wide().Named("Name"),
                Text("").Bold().Tinted(Theme.Gold).OneLine().Named("Score")
            )
            .Spaced(6)
            .Sized(height: 22);
}

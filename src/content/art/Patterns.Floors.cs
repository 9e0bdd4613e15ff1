/*
 * Draws floors, stonework and grass as repeating bitmaps. Each method hands Tile a ground colour
 * and an action that draws in unit coordinates; where boxes leave gaps, the ground shows as
 * joints. A running index places the pieces by division and remainder, and often seeds Varied or
 * Scatter, so that they come out alike each time Tile runs the action.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public static partial class Patterns
{
    public static Bitmap Planks(Color wood) =>
        Tile(
            wood.Darker(0.25f),
            pen =>
            {
                const int rows = 8;
                for (var row = 0; row < rows; row++)
                {
                    // Each row starts 0.375 further along, so that end joints don't line up: 0,
                    // 0.375, 0.75, then 0.125. What runs past 1 comes back at the left.
                    var (start, y) = (row * 0.375f % 1, (float)row / rows);
                    pen.Box(start, y + 0.003f, 0.994f, 1f / rows - 0.006f, Varied(wood, row, 0.08f));
                    for (var streak = row * 4; streak < row * 4 + 4; streak++)
                        pen.Box(
                            start + Scatter(streak, 1) * 0.7f,
                            y + 0.02f + Scatter(streak, 2) * 0.08f,
                            0.28f,
                            0.005f,
                            wood.Darker(0.3f).WithAlpha(0.22f)
                        );
                }
            }
        );

    public static Bitmap Parquet(Color wood) =>
        Tile(
            wood.Darker(0.28f),
            pen =>
            {
                for (var i = 0; i < 16; i++)
                {
                    // Four strips make a block, and four blocks the tile: i = 6 is strip 2 of
                    // block 1, so x = 0.503, y = 0.003 and step = 0.25.
                    var (x, y, step) = (i / 4 % 2 * 0.5f + 0.003f, i / 8 * 0.5f + 0.003f, i % 4 * 0.125f);
                    if (i / 4 is 0 or 3)
                        pen.Box(x, y + step, 0.494f, 0.119f, Varied(wood.Lighter(0.05f), i, 0.06f));
                    else
                        pen.Box(x + step, y, 0.119f, 0.494f, Varied(wood.Darker(0.04f), i, 0.06f));
                }
            }
        );

    /// <summary>Four tiles by four, in a chequer of two colours.</summary>
    public static Bitmap Tiles(Color first, Color second, Color grout) =>
        Tile(
            grout,
            pen =>
            {
                // Adding the row number makes the chequer: tile 0 takes the first colour and tile
                // 4, just below it, the second.
                for (var i = 0; i < 16; i++)
                    pen.Box(
                        i % 4 / 4f + 0.005f,
                        i / 4 / 4f + 0.005f,
                        0.24f,
                        0.24f,
                        Varied((i + i / 4) % 2 == 0 ? first : second, i, 0.03f),
                        0.012f
                    );
            }
        );

    /// <summary>Large tiles with a small diamond where four meet.</summary>
    public static Bitmap Inlaid(Color stone, Color inlay) =>
        Tile(
            stone.Darker(0.16f),
            pen =>
            {
                for (var i = 0; i < 4; i++)
                    pen.Box(i % 2 / 2f + 0.004f, i / 2 / 2f + 0.004f, 0.492f, 0.492f, Varied(stone, i, 0.035f));
                // Diamonds are stamped after the tiles, to lie over their corners.
                for (var i = 0; i < 9; i++)
                    pen.Stamp(Outline.Circle(1, 4), i % 3 / 2f, i / 3 / 2f, 0.07f, inlay);
            }
        );

    /// <summary>Courses of stones or bricks; the number of rows must be even.</summary>
    public static Bitmap Masonry(Color stone, Color mortar, int rows = 4, float variety = 0.08f) =>
        Tile(
            mortar,
            pen =>
            {
                var (columns, height) = (rows / 2 + 1, 1f / rows);
                for (var i = 0; i < rows * columns; i++)
                {
                    // Odd rows shift by half a stone. An odd number of rows would put two rows of
                    // equal shift together where tiles meet, and their joints would line up.
                    var (x, y) = (
                        (i % columns + i / columns % 2 * 0.5f) / columns + 0.007f,
                        i / columns * height + 0.007f
                    );
                    var color = Varied(stone, i, variety);
                    pen.Box(x, y, 1f / columns - 0.014f, height - 0.014f, color.Darker(0.07f), height * 0.14f);
                    // The second box is a little smaller, which leaves the darker one showing as a
                    // rim at the right and bottom.
                    pen.Box(x, y, 1f / columns - 0.02f, height * 0.9f - 0.014f, color, height * 0.14f);
                }
            }
        );

    /// <summary>Chips of colour, as in terrazzo, carpet or sand.</summary>
    public static Bitmap Flecks(Color ground, float size, params Color[] chips) =>
        Tile(
            ground,
            pen =>
            {
                // Each dot is scattered within its own cell of a ten by ten grid, which keeps the
                // cover even. There must be at least one chip colour, or the remainder throws.
                for (var i = 0; i < 100; i++)
                    pen.Dot(
                        (i % 10 + Scatter(i, 1)) / 10,
                        (i / 10 + Scatter(i, 2)) / 10,
                        size * (0.4f + Scatter(i, 3)),
                        chips[i % chips.Length]
                    );
            }
        );

    public static Bitmap Lawn(Color grass) =>
        Tile(
            grass,
            pen =>
            {
                // The faint band takes half the width, so light and plain strips are equally wide
                // once repeated.
                pen.Box(0.25f, 0, 0.5f, 1, Color.White.WithAlpha(0.06f));
                for (var i = 0; i < 144; i++)
                {
                    var root = new Vector2(i % 12 + Scatter(i, 1), i / 12 + Scatter(i, 2)) / 12;
                    // Here y grows downwards, so both ends lie above the root and the blades form
                    // a V.
                    pen.Line(
                        Varied(grass, i, 0.16f),
                        0.006f,
                        root - new Vector2(0.01f, 0.02f),
                        root,
                        root + new Vector2(0.008f, -0.024f)
                    );
                }
            }
        );
}

/*
 * Draws wallpapers and patterned glass as repeating bitmaps. Stripes and Facets draw straight
 * through Tile, while the others go through two helpers: HalfDrop calls a motif at two places on
 * the diagonal, and Ripples draws evenly spaced lines that follow a height function. Drawing order
 * matters, as later shapes cover earlier ones.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public static partial class Patterns
{
    public static Bitmap Stripes(Color ground, Color stripe, Color pinstripe) =>
        Tile(
            ground,
            pen =>
            {
                pen.Box(0.25f, 0, 0.5f, 1, stripe);
                pen.Box(0.15f, 0, 0.035f, 1, pinstripe);
                pen.Box(0.815f, 0, 0.035f, 1, pinstripe);
            }
        );

    /// <summary>Targets in a half-drop repeat, coloured from the outside in.</summary>
    public static Bitmap Rings(Color ground, params Color[] bands) =>
        HalfDrop(
            ground,
            (pen, x, y, _) =>
            {
                // Bigger discs go first, so each later one leaves a ring of the last in sight:
                // three bands have radii of 0.32, 0.213 and 0.107.
                for (var i = 0; i < bands.Length; i++)
                    pen.Dot(x, y, 0.32f * (bands.Length - i) / bands.Length, bands[i]);
            }
        );

    /// <summary>An outline of about a unit's size in a half-drop repeat, inside a diamond lattice.</summary>
    public static Bitmap Trellis(Color ground, Color lattice, Color ink, IReadOnlyList<Vector2> motif) =>
        HalfDrop(
            ground,
            (pen, x, y, _) =>
            {
                // Only the upper two sides of a diamond are drawn here. The lower two are upper
                // sides of the motifs diagonally below, some of them wrapped round an edge.
                pen.Line(lattice, 0.018f, new(x - 0.5f, y), new(x, y - 0.5f), new(x + 0.5f, y));
                pen.Stamp(motif, x, y, 0.36f, ink);
            }
        );

    /// <summary>An outline of about a unit's size in a half-drop repeat, in two colours by turns.</summary>
    public static Bitmap Sprinkled(Color ground, Color first, Color second, IReadOnlyList<Vector2> motif) =>
        HalfDrop(
            ground,
            (pen, x, y, isFirst) =>
            {
                pen.Stamp(motif, x, y, isFirst ? 0.4f : 0.28f, isFirst ? first : second);
                // The dots fill the empty quarters: the first falls at (0.75, 0.25), the second at
                // (1.25, 0.75), which wraps to (0.25, 0.75).
                pen.Dot(x + 0.5f, y, 0.02f, second);
            }
        );

    public static Bitmap Waves(Color ground, params Color[] lines) =>
        Ripples(ground, lines, 24, x => MathF.Sin(x * MathF.Tau) * 0.07f);

    /// <summary>
    /// Two steps are enough, as the height is straight between x = 0, 0.5 and 1, where it is 0.3, 0
    /// and 0.3.
    /// </summary>
    public static Bitmap Chevrons(Color ground, params Color[] lines) =>
        Ripples(ground, lines, 2, x => MathF.Abs(x - 0.5f) * 0.6f);

    /// <summary>Triangles in shades of one colour, like cut glass.</summary>
    public static Bitmap Facets(Color glass, Color seam) =>
        Tile(
            glass,
            pen =>
            {
                var triangle = Points((0, 0), (1, 0), (0.5f, 1));
                for (var i = 0; i < 4; i++)
                {
                    // The second row moves a quarter along, so its tips meet the base corners of
                    // the first. The ground left between the triangles makes the upside-down ones.
                    var (x, y) = (i % 2 * 0.5f + i / 2 * 0.25f, i / 2 * 0.5f + 0.5f);
                    pen.Stamp(triangle, x, y, 0.5f, i is 0 or 3 ? glass.Lighter(0.13f) : glass.Darker(0.12f));
                    pen.Line(seam, 0.007f, new(x, y), new(x + 0.25f, y - 0.5f), new(x + 0.5f, y), new(x, y));
                }
            }
        );

    static Bitmap HalfDrop(Color ground, Action<Pen, float, float, bool> motif) =>
        Tile(
            ground,
            pen =>
            {
                motif(pen, 0.25f, 0.25f, true);
                motif(pen, 0.75f, 0.75f, false);
            }
        );

    /// <summary>
    /// The rise must be equal at x = 0 and x = 1, or the lines break at the tile's edge. Three
    /// lines lie a third apart, each 0.1 thick.
    /// </summary>
    static Bitmap Ripples(Color ground, Color[] lines, int steps, Func<float, float> rise) =>
        Tile(
            ground,
            pen =>
            {
                var across = Enumerable.Range(0, steps + 1).Select(step => (float)step / steps);
                foreach (var (i, color) in lines.Index())
                    pen.Line(
                        color,
                        0.3f / lines.Length,
                        [.. across.Select(x => new Vector2(x, (float)i / lines.Length + rise(x)))]
                    );
            }
        );
}

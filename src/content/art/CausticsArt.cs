/*
 * Paints the looping frames of a water-light texture. Frames paints them all when first read and
 * keeps them; Frame turns its number into a phase, and Brightness shades each pixel from the
 * distances to moving cell centres.
 */
namespace Halvenor.Content;

/// <summary>The net of light under rippling water: white on nothing, tiling, and looping.</summary>
static class CausticsArt
{
    public const float FramesPerSecond = 12;

    const int Count = 24;
    const int Size = 64;
    const int Cells = 3;

    public static Texture[] Frames => field ??= [.. Enumerable.Range(0, Count).Select(Frame)];

    static Bitmap Frame(int number)
    {
        // Runs from 0 to 23/24 and never reaches 1, which would repeat the first frame and make
        // the loop stutter.
        var phase = (float)number / Count;
        var picture = Bitmap.Shade(Size, Size, uv => Color.White.WithAlpha(Brightness(uv * Cells, phase)));
        (picture.Name, picture.Repeats) = ($"Caustics {number:00}", true);
        return picture;
    }

    /// <summary>Brightest where two of the wandering cell centres are equally near.</summary>
    static float Brightness(Vector2 point, float phase)
    {
        var (nearest, second) = (float.MaxValue, float.MaxValue);
        // Visits the point's own cell and its eight neighbours, as the nearest centres may lie
        // across a border.
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)point.X + i % 3 - 1, (int)point.Y + i / 3 - 1);
            // Wrapping the cell numbers makes opposite edges share centres, so the picture tiles:
            // cell -1 uses the hash of cell 2. Each centre makes one full circle per loop.
            var (sin, cos) = float.SinCosPi(2 * (phase + Maths.Hash((x + Cells) % Cells, (y + Cells) % Cells)));
            var distance = Vector2.Distance(point, new(x + 0.5f + 0.3f * cos, y + 0.5f + 0.3f * sin));
            (nearest, second) = (MathF.Min(nearest, distance), MathF.Min(second, MathF.Max(nearest, distance)));
        }
        // Equal distances give 1, and the light falls off quickly: a difference of 0.25 leaves
        // about 0.1.
        return MathF.Exp(-9 * (second - nearest));
    }
}

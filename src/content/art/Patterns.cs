/*
 * Turns a drawing action into a square, repeating bitmap. Tile clears the canvas, then runs the
 * action nine times through a Pen, moved by a whole tile each time, so that overhanging parts land
 * on the opposite side. Actions must draw the same thing in each run; Varied helps by taking its
 * shade from an index alone.
 */
using SkiaSharp;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>Seamless tiles. Each is drawn in a unit square, and whatever crosses an edge comes back at the other.</summary>
public static partial class Patterns
{
    const int Pixels = 256;

    static Bitmap Tile(Color ground, Action<Pen> draw)
    {
        var tile = Bitmap.Paint(
            Pixels,
            Pixels,
            canvas =>
            {
                canvas.Clear(ground);
                using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
                // The offsets run from -1 to 1 both ways, so a shape may overhang by up to one
                // whole tile.
                for (var i = 0; i < 9; i++)
                {
                    // Without the reset, scales and moves would pile up from run to run. Scaling
                    // comes first so that the move counts in tiles, not pixels.
                    canvas.ResetMatrix();
                    canvas.Scale(Pixels);
                    canvas.Translate(i % 3 - 1, i / 3 - 1);
                    draw(new(canvas, paint));
                }
            }
        );
        tile.Repeats = true;
        return tile;
    }

    /// <summary>A colour made a little lighter or darker, so that no two boards or stones match.</summary>
    static Color Varied(Color color, int index, float amount)
    {
        // Stretches 0..1 to -1..1 before scaling: a scatter of 0.75 with an amount of 0.08
        // lightens by 0.04.
        var shift = (Scatter(index) * 2 - 1) * amount;
        return shift > 0 ? color.Lighter(shift) : color.Darker(-shift);
    }

    readonly struct Pen(SKCanvas canvas, SKPaint paint)
    {
        public void Box(float x, float y, float width, float height, Color color, float corner = 0) =>
            canvas.DrawRoundRect(x, y, width, height, corner, corner, Ink(color));

        public void Dot(float x, float y, float radius, Color color) => canvas.DrawCircle(x, y, radius, Ink(color));

        /// <summary>
        /// The width must be above zero, or Ink fills the whole disc.
        /// </summary>
        public void Ring(float x, float y, float radius, float width, Color color) =>
            canvas.DrawCircle(x, y, radius, Ink(color, width));

        public void Line(Color color, float width, params Vector2[] points)
        {
            // Segments are drawn one by one, so the round caps are what closes the bends between
            // them.
            var ink = Ink(color, width);
            ink.StrokeCap = SKStrokeCap.Round;
            for (var i = 1; i < points.Length; i++)
                canvas.DrawLine(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, ink);
        }

        /// <summary>Fills an outline whose y runs upwards, about a point.</summary>
        public void Stamp(IEnumerable<Vector2> outline, float x, float y, float scale, Color color)
        {
            // Invariant formatting keeps a decimal comma out of the path text. The point (0.5, 1)
            // stamped at (0, 0.5) with scale 0.5 becomes "0.2500 0.0000".
            var corners = outline.Select(point =>
                FormattableString.Invariant($"{x + point.X * scale:F4} {y - point.Y * scale:F4}")
            );
            using var path = SKPath.ParseSvgPathData($"M{string.Join('L', corners)}Z");
            canvas.DrawPath(path, Ink(color));
        }

        /// <summary>
        /// Changes and returns the one shared paint, so draw with it before asking for another ink.
        /// </summary>
        SKPaint Ink(Color color, float strokeWidth = 0)
        {
            paint.Color = color;
            paint.IsStroke = strokeWidth > 0;
            paint.StrokeWidth = strokeWidth;
            return paint;
        }
    }
}

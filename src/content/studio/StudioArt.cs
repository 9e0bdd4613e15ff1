/*
 * Paints the studio's medals, lit tiles and circuit strip in code with Skia. Each picture is made
 * the first time its property is read and then kept, so callers share the same sprites, array and
 * bitmap and must not alter them. Tiles alone hands out something new on each call, a fresh
 * material over the one shared bitmap.
 */
using SkiaSharp;

namespace Halvenor.Content;

static class StudioArt
{
    /// <summary>
    /// Medal picks its metal by tier less one, so an eighth tier without an eighth metal would
    /// throw.
    /// </summary>
    const int TierCount = 7;

    static readonly Color[] Lights =
    [
        Theme.Main,
        Theme.Violet,
        Theme.Live,
        Theme.Raised,
        Theme.Sky,
        Theme.Card,
        Theme.Gold,
    ];

    /// <summary>A medal for each tier, from bronze upwards, named for its tier.</summary>
    public static Sprite[] Tiers => field ??= [.. Enumerable.Range(1, TierCount).Select(Medal)];

    /// <summary>Tracks with a pad at every bend, running from left to right.</summary>
    public static Sprite CircuitStrip => field ??= new(new Drawing(400, 24, DrawCircuit));

    static Bitmap TilePicture => field ??= PaintTiles();

    /// <summary>Eight lit squares each way. Each user gets a material of its own to animate.</summary>
    public static Material Tiles() => new(Shader.Unlit) { MainTexture = TilePicture };

    static Sprite Medal(int tier) =>
        new(
            new Drawing(
                64,
                64,
                canvas =>
                {
                    Color[] metals =
                    [
                        Color.Hex(0xE8A06A),
                        Color.Hex(0xD5DAF0),
                        Theme.Gold,
                        Theme.Live,
                        Theme.Sky,
                        Color.Hex(0xB9A4FF),
                        Color.Hex(0xFF8DBA),
                    ];
                    using var paint = new SKPaint { IsAntialias = true, Color = Color.White };
                    canvas.DrawCircle(32, 32, 31, paint);
                    paint.Color = metals[tier - 1];
                    canvas.DrawCircle(32, 32, 28, paint);
                    canvas.DrawLettering("TIER", new(0, 10, 64, 26), 13, Theme.Ink);
                    canvas.DrawLettering($"{tier}", new(0, 22, 64, 58), 32, Theme.Ink);
                }
            )
        )
        {
            Name = $"Tier {tier}",
        };

    static Bitmap PaintTiles()
    {
        const int Count = 8;
        const int Side = 16;
        var picture = Bitmap.Paint(
            Count * Side,
            Count * Side,
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true };
                canvas.Clear(Theme.BackdropBottom);
                for (var i = 0; i < Count * Count; i++)
                {
                    // The remainder guards the top end: a hash of exactly 1 would give index 7,
                    // which wraps to 0.
                    paint.Color = Lights[(int)(Maths.Hash(i, 5) * Lights.Length) % Lights.Length];
                    // For i = 10 the column is 2 and the row 1, so the square starts at (33, 17).
                    // The inset of 1 leaves a gap of 2 between neighbours, and the same gap across
                    // the seam where the picture repeats.
                    canvas.DrawRoundRect(i % Count * Side + 1, i / Count * Side + 1, Side - 2, Side - 2, 3, 3, paint);
                }
            }
        );
        picture.Repeats = true;
        return picture;
    }

    static void DrawCircuit(SKCanvas canvas)
    {
        // Ten spans of 40 fill the strip's width of 400; the last diagonal would end at x = 404
        // and is cut off by the edge.
        const int Spans = 10;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Color.White,
            StrokeWidth = 1.5f,
        };
        for (var i = 0; i < Spans; i++)
        {
            var (x, y, nextY) = (i * 40 + 4, Level(i), Level(i + 1));
            canvas.DrawCircle(x, y, 3, paint);
            canvas.DrawLine(x, y, x + 26, y, paint);
            canvas.DrawLine(x + 26, y, x + 40, nextY, paint);
        }

        // The remainder is taken before the multiplication by 7, so the heights cycle through 5,
        // 19 and 12. With pads of radius 3 they stay inside the strip's height of 24.
        static float Level(int span) => 5 + span * 2 % 3 * 7;
    }
}

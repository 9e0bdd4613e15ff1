/*
 * Paints the pictures that can stand behind the avatar in a photo, and lists them with a title and
 * a tier. An entry gives Paint two gradient colours and a motif, a function that draws over the
 * gradient in a space of 320 by 180. Motifs may run past the edges, because Paint clips to that
 * space first.
 */
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>What the avatar can be photographed in front of.</summary>
static class PhotoBackdrops
{
    /// <summary>
    /// Must stay above All: static initialisers run in the order they are written, and the pictures
    /// in All take their width and height from this.
    /// </summary>
    static readonly Vector2 Size = new(320, 180);

    /// <summary>With the tier of house that unlocks each. The first shows the studio itself.</summary>
    public static IReadOnlyList<(string Title, Sprite Picture, int Tier)> All { get; } =
    [
        (
            "Studio",
            Paint(
                "transparent",
                0x6B34C4,
                0xF0609F,
                canvas => canvas.DrawIcon(Icons.Sparkles, new(120, 50, 200, 130), Color.White)
            ),
            0
        ),
        Backdrop("Sunburst", 0xFFC53D, 0xFF7A3D, Rays),
        Backdrop(
            "Sweetheart",
            0xFF9AC4,
            0xFF3D8B,
            canvas => Scatter(canvas, Icons.HeartFilled, Color.White.WithAlpha(0.35f))
        ),
        Backdrop("Seaside", 0x4DB8FF, 0xD6F4FF, Seaside),
        Backdrop(
            "Starlight",
            0x0C0A24,
            0x4A35B5,
            canvas => Scatter(canvas, Icons.StarFilled, Theme.Gold.WithAlpha(0.7f))
        ),
        Backdrop("Mugshot", 0xE3E6F0, 0xAEB4CC, HeightChart),
        Backdrop(
            "Party",
            0x27E0C3,
            0x7B5CFF,
            canvas => Scatter(canvas, Icons.Party, Color.White.WithAlpha(0.5f)),
            tier: 2
        ),
        Backdrop("Royalty", 0x7A1040, 0x2A0820, canvas => Scatter(canvas, Icons.Crown, Theme.Gold), tier: 3),
    ];

    /// <summary>
    /// The title doubles as the sprite's name, so the studio's entry, where the two differ, calls
    /// Paint itself.
    /// </summary>
    static (string, Sprite, int) Backdrop(string title, uint top, uint bottom, Action<SKCanvas> motif, int tier = 0) =>
        (title, Paint(title, top, bottom, motif), tier);

    static Sprite Paint(string name, uint top, uint bottom, Action<SKCanvas> motif) =>
        new(
            new Drawing(
                Size.X,
                Size.Y,
                canvas =>
                {
                    using var sky = new SKPaint
                    {
                        Shader = SKShader.CreateLinearGradient(
                            default,
                            new(0, Size.Y),
                            new SKColor[] { Color.Hex(top), Color.Hex(bottom) },
                            SKShaderTileMode.Clamp
                        ),
                    };

                    canvas.ClipRect(new(0, 0, Size.X, Size.Y));
                    canvas.DrawPaint(sky);
                    motif(canvas);
                }
            )
        )
        {
            Name = name,
        };

    static SKPaint Flat(Color color) => new() { IsAntialias = true, Color = color };

    static void Rays(SKCanvas canvas)
    {
        using var light = Flat(Color.White.WithAlpha(0.25f));
        // Eighteen wedges of 10 degrees with equal gaps. Their circle is centred on (160, 90) with
        // a radius of 200, more than the 184 or so to a corner, so the rays run off the picture.
        for (var angle = 0; angle < 360; angle += 20)
            canvas.DrawArc(new(-40, -110, 360, 290), angle, 10, useCenter: true, light);
    }

    static void Scatter(SKCanvas canvas, Sprite icon, Color color)
    {
        for (var i = 0; i < 77; i++)
        {
            var (column, row) = (i % 11, i / 11);
            // Sizes run from 8 to 18 in a mixed order along a row of 11: 8, 15, 11, 18 and so on.
            // Odd rows sit half a column, 16, to the right.
            var side = 8 + i * 7 % 11;
            canvas.DrawIcon(
                icon,
                SKRect.Create(column * 32 + row % 2 * 16 - 8 - side / 2f, row * 28 + 6 - side / 2f, side, side),
                color
            );
        }
    }

    static void Seaside(SKCanvas canvas)
    {
        using SKPaint sun = Flat(Color.Hex(0xFFF0A8)),
            cloud = Flat(Color.White),
            sea = Flat(Color.Hex(0x1FB5D6)),
            sand = Flat(Color.Hex(0xFFE2A8));
        canvas.DrawCircle(198, 38, 17, sun);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(104, 44), (34, 66), (250, 72)])
        {
            canvas.DrawRoundRect(x - 20, y, 44, 10, 5, 5, cloud);
            canvas.DrawCircle(x, y, 9, cloud);
        }
        canvas.DrawRect(0, 104, Size.X, 60, sea);
        // The white oval peaks at 132 and the sand at 135, so drawing the sand second leaves a
        // thin line of surf.
        canvas.DrawOval(160, 186, 240, 54, cloud);
        canvas.DrawOval(160, 189, 240, 54, sand);
    }

    static void HeightChart(SKCanvas canvas)
    {
        using var rule = Flat(Theme.Ink.WithAlpha(0.55f));
        for (var mark = 1; mark < 12; mark++)
        {
            canvas.DrawRect(0, mark * 15, Size.X, mark % 2 == 1 ? 1 : 0.4f, rule);
            // Odd marks are labelled, from 200 at mark 1 down to 0 at mark 11, in a box that ends
            // on the line.
            if (mark % 2 == 1)
                canvas.DrawLettering($"{220 - mark * 20}", SKRect.Create(104, mark * 15 - 10, 24, 10), 7, Theme.Ink);
        }
    }
}

/*
 * Paints the snake game's pictures with Skia. Each picture is made once, by a static initialiser,
 * and shared by whoever reads it. Art wraps a paint routine in a square drawing for the single
 * pieces, while Board makes one drawing of Cells by Cells such squares. Fill gives a routine its
 * one paint, which the routine recolours between shapes and disposes at its end, so later shapes
 * cover earlier ones.
 */
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>The snake game's pictures: a snake in bright green, floaters like party balloons, and a walled board.</summary>
static class ArcadeSprites
{
    /// <summary>
    /// Squares along one side, the wall included. ArcadeScreen lays out its grid by the same
    /// number, which keeps the cells over the squares of the Board picture.
    /// </summary>
    public const int Cells = 16;
    const float Size = 64;

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours stand above the pictures that
    /// use them.
    /// </summary>
    static readonly SKColor Scales = new(0x6C, 0xF0, 0x7A);
    static readonly SKColor Belly = new(0x2F, 0xB8, 0x5A);

    public static Sprite Body { get; } =
        Art(canvas =>
        {
            using var paint = Fill(Belly);
            canvas.DrawRoundRect(4, 4, 56, 56, 16, 16, paint);
            // The lighter shape leaves 4 units of the darker one showing above it and 8 below,
            // which reads as shade.
            paint.Color = Scales;
            canvas.DrawRoundRect(8, 8, 48, 44, 14, 14, paint);
            paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x70);
            canvas.DrawRoundRect(14, 12, 22, 8, 4, 4, paint);
        });

    /// <summary>Looks to the right, which is where the game turns it from.</summary>
    public static Sprite Head { get; } =
        Art(canvas =>
        {
            using var paint = Fill(new(0xFF, 0x3D, 0x8B));
            // The tongue goes first: the head covers it up to x = 60, leaving only its last 2
            // units in sight.
            canvas.DrawRect(50, 29, 12, 6, paint);
            paint.Color = Belly;
            canvas.DrawRoundRect(2, 2, 58, 60, 24, 24, paint);
            paint.Color = Scales;
            canvas.DrawRoundRect(6, 6, 52, 50, 22, 22, paint);
            // The eyes lie 12 units either side of the middle line, y = 32. Pupil and glint sit
            // further right than the white, so the head looks that way.
            foreach (var y in (float[])[20, 44])
            {
                paint.Color = SKColors.White;
                canvas.DrawCircle(40, y, 9, paint);
                paint.Color = new SKColor(0x15, 0x10, 0x3A);
                canvas.DrawCircle(43, y, 5, paint);
                paint.Color = SKColors.White;
                canvas.DrawCircle(45, y - 2, 1.8f, paint);
            }
        });

    public static Sprite Floater { get; } =
        Art(canvas =>
        {
            using var paint = Fill(new(0xFF, 0xC5, 0x3D, 0x55));
            canvas.DrawCircle(32, 30, 30, paint);
            paint.Color = new SKColor(0xFF, 0x3D, 0x8B);
            canvas.DrawCircle(32, 28, 20, paint);
            paint.Color = new SKColor(0xFF, 0xC5, 0x3D);
            canvas.DrawCircle(32, 28, 13, paint);
            paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0xC0);
            canvas.DrawCircle(26, 22, 5, paint);
            // The string starts at y = 48, where the balloon's disc ends (28 + 20).
            canvas.DrawRect(30, 48, 4, 12, paint);
        });

    public static Sprite Tile { get; } =
        Art(canvas =>
        {
            using var paint = Fill(new(0x27, 0x20, 0x61));
            canvas.DrawRoundRect(3, 3, 58, 58, 8, 8, paint);
        });

    /// <summary>The board under the cells: a dark checker inside a wall of bricks, which is where the snake dies.</summary>
    public static Sprite Board { get; } =
        new(
            new Drawing(
                Cells * Size,
                Cells * Size,
                canvas =>
                {
                    using var paint = Fill(new(0x0C, 0x0A, 0x24));
                    canvas.DrawRect(0, 0, Cells * Size, Cells * Size, paint);
                    for (var x = 0; x < Cells; x++)
                    for (var y = 0; y < Cells; y++)
                    {
                        // The outermost ring is wall: 60 of the 256 squares, leaving 14 by 14 to
                        // move in.
                        var isWall = x == 0 || y == 0 || x == Cells - 1 || y == Cells - 1;
                        paint.Color =
                            isWall ? new SKColor(0x7B, 0x5C, 0xFF)
                            : (x + y) % 2 == 0 ? new SKColor(0x1B, 0x14, 0x46)
                            : new SKColor(0x15, 0x10, 0x3A);
                        // Two units are left free on each side, so the dark ground shows as a 4
                        // unit joint between neighbours.
                        canvas.DrawRoundRect(
                            x * Size + 2,
                            y * Size + 2,
                            Size - 4,
                            Size - 4,
                            isWall ? 10 : 6,
                            isWall ? 10 : 6,
                            paint
                        );
                        if (!isWall)
                            continue;
                        // This tints the shared paint, which is harmless because the next square
                        // sets its own colour first.
                        paint.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x30);
                        canvas.DrawRect(x * Size + 8, y * Size + 8, Size - 16, 6, paint);
                    }
                }
            )
        );

    static Sprite Art(Action<SKCanvas> paint) => new(new Drawing(Size, Size, paint));

    static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };
}

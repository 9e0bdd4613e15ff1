/*
 * Captures the running game as bitmaps and saves them through the current stage. Each look steps
 * the game by one drawn frame before reading pixels, so taking a picture also moves game time on.
 * Bitmaps already in hand are saved without a step, singly or laid out on one sheet.
 */
using SkiaSharp;

namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>Draws a frame and reads it back.</summary>
    public static Bitmap Look()
    {
        Stage.Current.Step(FrameTime, draw: true);
        return Host.Renderer.ReadPixels(null);
    }

    /// <summary>Adds the screen to the gallery.</summary>
    public static void Picture(string name) => Picture(name, Look());

    public static void Picture(string name, Bitmap picture) => Stage.Current.Save(name, picture);

    /// <summary>Adds a contact sheet of captioned pictures to the gallery.</summary>
    public static void Sheet(string name, IEnumerable<(string Caption, Bitmap Picture)> pictures, int columns = 8)
    {
        const int Gap = 8;
        const int CaptionHeight = 18;

        // Listed once because the pictures are gone through several times below; a lazy sequence
        // that called Look would step the game again on each pass.
        var cells = pictures.ToList();
        // The widest and tallest pictures size every cell, and Max throws if there are none.
        var width = cells.Max(cell => cell.Picture.Width) + Gap;
        var height = cells.Max(cell => cell.Picture.Height) + CaptionHeight + Gap;
        // Ten pictures in 8 columns give 8 across and (10 + 7) / 8 = 2 rows; three give a sheet
        // only 3 wide.
        var sheet = new Bitmap(
            Math.Min(columns, cells.Count) * width + Gap,
            (cells.Count + columns - 1) / columns * height + Gap
        );
        using var font = new SKFont(SKTypeface.FromFamilyName("Inter"), 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var card = new SKPaint { Color = Color.Hex(0x4A4294) };
        sheet.Draw(canvas =>
        {
            canvas.Clear(Color.Hex(0x1B1446));
            foreach (var (i, (caption, picture)) in cells.Index())
            {
                var area = SKRect.Create(
                    Gap + i % columns * width,
                    Gap + i / columns * height,
                    picture.Width,
                    picture.Height
                );
                canvas.DrawRect(area, card);
                canvas.DrawImage(picture.Image, area, SKSamplingOptions.Default);
                // The baseline, 14 below the picture, stays within the 18 kept for captions.
                canvas.DrawText(caption, area.MidX, area.Bottom + 14, SKTextAlign.Center, font, ink);
            }
        });
        Picture(name, sheet);
    }
}

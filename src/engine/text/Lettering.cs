using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Text for generated pictures, such as signs and posters.</summary>
public static class Lettering
{
    /// <summary>Draws on a y-down canvas, shrinking the text as far as it must to fit the box.</summary>
    public static void DrawLettering(
        this SKCanvas canvas,
        string text,
        SKRect box,
        float fontSize,
        Color color,
        FontWeight weight = FontWeight.Bold,
        Alignment alignment = Alignment.Center
    )
    {
        var format = new TextFormat(fontSize)
        {
            Alignment = alignment,
            MinFontSize = 1,
            LineHeight = 1.15f,
        };
        using var layout = new TextLayout(
            new(text, weight, false, usesMarkup: true),
            format,
            new(box.Width, box.Height)
        );
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        layout.Draw(canvas, paint, color);
        canvas.Restore();
    }
}

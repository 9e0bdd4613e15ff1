/*
 * Gives charts cached text, number formatting, legend keys and a growth factor. A derived chart
 * calls Write, WriteKey and Figure while it paints, and multiplies its bars or arcs by Growth.
 * Text layouts are built on first use, kept by text and width, and disposed when the cache is full
 * or the chart is destroyed.
 */
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>What charts share: captions, a legend, and growing into view each time they are enabled.</summary>
public abstract class Chart : Graphic
{
    const float GrowSeconds = 0.5f;
    const float Swatch = 10;
    const int MaxCaptions = 256;

    readonly Dictionary<(string Text, float Width), TextLayout> captions = [];
    readonly Dictionary<float, string> figures = [];
    float age;

    /// <summary>
    /// Cached captions aren't keyed by font size, so it can't change after construction. The text
    /// colour is applied at each draw and can.
    /// </summary>
    public float FontSize { get; init; } = 14;
    public Color TextColor { get; set; } = Color.White;
    public bool ShowsLegend { get; set; } = true;

    /// <summary>Shown while every value is zero.</summary>
    public string EmptyText { get; set; } = "Nothing yet";

    /// <summary>
    /// Fast at first, then slowing: halfway through the time, 1 - 0.5³ gives 0.875.
    /// </summary>
    protected float Growth => 1 - MathF.Pow(1 - Maths.Clamp01(age / GrowSeconds), 3);
    protected float LineHeight => FontSize * 1.6f;
    protected Color Faint => TextColor.WithAlpha(0.14f);

    protected override void OnEnable()
    {
        base.OnEnable();
        age = 0;
    }

    protected override void OnUpdate() => age += Time.RealDelta;

    protected override void OnDestroy() => ForgetCaptions();

    /// <summary>Draws one line of text with a place of it at a point, and gives its width.</summary>
    protected float Write(
        SKCanvas canvas,
        in Brush brush,
        string text,
        Vector2 at,
        Alignment place,
        float maxWidth = float.PositiveInfinity
    )
    {
        var caption = CaptionOf(text, maxWidth);
        canvas.Save();
        // Moves the origin to the top left of the text. For a centred place that is half the width
        // to the left and half the height above the point.
        canvas.Translate(at.X - caption.Size.X * place.Point.X, at.Y + caption.Size.Y * (1 - place.Point.Y));
        // Y goes up in a chart but down in a text layout, so without this the text would be upside
        // down.
        canvas.Scale(1, -1);
        foreach (var piece in caption.Pieces)
            canvas.DrawText(piece.Blob, 0, 0, brush.Fill(TextColor));
        canvas.Restore();
        return caption.Size.X;
    }

    /// <summary>Draws a legend's swatch and name from a point on their left, and gives their width.</summary>
    protected float WriteKey(SKCanvas canvas, in Brush brush, string name, Color color, Vector2 at, float maxWidth)
    {
        const float Indent = Swatch + 6;
        canvas.DrawCircle(at.X + Swatch / 2, at.Y, Swatch / 2, brush.Fill(color));
        // The indent counts towards the limit and the result, so a caller can set the next key
        // right after this one.
        return Indent + Write(canvas, brush, name, at + new Vector2(Indent, 0), Alignment.Left, maxWidth - Indent);
    }

    protected string Figure(float value)
    {
        // Kept by value, so that repainting needs no new string. 1234.5 becomes 1,234.5.
        if (!figures.TryGetValue(value, out var text))
            figures[value] = text = value.ToString("#,0.#", System.Globalization.CultureInfo.InvariantCulture);
        return text;
    }

    protected float WidthOf(string text) => CaptionOf(text, float.PositiveInfinity).Size.X;

    TextLayout CaptionOf(string text, float width)
    {
        if (captions.TryGetValue((text, width), out var caption))
            return caption;
        // A full cache is emptied whole, which disposes layouts handed out earlier. Use a caption
        // before asking for another.
        if (captions.Count == MaxCaptions)
            ForgetCaptions();
        return captions[(text, width)] = new(
            new(text, FontWeight.Medium, italic: false, usesMarkup: false),
            new(FontSize) { Wraps = false, Truncates = float.IsFinite(width) },
            new(width, LineHeight)
        );
    }

    void ForgetCaptions()
    {
        foreach (var caption in captions.Values)
            caption.Dispose();
        captions.Clear();
        figures.Clear();
    }
}

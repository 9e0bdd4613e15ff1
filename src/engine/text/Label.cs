using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Text in a rectangle. It is shaped when it changes, and laid out again only when its rectangle does.</summary>
public sealed class Label : Graphic, ILayoutContent
{
    string text = "";
    TextFormat format = new(16);
    ShapedText? shaped;
    TextLayout? layout;

    public Label() => BlocksPointer = false;

    [AllowNull]
    public string Text
    {
        get => text;
        set => SetShaping(ref text, value ?? "");
    }

    /// <summary>The text as a reader sees it, without its markup.</summary>
    public string PlainText => Shaped.Plain;

    /// <summary>Whether tags are obeyed; see <see cref="Markup"/>.</summary>
    public bool UsesMarkup
    {
        get;
        set => SetShaping(ref field, value);
    }

    public FontWeight Weight
    {
        get;
        set => SetShaping(ref field, value);
    } = FontWeight.Regular;

    public bool IsItalic
    {
        get;
        set => SetShaping(ref field, value);
    }

    public float FontSize
    {
        get => format.FontSize;
        set => SetFormat(format with { FontSize = value });
    }

    /// <inheritdoc cref="TextFormat.MinFontSize"/>
    public float? MinFontSize
    {
        get => format.MinFontSize;
        set => SetFormat(format with { MinFontSize = value });
    }

    public Alignment Alignment
    {
        get => format.Alignment;
        set => SetFormat(format with { Alignment = value });
    }

    public bool Wraps
    {
        get => format.Wraps;
        set => SetFormat(format with { Wraps = value });
    }

    /// <inheritdoc cref="TextFormat.Truncates"/>
    public bool Truncates
    {
        get => format.Truncates;
        set => SetFormat(format with { Truncates = value });
    }

    /// <inheritdoc cref="TextFormat.LineHeight"/>
    public float LineHeight
    {
        get => format.LineHeight;
        set => SetFormat(format with { LineHeight = value });
    }

    /// <summary>A line around the letters, which keeps them readable over a picture.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The width without wrapping.</summary>
    public float PreferredWidth => MathF.Ceiling(SizeAt(float.PositiveInfinity).X);
    public float PreferredHeight => PreferredHeightAt(Rectangle.Width);
    public int LineCount => Placed.LineCount;
    public bool IsTruncated => Placed.IsTruncated;

    public override Rect PaintedBounds =>
        ToLocal(new((Placed.Box - Placed.Size) * format.Anchor, Placed.Size)).Inflated(FontSize / 2 + OutlineWidth);

    ShapedText Shaped => shaped ??= new(text, Weight, IsItalic, UsesMarkup);

    TextLayout Placed
    {
        get
        {
            if (layout is null || !layout.Box.Equals(Rectangle.Size))
            {
                layout?.Dispose();
                layout = new(Shaped, format, Rectangle.Size);
            }
            return layout;
        }
    }

    public float PreferredHeightAt(float width) => MathF.Ceiling(SizeAt(width).Y);

    /// <summary>The cell of the character at an index of <see cref="Text"/>, in the object's own space.</summary>
    public Rect CharacterRect(int index) => ToLocal(Placed.CellOf(index));

    /// <summary>The index of <see cref="Text"/> before which a caret stands nearest to a point of the object's space.</summary>
    public int IndexNear(Vector2 local) =>
        Placed.IndexNear(new(local.X - Rectangle.Bounds.X, Rectangle.Bounds.Max.Y - local.Y));

    /// <summary>One rectangle for each line that a range of <see cref="Text"/> touches.</summary>
    public IEnumerable<Rect> Spans(int start, int end) => Placed.Spans(start, end).Select(ToLocal);

    LayoutSize ILayoutContent.Measure(Axis axis)
    {
        var preferred = axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
        var canGive = axis == Axis.Horizontal ? Wraps || Truncates : Wraps && MinFontSize is not null;
        return new(canGive ? 0 : preferred, preferred);
    }

    protected override void Paint(SKCanvas canvas, in Brush brush)
    {
        canvas.Translate(Rectangle.Bounds.X, Rectangle.Bounds.Max.Y);
        canvas.Scale(1, -1);
        if (OutlineWidth > 0)
            PaintOutline(canvas, brush.Stroke(OutlineColor.WithAlpha(OutlineColor.A * Color.A), OutlineWidth * 2));
        foreach (var piece in Placed.Pieces)
            canvas.DrawText(piece.Blob, 0, 0, brush.Fill(piece.ColorIn(Color)));
    }

    protected override void OnDestroy() => DropLayout();

    void PaintOutline(SKCanvas canvas, SKPaint pen)
    {
        pen.StrokeJoin = SKStrokeJoin.Round;
        foreach (var (blob, run) in Placed.Pieces)
            if (!run.Face.IsEmoji)
                canvas.DrawText(blob, 0, 0, pen);
    }

    Vector2 SizeAt(float width) =>
        new TextLayout(
            Shaped,
            format with
            {
                MinFontSize = null,
                Truncates = false,
            },
            new(width, float.PositiveInfinity)
        ).Size;

    Rect ToLocal(Rect cell) => cell with { X = Rectangle.Bounds.X + cell.X, Y = Rectangle.Bounds.Max.Y - cell.Max.Y };

    void SetShaping<T>(ref T setting, T value)
    {
        if (!SetLayout(ref setting, value))
            return;
        shaped = null;
        DropLayout();
    }

    void SetFormat(TextFormat value)
    {
        if (SetLayout(ref format, value))
            DropLayout();
    }

    void DropLayout()
    {
        layout?.Dispose();
        layout = null;
    }
}

/*
 * Keeps a text field's caret in view and draws it together with the selection. Show marks the
 * measurements stale; OnLateUpdate then measures the caret on the display, scrolls with ScrollTo
 * and hands the results to a TextMarks graphic, which only paints what it was given.
 */
using SkiaSharp;

namespace Halvenor.Engine;

public sealed partial class TextField
{
    const float CaretWidth = 2;

    TextMarks marks = null!;
    bool marksAreStale;
    Vector2 markedSize;

    /// <summary>Of the caret and the selection.</summary>
    public Color Accent { get; set; } = Color.White;

    protected override void OnLateUpdate()
    {
        // A resize can move characters without any call to Show, so the size is compared as well.
        if (!marksAreStale && markedSize == Display.Rectangle.Size)
            return;
        (marksAreStale, markedSize) = (false, Display.Rectangle.Size);
        // Show inserts the composition at the editor's caret, so the caret stands after it: caret
        // 3 with 2 composed units gives index 5. Without focus, index 0 scrolls back to the start.
        var caretIndex = editor.Caret + composition.Length;
        var caret = Display.CharacterRect(IsFocused ? caretIndex : 0) with { Width = CaretWidth };
        ScrollTo(caret);

        (marks.Enabled, marks.Color, marks.Caret, marks.MovedAt) = (IsFocused, Accent, caret, Time.RealElapsed);
        marks.Highlights =
            composition.Length > 0
                ? [.. Display.Spans(editor.Caret, caretIndex)]
                : [.. Display.Spans(editor.SelectionStart, editor.SelectionEnd)];
        // This must follow ScrollTo, since the world transform includes the scroll.
        if (IsFocused)
            Platform.Current.SetTextInput(caret.Transformed(Rectangle.Flatten(Display.Owner.LocalToWorld)));
    }

    /// <summary>Moves the display no further than shows the caret, and back as far as the text's end allows.</summary>
    void ScrollTo(Rect caret)
    {
        var (window, end) = (Display.Rectangle.Bounds, Display.CharacterRect(Display.Text.Length));
        var shift = Display.Rectangle.AnchoredPosition;
        if (Kind == FieldKind.MultiLine)
        {
            shift.Y = MathF.Min(shift.Y, MathF.Max(window.Y - end.Y, 0));
            shift.Y = Maths.Clamp(shift.Y, window.Y - caret.Y, window.Max.Y - caret.Max.Y);
        }
        else
        {
            shift.X = Maths.Clamp(shift.X, MathF.Min(window.Max.X - end.X - CaretWidth, 0), 0);
            // The second clamp has the last word, so showing the caret wins over the text's end.
            // With a window from 0 to 100 and a caret from 120 to 122, a shift of 0 becomes -22.
            shift.X = Maths.Clamp(shift.X, window.X - caret.X, window.Max.X - caret.Max.X);
        }
        Display.Rectangle.AnchoredPosition = shift;
    }

    sealed class TextMarks : Graphic
    {
        const float BlinkSeconds = 0.55f;

        public TextMarks() => (BlocksPointer, Enabled) = (false, false);

        public Rect Caret { get; set; }
        public Rect[] Highlights { get; set; } = [];
        public float MovedAt { get; set; }
        public override Rect PaintedBounds => Caret;

        protected override void Paint(SKCanvas canvas, in Brush brush)
        {
            foreach (var highlight in Highlights)
                canvas.DrawRoundRect(highlight.ToSkia(), 3, 3, brush.Fill(Color.WithAlpha(0.35f)));
            // Counting from MovedAt lights the caret for the first 0.55 seconds after each
            // remeasuring, so it stays visible during typing.
            if (Maths.Repeat(Time.RealElapsed - MovedAt, 2 * BlinkSeconds) < BlinkSeconds)
                canvas.DrawRoundRect(Caret.ToSkia(), 1, 1, brush.Fill(Color));
        }
    }
}

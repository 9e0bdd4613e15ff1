/*
 * Drives text fields with simulated input and checks their text, caret, display and events. Type
 * and Press queue input and then run frames, because a field reacts only as frames pass.
 * FocusedField builds a field with its label under the shared canvas, focuses it, and has it write
 * submissions and ended edits into events.
 */
namespace Halvenor.Tests;

public class TextFieldTests : EngineTest
{
    /// <summary>
    /// Field initialisers run before constructor bodies, so the canvas is already placed when the
    /// platform is set.
    /// </summary>
    readonly SceneObject canvas = new SceneObject("Canvas").With(new Canvas()).Place();
    readonly List<string> events = [];

    public TextFieldTests() => Platform.Current = new WindowlessPlatform();

    /// <summary>
    /// A single line turns a line break into one space and drops control characters. A limit of 0
    /// means none. The waving hand with its skin tone takes 4 UTF-16 units, so after two letters it
    /// would pass the limit of 4 and is dropped whole. Numbers take a minus only in front, and
    /// decimals only one point.
    /// </summary>
    [Theory]
    [InlineData(FieldKind.Line, 0, "one\r\ntwo\u0007", "one two")]
    [InlineData(FieldKind.MultiLine, 0, "one\r\ntwo", "one\ntwo")]
    [InlineData(FieldKind.Line, 4, "ab👋🏽", "ab")]
    [InlineData(FieldKind.Integer, 0, "-1a2.-3", "-123")]
    [InlineData(FieldKind.Decimal, 0, "1.5.2", "1.52")]
    public void AFieldTakesOnlyWhatItsKindAndLimitAllow(FieldKind kind, int limit, string typed, string kept)
    {
        var field = FocusedField(kind);
        field.Limit = limit;
        Type(typed);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void TheCaretStepsOverAndDeletesWholeCharacters()
    {
        var field = FocusedField();
        // Three visible characters, each made of several code points. Left steps over the hand,
        // Backspace removes the whole family, and Delete at the start takes the letter together
        // with its accent.
        Type("e\u0301👩‍👩‍👧👋🏽");
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("e\u0301👋🏽", field.Text);
        Press(Key.Home);
        Press(Key.Delete);
        Assert.Equal("👋🏽", field.Text);
    }

    [Fact]
    public void TheEnterThatEndsACompositionDoesNotSubmit()
    {
        var field = FocusedField();
        Input.Send(new(InputKind.Composition, Text: "にほん"));
        RunFrames();
        // Text still being composed is displayed but is not yet part of the field's text.
        Assert.Equal(("", "にほん"), (field.Text, field.Display.Text));

        Input.Send(new(InputKind.Text, Text: "日本"));
        // This Enter belongs to the composition that the text has just ended, so only the next one
        // submits, and submitting also ends the edit.
        Press(Key.Enter);
        Assert.Empty(events);
        Press(Key.Enter);
        Assert.Equal(["submitted 日本", "ended 日本"], events);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        var field = FocusedField(FieldKind.Password);
        Type("secret");
        Press(Key.Control, Key.A);
        Press(Key.Control, Key.C);
        Assert.Equal(("••••••", ""), (field.Display.Text, Clipboard.Text));
    }

    [Fact]
    public void TabEndsOneEditAndStartsTheNextButHidingEndsNone()
    {
        // The tuple is built from left to right, so the first field takes the focus from the
        // second. Whatever events that causes are cleared before the test proper.
        var (second, first) = (FocusedField(y: -50), FocusedField());
        events.Clear();
        Type("a");
        Press(Key.Tab);
        Type("b");
        // Hiding gives up the focus and keeps the text, but raises no ended event.
        second.Owner.SetActive(false);
        Assert.Equal(("a", "b"), (first.Text, second.Text));
        Assert.Equal(["ended a"], events);
        Assert.Null(TextField.Focused);
    }

    [Fact]
    public void UpAndDownMoveBetweenLines()
    {
        var field = FocusedField(FieldKind.MultiLine);
        Type("abc");
        Press(Key.Enter);
        Type("a");
        // The caret stands after one letter in the lower line and keeps that column, so the dash
        // lands between a and b.
        Press(Key.Up);
        Type("-");
        Assert.Equal("a-bc\na", field.Text);
    }

    [Fact]
    public void IdleLabelsAreNeitherShapedNorLaidOutAgain()
    {
        var labels = Enumerable
            .Range(0, 500)
            .Select(n => new SceneObject("Line").With(new Label { Text = $"Line {n}" }));
        canvas.Holding(new SceneObject("Lines").With(new VerticalLayout()).Fitted().Holding(labels));
        FocusedField();
        // These frames let the new labels be shaped and laid out. After that, ten more must leave
        // all three counters as they were, even with a focused field present.
        RunFrames(10);
        var before = (ShapedText.ShapingCount, Layout.Passes, GC.GetAllocatedBytesForCurrentThread());
        RunFrames(10);
        var after = (ShapedText.ShapingCount, Layout.Passes, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(before, after);
    }

    static void Type(string text)
    {
        Input.Send(new(InputKind.Text, Text: text));
        RunFrames();
    }

    static void Press(params Key[] keys)
    {
        // All keys go down before any comes up, so with Control and A the letter arrives while
        // Control is held.
        foreach (var kind in (InputKind[])[InputKind.KeyDown, InputKind.KeyUp])
        foreach (var key in keys)
            Input.Send(new(kind, Key: key));
        RunFrames(keys.Length + 1);
    }

    TextField FocusedField(FieldKind kind = FieldKind.Line, float y = 0)
    {
        var box = new SceneObject("Field").Sized(200, 48).At(0, y, 0).With(new Image());
        box.Holding(new SceneObject("Text").Stretched().With(new Label(), out var display));
        var field = box.Add(new TextField { Display = display, Kind = kind });
        field.Submitted = text => events.Add($"submitted {text}");
        field.EditEnded = text => events.Add($"ended {text}");
        // Focus is asked for before the box is on the canvas, so it has to last through the
        // placing and the frame that follows.
        field.Focus();
        box.Place(canvas);
        RunFrames();
        return field;
    }
}

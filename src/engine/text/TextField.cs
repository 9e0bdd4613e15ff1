using System.Diagnostics.CodeAnalysis;

namespace Halvenor.Engine;

/// <summary>Text that the player edits. Its display lies stretched inside a masked viewport, and scrolls within it.</summary>
public sealed partial class TextField : Selectable
{
    const char MaskDot = '•';

    readonly TextEditor editor = new();
    string composition = "";
    bool focusesWhenEnabled;
    int focusedInFrame;

    public required Label Display { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>The field that has the keyboard; hotkeys should stand down while there is one.</summary>
    public static TextField? Focused { get; private set; }
    public bool IsFocused => Focused == this;

    /// <summary>Writing it ignores the limit and the kind, and raises <see cref="Changed"/>.</summary>
    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            if (editor.Text == (value ?? ""))
                return;
            SetTextSilently(value);
            Changed?.Invoke(Text);
        }
    }

    /// <inheritdoc cref="TextEditor.Limit"/>
    public int Limit
    {
        get => editor.Limit;
        set => editor.Limit = value;
    }

    public FieldKind Kind
    {
        get => editor.Kind;
        set
        {
            editor.Kind = value;
            Show();
        }
    }

    /// <summary>
    /// What the display draws of the text, when that differs from the text itself: it must keep every unit in its
    /// place (a form of another length is ignored), since the caret and the selection are measured on the display.
    /// </summary>
    public Func<string, string>? DisplayForm
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public Action<string>? Changed { get; set; }

    /// <summary>Enter was pressed. <see cref="EditEnded"/> follows.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>The field lost the keyboard: by Enter, Escape, a press elsewhere or <see cref="Unfocus"/>.</summary>
    public Action<string>? EditEnded { get; set; }
    public Action<bool>? FocusChanged { get; set; }

    public void SetTextSilently(string? text)
    {
        editor.Reset(text ?? "");
        Show();
    }

    /// <summary>Takes the keyboard, at once or when the field is next shown.</summary>
    public void Focus()
    {
        focusesWhenEnabled = !IsActiveAndEnabled;
        if (focusesWhenEnabled || !Interactable)
            return;
        Select();
        SetFocus(true);
    }

    public void Unfocus()
    {
        focusesWhenEnabled = false;
        if (SetFocus(false))
            EditEnded?.Invoke(Text);
    }

    public override void OnSelect() => SetFocus(IsInteractable);

    public override void OnDeselect() => Unfocus();

    protected override void OnCreate()
    {
        marks = Display.Owner.Add(new TextMarks());
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (focusesWhenEnabled)
            Focus();
    }

    // Being hidden is not the player finishing, so it ends no edit.
    protected override void OnDisable()
    {
        SetFocus(false);
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        if (IsFocused && !Interactable)
            SetFocus(false);
        if (IsFocused && Time.Frame != focusedInFrame && !Dialogs.Covers(Owner))
            ReadKeyboard();
    }

    bool SetFocus(bool focused)
    {
        if (focused == IsFocused)
            return false;
        (Focused, focusedInFrame, composition) = (focused ? this : null, Time.Frame, "");
        if (!focused)
            Platform.Current.SetTextInput(null);
        Show();
        FocusChanged?.Invoke(focused);
        return true;
    }

    void Submit()
    {
        var text = Text;
        SetFocus(false);
        Submitted?.Invoke(text);
        EditEnded?.Invoke(text);
    }

    void Show()
    {
        // An object initialiser may set the text before the display.
        if (Display is null)
            return;
        var shown = Text.Insert(editor.Caret, composition);
        Display.Text =
            Kind == FieldKind.Password ? new(MaskDot, shown.Length)
            : DisplayForm?.Invoke(shown) is { } form && form.Length == shown.Length ? form
            : shown;
        (Display.Wraps, Display.Truncates, Display.UsesMarkup) = (Kind == FieldKind.MultiLine, false, false);
        Placeholder?.Enabled = shown.Length == 0;
        marksAreStale = true;
    }
}

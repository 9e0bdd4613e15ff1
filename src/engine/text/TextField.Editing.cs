/*
 * Turns pointer and keyboard input into caret moves, selections and edits on the editor, each
 * ending in Show. Pointer positions become text indices through IndexAt. ReadKeyboard walks
 * Input.Events and sends exit keys to Leave and the rest to Edit, which passes keys on to Obey and
 * from there to Destination or ObeyShortcut. The composition text ties the steps together, since
 * keys are ignored while an input method is composing.
 */
namespace Halvenor.Engine;

public sealed partial class TextField : IDragHandler
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsInteractable)
            return;
        Focus();
        var index = IndexAt(pointer.Position);
        if (pointer.ClickCount > 2)
            editor.Select(0, Text.Length);
        else if (pointer.ClickCount == 2)
            editor.SelectWordAt(index);
        else
            editor.MoveTo(index, extend: Input.IsHeld(Key.Shift));
        Show();
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => IsFocused;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        editor.MoveTo(IndexAt(pointer.Position), extend: true);
        Show();
    }

    int IndexAt(Vector2 pixel) => IndexNear(Display.Rectangle.ScreenToLocal(pixel));

    /// <summary>
    /// The nearest index can fall inside a character, so it moves back to the start: index 4 in an
    /// emoji filling units 3 and 4 becomes 3.
    /// </summary>
    int IndexNear(Vector2 local) => editor.StartOfCharacterAt(Display.IndexNear(local));

    void ReadKeyboard()
    {
        // The key that ends a composition belongs to the input method, whichever of the two is reported first.
        var isComposing = composition.Length > 0;
        // Focus is tested for each event because Leave can hand it on halfway through the loop.
        foreach (var input in Input.Events)
        {
            isComposing |= composition.Length > 0;
            if (
                IsFocused
                && input.Kind is InputKind.KeyDown or InputKind.KeyRepeat
                && !isComposing
                && IsExit(input.Key)
            )
                Leave(input.Key);
            else if (IsFocused)
                Edit(input, isComposing);
        }
    }

    void Edit(InputEvent input, bool isComposing)
    {
        var before = Text;
        if (input.Kind == InputKind.Composition)
            composition = input.Text;
        else if (input.Kind == InputKind.Text)
        {
            composition = "";
            editor.Insert(input.Text);
        }
        else if (input.Kind is InputKind.KeyDown or InputKind.KeyRepeat && !isComposing)
            Obey(input.Key, Input.IsHeld(Key.Control), Input.IsHeld(Key.Shift));
        else
            return;
        Show();
        // Caret moves and selections get here too, so comparing the text keeps Changed for real
        // edits.
        if (Text != before)
            Changed?.Invoke(Text);
    }

    /// <summary>Among several lines, Enter starts another and Control+Enter submits.</summary>
    bool IsExit(Key key) =>
        key is Key.Escape or Key.Tab
        || (key == Key.Enter && (Kind != FieldKind.MultiLine || Input.IsHeld(Key.Control)));

    /// <summary>
    /// Enter arrives only in a multi-line field without Control, as IsExit takes the other cases.
    /// With a selection, DeleteTo removes just that and ignores the index worked out here.
    /// </summary>
    void Obey(Key key, bool control, bool shift)
    {
        if (Destination(key, control, shift) is { } index)
            editor.MoveTo(index, extend: shift);
        else if (key == Key.Backspace)
            editor.DeleteTo(editor.Before(editor.Caret, byWord: control));
        else if (key == Key.Delete)
            editor.DeleteTo(editor.After(editor.Caret, byWord: control));
        else if (key == Key.Enter)
            editor.Insert("\n");
        else if (control)
            ObeyShortcut(key);
    }

    void ObeyShortcut(Key key)
    {
        if (key == Key.A)
            editor.Select(0, Text.Length);
        else if (key == Key.V)
            editor.Insert(Clipboard.Text);
        else if (key is Key.C or Key.X && editor.HasSelection && Kind != FieldKind.Password)
        {
            Clipboard.Text = editor.Selection;
            if (key == Key.X)
                editor.DeleteTo(editor.Caret);
        }
    }

    void Leave(Key key)
    {
        if (key == Key.Enter)
            Submit();
        else if (key == Key.Escape)
            Unfocus();
        else
            Neighbour(backwards: Input.IsHeld(Key.Shift)).Focus();
    }

    /// <summary>
    /// The order of the arms matters: without Shift, a sideways arrow first collapses a selection
    /// to its edge, and Home, End, Up and Down work by line only once the whole-text cases are
    /// ruled out.
    /// </summary>
    int? Destination(Key key, bool control, bool shift) =>
        key switch
        {
            Key.Left when editor.HasSelection && !shift => editor.SelectionStart,
            Key.Right when editor.HasSelection && !shift => editor.SelectionEnd,
            Key.Left => editor.Before(editor.Caret, byWord: control),
            Key.Right => editor.After(editor.Caret, byWord: control),
            Key.Home or Key.Up when control || Kind != FieldKind.MultiLine => 0,
            Key.End or Key.Down when control || Kind != FieldKind.MultiLine => Text.Length,
            Key.Home => IndexFromCaret(-Display.Rectangle.Width, 0),
            Key.End => IndexFromCaret(Display.Rectangle.Width, 0),
            Key.Up => IndexFromCaret(0, lines: 1),
            Key.Down => IndexFromCaret(0, lines: -1),
            _ => null,
        };

    /// <summary>
    /// Y grows upwards: from a cell centred at 50 and 20 high, Up aims at 70. Home and End
    /// overshoot by the full width, so the nearest index is the line's edge.
    /// </summary>
    int IndexFromCaret(float across, int lines)
    {
        var cell = Display.CharacterRect(editor.Caret);
        return IndexNear(new(cell.X + across, cell.Center.Y + lines * cell.Height));
    }

    TextField Neighbour(bool backwards)
    {
        var form = Canvas.RootOf(Owner)?.Owner ?? Owner;
        // This field stays in the list even when it is not reachable, so that IndexOf can find it.
        var fields = form.GetAllInChildren<TextField>().FindAll(other => other == this || other.IsReachable);
        // Adding the count keeps the remainder from going negative: backwards from 0 among 3
        // fields gives (0 + 3 - 1) % 3 = 2.
        return fields[(fields.IndexOf(this) + fields.Count + (backwards ? -1 : 1)) % fields.Count];
    }

    /// <summary>
    /// Testing what lies on top at the centre leaves out a field covered there by something else.
    /// </summary>
    bool IsReachable => IsInteractable && Pointer.TopAt(Rectangle.WorldBounds.Center)?.Owner.IsUnder(Owner) == true;
}

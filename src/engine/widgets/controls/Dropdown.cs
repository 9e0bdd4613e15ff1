namespace Halvenor.Engine;

public sealed record DropdownOption(string Text, string Id = "")
{
    public static implicit operator DropdownOption(string text) => new(text);
}

/// <summary>One choice from a list that opens below the control, or above it where there is more room.</summary>
public class Dropdown : Selectable
{
    const int ListOrder = 20_000;
    const float Gap = 4;
    const float ListPadding = 6;

    SceneObject? popup;

    // Where the field was on screen when the list opened: the list is placed once, so it closes when that changes.
    (Rect Field, Vector2 Screen) openedOn;

    public List<DropdownOption> Options { get; set; } = [];

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>Builds the empty panel of the open list.</summary>
    public required Func<SceneObject> ListBuilder { get; set; }

    /// <summary>Builds the row for an option, told whether it is the chosen one. Its button is wired here.</summary>
    public required Func<DropdownOption, bool, SceneObject> ItemBuilder { get; set; }
    public float MaxListHeight { get; set; } = 320;
    public Action<int>? Changed { get; set; }

    /// <summary>The chosen index. A change raises <see cref="Changed"/>, whether the player or code made it.</summary>
    public int Value
    {
        get => Maths.Clamp(field, 0, Math.Max(Options.Count - 1, 0));
        set
        {
            var before = Value;
            field = value;
            if (Value != before && Owner is not null)
                Changed.Raise(Value);
        }
    }

    public DropdownOption? Chosen => Options.Count > 0 ? Options[Value] : null;
    public bool IsOpen => popup.Exists();

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        var scale = Canvas.RootOf(Owner)?.ScaleFactor ?? 1;
        var rows = new SceneObject("Options")
            .Docked(Alignment.Top, 0)
            .With(new VerticalLayout { Padding = ListPadding, Spacing = Gap / 2 })
            .Fitted()
            .Holding(Options.Select(BuildRow));
        var list = ListBuilder()
            .With(new Mask())
            .With(new ScrollView { Content = rows.Rect }, out var scroll)
            .Holding(rows);
        var outside = new SceneObject("Outside")
            .Stretched()
            .With(new Image { Color = Color.Clear })
            .With(new PointerTrigger { Clicked = Close });
        popup = new SceneObject("Drop-down list")
            .With(new Canvas { SortingOrder = ListOrder, ScaleFactor = scale })
            .Holding(outside, list)
            .Place();
        PlaceList(list, rows.Rect, scale);
        openedOn = (Rectangle.WorldBounds, Screen.Size);
        scroll.VerticalPosition = 1 - Maths.InverseLerp(0, Options.Count - 1, Value);
    }

    public void Close()
    {
        popup.OrNull()?.Inactive().Destroy();
        popup = null;
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Open();
    }

    protected override void OnBeforeDraw()
    {
        base.OnBeforeDraw();
        Caption?.Text = Chosen?.Text ?? "";
        if (
            IsOpen
            && (!IsInteractable || Input.WasPressed(Key.Escape) || openedOn != (Rectangle.WorldBounds, Screen.Size))
        )
            Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    SceneObject BuildRow(DropdownOption option, int index)
    {
        var row = ItemBuilder(option, index == Value);
        row.GetOrAdd<Button>().Clicked += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    void PlaceList(SceneObject list, Rectangle rows, float scale)
    {
        var field = Rectangle.WorldBounds.Transformed(Matrix3x2.CreateScale(1 / scale));
        list.Anchored(Alignment.BottomLeft).Sized(field.Width);
        Layout.Flush();
        var (below, above) = (field.Y - 2 * Gap, Screen.Height / scale - field.Max.Y - 2 * Gap);
        var height = MathF.Min(MathF.Min(rows.Height, MaxListHeight), MathF.Max(below, above));
        list.Sized(height: height)
            .Anchored(Alignment.BottomLeft, field.X, height <= below ? field.Y - Gap - height : field.Max.Y + Gap);
    }
}

/*
 * Builds switches, tick boxes, sliders and dropdowns. Each method first lays out the visible
 * parts, then creates the control and hands it the parts that it shows, hides or moves, and
 * finally attaches it through Controlled, which dims the whole when disabled. Switch and TickBox
 * share Toggling for the steps in between. The caller gets the scene object to place and the
 * control, through an out parameter, to read or change later.
 */
namespace Halvenor.Content;

public static partial class Kit
{
    /// <summary>
    /// Also sets how far the slider's track is drawn in at its ends, so a change here moves both.
    /// </summary>
    const float KnobSize = 22;

    /// <summary>A caption with a switch at its right.</summary>
    public static SceneObject Switch(string caption, out Toggle toggle, Action<bool>? changed = null, bool isOn = false)
    {
        // There are two knobs and none that slides: the grey one at the left is the off mark, and
        // the lit panel with a white one at the right is the on mark. In a track 30 high, a knob
        // of 22 leaves 4 above and below, matching the 4 at the side.
        var track = Panel(
            Theme.Well,
            Knob(Theme.Quiet).Pinned(Alignment.Left, 4).As(out var off),
            Panel(Theme.Live, Knob(Color.White).Pinned(Alignment.Right, 4)).Rounded().Stretched().As(out var on)
        );
        toggle = new() { OnMark = on, OffMark = off };
        return Row(Text(caption).Flexible(), track.Rounded().Bordered(SunkenEdge, 1.5f).Sized(54, 30))
            .Toggling(caption, toggle, track, changed, isOn);
    }

    /// <summary>A tick box and its caption; in a group, one round choice of several.</summary>
    public static SceneObject TickBox(
        string caption,
        out Toggle toggle,
        Action<bool>? changed = null,
        bool isOn = false,
        ToggleGroup? group = null
    )
    {
        // The group decides the look as well as the behaviour: without one, a square with a tick;
        // with one, a circle with a dot.
        var radius = group is null ? 8 : Image.Round;
        var mark = Panel(Theme.Live, group is null ? Icon(Icons.Check, 20, Theme.Ink) : Dot(Theme.Ink, 12));
        var box = Panel(Theme.Well, mark.Rounded(radius).Stretched())
            .Rounded(radius)
            .Bordered(Theme.Quiet.WithAlpha(0.6f), 2)
            .Sized(28, 28);
        toggle = new() { OnMark = mark, Group = group };
        return Row(box, Text(caption).Flexible()).Toggling(caption, toggle, box, changed, isOn);
    }

    public static SceneObject Slider(
        string name,
        out Slider slider,
        Action<float>? changed = null,
        float value = 0,
        float min = 0,
        float max = 1
    )
    {
        var track = Panel(
            Theme.Well,
            Area("Fill").Filled(Theme.Violet, Theme.Main, Image.Round).As(out var fill),
            Knob(Color.White).Haloed(Theme.Main).As(out var knob)
        );
        // Initializers run in the order written. The range is set before the value, and the
        // callback after it, so the starting value isn't reported as a change.
        slider = new()
        {
            Min = min,
            Max = max,
            Value = value,
            FillRect = fill.Rect,
            Handle = knob.Rect,
            Target = knob.Require<Image>(),
            Changed = changed,
            DisabledShade = Shade.None,
        };
        // The track is drawn in by half a knob, 11, at each end, so the knob stays inside the
        // control at both limits. The -5 grows it from a line at mid-height to a bar 10 thick.
        track.Rounded().Bordered(Theme.Hairline).Spanning(new(0, 0.5f), new(1, 0.5f), new(KnobSize / 2, -5));
        return new SceneObject(name)
            .Filled(Color.Clear)
            .Sized(height: 36)
            .AtLeast(width: 96)
            .Holding(track)
            .Controlled(slider);
    }

    public static SceneObject Dropdown(
        string name,
        out Dropdown dropdown,
        IEnumerable<string>? options = null,
        Action<int>? changed = null
    )
    {
        // The caption stops 44 from the right edge: 14 of margin, 20 of arrow and 10 of space
        // between.
        var box = Sunken(name)
            .Sized(height: ControlHeight)
            .Holding(
                Text("", out var caption).OneLine().Stretched(new(16, 0, 44, 0)),
                Icon(Icons.Down, 20, Theme.Quiet).Pinned(Alignment.Right, 14)
            );
        // Null options give an empty list, which the caller can fill through the dropdown. The
        // list and its rows are made by the two builders when needed, so they are not among the
        // parts that Controlled dims.
        dropdown = new()
        {
            Caption = caption,
            Options = [.. (options ?? []).Select(option => new DropdownOption(option))],
            ListBuilder = () => Panel(Theme.Raised).Bordered(Theme.Violet, 1.5f).Shadowed(),
            ItemBuilder = DropdownRow,
            Changed = changed,
            HoverShade = SunkenHover,
            DisabledShade = Shade.None,
        };
        return box.Controlled(dropdown);
    }

    /// <summary>
    /// The chosen row differs in two ways, a tick at the right and the card colour behind it.
    /// </summary>
    static SceneObject DropdownRow(DropdownOption option, bool isChosen) =>
        Row(Text(option.Text).OneLine().Wide(), isChosen ? Icon(Icons.Check, 18, Theme.Live) : null)
            .Named(option.Text)
            .Padded(new(10, 0))
            .Sized(height: 40)
            .Filled(isChosen ? Theme.Card : Theme.Raised, radius: 10);

    static SceneObject Knob(Color color) => Panel(color).Named("Knob").Rounded().Sized(KnobSize, KnobSize);

    static SceneObject Toggling(
        this SceneObject row,
        string name,
        Toggle toggle,
        SceneObject box,
        Action<bool>? changed,
        bool isOn
    )
    {
        // The starting state is set silently and before the callback is attached, so building the
        // control never calls it.
        toggle.SetWithoutNotice(isOn);
        (toggle.Target, toggle.Changed, toggle.DisabledShade) = (box.Require<Image>(), changed, Shade.None);
        return row.Named(name).AtLeast(height: 36).Filled(Color.Clear).Controlled(toggle);
    }

    /// <summary>Attaches a control, and dims all of it while it is disabled.</summary>
    static SceneObject Controlled(this SceneObject face, Selectable control)
    {
        // Includes inactive parts because a toggle's hidden mark must be dimmed too if it appears
        // while disabled. The list is taken once, so parts added later are missed. Controls built
        // here turn off their own disabled shade, or the two effects would add up.
        var parts = face.GetAllInChildren<Graphic>(includeInactive: true);
        control.StateChanged += state =>
            parts.ForEach(part => part.Opacity = state == ControlState.Disabled ? 0.4f : 1);
        return face.With(control);
    }
}

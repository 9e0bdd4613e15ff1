/*
 * Builds text fields and tabs, along with the sunken box that fields and dropdowns share.
 * TextField fills that box with an optional icon and a clipped viewport, then attaches the control
 * that writes into it. Tabs creates a TabBar and makes each click select its tab before running
 * the caller's action, while TabStrip and Tab give the same look to screens that do the lighting
 * themselves.
 */
namespace Halvenor.Content;

public static partial class Kit
{
    /// <summary>
    /// Taken from the medium button, so fields, dropdowns and buttons line up in a row.
    /// </summary>
    const float ControlHeight = (int)ButtonSize.Medium;

    /// <summary>The name is also the placeholder, unless one is given.</summary>
    public static SceneObject TextField(
        string name,
        out TextField field,
        int limit = 0,
        FieldKind kind = FieldKind.Line,
        string? placeholder = null,
        Sprite? icon = null
    )
    {
        // A multi-line field is two and a half times as high and starts its text at the top; the
        // others centre it vertically.
        var isTall = kind == FieldKind.MultiLine;
        var alignment = isTall ? Alignment.TopLeft : Alignment.Left;
        // With an icon the text starts at 44: 14 of margin, 20 of icon and 10 of space. Without
        // one it starts at 16. The viewport is clipped so that long text can't run over the
        // border.
        var box = Sunken(name)
            .Sized(height: isTall ? 2.5f * ControlHeight : ControlHeight)
            .Holding(
                icon is null ? null : Icon(icon, 20, Theme.Quiet).Pinned(Alignment.Left, 14),
                Area(
                        "Viewport",
                        Text(placeholder ?? name, out var hint)
                            .Named("Placeholder")
                            .Tinted(Theme.Quiet.Darker(0.2f))
                            .Aligned(alignment)
                            .Stretched(),
                        Text("", out var display).Aligned(alignment).Stretched()
                    )
                    .Stretched(new(icon is null ? 16 : 44, isTall ? 12 : 2, 16, isTall ? 12 : 2))
                    .Clipped()
            );
        // The placeholder and the typed text are separate labels in the same place, and the
        // control is handed both.
        field = box.Add(
            new TextField
            {
                Display = display,
                Placeholder = hint,
                Limit = limit,
                Kind = kind,
                Accent = Theme.Live,
                HoverShade = SunkenHover,
                PressShade = SunkenHover,
            }
        );
        // Focus swaps the border for a brighter and thicker one; losing it must restore the same
        // values that Sunken uses.
        field.FocusChanged += focused => box.Bordered(focused ? Theme.Live : SunkenEdge, focused ? 2 : 1.5f);
        // Dims the typed text and the placeholder, but not the box or the icon.
        field.StateChanged += state => display.Opacity = hint.Opacity = state == ControlState.Disabled ? 0.5f : 1;
        return box;
    }

    /// <summary>A caption over a control.</summary>
    public static SceneObject Labelled(string caption, SceneObject control) =>
        Column(Caption(caption), control).Spaced(6);

    /// <summary>Tabs that light themselves when clicked. <c>.Out(out TabBar bar)</c> lets code choose the lit one.</summary>
    public static SceneObject Tabs(params IEnumerable<(string Caption, Action Chosen)> tabs)
    {
        // Created before the row because the click actions capture it. In each combined action the
        // tab lights first and the caller's action runs second.
        var bar = new TabBar();
        var row = TabStrip(
                tabs.Select((tab, index) => Tab(tab.Caption, (() => bar.Selected = index) + tab.Chosen, out _))
            )
            .With(bar);
        // Lights the first tab without going through its click, so its action doesn't run here;
        // the caller shows the first page itself.
        bar.Selected = 0;
        return row;
    }

    /// <summary>The groove that tabs lie in, for screens whose own code lights them.</summary>
    public static SceneObject TabStrip(params IEnumerable<SceneObject?> tabs) =>
        Row(tabs).Named("Tabs").Evenly().Spaced(4).Padded(4).Filled(Theme.Well).Bordered(Theme.Hairline);

    /// <summary>Its background is <see cref="Theme.Well"/>; lit, it should be <c>Tone.Plain.Fill</c>.</summary>
    public static SceneObject Tab(string caption, Action? click, out Image background) =>
        Row(Text(caption).Bold().OneLine().BestFit().Centered())
            .Named(caption)
            .Centered()
            .Padded(new(16, 0))
            .Sized(height: 40)
            .Filled(Theme.Well, radius: 10)
            .Out(out background)
            .Clickable(click);

    /// <summary>
    /// Shared by fields, dropdowns and the switch's track, so a change shows on all of them.
    /// </summary>
    static Color SunkenEdge => Theme.Quiet.WithAlpha(0.28f);
    static Shade SunkenHover => new(Color.White, Lift: 0.04f);

    /// <summary>
    /// The minimum width keeps a field or dropdown usable when a row is short of room.
    /// </summary>
    static SceneObject Sunken(string name) =>
        new SceneObject(name).Filled(Theme.Well, radius: 12).Bordered(SunkenEdge, 1.5f).AtLeast(width: 96);
}

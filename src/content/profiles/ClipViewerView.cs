/*
 * Builds the clip viewer's canvas and hands its parts to a ClipFullSizeScreen, which is returned.
 * The window itself has no fill: four opaque-looking strips are laid round it, and the left column
 * and the controls take up the same ground as two of them. Builder calls hand out their labels,
 * slider and spinner first, because the screen object needs them when it is created last.
 */
namespace Halvenor.Content;

/// <summary>
/// The clip viewer: the replay fills a window at the right, the clip's name, house and chat stand at the left, and the
/// slider runs under the window. The window is where the house camera draws a clip house.
/// </summary>
static class ClipViewerView
{
    /// <summary>
    /// Both corners are shares of the canvas measured from its bottom left, so the window takes 0.6
    /// of the width and 0.7 of the height. The strips, the left column and the controls derive from
    /// them and follow a change.
    /// </summary>
    static readonly Vector2 WindowMin = new(0.35f, 0.2f);
    static readonly Vector2 WindowMax = new(0.95f, 0.9f);

    public static ClipFullSizeScreen Build(ChatViewController chat, AudioController audio)
    {
        // The buttons capture this variable, not its value, so they work once the last statement
        // has assigned it. Nothing may call them before then.
        ClipFullSizeScreen screen = null!;
        // The strips meet without overlapping: left at full height, then below and above the
        // window out to the right edge, and last the piece beside it.
        var surround = Area(
            "Surround",
            Side(Vector2.Zero, new(WindowMin.X, 1)),
            Side(new(WindowMin.X, 0), new(1, WindowMin.Y)),
            Side(new(WindowMin.X, WindowMax.Y), Vector2.One),
            Side(new(WindowMax.X, WindowMin.Y), new(1, WindowMax.Y))
        );
        var window = Area(
                "Replay window",
                Chip("Replay", Theme.Main, Icons.Video).Pinned(Alignment.TopLeft, 12, 12),
                Column(Spinner(56), Caption("Rewinding…")).Centered().As(out var spinner).Inactive()
            )
            .Bordered(Theme.Violet.WithAlpha(0.6f), 2)
            .Spanning(WindowMin, WindowMax);
        var side = Column(
                Row(BackButton(() => screen.CloseClipFullScreen()), Eyebrow("Clip").Tinted(Theme.Main)),
                Title("", out var title).Lines(2),
                Row(Icon(Icons.Home, 18, Theme.Quiet), Text("", out var house).Bold().OneLine().Wide()),
                Photo(out var picture, height: 150),
                Area("Chat", chat.Owner.Stretched()).Grow()
            )
            .Spaced(Theme.Gap)
            .Spanning(Vector2.Zero, new(WindowMin.X, 1), new(Theme.Margin, Theme.Margin, 16, Theme.Margin));
        // Ends at the window's right edge, although the strip beneath runs on to the canvas's
        // edge.
        var controls = Row(
                Icon(Icons.Clock, 20, Theme.Quiet),
                Text("", out var clock).Bold().OneLine().Sized(190),
                Slider("Progress", out var slider).Wide(),
                Button("Close", () => screen.CloseClipFullScreen(), Tone.Quiet, Icons.Close)
            )
            .Spaced(Theme.Gap)
            .Spanning(new(WindowMin.X, 0), new(WindowMax.X, WindowMin.Y), new(0, 24, 0, 24));
        var body = Area("Viewer", surround, window, side, controls).Stretched();
        var root = Overlay("Clip viewer", SortOrder.Pages + 50, body);
        return screen = root.Add(
            new ClipFullSizeScreen
            {
                Title = title,
                HouseName = house,
                HouseImage = picture,
                dateAndTime = clock,
                clipProgressSlider = slider,
                loadingSpinner = spinner,
                rect = body.Rect,
                chatView = chat,
                houseSnapshots = [.. Mixers.HouseSnapshots],
                menuSnapshots = [.. Mixers.MenuSnapshots],
                audioController = audio,
                changecameraClip = Sounds.Whoosh,
            }
        );
    }

    static SceneObject Side(Vector2 min, Vector2 max) =>
        Area("Side").With(new Image { Color = Theme.BackdropBottom }).Spanning(min, max);
}

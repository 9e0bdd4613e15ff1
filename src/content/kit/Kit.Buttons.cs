/*
 * Builds the clickable faces of the interface: captioned buttons, icon buttons, tiles, links and
 * the row at the foot of a card. Button, IconButton and TileButton lay out their contents first
 * and then pass the result to Pressable, which adds fill, border, click handling, gradient and the
 * response to state changes. The tone chosen by the caller drives the colours throughout.
 * Overloads without an out parameter forward to those that hand out the Button, for callers that
 * need to reach it later.
 */
namespace Halvenor.Content;

public static partial class Kit
{
    // Deep enough that white text reads on pink and on red.
    static readonly ColorRamp DeepSheen = new(new(0.96f, 0.9f, 0.95f), new(0.76f, 0.42f, 0.72f));
    /// <summary>
    /// Starts at pure white and stays light, for the tones Live and Gold.
    /// </summary>
    static readonly ColorRamp BrightSheen = new(Color.White, new(0.96f, 0.82f, 0.86f));

    /// <summary>Named after its caption, which <c>.Out(out Label caption)</c> hands out.</summary>
    public static SceneObject Button(
        string caption,
        Action? click,
        Tone tone = Tone.Main,
        Sprite? icon = null,
        ButtonSize size = ButtonSize.Medium
    ) => Button(caption, click, out _, tone, icon, size);

    public static SceneObject Button(
        string caption,
        Action? click,
        out Button button,
        Tone tone = Tone.Main,
        Sprite? icon = null,
        ButtonSize size = ButtonSize.Medium
    )
    {
        // Text size follows the button size; anything other than Small or Medium gets the large
        // text.
        var fontSize = size switch
        {
            ButtonSize.Small => Theme.SmallText,
            ButtonSize.Medium => Theme.BodyText,
            _ => Theme.LargeText,
        };
        // The enum's number is the height itself, and the side padding is 0.42 of it, so a new
        // size needs a value that works as a height. The icon is 4 larger than the text, and a
        // null icon leaves only the caption.
        return Row(
                icon is null ? null : Icon(icon, fontSize + 4, tone.Text),
                Text(caption).FontSize(fontSize).Bold().OneLine().BestFit().Centered().Tinted(tone.Text)
            )
            .Named(caption)
            .Spaced(Theme.Gap)
            .Padded(new((int)size * 0.42f, 0))
            .Centered()
            .Sized(height: (int)size)
            .Pressable(click, tone, size == ButtonSize.Small ? 10 : Theme.Radius, out button);
    }

    /// <summary>A round button with only an icon. The name is what journeys click.</summary>
    public static SceneObject IconButton(
        string name,
        Sprite icon,
        Action? click,
        Tone tone = Tone.Plain,
        float size = 48
    ) => IconButton(name, icon, click, out _, tone, size);

    /// <summary>
    /// The icon takes half the button: 24 in the default 48, and 20 in the 40 of CloseButton.
    /// </summary>
    public static SceneObject IconButton(
        string name,
        Sprite icon,
        Action? click,
        out Button button,
        Tone tone = Tone.Plain,
        float size = 48
    ) =>
        new SceneObject(name)
            .Sized(size, size)
            .Holding(Icon(icon, size / 2, tone.Text))
            .Pressable(click, tone, Image.Round, out button);

    /// <summary>An icon over a caption, for toolbars and menus.</summary>
    public static SceneObject TileButton(string caption, Sprite icon, Action? click, Tone tone = Tone.Glass) =>
        TileButton(caption, icon, click, out _, tone);

    /// <summary>
    /// The size is fixed at 80 by 72, so a long caption shrinks, with 10 given as its limit,
    /// instead of widening the tile.
    /// </summary>
    public static SceneObject TileButton(
        string caption,
        Sprite icon,
        Action? click,
        out Button button,
        Tone tone = Tone.Glass
    ) =>
        Column(Icon(icon, 28, tone.Text), Caption(caption).Bold().OneLine().BestFit(10).Tinted(tone.Text))
            .Named(caption)
            .Spaced(4)
            .Padded(4)
            .Centered()
            .Sized(80, 72)
            .Pressable(click, tone, Theme.Radius, out button);

    public static SceneObject BackButton(Action? click) => IconButton("Back", Icons.Back, click);

    public static SceneObject CloseButton(Action? click) => IconButton("Close", Icons.Close, click, Tone.Quiet, 40);

    /// <summary>
    /// Skips Pressable, so it has no fill, border, shadow or fading of its own when disabled.
    /// </summary>
    public static SceneObject LinkButton(string caption, Action? click) =>
        Text(caption).Named(caption).Bold().OneLine().Tinted(Theme.Live).Clickable(click);

    /// <summary>Buttons of equal width: the foot of a card.</summary>
    public static SceneObject Actions(params IEnumerable<SceneObject?> buttons) =>
        Row(buttons).Named("Actions").Evenly();

    static SceneObject Pressable(this SceneObject face, Action? click, Tone tone, float radius, out Button button)
    {
        // Gathered before the face gets its own fill, so disabling fades the icon and caption but
        // not the background. Contents added after this call are not faded.
        var contents = face.GetAllInChildren<Graphic>();
        face.Filled(tone.Fill, radius)
            .Bordered(Color.White.WithAlpha(tone == Tone.Quiet ? 0.24f : 0.14f), 1.5f)
            .Clickable(click, out button);
        // The image exists only once Filled has run, so this must stay below it.
        var image = face.Require<Image>();
        image.Gradient = tone switch
        {
            Tone.Main or Tone.Danger => DeepSheen,
            Tone.Live or Tone.Gold => BrightSheen,
            Tone.Plain => Theme.Sheen,
            _ => null,
        };
        // Only the Quiet tone replaces the button's hover and press shades; the other tones keep
        // its defaults.
        if (tone == Tone.Quiet)
            (button.HoverShade, button.PressShade) = (new(new(1, 1, 1, 2.6f)), new(new(0.3f, 0.3f, 0.4f, 3)));
        // Ink needs more light behind it than white does.
        var fadedOpacity = tone.Text == Theme.Ink ? 0.85f : 0.5f;
        // Dark text gets a lifted disabled shade as well as the milder fading above, since at half
        // opacity it would be hard to read.
        if (tone.Text == Theme.Ink)
            button.DisabledShade = new(new(0.7f, 0.7f, 0.85f, 0.62f), Lift: 0.2f);
        // Runs at each change of state: the shadow is chosen afresh, and the contents return to
        // full opacity in every state but Disabled.
        button.StateChanged += state =>
        {
            image.Shadow = ShadowOf(tone, state);
            contents.ForEach(content => content.Opacity = state == ControlState.Disabled ? fadedOpacity : 1);
        };
        return face;
    }

    /// <summary>
    /// Bright tones glow in their own fill colour, stronger under the pointer: opacity goes from
    /// 0.3 to 0.55 and blur from 12 to 18. Their arms come first, so Plain gets the neutral card
    /// shadow only if it isn't bright. Pressed and disabled buttons have no shadow, which makes
    /// them look pushed in or flat.
    /// </summary>
    static Shadow? ShadowOf(Tone tone, ControlState state) =>
        state switch
        {
            ControlState.Hovered when tone.IsBright => new(tone.Fill.WithAlpha(0.55f), Blur: 18, Drop: 3),
            ControlState.Normal when tone.IsBright => new(tone.Fill.WithAlpha(0.3f), Blur: 12, Drop: 4),
            ControlState.Normal or ControlState.Hovered when tone == Tone.Plain => Theme.CardShadow with
            {
                Blur = 8,
                Drop = 3,
            },
            _ => null,
        };
}

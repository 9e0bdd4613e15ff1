/*
 * Builds the lines of the chat from one shared layout. Each template holds a name and a call to
 * Line with its own colours and side, and Line assembles the bubble, then hands the parts that
 * change at run time to a ChatItem on the same row. Every line carries a picture frame and a voice
 * row beside its text, both inactive at first, so one template serves written, pictured and spoken
 * messages alike.
 */
namespace Halvenor.Content;

/// <summary>The five kinds of line. The panel finds a line's parts by their names, and sets its width.</summary>
static class ChatLines
{
    const float Face = 34;
    /// <summary>
    /// Used both as the row's side padding and as the portrait's offset, so the portrait, which
    /// takes no part in the bubble's layout, lands in the space the padding leaves. Changing one
    /// use alone would push it over the bubble or out of the row.
    /// </summary>
    const float Indent = Face + Theme.Gap;

    /// <summary>The height of a picture shared in a line.</summary>
    public const float PictureHeight = 150;

    static readonly Color Secret = Color.Hex(0x5B3FD1);

    public static Template Other { get; } = new("Line", () => Line(Theme.Raised, Theme.Live, isMine: false));
    public static Template Mine { get; } = new("My line", () => Line(Color.Hex(0xB81F63), Theme.Text, isMine: true));
    /// <summary>
    /// A received whisper is told apart by its violet edge, while the player's own is told by its
    /// fill and keeps the hairline edge.
    /// </summary>
    public static Template OtherWhisper { get; } =
        new("Whisper", () => Line(Theme.Card, Theme.Quiet, isMine: false, Theme.Violet));
    public static Template MyWhisper { get; } = new("My whisper", () => Line(Secret, Theme.Text, isMine: true));
    public static Template Announcement { get; } =
        new("Announcement", () => Line(Theme.Well, Theme.Gold, isMine: false, Theme.Gold, isShow: true));

    /// <summary>
    /// With no edge given, the bubble gets the theme's hairline. A show's line differs in its
    /// header's name, "Show" in place of "User", and in having an emblem where a housemate's face
    /// would be.
    /// </summary>
    static SceneObject Line(Color fill, Color nameColor, bool isMine, Color? edge = null, bool isShow = false)
    {
        // Declared before it is built because the voice button's action captures the variable,
        // while the ChatItem itself needs the parts made below. The action reads it only when
        // pressed, by which time it is assigned.
        ChatItem item = null!;
        var bubble = Column(
                Area("Highlight")
                    .Filled(Color.Clear, 12)
                    .Bordered(Theme.Gold, 1.5f)
                    .ClickThrough()
                    .OutsideLayout()
                    .Grouped(out var glow)
                    .As(out var highlight),
                Row(
                        Text("HALVENOR")
                            .Named(isShow ? "Show" : "User")
                            .FontSize(Theme.SmallText)
                            .Bold()
                            .OneLine()
                            .Tinted(nameColor)
                            .Wide(),
                        Text("").Named("Time").FontSize(12).Tinted(Theme.Text.WithAlpha(0.75f))
                    )
                    .Named("BG"),
                // Drawn whole in its frame, whatever width the line's bubble comes to have.
                Photo(out var picture, height: PictureHeight)
                    .Tuned<RawImage>(shown => shown.Fit = PictureFit.Contain)
                    .Named("Chat picture")
                    .Clickable(null, out var enlarge)
                    .As(out var pictureFrame)
                    .Inactive(),
                Voice(() => item.PlayAudio(), out var playIcon, out var slider, out var length, out var waves)
                    .As(out var voice)
                    .Inactive(),
                Column(Text("", out var text).Named("Text")).Named("Image").As(out var words),
                (isShow ? Emblem(Icons.Eye, Theme.Gold, Face) : HousemateFace(Face))
                    .Named("ChatPlayerItemNew")
                    .OutsideLayout()
                    .Anchored(isMine ? Alignment.TopRight : Alignment.TopLeft, isMine ? Indent : -Indent)
            )
            .Named("Sizer_width")
            .Spaced(2)
            .Padded(new(10, 6))
            .Sized(200)
            .Filled(fill, 12)
            .Bordered(edge ?? Theme.Hairline);

        var line = Row(bubble).Aligned(isMine ? Alignment.TopRight : Alignment.TopLeft).Padded(new(Indent, 0));
        item = new()
        {
            chatText = text,
            chatImageObject = pictureFrame,
            chatImage = picture,
            chatImageButton = enlarge,
            newChatHighlight = highlight,
            newChatHighlightCanvasGroup = glow,
            AudioItemsToShowRandom = waves,
            AudioItemsToShow = [voice],
            AudioItemsToHide = [words],
            AudioLength = length,
            AudioSlider = slider,
            playButtonSprite = Icons.Play,
            pauseButtonSprite = Icons.Pause,
            playPauseButtonImate = playIcon,
            audioSource = line.Add(new AudioSource()),
        };
        return line.With(item);
    }

    /// <summary>A housemate's round portrait.</summary>
    public static SceneObject HousemateFace(float size) =>
        SpritePortrait(out var picture, size).With(new ProfileImageIcon { playerImage = picture });

    static SceneObject Voice(
        Action play,
        out Image playIcon,
        out Slider slider,
        out Label length,
        out SceneObject[] waves
    )
    {
        // Seeds 0, 1 and 2 give three different waveforms, all inactive until one is shown.
        waves = [.. Enumerable.Range(0, 3).Select(Waveform)];
        var button = IconButton("Play voice", Icons.Play, play, Tone.Live, 36);
        playIcon = button.Find("Icon")!.Require<Image>();
        // A narrow bubble squeezes the slider, never the length: it keeps room for the longest recording's.
        var lengthText = Text("30/30", out length).FontSize(Theme.SmallText).OneLine();
        // Measured while the label still reads "30/30", so this must come before the text is
        // reset. Rounding up keeps a fraction of a unit from being lost: 33.2 becomes 34.
        lengthText.AtLeast(width: MathF.Ceiling(length.PreferredWidth));
        length.Text = "0/0";
        return Row([button, .. waves, Slider("Played", out slider).Wide(), lengthText]).Named("Voice");
    }

    /// <summary>
    /// Bar heights come from a hash of bar and seed, so a seed draws the same shape in every line;
    /// a hash of 0.5 gives a bar 16 high.
    /// </summary>
    static SceneObject Waveform(int seed) =>
        Row(
                Enumerable
                    .Range(0, 9)
                    .Select(bar => Panel(Theme.Live).Rounded().Sized(3, 6 + 20 * Maths.Hash(bar, seed)).ClickThrough())
            )
            .Spaced(2)
            .Inactive();
}

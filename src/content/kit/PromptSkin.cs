/*
 * Turns a Prompt into the widgets that show it. Build picks a builder by the prompt's type and
 * puts the result on an overlay canvas at the dialogs' order. Buttons, scrims and thumbnails
 * report back by calling the prompt's own Press, Choose or Dismiss, and the skin itself keeps no
 * state between prompts.
 */
namespace Halvenor.Content;

/// <summary>The look of the dialogs, the spinner, the date picker and the share sheet.</summary>
sealed class PromptSkin : IPromptSkin, IContentPack
{
    const float Width = 480;
    const float ThumbnailSize = 150;
    const int MostCharacters = 500;
    const int MostLines = 10;

    /// <summary>
    /// The same instance answers each request, which works because Build reads only the prompt it
    /// is given.
    /// </summary>
    public void Register(ContentLibrary library) => library.BuiltIn.Asset<IPromptSkin>(Dialogs.SkinName, () => this);

    /// <summary>
    /// A new kind of prompt needs its own arm here, or Build throws.
    /// </summary>
    public SceneObject Build(Prompt prompt) =>
        Overlay(
                "Dialog",
                SortOrder.Dialogs,
                prompt switch
                {
                    MessagePrompt message => Message(message),
                    BusyPrompt busy => Busy(busy),
                    DatePrompt date => new DatePicker(date).Build(),
                    PicturePrompt pictures => Pictures(pictures),
                    SharePrompt share => Share(share),
                    _ => throw new ArgumentException($"{prompt.GetType().Name} has no look.", nameof(prompt)),
                }
            )
            .With(new UprightScaling());

    /// <summary>
    /// The null close leaves out the cross and the scrim's click, so the player has to answer with
    /// one of the buttons.
    /// </summary>
    static SceneObject Message(MessagePrompt prompt) =>
        Modal(prompt.Title, null, Width, Passage(prompt.Message), Choices(prompt));

    /// <summary>
    /// Long text scrolls in a fixed height so that the card does not outgrow the screen. Either
    /// limit is enough, and both must be passed: ten line breaks still show as plain text, and
    /// eleven scroll.
    /// </summary>
    static SceneObject Passage(string text) =>
        text.Length > MostCharacters || text.AsSpan().Count('\n') > MostLines
            ? Scroll("Message", Column(Text(text))).Sized(height: 320)
            : Text(text);

    /// <summary>A pair lies side by side with the main one on the right; more are stacked under it.</summary>
    static SceneObject Choices(MessagePrompt prompt)
    {
        // The tone goes by the index in the prompt's own order, before any reversal, so the first
        // choice stays the main one. For OK and Cancel, Reverse puts Cancel on the left and OK on
        // the right; three choices keep their order in a column.
        var buttons = prompt.Buttons.Select(
            (choice, index) => Button(choice.Caption, () => prompt.Press(choice), index == 0 ? Tone.Main : Tone.Quiet)
        );
        return (prompt.Buttons.Count > 2 ? Column(buttons) : Actions(buttons.Reverse())).Padded(
            new(0, Theme.Gap, 0, 0)
        );
    }

    /// <summary>
    /// There is nothing to press here: the scrim has no click action and only blocks what is behind
    /// it. An empty title or message is left out, so that it takes up no spacing.
    /// </summary>
    static SceneObject Busy(BusyPrompt prompt) =>
        Area(
            "Busy",
            Scrim(),
            ModalCard(
                    340,
                    Spinner(56),
                    prompt.Title == "" ? null : Heading(prompt.Title),
                    prompt.Message == "" ? null : Caption(prompt.Message)
                )
                .Centered()
        );

    /// <summary>
    /// Clicking a thumbnail passes on the path of the file, not the reduced picture. The empty
    /// state shows while the grid has no active entry.
    /// </summary>
    static SceneObject Pictures(PicturePrompt prompt) =>
        Modal(
            prompt.Title,
            prompt.Dismiss,
            width: 720,
            Scroll(
                    "Pictures",
                    Grid(
                        4,
                        ThumbnailSize,
                        prompt.Paths.Select(path => Thumbnail(path).Clickable(() => prompt.Choose(path)))
                    ),
                    EmptyState(Icons.Photo, "No pictures yet", $"Pictures in {prompt.Folder} appear here.")
                )
                .Sized(height: 380)
        );

    /// <summary>
    /// The photo is handed back with its placeholder, and the texture is set when the reading and
    /// shrinking are done. The empty failure handler is what leaves the placeholder in place.
    /// </summary>
    static SceneObject Thumbnail(string path)
    {
        var photo = Photo(out var picture).Named(Path.GetFileName(path));
        // A file that cannot be read keeps its placeholder.
        Worker.Run(
            () => Reduce(Bitmap.Decode(File.ReadAllBytes(path))),
            small => picture.Texture = small,
            failed: _ => { }
        );
        return photo;
    }

    static Bitmap? Reduce(Bitmap? full)
    {
        if (full is null)
            return null;
        using var pixels = full.Pixels;
        // Scales the longer side to 600, four times the cell's height, and keeps the proportions:
        // 3000 by 2000 becomes 600 by 400. Rounding up keeps a very thin picture at least one
        // pixel wide.
        var size = full.Size * (4 * ThumbnailSize / Math.Max(full.Width, full.Height));
        return full.Resized(Maths.CeilToInt(size.X), Maths.CeilToInt(size.Y));
    }

    /// <summary>
    /// The skin copies nothing itself and only words the note to suit a file or a text. The cross,
    /// the scrim and Done all dismiss the prompt.
    /// </summary>
    static SceneObject Share(SharePrompt prompt) =>
        Modal(
            "Share",
            prompt.Dismiss,
            Column(Passage(prompt.Text)).Padded(16).Filled(Theme.Well),
            // Where there is no share sheet of the system's, as in a browser or on the desktop, the text is copied.
            Row(
                    Icon(Icons.Check, 20, Theme.Live),
                    Caption(
                        prompt.IsFile ? "The file's place is copied. Paste it anywhere." : "Copied. Paste it anywhere."
                    )
                )
                .Named("Copied")
                .With(new PlatformDependentActivation { ShowInWebGL = true }),
            Button("Done", prompt.Dismiss)
        );
}

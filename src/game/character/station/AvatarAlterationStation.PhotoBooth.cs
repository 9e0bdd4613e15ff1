/*
 * Runs the photo booth of the station, from choosing a backdrop and message to saving or sharing a
 * picture. WirePhotoBooth, called from OnCreate, connects the controls. A shutter button notes
 * whether to share and opens the size popup; SaveImageAtSize then starts TakePhoto, which renders
 * the main camera, encodes a PNG and hands it to Photos.Save. ReportSave gets the outcome and
 * reads the noted choice. The main part calls WireContinueButton as a subsection is chosen, and
 * LeavePhotoBooth whenever the menu opens or editing stops.
 */
using System.Globalization;

namespace Halvenor;

public sealed partial class AvatarAlterationStation
{
    const string PhotoBoothCategory = "photobooth";
    /// <summary>
    /// The photo button finds the booth by this position in categories, while IsIn goes by name, so
    /// reordering that list means changing this number.
    /// </summary>
    const int PhotoBoothIndex = 5;
    const int KeepMessagePlace = -1;
    const string Album = "Halvenor";

    public ScrollView? expressionScroll;
    public ScrollView? backdropScroll;
    public SceneObject? cameraScroll;

    /// <summary>Holds the drop-down that places the message, and the field in which it is written.</summary>
    public SceneObject? messageDropdown;
    public Button? photoButton;
    public Button? continuePhotoButton;
    public SceneObject? poseBackDropCanvas;
    public Image? poseBackdropGraphic;
    public Sprite? poseBackdropGraphicDefaultSprite;
    public SpriteRenderer? poseBackdropSprite;
    public SceneObject? poseBackdropVoteToSaveMe;
    public List<SceneObject> poseBackdropWatermarks = [];
    public SceneObject? poseMessageCanvas;
    public Template? messageTemplate;
    public UIItem? SaveImageSizePopup;

    SceneObject? messageInstance;
    /// <summary>
    /// Carries the choice of shutter button across the popup and the save; ReportSave reads it when
    /// the save ends, so the latest press decides.
    /// </summary>
    bool shareImageAfterSaving;
    /// <summary>
    /// Open resets this to false, so it has to be set after Open. CloseSubsection reads it to leave
    /// the station altogether.
    /// </summary>
    bool isPhotoBoothFromGame;

    public bool IsPhotoBoothFromGame
    {
        get => isPhotoBoothFromGame;
        set => isPhotoBoothFromGame = value;
    }

    /// <summary>
    /// Builds the name from the player's name and the time down to the second, so two photos within
    /// one second share a name. Numbers aren't padded: minute 7 gives "7". Forbidden and control
    /// characters become underscores before leading dots are trimmed, so "..A/B" starts the name as
    /// "A_B". A null name leaves just the time after a space.
    /// </summary>
    public static string PhotoFileName(string? playerName, DateTime taken)
    {
        const string Forbidden = "/\\:*?\"<>|";
        var name = string.Concat(
            (playerName ?? "").Select(letter => char.IsControl(letter) || Forbidden.Contains(letter) ? '_' : letter)
        );
        return $"{name.TrimStart('.')} {taken.Year}-{taken.Month}-{taken.Day} {taken.Hour}-{taken.Minute}-{taken.Second}.png";
    }

    /// <param name="size">Width and height in pixels, with a comma between.</param>
    public void SaveImageAtSize(string size)
    {
        // "1920,1080" gives 1920 and 1080. Text that isn't a whole number throws here, before the
        // popup is hidden; at least two numbers are needed.
        var sides = Array.ConvertAll(size.Split(','), side => int.Parse(side, CultureInfo.InvariantCulture));
        SaveImageSizePopup?.Hide(disableOnHide: true);
        StartRoutine(TakePhoto(sides[0], sides[1]));
    }

    void WirePhotoBooth()
    {
        WireShutter(
            savePose: cameraScroll?.DepthFirst("Button-SavePose"),
            sharePose: cameraScroll?.DepthFirst("Button-SharePose")
        );
        foreach (var backdrop in backdropScroll?.Content.Owner.GetAllInChildren<Button>(includeInactive: true) ?? [])
            backdrop.Clicked += () => ShowBackdrop((backdrop.Target as Image)?.Sprite);
        messageDropdown?.GetInChildren<Dropdown>(includeInactive: true)?.Changed += PlaceMessage;
        if (messageDropdown?.GetInChildren<TextField>(includeInactive: true) is { } messageInput)
            messageInput.Changed += WriteMessage;
        // Assigned rather than added, so it replaces any earlier handler. The category is looked
        // up at the click, not at wiring.
        photoButton?.Clicked = () => OnCategoryClick(categories[PhotoBoothIndex]);
    }

    void WireShutter(SceneObject? savePose, SceneObject? sharePose)
    {
        savePose?.Get<Button>()?.Clicked += () => AskForSize(thenShare: false);
        sharePose?.Get<Button>()?.Clicked += () => AskForSize(thenShare: true);
    }

    void AskForSize(bool thenShare)
    {
        shareImageAfterSaving = thenShare;
        SaveImageSizePopup?.Show();
    }

    void WireContinueButton(Subsection opened, StationButton? following)
    {
        var isInBooth = IsIn(PhotoBoothCategory);
        poseBackDropCanvas?.SetActive(isInBooth);
        continuePhotoButton?.Owner.SetActive(
            isInBooth && following is not null && !Is(opened.displayName, "take photo")
        );
        // Takes over the next subsection's own handler, so continuing also settles a pending
        // purchase first. Choose runs after the handlers are attached, which this copy relies on;
        // after the last subsection it is null.
        continuePhotoButton?.Clicked = following?.button.Clicked;
    }

    void LeavePhotoBooth()
    {
        continuePhotoButton?.Owner.SetActive(false);
        poseBackDropCanvas?.SetActive(false);
    }

    void ShowBackdrop(Sprite? backdrop)
    {
        poseBackdropSprite?.Sprite = backdrop;
        // A null backdrop counts as an empty name, so the renderer stays enabled with no sprite;
        // one named "transparent", in any letter case, switches it off.
        poseBackdropSprite?.Enabled = !Is(backdrop?.Name ?? "", "transparent");
    }

    /// <summary>
    /// Made on first use and then kept, so text and placement reach the same instance whichever is
    /// set first.
    /// </summary>
    SceneObject? Message() => messageInstance ??= messageTemplate?.Instantiate(poseMessageCanvas);

    void WriteMessage(string text) => Message()?.GetInChildren<Label>(includeInactive: true)?.Text = text;

    /// <param name="position">0 hides the message; 1, 2 and 3 are top, middle and bottom; any other leaves it be.</param>
    void PlaceMessage(int position)
    {
        if (Message() is not { } message)
            return;
        if (position != KeepMessagePlace)
            message.SetActive(position != 0);
        if (position == 1)
            message.Rect.AnchorTop(-150);
        else if (position == 2)
            message.Rect.AnchorCenter();
        else if (position == 3)
            message.Rect.AnchorBottom(100);
    }

    IEnumerator<Wait> TakePhoto(int width, int height)
    {
        yield return Wait.EndOfFrame;
        var png = RenderPhoto(width, height).EncodePng();
        var fileName = PhotoFileName(DataManager.instance.GetPlayerName(), Time.Now);
        // ReportSave needs this same file name, since sharing looks the photo up by album and
        // name.
        Photos.Save(png, Album, fileName, error => ReportSave(error, fileName));
    }

    Bitmap RenderPhoto(int width, int height)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        // Copied before the next assignment overwrites them, because this is the live main camera
        // and the finally block must put its settings back even if the photograph throws.
        var (clear, background, lens) = (camera.Clear, camera.Background, camera.Lens);
        // The photo is the lens's own picture, however a tall window sets the avatar aside on the screen.
        (camera.Clear, camera.Background, camera.Lens) = (CameraClear.Color, Color.Clear, Rect.Unit);
        poseBackdropWatermarks.ForEach(mark => mark.SetActive(true));
        try
        {
            // The picture is taken before the finally block runs, so it has the watermarks and the
            // temporary settings.
            return camera.Photograph(width, height);
        }
        finally
        {
            (camera.Clear, camera.Background, camera.Lens) = (clear, background, lens);
            poseBackdropWatermarks.ForEach(mark => mark.SetActive(false));
        }
    }

    void ReportSave(string? error, string fileName)
    {
        // A null or empty error means success. Failure is checked first, so the share dialog can't
        // open for a photo that wasn't saved.
        if (!string.IsNullOrEmpty(error))
        {
            HVLogger.DebugWarning(error);
            Dialogs.Show("Saving failed", "Your photo could not be saved to this device.", new DialogButton("OK"));
        }
        else if (shareImageAfterSaving)
            Settings.OpenShareDialog(Photos.PathOf(Album, fileName));
        else
            Dialogs.Show(
                "Photo saved to device",
                "You can find your photo in your device camera roll.",
                new DialogButton("OK")
            );
    }
}

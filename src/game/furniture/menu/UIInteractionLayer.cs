namespace Halvenor;

/// <summary>The ring of options that opens over a tapped piece, prop or housemate.</summary>
public sealed partial class UIInteractionLayer : Component
{
    public enum UIInteractionMode
    {
        furniture,
        playerMe,
        playerOther,
    }

    public sealed record IconKeyValue(string key, Sprite value);

    public const string CancelLabel = "Cancel";

    /// <summary>The ring, the title and the submenu panel. Any further children are a list's buttons.</summary>
    const int FixedChildren = 3;
    const float JustClosedSeconds = 0.1f;

    public static UIInteractionLayer instance = null!;

    public required AudioSource audioSource;
    public AudioClip? clearSFX;
    public AudioClip? selectedSFX;
    public AudioClip? appearSFX;
    public AudioClip? disappearSFX;
    public AudioClip? purchaseSFX;
    public required Template interactionTemplate;
    public required Template interactionTemplatePrice;
    public required Template interationTemplateAudioPrice;
    public required Template interactionTemplateAudioPurchased;
    public required SceneObject titleBox;
    public required SceneObject subTitleBox;
    public required Label titleBoxText;
    public required Image titleBoxIcon;
    public required Image bgImage;
    public required Image circleInner;
    public required Rectangle subMenuTransform;
    public IconKeyValue[] iconMapping = [];
    public readonly List<SceneObject> eyeShapedButtonSlots = [];

    int _selectedOption = -1;
    Outliner? _selectedObjectOutliner;
    UIOffsetter uiOffsetter = null!;
    Action? currentCancelAction;
    float timeLastOpen;
    UIInteractionMode _mode;

    public bool IsOpen() => uiOffsetter.objectTarget.Exists();

    /// <summary>Lets the tap input tell the release of a pick from a tap on the floor beneath it.</summary>
    public bool WasJustOpen() => titleBox.ActiveSelf || Time.Elapsed - timeLastOpen < JustClosedSeconds;

    public void ForceCancel()
    {
        if (currentCancelAction is not null)
            currentCancelAction();
        else
            CloseAndDeselect();
    }

    /// <param name="keepLock">Leaves the camera where it is, instead of returning it to the house view.</param>
    public void ClearOptions(bool keepLock)
    {
        // Screens close the menu whenever they come, open or not: only a menu that was on show holds back the taps
        // that follow, or a tap just after the window turns would be lost.
        if (IsOpen() || titleBox.ActiveSelf)
            timeLastOpen = Time.Elapsed;
        _selectedObjectOutliner.OrNull()?.ChangeShader(false);
        FurnitureItem.ItemDeselected();
        titleBox.SetActive(false);
        subTitleBox.SetActive(false);
        bgImage.Owner.SetActive(false);
        uiOffsetter.objectTarget = null;
        ClearSubmenu();
        if (
            !keepLock
            && SimsStyleCamera.instance.OrNull() is { } camera
            && camera.GetViewMode() != SimsStyleCamera.ViewMode.HouseMode
        )
            camera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        ClearList();
    }

    public void ClearSubmenu()
    {
        EyePositioner.Instance.OrNull()?.Init(0);
        subMenuTransform.Owner.ClearChildren();
    }

    protected override void OnCreate()
    {
        instance = this;
        uiOffsetter = Owner.GetOrAdd<UIOffsetter>();
    }

    // A bed can be swapped, or a housemate leave, under an open menu.
    protected override void OnUpdate()
    {
        if (uiOffsetter.objectTarget is not null && !IsOpen())
            ClearOptions(keepLock: true);
    }

    void ClearList() => Owner.ClearChildren(FixedChildren, Owner.Children.Count - 1);

    void CloseAndDeselect()
    {
        ClearOptions(keepLock: false);
        FurnitureItem.ItemDeselected();
    }

    Sprite? IconOf(string key) => Array.Find(iconMapping, pair => pair.key == key)?.value;

    void Play(AudioClip? clip) => audioSource.PlayOneShot(clip);
}

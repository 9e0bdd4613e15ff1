namespace Halvenor;

/// <summary>An overlay that is active exactly while it is shown. Showing it again changes nothing.</summary>
public abstract class LoadingOverlay : UIItem
{
    public override void DoShow()
    {
        if (!Owner.ActiveSelf)
            base.DoShow();
    }

    public override void DoHide()
    {
        if (Owner.ActiveSelf)
            HideImmediate();
    }

    protected override void OnCreate()
    {
        Owner.SetActive(false);
        base.OnCreate();
    }
}

/// <summary>Holds the player, with a message, while a purchase or a short load is under way.</summary>
public sealed class LoadingScreenTransparent : LoadingOverlay
{
    public static LoadingScreenTransparent instance = null!;

    public required Canvas myCanvas;
    public required Camera menuCanvasCamera;
    public required Label messageText;

    public void DoShow(string message)
    {
        if (!Owner.ActiveSelf)
            messageText.Text = message;
        DoShow();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnUpdate() => LoadingScreenOpaque.ChooseCamera(myCanvas, menuCanvasCamera);
}

/// <summary>Shown while a lost connection to a house is made again.</summary>
public sealed class LoadingScreenReconnect : LoadingOverlay
{
    public static LoadingScreenReconnect instance = null!;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}

/// <summary>Shows itself while avatar bundles download under a screen that needs them. It stays active to keep watch.</summary>
public sealed class LoadingScreenAssetBundle : UIItem
{
    public static LoadingScreenAssetBundle instance = null!;

    static bool IsNeeded =>
        AssetBundleManager.AreBundlesDownloading(morfaOnly: true)
        && !LoadingScreenOpaque.instance.IsActiveAndEnabled
        && (
            CharacterSetupController.instance.OrNull()?.IsActiveAndEnabled == true
            || HouseMateProfileScreen.instance.OrNull()?.IsOpen() == true
        );

    public bool isVisible() => group.Interactable;

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        var needed = IsNeeded;
        if (needed == isVisible())
            return;
        if (needed)
            ShowImmediate();
        else
            HideImmediate();
        SetTakesInput(needed);
        Owner.SetActive(true);
    }
}

namespace Halvenor;

public enum LoadingAnimationStyle
{
    loadingBar,
    fastEyeTransition,
}

/// <summary>The full-screen cover: it drives the start-up, and is afterwards borrowed for every long load.</summary>
public sealed partial class LoadingScreenOpaque : UIItem
{
    const string DownloadMessage = "Downloading game";
    const float CreepPerSecond = 0.2f;

    /// <summary>Logged once, when a click first reaches a screen: the consent banner, or what this cover hid.</summary>
    public const string FirstScreenReady = "The first screen takes clicks";

    /// <summary>Logged once, when this cover first steps aside after the start.</summary>
    public const string MenusReady = "The start-up is over";

    // While the cover hides everything, every other frame goes to the loading alone: the start is a second sooner.
    const int CoveredFramesPerDraw = 2;

    public static LoadingScreenOpaque instance = null!;

    public required Canvas myCanvas;
    public required Camera menuCanvasCamera;
    public required SceneObject gameOverScreen;
    public required SceneObject logoRenderObject;
    public required Label messageText;
    public required Label hintText;
    public required SceneObject hintParent;
    public required Image loadingImage;
    public required Label loadingPercentageText;
    public required Animator animator;
    public required Animator eyeAnimator;
    public required Animator LEDScreenAnimator;
    public List<AudioMixerSnapshot> loadingSnapshots = [];
    public SceneObject? tutorialParent;

    /// <summary>The bar, its figure and its words, which leave with the logo as the cover begins to go.</summary>
    public SceneObject? progressParent;

    /// <summary>Raised when the fade-out begins.</summary>
    public Action? onHideStart;

    string origLoadingText = "";
    Routine? fadeOutRoutine;

    /// <summary>The camera for a full-screen overlay: in the entrance scene, that show's own.</summary>
    internal static void ChooseCamera(Canvas canvas, Camera menuCamera) =>
        canvas.Camera =
            Scenes.Active.Name == "HouseEntrance"
                ? EntranceManager.Instance.OrNull()?.entranceCanvasCamera ?? canvas.Camera
                : menuCamera;

    public void DoShow(string message, LoadingAnimationStyle style = LoadingAnimationStyle.loadingBar)
    {
        AnzuMainCameraMenus.instance.OrNull()?.SetThisCameraAsMainCamera();
        loadingSnapshots.ForEach(snapshot => snapshot.TransitionTo(0.1f));
        messageText.Text = message;
        SetLoadingPercentage(0.1f);
        // Until its fade-out is under way the cover is still whole, so a load that asks for it then must stop that
        // fade-out, or the cover would go from under the load.
        var isFadingOut = fadeOutRoutine is { IsRunning: true };
        if (Owner.ActiveSelf && group.Alpha == 1 && !isFadingOut)
            return;

        fadeOutRoutine?.Stop();
        hintText.Text = "";
        tutorialParent?.SetActive(false);
        logoRenderObject.SetActive(true);
        progressParent?.SetActive(true);
        Owner.SetActive(true);
        StartRoutine(_showHints());
        LEDScreenAnimator.SetBool("Done", false);
        eyeAnimator.SetBool("EyeHidden", false);
        if (style == LoadingAnimationStyle.fastEyeTransition)
            eyeAnimator.SetTrigger("PlayFastEyeTransition");
        Fade = false;
        DoShow();
        PlayShow();
    }

    public override void DoHide() => DoHide(hideImmediate: false);

    public void DoHide(bool hideImmediate)
    {
        SimsStyleCamera.instance.OrNull()?.SetThisCameraAsMainCamera();
        if (!Owner.ActiveSelf)
            return;

        SetLoadingPercentage(1);
        HVLogger.DebugUi("LoadingScreenOpaque DoHide");
        if (hideImmediate)
        {
            HideImmediate();
            eyeAnimator.SetBool("EyeHidden", true);
        }
        else if (fadeOutRoutine is not { IsRunning: true })
            fadeOutRoutine = StartRoutine(_fadeOut());
    }

    public void SetLoadingPercentage(float fraction) => LoadingBar.Show(fraction, loadingImage, loadingPercentageText);

    public void SetLoadingPercentage(float fraction, long bytesDownloaded)
    {
        SetLoadingPercentage(fraction);
        messageText.Text = "Downloading game: " + LoadingBar.Megabytes(bytesDownloaded) + " mb";
    }

    public float GetLoadingPercentage() => loadingImage.FillAmount;

    public bool IsLoading() => group.Alpha > 0;

    public bool IsAboutToHide() => group.Alpha < 1 || !group.BlocksPointer || !group.Interactable;

    public void ShowSmiley() => LEDScreenAnimator.SetBool("Done", true);

    public void ReconnectAfterLogout() => BeginStartUp();

    protected override void OnCreate()
    {
        instance = this;
        BeginStartUp();
        hintText.Text = "";
    }

    protected override void OnUpdate()
    {
        App.IsWorldCovered = group.Alpha >= 1;
        App.FramesPerDraw = App.IsWorldCovered ? CoveredFramesPerDraw : 1;
        ChooseCamera(myCanvas, menuCanvasCamera);
        if (!messageText.Text.Contains(DownloadMessage))
            origLoadingText = messageText.Text;

        if (AssetBundleManager.GetBundleOverallDownloadProgress() is var downloaded and not 1)
            SetLoadingPercentage(downloaded * 0.3f + 0.4f, AssetBundleManager.GetBundleOverallDownloadBytes());
        else
        {
            messageText.Text = origLoadingText;
            SetLoadingPercentage(Maths.Clamp(GetLoadingPercentage() + Time.Delta * CreepPerSecond, 0.1f, 0.99f));
        }
    }

    protected override void OnDisable() => (App.FramesPerDraw, App.IsWorldCovered) = (1, false);

    void PlayShow()
    {
        animator.ResetTrigger("Hide");
        animator.ResetTrigger("Reset");
        animator.SetTrigger("Show");
    }

    IEnumerator<Wait> _showHints()
    {
        yield return Wait.Until(() => ConfigManager.instance.IsReady() && ConfigManager.instance.hints.Count > 0);
        hintText.Text = Rng.Pick(ConfigManager.instance.hints);
        hintParent.SetActive(true);
    }

    IEnumerator<Wait> _fadeOut()
    {
        ShowSmiley();
        yield return Wait.Seconds(2);

        onHideStart?.Invoke();
        logoRenderObject.SetActive(false);
        messageText.Text = "";
        // Nothing is left standing on the bare backdrop as it fades: a bar at 99 % would look stuck.
        progressParent?.SetActive(false);
        hintParent.SetActive(false);
        SetTakesInput(false);
        HVLogger.DebugOnce(FirstScreenReady);
        HVLogger.DebugOnce(MenusReady);
        eyeAnimator.SetBool("EyeHidden", true);
        yield return Wait.Seconds(0.5f);

        yield return Wait.For(FadeAway());
        animator.SetTrigger("Reset");
        animator.ResetTrigger("Show");
        animator.ResetTrigger("Hide");
        yield return Wait.Seconds(0.5f);

        onHideComplete?.Invoke();
        Owner.SetActive(false);
        App.KeepsScreenAwake = false;
    }
}

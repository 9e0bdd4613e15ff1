/*
 * Shows a recorded clip as a replay inside a house scene and sees the viewer through from opening
 * to hand-back. OpenClipFullScreen resets the controls and starts Load, which fetches the house,
 * loads its scene and then starts the replay. OnUpdate copies the replay's progress to the slider,
 * while Seek sends the slider's moves back to the replay. CloseClipFullScreen clears the clip and
 * starts the slide and the fade; the fade's last step, in UpdateCanvasGroupAlpha, deactivates the
 * object and tells the source item. OnCreate must have run before a clip is opened, as it sets the
 * instance and the canvas group.
 */
namespace Halvenor;

/// <summary>
/// Plays a clip in the house scene of its tier, with its name, its house, the replay's clock and a slider to seek with.
/// It closes by itself at the end of the clip.
/// </summary>
public sealed partial class ClipFullSizeScreen : Component
{
    /// <summary>
    /// OnUpdate closes the viewer from this progress on, so the replay need not report exactly 1.
    /// </summary>
    const float EndProgress = 0.99f;
    /// <summary>
    /// Slider moves shorter than this are dropped: from a sliderRef of 0.50, 0.52 is ignored and
    /// 0.53 seeks.
    /// </summary>
    const float LeastSeek = 0.025f;

    public static ClipFullSizeScreen instance = null!;

    public required Label Title;
    public required Label HouseName;
    public required RawImage HouseImage;
    public required Label dateAndTime;
    public required Slider clipProgressSlider;
    public required SceneObject loadingSpinner;
    public required Rectangle rect;
    public ChatViewController? chatView;
    public List<AudioMixerSnapshot> houseSnapshots = [];
    public List<AudioMixerSnapshot> menuSnapshots = [];
    public AudioController? audioController;
    public AudioClip? changecameraClip;
    public bool pauseSlider;
    public Action? OnCloseClipScreen;

    public Clip? clip;
    public LogUIItem? clipSource;
    /// <summary>
    /// The slider position last shown or sought, which Seek measures the next move against.
    /// </summary>
    public float sliderRef;
    /// <summary>
    /// True only while ShowProgress writes the slider, so that Seek can tell the replay's own
    /// progress from a move by the player.
    /// </summary>
    public bool ignoreSliderValueSet;

    CanvasGroup canvasGroup = null!;
    Routine? loading;

    static HouseManager Runtime => HouseManager.instance;
    static LoadingScreenOpaque Loading => LoadingScreenOpaque.instance;

    /// <summary>The scene that a clip of each tier is played in, which for the top tiers is not the own-house one.</summary>
    public static HouseScene? SceneOfTier(int tier) =>
        tier switch
        {
            1 => new("retrohv", "house"),
            2 => new("horrorhouse"),
            3 => new("house4"),
            4 => new("house2"),
            5 => new("FantasyHouse"),
            6 or 7 => new("retrohv"),
            _ => null,
        };

    public void OpenClipFullScreen(Clip clip, HouseSummary house, LogUIItem? sourceObject)
    {
        houseSnapshots.ForEach(snapshot => snapshot.TransitionTo(0.25f));
        Owner.SetActive(true);
        TopBarUIItem.instance.OrNull()?.DoHide();
        ProfileUIItem.instance.OrNull()?.Owner.SetActive(false);
        CharacterSetupController.instance.OrNull()?.HideCharacterScreen();
        chatView?.ClearMessages();

        this.clip = clip;
        Title.Text = ClipUIItem.CleanName(clip.name);
        HouseName.Text = house.name;
        MouseOrbit.Instance.OrNull()?.MainCamera.Enabled = false;
        HouseImage.Texture = null;
        if (house.images.TryGetValue("houseScreenshot", out var imageId))
            Runtime.StartRoutine(Client.instance.S3.getHouseImage(house.id, "houseScreenshot", imageId, ShowPicture));
        // Runs on this component, so the object has to be active by now; the handle lets a close
        // stop a load that is still waiting.
        loading = StartRoutine(Load(clip));

        clipSource = sourceObject;
        sliderRef = 0;
        ShowProgress(0);
        // Straight to the canvas: through UpdateCanvasGroupAlpha, 0 would count as closing.
        canvasGroup.Alpha = 0;
        Tween.Value(Owner, 0.01f, 1, 0.1f, UpdateCanvasGroupAlpha, Ease.InOutCubic);
        var height = rect.Size.Y;
        // The slide starts only after 0.2 seconds, so the panel is put one height below its place
        // now rather than standing in it during the delay.
        MoveGuiElement(new(0, -height));
        Tween.Value(Owner, new Vector2(0, -height), Vector2.Zero, 0.3f, MoveGuiElement, Ease.InOutCubic, delay: 0.2f);
    }

    public void CloseClipFullScreen()
    {
        // A null clip means closed. The object stays active while it fades, so OnUpdate may ask
        // for the close again; this check lets the teardown run once per clip.
        if (clip is null)
            return;
        clip = null;
        loading?.Stop();
        menuSnapshots.ForEach(snapshot => snapshot.TransitionTo(0.25f));
        // The bar comes back for the screens under the viewer; nothing else would bring it back.
        TopBarUIItem.instance.OrNull()?.DoShow();
        OnCloseClipScreen?.Invoke();
        StopAutoCamera();
        Runtime.StopWatchingClip();
        Runtime.LoadDefaultHouseFurniture(DataManager.instance.GetTier());
        if (OtherHouseScreen.instance.OrNull() is { Owner.IsActive: true } watching)
            watching.Reload();
        // Waits out the 0.3 second slide below, because the alpha of 0 at its end deactivates the
        // object.
        Tween.Value(Owner, 1, 0, 0.1f, UpdateCanvasGroupAlpha, Ease.InOutCubic, delay: 0.3f);
        var height = rect.Size.Y;
        Tween.Value(Owner, Vector2.Zero, new Vector2(0, -height), 0.3f, MoveGuiElement, Ease.InOutCubic);
        Loading.DoShow("LOADING");
        if (ProfileUIItem.instance.OrNull() is { Owner.IsActive: true, Enabled: true } profile)
            profile.ShowCharacterNormally();
    }

    public void AddMessage(Chat m)
    {
        AudioManager.Instance.OrNull()?.PlaySound("NewChat");
        chatView?.AddMessage(m);
    }

    public void ToggleSliderActive(bool state) => pauseSlider = false;

    public void MoveGuiElement(Vector2 position) => rect.AnchoredPosition = position;

    /// <summary>The viewer is shut once it has faded out, and hands the player back to whoever opened it.</summary>
    public void UpdateCanvasGroupAlpha(float alpha)
    {
        if (alpha != 0)
            Owner.SetActive(true);
        else if (Owner.ActiveSelf)
        {
            Owner.SetActive(false);
            // Taken and cleared before the call, so that a clip opened from within
            // RelatedClipClosed keeps the source it sets.
            var source = clipSource;
            clipSource = null;
            if (source.Exists())
                source.RelatedClipClosed();
            // Started on the house manager, since this object has just been deactivated.
            Runtime.StartRoutine(HideLoadingUnlessEntering());
        }
        canvasGroup.Alpha = alpha;
    }

    protected override void OnCreate()
    {
        instance = this;
        canvasGroup = Owner.GetOrAdd<CanvasGroup>();
        clipProgressSlider.Changed += Seek;
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (pauseSlider || Runtime.GetCurrentHouseAsClipHouse() is not { } replay)
            return;
        var progress = replay.GetProgress();
        ShowProgress(progress);
        dateAndTime.Text = TrueTime.Instance.HouseNowLocal.ToLocalTime().ToString("g");
        // Read back after the write, so that a drag during playback is measured from the position
        // on show.
        sliderRef = clipProgressSlider.Value;
        if (progress >= EndProgress)
            CloseClipFullScreen();
    }

    // Whoever the viewer hands the player back to may be entering a house, which brings its own loading screen down.
    static IEnumerator<Wait> HideLoadingUnlessEntering()
    {
        yield return Wait.Frames(2);
        // A missing screen gives null, which also differs from true, so the loading screen is then
        // hidden as well.
        if (MyHouseScreen.instance.OrNull()?.IsEntering != true)
            Loading.OrNull()?.DoHide(false);
    }

    IEnumerator<Wait> Load(Clip clip)
    {
        Loading.DoShow("LOADING");
        // Removing before adding keeps a single subscription however often clips are loaded;
        // removing an absent handler does nothing.
        Runtime.houseFinalized -= SpinnerOff;
        Runtime.houseFinalized += SpinnerOff;
        yield return Wait.Until(() => CharacterSetupController.instance.IsCharacterReady());
        HouseSummary? house = null;
        Client.instance.RE.GetHouse(
            clip.houseId,
            reply =>
            {
                house = reply;
                if (SceneOfTier(reply.tier) is { } scene)
                    Runtime.LoadHouseBasePrefab(scene.Bundle, () => { }, scene.Extension, loadDefaultFurniture: true);
            }
        );
        // The house reply also starts the scene load, and the replay needs both the house and the
        // camera. A tier without a scene loads none, yet its reply still ends the wait on the
        // house.
        yield return Wait.Until(() => house is not null && SimsStyleCamera.instance.Exists());
        Runtime.WatchClip(clip);
        StartAutoCamera();
        yield return Wait.Seconds(2);
        // Comes after the fixed two seconds, so the loading screen stays for at least that long,
        // and longer if the replay is not yet playing.
        yield return Wait.Until(() => Runtime.GetCurrentHouseAsClipHouse() is { } replay && replay.isPlaying());
        Loading.DoHide(false);
    }

    void ShowPicture(Bitmap? picture)
    {
        if (picture is not null && HouseImage.Exists())
            HouseImage.Texture = picture;
    }

    void ShowProgress(float progress)
    {
        ignoreSliderValueSet = true;
        clipProgressSlider.Value = progress;
        ignoreSliderValueSet = false;
    }

    void Seek(float f)
    {
        if (ignoreSliderValueSet || MathF.Abs(f - sliderRef) < LeastSeek)
            return;
        // Only a move backwards shows the spinner; SpinnerOff hides it at the next houseFinalized.
        if (f < sliderRef)
            loadingSpinner.SetActive(true);
        sliderRef = f;
        Runtime.GetCurrentHouseAsClipHouse()?.SetProgress(f);
        Runtime.houseFinalized -= SpinnerOff;
        Runtime.houseFinalized += SpinnerOff;
    }

    /// <summary>
    /// Unsubscribes itself, so it answers one houseFinalized for each time it was armed by Load or
    /// Seek.
    /// </summary>
    void SpinnerOff()
    {
        loadingSpinner.SetActive(false);
        Runtime.houseFinalized -= SpinnerOff;
    }
}

/*
 * Keeps the profile page up to date by reading the player's data afresh in each frame, not by
 * waiting for change events. OnCreate publishes the instance and hides the house controls until
 * the standing is known; OnEnable and OnDisable hand the cameras over as the page comes and goes.
 * OnUpdate then refreshes background, texts, completion and standing, but does nothing for an
 * unregistered player. The clips and the avatar load separately, through callbacks and a delayed
 * routine.
 */
namespace Halvenor;

/// <summary>The profile tab: who the player is, where they stand in the contest, and the way into their house.</summary>
public sealed partial class ProfileUIItem : Component
{
    const int PointsForFullBar = 10;
    const int PersonalityCategory = 4;
    const float BlockerSeconds = 0.8f;

    /// <summary>
    /// Null until OnCreate has run.
    /// </summary>
    public static ProfileUIItem instance = null!;

    public required SceneObject InteractionBlockerImage;
    public required HousemateImageLoader housemateImageLoader;
    public required Label profileName;
    public required Label profileAge;
    public required Label profileGender;
    public Label? profileTokens;
    public Label? profileCash;
    public required Image flag;
    public required Label HouseName;
    public required Label DayText;
    public required Slider profileCompletionSlider;
    public required SceneObject profileCompleteObject;
    public required SceneObject profileIncompleteObject;
    public required ProfileScreenButtonsManager profileScreenButtonsManager;
    public required UIItem SettingsPopup;

    /// <summary>One for each tier, from the first.</summary>
    public required Camera[] backgroundCamera;
    public List<AudioMixerSnapshot> menuSnapshots = [];
    public SceneObject? clipsGridParent;
    public Template? clipPrefab;

    /// <summary>
    /// Written by ShowCompletion on each update and read by OpenCharacterCreator, so it is zero
    /// until a registered player's first update.
    /// </summary>
    int completionPoints;
    (int Cash, int Tokens, int Day, int Age)? figuresShown;

    static SettingsManager Settings => SettingsManager.instance;
    static DataManager Local => DataManager.instance;
    static CharacterSetupController Character => CharacterSetupController.instance;
    static bool HasAvatar => Character.Exists() && Character.Avatar.Exists();
    /// <summary>
    /// A guest, or someone whose temporary name has the client's prefix. Without a temporary name
    /// the comparison is null == true, which is false, so the player counts as registered.
    /// </summary>
    static bool IsUnregistered =>
        Client.instance.isGuest
        || Local.GetTempPlayerName()?.StartsWith(Client.TemporaryPrefix, StringComparison.Ordinal) == true;

    /// <summary>
    /// Strictly more than a full bar: ten points fill the slider, and the eleventh makes the
    /// profile complete.
    /// </summary>
    bool IsProfileComplete => completionPoints > PointsForFullBar;

    public void ReturnToProfileUI() => BottomBarUI.instance.ButtonPressed(BottomBarUI.ProfileTab);

    public void ShowCharacterNormally()
    {
        Character.ShowAvatarOnlyNoBackdrop();
        MouseOrbit.Instance.UpdateViewToNewTarget(CharacterCameraStyle.LockedFullLeftPlayScreen, true);
    }

    public void SetCharacterView()
    {
        housemateImageLoader.Construct(Local.GetHouseId());
        // Removes itself, so it runs only the first time the loading screen begins to hide.
        LoadingScreenOpaque.instance.onHideStart -= SetCharacterView;
    }

    public void OpenCharacterCreator()
    {
        MyHouseGameFullScreen.instance.CloseClipFullScreen(false);
        Character.UpdateViewToNewTarget(CharacterCameraStyle.HeadOpponent);
        Character.ShowCharacterScreen(null, null);
        // Someone with an unfinished profile is taken straight to the category where the rest can
        // be answered.
        if (!IsProfileComplete)
            Character.alterationStation.OnCategoryClick(Character.alterationStation.categories[PersonalityCategory]);
    }

    public void LoadUpClipsList()
    {
        // The grid and the row template are both optional; a page lacking either has no clip list,
        // and nothing is requested.
        if (clipsGridParent is not { } grid || clipPrefab is not { } row)
            return;
        var estate = Client.instance.RE;
        estate.GetHouse(
            Settings.GetHouseId(),
            house => estate.ListClipsForHouse(house.id, null, clips => Show(house, clips))
        );

        void Show(HouseSummary house, Page<Clip> clips)
        {
            // Cleared only when the new clips are here, so the old rows stay up during the
            // request. OnEnable and BringAvatarOn may both load the list, and clearing and filling
            // in one go lets the later reply replace the earlier one's rows instead of doubling
            // them.
            grid.ClearChildren();
            foreach (var clip in clips)
                row.Instantiate(grid).Require<ClipUIItem>().Setup(house, clip, ReturnToProfileUI);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        LoadingScreenOpaque.instance.onHideStart += SetCharacterView;
        EnterHouseButton.SetActive(false);
        NotWaitingForHouseEnterNotAllowedObjects.SetActive(false);
        ShowWaiting(null);
    }

    protected override void OnFirstFrame()
    {
        Local.onHouseIDChange += housemateImageLoader.Construct;
        // Either tour may be missing, and OfType drops the nulls.
        foreach (var tour in new[] { spectateTutorial, startupTutorialSequencer }.OfType<TutorialSequencer>())
            tour.Skipped += SkipProfileTours;
        StartRoutine(BringAvatarOn());
    }

    protected override void OnEnable()
    {
        // The house camera would otherwise go on drawing along with the profile's own.
        SimsStyleCamera.instance.OrNull()?.GetActiveCamera().Enabled = false;
        housemateImageLoader.Construct(Local.GetHouseId());
        StartRoutine(BlockClicksBriefly());
        MixForMenus(seconds: 0.5f);
        // Clips filmed while the player was in the house are listed as soon as the profile shows again.
        if (Settings.GetHouseId() != "")
            LoadUpClipsList();
    }

    protected override void OnDisable()
    {
        ShowBackground(tier: null);
        // While customisation is open the orbit camera stays on, because the character screen
        // still uses it after the page has gone.
        if (!HasAvatar || Character.IsCustomisationOpen() || !MouseOrbit.Instance.Exists())
            return;
        MouseOrbit.Instance.MainCamera.Enabled = false;
        MouseOrbit.Instance.Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (IsUnregistered)
            return;
        // Null turns every background camera off, so none of them draws behind a screen that
        // covers the page.
        ShowBackground(IsCovered ? null : Settings.getTier());
        ShowTexts();
        ShowCompletion(Settings.getProfile());
        ShowStanding();
    }

    /// <summary>Whether the own house, a watched one or a clip stands over the menus' pages and their bars.</summary>
    public static bool IsCovered =>
        IsShowing(MyHouseGameFullScreen.instance)
        || IsShowing(OtherHouseFullScreen.Instance)
        || IsShowing(ClipFullSizeScreen.instance);

    /// <summary>Whether the player is looking at the profile: its tab is the one chosen, and no screen stands over it.</summary>
    public static bool IsOnShow =>
        BottomBarUI.instance.OrNull()?.SelectedButton == BottomBarUI.ProfileTab && !IsCovered;

    static bool IsShowing(Component? screen) => screen.Exists() && screen.Owner.IsActive;

    void MixForMenus(float seconds)
    {
        foreach (var snapshot in menuSnapshots)
            snapshot.TransitionTo(seconds);
    }

    IEnumerator<Wait> BlockClicksBriefly()
    {
        InteractionBlockerImage.SetActive(true);
        yield return Wait.Seconds(BlockerSeconds);
        InteractionBlockerImage.SetActive(false);
    }

    /// <summary>
    /// Runs once, a second after the page's first frame, to give the avatar time to exist; if it
    /// still doesn't, the camera and the clips go ahead without it.
    /// </summary>
    IEnumerator<Wait> BringAvatarOn()
    {
        yield return Wait.Seconds(1);
        if (HasAvatar)
        {
            Character.ShowCharacterbackdrop();
            Character.Avatar.Owner.SetActive(true);
            // Switching it on again makes the avatar take up a build that it put off while hidden.
            Character.Avatar.BuildEnabled = false;
            Character.Avatar.BuildEnabled = true;
            Character.Avatar.Show();
        }
        MouseOrbit.Instance.OrNull()?.MainCamera.Enabled = true;
        if (Settings.GetHouseId() != "")
            LoadUpClipsList();
    }

    void ShowBackground(int? tier)
    {
        // Tiers count from one and the array from zero, so tier 3 enables the camera at position
        // 2. Null, or a tier beyond the array, matches none and leaves them all off.
        for (var i = 0; i < backgroundCamera.Length; i++)
            backgroundCamera[i].Enabled = i + 1 == tier;
    }

    void ShowTexts()
    {
        profileName.Text = Local.GetPlayerName() ?? "";
        profileGender.Text = Local.GetGenderString();
        // Without a house name the label keeps its last text.
        if (Local.GetHouseName() is { } houseName)
            HouseName.Text = houseName;

        var (cash, tokens) = (Local.GetCash(), Local.GetTokens());
        var (day, age) = (Settings.GetHouseDay(), Settings.getProfile()?.age ?? 0);
        // This runs in every frame, and the check avoids building the same strings each time. The
        // field starts as null, which equals no set of figures, so the first call always writes.
        if (figuresShown == (cash, tokens, day, age))
            return;
        figuresShown = (cash, tokens, day, age);
        profileCash?.Text = cash.ToString();
        profileTokens?.Text = tokens.ToString();
        DayText.Text = "Day " + day;
        // Zero stands for an unknown age and shows as blank.
        profileAge.Text = age > 0 ? age.ToString() : "";
    }

    void ShowCompletion(Profile? profile)
    {
        // One point for having a profile, one for an age and one for each answer. With an age and
        // 9 answers that is 1 + 1 + 9 = 11, which is complete; with 8 answers it is 10, a full bar
        // but not yet complete.
        completionPoints = profile is null ? 0 : 1 + (profile.age >= 1 ? 1 : 0) + profile.quizAnswers.Count;
        profileCompleteObject.SetActive(IsProfileComplete);
        profileIncompleteObject.SetActive(!IsProfileComplete);
        // The cast keeps the fraction: 7 points give 0.7, where whole-number division would give
        // 0.
        profileCompletionSlider.Value = (float)completionPoints / PointsForFullBar;
        if (profile is null)
            return;
        flag.Sprite = Flags.Of(
            profile.quizAnswers.Find(static answer => answer.title == "country")?.answer ?? Flags.NoCountry
        );
        // A country without a picture hides the flag instead of leaving an empty image.
        flag.Owner.SetActive(flag.Sprite is not null);
    }
}

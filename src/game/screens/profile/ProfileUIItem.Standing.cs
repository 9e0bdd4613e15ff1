namespace Halvenor;

// The panels for the player's place in the contest, and the tutorials and interviews that fall due there.
public sealed partial class ProfileUIItem
{
    const int HighestTierToApplyFor = 4;
    const int HighestTierWithEvictionInterview = 3;
    const int SpectatorStage = 0;
    const int PlayerStage = 2;

    public required SceneObject EnterHouseButton;
    public SceneObject? EventsUI;
    public SceneObject? HousematesUI;
    public required SceneObject WaitingForHouseEnterNotAllowedObjectsTier1;
    public required SceneObject WaitingForHouseEnterNotAllowedObjectsHigherTier;
    public required SceneObject NotWaitingForHouseEnterNotAllowedObjects;
    public required SceneObject ApplyForEntryScreenTier1;
    public required SceneObject ApplyForEntryScreenTier1FreeEntry;
    public required SceneObject ApplyForEntryNotAllowed;
    public TutorialSequencer? startupTutorialSequencer;
    public TutorialSequencer? spectateTutorial;

    static bool IsLoading => LoadingScreenAssetBundle.instance.isVisible() || IsShowing(LoadingScreenOpaque.instance);

    public void ShowApplicationAgain() => StartInterview(AnsweredQuiz.initialQuizID, houseId: null);

    public void CheckAndStartTutorial(bool isSpectator)
    {
        var (stage, tutorial) = isSpectator
            ? (SpectatorStage, spectateTutorial)
            : (PlayerStage, startupTutorialSequencer);
        if (tutorial is null || Settings.GetTutorialStageCompleted(stage) || Settings.myPlayer is not { tier: 1 })
            return;
        // A tour about the profile waits for the player to be looking at it: the page stays awake a moment after the
        // player has gone to watch, and may find then that the house has become ready.
        if (!IsOnShow || IsLoading || startupTutorialSequencer?.Playing == true || spectateTutorial?.Playing == true)
            return;
        if (
            Settings.ShouldShowEvictionInterview() is { Length: > 0 }
            || Settings.ShouldShowVictoryInterview() is { Length: > 0 }
        )
            return;

        SettingsPopup.DoHide();
        IAP_Popup.Instance.DoHide();
        BuyTokensScreen.instance.CloseScreen();
        profileScreenButtonsManager.DeselectButtons();
        HouseManager.instance.ListCurrentEvents();
        Settings.SetTutorialStageCompleted(stage + 1);
        tutorial.StartTutorial();
        AssetBundleManager.LoadAssetBundle("housegame");
    }

    // The profile looks for a tour to start every frame, so the one for moving in would follow a skipped one at once.
    // Turning down one of the profile's tours turns down both (and, the stages being counted in order, the watched
    // house's tour between them); the house's own tour still plays at the entrance.
    void SkipProfileTours()
    {
        if (!Settings.GetTutorialStageCompleted(PlayerStage))
            Settings.SetTutorialStageCompleted(PlayerStage + 1);
    }

    public void CheckAndStartQuizes(bool includeEvictionQuiz)
    {
        if (IsLoading || IsShowing(LoadingScreenTransparent.instance) || IsShowing(QuizPopoup.Instance))
            return;
        var tier = Settings.getTier();
        if (
            includeEvictionQuiz
            && tier <= HighestTierWithEvictionInterview
            && Settings.ShouldShowEvictionInterview() is { Length: > 0 } lostHouse
        )
            StartInterview(AnsweredQuiz.evictionQuizID, lostHouse);
        else if (tier <= HighestTierToApplyFor && Settings.ShouldShowVictoryInterview() is { Length: > 0 } wonHouse)
            StartInterview(AnsweredQuiz.victoryQuizID, wonHouse);
    }

    static void StartInterview(string quizId, string? houseId)
    {
        QuizPopoup.Instance.StartQuiz(quizId, null, houseId);
        Character.ShowCharacterbackdrop();
    }

    void ShowStanding()
    {
        if (PlayerController.s_mainPlayer.Exists())
            ShowHousemate();
        else if (Local.GetCharacterString() == "")
            return;
        else if (!Settings.GetEvicted() && Settings.hasHouseAssigned())
        {
            CheckAndStartTutorial(isSpectator: !Settings.GetTutorialStageCompleted(SpectatorStage));
            ShowHousemate();
        }
        else
            ShowOutsider(Settings.getTier());
    }

    void ShowHousemate()
    {
        FollowTheHousesStandings();
        ShowHouse(true);
        ShowWaiting(null);
        ShowApplication(null);
    }

    void ShowOutsider(int tier)
    {
        var mayApply = tier <= HighestTierToApplyFor;
        var isWaiting = mayApply && (Settings.isWaitingForHouse() || Settings.isWaitingForEntry());
        CheckAndStartTutorial(isSpectator: true);
        CheckAndStartQuizes(includeEvictionQuiz: !isWaiting);
        ShowHouse(false);
        if (isWaiting)
        {
            var isFirstTier = Local.GetTier() == 1 || Settings.WasPlayerEvictedLastHouse();
            ShowWaiting(
                isFirstTier
                    ? WaitingForHouseEnterNotAllowedObjectsTier1
                    : WaitingForHouseEnterNotAllowedObjectsHigherTier
            );
            ShowApplication(null);
            return;
        }

        var isOpen = mayApply && ConfigManager.instance.IsEntryOpen(tier);
        if (isOpen)
            ApplyForEntryScreenTier1FreeEntry.SetActive(tier == 1 && Settings.GetTokens() > 0);
        ShowWaiting(null);
        ShowApplication(isOpen ? ApplyForEntryScreenTier1 : ApplyForEntryNotAllowed);
    }

    /// <summary>The standings that the housemates box was last filled with, as <see cref="StandingsOf"/> puts them.</summary>
    int standingsShown;

    /// <summary>
    /// The show names nominees, evicts or crowns a head while the profile is up: the box asks for the house again, so
    /// that it never says nobody is up for eviction once the show has said who is. This runs every frame the profile
    /// is up, so the standings are summed, not written out.
    /// </summary>
    void FollowTheHousesStandings()
    {
        var now = StandingsOf(HouseManager.instance.OrNull()?.CurrentHouse as LiveHouse);
        if (now == standingsShown)
            return;
        var isNews = standingsShown != 0;
        standingsShown = now;
        if (!isNews)
            return;
        housemateImageLoader.Construct(Local.GetHouseId());
        // The rows under the box carry each housemate's standing too, and would go on saying "Have" of a nominee.
        if (HousematesUI?.GetInChildren<HousematesListCompact>(includeInactive: true) is { Owner.IsActive: true } rows)
            rows.Refresh();
    }

    /// <summary>
    /// Who heads the house, who is nominated and who is out, summed so that it changes whenever any of them does,
    /// whatever the order of the house's housemates; no house reads zero.
    /// </summary>
    public static int StandingsOf(House? house)
    {
        var sum = 0;
        if (house is null)
            return sum;
        foreach (var mate in house.housemates.Values)
            sum += HashCode.Combine(mate.id, mate.nominated, mate.evicted, mate.headOfHouse);
        return sum;
    }

    void ShowHouse(bool hasHouse)
    {
        EnterHouseButton.SetActive(hasHouse);
        NotWaitingForHouseEnterNotAllowedObjects.SetActive(hasHouse);
        EventsUI?.SetActive(hasHouse);
        HousematesUI?.SetActive(hasHouse);
    }

    void ShowWaiting(SceneObject? panel) =>
        ShowOnly(panel, WaitingForHouseEnterNotAllowedObjectsTier1, WaitingForHouseEnterNotAllowedObjectsHigherTier);

    void ShowApplication(SceneObject? panel) => ShowOnly(panel, ApplyForEntryScreenTier1, ApplyForEntryNotAllowed);

    static void ShowOnly(SceneObject? shown, params ReadOnlySpan<SceneObject> panels)
    {
        foreach (var panel in panels)
            panel.SetActive(panel == shown);
    }
}

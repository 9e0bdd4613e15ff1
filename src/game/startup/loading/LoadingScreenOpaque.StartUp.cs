namespace Halvenor;

// The road from the main scene's first frame to the first screen. None of its waits has a time-out.
public sealed partial class LoadingScreenOpaque
{
    const int SeasonEnd = 8;
    const int WatchTab = 1;
    const int PlayerTab = 2;

    Routine? startUp;
    Routine? houseLoading;
    bool houseLoaded;
    bool isSignedIn;

    static SettingsManager Settings => SettingsManager.instance;
    static bool IsTemporaryUser => DataManager.instance.GetTempPlayerName()?.StartsWith("TEMP") == true;
    static bool HasHouse => !string.IsNullOrEmpty(Settings.GetHouseId());
    static bool IsReadyForHouse => HasHouse && Settings.GetTutorialStageCompleted(3);

    void BeginStartUp()
    {
        startUp?.Stop();
        houseLoading?.Stop();
        (houseLoaded, isSignedIn, followedWatchLink) = (false, false, false);
        startUp = StartRoutine(_waitForConnectionToHide());
    }

    IEnumerator<Wait> _waitForConnectionToHide()
    {
        yield return Wait.For(SignIn());
        yield return Wait.For(AwaitPlayer());
        yield return Wait.For(AwaitAvatar());
        EnterHouseOrHide();

        // Hosted elsewhere, because this screen may be gone before a slow configuration arrives.
        HouseManager.instance.StartRoutine(ChooseFirstTab());
    }

    IEnumerator<Wait> SignIn()
    {
        SetLoadingPercentage(0.1f);
        PlayShow();
        messageText.Text = "Connecting to Halvenor";
        yield return Wait.Frame;

        Client.instance.InitializeAuth();
        CharacterSetupController.instance.DelayedStartUp();
        FetchLikelyHouse();
        houseLoading = StartRoutine(BeginLoadingHouse());
        yield return Wait.Seconds(2);
        yield return Wait.Until(() => Client.instance.isUser);
        isSignedIn = true;

        SetLoadingPercentage(0.3f);
        onShowComplete?.Invoke();
        hintParent.SetActive(true);
        tutorialParent?.SetActive(false);
        eyeAnimator.SetBool("EyeHidden", false);
    }

    // Which house follows is only known once the server has sent the player, but a returning player most likely goes
    // to the one they saw last time: its bundle and the furniture's are fetched and unpacked during the sign-in's wait,
    // and the scene is built from them once the player is known. A wrong guess only fetches a bundle early.
    static void FetchLikelyHouse()
    {
        if (!AssetBundleManager.IsReady())
            return;
        var saved = DataManager.instance;
        var house =
            IsTemporaryUser || string.IsNullOrEmpty(saved.GetHouseId())
                ? HouseScene.Showroom
                : HouseScene.OfTier(saved.GetTier());
        AssetBundleManager.LoadAssetBundle(house.Bundle);
        AssetBundleManager.LoadAssetBundle(FurnitureController.Bundle);
    }

    // The house is built behind the cover while the sign-in's wait still runs, as soon as the player's record says
    // which and their settings whether it comes with its default furniture. After a logout the record in hand may be
    // the last player's, so then it waits for the sign-in as well.
    IEnumerator<Wait> BeginLoadingHouse()
    {
        var house = HouseScene.Showroom;
        if (!IsTemporaryUser)
        {
            var isFirstRecord = Settings.myPlayer is null;
            yield return Wait.Until(() =>
                Settings.myPlayer is not null && (isSignedIn || (isFirstRecord && Settings.IsTutorialStageKnown))
            );
            if (HasHouse)
                house = HouseScene.OfTier(Settings.myPlayer!.tier);
        }

        houseLoaded = false;
        HouseManager.instance.LoadHouseBasePrefab(
            house.Bundle,
            ShowHouseFromOutside,
            house.Extension,
            !IsReadyForHouse
        );
    }

    void ShowHouseFromOutside()
    {
        var camera = SimsStyleCamera.instance;
        camera.GetActiveCamera().Enabled = false;
        camera.SetViewMode(SimsStyleCamera.ViewMode.OusideMode, false);
        camera.roof.SetActive(true);
        houseLoaded = true;
    }

    IEnumerator<Wait> AwaitPlayer()
    {
        while (!Client.instance.isReady() || Client.instance.isGuest || Settings.myPlayer is null)
        {
            messageText.Text = "Waiting for server login";
            yield return Wait.Frame;
        }
        SetLoadingPercentage(0.7f);
        AssetBundleManager.LoadAssetBundle("morfa/recipes_thumbs_humanfemaledcs");
        AssetBundleManager.LoadAssetBundle("morfa/recipes_thumbs_humanmaledcs");
    }

    IEnumerator<Wait> AwaitAvatar()
    {
        var creator = CharacterSetupController.instance;
        var isTemporary = IsTemporaryUser;
        if (isTemporary && string.IsNullOrEmpty(DataManager.instance.GetCharacterString()))
            creator.ChangeToFemale();
        yield return Wait.Until(creator.IsCharacterReady);
        SetLoadingPercentage(0.8f);

        if (isTemporary)
            while (creator.Avatar.Owner.GetInChildren<Renderer>(includeInactive: true) is null)
                yield return Wait.Seconds(0.3f);
        else
            yield return Wait.Until(() => houseLoaded);
        SetLoadingPercentage(1);
        yield return Wait.Frame;
    }

    void EnterHouseOrHide()
    {
        var redirect = Settings.GetWatchPlayerRedirect();
        if (IsReadyForHouse && redirect is null)
        {
            MyHouseScreen.instance.StartHouseEntry();
            ProfileUIItem.instance.Owner.SetActive(false);
            return;
        }

        if (redirect is not null && !Client.instance.isGuest && !IsTemporaryUser)
        {
            // Pressed as a move from the profile, as the first tab's own choice of the watch tab is, so that the
            // avatar is put away.
            BottomBarUI.instance.ChangeButtonHistory(PlayerTab);
            BottomBarUI.instance.ButtonPressed(WatchTab);
            HouseListing.instance.OpenSearchMode();
            HouseListing.instance.SearchBarSearchBar.Text = string.IsNullOrEmpty(redirect.houseName)
                ? redirect.name
                : redirect.houseName;
            Settings.ClearWatchPlayerRedirect();
            followedWatchLink = true;
        }
        DoHide(hideImmediate: false);
    }

    /// <summary>The player came to watch someone: the first tab must not take them away from the search.</summary>
    bool followedWatchLink;

    IEnumerator<Wait> ChooseFirstTab()
    {
        yield return Wait.Until(() => ConfigManager.instance.GetWinnerAnnouncedDateTime() is not null);
        var (config, bar) = (ConfigManager.instance, BottomBarUI.instance);
        gameOverScreen.SetActive(!config.IsEntryOpen(SeasonEnd));
        if (gameOverScreen.ActiveSelf || followedWatchLink)
            yield break;

        if (
            config.IsEntryOpen(Settings.getTier())
            || Settings.hasHouseAssigned()
            || IsTemporaryUser
            || !Settings.GetTutorialStageCompleted(1)
        )
            bar.ButtonPressed(PlayerTab);
        else
        {
            bar.ChangeButtonHistory(PlayerTab);
            bar.ButtonPressed(WatchTab);
            bar.mainScrollSnap.NextPage();
        }
    }
}

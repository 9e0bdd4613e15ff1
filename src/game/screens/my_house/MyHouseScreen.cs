namespace Halvenor;

/// <summary>The first tab. It shows nothing itself: it takes the player into their house, or sends them to watch others.</summary>
public sealed partial class MyHouseScreen : Component
{
    const int HighestTier = 7;

    public static MyHouseScreen instance = null!;

    bool enterPressed;
    Routine? recheck;

    /// <summary>The player has asked to go in, and the house is on its way.</summary>
    public bool IsEntering => enterPressed || IsEntranceOnStage;

    static SettingsManager Settings => SettingsManager.instance;
    static LoadingScreenOpaque Loading => LoadingScreenOpaque.instance;
    static BottomBarUI Bar => BottomBarUI.instance;

    /// <summary>
    /// The way in that the first tab gives, from any other screen: into the house when there is one to go to and the
    /// player may enter it, otherwise to the profile, where the way to one is.
    /// </summary>
    public static void GoIn()
    {
        if (!Settings.hasHouseAssigned() || !Settings.IsEntryAllowed())
        {
            Bar.ButtonPressed(BottomBarUI.ProfileTab);
            return;
        }
        instance.StartHouseEntry();
        Bar.ButtonPressed(BottomBarUI.HouseTab);
    }

    /// <summary>Abandons the own house, which cannot be reached, for the profile tab.</summary>
    public static void BackToProfile()
    {
        HouseManager.instance.OrNull()?.DisconnectFromHouse();
        MyHouseGameFullScreen.instance.OrNull()?.CloseClipFullScreen(true);
        instance.OrNull()?.RefreshView();
        Bar.OrNull()?.ButtonPressed(BottomBarUI.ProfileTab);
        Bar.OrNull()?.ShowCharacterOnProfileScreenDelayed();
        ProfileUIItem.instance.OrNull()?.Owner.SetActive(true);
        Loading.OrNull()?.DoHide(false);
        LoadingScreenReconnect.instance.OrNull()?.DoHide();
    }

    public void RefreshView()
    {
        // The house entry goes on when the entrance show is over.
        if (IsEntranceOnStage)
            return;
        var (hasHouse, isWaiting) = (Settings.hasHouseAssigned(), Settings.isWaitingForHouse());
        if (Client.instance.isGuest)
            TurnAway();
        else if (Settings.questionnaireAnswered && !isWaiting && !hasHouse)
            GoWatching();
        else if (Settings.GetEvicted())
            TurnAway();
        else if (isWaiting)
            Bar.ButtonPressed(BottomBarUI.WatchTab);
        else if (PlayerController.s_mainPlayer.Exists())
        {
            MyHouseGameFullScreen.instance.OpenClipFullScreen();
            Loading.DoHide(false);
        }
        else if (hasHouse)
            AwaitAvatar();
        else
            TurnAway();
    }

    public void StartHouseEntry()
    {
        if (IsEntranceOnStage)
            return;
        if (HouseManager.instance.CurrentHouse is not null)
        {
            RefreshView();
            return;
        }
        if (enterPressed)
            return;
        enterPressed = true;
        Loading.onHideComplete += ResetEntryPressed;
        Loading.DoShow("LOADING");
        Client.instance.RE.GetHouse(Settings.GetHouseId(), Enter, _ => BackToProfile());
    }

    public void ResetEntryPressed()
    {
        enterPressed = false;
        Loading.onHideComplete -= ResetEntryPressed;
    }

    protected override void OnCreate()
    {
        instance = this;
        Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        RefreshView();
        if (Client.instance.isUser)
            Settings.LoadPlayer();
        var isEntryRefused = Settings.hasHouseAssigned() && !Settings.isWaitingForEntry() && !Settings.IsEntryAllowed();
        if (isEntryRefused && !HouseManager.instance.IsHouse3DReady())
            CharacterSetupController.instance.Owner.SetActive(true);
    }

    void Enter(HouseSummary house)
    {
        if (IsEntranceDue(house))
        {
            StageEntrance(house);
            return;
        }
        if (house.tier is >= 1 and <= HighestTier)
        {
            var scene = HouseScene.OfTier(house.tier);
            HouseManager.instance.LoadHouseBasePrefab(scene.Bundle, null, scene.Extension, true);
        }
        HouseManager.instance.SubscribeToMyHouse();
        RefreshView();
    }

    void AwaitAvatar()
    {
        var isAllowed = Settings.IsEntryAllowed();
        if (isAllowed && !enterPressed)
        {
            GoWatching();
            Bar.SetFirstTabSpriteToHouse();
        }
        else if (!isAllowed || Owner.IsActive)
            Loading.DoShow("LOADING");
        CheckAgainSoon();
    }

    void TurnAway()
    {
        GoWatching();
        Bar.SetFirstTabSpriteToKey();
        CheckAgainSoon();
    }

    static void GoWatching()
    {
        Bar.ButtonPressed(BottomBarUI.WatchTab);
        Loading.DoHide(false);
    }

    void CheckAgainSoon()
    {
        recheck?.Stop();
        recheck = Owner.IsActive ? StartRoutine(RefreshLater()) : null;
    }

    IEnumerator<Wait> RefreshLater()
    {
        yield return Wait.Seconds(1);
        recheck = null;
        RefreshView();
    }
}

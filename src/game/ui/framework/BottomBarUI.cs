namespace Halvenor;

/// <summary>Switches between the three main screens, plays the menu's music and holds the account popups.</summary>
public sealed partial class BottomBarUI : Component
{
    public enum UserState
    {
        Player,
        Spectator,
    }

    public const int HouseTab = 0;
    public const int WatchTab = 1;
    public const int ProfileTab = 2;
    const float SlideSeconds = 0.3f;
    const float CharacterDelay = 0.2f;

    public static BottomBarUI instance = null!;

    public required List<SceneObject> screens;
    public required Pager mainScrollSnap;
    public required AudioController menuAudioController;
    public required AudioClip menuMusic;
    public required AudioClip audioLoadingMusic;
    public required AudioClip watchClip;
    public required AudioClip playClip;
    public AudioMixerSnapshot? menuSfx;
    public UIItem loginPopup = null!;
    public UIItem registerPopup = null!;
    public UIItem forgotPasswordPopup = null!;
    public UIItem resetPasswordPopup = null!;
    public UIItem ChangeDateOfBirthPopup = null!;
    public UIItem ChangeEmailPopup = null!;
    public UserState userState;
    public int SelectedButton = WatchTab;

    /// <summary>Raised on a move between the watch and profile tabs, with true towards watching.</summary>
    public Action<bool>? OnSpectatorModeOnOff;

    static bool IsTemporaryPlayer => DataManager.instance.GetTempPlayerName()?.StartsWith("TEMP") == true;

    public void ButtonPressed(int i)
    {
        if (i != WatchTab && (Client.instance.isGuest || IsTemporaryPlayer))
        {
            CharacterSetupController.instance.ShowCharacterScreen(null, null);
            HideScreensExcept(i);
            return;
        }

        if (i != WatchTab)
            CharacterSetupController.instance.HideCharacterScreen();
        if (i != ProfileTab)
            userState = i == WatchTab ? UserState.Spectator : UserState.Player;
        if (i != HouseTab)
            menuAudioController.PlaySFX(i == WatchTab ? watchClip : playClip, false, 1, false);

        // Recorded first, because a screen may pass the player on to another tab as it opens.
        var previous = SelectedButton;
        SelectedButton = i;
        if ((previous, i) is (WatchTab, ProfileTab) or (ProfileTab, WatchTab))
            Slide(previous, i);
        else
        {
            HideScreensExcept(i);
            screens[i].SetActive(true);
            // The avatar was put away above, and the profile is never without it.
            if (i == ProfileTab)
                ShowCharacterOnProfileScreenDelayed();
        }
    }

    /// <summary>Makes the next press count as a move from this tab.</summary>
    public void ChangeButtonHistory(int i) => SelectedButton = i;

    public void GoToCreateAccount()
    {
        ButtonPressed(WatchTab);
        ProfileUIItem.instance.ShowCreateAccount();
    }

    public void SwitchMode() => ButtonPressed(userState == UserState.Spectator ? HouseTab : WatchTab);

    public void ShowCharacterOnProfileScreenDelayed() => Routine.Start(ShowCharacter());

    protected override void OnCreate()
    {
        instance = this;
        LoadingScreenOpaque.instance.onHideStart += PlayMenuMusic;
        LoadingScreenOpaque.instance.onShowComplete += () =>
            menuAudioController.PlayMusic(audioLoadingMusic, true, false);
    }

    IEnumerator<Wait> ShowCharacter()
    {
        yield return Wait.Seconds(CharacterDelay);
        // Meanwhile the player may have gone to watch, or into the look editor or the photo booth, which have the avatar.
        // A backdrop behind the avatar alone, as the house application leaves it, is no editor and gives way.
        var creator = CharacterSetupController.instance;
        if (SelectedButton == WatchTab || (creator.IsCustomisationOpen() && creator.UIContents.IsActive))
            yield break;
        MouseOrbit.Instance.MainCamera.Enabled = true;
        CharacterSetupController.instance.ShowAvatarOnlyNoBackdrop();
        MouseOrbit.Instance.UpdateViewToNewTarget(CharacterCameraStyle.LockedFullLeftPlayScreen, false);
    }

    void PlayMenuMusic()
    {
        menuAudioController.PlayMusic(menuMusic, true, false);
        if (IsTemporaryPlayer)
            menuSfx?.TransitionTo(0.1f);
    }

    void Slide(int from, int to)
    {
        OnSpectatorModeOnOff?.Invoke(to == WatchTab);
        screens[to].SetActive(true);
        if (!LoadingScreenOpaque.instance.Owner.IsActive)
            Routine.Start(HideAfterSlide(from));

        if (to == WatchTab)
        {
            CharacterSetupController.instance.HideCharacterScreen();
            MouseOrbit.Instance.MainCamera.Enabled = false;
        }
        else
        {
            ShowCharacterOnProfileScreenDelayed();
            mainScrollSnap.PreviousPage();
        }
    }

    IEnumerator<Wait> HideAfterSlide(int tab)
    {
        yield return Wait.Seconds(SlideSeconds);
        // A quick player may be back on that tab already.
        if (SelectedButton != tab)
            screens[tab].SetActive(false);
    }

    void HideScreensExcept(int tab)
    {
        for (var i = 0; i < screens.Count; i++)
            if (i != tab)
                screens[i].SetActive(false);
    }
}

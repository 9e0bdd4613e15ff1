namespace Halvenor;

// How a game takes the player from what they were doing, and how it lets them go.
public partial class IGame
{
    /// <summary>How long a game's screen stays up with its result once the game is over, unless a reveal takes over.</summary>
    public const float ResultSeconds = 6;

    Routine? holdingTheResult;

    /// <summary>
    /// The game is the player's now: an open menu, furniture picker or typing chat would sit over the game's screen, or
    /// the television and the players, and take its first taps, so all are closed; the chat folds to its bar, and a
    /// house tour under way stands aside until the game is over. A player on another screen (the profile, the watch list) chose to be there, so
    /// they are not pulled away from it: they are asked, and "Play" takes them back into the house where the game is.
    /// The avatar editor is left open, as it may hold unsaved changes.
    /// </summary>
    protected void TakeOverFromThePlayer(Game game)
    {
        UIInteractionLayer.instance.OrNull()?.ClearOptions(keepLock: true);
        ChangeFurnitureScreen.instance.OrNull()?.Close();
        if (PortraitChatView.instance.OrNull()?.Owner.ActiveSelf == true)
            MobileChatClickTrap.instance.OrNull()?.ClosePortraitChat();
        // The house tour would stand over the game's screen and take its taps: it waits until the set is taken away.
        HouseManager.instance.OrNull()?.InHouseTutorialSequencer?.StandAsideWhile(this.Exists);
        // In the house the game's own screens say it has begun; one who is elsewhere is asked to come back.
        // One under the editor isn't asked, but misses what the game shows all the same.
        wasAway = !IsHouseOnShow;
        if (!IsPlayerAwayFromTheHouse)
            return;
        callingThePlayerBack?.Close();
        callingThePlayerBack = Dialogs.Show(
            TitleOf(game),
            CallBackNotice(TitleOf(game)),
            new DialogButton(PlayButton, BackToTheHouse),
            new DialogButton(NotNowButton)
        );
    }

    MessagePrompt? callingThePlayerBack;

    /// <summary>The game began while the player was on another screen, and they have not come back since.</summary>
    bool wasAway;

    public const string PlayButton = "Play";
    public const string NotNowButton = "Not now";

    /// <summary>What a player on another screen is told when a game they are in starts in the house.</summary>
    public static string CallBackNotice(string title) => $"{title} is starting! Go back to the house to play.";

    /// <summary>The question is moot once the game is over or the player is back in the house by their own way.</summary>
    void StopCallingThePlayerBack()
    {
        callingThePlayerBack?.Close();
        callingThePlayerBack = null;
    }

    /// <summary>Each frame: one who was away and is back in the house now finds out where the game stands for them.</summary>
    void NoticeThePlayerBack()
    {
        if (!wasAway || !IsHouseOnShow)
            return;
        wasAway = false;
        if (_localPlayerInGame)
            OnBackInTheHouse();
    }

    /// <summary>
    /// The player is back in the house while their game goes on. A game that went on without them, and left them out of
    /// it, says so here in words, rather than leave them before a set where nothing tells them why they can't play.
    /// </summary>
    protected virtual void OnBackInTheHouse() { }

    /// <summary>The name the player knows the game by, as its marker gave it; a game the house gave no name is "A game".</summary>
    public static string TitleOf(Game game) => string.IsNullOrWhiteSpace(game.title) ? UnnamedGame : game.title;

    public const string UnnamedGame = "A game";

    /// <summary>The house is in sight, with nothing drawn in its place.</summary>
    static bool IsHouseOnShow =>
        MyHouseGameFullScreen.instance.OrNull()?.Owner.IsActive == true && !OverTheHouseOnly.IsHouseCovered;

    // The house's own view also steps aside while a game's camera has the picture, so it is the other screens that tell.
    // A housemate's profile, opened from the house, stands in its place as much as the player's own does; it shows the
    // housemate on the editor's stage, which holds nothing of the player's to lose.
    static bool IsPlayerAwayFromTheHouse =>
        HouseManager.instance.OrNull()?.CurrentHouse is LiveHouse
        && (
            IsOnAHousematesProfile
            || (IsOnAnotherTab && CharacterSetupController.instance.OrNull()?.IsCustomisationOpen() != true)
        );

    static bool IsOnAHousematesProfile => HouseMateProfileScreen.instance.OrNull()?.IsOpen() == true;

    static bool IsOnAnotherTab =>
        BottomBarUI.instance.OrNull() is { } bar
        && (bar.screens[BottomBarUI.ProfileTab].IsActive || bar.screens[BottomBarUI.WatchTab].IsActive)
        && MyHouseGameFullScreen.instance.OrNull()?.Owner.IsActive != true;

    /// <summary>"Play": the housemate's profile closes, and one still on another tab goes in as the House tab takes them.</summary>
    static void BackToTheHouse()
    {
        if (IsOnAHousematesProfile)
            HouseMateProfileScreen.instance.Close();
        if (IsOnAnotherTab)
            MyHouseScreen.GoIn();
    }

    /// <summary>
    /// Shows the game's screen again, as the game ends, so that the player reads the result on it, then puts it away
    /// after <see cref="ResultSeconds"/> or as soon as a reveal takes the picture.
    /// </summary>
    protected void KeepTheResultOnScreen()
    {
        if (gameUI is not { } screen)
            return;
        screen.On();
        holdingTheResult?.Stop();
        holdingTheResult = StartRoutine(PutAwayTheResult(screen));
    }

    public bool IsShowingTheResult => holdingTheResult?.IsRunning == true;

    IEnumerator<Wait> PutAwayTheResult(CanvasGroup screen)
    {
        var until = Time.Elapsed + ResultSeconds;
        // A reveal, or the player's next game, takes the screen from the result at once.
        while (
            Time.Elapsed < until
            && RevealScreen.instance.OrNull()?.isRevealInProgress() != true
            && !IsAnotherGameThePlayers
        )
            yield return Wait.Frame;
        if (!_localPlayerInGame)
            screen.Off();
        OnResultPutAway();
    }

    bool IsAnotherGameThePlayers => GameManager.instance.OrNull()?.GetPlayingGame() is { } playing && playing != this;

    /// <summary>The result has been read: whatever the game showed beside it goes too.</summary>
    protected virtual void OnResultPutAway() { }
}

/*
 * Connects the game to a live house, a watched house or a clip, and decides what to do when the
 * connection drops. The client hands the result to HouseConnected or ClipConnected, which store it
 * as currentHouse and join BeginApplyingCompleteState, so the scene is built when the house raises
 * its complete state. A lost connection leads to a reconnect, a disconnect or a popup, depending
 * on which screens are up. Replies and routines can outlive the house they were meant for, so they
 * compare it with currentHouse before acting.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    const float ClipLeadIn = 5;

    static readonly TimeSpan PauseAllowance = TimeSpan.FromSeconds(7);
    static readonly TimeSpan ErrandAllowance = TimeSpan.FromSeconds(40);

    public UIItem? ConnectionLost;

    DateTime timePaused;

    /// <summary>The player has left the window to do something that the game asked for.</summary>
    static bool IsOnErrand =>
        RealStoreManager.instance.OrNull()?.IsPurchaseInProgress() == true
        || IsUp(IAP_Popup.Instance)
        || SettingsManager.instance.isShareDialogOpen()
        || ChatViewController.IsImageUploadUIOpen();

    public void SubscribeToMyHouse() => Client.instance.connectToMyHouse(HouseConnected, resetConnectionCounter: true);

    public void watchOtherHouse(string houseId, Action? failed = null) =>
        Client.instance.watchHouse(houseId, HouseConnected, failed);

    public void WatchClip(Clip clip) => Client.instance.watchClip(clip, ClipConnected);

    public void StopWatchingClip()
    {
        if (currentHouse is not ClipHouse clip)
            return;
        clip.StopAndUnload();
        ResetHouse();
    }

    /// <summary>
    /// Also handles onReload, so a replacement house comes through here and becomes current. The
    /// handlers are added with a plain +=, so passing the same object twice would join them twice.
    /// </summary>
    public void HouseConnected(House newHouse)
    {
        currentHouse = newHouse;
        // The player enters on each connection of the socket, not just the first, and only in a
        // live house.
        if (newHouse is LiveHouse)
            newHouse.socket?.onConnectedEvent += Enter;
        newHouse.onLostConnection += () => StartRoutine(HandleLostConnection());
        newHouse.onReload += HouseConnected;
        newHouse.onCompleteHouseState += BeginApplyingCompleteState;
        newHouse.onAddRoom += AddRoomAudio;
    }

    public void DisconnectFromHouse()
    {
        if (currentHouse is not { } house)
            return;
        house.disconnect();
        house.socket?.Close();
        ResetHouse();
    }

    public void TryToReconnectFromPopup()
    {
        ConnectionLost?.DoHide();
        if (currentHouse is null)
            return;
        LoadingScreenReconnect.instance.DoShow();
        var house = currentHouse;
        Client.instance.ReconnectToHouseFromPopup(house, () => CouldNotRewatch(house));
    }

    public static void ErrorReceived(string subType, Json data)
    {
        // A failed subscribe raises no dialog here; other errors show the server's message.
        if (subType != "subscribe")
            Dialogs.Show("House Error", data["error"]["message"].Text, new DialogButton("Dismiss"));
    }

    // After a long pause the queued events are stale, so the socket is closed and the house fetched anew.
    protected override void OnPause(bool paused)
    {
        // Duration drops the sign, so a clock set back during the pause still counts as time away.
        // Twenty seconds away closes the socket in ordinary play, but not during a purchase, which
        // is allowed forty.
        if (paused)
            timePaused = Time.Now;
        else if (
            currentHouse?.socket is { } socket
            && (Time.Now - timePaused).Duration() > (IsOnErrand ? ErrandAllowance : PauseAllowance)
        )
            socket.Close();
    }

    void ClipConnected(ClipHouse clip)
    {
        currentHouse = clip;
        // Joined before the trigger on the next line, since a state raised with no listener would
        // build nothing.
        clip.onCompleteHouseState += BeginApplyingCompleteState;
        clip.TriggerCompleteState();
        StartRoutine(StartClip(clip));
    }

    IEnumerator<Wait> StartClip(ClipHouse clip)
    {
        // The second condition lets the routine run out if the player leaves before any avatar
        // appears; the last check then keeps the abandoned clip from starting.
        yield return Wait.Until(() => playersInLocalWorld.Count > 0 || currentHouse != clip);
        yield return Wait.Seconds(ClipLeadIn);
        yield return Wait.While(() => isCompleteHouseStateInProgress);
        if (currentHouse == clip)
            clip.start();
    }

    IEnumerator<Wait> HandleLostConnection()
    {
        // By the next frame a house that was left on purpose may already have been let go, and its
        // loss then needs no answer.
        yield return Wait.Frame;
        if (currentHouse is null)
            yield break;
        InHouseTutorialSequencer?.Abort();
        // Behind a loading screen or in the middle of a tutorial, the reconnect starts at once
        // instead of asking the player through the popup.
        if (
            IsUp(LoadingScreenOpaque.instance)
            || IsUp(LoadingScreenReconnect.instance)
            || TutorialSequencer.IsAnyTutorialInProgress()
        )
            TryToReconnectFromPopup();
        else if (IsUp(ProfileUIItem.instance) || IsUp(HouseListing.instance))
            // Out of sight behind the menus: the house is let go, and fetched anew when the player goes back in.
            DisconnectFromHouse();
        else
            ConnectionLost?.DoShow();
    }

    /// <summary>A watched house whose backend stays away is left, and the player told, rather than kept waiting.</summary>
    void CouldNotRewatch(House house)
    {
        // The failure may arrive after the player has moved on; it must not close the screen of
        // another house.
        if (currentHouse != house)
            return;
        LoadingScreenReconnect.instance.DoHide();
        otherHouseScreen?.LoseWatchedHouse();
    }

    /// <summary>
    /// A screen that is missing or inactive counts as not up.
    /// </summary>
    static bool IsUp(Component? screen) => screen.OrNull() is { IsActiveAndEnabled: true };
}

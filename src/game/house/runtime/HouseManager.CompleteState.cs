/*
 * Rebuilds the visible scene from a house whenever that house raises its complete state.
 * BeginApplyingCompleteState ends any earlier run and starts ApplyCompleteState, which clears the
 * scene, then loads furniture, avatars, running events and markers in that order, and only
 * afterwards opens the view and the chat. The rest waits for the loading screen: the welcome, the
 * power-up refresh and, after a settling time, the review prompt. isCompleteHouseStateInProgress
 * tells other routines, such as the one that starts a clip, that the scene is still being put
 * together.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    /// <summary>
    /// Counts chores and hotspots together; CreateChoresAndHotspots gives up the frame each time
    /// its running total reaches a multiple of this.
    /// </summary>
    const int MarkersPerFrame = 10;
    const int OwnHouseCameraPriority = 10;
    const int SpectatorTutorialStage = 1;
    const float SecondsToSettleIn = 15;

    static readonly TimeSpan ReviewDeferral = TimeSpan.FromDays(2);

    /// <summary>
    /// Raised when a rebuild starts and lowered once the chat is open, which is before the loading
    /// screen has gone. StopApplyingCompleteState lowers it too.
    /// </summary>
    public bool isCompleteHouseStateInProgress;

    Routine? completeState;

    public bool isCompleteHouseStateFinished() => !isCompleteHouseStateInProgress;

    public void WatchHouseRoomChanged(string? fromRoom, string toRoom) => HouseCamera.RefreshPlayersInRoom();

    /// <summary>
    /// A complete state can arrive while an earlier one is still being applied, so the old run is
    /// stopped first; two runs side by side would clear and fill the same scene. With no current
    /// house, nothing is left running.
    /// </summary>
    void BeginApplyingCompleteState()
    {
        StopApplyingCompleteState();
        if (currentHouse is { } house)
            completeState = StartRoutine(ApplyCompleteState(house));
    }

    void StopApplyingCompleteState()
    {
        completeState?.Stop();
        powerUpsAndEvents?.Stop();
        // A stopped routine never reaches the line that lowers the flag, and StartClip would then
        // wait on it for good.
        isCompleteHouseStateInProgress = false;
        SimsStyleCamera.instance.OrNull()?.onRoomChanged -= WatchHouseRoomChanged;
    }

    IEnumerator<Wait> ApplyCompleteState(House house)
    {
        ChatViewController.DeleteAllChats();
        OnHouseConnected?.Invoke();
        isCompleteHouseStateInProgress = true;
        foreach (var housemate in house.housemates.Values)
            ListenForEntryAndWhispers(housemate);
        // The listeners above are joined before this wait, so a permission to enter that comes
        // while the 3D house is loading is still heard.
        yield return Wait.Until(IsHouse3DReady);

        // The avatar that was making its entrance is about to be replaced, so the show starts again with the new one.
        var isEntranceInterrupted = Entranceplaying();
        StopEntrance();
        ClearScene();
        yield return Wait.For(LoadFurniture(house));
        // This only starts the survey. The avatars below are recreated without waiting for the
        // finished mesh.
        RebuildNavMesh();
        AddRunningEvents(house);
        RecreateAvatars(house);
        RefreshPlayersInRoom();
        foreach (var iceBreaker in house.iceBreakers.Values)
            AddIceBreakerOnceVisible(iceBreaker);
        yield return Wait.For(CreateChoresAndHotspots(house));
        // Of several reveals, just the last in the collection's order is set up.
        if (house.reveals.Values.LastOrDefault() is { } reveal)
            SetUpReveal(reveal);
        // Joined after the existing contents are built, so that on a house object's first pass the
        // handlers for later changes do not work on a half-filled scene.
        HookUpCurrentHouseCallbacks();

        OpenView(house);
        houseFinalized?.Invoke();
        house.finishSetup();
        OpenChat(house);
        isCompleteHouseStateInProgress = false;
        WarmWhileCovered();

        // OpenView has already asked the screen to hide; this waits for the moment it does, so
        // that the entrance or tutorial begins in sight of the player.
        yield return Wait.Until(LoadingScreenOpaque.instance.IsAboutToHide);
        RefreshPlayersInRoom();
        Welcome(house, isEntranceInterrupted);
        powerUpsAndEvents = StartRoutine(RefreshPowerUpsAndEvents());
        AssetBundleManager.LoadAssetBundle("housegame");

        // A new complete state within these seconds stops the routine here, and the steps below
        // are then left to the next run.
        yield return Wait.Seconds(SecondsToSettleIn);
        if (house.interactions is not null)
            DataController.instance.SendCharacterAndImageIdToGame();
        MaybeAskForReview(house);
    }

    /// <summary>Readies the house for drawing while the loading screen still hides it, so that its first sight is smooth.</summary>
    static void WarmWhileCovered()
    {
        if (LoadingScreenOpaque.instance.OrNull()?.IsLoading() == true)
            Graphics.Device.Warm();
    }

    /// <summary>
    /// Runs for those present at a rebuild and for later newcomers. Private chats are counted for
    /// each housemate, while permission to enter matters for the signed-in player alone.
    /// </summary>
    void ListenForEntryAndWhispers(Housemate housemate)
    {
        if (IsSignedInPlayer(housemate.id))
            Rejoin(ref housemate.onEntryAllowed, EnterWhenAllowed);
        Rejoin(ref housemate.onPrivateChat, CountUnreadWhispers);
    }

    void EnterWhenAllowed(DateTime from, DateTime until) => Enter();

    static void ClearScene()
    {
        HouseCamera.isCameraMotionDisabled = false;
        ClearHouseContents();
        FurnitureConfigurator.instance.OrNull()?.ClearFurnitureFromInGame();
        FurnitureController.instance.SetupWallHiders();
    }

    static void AddRunningEvents(House house)
    {
        foreach (var game in house.games.Values)
            AddGame(game);
        foreach (var activity in house.activities.Values)
            AddActivity(activity);
    }

    IEnumerator<Wait> CreateChoresAndHotspots(House house)
    {
        // The furniture load before this spans many frames, so readiness is asked again. If it is
        // gone, no markers are made and the caller carries on.
        if (!isHouse3DReady)
            yield break;
        // The list is a copy, so a chore or hotspot that comes or goes between frames cannot upset
        // the loop below.
        List<Action> creations =
        [
            .. house.chores.Values.Select<Chore, Action>(chore => () => CreateChore(chore)),
            .. house.hotspots.Values.Select<Hotspot, Action>(hotspot => () => CreateHotspot(hotspot)),
        ];
        // Starting from the furniture count shifts the first pause: with 23 pieces the total
        // reaches 30 after 7 markers, and each later pause comes after 10 more.
        var made = house.furnitures.Count;
        foreach (var create in creations)
        {
            create();
            if (++made % MarkersPerFrame == 0)
                yield return Wait.Frame;
        }
    }

    static void OpenView(House house)
    {
        if (house is LiveHouse)
        {
            HouseCamera.TakePictureOfHouse();
            HouseCamera.houseVirtualCamera.Priority = OwnHouseCameraPriority;
            MyHouseGameFullScreen.instance.OpenClipFullScreen();
            Rejoin(ref house.onSpectatorReactions, MyHouseGameFullScreen.instance.ShowReceivedReactions);
        }
        else if (house is WatchingHouse && OtherHouseFullScreen.Instance.OrNull() is { } view)
        {
            // The lowest possible priority lets any other virtual camera take over from the house
            // camera while someone else's house is watched.
            HouseCamera.houseVirtualCamera.Priority = int.MinValue;
            view.Owner.SetActive(true);
            Rejoin(ref house.onSpectatorReactions, view.ShowReceivedReactions);
        }
        // Reached for each kind of house, even when neither branch above applied, so the player is
        // not left behind a loading screen.
        LoadingScreenReconnect.instance.DoHide();
        LoadingScreenOpaque.instance.DoHide(false);
    }

    void OpenChat(House house)
    {
        Rejoin(ref house.onChat, ReceiveChat);
        if (house is WatchingHouse watched)
        {
            HouseCamera.onRoomChanged += WatchHouseRoomChanged;
            // A watched house replays its stored chats newest first, the opposite of the order
            // used for other houses below. Both go through the handler that takes live chats.
            house.chats.Values.OrderByDescending(chat => chat.createdAt).ToList().ForEach(ReceiveChat);
            otherHouseScreen?.spectatorChat.Activate();
            watched.spectatorInteractions?.ListHouseChat();
            return;
        }

        house.chats.Values.OrderBy(chat => chat.createdAt).ToList().ForEach(ReceiveChat);
        // The stored chats are already shown by now; without interactions there is just nothing to
        // request more with.
        if (house.interactions is not { } commands)
            return;
        commands.ListChat();
        commands.setNotifyee(true);
        foreach (var id in house.housemates.Keys)
            commands.ListPrivateChat(id);
    }

    void Welcome(House house, bool isEntranceInterrupted)
    {
        var settings = SettingsManager.instance;
        if (house is LiveHouse)
        {
            // PlayEntrance records its stage as soon as it starts, so an entrance cut short by a
            // rebuild may no longer count as due. The flag taken before StopEntrance is what
            // brings it back.
            if (
                IsEntranceDue(house)
                || (isEntranceInterrupted && PlayerController.s_mainPlayer.OrNull() is { inHouse: true })
            )
                PlayEntrance();
            else if (!Entranceplaying())
                entrancePlayable.OrNull()?.Owner.SetActive(false);
        }
        else if (house is WatchingHouse && !settings.GetTutorialStageCompleted(SpectatorTutorialStage))
        {
            settings.SetTutorialStageCompleted(SpectatorTutorialStage + 1);
            spectatorHouseTutorial?.StartTutorial();
        }
    }

    static void MaybeAskForReview(House house)
    {
        var (settings, data) = (SettingsManager.instance, DataManager.instance);
        if (
            settings.GetHouseId() != house.id
            || GameManager.instance.OrNull()?.IsLocalPlayerInGame == true
            || data.GetReviewed()
        )
            return;
        // The first eligible visit only starts the clock, since the present moment cannot be later
        // than itself plus two days. If that visit is on a Monday at noon, the prompt can come
        // after Wednesday noon, provided that the house day is at least 2.
        if (data.GetLastReviewDeferred() == DateTime.MinValue)
            data.SetLastReviewDeferred(Time.Now);
        if (Time.Now > data.GetLastReviewDeferred() + ReviewDeferral && settings.GetHouseDay() > 1)
            settings.MaybeShowRateMe();
    }
}

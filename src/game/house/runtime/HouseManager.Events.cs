/*
 * Keeps the scene in step with the house once it has been built. HookUpCurrentHouseCallbacks joins
 * the house's events to the managers that show them, through Rejoin, which removes a handler
 * before adding it so that repeated calls do not double it. Sounds and animations carry a start
 * time and are begun at the point they should have reached by now. The arcade handlers turn the
 * received data into replayed inputs and best scores.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    /// <summary>
    /// Looked up at each use, so a handler joined earlier meets the director present at that
    /// moment, or does nothing if there is none.
    /// </summary>
    static DirectorManager? Director => DirectorManager.instance.OrNull();

    /// <summary>Hands each later change of the house to whatever shows it. Calling it again joins nothing twice.</summary>
    public void HookUpCurrentHouseCallbacks()
    {
        if (currentHouse is not { } house)
            return;
        // Handlers run in the order they were joined: the reveal is set up first, and then the
        // entrance gives way to it. Joining both again keeps that order.
        Rejoin(ref house.onAddReveal, SetUpReveal);
        Rejoin(ref house.onAddReveal, GiveWayToReveal);
        // This lambda and the others below capture nothing, which lets Rejoin recognise them on a
        // later call. One that captured a local variable would be a different delegate each time
        // and would pile up.
        Rejoin(ref house.onRemoveReveal, id => Director?.RemoveReveal(id));
        Rejoin(ref house.onAddIceBreaker, AddIceBreaker);
        Rejoin(ref house.onRemoveIceBreaker, RemoveIceBreaker);
        Rejoin(ref house.onAddChore, CreateChore);
        // The director takes chores and hotspots away through the same call, by id.
        Rejoin(ref house.onRemoveChore, RemoveHotspot);
        Rejoin(ref house.onAddHotspot, CreateHotspot);
        Rejoin(ref house.onUpdatedHotspot, hotspot => Director?.UpdateHotSpot(hotspot));
        Rejoin(ref house.onRemoveHotspot, RemoveHotspot);
        Rejoin(ref house.onAddHousemate, AddNewcomer);
        Rejoin(ref house.onAddFurniture, piece => FurnitureController.instance.PlaceFurnitureItem(piece, piece.roomId));
        Rejoin(ref house.onRemoveFurniture, FurnitureController.instance.RemoveFurniture);
        Rejoin(ref house.onUpdatedFurniture, piece => ChangeFurnitureScreen.instance.ReplaceFurnitureNow(piece));
        Rejoin(ref house.onAddGame, AddGame);
        Rejoin(ref house.onRemoveGame, id => GameManager.instance.OrNull()?.RemoveRunningGame(id));
        Rejoin(ref house.onAddActivity, AddActivity);
        Rejoin(ref house.onRemoveActivity, id => ActivityManager.instance.OrNull()?.RemoveRunningActivity(id));
        Rejoin(ref house.onRevealStartingSoon, AnnounceReveal);
        Rejoin(ref house.onArcadeUpdate, ReplayArcadeInput);
        Rejoin(ref house.onArcadeGetResultData, ShowArcadeResults);
        Rejoin(ref house.onStartAudio, HandleAudioData);
        Rejoin(ref house.onStartAnimation, HandleAnimationData);
        // Public votes are joined for a watched house alone, and are shown as activities.
        if (house is WatchingHouse)
            Rejoin(ref house.onPublicVote, AddActivity);
    }

    public void HandleAudioData(Audio audioData) => StartRoutine(PlayTimedAudio(audioData));

    public void HandleAnimationData(Animation animData)
    {
        // An animation aimed at a piece of furniture that stands in the house is not played on an
        // avatar.
        if (FurnitureController.instance.GetFurnitureItem(animData.targetFurnitureId).Exists())
            return;
        // Gives the share of the animation already past: 3 seconds into one of 12 starts it at
        // 0.25. A duration of zero starts at the beginning and avoids a division by zero.
        var progress = animData.duration > 0 ? SecondsSince(animData.startTime) / animData.duration : 0;
        GetPlayerForID(animData.targetHousemateId)?.PlayAnimation(animData.key, progress);
    }

    // A clip raises its complete state again on every backward seek, on the same house object.
    static void Rejoin<T>(ref T? callback, T handler)
        where T : Delegate => callback = (T)Delegate.Combine(Delegate.Remove(callback, handler), handler);

    static void SetUpReveal(Reveal reveal) => Director?.SetupReveal(reveal);

    static void CreateChore(Chore chore) => Director?.CreateChore(chore);

    static void CreateHotspot(Hotspot hotspot) => Director?.CreateHotSpot(hotspot);

    static void RemoveHotspot(string id) => Director?.RemoveHotspot(id);

    static void AddGame(Game game) => GameManager.instance.OrNull()?.AddRunningGame(game);

    static void AddActivity(Activity activity) => ActivityManager.instance.OrNull()?.AddRunningActivity(activity);

    void AddNewcomer(Housemate housemate)
    {
        // Joined before the avatar is added, so nothing that happens while adding it goes unheard.
        ListenForEntryAndWhispers(housemate);
        addHouseMate(housemate, housemate.evicted, isNew: false);
    }

    void GiveWayToReveal(Reveal reveal)
    {
        // A public vote message also arrives as a reveal, but it leaves a running entrance or
        // tutorial alone.
        if (DirectorManager.IsPublicVoteMessage(reveal))
            return;
        StopEntrance();
        InHouseTutorialSequencer?.Abort();
    }

    void AnnounceReveal(DateTime start)
    {
        // The cast drops the fraction before the rounding, so 59.8 seconds goes in as 59.
        var seconds = ((int)TrueTime.Instance.ConvertServerEndTimeToLocalTimeSpan(start).TotalSeconds).RoundOff();
        PollyRequests.Instance.RequestSentence($"Reveal starting in {seconds} seconds.", "Halvenor", true, null);
        // The spoken sentence is requested for any house, the notice on the screen just for a live
        // one.
        if (currentHouse is LiveHouse)
            NotificationsManager.instance.OnScreenNotice($"Reveal in\r\n {seconds} seconds");
    }

    /// <summary>Where the house's timed sounds come from: the scene's own, or a download that takes its time.</summary>
    public ISoundShelf? sounds;

    IEnumerator<Wait> PlayTimedAudio(Audio audio)
    {
        if (FurnitureController.instance.GetFurnitureItem(audio.targetFurnitureId) is not { } item)
            yield break;
        var shelf = sounds ?? AudioLibrary.instance;
        var house = currentHouse?.id;
        AudioClip? clip;
        // Ends when the clip arrives or the shelf stops loading it. In the second case the clip
        // stays null, the length check further down fails, and nothing is played.
        while ((clip = shelf.GetClipByName(audio.key)) is null && shelf.IsLoading(audio.key))
            yield return Wait.Frame;
        // A sound that arrives after the player went to another house belongs to the one they left, even when a piece
        // of the same id stands in the new one. The same house opened again is still the one it was for.
        if (currentHouse?.id != house || !item.Exists())
            yield break;
        // Measured after the wait, so loading time is skipped too: a sound that began 4 seconds
        // ago and took 3 more to load starts at second 7, and one no longer than that is not
        // played.
        var elapsed = SecondsSince(audio.startTime);
        if (clip?.Length > elapsed)
            item.PlayAudio(clip, true, false, elapsed);
    }

    static void ReplayArcadeInput(Json? gameData)
    {
        if (gameData is null || ArcadeInteractable.instance.OrNull() is not { } arcade)
            return;
        // The local player's own game is already running here, so inputs are replayed just when
        // someone else sits at the arcade.
        if (arcade.GetSittingPlayerID() is not { } sitter || sitter == PlayerController.mainPlayerId)
            return;
        var inputs = gameData["data"]
            [sitter]
            .ToList(input => new ArcadeSpectatorData
            {
                tick = input["tick"].Int,
                inputIndex = input["inputIndex"].Int,
                timestamp = input["timestamp"].Text,
            });
        arcade.snakesAndFloatersInstance?.UpdateGameWithSpectatorData(inputs);
    }

    static void ShowArcadeResults(Json? resultData)
    {
        if (resultData is null)
            return;
        // A housemate may appear with several results and keeps the best: scores of 40 and 70
        // leave 70. The grouping also makes the ids unique, which ToDictionary requires.
        var bestScores = resultData["results"]
            .ToList(entry => (Id: entry["housemateId"].Text, Score: entry["result"]["score"].Int))
            .GroupBy(result => result.Id, result => result.Score)
            .ToDictionary(scores => scores.Key, scores => scores.Max());
        ArcadeInteractable.instance.OrNull()?.SortResults(bestScores);
    }

    /// <summary>
    /// Measured on the shared house clock, not the device's own; negative when the start is still
    /// ahead.
    /// </summary>
    static float SecondsSince(DateTime start) => (float)(TrueTime.Instance.HouseNow - start).TotalSeconds;
}

/*
 * Ties the callbacks of one Housemate record to one PlayerController for as long as that avatar
 * stands for the housemate. The constructor subscribes the handlers and Leave takes them off
 * again, both through Rewire. Handlers for movement wait for or require IsOnStage, then either
 * drive the controller directly or go through the manager. Those for eviction and arrival have the
 * manager add the housemate anew, and those for nomination and headship only redraw the marker.
 */
namespace Halvenor;

/// <summary>Makes one avatar act out what the server says of its housemate, until the avatar is replaced.</summary>
sealed partial class HousemateLink
{
    readonly HouseManager manager;
    readonly Housemate housemate;
    readonly PlayerController controller;

    public HousemateLink(HouseManager manager, Housemate housemate, PlayerController controller)
    {
        (this.manager, this.housemate, this.controller) = (manager, housemate, controller);
        // Subscribing comes after the fields are set, because the handlers are bound to this
        // object and its controller.
        Rewire(Delegate.Combine);
    }

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    /// <summary>An avatar that is still being built skips what happens meanwhile, and is placed from its record.</summary>
    bool IsOnStage => controller.Exists() && controller.Initialized;

    /// <summary>
    /// Must be called when the avatar is replaced, or the record would go on driving the old
    /// controller beside the new one.
    /// </summary>
    public void Leave() => Rewire(Delegate.Remove);

    /// <summary>
    /// One list serves both ways: Delegate.Combine adds the handlers and Delegate.Remove takes them
    /// off, so a callback wired here is also unwired. Removal finds a handler by its target and
    /// method, which a method group keeps from call to call; a lambda that captures a local would
    /// not be found again.
    /// </summary>
    void Rewire(Func<Delegate?, Delegate?, Delegate?> change)
    {
        Wire(ref housemate.onPowerObjectUsed, controller.PowerObjectUsed);
        Wire(ref housemate.onBlockedMotion, Lock);
        Wire(ref housemate.onUnblockedMotion, Unlock);
        Wire(ref housemate.onIsOnline, ShowPresence);
        Wire(ref housemate.onIsOffline, ShowPresence);
        Wire(ref housemate.onEvicted, Evict);
        Wire(ref housemate.onNudge, Nudge);
        Wire(ref housemate.onEnteredHouse, Arrive);
        Wire(ref housemate.onMovedTo, Walk);
        Wire(ref housemate.onMoveToAndLookAt, WalkAndLook);
        Wire(ref housemate.onMoveToAndSitDown, Sit);
        Wire(ref housemate.onMoveToAndLayDown, Lie);
        Wire(ref housemate.onStartChore, StartChore);
        Wire(ref housemate.onFinishChore, FinishChore);
        Wire(ref housemate.onCancelChore, CancelChore);
        Wire(ref housemate.onNominationUpdate, ShowNomination);
        Wire(ref housemate.onHeadOfHouseUpdate, ShowHeadship);
        Wire(ref housemate.onUpdateVisuals, UpdateVisuals);
        Wire(ref housemate.onStartEmote, Emote);

        // The result may be null, since Delegate.Remove returns null once the last handler is
        // gone.
        void Wire<T>(ref T? callback, T handler)
            where T : Delegate => callback = (T?)change(callback, handler);
    }

    void Lock() => controller.SetLockedInTask(true, true);

    void Unlock() => controller.SetLockedInTask(false, true);

    /// <summary>
    /// Serves both going online and going offline, so it reads the state from the record instead of
    /// assuming one.
    /// </summary>
    void ShowPresence()
    {
        controller.isOnline = housemate.isOnline;
        manager.RefreshPlayersInRoom();
    }

    /// <summary>
    /// A winner leaves by the same callback but is not marked as evicted.
    /// </summary>
    void Evict() => manager.addHouseMate(housemate, isEvicted: !housemate.won, isNew: false);

    void Arrive() => manager.addHouseMate(housemate, isEvicted: false, isNew: true);

    void Nudge(Housemate nudged) => Emote("Nudge", null);

    // Gestures are whole-body clips, which would stand a seated housemate up inside the furniture.
    void Emote(string emote, string? targetId)
    {
        if (!IsOnStage || controller.isSittingDown)
            return;
        // The target's height is swapped for the avatar's own, so it turns level and does not tilt
        // toward someone higher or lower. A target that is missing, unfinished or the avatar
        // itself causes no turn, but the gesture still plays.
        if (manager.GetPlayerForID(targetId) is { Initialized: true } target && target != controller)
            controller.LookAtDirection(target.Owner.Position with { Y = controller.Owner.Position.Y });
        controller.PlayAnimation(emote, 0);
    }

    void ShowNomination(bool have, bool nominated) => RefreshMarker();

    void ShowHeadship(bool isHeadOfHouse) => RefreshMarker();

    void RefreshMarker() => controller.plumbob?.UpdateVisual(housemate);

    void UpdateVisuals(Housemate updated)
    {
        // The record is handed over even when no looks can be set yet, so the controller does not
        // keep an outdated one.
        controller.houseMate = updated;
        if (manager.isHouse3DReady && controller.Exists() && controller.Avatar is not null)
        {
            var race = DataManager.IsFemale(updated.gender) ? DataManager.FemaleRace : DataManager.MaleRace;
            // Looks are set up again only if the character changed, or if an initialized avatar
            // still lacks them; other updates just refresh the marker.
            if (updated.characterChanged || (controller.Initialized && !controller.AvatarLooksInitialized))
                controller.SetUpCharacterLooks(race, updated.character, updated.emotes);
            RefreshMarker();
        }
        if (controller.Exists() && updated.images.TryGetValue(PlayerController.Portrait, out var imageId))
            controller.downloadProfilePict(imageId);
        // Only the signed-in player's own eviction makes this client leave the house.
        if (updated.evicted && updated.id == DataManager.instance.GetPlayerID())
            manager.LeaveForGood(updated);
    }

    /// <summary>
    /// A standing avatar that is visible, or is already coming back, walks straight off. One that
    /// is seated or gone is first taken from view, stood up at the move's start and shown again.
    /// </summary>
    void Walk(Move move)
    {
        if (!IsOnStage)
            return;
        controller.ForgetPlaceOnItsWay();
        // One already coming back walks on while it does.
        if (!controller.isSittingDown && (!controller.IsVanished || controller.IsComingBack))
        {
            manager.FinishMoveTo(housemate, move, controller);
            return;
        }
        controller.Vanish(() =>
        {
            controller.GetUpPlayer_Default(false);
            // Placed before FinishMoveTo, so that the walk starts from where the move begins and
            // not from the seat.
            controller.StepOnStage(move.fromPosition);
            controller.Reappear();
            manager.FinishMoveTo(housemate, move, controller);
        });
    }

    void WalkAndLook(Move move)
    {
        var piece = FurnitureController.instance.GetFurnitureItem(move.itemFurnitureId);
        // This comes before the stage check because TakeAtOnce does its own waiting. Checked the
        // other way round, a full hand reported while the avatars are being built would be lost.
        if (HouseManager.IsInstant(move) && piece is not null)
        {
            manager.StartRoutine(TakeAtOnce(piece, (FurnitureItem.InteractionType)move.interactionType));
            return;
        }
        if (!IsOnStage)
            return;
        controller.ForgetPlaceOnItsWay();
        if (controller.isSittingDown)
            controller.GetUpPlayer_Default(false);
        // The cases go from the most specific to the most general. A piece with seats is used for
        // a pick-up or set-down, an instant move is completed on the spot, a move with a start
        // time is joined from that time, and the rest walk the whole way.
        if (piece is { Seats.Count: > 0 } item)
            Fetch(item, (FurnitureItem.InteractionType)move.interactionType);
        else if (HouseManager.IsInstant(move))
            controller.GetupAndCompleteMove();
        else if (move.startTime is { } began)
            controller.TakeUpWalk(move.fromPosition, move.toPosition, began);
        else
            controller.MoveToLocal(move.toPosition, move.fromPosition, move.timeStamp, false);
        HouseManager.AnnounceRoom(housemate, move, controller, 0);
    }

    /// <summary>
    /// A take or a set-down that was over before this client saw it: the hand has the thing, or the table has it now,
    /// wherever its housemate is. The news of a full hand comes with the house, before the avatars are on stage.
    /// </summary>
    IEnumerator<Wait> TakeAtOnce(FurnitureItem piece, FurnitureItem.InteractionType use)
    {
        // The wait also ends when the avatar or the piece is gone, so that the routine cannot hang
        // on something that will never be ready. That is why both are tested again afterwards.
        yield return Wait.Until(() => IsOnStage || !controller.Exists() || !piece.Exists());
        if (!IsOnStage || !piece.Exists() || controller.itemInteraction is not { } hands)
            yield break;
        if (use == FurnitureItem.InteractionType.SetDown)
        {
            hands.SetDownNow(piece);
            yield break;
        }
        if (use != FurnitureItem.InteractionType.PickUp)
            yield break;
        // Restocked before the item at index 0 is read, so that a larder can have something there
        // to take.
        piece.Get<Larder>()?.Restock();
        hands.TakeNow(piece.GetItemOnFurniture(0), Bone.RightHand.Path);
    }

    /// <summary>
    /// An interaction other than these two does nothing.
    /// </summary>
    void Fetch(FurnitureItem item, FurnitureItem.InteractionType use)
    {
        if (use == FurnitureItem.InteractionType.PickUp)
            controller.PickupItem(item, 0);
        else if (use == FurnitureItem.InteractionType.SetDown)
            controller.DropDownItem(item, 0);
    }

    void Sit(Move move) => Settle(move, move.furnitureId, controller.MoveToAndSitDownPlayer);

    /// <summary>
    /// Unlike Sit, this takes the piece from the housemate's record, so the record must already
    /// name the bed when the callback is raised.
    /// </summary>
    void Lie(Move move) => Settle(move, housemate.furnitureId, controller.MoveToAndLayDownPlayer);

    // A piece that the house has just been told of may still be loading: the place on it waits for it.
    void Settle(Move move, string? furnitureId, Action<FurnitureItem?, bool> takePlace)
    {
        if (!IsOnStage)
            return;
        // The room is announced at once, without waiting for the piece to load or the housemate to
        // arrive.
        HouseManager.AnnounceRoom(housemate, move, controller, 0);
        controller.TakePlaceOnceArrived(
            furnitureId,
            item =>
            {
                takePlace(item, true);
                // The camera follows only the local player, and only on a move out of the diary
                // room to a named room.
                if (controller.IsLocal && move.toRoomId != "" && move.fromRoomId == HouseManager.DiaryRoom)
                    HouseCamera.FocusOntoPlayer(controller.Owner);
            }
        );
    }
}

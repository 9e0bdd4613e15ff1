/*
 * Plays a chore's start, end and cancelling on the housemate's avatar and on the hotspot in the
 * house. For the local player StartChore also hands input over to a ChoreAccelerator through
 * HandInputToChore, and FinishChore and CancelChore give it back through TakeInputBack. Finishing
 * and cancelling update the hotspot even if the avatar is not on stage, since the chore has ended
 * for the house all the same.
 */
namespace Halvenor;

sealed partial class HousemateLink
{
    void StartChore(string choreId, ChoreEnum kind, DateTime endTime)
    {
        // A chore whose end has passed is not acted out: one that ended at 10:00 is dropped when
        // the house's clock says 10:01.
        if (!IsOnStage || endTime < TrueTime.Instance.HouseNow)
            return;
        controller.ForgetPlaceOnItsWay();
        controller.SetChoreId(choreId, kind);
        if (controller.IsLocal)
            HandInputToChore(kind);
        controller.SetLockedInTaskUntil(endTime);
        FurnitureController.instance.HideHotspot(choreId);
    }

    void FinishChore(string choreId)
    {
        FurnitureController.instance.RemoveHotspot(choreId);
        // Announced before the stage check, so the news does not depend on the avatar. A chore for
        // "haveNots" counts as mandatory, any other as paid.
        if (manager.getChore(choreId) is { } done)
            FurnitureController.instance.AnnounceTask(
                done.forType == "haveNots" ? FurnitureController.MandatoryTask : FurnitureController.PaidTask,
                done.reward
            );
        if (!IsOnStage)
            return;
        if (controller.IsLocal)
        {
            TakeInputBack();
            SettingsManager.instance.RefreshPurchases();
            controller.plumbob?.Show(true, 1);
        }
        controller.GetUpPlayer_Chore();

        // The chore is looked up again because the manager may not know it; the housemate has got
        // up by then, and only the marker and sound are left out.
        if (manager.getChore(choreId) is not { } chore)
            return;
        controller.plumbob?.ChangeCenterImage(PlayerController.KindOf(chore));
        controller.plumbob?.AnimateEvent("Chore", "Complete", chore.reward, 1);
        // A reward of 50 plays the cash clip, a reward of 0 the chore clip.
        controller.audioController?.PlaySFX(chore.reward > 0 ? manager.cashClip : manager.choreClip, false, 1, true);
    }

    void CancelChore(string choreId)
    {
        FurnitureController.instance.ShowHotspot(choreId);
        if (!IsOnStage)
            return;
        controller.ForgetPlaceOnItsWay();
        if (controller.IsLocal)
            TakeInputBack();
        controller.choreInteraction.OrNull()?.Reset(controller);
        // The props and pose change inside the callback given to Vanish, with Reappear last, so
        // the jump from chore to idle is not shown.
        controller.Vanish(() =>
        {
            controller.ClearHeldProps();
            controller.GetUpPlayer_Default(false);
            controller.PlayAnimation("Idle");
            controller.Reappear();
        });
    }

    void HandInputToChore(ChoreEnum kind)
    {
        // An empty mask stops the movement controller from detecting anything until TakeInputBack
        // resets it.
        controller.movementController?.DetectionMask = 0;
        var action = kind switch
        {
            ChoreEnum.eatDinner => ChoreAccelerator.AcceleratorAction.None,
            ChoreEnum.dancing or ChoreEnum.workout => ChoreAccelerator.AcceleratorAction.Tap,
            _ => ChoreAccelerator.AcceleratorAction.Swipe,
        };
        // One left from an earlier chore goes first, so that two never read the same input.
        controller.Get<ChoreAccelerator>()?.DestroyNow();
        controller.Owner.Add(new ChoreAccelerator()).Initialize(controller, action);
        // The music needs an object tagged "JukeBox" that sits within a furniture item; without
        // one the dance goes on in silence.
        if (kind == ChoreEnum.dancing && Scenes.FindTagged("JukeBox")?.GetInParents<FurnitureItem>() is { } jukebox)
            manager.PlayFurnitureAudio(jukebox, "Funk");
    }

    void TakeInputBack()
    {
        HouseCamera.SetCameraMotionDisabled(false, false);
        HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        // At once: left to the frame's end it would hold the housemate in the chore once more, and the house camera with
        // them, so that a drag could no more move it and was read as a tap.
        controller.Get<ChoreAccelerator>()?.DestroyNow();
        controller.movementController?.ResetDetectionMask();
        controller.playerHints?.HideHint();
    }
}

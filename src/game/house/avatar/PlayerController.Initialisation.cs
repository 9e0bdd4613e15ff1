namespace Halvenor;

public sealed partial class PlayerController
{
    /// <summary>How far from the house an avatar must be to count as still waiting to be placed.</summary>
    const float OffStage = 1000;

    public Routine? Initialize(Housemate housemate, bool isNew)
    {
        Bind(housemate);
        if (
            housemate.id == DataManager.instance.GetPlayerID()
            && HouseManager.instance.currentHouse is not (WatchingHouse or ClipHouse)
        )
            BecomeMainPlayer();
        else
            Get<MovementControllerDemoLocal>()?.DestroyNow();
        isLockedInTask = housemate.blockedMotion;

        // Builds queue up, so the housemate may well have moved on by the time that this one is done.
        return Begin(
            housemate.character,
            housemate.emotes,
            () => TakePlace(housemate.position, housemate.choreId, isNew)
        );
    }

    /// <summary>For an avatar that is staged by hand. The race comes from the character string.</summary>
    public Routine? Initialize(
        string race,
        string character,
        string? emotesString,
        Vector3 position,
        string? currentChoreId
    )
    {
        Get<MovementControllerDemoLocal>()?.DestroyNow();
        return Begin(character, emotesString, () => TakePlace(position, currentChoreId, isNew: false));
    }

    public void InitializeNoAvatar(Housemate housemate, bool isNew) => Bind(housemate);

    /// <summary>Stands in the house rather than waiting out of sight to be built or placed.</summary>
    public bool IsOnStage => Owner.Position.Y <= OffStage;

    /// <summary>Puts an avatar that has not been placed yet at a point; leaves any other where it is.</summary>
    internal void StepOnStage(Vector3 position)
    {
        if (!IsOnStage)
            agent?.Warp(position);
    }

    void Bind(Housemate housemate)
    {
        (houseMate, playerID, playerName) = (housemate, housemate.id, housemate.name);
        (inHouse, isOnline, cash) = (housemate.inHouse, housemate.isOnline, 0);
        if (housemate.images.TryGetValue(Portrait, out var imageId))
            downloadProfilePict(imageId);
    }

    void BecomeMainPlayer()
    {
        var input = Get<MovementControllerDemoLocal>();
        if (HouseManager.instance.IsHouse3DReady() && !houseMate.evicted)
            movementController = input;
        else
            input?.DestroyNow();
        s_mainPlayer = this;
        isOnline = IsLocal = true;
        HouseManager.instance.currentHouse?.interactions?.ListChat();
    }

    Routine? Begin(string character, string? emotes, Func<IEnumerator<Wait>> placement) =>
        Avatar is null ? null : StartRoutine(BuildAndPlace(character, emotes, placement));

    IEnumerator<Wait> BuildAndPlace(string character, string? emotes, Func<IEnumerator<Wait>> placement)
    {
        yield return Wait.For(BuildLooks(character, emotes, withEffect: false));
        if (inHouse)
            yield return Wait.For(placement());
        else
            HVLogger.DebugWarning("INIT PC_3: Housemate not in house for some reason " + playerID);
        Initialized = true;
    }

    IEnumerator<Wait> TakePlace(Vector3 position, string? choreId, bool isNew)
    {
        var manager = HouseManager.instance;
        agent?.Enabled = true;
        if (choreId is not (null or "" or "null") && manager.getChore(choreId) is { } running)
        {
            WarpTo(position, Quaternion.Identity, TransitionSeconds, null);
            SetChore(choreId, KindOf(running));
        }
        else if (IsLocal && (isNew || manager.IsEntrancePlaying()) && manager.entrancePlayable.Exists())
        {
            ChatViewController.HideAll();
            if (!manager.IsEntrancePlaying())
                manager.PlayEntrance();
        }
        else
            yield return Wait.For(TakeRecordedPlace(position));
    }

    /// <summary>
    /// Puts an avatar just built where its record has it: on its seat, on its walk, or standing at the point. A seat on
    /// a piece still loading is taken once the piece is in, not given up for standing; while it waits the housemate may
    /// move on, which ends the wait and sends the avatar where the record has it then.
    /// </summary>
    public IEnumerator<Wait> TakeRecordedPlace(Vector3 position)
    {
        if (houseMate is { furnitureId: var seat } record && FurnitureController.instance.IsOnItsWay(seat))
        {
            yield return UntilArrived(seat, stillWanted: () => record.furnitureId == seat, LongestWaitForPiece);
            position = record.position;
        }
        if (RecordedSeat() is not null)
            yield return Wait.Seconds(TransitionSeconds);
        if (RecordedSeat() is { } item)
            ResumeSeat(item);
        else if (houseMate?.walkUnderWay is { startTime: { } began } walk && walk.toPosition == position)
        {
            // Built while the walk went on, so it is taken up from wherever it has got to by now.
            PlayAnimation("Idle");
            TakeUpWalk(walk.fromPosition, walk.toPosition, began);
        }
        else
        {
            PlayAnimation("Idle");
            WarpTo(position, Quaternion.Identity, TransitionSeconds, null);
        }
    }

    FurnitureItem? RecordedSeat() =>
        FurnitureController.instance.GetFurnitureItem(houseMate?.furnitureId) is { Seats.Count: > 0 } item
            ? item
            : null;

    void ResumeSeat(FurnitureItem item)
    {
        if (item.interactionType == FurnitureItem.InteractionType.Bed)
            MoveToAndLayDownPlayer(item, true);
        else
            MoveToAndSitDownPlayer(item, false);
    }
}

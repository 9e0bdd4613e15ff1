namespace Halvenor;

public sealed partial class PlayerController
{
    public const float StandingScale = 1.1f;

    /// <summary>How long a pose has to bring the avatar back into view before that is done for it.</summary>
    const float PoseGrace = 0.6f;

    static readonly int[] RevealAreaSeats = [1, 4];

    /// <summary>
    /// How long an avatar still being built, and so out of sight, waits for the model of the piece it is to be placed
    /// on. One on stage waits for as long as the piece is on its way: its load ends, with the piece or without it.
    /// </summary>
    public const float LongestWaitForPiece = 30;

    Routine? placeOnItsWay;

    /// <summary>Seated, lying or in a chore's pose.</summary>
    public bool isSittingDown;

    /// <summary>Fixed to a standing place on a piece of furniture.</summary>
    public bool isStandingDown;
    public FurnitureItem? sittingDownFurniture;
    public Action<PlayerController>? OnPlayerSitDown;

    /// <summary>
    /// Takes a place on the piece of that id: at once when it is placed, or when the house knows of no such piece (which
    /// the place then reports), and otherwise once its model has arrived, however slow the line. It is given up, as for
    /// a piece that isn't there, when the piece is removed or its load ends without it; a later order for the avatar
    /// takes over from it.
    /// </summary>
    public void TakePlaceOnceArrived(string? furnitureId, Action<FurnitureItem?> takePlace)
    {
        ForgetPlaceOnItsWay();
        var pieces = FurnitureController.instance;
        if (pieces.GetFurnitureItem(furnitureId) is not null || !pieces.IsOnItsWay(furnitureId))
            takePlace(pieces.GetFurnitureItem(furnitureId));
        else
            placeOnItsWay = StartRoutine(TakePlaceOnArrival(furnitureId!, takePlace));
    }

    /// <summary>Leaves a place still waiting for its piece, since the avatar has been told to do something else.</summary>
    public void ForgetPlaceOnItsWay()
    {
        placeOnItsWay?.Stop();
        placeOnItsWay = null;
    }

    /// <summary>
    /// Waits for a piece the house has been told of, no longer than it is still wanted, nor than
    /// <paramref name="seconds"/> when they are given.
    /// </summary>
    public static Wait UntilArrived(string? furnitureId, Func<bool>? stillWanted = null, float? seconds = null)
    {
        var (pieces, deadline) = (FurnitureController.instance, Time.Elapsed + (seconds ?? float.PositiveInfinity));
        return Wait.Until(() =>
            pieces.GetFurnitureItem(furnitureId) is not null
            || !pieces.IsOnItsWay(furnitureId)
            || Time.Elapsed >= deadline
            || stillWanted?.Invoke() == false
        );
    }

    IEnumerator<Wait> TakePlaceOnArrival(string furnitureId, Action<FurnitureItem?> takePlace)
    {
        yield return UntilArrived(furnitureId);
        placeOnItsWay = null;
        takePlace(FurnitureController.instance.GetFurnitureItem(furnitureId));
    }

    public void MoveToAndSitDownPlayer(string furnitureId)
    {
        GetUpPlayer_Default(false);
        MoveToAndSitDownPlayer(FurnitureController.instance.GetFurnitureItem(furnitureId), false);
    }

    public void MoveToAndSitDownPlayer(FurnitureItem? item, bool immediate)
    {
        if (DissolveOnto(item) && IsLocal && RevealAreaSeats.Contains(item.specialType))
            HouseCamera.ZoomIntoRevealArea(false);
    }

    public void MoveToAndLayDownPlayer(string furnitureId)
    {
        GetUpPlayer_Default(false);
        MoveToAndLayDownPlayer(FurnitureController.instance.GetFurnitureItem(furnitureId), true);
    }

    public void MoveToAndLayDownPlayer(FurnitureItem? item, bool immediate)
    {
        if (!DissolveOnto(item))
            return;
        if (immediate)
            locoAgent?.RootMotionStop();
        else
            MoveToLocal(item.Seats[0].transformStanding.Position, false);
    }

    public void SitDownPlayer(FurnitureItem item)
    {
        if (IsLocal)
            DressFor(item);
        Unfreeze();
        EnableColliders(false);
        (isSittingDown, sittingDownFurniture) = (true, item);
        if (item.Get<ISeat>() is { } seat)
        {
            // A seat of its own takes the sitter directly, and may choose the pose.
            locoAgent?.AnimateSit();
            seat.SitDown(this);
        }
        else
        {
            Owner.SetParent(item.Seats[0].transform);
            agent?.Enabled = false;
            locoAgent?.Enabled = false;
            locoAgent?.AnimateSit();
        }
        item.SeatedPlayerID = playerID;
        locoAgent?.LocoDo(0, 0);
        ReappearIfNoPoseDoes();
        OnPlayerSitDown?.Invoke(this);
    }

    public void StandDownPlayer(FurnitureItem item)
    {
        Unfreeze();
        Owner.SetParent(null);
        agent?.Enabled = false;
        locoAgent?.Enabled = false;
        (isStandingDown, sittingDownFurniture) = (true, item);
        AlignWithSeat();
        item.SeatedPlayerID = houseMate?.id ?? playerID;
        Reappear();
        OnPlayerSitDown?.Invoke(this);
    }

    public void GetUpPlayer_Default(bool willsitdownagain)
    {
        if (IsLocal && !willsitdownagain && !HouseMoment.IsReveal)
            HouseCamera.SetInitialHouseZoomedOut();
        if (isSittingDown)
            LeaveFurniture();
    }

    /// <summary>Puts the avatar's feet on its seat's mark, for poses that stand.</summary>
    internal void AlignWithSeat()
    {
        if (sittingDownFurniture.OrNull()?.Seats[0].transform is { } seat)
            (Owner.Position, Owner.Rotation) = (seat.Position, seat.Rotation);
    }

    bool DissolveOnto([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] FurnitureItem? item)
    {
        ClearHeldProps();
        if (!item.Exists() || item.Seats.Count == 0)
        {
            HVLogger.DebugError("There is no furniture item to move to, Aborting move command");
            return false;
        }
        if (IsLocal && item.room != room)
            ChatViewController.RoomChangedS(room, item.room, 0);
        Vanish(() =>
        {
            GetUpPlayer_Default(true);
            PlayAnimation("Idle");
            if (item.Exists())
                SitDownPlayer(item);
            else
                Reappear();
        });
        return true;
    }

    void DressFor(FurnitureItem item)
    {
        var wardrobe = CharacterSetupController.instance;
        if (item.seatType == FurnitureItem.SeatType.BathTub1)
            UpdateCharacter_Utility(UtilitySlot, wardrobe.recipeToRemoveAllButSwimwear);
        if (item.interactionType != FurnitureItem.InteractionType.Bed)
            return;
        UpdateCharacter_Utility(UtilitySlot, wardrobe.recipeToRemoveAllButUnderwear);
        HouseCamera.SetFurnitureTracking(item.Owner, false, false, false, -1);
    }

    void ReappearIfNoPoseDoes()
    {
        var turn = vanishings;
        After(
            PoseGrace,
            () =>
            {
                if (turn != vanishings || !IsVanished || IsComingBack)
                    return;
                AlignWithSeat();
                Reappear();
            }
        );
    }

    void LeaveFurniture()
    {
        Unfreeze();
        if (sittingDownFurniture.OrNull()?.Get<ISeat>() is { } seat && seat.sittingPlayer == this)
            seat.GetUp();
        isSittingDown = isStandingDown = false;
        Owner.SetParent(null);
        Owner.LocalScale = new(StandingScale);
        Owner.Rotation = Quaternion.Euler(0, Owner.EulerAngles.Y, 0);
        EnableColliders(true);
        agent?.Enabled = true;
        if (sittingDownFurniture.OrNull() is { } item)
        {
            agent?.Warp(item.Seats[0].transformStanding.Position);
            if (item.SeatedPlayerID == playerID)
                item.SeatedPlayerID = "";
        }
        sittingDownFurniture = null;
        locoAgent?.StandUp();
    }

    void EnableColliders(bool enable)
    {
        Get<Collider>()?.Enabled = enable;
        Avatar?.Get<Collider>()?.Enabled = enable;
    }
}

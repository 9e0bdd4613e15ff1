/*
 * Takes an avatar through a chore, and walks it up to furniture to pick up or put down items.
 * SetChoreId stores the id and hides the avatar through Vanish; BeginChore then seats it and hands
 * over to the furniture's BaseChore. SetChore only announces a chore that is already running.
 * GetUpPlayer_Chore ends one by clearing the interaction, the seat and the props. The chore field
 * ties these together, as a pending start goes ahead only while it still holds the same id.
 */
namespace Halvenor;

public sealed partial class PlayerController
{
    const int ShortestChoreId = 4;
    const int EarliestRealYear = 2000;

    public readonly List<ChoreProp> heldProps = [];
    public PlayerItemInteraction? itemInteraction;
    public bool holdingItem;
    public string? chore;
    public BaseChore? choreInteraction;

    /// <summary>
    /// Enum.TryParse is case-sensitive here and also accepts digits, so "7" gives the value 7 even
    /// if no member has it.
    /// </summary>
    public static ChoreEnum KindOf(Chore chore) =>
        Enum.TryParse(chore.type, out ChoreEnum kind) ? kind : ChoreEnum.none;

    public string? GetChore() => chore;

    public void SetChoreId(string? choreId, ChoreEnum choreEnum)
    {
        chore = choreId;
        // The id is already stored, so GetChore reports it even when the record or its furniture
        // isn't found and the avatar stays put.
        if (
            HouseManager.instance.getChore(choreId) is not { } record
            || FurnitureController.instance.GetFurnitureItem(record.furnitureId) is not { } item
        )
            return;

        GetUpPlayer_Default(false);
        if (IsLocal)
        {
            HouseCamera.ZoomOntoLocation(item.Owner.Position, item.room);
            HouseCamera.SetCameraMotionDisabled(true, false);
            HouseManager.instance.ChangeRoom(room, item.room);
            ChatViewController.RoomChangedS(room, record.roomId, 0);
        }
        MoveToRoom(item.room);
        Vanish(() => BeginChore(record, item));
        GetupAndCompleteMove();
    }

    /// <summary>Takes up a chore that was already running when the avatar was made.</summary>
    public void SetChore(string? choreId, ChoreEnum choreEnum)
    {
        if (choreId is { Length: >= ShortestChoreId })
            After(1, () => ResumeChore(choreId, choreEnum));
    }

    public void GetUpPlayer_Chore()
    {
        choreInteraction.OrNull()?.Clear(this);
        choreInteraction = null;
        LeaveFurniture();
        ClearHeldProps();
        Owner.Rotation = Quaternion.Identity;
        PlayAnimation("ChoreFinished");
    }

    public void AddPropToManage(ChoreProp prop) => heldProps.Add(prop);

    public void ClearHeldProps()
    {
        // FinishChore must leave heldProps alone, because changing a list while it is being
        // enumerated throws.
        foreach (var prop in heldProps.Where(prop => prop.Exists()))
        {
            prop.FinishChore(this);
            prop.Owner.Destroy();
        }
        heldProps.Clear();
        CancelMovement();
        // Also calls off a start still waiting in Vanish, since BeginChore then finds a different
        // id and only brings the avatar back.
        chore = null;
    }

    public void PickupItem(FurnitureItem item, int index) =>
        WalkUpTo(item, () => itemInteraction?.StartPickUp(item.GetItemOnFurniture(index)));

    public void DropDownItem(FurnitureItem item, int index) =>
        WalkUpTo(item, () => itemInteraction?.StartDropDown(item));

    public void PlayIKAnimation(
        SceneObject? left,
        SceneObject? right,
        SceneObject? leftHint,
        SceneObject? rightHint,
        string animation,
        float startTime
    )
    {
        locoAgent?.SetUpIKHands(left, right, leftHint, rightHint);
        PlayAnimation(animation, startTime);
    }

    public void StopIKAnim() => locoAgent?.StopIKHands();

    public void PlayFallOffAnimation()
    {
        StopIKAnim();
        Unfreeze();
        animator?.SetTrigger("Fall");
    }

    void BeginChore(Chore record, FurnitureItem item)
    {
        if (chore != record.id || !item.Exists())
        {
            Reappear();
            return;
        }
        SitDownPlayer(item);
        choreInteraction = item.Get<BaseChore>();
        choreInteraction?.Setup(this, record);
    }

    void ResumeChore(string choreId, ChoreEnum kind)
    {
        if (HouseManager.instance.getChore(choreId) is not { } record)
            return;
        FurnitureController.instance.RemoveHotspot(choreId);
        // An unset DateTime has the year 1, which is below 2000, so endTime is used in its place.
        var end = record.willEndAt.Year < EarliestRealYear ? record.endTime : record.willEndAt;
        houseMate?.onStartChore?.Invoke(choreId, kind, end);
    }

    void WalkUpTo(FurnitureItem item, Action reach)
    {
        // Set before MoveToLocal, which passes the current onMoveComplete to the walk. If the
        // avatar is seated no walk starts, and the action stays here until something such as
        // GetupAndCompleteMove runs it.
        onMoveComplete = () =>
        {
            onMoveComplete = null;
            agent?.Warp(item.Seats[0].transformStanding.Position);
            // Looks at the item from the avatar's own height, so that the body turns without
            // tilting.
            Owner.LookAt(item.Owner.Position with { Y = Owner.Position.Y });
            reach();
        };
        MoveToLocal(item.Owner.Position, false);
    }
}

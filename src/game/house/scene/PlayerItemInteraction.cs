namespace Halvenor;

/// <summary>Moves items between furniture and the hand, at the moments when the clips say that the hand is there.</summary>
public sealed class PlayerItemInteraction : Component
{
    FurnitureItem? targetFurniture;
    SceneObject? targetProp;
    PlayerController? playerController;
    SceneObject? currentProp;

    /// <summary>The decorative prop that the current animation has put on the body, if any.</summary>
    public SceneObject? CurrentProp => currentProp.OrNull();

    /// <summary>The item in the hand, once the hand has got to it; not one that is only being reached for.</summary>
    public SceneObject? HeldItem => targetProp.Exists() && targetProp.IsUnder(Owner) ? targetProp : null;

    /// <summary>Whether the hands are free to take something.</summary>
    public bool IsFree => !targetProp.Exists();

    public void StartPickUp(SceneObject? prop)
    {
        if (targetProp.Exists() || !prop.Exists())
            return;
        targetProp = prop;
        playerController?.PlayAnimation("Pickup");
        playerController?.holdingItem = true;
    }

    /// <summary>Puts the item straight into the hand, with no reach: for a take that was over before this client came.</summary>
    public void TakeNow(SceneObject? prop, string bonePath)
    {
        if (targetProp.Exists() || !prop.Exists())
            return;
        targetProp = prop;
        PlaceItemInHand(bonePath);
        playerController?.holdingItem = true;
    }

    /// <summary>Puts what is in the hand straight on the table, with no reach: for a set-down this client never saw.</summary>
    public void SetDownNow(FurnitureItem table)
    {
        if (HeldItem is null || !table.CanPlaceItemOnFurniture())
            return;
        targetFurniture = table;
        PlaceItemOnTable();
        playerController?.holdingItem = false;
    }

    public void PlaceItemInHand(string bonePath)
    {
        if (!targetProp.Exists())
            return;
        var item = targetProp.Get<HandItem>();
        targetProp.SetParent(Owner.Find(bonePath));
        (targetProp.LocalPosition, targetProp.LocalRotation) = (item?.handOffset ?? Vector3.Zero, Quaternion.Identity);

        // Some pieces keep their items out of sight, as a fridge does, until a hand has them.
        item?.UnHide();
    }

    public void StartDropDown(FurnitureItem target)
    {
        targetFurniture = target;
        if (!target.CanPlaceItemOnFurniture())
            return;
        playerController?.PlayAnimation("DropDown");
        playerController?.holdingItem = false;
    }

    public void PlaceItemOnTable()
    {
        if (targetProp.Exists())
            targetFurniture.OrNull()?.PlaceItemOnFurniture(targetProp);
        (targetFurniture, targetProp) = (null, null);
    }

    /// <summary>
    /// A reach that a walk or a seat cuts short leaves the hands as they were: what the hand never got to stays where it
    /// was and may be fetched again, and what it never set down stays in it and may be set down again.
    /// </summary>
    public void ReachEnded()
    {
        if (targetProp.Exists() && HeldItem is null)
            (targetProp, targetFurniture) = (null, null);
        else if (HeldItem is not null && targetFurniture.Exists())
            targetFurniture = null;
        else
            return;
        playerController?.holdingItem = HeldItem is not null;
    }

    public void AddProp(Template template)
    {
        RemoveProp();
        currentProp = template.Build();
        var grip = currentProp.Require<InteractionProp>();
        (currentProp.LocalPosition, currentProp.LocalRotation) = (grip.positionOffset, grip.rotationOffset);
        currentProp.Place(Owner.DepthFirst(grip.bonePath));
    }

    public void RemoveProp() => currentProp.OrNull()?.Destroy();

    protected override void OnCreate() => playerController = Owner.GetInParents<PlayerController>();
}

/// <summary>Settles the hands when a reach for an item is left, however early: a walk may cut it short.</summary>
public sealed class ReachCutShort : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        animator.Owner.Get<PlayerItemInteraction>()?.ReachEnded();
}

/// <summary>Takes the animation's prop away when its state is left, however early: a walk may cut a sip short.</summary>
public sealed class PropPutAway : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        animator.Owner.Get<PlayerItemInteraction>()?.RemoveProp();
}

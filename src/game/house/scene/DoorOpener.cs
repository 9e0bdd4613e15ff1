/*
 * Sets the animator's "Open" flag each frame from whether a housemate is inside the door's box
 * collider, so the door closes again without an event for leaving.
 */
namespace Halvenor;

/// <summary>Keeps a door open while any housemate stands in its box.</summary>
public sealed class DoorOpener : Component
{
    static readonly int Open = Animator.Id("Open");

    Animator animator = null!;
    BoxCollider collider = null!;

    protected override void OnCreate() => (animator, collider) = (Require<Animator>(), Require<BoxCollider>());

    protected override void OnUpdate() => animator.SetBool(Open, IsAnyoneIn(collider.Bounds));

    /// <summary>
    /// A housemate counts by the single point of their position, not by their body. Without a
    /// manager nobody is in the doorway.
    /// </summary>
    static bool IsAnyoneIn(Bounds doorway)
    {
        if (HouseManager.instance.OrNull() is { } manager)
            foreach (var player in manager.GetPlayers())
                if (player.Exists() && doorway.Contains(player.Owner.Position))
                    return true;
        return false;
    }
}

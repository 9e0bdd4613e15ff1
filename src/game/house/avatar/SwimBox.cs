/*
 * Polls the house's players each frame and switches swimming on or off as they enter or leave the
 * boxes found at creation. swimmingPlayers remembers who was last told to swim, so Scan can tell a
 * change from a repeat.
 */
namespace Halvenor;

/// <summary>Whoever is inside one of its boxes swims.</summary>
public sealed class SwimBox : Component
{
    readonly List<PlayerController> swimmingPlayers = [];
    List<BoxCollider> colliders = [];

    protected override void OnCreate() => colliders = Owner.GetAllInChildren<BoxCollider>();

    protected override void OnDisable()
    {
        // No scan runs while disabled, so swimmers are released here and the list emptied for a
        // fresh start.
        foreach (var player in swimmingPlayers)
            player.OrNull()?.SetSwimming(false);
        swimmingPlayers.Clear();
    }

    protected override void OnUpdate()
    {
        if (HouseManager.instance.OrNull() is not { } manager)
            return;
        swimmingPlayers.RemoveAll(static player => !player.Exists());
        foreach (var player in manager.GetPlayers())
            if (player.Exists() && player is { houseMate.evicted: false, animator.Controller: not null })
                Scan(player);
    }

    // Only changes are passed on: leaving the water cancels a pending talk gesture, which staying dry must not.
    void Scan(PlayerController player)
    {
        // Someone seated counts as dry even inside a box, so sitting down ends the swim.
        var isInside = !player.isSittingDown && Contains(player.Owner.Position);
        if (isInside == swimmingPlayers.Contains(player))
            return;
        if (isInside)
            swimmingPlayers.Add(player);
        else
            swimmingPlayers.Remove(player);
        player.SetSwimming(isInside);
    }

    bool Contains(Vector3 point)
    {
        foreach (var box in colliders)
            if (box.Bounds.Contains(point))
                return true;
        return false;
    }
}

using Morfa.Examples;

namespace Halvenor;

public sealed partial class MovementControllerDemoLocal
{
    int stepIndex;

    bool IsOtherwiseEngaged =>
        HouseManager.instance.IsEntrancePlaying()
        || IsPointerOverUIObject()
        || Menu?.WasJustOpen() == true
        || HouseMoment.IsOnGameSet(_playerController.playerID)
        || HouseMoment.IsInActivity(_playerController.playerID);

    void Tap(Vector2 pixel)
    {
        // A house that another screen hides has its camera switched off, and the player can't tap what they can't see.
        if (
            HouseCamera.IsControlInProgress()
            || HouseMoment.IsReveal
            || !RaycastCamera.IsActiveAndEnabled
            || _pressedOnGameScreen
        )
            return;
        // From the reveal area, or from a close look at a piece, a tap on the house only goes back to the house view.
        if (
            HouseCamera.GetViewMode()
                is SimsStyleCamera.ViewMode.RevealMode
                    or SimsStyleCamera.ViewMode.FurnitureModeCloseUp
            && !HouseMoment.IsInGame(_playerController.playerID)
        )
            HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        else if (!IsOtherwiseEngaged)
        {
            var ray = RaycastCamera.ScreenPointToRay(pixel);
            if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, DetectionMask))
                Touch(MarkerThrough(ray, hit.Object) ?? SitterThrough(ray, hit)?.Owner ?? hit.Object, hit.Point);
        }
    }

    /// <summary>
    /// A marker's sign is drawn over everything, so a tap through a shown sign reaches it whatever stands nearer, such as
    /// a wall of the room that a room's own camera films from. A marker may also lie inside a tall piece's collider, as in
    /// the diary room's arched chair, and a tap through that piece reaches it even while its sign is hidden.
    /// </summary>
    SceneObject? MarkerThrough(Ray ray, SceneObject piece) =>
        Physics
            .RaycastAll(ray, float.PositiveInfinity, DetectionMask)
            .Select(hit => hit.Object.Get<HotSpotItem>())
            .FirstOrDefault(marker =>
                marker.Exists()
                && (marker.IsShown || (marker.furnitureItem.Exists() && marker.furnitureItem.Owner == piece))
            )
            ?.Owner;

    /// <summary>How far round a seated body's line, from hips to crown, a tap still counts as one on the body.</summary>
    const float SeatedBodyRadius = 0.22f;

    /// <summary>
    /// Pieces as deep as this before a seated body are the seats it sits among (its own, a neighbour in the row), whose
    /// boxes wrap round the body; anything standing further before it hides it.
    /// </summary>
    const float SeatsAroundABody = 1.2f;

    /// <summary>
    /// A seated housemate has no collider of their own, and a ray through their body meets whichever piece of a row of
    /// seats comes first, often not the one they sit on: a tap that passes through a sitter, with nothing but those seats
    /// before them, is taken as one on the sitter.
    /// </summary>
    PlayerInteractable? SitterThrough(Ray ray, RaycastHit hit)
    {
        if (hit.Object.Layer != GameLayers.Furniture)
            return null;
        PlayerInteractable? nearest = null;
        var nearestAlong = float.PositiveInfinity;
        foreach (var sitter in HouseManager.instance.GetPlayers())
        {
            if (
                sitter is not { isSittingDown: true, IsVanished: false }
                || sitter.Get<PlayerInteractable>() is not { } tappable
                || sitter.Owner.DepthFirst("Hips") is not { } hips
                || sitter.Owner.DepthFirst("Head") is not { } head
            )
                continue;
            var crown = head.Position + (head.Position - hips.Position).Normalized * SeatedBodyRadius;
            if (
                ThroughSegment(ray, hips.Position, crown, SeatedBodyRadius) is { } along
                && along < nearestAlong
                && hit.Distance > along - SeatsAroundABody
            )
                (nearest, nearestAlong) = (tappable, along);
        }
        return nearest;
    }

    /// <summary>How far along the ray it comes within a radius of a segment, if it does.</summary>
    static float? ThroughSegment(Ray ray, Vector3 from, Vector3 to, float radius)
    {
        var (direction, span) = (ray.Direction.Normalized, to - from);
        var between = ray.Origin - from;
        var (a, b, c) = (Vector3.Dot(span, span), Vector3.Dot(span, direction), Vector3.Dot(span, between));
        var d = Vector3.Dot(direction, between);
        var denominator = a - b * b;
        var onSegment = denominator < 1e-6f ? 0 : (c - b * d) / denominator;
        onSegment =
            onSegment < 0 ? 0
            : onSegment > 1 ? 1
            : onSegment;
        var closest = from + span * onSegment;
        var along = Vector3.Dot(closest - ray.Origin, direction);
        return along > 0 && Vector3.Distance(ray.Origin + direction * along, closest) <= radius ? along : null;
    }

    void Touch(SceneObject thing, Vector3 point)
    {
        FurnitureItem.ItemDeselected();
        var interactables = thing.Components.OfType<IInteractable>().ToList();
        if (thing.Layer == GameLayers.Furniture && HousemateOn(thing) is { } housemate)
            housemate.Interact();
        else if (interactables.Count > 0)
        {
            interactables.ForEach(interactable => interactable.Interact());
            ChatViewController.HideAll();
        }
        else if (thing.Layer == GameLayers.Floor)
            WalkTo(point);
        else
            HouseCamera.ShowTapEffect(point, Color.Red);
    }

    /// <summary>A seated housemate has no collider, and is reached through the furniture that holds them.</summary>
    static PlayerInteractable? HousemateOn(SceneObject thing) => thing.GetInChildren<PlayerInteractable>();

    void WalkTo(Vector3 point)
    {
        MouseOrbitImprovedOTS.targetFollow = true;
        _playerController.MoveTo(point, HouseCamera.GetRoomNameForPosition(point));
        if (movementClips.Count > 0)
            Menu?.audioSource.PlayOneShot(movementClips[stepIndex++ % movementClips.Count]);
        if (Menu?.IsOpen() == true)
            Menu.ForceCancel();
        HouseCamera.ShowTapEffect(point, Color.White);
    }
}

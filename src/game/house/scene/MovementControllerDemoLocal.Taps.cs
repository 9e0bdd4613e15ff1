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
        if (HouseCamera.IsControlInProgress() || HouseMoment.IsReveal || !RaycastCamera.IsActiveAndEnabled)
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
                Touch(MarkerThrough(ray, hit.Object) ?? hit.Object, hit.Point);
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

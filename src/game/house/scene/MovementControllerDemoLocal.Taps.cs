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
        if (HouseCamera.IsControlInProgress() || HouseMoment.IsReveal)
            return;
        if (
            HouseCamera.GetViewMode() == SimsStyleCamera.ViewMode.RevealMode
            && !HouseMoment.IsInGame(_playerController.playerID)
        )
            HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        else if (
            !IsOtherwiseEngaged
            && Physics.Raycast(
                RaycastCamera.ScreenPointToRay(pixel),
                out var hit,
                float.PositiveInfinity,
                DetectionMask
            )
        )
            Touch(hit.Object, hit.Point);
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

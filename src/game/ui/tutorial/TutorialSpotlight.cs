namespace Halvenor;

/// <summary>
/// Keeps the camera that draws a tutorial's picked-out piece looking through whichever camera shows the house, a room's
/// own camera while that one does: from there the piece is drawn over the shade where the player sees it, and the
/// step's taps, cast through it, reach what they see.
/// </summary>
public sealed class TutorialSpotlight : Component
{
    public required Camera spotlight;

    protected override void OnLateUpdate()
    {
        if (SimsStyleCamera.instance.OrNull()?.SeenCamera is not { } seen || spotlight.Owner.Parent == seen.Owner)
            return;
        spotlight.Owner.SetParent(seen.Owner, keepWorldPose: false);
        (spotlight.Owner.LocalPosition, spotlight.Owner.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (spotlight.Owner.Get<CameraCopier>() is { } lens)
            lens.parentCamera = seen;
        (spotlight.FieldOfView, spotlight.Near, spotlight.Far) = (seen.FieldOfView, seen.Near, seen.Far);
    }
}

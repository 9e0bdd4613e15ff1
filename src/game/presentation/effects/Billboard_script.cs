namespace Halvenor;

/// <summary>Keeps its object square to the house camera and, given a character, above their head.</summary>
public sealed class Billboard_script : Component
{
    public bool inertiaX;
    public bool inertiaY;

    /// <summary>The share of a turn that is made in each frame, about the axes that have inertia.</summary>
    public float inertiaFactor;
    public SceneObject? targetCharacterTransform;
    public float offsetFromCharacterHead;

    /// <summary>Looks the way that the camera does, as text must, instead of back at it.</summary>
    public bool flipAround;
    public SceneObject? targetTransform;
    public SceneObject? camTrans;

    Quaternion lastRotation = Quaternion.Identity;

    // After the camera and the head have moved, or it would trail a frame behind them.
    protected override void OnLateUpdate()
    {
        camTrans = camTrans.OrNull() ?? SimsStyleCamera.instance.OrNull()?.myPreviewCameraLandscape.Owner;
        if (
            (TeaserManager.IsTeaserInProgress() ? TeaserManager.instance.teaserCamera.Owner : camTrans)
            is not { } camera
        )
            return;

        targetTransform = targetTransform.OrNull() ?? targetCharacterTransform.OrNull()?.Find(MouseOrbit.HeadBone);
        if (targetTransform is not null)
            Owner.Position = targetTransform.Position + Vector3.Up * offsetFromCharacterHead;
        Owner.Rotation = lastRotation = RotationFor(camera.Forward);
    }

    Quaternion RotationFor(Vector3 view)
    {
        var rotation = Quaternion.LookRotation(flipAround ? view : -view);
        if (!inertiaX && !inertiaY)
            return rotation;
        var angles = rotation.EulerAngles;
        var lagging = Maths.Slerp(lastRotation, Quaternion.LookRotation(-view), inertiaFactor).EulerAngles;
        return Quaternion.Euler(inertiaX ? lagging.X : angles.X, inertiaY ? lagging.Y : angles.Y, angles.Z);
    }
}

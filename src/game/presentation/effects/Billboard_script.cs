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
    SceneObject? camera;
    CameraBrain? brain;

    // After the head has moved, or it would trail a frame behind it.
    protected override void OnLateUpdate()
    {
        // Without a camera of its own it turns to the one that shows the house, which is a room's own camera while that
        // one shows: turned to the house camera, a sign would be seen edge on from the room's.
        var seen = camTrans.OrNull() ?? SimsStyleCamera.instance.OrNull()?.SeenCamera.Owner;
        camera = TeaserManager.IsTeaserInProgress() ? TeaserManager.instance.teaserCamera.Owner : seen;
        Follow(camera?.Get<CameraBrain>());
        if (camera is null)
            return;

        targetTransform = targetTransform.OrNull() ?? targetCharacterTransform.OrNull()?.Find(MouseOrbit.HeadBone);
        if (targetTransform is not null)
            Owner.Position = targetTransform.Position + Vector3.Up * offsetFromCharacterHead;
        // A camera with a brain is posed just before the frame is drawn, and the sign turns once it has been: turned to
        // it now, a cut to another shot would show the sign facing the last one for a frame.
        if (brain is not { IsActiveAndEnabled: true })
            Face();
    }

    protected override void OnDisable() => Follow(null);

    void Follow(CameraBrain? next)
    {
        if (next == brain)
            return;
        brain?.Posed -= Face;
        brain = next;
        brain?.Posed += Face;
    }

    void Face()
    {
        if (camera.Exists())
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

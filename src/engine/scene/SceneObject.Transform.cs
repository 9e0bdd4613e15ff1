/*
 * Holds an object's local pose as the truth and derives its world matrix and rotation from it only
 * when they are read. Local setters write a field and call MarkMoved, which flags the branch as
 * stale. World getters call Refresh, which recomputes through any stale ancestors and clears the
 * flag. World setters convert the value into the parent's space and hand it to the local setters.
 */
namespace Halvenor.Engine;

public sealed partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    /// <summary>
    /// This and worldRotation are valid only while isStale is false, so call Refresh before reading
    /// either.
    /// </summary>
    Matrix4x4 localToWorld;
    Quaternion worldRotation;

    // A stale object has only stale descendants, so marking can stop at the first one it meets.
    bool isStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
            rectangle?.FollowOwner();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // World rotation is the parent's times the local one, so the parent's is undone from the
        // left: a world yaw of 120 under a parent yawed 90 is stored as 30. The conjugate is an
        // inverse only at unit length, hence the normalising.
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales down the tree; exact unless a turned child is scaled unevenly.</summary>
    public Vector3 WorldScale => localScale * (Parent?.WorldScale ?? Vector3.One);

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>
    /// The reference points at the cached field, which a later Refresh overwrites; copy the matrix
    /// to keep an old pose.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Only rotation applies, so a direction keeps its length whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void LookAt(Vector3 point) => Forward = point - Position;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(float pitch, float yaw, float roll) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(pitch, yaw, roll));

    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (Position, Rotation) = (position, rotation);
        var inherited = Parent?.WorldScale ?? Vector3.One;
        // A parent flattened to zero on any axis can't be divided out, so the local scale then
        // stays as it was. Otherwise a world scale of 6 under an inherited 2 becomes 3.
        if (inherited.X * inherited.Y * inherited.Z != 0)
            LocalScale = scale / inherited;
    }

    void MarkMoved()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    void Refresh()
    {
        if (!isStale)
            return;
        isStale = false;
        localToWorld = Matrix4x4.Compose(localPosition, localRotation, localScale);
        worldRotation = localRotation;
        if (Parent is null)
            return;
        // Reading the parent's LocalToWorld also refreshes its worldRotation, which the next line
        // reads straight from the field. Swapping the two lines could combine with an outdated
        // rotation.
        localToWorld *= Parent.LocalToWorld;
        worldRotation = Parent.worldRotation * localRotation;
    }
}

namespace Halvenor.Avatars;

/// <summary>
/// An avatar's bones as scene objects. Stature goes on "Global" and limb lengths on the joints, so a clip that turns
/// any bone and moves only "Position" or "Hips" suits every figure.
/// </summary>
public sealed class Skeleton
{
    public Skeleton(SceneObject owner)
    {
        Bones = Array.ConvertAll(Anatomy.AllBones, bone => new SceneObject($"{bone}"));
        foreach (var bone in Anatomy.AllBones)
        {
            this[bone].LocalRotation = bone.RestRotation;
            this[bone].Place(bone.Parent is { } parent ? this[parent] : owner);
        }
        Fit(Figure.Average);
        this[Bone.Hips].LocalPosition = Figure.Average[Bone.Hips];
    }

    public SceneObject[] Bones { get; }

    public SceneObject this[Bone bone] => Bones[(int)bone];

    /// <summary>From the space that a figure's mesh is modelled in to each bone's own.</summary>
    public static Matrix4x4[] BindPoses(Figure figure) =>
        Array.ConvertAll(
            Anatomy.AllBones,
            bone => Matrix4x4.Compose(figure[bone], RestAxes(bone), Vector3.One).Inverse
        );

    /// <summary>Moves the joints to a figure's measurements, leaving the pose as it is.</summary>
    public void Fit(Figure figure)
    {
        this[Bone.Global].LocalScale = new(figure.Stature);
        this[Bone.Global].LocalPosition = new(0, -figure.Floor * figure.Stature, 0);
        foreach (var bone in Anatomy.AllBones)
            if (bone > Bone.Hips && bone.Parent is { } parent)
                this[bone].LocalPosition = Quaternion.Conjugate(RestAxes(parent)) * (figure[bone] - figure[parent]);
    }

    static Quaternion RestAxes(Bone bone) => bone == Bone.Head ? bone.RestRotation : Quaternion.Identity;
}

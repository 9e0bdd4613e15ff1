namespace Halvenor.Engine;

/// <summary>A mesh that follows bones. The graphics device does the skinning.</summary>
public sealed class SkinnedMeshRenderer(Mesh? mesh = null, Material? material = null) : MeshRenderer(mesh, material)
{
    public const int MaxBones = 72;

    // How far flesh, hair and clothes reach beyond the bones, in metres.
    const float Padding = 0.4f;

    public SceneObject[] Bones { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's own in the pose the mesh was modelled in.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public override Matrix4x4 Pose => Matrix4x4.Identity;

    public override Bounds Bounds
    {
        get
        {
            Span<Vector3> joints = stackalloc Vector3[Bones.Length];
            for (var i = 0; i < Bones.Length; i++)
                joints[i] = Bones[i].Position;
            var skeleton = Bounds.Around(joints);
            return skeleton with { Size = skeleton.Size + Vector3.Abs(Owner.WorldScale) * (2 * Padding) };
        }
    }

    /// <summary>Binds the mesh to the bones as they stand now.</summary>
    public void Bind(SceneObject[] bones)
    {
        Bones = bones;
        BindPoses = Array.ConvertAll(bones, bone => Owner.LocalToWorld * bone.WorldToLocal);
    }

    /// <summary>From the mesh's space to the world, for a vertex that follows one bone.</summary>
    public Matrix4x4 SkinMatrix(int bone) => BindPoses[bone] * Bones[bone].LocalToWorld;
}

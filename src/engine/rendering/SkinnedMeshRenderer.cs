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

    /// <summary>A still copy of the mesh in its present pose, in this object's space.</summary>
    public Mesh BakeMesh()
    {
        if (Mesh is not { Skin: { } skin } mesh)
            return new([], []);
        Matrix4x4[] poses =
        [
            .. Enumerable.Range(0, Bones.Length).Select(bone => SkinMatrix(bone) * Owner.WorldToLocal),
        ];
        Vertex[] vertices = [.. mesh.Vertices];
        for (var i = 0; i < vertices.Length; i++)
        {
            var pose = default(Matrix4x4);
            for (var share = 0; share < 4; share++)
                pose += poses[(int)skin[i].Bones[share]] * skin[i].Weights[share];
            vertices[i].Position = Vector3.Transform(vertices[i].Position, pose);
            vertices[i].Normal = Vector3.TransformNormal(vertices[i].Normal, pose).Normalized;
        }
        return new(vertices, mesh.Indices[..mesh.IndexCount]);
    }
}

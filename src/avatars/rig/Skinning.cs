namespace Halvenor.Avatars;

/// <summary>Ways to share a vertex among bones.</summary>
public static class Skinning
{
    public static BoneWeights To(Bone bone) => new(new((int)bone, 0, 0, 0), Vector4.UnitX);

    /// <summary>Gives the second bone a share, and the first the rest.</summary>
    public static BoneWeights Shared(Bone first, Bone second, float share) =>
        new(new((int)first, (int)second, 0, 0), new(1 - share, share, 0, 0));

    /// <summary>Passes smoothly from one bone to the next as a value runs between two marks.</summary>
    public static BoneWeights Between(Bone first, Bone second, float value, float from, float to) =>
        Shared(first, second, Falloff.Step(from, to, value));

    /// <summary>Gives each of two pairs of bones its share.</summary>
    public static BoneWeights Mix(BoneWeights first, BoneWeights second, float share) =>
        new(
            new(first.Bones.X, first.Bones.Y, second.Bones.X, second.Bones.Y),
            new(first.Weights.AsVector2() * (1 - share), second.Weights.X * share, second.Weights.Y * share)
        );

    public static BoneWeights Mirrored(BoneWeights skin)
    {
        static float Opposite(float bone) => (int)((Bone)bone).Opposite;
        var bones = skin.Bones;
        return skin with { Bones = new(Opposite(bones.X), Opposite(bones.Y), Opposite(bones.Z), Opposite(bones.W)) };
    }
}

namespace Halvenor.Avatars;

/// <summary>Half a face at one moment. Each value runs from -1 to 1 and rests at 0.</summary>
public readonly record struct HalfFace(
    Vector2 Gaze,
    float LidClosed,
    float BrowUp,
    float BrowSad,
    float Smile,
    float Wide
);

/// <summary>
/// What the face's bones are saying. They bend no mesh: eyes, brows and mouth are redrawn from their turns, so clips,
/// look-at and expression channels all move the face by the same means as they move the body.
/// </summary>
public readonly record struct FacePose(HalfFace Left, HalfFace Right, float JawOpen, float JawShift)
{
    /// <summary>The turn of a face bone, in degrees, that gives its whole effect.</summary>
    public const float FullTurn = 25;

    // Finer changes can't be seen, and would have the face redrawn in every frame.
    const float Steps = 32;

    public static FacePose Read(Skeleton skeleton)
    {
        var jaw = Turn(skeleton[Bone.Jaw]);
        return new(ReadHalf(skeleton, side: -1), ReadHalf(skeleton, side: 1), MathF.Max(jaw.X, 0), jaw.Y);
    }

    static HalfFace ReadHalf(Skeleton skeleton, int side)
    {
        Vector3 Of(Bone right) => Turn(skeleton[side < 0 ? right.Opposite : right]);
        var (eye, brow, lips) = (Of(Bone.RightEye), Of(Bone.RightBrow), Of(Bone.RightLips));
        return new(new(eye.Y, -eye.X), Of(Bone.RightLid).X, -brow.X, -brow.Z * side, -lips.X, lips.Y * side);
    }

    static Vector3 Turn(SceneObject bone)
    {
        static float Share(float degrees) =>
            MathF.Round(Maths.Clamp(Maths.DeltaAngle(0, degrees) / FullTurn, -1f, 1f) * Steps) / Steps;
        var angles = bone.LocalEulerAngles;
        return new(Share(angles.X), Share(angles.Y), Share(angles.Z));
    }
}

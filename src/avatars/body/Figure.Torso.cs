/*
 * Shapes the trunk from hips to neck as a loft of rings, each looked up by height in a table for
 * men and women. TorsoPoint scales a ring by TorsoGirth, rounds it, and adds Belly and Bust in
 * front or Seat behind. TorsoSkin then hands the rings up the spine from bone to bone, and out to
 * the shoulders.
 */
using static Halvenor.Avatars.Falloff;

namespace Halvenor.Avatars;

public sealed partial class Figure
{
    /// <summary>
    /// Both the torso's lowest ring and the height at which the legs fork from it, so the two move
    /// together.
    /// </summary>
    const float TorsoBase = 0.86f;
    const int TrunkSides = 20;

    // Height; then half the width, the reach in front and the reach behind, for a man and for a woman.
    // csharpier-ignore
    static readonly (float Height, Vector3 Male, Vector3 Female)[] TorsoRings =
    [
        (TorsoBase, new(0.168f, 0.094f, 0.106f), new(0.176f, 0.088f, 0.110f)),
        (0.92f,     new(0.162f, 0.098f, 0.114f), new(0.172f, 0.093f, 0.120f)),
        (0.99f,     new(0.149f, 0.097f, 0.098f), new(0.149f, 0.088f, 0.098f)),
        (1.06f,     new(0.139f, 0.096f, 0.085f), new(0.122f, 0.081f, 0.076f)),
        (1.13f,     new(0.144f, 0.101f, 0.088f), new(0.120f, 0.082f, 0.075f)),
        (1.18f,     new(0.153f, 0.108f, 0.096f), new(0.128f, 0.086f, 0.080f)),
        (1.22f,     new(0.163f, 0.114f, 0.100f), new(0.134f, 0.089f, 0.084f)),
        (1.26f,     new(0.168f, 0.114f, 0.103f), new(0.139f, 0.090f, 0.087f)),
        (1.31f,     new(0.174f, 0.106f, 0.102f), new(0.144f, 0.085f, 0.086f)),
        (1.36f,     new(0.184f, 0.086f, 0.090f), new(0.154f, 0.068f, 0.076f)),
        (1.392f,    new(0.166f, 0.067f, 0.077f), new(0.134f, 0.053f, 0.064f)),
        (1.416f,    new(0.102f, 0.054f, 0.066f), new(0.078f, 0.044f, 0.054f)),
        (1.438f,    new(0.060f, 0.048f, 0.057f), new(0.047f, 0.039f, 0.046f)),
        (1.47f,     new(0.051f, 0.047f, 0.051f), new(0.040f, 0.038f, 0.042f)),
        (1.55f,     new(0.051f, 0.050f, 0.052f), new(0.041f, 0.042f, 0.044f)),
    ];

    /// <summary>
    /// The rings stand at the table's own heights, as TorsoPoint needs. It isn't paired, since its
    /// rings already go round both sides.
    /// </summary>
    Loft LoftTorso() =>
        new(Array.ConvertAll(TorsoRings, ring => ring.Height), TrunkSides, TorsoPoint, TorsoSkin) { IsPaired = false };

    /// <summary>
    /// The height must equal one in the table exactly: for any other, Array.Find returns a ring of
    /// zeros, which has no width.
    /// </summary>
    Vector3 TorsoPoint(float height, float angle)
    {
        var ring = Array.Find(TorsoRings, ring => ring.Height == height);
        var size = (IsFemale ? ring.Female : ring.Male) * TorsoGirth(height);
        // Below the shoulders the power of 2.35 pushes the ring about 5% beyond an ellipse at 45
        // degrees; the neck stays elliptical.
        var round = Squircle(angle, height < 1.38f ? 2.35f : 2);
        var x = round.X * size.X;
        // Belly, bust and seat are lengths added after the girth has scaled the ring, and
        // multiplying by round.Y fades them out towards the sides.
        var depth = round.Y > 0 ? size.Y + Belly(height, x) + Bust(height, x) : size.Z + Seat(height);
        return new(x, height, round.Y * depth);
    }

    float TorsoGirth(float height)
    {
        var trunk =
            Fat * (0.12f + 0.17f * Bell(height, 1.05f, 0.16f))
            + dna.Bias(Gene.LowerWeight) * 0.15f * Bell(height, 0.88f, 0.14f)
            + dna.Bias(Gene.Waist) * 0.18f * Bell(height, 1.07f, 0.1f)
            + dna.Bias(Gene.UpperWeight) * 0.13f * Bell(height, 1.24f, 0.16f)
            + (dna.Bias(Gene.UpperMuscle) + Muscle) * 0.1f * Bell(height, 1.32f, 0.13f);
        var neck = dna.Bias(Gene.NeckThickness) * 0.28f + Fat * 0.08f;
        // A negative sum counts half on the trunk, so -0.2 gives 0.9 but 0.2 gives 1.2. The neck's
        // own values take over between 1.39 and 1.44.
        return 1 + float.Lerp(trunk * (trunk < 0 ? 0.5f : 1), neck, Step(1.39f, 1.44f, height));
    }

    /// <summary>
    /// A positive bias pushes out about four times as far as a negative one draws in.
    /// </summary>
    float Belly(float height, float x) =>
        dna.Bias(Gene.Belly)
        * (dna.Bias(Gene.Belly) > 0 ? 0.05f : 0.012f)
        * Bell(height, 1.04f, 0.11f)
        * Bell(x, 0, 0.17f);

    /// <summary>
    /// Taking x without its sign makes two peaks, at 0.052 either side, with about 66% of the
    /// fullness left between them. It falls off faster below 1.235 than above.
    /// </summary>
    float Bust(float height, float x)
    {
        var size = IsFemale ? 0.038f * dna.Factor(Gene.BreastSize, 0.7f) : 0.012f * dna.Bias(Gene.BreastSize);
        return size * Bell(height, 1.235f, height > 1.235f ? 0.07f : 0.05f) * Bell(MathF.Abs(x), 0.052f, 0.08f);
    }

    float Seat(float height) => dna.Bias(Gene.GluteusSize) * 0.032f * Bell(height, 0.91f, 0.075f);

    /// <summary>
    /// Each case ends wholly on the bone that the next starts from, so the weights don't jump. The
    /// shoulders' share starts from 0 at 1.28 and is full from 1.36 up, beyond 0.18 from the
    /// middle; within 0.06 it is 0, so the side chosen at x = 0 doesn't matter.
    /// </summary>
    static BoneWeights TorsoSkin(float height, Vector3 point) =>
        height switch
        {
            < 1.04f => Skinning.Between(Bone.Hips, Bone.LowerBack, height, 0.94f, 1.04f),
            < 1.15f => Skinning.Between(Bone.LowerBack, Bone.Spine, height, 1.04f, 1.15f),
            < 1.28f => Skinning.Between(Bone.Spine, Bone.Spine1, height, 1.15f, 1.28f),
            < 1.47f => Skinning.Mix(
                Skinning.Between(Bone.Spine1, Bone.Neck, height, 1.41f, 1.47f),
                Skinning.To(point.X < 0 ? Bone.LeftShoulder : Bone.RightShoulder),
                Step(0.06f, 0.18f, MathF.Abs(point.X)) * Step(1.28f, 1.36f, height)
            ),
            _ => Skinning.Between(Bone.Neck, Bone.HeadAdjust, height, 1.47f, 1.55f),
        };
}

using static Halvenor.Avatars.Falloff;

namespace Halvenor.Avatars;

/// <summary>
/// The skull and where the features lie on it, in the head's own space: metres from its centre, before the head's
/// size and width are applied. A point on it is an azimuth from the front and an elevation, both in degrees.
/// </summary>
public sealed class HeadShape
{
    public static readonly Vector3 Pivot = new(0, 1.5f, 0);
    public static readonly Vector3 Radii = new(0.118f, 0.132f, 0.122f);

    const float Squareness = 2.3f;

    // The front of the face is sampled once into a grid, since the features are redrawn on it many times a second.
    const float Cell = 0.005f;
    const float MapBottom = -0.16f;
    const int MapColumns = 23;
    const int MapRows = 52;

    readonly bool isFemale;
    readonly Dna dna = new();
    readonly float[] depths = new float[MapColumns * MapRows];

    public HeadShape(bool isFemale, Dna source)
    {
        this.isFemale = isFemale;
        dna.CopyFrom(source);
        Chin = (isFemale ? 0.143f : 0.156f) * dna.Factor(Gene.ChinPosition, -0.09f);
        var size = (isFemale ? 1.08f : 1.04f) * dna.Factor(Gene.HeadSize, 0.1f);
        ToBody =
            Matrix4x4.CreateTranslation(0, 0.112f, 0.012f)
            * Matrix4x4.CreateScale(size * (isFemale ? 0.98f : 0.95f) * dna.Factor(Gene.HeadWidth, 0.09f), size, size)
            * Matrix4x4.CreateTranslation(Pivot);
        for (var i = 0; i < depths.Length; i++)
            depths[i] = Depth(i % MapColumns * Cell, MapBottom + i / MapColumns * Cell);
    }

    public Matrix4x4 ToBody { get; }

    /// <summary>How far the chin lies below the centre.</summary>
    public float Chin { get; }

    // Of a pair, the right one.
    public Vector2 Eye => new(0.0515f, -0.019f);
    public Vector2 Brow =>
        new(0.053f, (isFemale ? 0.02f : 0.018f) + dna.Bias(Gene.ForeheadPosition) * 0.007f + (EyeScale - 1) * 0.02f);
    public Vector2 Nose => new(0, -0.054f + dna.Bias(Gene.NosePosition) * 0.007f);
    public Vector2 Mouth => new(0, -Chin * (isFemale ? 0.605f : 0.585f) + dna.Bias(Gene.JawsPosition) * 0.005f);

    public Vector2 Cheek => new(0.07f, -0.056f + dna.Bias(Gene.CheekPosition) * 0.015f);

    float LowCheek => -0.088f + dna.Bias(Gene.LowCheekPosition) * 0.018f;

    public float EyeScale => (isFemale ? 1.03f : 0.96f) * dna.Factor(Gene.EyeSize, 0.18f);
    public float EyeTilt => dna.Bias(Gene.EyeRotation) * 10 + (isFemale ? 2 : -1);
    public float MouthScale => (isFemale ? 1.02f : 1.16f) * dna.Factor(Gene.MouthSize, 0.26f);
    public float LipScale => dna.Factor(Gene.LipsSize, 0.5f);

    /// <summary>The right ear's space: z out of the ear, y up.</summary>
    public Matrix4x4 EarToHead =>
        Matrix4x4.Compose(
            new(0.119f, -0.034f + dna.Bias(Gene.EarsPosition) * 0.012f, -0.006f),
            Quaternion.Euler(10, 56 - dna.Bias(Gene.EarsRotation) * 26, 0),
            new(dna.Factor(Gene.EarsSize, 0.32f) * (isFemale ? 0.92f : 1))
        );

    public Vector3 Point(float azimuth, float elevation)
    {
        var y = Maths.SinDeg(elevation) * (elevation < 0 ? Chin : Radii.Y);
        var (width, depth, centre) = Slice(y);
        var round = Squircle(azimuth, Squareness);
        var x = round.X * width;
        return new(x, y, centre + round.Y * depth + MathF.Max(round.Y, 0) * Relief(x, y));
    }

    /// <summary>How far out the side of the head lies at a height and a depth, as a temple seen from above.</summary>
    public float SideAt(float y, float z)
    {
        var (width, depth, centre) = Slice(y);
        var forward = MathF.Min(MathF.Abs(z - centre) / depth, 1);
        return width * MathF.Pow(1 - MathF.Pow(forward, Squareness), 1 / Squareness);
    }

    /// <summary>A point that stands off the head.</summary>
    public Vector3 Point(float azimuth, float elevation, float lift)
    {
        var point = Point(azimuth, elevation);
        return point + point.Normalized * lift;
    }

    /// <summary>The face under a point, as seen from straight ahead.</summary>
    public (Vector3 Position, Vector3 Normal) Front(Vector2 point)
    {
        const float Reach = Cell / 2;
        var (x, y) = (point.X, point.Y);
        var slope = new Vector2(
            Mapped(x - Reach, y) - Mapped(x + Reach, y),
            Mapped(x, y - Reach) - Mapped(x, y + Reach)
        );
        return (new(point, Mapped(x, y)), Vector3.Normalize(new(slope, Cell)));
    }

    /// <summary>How far the nose stands out from the face, at an offset from its tip.</summary>
    public float NoseHeight(Vector2 offset)
    {
        var size = (isFemale ? 0.88f : 1.08f) * dna.Factor(Gene.NoseSize, 0.3f);
        var (x, y) = (offset.X / size / dna.Factor(Gene.NoseWidth, 0.28f), offset.Y / size);
        var lifted = y - dna.Bias(Gene.NoseInclination) * 0.0055f;
        var tip =
            0.019f
            * dna.Factor(Gene.NosePronounced, 0.55f)
            * Bell(x, 0, 0.0125f)
            * Bell(lifted, 0, lifted > 0 ? 0.017f : 0.0095f);
        var bridge = 0.0065f * dna.Factor(Gene.NoseCurve, 1) * Bell(x, 0, 0.009f) * Bell(y, 0.024f, 0.016f);
        var wings = 0.0075f * Bell(MathF.Abs(x), 0.0135f, 0.006f) * Bell(y, -0.003f, 0.007f);
        return (tip + bridge + wings) * size * dna.Factor(Gene.NoseFlatten, -0.4f);
    }

    /// <summary>Half the width and depth of the head at a height, and how far forward that slice lies.</summary>
    (float Width, float Depth, float Centre) Slice(float y)
    {
        const float Centre = -0.006f;
        if (y >= 0)
        {
            var shrink = MathF.Sqrt(MathF.Max(1 - y * y / (Radii.Y * Radii.Y), 0));
            return (Radii.X * shrink, Radii.Z * shrink, Centre);
        }

        var down = MathF.Min(-y / Chin, 1);
        var jaw = (isFemale ? 2.5f : 2.75f) + dna.Bias(Gene.JawsSize) * 0.9f + dna.Bias(Gene.GeneralFat) * 0.4f;
        var taper = (isFemale ? 0.56f : 0.52f) - dna.Bias(Gene.ChinSize) * 0.16f;
        var fullness =
            dna.Bias(Gene.MandibleSize) * 0.11f * Bell(down, 0.72f, 0.22f)
            + (0.022f + dna.Bias(Gene.CheekSize) * 0.045f) * Bell(y, Cheek.Y, 0.026f)
            + (0.015f + dna.Bias(Gene.LowCheekPronounced) * 0.05f) * Bell(y, LowCheek, 0.024f);
        return (
            Radii.X * MathF.Pow(1 - MathF.Pow(down, jaw), taper) * (1 + fullness),
            Radii.Z * MathF.Sqrt(1 - MathF.Pow(down, 2.5f)),
            Centre + 0.056f * down * down * dna.Factor(Gene.ChinPronounced, 0.42f * down)
        );
    }

    float Relief(float x, float y)
    {
        x = MathF.Abs(x);
        var cheekbone = Bell(x, Cheek.X, 0.03f) * Bell(y, Cheek.Y, 0.026f);
        var cheek = Bell(x, 0.06f, 0.028f) * Bell(y, LowCheek, 0.024f);
        return cheekbone * 0.006f * dna.Factor(Gene.CheekSize, 1.1f)
            + cheek * 0.006f * dna.Factor(Gene.LowCheekPronounced, 1.2f)
            + Bell(y, 0.055f, 0.04f) * 0.011f * dna.Bias(Gene.ForeheadSize);
    }

    float Depth(float x, float y)
    {
        var (width, depth, centre) = Slice(y);
        var forward = x >= width ? 0 : MathF.Pow(1 - MathF.Pow(x / width, Squareness), 1 / Squareness);
        return centre + forward * (depth + Relief(x, y));
    }

    float Mapped(float x, float y)
    {
        var across = MathF.Min(MathF.Abs(x) / Cell, MapColumns - 1.001f);
        var up = Maths.Clamp((y - MapBottom) / Cell, 0, MapRows - 1.001f);
        var corner = (int)up * MapColumns + (int)across;
        var below = float.Lerp(depths[corner], depths[corner + 1], across % 1);
        var above = float.Lerp(depths[corner + MapColumns], depths[corner + MapColumns + 1], across % 1);
        return float.Lerp(below, above, up % 1);
    }
}

namespace Halvenor.Avatars;

/// <param name="Length">Metres below the hip.</param>
/// <param name="Flare">How much wider the hem stands than the hip.</param>
public sealed record Skirt(float Length, float Flare, Paint Paint)
{
    public float Waist { get; init; } = 1.04f;
    public float Ease { get; init; } = 0.008f;
    public int Sides { get; init; } = 20;

    /// <summary>1 falls straight, and less than 1 swells like a bell.</summary>
    public float Fall { get; init; } = 0.9f;

    /// <summary>The depth of the folds at the hem.</summary>
    public float Pleats { get; init; }
    public Paint? Trim { get; init; }
    public float TrimDepth { get; init; } = 0.025f;

    /// <summary>It hides nothing, being worn over other clothes.</summary>
    public bool IsSheer { get; init; }
}

public sealed partial class Tailor
{
    const float Hip = 0.88f;
    const float LongSkirt = 0.5f;

    /// <summary>
    /// Whether a skirt cut so far hangs below the knee, and so follows each shin apart: crossed at the knee, the legs
    /// would show through it.
    /// </summary>
    public bool IsLongSkirted { get; private set; }

    /// <summary>A skirt that hangs from a height on the torso and swings with the legs.</summary>
    public void Skirt(Skirt skirt)
    {
        IsLongSkirted |= skirt.Length > LongSkirt;
        var hem = Hip - skirt.Length;
        var drops = 2 + (int)(skirt.Length / 0.11f);
        float[] heights =
        [
            .. Rows(Torso, Hip, skirt.Waist, []).Reverse(),
            .. Enumerable.Range(1, drops).Select(i => float.Lerp(Hip, hem + skirt.TrimDepth, (float)i / drops)),
        ];
        var trim = skirt.Trim ?? skirt.Paint;
        Sheet(
            skirt.Sides,
            heights.Length,
            isRing: true,
            (column, row) => StitchOn(skirt, column, heights[row], skirt.Paint)
        );
        Sheet(
            skirt.Sides,
            2,
            isRing: true,
            (column, row) => StitchOn(skirt, column, row == 0 ? heights[^1] : hem, trim)
        );
        if (skirt.IsSheer)
            return;

        Line(skirt, hem);
        Conceal(Torso, Torso.Start, skirt.Waist, skirt.Ease);

        // A slip of the same cloth, so that a leg that outruns the skirt in a long stride still shows no skin.
        var slipEnd = (Figure[Bone.RightUpLeg].Y - hem - 0.04f) / (Figure[Bone.RightUpLeg].Y - Figure[Bone.RightLeg].Y);
        Cloth(Leg, MathF.Max(slipEnd - 0.6f, 0.12f), slipEnd, 0.003f, skirt.Paint.Shaded(0.08f));
        Conceal(Leg, Leg.Start, slipEnd, float.MaxValue);
    }

    // Closes the skirt just inside its hem, so that there is no looking up it.
    void Line(Skirt skirt, float hem)
    {
        var (shadow, middle) = (skirt.Paint.Shaded(0.45f), new Vector3(0, hem + 0.015f, 0));
        Sheet(
            skirt.Sides,
            2,
            isRing: true,
            (column, row) =>
                row == 0
                    ? StitchOn(skirt, column, hem, shadow) with
                    {
                        Normal = Vector3.Down,
                    }
                    : new(middle, shadow, SkirtSkin(skirt, middle), Vector3.Down)
        );
    }

    Stitch StitchOn(Skirt skirt, int column, float height, Paint paint)
    {
        var angle = 360f * column / skirt.Sides;
        var share = Maths.Clamp01((Hip + 0.04f - height) / (skirt.Length + 0.04f));
        var fold = (column % 2 == 0 ? 1 : -1) * skirt.Pleats * share;
        var outwards = new Vector3(Maths.SinDeg(angle) * 0.85f, 0, Maths.CosDeg(angle) * 1.05f);
        var point = Torso.Point(MathF.Max(height, Hip), angle, skirt.Ease) with { Y = height };
        point += outwards * (skirt.Flare * MathF.Pow(share, skirt.Fall) + fold);
        var bones = height < Hip ? SkirtSkin(skirt, point) : Torso.Skin(height, point);
        return new(point, paint.Shaded(fold < 0 ? 0.2f * share : 0), bones);
    }

    BoneWeights SkirtSkin(Skirt skirt, Vector3 point)
    {
        var knee = Figure[Bone.RightLeg].Y;
        var right =
            skirt.Length > LongSkirt && point.Y < knee + 0.08f
                ? Skinning.Between(Bone.RightUpLeg, Bone.RightLeg, point.Y, knee + 0.16f, knee - 0.1f)
                : Skinning.Shared(Bone.Hips, Bone.RightUpLeg, ShareOfThigh(point, knee));
        return Skinning.Mix(Skinning.Mirrored(right), right, Falloff.Step(-0.07f, 0.07f, point.X));
    }

    // The flare in front lags behind the thigh by just enough to settle over it when its wearer sits.
    float ShareOfThigh(Vector3 point, float knee)
    {
        var joint = Figure[Bone.RightUpLeg];
        var drop = MathF.Max(joint.Y - point.Y, 0);
        var overhang = Falloff.Step(joint.X + 0.04f, joint.X + 0.2f, MathF.Abs(point.X));
        var lap = (Leg.Point(drop / (joint.Y - knee), 0).Z + 0.02f) * (1 - overhang);
        return Falloff.Step(Hip, point.Z > 0 ? 0.77f : 0.7f, point.Y)
            * (lap + drop)
            / (MathF.Max(point.Z, lap) + drop + 1e-5f);
    }
}

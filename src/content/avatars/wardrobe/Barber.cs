namespace Halvenor.Content;

/// <summary>Cuts hair in the head's space: a cap that hugs the scalp, and thick locks laid over it.</summary>
sealed class Barber(Tailor t)
{
    // The elevation at which hair begins, by azimuth: brow, temple, sideburn, over the ear and nape.
    static readonly Contour Hairline =
    [
        (0, 36),
        (30, 35),
        (50, 27),
        (60, 14),
        (70, -2),
        (80, -16),
        (90, 0),
        (100, -4),
        (120, -30),
        (180, -44),
    ];
    static readonly Contour Leaf = [(0, 0.45f), (0.2f, 0.9f), (0.45f, 1), (0.75f, 0.72f), (0.9f, 0.38f), (1, 0)];
    static readonly Contour Blunt = [(0, 0.35f), (0.2f, 0.85f), (0.4f, 1), (0.8f, 0.95f), (0.93f, 0.65f), (1, 0)];

    int locks;

    public Paint Colour { get; } = t.Dye with { Gloss = 0.38f, Glow = 0.1f };

    public static Action<Tailor> Style(Action<Barber> cut) => tailor => tailor.AsHair(() => cut(new(tailor)));

    /// <summary>Long ends rest on the back and shoulders rather than swinging through them.</summary>
    public static BoneWeights Skin(Vector3 point) =>
        Skinning.Between(Bone.HeadAdjust, Bone.Spine1, point.Y, -0.11f, -0.3f);

    public Vector3 At(float azimuth, float elevation, float lift) => t.Head.Point(azimuth, elevation, lift);

    /// <summary>A point over the crown: degrees to the right of the parting line, and from brow (0) to nape (180).</summary>
    public Vector3 Over(float sideways, float backwards, float lift)
    {
        var (x, level) = (Maths.SinDeg(sideways), Maths.CosDeg(sideways));
        var (y, z) = (level * Maths.SinDeg(backwards), level * Maths.CosDeg(backwards));
        return At(MathF.Atan2(x, z) * Maths.Rad2Deg, MathF.Asin(y) * Maths.Rad2Deg, lift);
    }

    public void BothSides(Action cutRight) => t.BothSides(cutRight);

    /// <summary>Covers the scalp, to a thickness keyed by elevation. Faded, it thins to skin at the sides.</summary>
    public void Cap(Contour thickness, float fade = 0, float grooves = 0)
    {
        const int Columns = 36;
        float[] rows = [0, 0.03f, 0.14f, 0.32f, 0.54f, 0.78f, 1];
        t.Hairline = Hairline + 5;
        t.Sheet(
            Columns,
            rows.Length,
            isRing: true,
            (column, row) =>
            {
                var azimuth = 360f * column / Columns;
                var elevation = float.Lerp(Hairline.Around(azimuth), 90, rows[row]);
                var groove = row < rows.Length - 1 ? column % 2 * grooves : 0;
                var lift =
                    row == 0 ? -0.002f : 0.003f + thickness[elevation] * (row == 1 ? 0.6f : 1) * (1 - 0.3f * groove);
                var paint = Colour.Shaded(0.1f + 0.16f * groove);
                var thinned = Color.Lerp(
                    paint.Color,
                    t.Face.Shade,
                    fade * MathF.Max(Falloff.Step(45, -20, elevation), row < 2 ? 0.7f : 0)
                );
                return new(
                    At(azimuth, elevation, lift),
                    paint with
                    {
                        Color = thinned,
                        Gloss = paint.Gloss * (1 - fade),
                    },
                    Skinning.To(Bone.HeadAdjust)
                );
            }
        );
    }

    /// <summary>A flat lock that tapers to a point.</summary>
    public void Lock(float width, params Vector3[] through) => Strand(Leaf, width, 0.5f, through);

    /// <summary>A flat lock that is cut off straight.</summary>
    public void Slab(float width, params Vector3[] through) => Strand(Blunt, width, 0.42f, through);

    /// <summary>A round bunch, such as a ponytail.</summary>
    public void Tail(float width, params Vector3[] through) => Strand(Leaf, width, 0.9f, through, sides: 7);

    public void Rope(float width, params Vector3[] through) =>
        Strand([(0, 0.8f), (0.2f, 1), (0.9f, 1), (1, 0.7f)], width, 1, through);

    /// <summary>A lock that runs from the crown down one azimuth and hangs, swinging out by a curve of its drop.</summary>
    public void Fall(float azimuth, float length, Contour swing, float width = 0.04f)
    {
        var level = At(azimuth, 0, 0.017f);
        var steps = 1 + (int)(length / 0.085f);
        var hanging = Enumerable
            .Range(1, steps)
            .Select(i => level + level.Flat.Normalized * swing[(float)i / steps] + Vector3.Down * (length * i / steps));
        Slab(width, [At(azimuth, 86, 0.008f), At(azimuth, 60, 0.017f), At(azimuth, 30, 0.019f), level, .. hanging]);
    }

    public void Ball(Vector3 centre, float radius, int sides = 7) =>
        t.Blob(centre, new(radius), Sheen(NextShade(), 0.15f), Skin(centre), sides);

    /// <summary>Curls spread evenly over the scalp, wherever it lies some degrees inside the hairline.</summary>
    public void Curls(int count, float above, float lift, float radius)
    {
        const float GoldenAngle = 137.508f;
        for (var i = 0; i < count; i++)
        {
            var (azimuth, elevation) = (i * GoldenAngle, MathF.Asin(1 - 2 * (i + 0.5f) / count) * Maths.Rad2Deg);
            if (elevation > MathF.Max(Hairline.Around(azimuth) + 4, above))
                Curl(At(azimuth, elevation, lift), radius * (0.88f + 0.24f * Maths.Hash(i)));
        }
    }

    public void Tie(Vector3 centre, float radius) => t.Blob(centre, new(radius), Color.Hex(0xFFC93C), Skin(centre), 8);

    void Strand(Contour outline, float width, float flatness, Vector3[] through, int sides = 5)
    {
        var shade = NextShade();
        t.Add(
            new Tube(Outline.Spline(through, through.Length > 4 ? 2 : 3), outline * width, shade, Skin)
            {
                Sides = sides,
                Flatness = flatness,
                Facing = point => point with { Y = MathF.Max(point.Y, 0) } + new Vector3(0.001f, 0, 0),
                PaintAt = (share, face) =>
                    face > 0.9f ? Sheen(shade, Falloff.Bell(share, 0.38f, 0.24f)) : shade.Shaded(0.13f * (1 - face)),
            }
        );
    }

    // Brightened rather than whitened, or dark hair would go grey.
    static Paint Sheen(Paint paint, float amount) =>
        paint with
        {
            Color = Color.Lerp(paint.Color, paint.Color * 1.16f + new Color(0.09f, 0.075f, 0.09f), amount),
        };

    /// <summary>A dome that stands out from the head, lit half as the head is so that a mass of them looks soft.</summary>
    void Curl(Vector3 centre, float radius)
    {
        const int Sides = 8;
        float[] rows = [-25, 20, 56, 90];
        var (facing, shade) = (Quaternion.FromTo(Vector3.Up, centre), NextShade() with { Gloss = 0.12f });
        t.Sheet(
            Sides,
            rows.Length,
            isRing: true,
            (column, row) =>
            {
                var outwards = facing * Quaternion.Euler(-rows[row], 360f * column / Sides, 0) * Vector3.Forward;
                var paint = row < 2 ? shade.Shaded(0.2f - 0.14f * row) : Sheen(shade, 0.3f * (row - 1));
                return new(
                    centre + outwards * radius,
                    paint,
                    Skin(centre),
                    (outwards + centre.Normalized * 0.7f).Normalized
                );
            }
        );
    }

    Paint NextShade() => Colour.Shaded(0.1f * Maths.Hash(locks++));
}

namespace Halvenor.Avatars;

/// <summary>From this station on, a cloth is in another paint.</summary>
public readonly record struct Stripe(float From, Paint Paint);

// Edges are stations keyed by angle; ease, the gap between cloth and skin in metres, is keyed by station.
public sealed partial class Tailor
{
    const float HemShade = 0.35f;
    const float PanelDegreesPerColumn = 9;

    /// <summary>Wraps a stretch of a loft all the way round, with a turned hem at each end.</summary>
    public void Cloth(
        Loft loft,
        Contour from,
        Contour to,
        Contour ease,
        Paint paint,
        params ReadOnlySpan<Stripe> stripes
    )
    {
        Stripe[] bands = [new(loft.Start, paint), .. stripes];
        Conceal(loft, from, to, ease);
        OnEach(
            loft,
            () =>
            {
                for (var i = 0; i < bands.Length; i++)
                    Band(loft, from, to, ease, bands[i], i + 1 < bands.Length ? bands[i + 1].From : loft.End);
                if (from.Max > loft.Start)
                    Hem(loft, from, ease, bands.Last(band => band.From <= from.Max).Paint);
                if (to.Min < loft.End)
                    Hem(loft, to, ease, bands.Last(band => band.From < to.Min).Paint);
            }
        );
    }

    /// <summary>A piece sewn on: a pocket, a lapel, a tie. Its sides are angles, keyed by station.</summary>
    public void Panel(Loft loft, float from, float to, Contour left, Contour right, Contour ease, Paint paint)
    {
        var rows = Rows(loft, from, to, [.. left.Stops, .. right.Stops, .. ease.Stops]);
        var widest = rows.Max(station => MathF.Abs(right[station] - left[station]));
        var columns = 2 + (int)(widest / PanelDegreesPerColumn);
        OnEach(
            loft,
            () =>
                Sheet(
                    columns,
                    rows.Length,
                    isRing: false,
                    (column, row) =>
                    {
                        var angle = float.Lerp(left[rows[row]], right[rows[row]], column / (columns - 1f));
                        return StitchOn(loft, rows[row], angle, ease, paint);
                    }
                )
        );
    }

    /// <summary>Fixes a model to a loft, with its z standing out from the skin and its y upwards.</summary>
    public void Pin(Loft loft, float station, float angle, float lift, Shape shape)
    {
        if (CoveredBy(loft, station, angle, lift) != 0)
            return;
        var point = loft.Point(station, angle, lift);
        var pose = Matrix4x4.Compose(point, Quaternion.LookRotation(loft.Normal(station, angle)), Vector3.One);
        OnEach(loft, () => In(pose, () => Add(shape, loft.Skin(station, point))));
    }

    /// <summary>A cord or strap that follows the torso through some heights and angles.</summary>
    public void Cord(Vector2[] route, float lift, Contour radius, Paint paint, float flatness = 1) =>
        Add(
            new Tube(
                Array.ConvertAll(Outline.Spline(route, 3), at => Torso.Point(at.X, at.Y, lift)),
                radius,
                paint,
                point => Torso.Skin(MathF.Min(point.Y, 1.42f), point)
            )
            {
                Flatness = flatness,
                Facing = point => new Vector3(point.X * 0.2f, MathF.Max(point.Y - 1.33f, 0), point.Z),
            }
        );

    /// <summary>A skirt that hangs from a height on the torso and swings with the legs.</summary>
    public void Skirt(Skirt skirt)
    {
        const float Hip = 0.88f;
        var hem = Hip - skirt.Length;
        var drops = 2 + (int)(skirt.Length / 0.11f);
        float[] heights =
        [
            .. Rows(Torso, Hip, skirt.Waist, []).Reverse(),
            .. Enumerable.Range(1, drops).Select(i => float.Lerp(Hip, hem + skirt.TrimDepth, (float)i / drops)),
        ];

        Stitch At(int column, float height, Paint paint)
        {
            var angle = 360f * column / skirt.Sides;
            var share = Maths.Clamp01((Hip + 0.04f - height) / (skirt.Length + 0.04f));
            var fold = (column % 2 == 0 ? 1 : -1) * skirt.Pleats * share;
            var point = Torso.Point(MathF.Max(height, Hip), angle, skirt.Ease) with { Y = height };
            var outwards = new Vector3(Maths.SinDeg(angle) * 0.85f, 0, Maths.CosDeg(angle) * 1.1f);
            point += outwards * (skirt.Flare * MathF.Pow(share, skirt.Fall) + fold);
            return new(
                point,
                paint.Shaded(fold < 0 ? 0.2f * share : 0),
                height < Hip ? SkirtSkin(point) : Torso.Skin(height, point)
            );
        }

        Sheet(skirt.Sides, heights.Length, isRing: true, (column, row) => At(column, heights[row], skirt.Paint));
        Sheet(
            skirt.Sides,
            2,
            isRing: true,
            (column, row) => At(column, row == 0 ? heights[^1] : hem, skirt.Trim ?? skirt.Paint)
        );
        if (skirt.IsSheer)
            return;
        Conceal(Torso, Torso.Start, skirt.Waist, skirt.Ease);
        Conceal(Leg, Leg.Start, MathF.Max((skirt.Length - 0.12f) / 0.38f, 0.27f), float.MaxValue);
    }

    /// <summary>Skin, wherever nothing covers it.</summary>
    internal void Bare(Loft loft, Func<float, Paint> paint) =>
        OnEach(
            loft,
            () =>
                Sheet(
                    loft.Sides,
                    loft.Stations.Length,
                    isRing: true,
                    (column, row) =>
                        StitchOn(loft, loft.Stations[row], 360f * column / loft.Sides, 0, paint(loft.Stations[row]))
                )
        );

    static float[] Rows(Loft loft, float from, float to, IEnumerable<float> extra) =>
        [from, .. loft.Stations.Concat(extra).Where(at => at > from && at < to).Distinct().Order(), to];

    BoneWeights SkirtSkin(Vector3 point)
    {
        var knee = Figure[Bone.RightLeg].Y;
        var right =
            point.Y > knee + 0.08f
                ? Skinning.Between(Bone.Hips, Bone.RightUpLeg, point.Y, 0.88f, point.Z > 0 ? 0.77f : 0.7f)
                : Skinning.Between(Bone.RightUpLeg, Bone.RightLeg, point.Y, knee + 0.08f, knee - 0.16f);
        return Skinning.Mix(Skinning.Mirrored(right), right, Falloff.Step(-0.09f, 0.09f, point.X));
    }

    void OnEach(Loft loft, Action draw)
    {
        if (loft.IsPaired)
            BothSides(draw);
        else
            draw();
    }

    void Band(Loft loft, Contour from, Contour to, Contour ease, Stripe band, float end)
    {
        var (first, last) = (MathF.Max(band.From, from.Min), MathF.Min(end, to.Max));
        if (first >= last)
            return;
        var rows = Rows(loft, first, last, ease.Stops);
        Sheet(
            loft.Sides,
            rows.Length,
            isRing: true,
            (column, row) =>
            {
                var angle = 360f * column / loft.Sides;
                var station = Maths.Clamp(rows[row], from.Around(angle), to.Around(angle));
                return StitchOn(loft, station, angle, ease, band.Paint);
            }
        );
    }

    void Hem(Loft loft, Contour edge, Contour ease, Paint paint) =>
        Sheet(
            loft.Sides,
            2,
            isRing: true,
            (column, row) =>
            {
                var angle = 360f * column / loft.Sides;
                var rim = StitchOn(loft, edge.Around(angle), angle, ease, paint.Shaded(HemShade * (row + 0.4f)));
                return row == 0 ? rim : rim with { Position = loft.Point(edge.Around(angle), angle, -0.002f) };
            }
        );

    Stitch StitchOn(Loft loft, float station, float angle, Contour ease, Paint paint)
    {
        const float Step = 0.02f;
        var (point, normal) = (loft.Point(station, angle), loft.Normal(station, angle));
        var gap = ease[station];

        // Cloth that swells away from the body faces along it a little.
        var swell = ease[station + Step] - ease[station - Step];
        var along = swell == 0 ? default : loft.Point(station + Step, angle) - loft.Point(station - Step, angle);
        var facing = along == default ? normal : (normal - along * (swell / along.LengthSquared())).Normalized;
        return new(point + normal * gap, paint, loft.Skin(station, point), facing)
        {
            CoveredBy = CoveredBy(loft, station, angle, gap),
        };
    }
}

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

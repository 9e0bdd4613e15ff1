/*
 * Dresses lofts in cloth, panels, pinned models and bare skin, and lays cords over the torso.
 * Sheets on a loft get their points from `StitchOn`, which turns a station, an angle and an ease
 * into a position, a facing, bone weights and a mask of covering garments. `Sheet` then drops the
 * triangles whose three corners share a cover. Work on a paired loft goes through `OnEach`, which
 * draws one side and mirrors it.
 */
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
        // The first band starts with the loft and each ends where the next begins, so stripes must
        // come in rising order. The array is also needed because a lambda can't capture a span.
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
                // The strict comparison keeps a stripe that starts exactly at the edge, and so has
                // no length, from colouring the hem.
                if (to.Min < loft.End)
                    Hem(loft, to, ease, bands.Last(band => band.From < to.Max).Paint);
            }
        );
    }

    /// <summary>A piece sewn on: a pocket, a lapel, a tie. Its sides are angles, keyed by station.</summary>
    public void Panel(Loft loft, float from, float to, Contour left, Contour right, Contour ease, Paint paint)
    {
        var rows = Rows(loft, from, to, [.. left.Stops, .. right.Stops, .. ease.Stops]);
        var widest = rows.Max(station => MathF.Abs(right[station] - left[station]));
        // 40 degrees give 2 + 4 = 6 columns, five gaps of 8 degrees. Two is the least, which keeps
        // the division by `columns - 1` from being by zero.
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
        // A model is left out whole or not at all, by its one pinned point, since `Add` doesn't
        // test its triangles for cover as `Sheet` does.
        if (CoveredBy(loft, station, angle, lift) != 0)
            return;
        var point = loft.Point(station, angle, lift);
        var pose = Matrix4x4.Compose(point, Quaternion.LookRotation(loft.Normal(station, angle)), Vector3.One);
        // Every vertex takes the weights of the pinned point, so the model moves without bending.
        OnEach(loft, () => In(pose, () => Add(shape, loft.Skin(station, point))));
    }

    /// <summary>A cord or strap that follows the torso through some heights and angles.</summary>
    public void Cord(Vector2[] route, float lift, Contour radius, Paint paint, float flatness = 1) =>
        Add(
            new Tube(
                Outline.Spline(Array.ConvertAll(route, at => Torso.Point(at.X, at.Y, lift)), 3),
                radius,
                paint,
                point => Torso.Skin(MathF.Min(point.Y, 1.42f), point)
            )
            {
                Flatness = flatness,
                Facing = point => new Vector3(point.X * 0.2f, MathF.Max(point.Y - 1.33f, 0), point.Z),
            }
        );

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

    /// <summary>
    /// Strict bounds keep the ends from appearing twice: stations 0, 0.3, 0.6 and 1 cut from 0.2 to
    /// 0.6 give 0.2, 0.3, 0.6.
    /// </summary>
    static float[] Rows(Loft loft, float from, float to, IEnumerable<float> extra) =>
        [from, .. loft.Stations.Concat(extra).Where(at => at > from && at < to).Distinct().Order(), to];

    void OnEach(Loft loft, Action draw)
    {
        if (loft.IsPaired)
            BothSides(draw);
        else
            draw();
    }

    void Band(Loft loft, Contour from, Contour to, Contour ease, Stripe band, float end)
    {
        // Reaches to the outermost points of both edges, and the clamp below trims each angle to
        // its own.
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
                // Rows beyond a slanting edge collapse onto it: where `from` is 0.3, rows at 0.2
                // and 0.25 both land on 0.3, and `Sheet` skips the triangles left without area.
                // `from` must not pass `to` at any angle.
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
                // Row 0 is shaded by 0.35 * 0.4 = 0.14 and row 1 by 0.49, so the hem darkens
                // inwards.
                var rim = StitchOn(loft, edge.Around(angle), angle, ease, paint.Shaded(HemShade * (row + 0.4f)));
                // The inner row ends at a lift of -0.002 instead of at the ease, which closes the
                // gap between cloth and skin.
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
        // An even ease needs no tilt. A zero `along` also keeps the plain normal, as its squared
        // length is divided by next.
        var along = swell == 0 ? default : loft.Point(station + Step, angle) - loft.Point(station - Step, angle);
        // With a swell of 0.01 over a length of 0.04 the normal leans back by a slope of 0.25,
        // about 14 degrees.
        var facing = along == default ? normal : (normal - along * (swell / along.LengthSquared())).Normalized;
        return new(point + normal * gap, paint, loft.Skin(station, point), facing)
        {
            CoveredBy = CoveredBy(loft, station, angle, gap),
        };
    }
}

/*
 * Dresses an avatar's feet through Patterns, a table from style name to an action on a Tailor. An
 * action lays cloth over the foot and leg lofts and then calls Sole, which builds a slab from the
 * foot's own stations; Boots and Heels go on to call Heel for the post. Leg positions grow towards
 * the ankle, so a smaller collar or top makes a taller shoe. The drawing code takes its heel
 * height from t.Figure.Heel and does not read HeelHeights.
 */
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

static class Footwear
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Trainers"] = t => Trainers(t, collar: 1.97f),
        ["High Tops"] = t => Trainers(t, collar: 1.76f),
        ["Sandals"] = Sandals,
        ["Loafers"] = Loafers,
        ["Boots"] = t => Boots(t, top: 1.66f),
        ["Knee Boots"] = t => Boots(t, top: 1.14f),
        ["Heels"] = Heels,
    };

    /// <summary>
    /// The keys have to match names in Patterns. Boots has no entry although it shares a method
    /// with Knee Boots, which is why that method must cope with a flat figure.
    /// </summary>
    public static readonly Dictionary<string, float> HeelHeights = new() { ["Heels"] = 0.05f, ["Knee Boots"] = 0.03f };

    static void Trainers(Tailor t, float collar)
    {
        var trim = Against(t.Dye);
        t.Cloth(t.Foot, t.Foot.Start, t.Foot.End, 0.009f, t.Dye, new Stripe(0.135f, Cream));
        t.Cloth(t.Leg, collar, t.Leg.End, 0.009f, trim, new Stripe(collar + 0.04f, t.Dye));
        // The laces cover 0.045 to 0.055, 0.068 to 0.078 and 0.091 to 0.101, and at 0.012 they
        // stand clear of the upper at 0.009.
        foreach (var lace in (float[])[0.045f, 0.068f, 0.091f])
            t.Panel(t.Foot, lace, lace + 0.01f, -26, 26, 0.012f, trim);
        Sole(t, 0.024f, 0.013f, Cream);
    }

    static void Sandals(Tailor t)
    {
        t.Cloth(t.Foot, 0.095f, 0.13f, 0.004f, t.Dye);
        t.Cloth(t.Foot, 0.04f, 0.065f, 0.004f, t.Dye);
        t.Cloth(t.Leg, 1.97f, 2.02f, 0.004f, t.Dye);
        Sole(t, 0.012f, 0.007f, Color.Hex(0xC89A62));
    }

    static void Loafers(Tailor t)
    {
        t.Cloth(t.Foot, t.Foot.Start, t.Foot.End, 0.005f, t.Dye with { Gloss = 0.55f });
        t.Panel(t.Foot, 0.07f, 0.09f, -50, 50, 0.008f, t.Dye.Shaded(0.3f));
        t.Panel(t.Foot, 0.074f, 0.086f, -16, 16, 0.011f, Gold);
        Sole(t, 0.013f, 0.008f, Leather.Shaded(0.4f));
    }

    static void Boots(Tailor t, float top)
    {
        var hide = t.Dye with { Gloss = 0.35f };
        // Whatever covers the leg at 1.7 decides whether the shaft is tucked in, so trousers must
        // already count in Outermost by now. A tucked shaft ignores top and stays close to the
        // leg; otherwise a darker cuff runs from top to top + 0.09.
        var isUnderTrousers = t.Outermost(t.Leg, 1.7f) > 0.005f;
        t.Cloth(t.Foot, t.Foot.Start, t.Foot.End, 0.01f, hide);
        if (isUnderTrousers)
            t.Cloth(t.Leg, 1.72f, t.Leg.End, [(1.85f, 0.006f), (2, 0.011f)], hide);
        else
            t.Cloth(
                t.Leg,
                top,
                t.Leg.End,
                [(top + 0.08f, 0.016f), (top + 0.1f, 0.011f)],
                hide.Shaded(0.22f),
                new Stripe(top + 0.09f, hide)
            );
        Sole(t, t.Figure.Heel > 0 ? 0.012f : 0.026f, 0.014f, Charcoal);
        Heel(t, 0.024f, Charcoal);
    }

    static void Heels(Tailor t)
    {
        var patent = t.Dye with { Gloss = 0.8f };
        t.Cloth(t.Foot, 0.095f, t.Foot.End, 0.004f, patent);
        t.Cloth(t.Foot, t.Foot.Start, -0.03f, 0.004f, patent);
        t.Cloth(t.Leg, 1.95f, 1.99f, 0.004f, patent);
        Sole(t, 0.022f, 0.004f, patent);
        Heel(t, 0.008f, patent);
    }

    static void Heel(Tailor t, float tipRadius, Paint paint)
    {
        // A flat figure gets no post, so Boots can call this without a test of its own.
        var (figure, ankle) = (t.Figure, t.Figure[Bone.RightFoot]);
        if (figure.Heel == 0)
            return;
        // The post is 0.006 taller than the heel, so its upper end sinks into the sole and leaves
        // no gap.
        var post = Shape
            .Cone(tipRadius, 0.027f, figure.Heel + 0.006f, 8)
            .Grounded()
            .At(ankle.X, figure.Floor, ankle.Z - 0.024f);
        t.BothSides(() => t.Add(post.In(paint), Skinning.To(Bone.RightFoot)));
    }

    /// <summary>A slab that follows the outline of the foot, up one side and back down the other.</summary>
    static void Sole(Tailor t, float thickness, float welt, Paint paint)
    {
        var stations = t.Foot.Stations;
        // The two end stations are shared by both sides and counted once. Five stations give 8
        // columns: 0 to 4 go up the outside, then 5, 6 and 7 return by stations 3, 2 and 1.
        var columns = stations.Length * 2 - 2;
        t.BothSides(() =>
            t.Sheet(
                columns,
                4,
                isRing: true,
                (column, row) =>
                {
                    var isOuter = column < stations.Length;
                    var station = stations[isOuter ? column : columns - column];
                    var edge = t.Foot.Point(station, isOuter ? 90 : 270, welt);
                    // Rows 0 and 3 lie on the foot's middle line and rows 1 and 2 on its edge, so
                    // the four rows make the underside, the wall and the top.
                    var x = row is 0 or 3 ? t.Figure[Bone.RightFoot].X : edge.X;
                    var point = new Vector3(x, t.Figure.SoleHeight(station) + (row < 2 ? 0 : thickness), edge.Z);
                    return new(point, row == 0 ? paint.Shaded(0.3f) : paint, t.Foot.Skin(station, point));
                }
            )
        );
    }
}

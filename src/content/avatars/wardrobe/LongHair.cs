/*
 * Builds the longer hairstyles from a Barber's strokes, with Barber.Style turning each method into
 * the action on a Tailor that the table needs. A style first lays a cap over the scalp, directly
 * or through Loose, and then adds a fringe, falls, tails or ropes on top. Points mostly come from
 * b.At, given azimuth, elevation and distance from the head, where azimuth 0 is the forehead and
 * 180 the back. Work inside BothSides is done for both halves, so lopsided parts are kept outside
 * it.
 */
namespace Halvenor.Content;

static class LongHair
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Bob"] = Barber.Style(Bob),
        ["Long Waves"] = Barber.Style(LongWaves),
        ["Sleek Fringe"] = Barber.Style(SleekFringe),
        ["Ponytail"] = Barber.Style(Ponytail),
        ["Pigtails"] = Barber.Style(Pigtails),
        ["Space Buns"] = Barber.Style(SpaceBuns),
        ["Side Braid"] = Barber.Style(SideBraid),
        ["Locs"] = Barber.Style(Locs),
    };

    static void Bob(Barber b)
    {
        Loose(b, 0.135f, [(0.5f, 0.006f), (1, -0.022f)]);
        SweptFringe(b);
    }

    static void LongWaves(Barber b)
    {
        // Falls are 0.2 long near the face and lengthen to 0.33 towards the back. The swing goes
        // out, in and out again, which makes the waves.
        Loose(b, [(70, 0.2f), (100, 0.2f), (140, 0.33f)], [(0.2f, 0), (0.4f, 0.024f), (0.7f, 0.004f), (1, 0.026f)]);
        Curtains(b);
    }

    static void SleekFringe(Barber b)
    {
        Loose(b, [(70, 0.2f), (100, 0.2f), (140, 0.36f)], [(0.5f, -0.004f), (1, 0)]);
        BluntFringe(b);
    }

    static void Ponytail(Barber b)
    {
        b.Cap(0.011f, grooves: 1);
        SweptFringe(b);
        // The tie and the tail's points are all offsets from this root, so moving it carries the
        // whole ponytail along.
        var root = b.Over(0, 138, 0.012f);
        b.Tie(root + new Vector3(0, 0.004f, -0.006f), 0.028f);
        b.Tail(
            0.052f,
            root,
            root + new Vector3(0, 0.035f, -0.06f),
            root + new Vector3(0, -0.04f, -0.105f),
            root + new Vector3(0, -0.17f, -0.085f),
            root + new Vector3(0, -0.3f, -0.095f)
        );
    }

    static void Pigtails(Barber b)
    {
        b.Cap(0.011f, grooves: 1);
        BluntFringe(b);
        b.BothSides(() =>
        {
            // The tail's offsets first lead away from the head and then down, so the hair clears
            // the ear before it drops.
            var root = b.At(105, 26, 0.012f);
            b.Tie(root, 0.026f);
            b.Tail(
                0.042f,
                root,
                root + new Vector3(0.05f, 0.012f, -0.008f),
                root + new Vector3(0.08f, -0.06f, -0.012f),
                root + new Vector3(0.062f, -0.15f, -0.01f),
                root + new Vector3(0.085f, -0.225f, 0)
            );
        });
    }

    static void SpaceBuns(Barber b)
    {
        b.Cap(0.011f, grooves: 1);
        Curtains(b);
        b.BothSides(() =>
        {
            // The bun's centre is 0.046 out and its radius 0.05, so it sinks 0.004 into the head.
            // The tie covers the join.
            b.Tie(b.At(95, 50, 0.008f), 0.036f);
            b.Ball(b.At(95, 50, 0.046f), 0.05f, sides: 10);
        });
    }

    static void SideBraid(Barber b)
    {
        b.Cap(0.013f, grooves: 1);
        SweptFringe(b);
        // The braid hangs on the negative side alone. It leaves the scalp behind the ear, and the
        // later points are plain head-space positions that bring it forward as it falls.
        var braid = Outline.Spline(
            [
                b.At(-118, -14, 0.006f),
                new(-0.112f, -0.12f, 0),
                new(-0.098f, -0.2f, 0.075f),
                new(-0.08f, -0.31f, 0.125f),
            ],
            3
        );
        // Odd balls are shifted 0.012 sideways to suggest plaiting, and each is 0.0014 smaller
        // than the last. The radius stays above zero for up to 25 points, which limits how finely
        // the spline can be divided.
        foreach (var (i, point) in braid.Index())
            b.Ball(point + new Vector3(i % 2 * 0.012f, 0, 0), 0.034f - i * 0.0014f, sides: 9);
        b.Tie(braid[^1] + new Vector3(0.005f, -0.022f, 0.004f), 0.015f);
        b.Tail(0.02f, braid[^1] + new Vector3(0.005f, -0.02f, 0.004f), braid[^1] + new Vector3(0, -0.1f, 0.012f));
    }

    static void Locs(Barber b)
    {
        b.Cap(0.012f);
        b.BothSides(() =>
        {
            // Nine locs to a side, from 62 to 174 degrees.
            for (var azimuth = 62; azimuth < 180; azimuth += 14)
            {
                var level = b.At(azimuth, 0, 0.022f);
                // The end is pushed 6 per cent outwards and then dropped, further towards the
                // back: 0.131 at 62 degrees and 0.187 at 174, before the hashed part that makes
                // the tips uneven.
                var end = level * 1.06f + Vector3.Down * (0.1f + azimuth * 0.0005f + Maths.Hash(azimuth) * 0.04f);
                b.Rope(
                    0.0165f,
                    b.At(azimuth - 20, 80, 0.012f),
                    b.At(azimuth - 4, 54, 0.026f),
                    b.At(azimuth, 26, 0.026f),
                    level,
                    end
                );
            }
            // These two ropes cover the front, which the loop leaves bare below 62 degrees.
            b.Rope(0.016f, b.At(4, 42, 0.004f), b.At(26, 42, 0.026f), b.At(48, 20, 0.022f), b.At(56, -18, 0.018f));
            b.Rope(0.016f, b.At(4, 60, 0.008f), b.At(34, 55, 0.028f), b.At(56, 30, 0.032f));
        });
    }

    static void Loose(Barber b, Contour length, Contour swing)
    {
        b.Cap(0.01f);
        b.BothSides(() =>
        {
            // Places six falls a side, from 72 to 172 degrees, so the length contour should give
            // sensible values over that range.
            for (var azimuth = 72; azimuth < 180; azimuth += 20)
                b.Fall(azimuth, length[azimuth], swing);
        });
    }

    static void SweptFringe(Barber b)
    {
        // Two locks cross the forehead from the positive side to the negative, and the third fills
        // the side they leave. The roots lie closer to the scalp than the middles, which gives the
        // sweep its lift.
        b.Lock(0.036f, b.At(34, 58, 0.008f), b.At(4, 42, 0.02f), b.At(-34, 25, 0.015f), b.At(-66, -6, 0.01f));
        b.Lock(0.038f, b.At(40, 72, 0.008f), b.At(-14, 62, 0.024f), b.At(-50, 38, 0.022f), b.At(-72, 6, 0.016f));
        b.Lock(0.032f, b.At(34, 60, 0.008f), b.At(48, 38, 0.02f), b.At(62, 12, 0.015f), b.At(70, -16, 0.008f));
    }

    static void Curtains(Barber b) =>
        b.BothSides(() =>
        {
            // Both locks start within 4 degrees of the middle, so the mirrored pairs meet in a
            // centre parting.
            b.Lock(0.031f, b.At(2, 56, 0.008f), b.At(24, 39, 0.021f), b.At(50, 16, 0.016f), b.At(66, -24, 0.012f));
            b.Lock(0.034f, b.At(4, 76, 0.008f), b.At(40, 55, 0.022f), b.At(64, 16, 0.019f));
        });

    static void BluntFringe(Barber b)
    {
        // Seven slabs from temple to temple. The squared term lowers the tips towards the sides,
        // from 15 degrees in the middle to about 3.3 at 54.
        for (var azimuth = -54; azimuth <= 54; azimuth += 18)
            b.Slab(
                0.026f,
                b.At(azimuth, 80, 0.01f),
                b.At(azimuth, 56, 0.02f),
                b.At(azimuth, 34, 0.019f),
                b.At(azimuth, 15 - azimuth * azimuth * 0.004f, 0.008f)
            );
    }
}

/*
 * Maps trinket names to recipes for neckwear and nails. Most neckwear asks Clearance how far the
 * clothing stands out and adds its own small lift, so it rests on whatever is worn. Loop supplies
 * half of a neckline curve, and BothSides completes it for Pendant, Beads and Bandana. Nails works
 * in the space of the hand instead, and depends on BareBody for finger positions and skinning.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

/// <summary>What is worn round the neck, over any clothes, and on the nails.</summary>
static class Trinkets
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Bandana"] = Bandana,
        ["Bow Tie"] = t => t.Pin(t.Torso, 1.405f, 0, Clearance(t) + 0.014f, Bow(0.038f, t.Dye)),
        ["Winter Scarf"] = WinterScarf,
        ["Beads"] = Beads,
        ["Gold Chain"] = t =>
            Pendant(
                t,
                1.31f,
                0.0055f,
                Gold,
                Shape.Sphere(0.016f, 6).Scaled(1, 1.2f, 0.5f).In(t.Dye with { Gloss = 0.9f })
            ),
        [Wardrobe.VetoMale] = t => Pendant(t, 1.25f, 0.011f, Scarlet, VetoMedal),
        [Wardrobe.VetoFemale] = t => Pendant(t, 1.29f, 0.007f, Gold, VetoMedal.Scaled(0.85f).At(0, 0, 0.012f)),
        ["Nail Polish"] = t => Nails(t, 0.0085f),
        ["Long Nails"] = t => Nails(t, 0.017f),
    };

    /// <summary>
    /// The letter is set 0.007 forward to stand proud of the disc, which is pitched by 90 degrees
    /// to face front. The final offset hangs the whole medal below the point where it is pinned.
    /// </summary>
    static Shape VetoMedal =>
        Shape
            .Group(
                Shape
                    .Polygon([
                        new(-0.028f, 0.024f),
                        new(-0.008f, -0.03f),
                        new(0.008f, -0.03f),
                        new(0.028f, 0.024f),
                        new(0.012f, 0.024f),
                        new(0, -0.012f),
                        new(-0.012f, 0.024f),
                    ])
                    .At(0, 0, 0.007f)
                    .In(Navy),
                Shape.Cylinder(0.05f, 0.012f, 0.004f).Turned(pitch: 90).In(Gold with { Glow = 0.45f })
            )
            .At(0, -0.035f, 0.018f);

    /// <summary>
    /// Takes the greater of two chest heights, so one lift clears both: readings of 0.022 and 0.012
    /// give 0.026.
    /// </summary>
    static float Clearance(Tailor t) => MathF.Max(t.Outermost(t.Torso, 1.3f), t.Outermost(t.Torso, 1.39f)) + 0.004f;

    /// <summary>The right half of a loop round the neck that hangs to some height.</summary>
    static Vector2[] Loop(float lowest) =>
        [
            new(lowest, 0),
            new(float.Lerp(lowest, 1.4f, 0.5f), 17),
            new(1.408f, 42),
            new(1.424f, 90),
            new(1.428f, 135),
            new(1.428f, 180),
        ];

    /// <summary>
    /// The pendant sits 0.01 below the lowest point of the cord and 0.004 further out, so the cord
    /// passes behind it: a loop to 1.31 pins it at 1.30.
    /// </summary>
    static void Pendant(Tailor t, float height, float thickness, Paint cord, Shape pendant)
    {
        t.BothSides(() => t.Cord(Loop(height), Clearance(t), thickness, cord, 0.6f));
        t.Pin(t.Torso, height - 0.01f, 0, Clearance(t) + 0.004f, pendant);
    }

    static void Beads(Tailor t) =>
        t.BothSides(() =>
        {
            // The curve starts at the front, so taking ten points leaves out any beyond them
            // towards the back of the neck. Even indices get the dye and odd ones cream.
            foreach (var (i, at) in Outline.Spline(Loop(1.355f), 3).Index().Take(10))
            {
                var point = t.Torso.Point(at.X, at.Y, Clearance(t) + 0.002f);
                t.Blob(
                    point,
                    new(0.0095f),
                    (i % 2 == 0 ? t.Dye : Cream) with
                    {
                        Gloss = 0.7f,
                    },
                    Skinning.To(Bone.Spine1),
                    sides: 5
                );
            }
        });

    static void Bandana(Tailor t)
    {
        // Three rising lifts, 0.003, 0.006 and 0.011, put the cloth over the neck roll and the
        // flower over the cloth.
        t.BothSides(() => t.Cord(Loop(1.4f), Clearance(t) + 0.003f, 0.013f, t.Dye));
        t.Placket(1.3f, 1.41f, [(1.3f, 0), (1.39f, 26), (1.41f, 42)], Clearance(t) + 0.006f, t.Dye);
        t.Pin(t.Torso, 1.35f, 0, Clearance(t) + 0.011f, Flower(0.014f, Against(t.Dye)));
    }

    static void WinterScarf(Tailor t)
    {
        var lift = Clearance(t) + 0.008f;
        t.Add(
            Shape.Torus(0.07f, 0.03f, 12).Scaled(1.1f, 1.1f, 1).Turned(pitch: 14).At(0, 1.432f, 0.004f).In(t.Dye),
            Skinning.To(Bone.Spine1)
        );
        // One hanging end, deliberately not mirrored. The contrast tip starts at 1.17, above this
        // cord's end at 1.14, and is slightly wider and higher, so it sleeves over the join.
        t.Cord([new(1.41f, 30), new(1.32f, 22), new(1.24f, 22), new(1.14f, 24)], lift + 0.003f, 0.036f, t.Dye, 0.3f);
        t.Cord([new(1.17f, 24), new(1.12f, 24)], lift + 0.005f, 0.038f, Against(t.Dye), 0.32f);
    }

    static void Nails(Tailor t, float length) =>
        t.BothSides(() =>
            t.In(
                t.Figure.HandToBody,
                () =>
                {
                    for (var finger = 0; finger < BareBody.Fingers.Length; finger++)
                    {
                        // A longer nail moves its centre further down the finger, so the extra
                        // length goes mainly past the tip: the y offset is -0.0028 for length
                        // 0.0085 and -0.0096 for 0.017.
                        var bed = BareBody.OnFinger(finger, 0.82f) + new Vector3(0.0072f, 0.004f - length * 0.8f, 0);
                        t.Blob(
                            bed - Vector3.UnitX * length * 0.2f,
                            new(0.004f, length, 0.0068f),
                            t.Dye with
                            {
                                Gloss = 0.8f,
                            },
                            BareBody.FingerSkin(finger, bed),
                            sides: 5
                        );
                    }
                }
            )
        );
}

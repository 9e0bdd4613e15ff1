/*
 * Builds accessories as Shapes round the head's origin and hands them to OnHead. Beanie and Sun
 * Hat go through Don, which tips and places them, while Cap does its own fitting; both routes also
 * set HatLine on the tailor. Headphones and Crown leave that line alone. Glasses and earrings are
 * built for one side and mirrored, so their parts must be placed on the positive x side.
 */
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

/// <summary>Hats, glasses and earrings, modelled in the head's space.</summary>
static class Headwear
{
    public static readonly Dictionary<string, Action<Tailor>> Patterns = new()
    {
        ["Cap"] = Cap,
        ["Beanie"] = Beanie,
        ["Sun Hat"] = SunHat,
        ["Headphones"] = Headphones,
        ["Crown"] = Crown,
        ["Round Glasses"] = t => Glasses(t, Outline.Circle(0.036f, 18), 0.0026f),
        ["Square Glasses"] = t => Glasses(t, Outline.RoundedRect(0.074f, 0.056f, 0.014f, 2), 0.0038f),
        ["Cat-Eye Glasses"] = t => Glasses(t, CatEye, 0.0034f),
        ["Sunglasses"] = t => Glasses(t, Outline.RoundedRect(0.076f, 0.056f, 0.021f, 3), 0.0036f, isDark: true),
        ["Studs"] = t => Earrings(t, Shape.Sphere(0.0075f, 6).In(t.Dye with { Gloss = 0.8f })),
        ["Hoops"] = t =>
            Earrings(
                t,
                Shape.Group(
                    Shape.Sphere(0.006f, 6).At(0, -0.042f, 0).In(t.Dye),
                    Shape.Torus(0.021f, 0.003f, 10).Turned(pitch: 90).At(0, -0.02f, 0).In(Gold)
                )
            ),
    };

    /// <summary>
    /// Used both to place a hat and as its HatLine, so the two move together.
    /// </summary>
    const float BrimHeight = 0.052f;
    /// <summary>
    /// Dome, the beanie's band and the sun hat's ribbon take their size from this, which keeps them
    /// touching when it changes.
    /// </summary>
    const float BrimRadius = 0.136f;

    /// <summary>
    /// The raised corner at x = 0.046 is the outer one, since the lens is placed on the positive x
    /// side. The first point is not repeated at the end, because Glasses closes the loop itself.
    /// </summary>
    static Vector2[] CatEye =>
        [
            new(-0.034f, 0),
            new(-0.028f, 0.02f),
            new(0, 0.028f),
            new(0.046f, 0.036f),
            new(0.037f, 0),
            new(0.022f, -0.022f),
            new(0, -0.027f),
            new(-0.024f, -0.02f),
        ];

    /// <summary>
    /// A quarter arc of radius 1 is spun into a half ball and then scaled, so height changes
    /// without altering the fit at the brim.
    /// </summary>
    static Shape Dome(float height) =>
        Shape.Lathe(Outline.Arc(Vector2.Zero, 1, 0, 90, 6), 16).Scaled(BrimRadius, height, BrimRadius);

    /// <summary>Puts on a hat that is modelled with its brim at y = 0, tipped back off the brow.</summary>
    static void Don(Tailor t, params Shape[] parts)
    {
        // The tilt comes before the lift, so the hat turns about the centre of its own brim.
        // Lifting first would swing it backwards round the head's origin.
        t.HatLine = BrimHeight;
        t.OnHead(Shape.Group(parts).Scaled(1, 1, 1.05f).Turned(pitch: -12).At(0, BrimHeight, -0.004f));
    }

    /// <summary>
    /// A cap fits the head: its crown is the skull's own shape a little out from it, with the hair under it held just
    /// inside, so that it sits down on every hairstyle rather than riding on a cushion of hair.
    /// </summary>
    static void Cap(Tailor t)
    {
        // Must stay below CrownRoom, or hair would come through the cloth.
        const float HairRoom = 1.05f;
        const float CrownRoom = 1.085f;
        const float StarElevation = 42;
        var crown = HeadShape.Radii * CrownRoom;
        // Finds the angle at which the crown is as high as the brim, so the arc can begin there.
        // If crown.Y were 0.104, the sine would be 0.5 and the angle 30 degrees. A crown lower
        // than BrimHeight would give NaN.
        var brim = MathF.Asin(BrimHeight / crown.Y) * Maths.Rad2Deg;
        (t.HatLine, t.HatRoom) = (BrimHeight, HairRoom);
        // The peak is set 0.012 inside the crown's front so that no gap shows between them. The
        // star is placed by StarElevation on the same curved surface and tilted by the same angle,
        // so it lies flat on the cloth.
        t.OnHead(
            Shape
                .Group(
                    Shape
                        .Lathe(Outline.Arc(Vector2.Zero, 1, brim, 90, 7), 16)
                        .Scaled(crown.X, crown.Y, crown.Z)
                        .In(t.Dye),
                    Shape
                        .Sphere(0.1f, 12)
                        .Scaled(1.12f, 0.08f, 1)
                        .Turned(pitch: 24)
                        .At(0, BrimHeight + 0.002f, crown.Z * Maths.CosDeg(brim) - 0.012f)
                        .In(Against(t.Dye)),
                    Shape.Sphere(0.011f, 6).At(0, crown.Y, 0).In(Against(t.Dye)),
                    Star(0.026f, Against(t.Dye))
                        .Turned(pitch: -StarElevation)
                        .At(0, crown.Y * Maths.SinDeg(StarElevation), crown.Z * Maths.CosDeg(StarElevation) + 0.0015f)
                )
                .Turned(pitch: -12)
        );
    }

    /// <summary>
    /// The bobble's underside is at 0.148 - 0.032 = 0.116, below the dome's top at 0.128, so it
    /// looks sewn on.
    /// </summary>
    static void Beanie(Tailor t) =>
        Don(
            t,
            Dome(0.128f).In(t.Dye),
            Shape.Cylinder(BrimRadius + 0.007f, 0.046f, 0.01f, 16).At(0, 0.01f, 0).In(t.Dye.Shaded(0.15f)),
            Shape.Sphere(0.032f, 8).At(0, 0.148f, 0).In(Against(t.Dye))
        );

    static void SunHat(Tailor t)
    {
        // The straw colour is fixed, and the dye shows in the ribbon.
        Paint straw = Color.Hex(0xEFD08F);
        Don(
            t,
            Dome(0.112f).In(straw),
            Shape
                .Lathe(
                    [
                        new(0.11f, -0.002f),
                        new(0.245f, -0.024f),
                        new(0.248f, -0.017f),
                        new(0.18f, 0.002f),
                        new(0.12f, 0.008f),
                    ],
                    18
                )
                .In(straw),
            Shape.Cone(BrimRadius + 0.004f, BrimRadius - 0.003f, 0.03f, 16).At(0, 0.022f, 0).In(t.Dye)
        );
    }

    static void Headphones(Tailor t)
    {
        // Half an ellipse, lowered by 0.02 so that its ends come down to the ear cups.
        var band = Outline
            .Arc(Vector2.Zero, 1, 0, 180, 10)
            .Select(point => new Vector3(point.X * 0.156f, point.Y * 0.178f - 0.02f, 0));
        var cup = Shape.Group(
            Shape.Cylinder(0.046f, 0.03f, 0.012f, 10).In(Charcoal),
            Shape.Cylinder(0.038f, 0.03f, 0.012f, 10).At(0, -0.018f, 0).In(t.Dye)
        );
        t.OnHead(
            Shape.Group(
                Shape.Tube([.. band], 0.011f, 6).Scaled(1, 1, 1.6f).In(t.Dye),
                cup.Turned(roll: 90).At(0.136f, -0.03f, 0).MirroredX()
            )
        );
    }

    static void Crown(Tailor t)
    {
        // One spike with its bead, which Around repeats eight times. The spike's foot is at 0.036,
        // a little below the band's top at 0.04, so they join.
        var point = Shape.Group(
            Shape.Cone(0.03f, 0.004f, 0.06f, 4).Scaled(1, 1, 0.3f).At(0, 0.066f, 0).In(Gold),
            Shape.Sphere(0.011f, 6).At(0, 0.1f, 0).In(t.Dye with { Gloss = 0.9f })
        );
        var band = Shape.Lathe([new(0.098f, 0), new(0.104f, 0.04f), new(0.094f, 0.04f)], 16).In(Gold);
        t.OnHead(Shape.Group(band, point.At(0, 0, 0.098f).Around(8)).At(0, 0.1f, 0).Turned(pitch: -8));
    }

    /// <summary>How far a glasses' arm stands off the skin of the temple.</summary>
    const float TempleClearance = 0.0015f;

    static void Glasses(Tailor t, Vector2[] lens, float wire, bool isDark = false)
    {
        var frame = t.Dye with { Gloss = 0.5f };
        // The first point is added again to close the rim, so a lens needs at least one point. An
        // empty outline would throw here.
        var rim = Shape.Tube([.. lens.Append(lens[0]).Select(point => new Vector3(point, 0))], wire, 5).In(frame);
        var glint = Shape.Quad(0.007f, 0.04f).Turned(roll: 35).At(0.01f, 0.002f, 0.001f).In(Color.Hex(0x6F63B5));
        // Clear glasses have neither tint nor glint. The null goes straight into Shape.Group
        // below, so that call relies on null being accepted.
        var glass = isDark ? Shape.Group(glint, Shape.Polygon(lens).In(new Paint(Color.Hex(0x241C3D), 0.9f))) : null;
        var level = t.Head.Eye.Y + 0.003f;
        // The arm runs back from its hinge beside the lens along the side of the head, resting on it, to the ear.
        var hinge = new Vector3(0.086f, level + 0.01f, 0.12f);
        var arm = new List<Vector3> { hinge };
        foreach (var z in (ReadOnlySpan<float>)[0.09f, 0.06f, 0.03f, 0, -0.01f])
        {
            var y = level + 0.012f;
            // Follows the head but never comes further in than the hinge. With a wire of 0.0038, a
            // side at 0.07 gives 0.0753 and is held at 0.086, while one at 0.09 gives 0.0953 and
            // is kept.
            arm.Add(new(MathF.Max(t.Head.SideAt(y, z) + wire + TempleClearance, hinge.X), y, z));
        }
        // The bridge starts at x = 0, so the mirrored halves meet in the middle.
        var half = Shape.Group(
            Shape.Group(rim, glass).Turned(yaw: 12).At(0.051f, level, 0.127f),
            Shape.Tube(arm, wire, 4).In(frame),
            Shape.Rod(new(0, level + 0.008f, 0.136f), new(0.017f, level + 0.005f, 0.134f), wire, 4).In(frame)
        );
        t.OnHead(half.MirroredX());
    }

    /// <summary>
    /// The earring hangs from its own origin. It is offset in the ear's space first, then carried
    /// to the head's space, and mirrored last because the mirror plane belongs to the head.
    /// </summary>
    static void Earrings(Tailor t, Shape earring) =>
        t.OnHead(earring.At(0.006f, -0.023f, 0.008f).Transformed(t.Head.EarToHead).MirroredX());
}

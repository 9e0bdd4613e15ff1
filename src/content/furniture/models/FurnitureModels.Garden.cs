/*
 * Garden pieces and party props are composed here from the palette, with a few fixed colours for
 * embers and food. Round things are mostly made of equal wedges or arcs, repeated about the y axis
 * in alternate colours, so the count times the angle must come to 360 degrees and the count must
 * be even. The gift's box and lid are separate models that share GiftSize and Ribbon, and have to
 * keep matching. Planter and Bush take an argument that varies the result, and the same argument
 * gives the same shape.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureModels
{
    /// <summary>
    /// Width and depth of the box. The lid adds 0.08, an overhang of 4 cm on each side.
    /// </summary>
    public const float GiftSize = 0.9f;

    /// <summary>
    /// The ribbon stands 5 mm proud of the sides but stops 1 cm short of the top. The medal is 12
    /// mm out, to clear the ribbon too.
    /// </summary>
    public Shape GiftBox() =>
        Shape.Group(
            Block(GiftSize, 0.75f, GiftSize, colors.Fabric).Glossy(0.4f),
            Ribbon(GiftSize + 0.01f, 0.74f),
            Layered(Spot(0.25f, Gold), Spot(0.21f, colors.Dark)).At(0, 0.36f, GiftSize / 2 + 0.012f)
        );

    /// <summary>
    /// Modelled with its underside at y = 0, so it must be raised by the box's 0.75 to sit closed.
    /// Here the ribbon is taller than the lid, and so crosses its top as well.
    /// </summary>
    public Shape GiftLid() =>
        Shape.Group(
            Block(GiftSize + 0.08f, 0.18f, GiftSize + 0.08f, colors.Fabric.Lighter(0.15f)).Glossy(0.4f),
            Ribbon(GiftSize + 0.09f, 0.19f),
            Hoop(0.14f, 0.045f, Gold, 10)
                .OnEdge()
                .Scaled(1.3f, 0.8f, 1.6f)
                .Turned(roll: 25)
                .At(0.18f, 0.3f, 0)
                .MirroredX()
                .Glossy()
        );

    /// <summary>Its cords meet at the origin.</summary>
    public Shape Parachute()
    {
        // Out along the outer arc and back along one 2 cm smaller: a closed outline, which gives
        // the cloth an underside. The hem comes at about 1.5 up and 1.17 out, where the cords end;
        // change the radius or the lift of 1.3 and the cords must follow.
        Vector2[] canopy = [.. Outline.Arc(default, 1.2f, 10, 90, 4), .. Outline.Arc(default, 1.18f, 90, 10, 4)];
        return Shape.Repeat(
            8,
            i =>
                Shape
                    .Group(
                        Shape.Lathe(canopy, 2, 45).Painted(i % 2 == 0 ? colors.Accent : colors.Linen).Up(1.3f),
                        Bar(default, new(0, 1.5f, 1.17f), 0.01f, colors.Linen)
                    )
                    .Turned(yaw: i * 45)
        );
    }

    /// <summary>
    /// The pole, at 2.9, pokes 0.1 through the peak of the cloth.
    /// </summary>
    public Shape Parasol()
    {
        // Pairs of (radius, height): the underside, out to the hem, up its 0.1 edge, and back to
        // the peak.
        var cloth = Points((0, 2.3f), (1.25f, 2.2f), (1.25f, 2.3f), (0, 2.8f));
        return Shape.Group(
            Drum(0.25f, 0.08f, colors.Wood),
            Post(0.03f, 2.9f, colors.Metal, 6),
            Shape.Repeat(
                8,
                i => Shape.Lathe(cloth, 1, 45).Painted(i % 2 == 0 ? colors.Fabric : colors.Linen).Turned(yaw: i * 45)
            )
        );
    }

    /// <summary>
    /// Heights are stacked closely: embers at 0.92, grill bars from 0.93 to 0.95, and sausages of
    /// radius 0.04 centred at 0.98, so that they rest on the bars.
    /// </summary>
    public Shape Barbecue() =>
        Shape.Group(
            Bar(new(0, 0, 0.36f), new(0, 0.7f, 0.18f), 0.025f, Steel).Around(3),
            Spun(colors.Fabric, 14, (0, 0.55f), (0.3f, 0.62f), (0.43f, 0.8f), (0.45f, 0.95f), (0.41f, 0.95f)).Glossy(),
            Shape.Disc(0.42f, 14).Painted(Color.Hex(0xFF7A30)).Up(0.92f).Glowing(),
            Slat(0.03f, 0.02f, 0.62f, colors.Dark).InRow(7, new(0.09f, 0, 0)).Up(0.93f),
            Shape
                .Capsule(0.04f, 0.3f, 6)
                .Painted(Color.Hex(0xA8502E))
                .Turned(roll: 90)
                .InRow(3, new(0, 0, 0.14f))
                .Up(0.98f)
        );

    /// <summary>
    /// Five flowers to the metre, rounded down, starting 0.2 from one end. A length of 2 gives ten,
    /// from x = -0.8 to 0.8. A length of 1.5 gives seven, and the last stops at 0.465, short of
    /// 0.55. Scatter shifts them across the width.
    /// </summary>
    public Shape Planter(float length) =>
        Shape.Group(
            Block(length, 0.42f, 0.6f, colors.Wood),
            Block(length - 0.1f, 0.3f, 0.52f, colors.Foliage, 0.12f).Up(0.36f),
            Shape.Repeat(
                (int)(length * 5),
                i =>
                    Shape
                        .Sphere(0.07f, 5)
                        .Painted(colors.Assorted(i))
                        .At(
                            0.2f - length / 2 + (length - 0.4f) * (i / (length * 5 - 1)),
                            0.67f,
                            (Scatter(i) - 0.5f) * 0.36f
                        )
            )
        );

    /// <summary>
    /// One ball in the middle and two smaller ones 0.48 out. Turning comes after the offset, so it
    /// swings them round the centre: index 0 puts them at 150 and 300 degrees, index 1 at 200 and
    /// 350.
    /// </summary>
    public Shape Bush(int index) =>
        Shape.Repeat(
            3,
            i =>
                Shape
                    .Sphere(0.52f - i * 0.1f, 8)
                    .Painted(colors.Foliage.Lighter(i * 0.07f))
                    .At(0, 0.32f - i * 0.05f, i == 0 ? 0 : 0.48f)
                    .Turned(yaw: index * 50 + i * 150)
        );

    /// <summary>A gateway 3 m wide.</summary>
    public Shape Gateway() =>
        Shape.Group(
            Shape
                .Group(
                    Block(0.5f, 1.5f, 0.5f, colors.Wood, 0.05f),
                    Block(0.62f, 0.1f, 0.62f, colors.Top).Up(1.5f),
                    Emblem(0.34f).At(0, 1.1f, 0.256f).MirroredZ(),
                    decor.TableLamp().Scaled(1.4f).Up(1.6f)
                )
                .At(1.75f, 0, 0)
                .MirroredX()
        );

    /// <summary>
    /// Six arcs of 60 degrees close the ring.
    /// </summary>
    public Shape SwimRing() =>
        Shape
            .Repeat(6, i => Hoop(0.36f, 0.14f, i % 2 == 0 ? colors.Fabric : colors.Linen, 3, 60).Turned(yaw: i * 60))
            .Glossy();

    /// <summary>
    /// Quarter turns of one strip make a cross. The span must exceed the box it wraps, or the strip
    /// is hidden inside.
    /// </summary>
    Shape Ribbon(float span, float height) => Slat(0.16f, height, span, Gold).Around(4).Glossy();
}

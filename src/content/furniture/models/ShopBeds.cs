/*
 * Builds the beds for sale from fixed colours and simple solids, with no decor involved. Each
 * method returns one group with the head at -z and the foot at +z, and takes its bedding from
 * FurnitureModels so that the beds share it. Cloud and Royal also take the portrait's place from
 * there, replacing only its Z to suit their own headboards.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>The beds for sale, which look the same in every house.</summary>
public static class ShopBeds
{
    static readonly Color Gold = Color.Hex(0xF7C340);

    public static Shape Cloud()
    {
        var (white, sky) = (Color.Hex(0xFFFFFF), Color.Hex(0xDCEBFF));
        // Ordered from the outermost arch inwards: the radius shrinks by 0.085 a colour, from 0.7
        // to 0.36. A hoop is made level, so LaidFlat stands it up, and the yaw before it settles
        // which half forms the arch.
        uint[] rainbow = [0xFF6B7A, 0xFFB547, 0xFFE766, 0x6FDB8F, 0x64B5FF];
        return Shape.Group(
            Shape
                .Repeat(5, i => Ball(0.24f + i % 2 * 0.05f, i % 2 == 0 ? white : sky).At(0.56f, 0.24f, (i - 2) * 0.47f))
                .MirroredX(),
            Ball(0.33f, white).InRow(2, new(0.5f, 0, 0)).At(0, 0.3f, 1),
            Shape
                .Repeat(
                    rainbow.Length,
                    i =>
                        Hoop(0.7f - i * 0.085f, 0.055f, Color.Hex(rainbow[i]), 12, 180)
                            .Turned(yaw: 90)
                            .LaidFlat()
                            .At(0, 1.02f, -1.1f)
                )
                .Glowing(0.3f),
            Slat(1.1f, 0.9f, 0.08f, sky).At(0, 0.2f, -1.1f),
            Board(Outline.Circle(0.36f), 0.12f, Color.Hex(0xFFE766))
                .At(FurnitureModels.BedPortrait with { Z = -1.08f }),
            Shape
                .Group(Ball(0.27f, white).At(0.6f, 0.85f, -1.05f), Ball(0.24f, sky).At(0.62f, 0.5f, -1.05f))
                .MirroredX(),
            FurnitureModels.Bedding(white)
        );
    }

    public static Shape Racer()
    {
        var (red, tyre) = (Color.Hex(0xE8323C), Color.Hex(0x2A2836));
        // Rolled onto its side before it is raised by its radius, so that the tyre touches the
        // floor. The hub is 0.01 longer than the tyre is wide, or its end would be hidden.
        var wheel = Shape
            .Group(Drum(0.25f, 0.16f, tyre, 0.04f), Post(0.13f, 0.17f, Gold).Glossy())
            .Turned(roll: -90)
            .Up(0.25f);
        // The 24 patches form 3 rows of 8. Adding the row, i / 8, to the index shifts the colours
        // by one in each row: patch 0 is white and patch 8, right above it, is dark. Without it
        // the columns would be striped. They stand 0.006 in front of the headboard's face at
        // -1.03.
        return Shape.Group(
            Cushion(1.36f, 0.4f, 2.3f, red, 0.14f).Up(0.1f).Glossy(),
            Cushion(1.3f, 0.46f, 0.3f, red, 0.14f).At(0, 0.2f, 1.08f).Glossy(),
            Shape.Group(
                Ball(0.095f, Color.Hex(0xFFF2B0)).At(0.42f, 0.45f, 1.19f).Glowing().MirroredX(),
                Slat(0.5f, 0.14f, 0.04f, tyre).At(0, 0.34f, 1.22f)
            ),
            wheel.AtCorners(0.62f, 0.68f),
            Block(1.3f, 1.1f, 0.12f, red, 0.05f).At(0, 0.35f, -1.09f).Glossy(),
            Shape.Repeat(
                24,
                i =>
                    Patch(0.15f, 0.15f, (i + i / 8) % 2 == 0 ? Color.White : tyre)
                        .At((i % 8 - 3.5f) * 0.15f, 0.97f + i / 8 * 0.15f, -1.024f)
            ),
            Block(1.6f, 0.06f, 0.34f, tyre).Turned(10).At(0, 1.47f, -1.1f),
            FurnitureModels.Bedding(Color.White)
        );
    }

    public static Shape Royal()
    {
        var velvet = Color.Hex(0x7B3FC4);
        // The post ends at 2.1, where the rails begin; the ball reaches down to 2.21, inside the
        // rails' top at 2.23, so they join the two.
        var post = Shape
            .Group(
                Spun(Gold, 8, (0.08f, 0), (0.08f, 0.6f), (0.04f, 0.7f), (0.07f, 0.85f), (0.035f, 1), (0.035f, 2.1f)),
                Ball(0.09f, Gold).Up(2.3f)
            )
            .Glossy();
        // Half discs of radius 0.17 at steps of 0.34 hang edge to edge. The callers below take the
        // lift of 2.1 off again, because they raise rail and valance together.
        Shape Valance(int swags) =>
            Board(Outline.Arc(default, 0.17f, 180, 360, 5), 0.04f, velvet, 0).InRow(swags, new(0.34f, 0, 0)).Up(2.1f);
        // The side rails are turned before they are moved out to x = 0.68; the other way round,
        // the turn would swing them to the bed's ends.
        return Shape.Group(
            Block(1.4f, 0.3f, 2.2f, Gold).Up(0.1f).Glossy(),
            post.AtCorners(0.68f, 1.1f),
            Shape.Group(Block(1.44f, 0.13f, 0.1f, Gold), Valance(4).Up(-2.1f)).At(0, 2.1f, 1.1f).MirroredZ(),
            Shape
                .Group(Block(2.2f, 0.13f, 0.1f, Gold), Valance(6).Up(-2.1f))
                .Turned(yaw: 90)
                .At(0.68f, 2.1f, 0)
                .MirroredX(),
            Post(0.085f, 1.7f, velvet, 6).InRow(8, new(0.16f, 0, 0)).At(0, 0.4f, -1.11f),
            Board(Symmetric((0.2f, 0), (0.3f, 0.32f), (0.12f, 0.17f), (0, 0.4f)), 0.06f, Gold)
                .At(0, 2.22f, 1.1f)
                .Glossy(1),
            Board(Outline.Star(12, 0.38f, 0.3f), 0.03f, Gold, 0).At(FurnitureModels.BedPortrait with { Z = -1.02f }),
            FurnitureModels.Bedding(Color.Hex(0xFFF4DC))
        );
    }
}

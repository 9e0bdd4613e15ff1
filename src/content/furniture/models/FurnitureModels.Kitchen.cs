/*
 * Models kitchen and dining pieces, plus free-standing or wall items such as a clock and an easel
 * board. OnCounter is the shared path: Sink, Worktop and the two CounterWith methods give it
 * contents laid out from y = 0, and it builds Counter and lifts them to WorktopHeight. Cooker and
 * Island make their own bases but finish at that height, so their tops are level with the
 * counters. Vase, FruitBowl and Cocktail dress other pieces. In Spun profiles the pairs are radius
 * and height, starting at the foot.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureModels
{
    public const float TableHeight = 0.8f;

    /// <summary>
    /// Three tiers add up to WorktopHeight: 0.1 of plinth, WorktopHeight - 0.17 of cupboard and
    /// 0.07 of top. A change to one thickness has to be taken up by its neighbour's height or lift.
    /// </summary>
    public Shape Counter(float width, float depth = 0.7f) =>
        Shape.Group(
            Slat(width - 0.04f, 0.1f, depth - 0.12f, colors.Dark),
            Cupboard(width, WorktopHeight - 0.17f, depth - 0.04f).Up(0.1f),
            Block(width + 0.02f, 0.07f, depth + 0.06f, colors.Top, 0.015f).Up(WorktopHeight - 0.07f).Glossy(0.4f)
        );

    /// <summary>
    /// The water at 0.036 clears the 0.03 basin slab. Dishes are 0.035 thick and step up by 0.04,
    /// so the fifth ends at 0.195 above the worktop.
    /// </summary>
    public Shape Sink() =>
        OnCounter(
            1.6f,
            Block(0.86f, 0.03f, 0.54f, Steel, 0.012f).Glossy(),
            Water(0.74f, 0.42f, 0.08f).Up(0.036f),
            Suds(6, 0.28f, 0.13f, 0.07f).Up(0.05f),
            Tap().Scaled(1.3f).At(0, 0, -0.29f),
            Shape.Repeat(
                5,
                i => Taper(0.1f, 0.16f, 0.035f, colors.Assorted(i)).At(0.61f + Scatter(i) * 0.03f, i * 0.04f, 0.05f)
            ),
            Bottle(1).Scaled(0.8f).At(-0.6f, 0, -0.15f)
        );

    /// <summary>
    /// The dark top ends at WorktopHeight and sinks 0.01 into the body, leaving no gap. Rings are
    /// drawn upright, laid flat, then spread to the corners, with Relief holding them off the
    /// surface. The two pans stand almost over opposite rings, so move them together.
    /// </summary>
    public Shape Cooker() =>
        Shape.Group(
            Block(1.2f, WorktopHeight - 0.04f, 0.7f, colors.Fabric, 0.04f).Glossy(0.5f),
            Block(1.2f, 0.05f, 0.72f, colors.Dark).Up(WorktopHeight - 0.05f).Glossy(),
            Layered(
                    CrestDecal(0.9f, 0.5f, colors.Dark),
                    CrestDecal(0.76f, 0.36f, Color.Hex(0xFFA640)).Up(0.06f).Glowing(0.8f)
                )
                .At(0, 0.13f, 0.355f),
            Bar(new(-0.45f, 0.68f, 0.4f), new(0.45f, 0.68f, 0.4f), 0.02f, colors.Metal),
            Knob().InRow(5, new(0.2f, 0, 0)).At(0, 0.8f, 0.36f),
            Layered(Spot(0.13f, Color.Hex(0xFF6A3C)).Glowing(), Spot(0.09f, colors.Dark))
                .LaidFlat()
                .AtCorners(0.3f, 0.17f)
                .Up(WorktopHeight + Relief),
            Shape
                .Group(
                    Drum(0.17f, 0.22f, Steel, 0.02f, 12),
                    Taper(0.18f, 0.03f, 0.06f, colors.Accent).Up(0.22f),
                    Knob().Up(0.3f)
                )
                .At(0.3f, WorktopHeight, -0.15f)
                .Glossy(),
            Shape
                .Group(
                    Taper(0.14f, 0.18f, 0.05f, colors.Dark.Lighter(0.2f)),
                    Post(0.09f, 0.056f, Color.White),
                    Ball(0.04f, Gold).Up(0.05f),
                    Bar(new(0, 0.04f, 0.15f), new(-0.12f, 0.07f, 0.36f), 0.02f, colors.Wood)
                )
                .At(-0.3f, WorktopHeight, 0.15f)
        );

    /// <summary>
    /// The bowl's profile climbs the outside, steps in from radius 0.2 to 0.17 for a rim, then
    /// drops to 0.1 at the centre, which gives it a hollow. Balls are placed by their centres, so
    /// radius 0.07 at y = 0.1 dips 0.01 into the 0.04 board.
    /// </summary>
    public Shape Worktop() =>
        OnCounter(
            1.6f,
            Block(0.62f, 0.04f, 0.4f, Color.Hex(0xD9A866)).At(0, 0, 0.1f),
            Ball(0.07f, Color.Hex(0xEE4338)).InRow(2, new(0.13f, 0, 0.08f)).At(0.14f, 0.1f, 0.06f).Glossy(),
            Taper(0.04f, 0.008f, 0.28f, Color.Hex(0xFF8A2B), 6).Turned(90, -60).At(-0.02f, 0.08f, 0.12f),
            Ball(0.12f, Color.Hex(0x8CCB4E)).At(-0.52f, 0.11f, 0),
            Shape
                .Group(
                    Spun(colors.Accent, 12, (0.08f, 0), (0.18f, 0.08f), (0.2f, 0.17f), (0.17f, 0.17f), (0, 0.1f)),
                    Bar(new(0, 0.1f, 0), new(0.14f, 0.38f, -0.05f), 0.014f, colors.Wood)
                )
                .At(0.55f, 0, -0.05f)
        );

    /// <summary>
    /// The dark band reaches z = 0.375 against the body's 0.37, so it shows as a seam between two
    /// doors. The handles keep clear of it, one ending at 1.2 and the other starting at 1.42.
    /// </summary>
    public Shape Fridge() =>
        Shape.Group(
            Soft(1, 2.05f, 0.74f, colors.Accent).Glossy(),
            Slat(1.005f, 0.025f, 0.6f, colors.Dark).At(0, 1.3f, 0.075f),
            Shape
                .Group(
                    Block(0.05f, 0.5f, 0.07f, colors.Metal).Up(0.7f),
                    Block(0.05f, 0.3f, 0.07f, colors.Metal).Up(1.42f)
                )
                .At(0.34f, 0, 0.39f)
                .Glossy(),
            Emblem(0.26f).At(-0.1f, 1.68f, 0.375f),
            Shape.Repeat(
                3,
                i =>
                    Patch(0.16f, 0.2f, colors.Assorted(i + 2))
                        .Turned(roll: i * 11 - 10)
                        .At(-0.22f + i * 0.15f, 1.02f - i % 2 * 0.24f, 0.376f)
            )
        );

    /// <summary>
    /// The slabs follow WorktopHeight, but the cupboard's top is fixed at 0.11 + 0.76 = 0.87, so a
    /// new WorktopHeight needs a new cupboard height as well.
    /// </summary>
    public Shape Island() =>
        Shape.Group(
            Slat(2.8f, 0.12f, 0.76f, colors.Lamplight).Glowing(0.8f),
            Cupboard(2.8f, 0.76f, 0.8f).Up(0.11f),
            Slab(3.3f, 0.08f, 1.15f, colors.Wood).Up(WorktopHeight - 0.1f),
            Slab(3.18f, 0.04f, 1.03f, colors.Top).Up(WorktopHeight - 0.04f).Glossy(0.4f),
            Shape
                .Group(
                    FruitBowl().At(0.85f, 0, 0),
                    Shape.Repeat(4, i => Bottle(i).At(-1.15f + i * 0.16f, 0, -0.15f + i % 2 * 0.1f)),
                    Shape.Repeat(3, i => Cocktail(i).At(-0.3f + i * 0.24f, 0, 0.2f - i % 2 * 0.14f))
                )
                .Up(WorktopHeight)
        );

    /// <summary>
    /// The upper slab starts 0.03 below TableHeight and is 0.03 thick, so the vase stands exactly
    /// at 0.8. The legs end 0.02 inside the wooden slab, which hides their tips.
    /// </summary>
    public Shape DiningTable() =>
        Shape.Group(
            decor.Leg(TableHeight - 0.07f).Scaled(1.5f, 1, 1.5f).AtCorners(0.8f, 0.33f),
            Slab(2.2f, 0.07f, 1.1f, colors.Wood).Up(TableHeight - 0.09f),
            Slab(2.14f, 0.03f, 1.04f, colors.Top).Up(TableHeight - 0.03f).Glossy(0.3f),
            Vase().Up(TableHeight)
        );

    /// <summary>
    /// Stems lean toward +z and are turned afterwards, so yaws of 0, 95, 190 and 285 degrees fan
    /// them round the neck. Stem and flower share the i * 0.03 rise; keep the two terms equal or
    /// they part.
    /// </summary>
    public Shape Vase() =>
        Shape.Group(
            Spun(colors.Contrast, 8, (0.05f, 0), (0.1f, 0.1f), (0.04f, 0.22f), (0.06f, 0.26f)).Glossy(),
            Shape.Repeat(
                4,
                i =>
                    Shape
                        .Group(
                            Bar(new(0, 0.2f, 0), new(0, 0.42f + i * 0.03f, 0.1f), 0.008f, colors.Foliage),
                            Ball(0.055f, colors.Assorted(i * 3)).At(0, 0.44f + i * 0.03f, 0.1f)
                        )
                        .Turned(yaw: i * 95)
            )
        );

    /// <summary>One of the heaps that sweeping shrinks.</summary>
    public Shape DustHeap(int index) =>
        Shape.Group(
            Spun(Color.Hex(0xA2948C), 8, (0.24f, 0), (0.13f, 0.07f), (0, 0.1f)).Scaled(1, 1, 0.75f),
            Shape.Repeat(
                4,
                i =>
                    Slat(0.07f, 0.025f, 0.05f, colors.Assorted(i + index))
                        .At(0, 0.01f, 0.18f + Scatter(i, index) * 0.14f)
                        .Turned(yaw: i * 100 + index * 40)
            )
        );

    /// <summary>A dustpan and a pedal bin, beside the floor to be swept.</summary>
    public Shape DustyFloor() =>
        Shape
            .Group(
                Taper(0.17f, 0.2f, 0.5f, Steel, 12).Glossy(),
                Spun(colors.Fabric, 12, (0.21f, 0.5f), (0.18f, 0.58f), (0, 0.62f)).Glossy(),
                Shape
                    .Group(
                        Slat(0.3f, 0.02f, 0.26f, colors.Accent),
                        Slat(0.3f, 0.08f, 0.03f, colors.Accent).At(0, 0, -0.13f),
                        Bar(new(0, 0.06f, -0.13f), new(0, 0.1f, -0.3f), 0.02f, colors.Accent)
                    )
                    .Turned(yaw: -40)
                    .At(0, 0, 0.48f)
            )
            .At(0.85f, 0, -0.2f);

    /// <summary>A written board on an easel.</summary>
    public Shape HouseRules()
    {
        // Bars of 0.42, 0.35 and 0.28 shift by half of what they lose, which keeps their +x ends
        // in line at 0.19; for i = 1 that is 0.015 + 0.175.
        var line = (int i) =>
            Shape.Group(
                Spot(0.028f, colors.Assorted(i % 3)).At(0.25f, 0, 0),
                Patch(0.42f - i % 3 * 0.07f, 0.03f, colors.Dark.Lighter(0.3f)).At(-0.02f + i % 3 * 0.035f, 0, 0)
            );
        var board = Shape.Group(
            CrestBoard(0.88f, 1.2f, 0.05f, colors.Wood),
            Layered(
                    CrestDecal(0.76f, 1.06f, colors.Linen).Up(0.06f),
                    Shape.Group(Emblem(0.22f).Up(0.86f), Shape.Repeat(5, i => line(i).Up(0.66f - i * 0.12f)))
                )
                .At(0, 0, 0.03f)
        );
        // The front legs run back 0.28 over a rise of 1.4, about 11 degrees, and the board is
        // tilted to match so that it lies along them.
        return Shape.Group(
            Bar(new(0.38f, 0, 0.2f), new(0.2f, 1.4f, -0.08f), 0.03f, colors.Wood).MirroredX(),
            Bar(new(0, 0, -0.35f), new(0, 1.4f, -0.1f), 0.03f, colors.Wood),
            board.Turned(-11).At(0, 0.6f, 0.14f)
        );
    }

    /// <summary>
    /// Marks are raised to radius 0.26 before the roll, so they swing round the centre in steps of
    /// 30 degrees. Marks 0, 3, 6 and 9 are twice as long.
    /// </summary>
    public Shape ClockFace() =>
        Shape.Group(
            Drum(0.38f, 0.08f, colors.Fabric, 0.02f, 20).OnEdge(),
            Layered(
                    Spot(0.32f, colors.Linen),
                    Shape.Repeat(
                        12,
                        i => Patch(0.025f, i % 3 == 0 ? 0.08f : 0.04f, colors.Dark).Up(0.26f).Turned(roll: i * 30)
                    )
                )
                .At(0, 0, 0.085f)
        );

    /// <summary>
    /// The origin is the pivot: the tail ends 0.04 below it and the tip lies at length, so a roll
    /// about the origin sweeps the hand. Width halves toward the tip.
    /// </summary>
    public Shape ClockHand(float length, float width) =>
        Decal(Symmetric((width / 2, -0.04f), (width / 4, length)), colors.Dark);

    /// <summary>Two doors, hung with their underside at y = 0.</summary>
    public Shape WallCupboard() => Cupboard(1.1f, 0.75f, 0.34f).At(0, 0, 0.17f);

    /// <summary>
    /// The turn of 45 degrees brings the four-sided taper's flat faces to the front, and has to
    /// come before z is halved or the square would skew. Its foot is then about 1.13 by 0.57, just
    /// inside the wooden rim, and half the rim's depth, 0.29, puts the back at z = 0.
    /// </summary>
    public Shape CookerHood() =>
        Shape
            .Group(
                Taper(0.8f, 0.3f, 0.45f, colors.Metal, 4).Turned(yaw: 45).Scaled(1, 1, 0.5f),
                Slat(0.42f, 0.9f, 0.24f, colors.Metal).Up(0.42f),
                Slat(1.16f, 0.07f, 0.58f, colors.Wood).Up(-0.06f)
            )
            .At(0, 0, 0.29f);

    public Shape CounterWithKettle(float width) =>
        OnCounter(
            width,
            Spun(colors.Contrast, 10, (0.14f, 0), (0.15f, 0.08f), (0.08f, 0.24f), (0, 0.26f)).Glossy(),
            Sprig(0.035f, colors.Contrast, new(0.1f, 0.08f, 0), new(0.24f, 0.24f, 0)),
            Hoop(0.1f, 0.015f, colors.Dark, 6, 180).Turned(yaw: 90).LaidFlat().Up(0.22f)
        );

    /// <summary>
    /// Jar and lid use the same height term, which puts the lids at 0.16, 0.21 and 0.26; i - 1
    /// centres the row.
    /// </summary>
    public Shape CounterWithJars(float width) =>
        OnCounter(
            width,
            Shape.Repeat(
                3,
                i =>
                    Shape
                        .Group(
                            Post(0.08f, 0.16f + i * 0.05f, colors.Assorted(i)),
                            Post(0.085f, 0.03f, colors.Metal).Up(0.16f + i * 0.05f)
                        )
                        .At((i - 1) * 0.2f, 0, -0.12f)
            )
        );

    /// <summary>
    /// Counter's default depth of 0.7 applies, so contents have about 0.35 of room either side of z
    /// = 0.
    /// </summary>
    Shape OnCounter(float width, params Shape[] things) =>
        Shape.Group(Counter(width), Shape.Group(things).Up(WorktopHeight));

    Shape FruitBowl()
    {
        uint[] fruit = [0xF04438, 0xFFA52E, 0x9BD24A, 0xFFD83E];
        // Three fruits sit 0.11 out at yaws 0, 120 and 240, and the fourth rests on them in the
        // middle. A fifth would turn 480 degrees and land on the second, so a longer list needs a
        // new layout.
        return Shape.Group(
            Spun(colors.Fabric, 12, (0.1f, 0), (0.24f, 0.07f), (0.28f, 0.14f), (0, 0.08f)).Glossy(),
            Shape.Repeat(
                fruit.Length,
                i =>
                    Ball(0.085f, Color.Hex(fruit[i]))
                        .At(0, i == 3 ? 0.26f : 0.16f, i == 3 ? 0 : 0.11f)
                        .Turned(yaw: i * 120)
            )
        );
    }

    /// <summary>
    /// The drink begins at 0.11 with radius 0.01, exactly where the stem's profile stops.
    /// </summary>
    Shape Cocktail(int index) =>
        Shape.Group(
            Spun(Glass, 7, (0.05f, 0), (0.01f, 0.02f), (0.01f, 0.11f)),
            Taper(0.01f, 0.08f, 0.1f, colors.Assorted(index), 7).Up(0.11f).Glowing(0.4f)
        );
}

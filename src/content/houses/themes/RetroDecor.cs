/*
 * Supplies the retro theme: a palette, finishes by room, rounded outlines, and methods that build
 * lamps, plants, furniture and window scenery from drums, balls, tapers and flat discs. Cream,
 * Colors and the Daisy outline are static, so they are ready before the constructor passes the
 * palette to the base class. The shape methods build on each other: HousePlant and Landmark stand
 * on Leg, Treasure carries a small Emblem, Landmark places a TableLamp on its cabinet, and Fence
 * cuts its pales with Crest.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>Orange, teal and walnut: circles, peg legs and deep cushions.</summary>
public sealed class RetroDecor() : Decor(HouseTheme.Retro, Colors)
{
    static readonly Color Cream = Hex(0xFBEBC8);
    /// <summary>
    /// This palette also sets Dark, replacing the cool default of the record with a warm brown.
    /// </summary>
    static readonly Palette Colors = new()
    {
        Wood = Hex(0x8E5733),
        Panel = Hex(0xF4B63F),
        Top = Hex(0xFCF1D8),
        Metal = Hex(0xE2C078),
        Fabric = Hex(0xF4762A),
        Accent = Hex(0x1FA59E),
        Contrast = Hex(0xF8C844),
        Linen = Hex(0xFFF7E6),
        Trim = Hex(0x6E4128),
        Foliage = Hex(0x58A83E),
        Lamplight = Hex(0xFFDD94),
        Neon = Hex(0x6FF0DC),
        Water = Hex(0x3FCBDD),
        Zenith = Hex(0x5DB9E8),
        Horizon = Hex(0xFFE2A8),
        Dark = Hex(0x35261F),
    };
    /// <summary>
    /// Six arcs, centred 0.32 from the middle and 60 degrees apart, join into one closed outline.
    /// Each sweeps 190 degrees about its outward direction: petal 0 ends near (0.306, 0.164) and
    /// petal 1 starts near (0.295, 0.183), so a very short edge links them. The petals must stay in
    /// angular order, or the outline would cross itself. The tips reach 0.485, just inside a unit
    /// square.
    /// </summary>
    static readonly Vector2[] Daisy =
    [
        .. Enumerable
            .Range(0, 6)
            .SelectMany(i =>
                Outline.Arc(
                    new Vector2(Maths.CosDeg(i * 60), Maths.SinDeg(i * 60)) * 0.32f,
                    0.165f,
                    i * 60 - 95,
                    i * 60 + 95,
                    5
                )
            ),
    ];

    // csharpier-ignore
    public override IReadOnlyDictionary<string, (Finish, Finish)> Finishes { get; } = new Dictionary<string, (Finish, Finish)>
    {
        // Floor first, wall second, judging by the names. The lambdas delay the drawing, and Daisy
        // and Cream are static, so they are already set when a pattern runs.
        [RoomNames.Kitchen] = (new("Diner Chequer", 2.6f, () => Patterns.Tiles(Cream, Hex(0x6CC2B4), Hex(0xCDBE9C)), 0.25f), new("Daisy Chain", 0.9f, () => Patterns.Sprinkled(Cream, Hex(0xF4893A), Hex(0xB5B84A), Daisy))),
        [RoomNames.Lounge] = (new("Teak Parquet", 1.6f, () => Patterns.Parquet(Hex(0xD3A068)), 0.2f), new("Sunset Rings", 1.2f, () => Patterns.Rings(Cream, Hex(0xF8DC98), Hex(0xF6C070), Hex(0xEC9E5C), Cream))),
        [RoomNames.Bedroom] = (new("Teal Shag", 1.4f, () => Patterns.Rings(Hex(0x5DB5A8), Hex(0x68BEB1), Hex(0x55AC9F), Hex(0x68BEB1))), new("Groove", 1.3f, () => Patterns.Waves(Cream, Hex(0xF4893A), Hex(0xF6C04E), Hex(0xB87445)))),
        [RoomNames.Bathroom] = (new("Butter Inlay", 1.5f, () => Patterns.Inlaid(Cream, Hex(0xF08A38)), 0.3f), new("Avocado Tile", 1.3f, () => Patterns.Tiles(Hex(0xA9BE58), Hex(0xBACB6C), Cream), 0.3f)),
        [RoomNames.Gym] = (new("Maple Boards", 2.4f, () => Patterns.Planks(Hex(0xE4BA7E)), 0.2f), new("Lagoon Rings", 1, () => Patterns.Rings(Hex(0x259A96), Hex(0x4DB9AE), Cream, Hex(0xF08A38)))),
        [RoomNames.Diary] = (new("Rust Shag", 1, () => Patterns.Flecks(Hex(0xC55F30), 0.02f, Hex(0xD06C38), Hex(0xB8552C))), new("Toffee Stripe", 0.7f, () => Patterns.Stripes(Hex(0x86502F), Hex(0xC4682E), Hex(0xF6C04E)))),
        [RoomNames.Garden] = (new("Patio Stone", 2.6f, () => Patterns.Masonry(Hex(0xE9D2A6), Hex(0xBFA377))), new("Warm Brick", 1.6f, () => Patterns.Masonry(Hex(0xD9824E), Hex(0xF0DAB8), 8))),
    };
    public override Finish Lawn { get; } = new("Mown Lawn", 3.6f, () => Patterns.Lawn(Hex(0x7FBE4C)));
    public override Color Outskirts => Hex(0x6AA844);
    public override bool HasDoors => true;
    public override float Softness => 0.13f;

    public override Vector2[] Crest(float width, float height)
    {
        // The radius is capped by half the width and by 0.45 of the height. At 1 by 2 it is 0.5,
        // so the arc's centre falls on x = 0 and the top is a full half circle. At 4 by 1 it is
        // 0.45, which leaves a flat top between x = -1.55 and 1.55.
        var radius = MathF.Min(width / 2, height * 0.45f);
        return Symmetric([
            new(width / 2, 0),
            .. Outline.Arc(new(width / 2 - radius, height - radius), radius, 0, 90, 5),
        ]);
    }

    /// <summary>
    /// The radius stops just short of half the shorter side, so the ends look round while a sliver
    /// of straight edge remains: a mat 1 deep gets 0.495 and keeps 0.01.
    /// </summary>
    public override Vector2[] Mat(float width, float depth) =>
        Outline.RoundedRect(width, depth, MathF.Min(width, depth) * 0.495f, 6);

    /// <summary>
    /// The foot radius comes first, so the peg is thinner at the floor than at the top. Both are
    /// fixed; only the length follows the height.
    /// </summary>
    public override Shape Leg(float height) => Taper(0.022f, 0.05f, height, Colors.Wood, 6);

    /// <summary>
    /// The layers run from back to front with shrinking reach. The scaled daisy extends to about
    /// 0.34, inside the 0.42 disc, and the last spot covers the hole in its middle.
    /// </summary>
    public override Shape Emblem() =>
        Layered(
            Spot(0.5f, Colors.Trim),
            Spot(0.42f, Colors.Fabric),
            Decal(Daisy, Cream).Scaled(0.7f),
            Spot(0.11f, Colors.Contrast)
        );

    /// <summary>
    /// The sun is drawn first so that the far hill hides its lower part, and the near hill then
    /// covers the foot of the far one.
    /// </summary>
    public override Shape View() =>
        Layered(
            Spot(0.2f, Colors.Contrast).At(0.12f, 0.42f, 0),
            Decal(
                Hex(0x9CCB62),
                (-0.5f, 0),
                (0.5f, 0),
                (0.5f, 0.36f),
                (0.3f, 0.3f),
                (0.05f, 0.32f),
                (-0.2f, 0.42f),
                (-0.36f, 0.44f),
                (-0.5f, 0.4f)
            ),
            Decal(
                Colors.Foliage,
                (-0.5f, 0),
                (0.5f, 0),
                (0.5f, 0.22f),
                (0.25f, 0.26f),
                (0, 0.2f),
                (-0.25f, 0.14f),
                (-0.5f, 0.18f)
            )
        );

    /// <summary>
    /// One slanted bar, repeated three times, makes a tripod that closes near the axis at 1.4, just
    /// inside the shade that starts at 1.38. The bands are 0.01 wider than the shade so that they
    /// show, and the centred row puts them at 1.45 and 1.71.
    /// </summary>
    public override Shape FloorLamp() =>
        Shape.Group(
            Bar(new(0, 0, 0.3f), new(0, 1.4f, 0.02f), 0.025f, Colors.Wood).Around(3),
            Drum(0.36f, 0.48f, Colors.Lamplight).Up(1.38f).Glowing(0.85f),
            Drum(0.37f, 0.07f, Colors.Fabric, 0).InRow(2, new(0, 0.26f, 0)).Up(1.58f).Glowing(0.6f)
        );

    /// <summary>A lava lamp.</summary>
    public override Shape TableLamp() =>
        Shape.Group(
            Spun(Colors.Metal, 10, (0.1f, 0), (0.05f, 0.09f), (0.1f, 0.18f)).Glossy(),
            Taper(0.1f, 0.05f, 0.28f, Colors.Fabric).Graded(Colors.Contrast, Hex(0xFF5A36)).Up(0.18f).Glowing(),
            Taper(0.052f, 0.03f, 0.08f, Colors.Metal).Up(0.46f)
        );

    public override Shape Sconce() =>
        Shape.Group(
            Board(Outline.Star(12, 0.36f, 0.17f), 0.03f, Colors.Metal, 0).Glossy(),
            Ball(0.15f, Colors.Lamplight).At(0, 0, 0.1f).Glowing()
        );

    /// <summary>
    /// The bowl is at about 0.21 where the legs meet it, so legs of 0.25 end inside it and leave no
    /// gap. Stem and leaf share the height 0.85 + i * 0.08 and must change together; the leaf
    /// starts at 0.12, a little behind the stem's tip at 0.14, to cover the joint. Turning comes
    /// last, so it swings each finished stalk round the pot.
    /// </summary>
    public override Shape HousePlant() =>
        Shape.Group(
            Leg(0.25f).At(0, 0, 0.17f).Around(3),
            Spun(Colors.Fabric, 12, (0, 0.18f), (0.22f, 0.22f), (0.31f, 0.42f), (0.27f, 0.62f), (0.24f, 0.62f))
                .Glossy(),
            Post(0.25f, 0.02f, Colors.Dark).Up(0.58f),
            Shape.Repeat(
                9,
                i =>
                    Shape
                        .Group(
                            Bar(new(0, 0.55f, 0), new(0, 0.85f + i * 0.08f, 0.14f), 0.014f, Colors.Foliage),
                            Leaf(0.52f, 0.42f, 0.5f, Colors.Foliage.Lighter(i * 0.02f))
                                .Turned(-i * 5)
                                .At(0, 0.85f + i * 0.08f, 0.12f)
                        )
                        .Turned(yaw: i * 137)
            )
        );

    /// <summary>
    /// Each fruit centre lies almost on the crown's surface, 1.05 from its middle at 2.9. Even ones
    /// sit 0.3 up and 1 out, a distance of 1.044; odd ones 0.55 up and 0.9 out, 1.055. Resizing or
    /// moving the crown means working out both pairs again, or fruit will sink in or float.
    /// </summary>
    public override Shape Tree() =>
        Shape.Group(
            Taper(0.24f, 0.13f, 2.2f, Colors.Wood, 7),
            Ball(1.05f, Colors.Foliage.Lighter(0.1f)).Up(2.9f),
            Ball(0.7f, Colors.Foliage).At(0, 2.35f, 0.75f).Around(3),
            Shape.Repeat(
                5,
                i => Ball(0.099f, Colors.Fabric).At(0, 3.2f + i % 2 * 0.25f, 1 - i % 2 * 0.1f).Turned(yaw: i * 72 + 20)
            )
        );

    /// <summary>A gold record on a stand.</summary>
    public override Shape Treasure() =>
        Shape.Group(
            Block(0.4f, 0.1f, 0.22f, Colors.Trim),
            Drum(0.36f, 0.04f, Colors.Contrast, 0.01f, 24).OnEdge().Up(0.44f).Glossy(1),
            Layered(Spot(0.27f, Colors.Metal), Spot(0.25f, Colors.Contrast), Emblem().Scaled(0.26f))
                .At(0, 0.44f, 0.045f)
        );

    /// <summary>A radiogram under a wooden television set.</summary>
    public override Shape Landmark() =>
        Shape.Group(
            Leg(0.25f).AtCorners(0.75f, 0.18f),
            Block(1.8f, 0.55f, 0.55f, Colors.Wood, 0.05f).Up(0.25f),
            Layered(Spot(0.21f, Cream), Spot(0.16f, Colors.Trim), Spot(0.06f, Colors.Metal))
                .InRow(3, new(0.58f, 0, 0))
                .At(0, 0.52f, 0.28f),
            Cushion(0.85f, 0.65f, 0.48f, Colors.Fabric).At(0.35f, 0.8f, 0),
            Shape
                .Repeat(4, i => Patch(0.13f, 0.42f, Colors.Assorted(i + 1)).At(0.2f + i * 0.13f, 1.13f, 0.245f))
                .Glowing(),
            Bar(new(0, 1.44f, 0), new(0.25f, 1.9f, 0), 0.012f, Colors.Metal).MirroredX().At(0.35f, 0, 0),
            TableLamp().At(-0.55f, 0.8f, 0)
        );

    /// <summary>
    /// Three round-topped pales, a third of a unit apart and centred, leave a sixth at either end,
    /// so the spacing carries on evenly into the next panel.
    /// </summary>
    public override Shape Fence() =>
        Shape.Group(
            Board(Crest(0.24f, 1), 0.05f, Cream, 0).InRow(3, new(1 / 3f, 0, 0)),
            Slat(1, 0.1f, 0.03f, Colors.Fabric).Up(0.55f)
        );
}

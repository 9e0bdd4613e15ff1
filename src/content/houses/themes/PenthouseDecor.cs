/*
 * Supplies the penthouse theme: a palette, finishes by room, cut-corner outlines, and methods that
 * build lamps, plants, furniture and a city skyline from simple solids and flat patches. Colors
 * goes to the base class through the constructor and, with the Bolt outline, is shared by the
 * shape methods. Landmark reuses Emblem on the front of its desk, and View stacks rows of Tower.
 * Variation comes from Scatter, called with an index and sometimes a second number, rather than
 * from any state kept here.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>Charcoal, magenta and glass: cut corners, chrome and neon, high above a city.</summary>
public sealed class PenthouseDecor() : Decor(HouseTheme.Penthouse, Colors)
{
    static readonly Palette Colors = new()
    {
        Wood = Hex(0x504D72),
        Panel = Hex(0xEFECFA),
        Top = Hex(0xFAF8FF),
        Metal = Hex(0xC5CBE4),
        Fabric = Hex(0xF03C96),
        Accent = Hex(0x2CCFDF),
        Contrast = Hex(0x8F66F5),
        Linen = Hex(0xFBF8FF),
        Trim = Hex(0x3A3758),
        Foliage = Hex(0x35BE8E),
        Lamplight = Hex(0xFF7CC8),
        Neon = Hex(0x66F2FF),
        Water = Hex(0x36D3F0),
        Zenith = Hex(0x3B2C8C),
        Horizon = Hex(0xFF8FB8),
    };
    /// <summary>
    /// A bolt has no mirror line, so the whole contour is listed through Points instead of half of
    /// it through Symmetric. It is one unit high, centred on the origin, ready for callers to
    /// scale.
    /// </summary>
    static readonly Vector2[] Bolt = Points(
        (0.12f, 0.5f),
        (-0.26f, -0.06f),
        (-0.03f, -0.06f),
        (-0.12f, -0.5f),
        (0.26f, 0.1f),
        (0.03f, 0.1f)
    );

    // csharpier-ignore
    public override IReadOnlyDictionary<string, (Finish, Finish)> Finishes { get; } = new Dictionary<string, (Finish, Finish)>
    {
        // As in the other themes, the names put the floor finish first and the wall finish second.
        // Bolt is read inside a lambda, only when that pattern is made.
        [RoomNames.Kitchen] = (new("Violet Inlay", 2, () => Patterns.Inlaid(Hex(0xB7B1DA), Hex(0x5A4CA4)), 0.3f), new("Smoked Glass", 1.7f, () => Patterns.Facets(Hex(0x5A5690), Hex(0x8580C0)))),
        [RoomNames.Lounge] = (new("Ash Boards", 2.6f, () => Patterns.Planks(Hex(0xA9A3C6)), 0.2f), new("Night Chevron", 1.1f, () => Patterns.Chevrons(Hex(0x4A4478), Hex(0x5B5394), Hex(0x5B5394), Hex(0xA24A9E)))),
        [RoomNames.Bedroom] = (new("Lilac Carpet", 1.2f, () => Patterns.Sprinkled(Hex(0x9A8AD4), Hex(0xA697DC), Hex(0x8E7DCB), Outline.Circle(0.5f, 6))), new("Live Wire", 1, () => Patterns.Sprinkled(Hex(0x5B4AA0), Hex(0xD764B8), Hex(0x6FA8DC), Bolt))),
        [RoomNames.Bathroom] = (new("Ice Chequer", 2, () => Patterns.Tiles(Hex(0xE4EEF8), Hex(0xA9D8EA), Hex(0x93A9C8)), 0.4f), new("Lagoon Brick", 1.3f, () => Patterns.Masonry(Hex(0x3AA9C8), Hex(0xBFE6F0), 6), 0.3f)),
        [RoomNames.Gym] = (new("Confetti Rubber", 2, () => Patterns.Flecks(Hex(0x5C5985), 0.008f, Hex(0xD465AE), Hex(0x55BCD0), Hex(0x7874A5))), new("Magenta Glass", 1.9f, () => Patterns.Facets(Hex(0xB93E94), Hex(0xE878BE)))),
        [RoomNames.Diary] = (new("Midnight Gloss", 2, () => Patterns.Inlaid(Hex(0x453E7A), Hex(0xF03C96)), 0.4f), new("Afterglow", 0.7f, () => Patterns.Trellis(Hex(0x4A2C86), Hex(0x7A4CC8), Hex(0xF03C96), Outline.Star(4, 0.4f, 0.12f)))),
        [RoomNames.Garden] = (new("Terrace Slabs", 3, () => Patterns.Tiles(Hex(0xCBC8E0), Hex(0xBEBAD8), Hex(0x8D88B0))), new("Charcoal Cladding", 2.4f, () => Patterns.Planks(Hex(0x5D5A86)))),
    };
    public override Finish Lawn { get; } = new("Roof Turf", 3.6f, () => Patterns.Lawn(Hex(0x45B592)));
    public override Color Outskirts => Hex(0x332C66);
    public override float Softness => 0.055f;

    public override Vector2[] Crest(float width, float height)
    {
        // The cut is a fifth of the shorter side, so it never exceeds 0.2 of the width and the two
        // top corners can't cross. For 1 by 0.5 it is 0.1, and the right half runs (0.5, 0), (0.5,
        // 0.4), (0.4, 0.5). No centre point is given, so joining the halves makes the flat top.
        var (x, cut) = (width / 2, MathF.Min(width, height) * 0.2f);
        return Symmetric((x, 0), (x, height - cut), (x - cut, height));
    }

    /// <summary>
    /// The final argument of 1 leaves each corner as a single straight cut; the retro mat passes 6
    /// to get a curve.
    /// </summary>
    public override Vector2[] Mat(float width, float depth) =>
        Outline.RoundedRect(width, depth, MathF.Min(width, depth) * 0.24f, 1);

    public override Shape Leg(float height) => Slat(0.05f, height, 0.05f, Colors.Metal).Glossy();

    /// <summary>
    /// The bolt is 0.65 high after scaling, so its tips at ±0.325 stay inside the inner hexagon,
    /// whose flat sides are about 0.37 from the centre.
    /// </summary>
    public override Shape Emblem() =>
        Layered(
            Decal(Outline.Circle(0.5f, 6), Colors.Lamplight).Glowing(),
            Decal(Outline.Circle(0.43f, 6), Colors.Trim),
            Decal(Bolt, Colors.Neon).Scaled(0.65f).Glowing()
        );

    /// <summary>
    /// Seven far towers, 0.143 wide and 1/7 apart, close up into a solid row, while the five nearer
    /// ones, 0.18 wide and 0.2 apart, leave slits that show it. For the windows, i % 5 is the
    /// column and the integer division i / 5 the row: i = 7 gives the middle column at height
    /// 0.095. The top row at 0.15 stays below the shortest near tower, 0.18, so no window hangs in
    /// the sky.
    /// </summary>
    public override Shape View() =>
        Layered(
            Spot(0.13f, Hex(0xFFE3B0)).At(0.18f, 0.6f, 0),
            Shape.Repeat(7, i => Tower(0.143f, 0.3f + Scatter(i, 4) * 0.35f, Hex(0x7A55B8)).At((i - 3) / 7f, 0, 0)),
            Shape.Repeat(5, i => Tower(0.18f, 0.18f + Scatter(i, 9) * 0.3f, Hex(0x352A70)).At((i - 2) / 5f, 0, 0)),
            Shape.Repeat(
                15,
                i =>
                    Patch(0.03f, 0.025f, Hex(0xFFE08A))
                        .At((i % 5 - 2) / 5f + (Scatter(i) - 0.5f) * 0.1f, 0.04f + i / 5 * 0.055f, 0)
            )
        );

    /// <summary>
    /// Both rings rest on the 1.2 post: 1.56 - 0.36 is 1.2 and 1.44 - 0.22 is 1.22. A change of
    /// radius needs the same change in height.
    /// </summary>
    public override Shape FloorLamp() =>
        Shape.Group(
            Drum(0.24f, 0.07f, Colors.Trim),
            Post(0.025f, 1.2f, Colors.Metal).Glossy(),
            Hoop(0.36f, 0.035f, Colors.Lamplight).OnEdge().Up(1.56f).Glowing(),
            Hoop(0.22f, 0.03f, Colors.Neon, 14).OnEdge().Up(1.44f).Glowing()
        );

    public override Shape TableLamp() =>
        Shape.Group(
            Block(0.2f, 0.06f, 0.2f, Colors.Metal),
            Spun(Colors.Neon, 4, (0, 0.05f), (0.15f, 0.24f), (0, 0.48f)).Glowing(0.7f)
        );

    /// <summary>
    /// Blocks grow upwards from their base, so each tube is lowered by half its length, 0.6 or
    /// 0.375, to centre it on the mounting point.
    /// </summary>
    public override Shape Sconce() =>
        Shape
            .Repeat(
                3,
                i =>
                    Block(0.06f, i == 1 ? 1.2f : 0.75f, 0.06f, i == 1 ? Colors.Lamplight : Colors.Neon)
                        .At((i - 1) * 0.14f, i == 1 ? -0.6f : -0.375f, 0.04f)
            )
            .Glowing();

    /// <summary>
    /// Steps of 137 degrees keep the eleven leaves from lining up, and the growing pitch tilts
    /// later ones further over. They start at 0.58, under the filling's top at 0.61, so their roots
    /// are hidden.
    /// </summary>
    public override Shape HousePlant() =>
        Shape.Group(
            Taper(0.22f, 0.33f, 0.6f, Colors.Panel, 6).Glossy(),
            Post(0.28f, 0.61f, Colors.Trim, 6),
            Shape.Repeat(
                11,
                i =>
                    Leaf(0.75f + Scatter(i) * 0.45f, 0.26f, 0.45f, Colors.Foliage.Lighter(i % 3 * 0.08f))
                        .Turned(-50 - i * 3.4f, i * 137)
                        .Up(0.58f)
            )
        );

    /// <summary>
    /// The balls shrink from 0.68 to 0.51 to 0.34 while their centres rise through 1.6, 2.58 and
    /// 3.36, so neighbours overlap slightly. The trunk stops at 2.6, inside the middle ball.
    /// </summary>
    public override Shape Tree() =>
        Shape.Group(
            Block(1.1f, 0.7f, 1.1f, Colors.Wood, 0.06f),
            Slat(1.12f, 0.05f, 1.12f, Colors.Lamplight).Up(0.5f).Glowing(),
            Post(0.07f, 2.6f, Hex(0x8A7290)),
            Shape.Repeat(
                3,
                i => Ball(0.68f - i * 0.17f, Colors.Foliage.Lighter(i * 0.1f)).Up(1.6f + i * (1.08f - i * 0.1f))
            )
        );

    public override Shape Treasure() =>
        Shape.Group(
            Hoop(0.36f, 0.02f, Colors.Lamplight).Turned(pitch: 65, yaw: 20).Up(0.42f).Glowing(),
            Taper(0.14f, 0.04f, 0.14f, Colors.Metal),
            Spun(Colors.Neon, 6, (0, 0.12f), (0.27f, 0.48f), (0.17f, 0.62f), (0, 0.62f)).Glossy(1).Glowing(0.35f)
        );

    /// <summary>A disc jockey's desk between two speaker stacks.</summary>
    public override Shape Landmark()
    {
        // The largest disc comes first, so the darker one over it leaves a thin glowing ring.
        var cone = Layered(Spot(0.16f, Colors.Neon).Glowing(), Spot(0.135f, Colors.Dark), Spot(0.05f, Colors.Metal));
        // The speaker row is centred on 0.78, which puts the cones at 0.36, 0.78 and 1.2 on a box
        // 1.45 tall. Flat parts sit 0.005 in front of the faces that carry them (0.305 against
        // 0.3, 0.23 against 0.225), since equal depths would make the surfaces flicker.
        return Shape.Group(
            Block(1.05f, 0.95f, 0.6f, Colors.Wood),
            Emblem().Scaled(0.6f).At(0, 0.5f, 0.305f),
            Block(1.1f, 0.07f, 0.66f, Colors.Panel).Up(0.95f),
            Shape
                .Group(Drum(0.19f, 0.04f, Colors.Dark, 0), Post(0.06f, 0.05f, Colors.Fabric))
                .At(0.28f, 1.02f, 0)
                .MirroredX(),
            Shape
                .Group(Block(0.42f, 1.45f, 0.45f, Colors.Trim), cone.InRow(3, new(0, 0.42f, 0)).At(0, 0.78f, 0.23f))
                .At(0.78f, 0, 0)
                .MirroredX()
        );
    }

    /// <summary>
    /// There is a post only at the right edge, x = 0.5; in a run of panels one unit apart, the
    /// neighbour's post closes the left side without doubling up.
    /// </summary>
    public override Shape Fence() =>
        Shape.Group(
            Slat(0.07f, 1.05f, 0.07f, Colors.Metal).At(0.5f, 0, 0),
            Slat(0.86f, 0.78f, 0.02f, Hex(0x9FD5EE)).Up(0.14f).Glossy(1),
            Slat(1, 0.05f, 0.08f, Colors.Lamplight).Up(1.02f).Glowing()
        );

    public override Shape Distant(int index)
    {
        // A different second argument for each Scatter call keeps width, height and shade from
        // varying in step.
        var (width, height) = (2.6f + Scatter(index, 1), 1.6f + Scatter(index, 2) * 3.4f);
        // Floors are counted by 0.7 but placed 0.65 apart, which keeps the top row under the roof.
        // A height of 5 gives 7 floors, the last at 0.4 + 6 * 0.65 = 4.3; a height of 1.6 gives 2.
        var windows = Shape.Repeat(
            (int)(height / 0.7f),
            floor =>
                Patch(width * 0.8f, 0.16f, (index + floor) % 3 == 0 ? Colors.Lamplight : Hex(0xFFE3A8))
                    .At(0, 0.4f + floor * 0.65f, width / 2 + 0.02f)
        );
        // One face of windows is repeated on four sides, which fits only because the tower is as
        // deep as it is wide.
        return Shape.Group(
            Slat(width, height, width, Hex(0x574C9C).Darker(Scatter(index, 3) * 0.25f)),
            Slat(width * 0.4f, 0.5f, width * 0.5f, Hex(0x7468B8)).At(0.3f, height, 0),
            windows.Glowing(0.8f).Around(4)
        );
    }

    /// <summary>
    /// A patch is centred on its origin, so raising it by half its height stands its foot at y = 0.
    /// </summary>
    static Shape Tower(float width, float height, Color color) => Patch(width, height, color).Up(height / 2);
}

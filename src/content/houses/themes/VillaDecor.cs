/*
 * Supplies the shapes, colours and surface finishes of the Villa theme by overriding members of
 * Decor. The static palette goes to the base constructor and is read again by the shape methods,
 * so one change there recolours many pieces. Most pieces are small trees of primitives, placed by
 * chained calls. A few parts are shared: Shell shapes the emblem, a wallpaper and the treasure,
 * Palm serves both the tree and the pot plant, and Leg holds up the floor lamp.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>White, sand and aqua: scalloped edges, bamboo and palms.</summary>
public sealed class VillaDecor() : Decor(HouseTheme.Villa, Colors)
{
    /// <summary>
    /// Static fields are set in textual order, so Chalk must stay above Colors, which copies it
    /// into Top.
    /// </summary>
    static readonly Color Chalk = Hex(0xFBF8F0);
    static readonly Color Sand = Hex(0xEED9AC);
    static readonly Palette Colors = new()
    {
        Wood = Hex(0xD2A56C),
        Panel = Hex(0x8FDDD8),
        Top = Chalk,
        Metal = Hex(0xE9D9B4),
        Fabric = Hex(0x27B9CC),
        Accent = Hex(0xFF8570),
        Contrast = Hex(0xFFD45E),
        Linen = Hex(0xFFFFFF),
        Trim = Hex(0xF7F3EA),
        Foliage = Hex(0x3FB160),
        Lamplight = Hex(0xFFEBB8),
        Neon = Hex(0x7DF5EA),
        Water = Hex(0x35D6E4),
        Zenith = Hex(0x3FAAF0),
        Horizon = Hex(0xD4F4FF),
        Dark = Hex(0x23405C),
    };
    /// <summary>
    /// Half a scallop shell, listed from its foot up to the centre line. The radius swings between
    /// 0.5 and 0.56: at i = 0, 4 and 8 the sine is zero and gives a notch, at i = 2, 6 and 10 it
    /// gives a full lobe. The last point, at 90 degrees, is (0, 0.56 - 0.12) = (0, 0.44).
    /// </summary>
    static readonly Vector2[] Shell = Symmetric([
        new(0.14f, -0.42f),
        new(0.1f, -0.3f),
        .. Enumerable
            .Range(0, 11)
            .Select(i =>
                new Vector2(Maths.CosDeg(15 + i * 7.5f), Maths.SinDeg(15 + i * 7.5f))
                    * (0.5f + 0.06f * MathF.Abs(Maths.SinDeg(i * 45)))
                - new Vector2(0, 0.12f)
            ),
    ]);

    // csharpier-ignore
    public override IReadOnlyDictionary<string, (Finish, Finish)> Finishes { get; } = new Dictionary<string, (Finish, Finish)>
    {
        // The patterns sit inside lambdas, so filling this table draws nothing; a pattern is made
        // when its lambda is called.
        [RoomNames.Kitchen] = (new("Sea Glass Inlay", 1.8f, () => Patterns.Inlaid(Hex(0xEBD9B4), Hex(0x2FB3C8)), 0.25f), new("Harbour Tile", 0.6f, () => Patterns.Trellis(Chalk, Hex(0x9ADBE2), Hex(0x3E9FD0), Outline.Star(8, 0.45f, 0.25f)))),
        [RoomNames.Lounge] = (new("Driftwood", 2.6f, () => Patterns.Planks(Hex(0xDFC49A))), new("Tide Line", 1.1f, () => Patterns.Waves(Hex(0xE2F6F4), Hex(0xA5E2E2), Hex(0x6CCBD8), Chalk))),
        [RoomNames.Bedroom] = (new("Seagrass", 0.9f, () => Patterns.Parquet(Hex(0xDFC68C))), new("Beachcomber", 0.9f, () => Patterns.Sprinkled(Hex(0xFFEFE0), Hex(0xFFA892), Hex(0x7FD4D4), Shell))),
        [RoomNames.Bathroom] = (new("Pebble Wash", 1.6f, () => Patterns.Flecks(Hex(0xE6DAC0), 0.018f, Hex(0xB4DEDC), Hex(0xE3CBA0), Hex(0xF6C0B0)), 0.3f), new("Reef Mosaic", 0.9f, () => Patterns.Tiles(Hex(0x5CCBDA), Hex(0x86DCE2), Chalk), 0.3f)),
        [RoomNames.Gym] = (new("Boathouse Boards", 2.4f, () => Patterns.Planks(Hex(0xA3D8D6))), new("Deckchair", 0.8f, () => Patterns.Stripes(Chalk, Hex(0xFFA48E), Hex(0xFFD45E)))),
        [RoomNames.Diary] = (new("Soft Sand", 1.2f, () => Patterns.Waves(Sand, Hex(0xE5CD9A), Hex(0xF4E3BE))), new("Deep Water", 0.8f, () => Patterns.Sprinkled(Hex(0x1F86B4), Hex(0x5CC8DC), Hex(0xFFD45E), Outline.Star(5, 0.5f, 0.22f)))),
        [RoomNames.Garden] = (new("Sun Deck", 2.4f, () => Patterns.Planks(Hex(0xD5AA76))), new("Weatherboard", 2.2f, () => Patterns.Planks(Hex(0xF2F5F2)))),
    };
    public override Finish Lawn { get; } =
        new("Beach", 2.6f, () => Patterns.Flecks(Hex(0xEBCF94), 0.006f, Hex(0xD9B97C), Chalk, Hex(0xE0C286)));
    public override Color Outskirts => Hex(0x3CC4DE);
    public override float Softness => 0.1f;

    public override Vector2[] Crest(float width, float height)
    {
        // The rise is capped by both sides, so a wide, low crest keeps most of its height as
        // straight wall. A width of 4 and height of 3 give min(1.36, 0.9) = 0.9, so the rim climbs
        // from 2.1 to 3.
        var (x, rise) = (width / 2, MathF.Min(width * 0.34f, height * 0.3f));
        // Here t runs from the outer edge (0) to the centre (1). The first sine lifts the whole
        // curve and the second adds humps at 0.2, 0.6 and 1. The weights 0.68 and 0.32 add up to
        // 1, so the centre lands exactly on height.
        Vector2 Rim(float t) =>
            new(
                x * (1 - t),
                height
                    - rise
                    + rise * (0.68f * MathF.Sin(t * MathF.PI / 2) + 0.32f * MathF.Abs(MathF.Sin(t * MathF.PI * 2.5f)))
            );
        // Steps of a tenth hit every hump and dip exactly; a coarser count could cut the scallops
        // off.
        return Symmetric([new(x, 0), .. Enumerable.Range(0, 11).Select(i => Rim(i / 10f))]);
    }

    public override Vector2[] Mat(float width, float depth) =>
        Outline.RoundedRect(width, depth, MathF.Min(width, depth) * 0.22f, 4);

    public override Shape Leg(float height) =>
        Shape.Group(
            Post(0.04f, height, Colors.Wood, 6),
            Post(0.05f, 0.025f, Colors.Wood.Darker(0.2f), 6).Up(height * 0.55f)
        );

    /// <summary>
    /// Each sliver has its tip at the origin, so rolls of -40 to 40 degrees spread the five like
    /// ribs from one point.
    /// </summary>
    public override Shape Emblem() =>
        Layered(
            Decal(Shell, Colors.Accent),
            Shape.Repeat(
                5,
                i => Decal(Chalk, (0, 0), (0.025f, 0.56f), (-0.025f, 0.56f)).Turned(roll: (i - 2) * 20).Up(-0.28f)
            )
        );

    /// <summary>
    /// The sun and sea share a group, as do sail and hull, and neither pair overlaps: the hull
    /// stops at 0.34 and the sail starts at 0.36.
    /// </summary>
    public override Shape View() =>
        Layered(
            Shape.Group(Spot(0.1f, Colors.Contrast).At(0.22f, 0.62f, 0), Patch(1, 0.38f, Hex(0x22B4DA)).Up(0.19f)),
            Decal(Sand, (-0.5f, 0), (0.5f, 0), (0.5f, 0.08f), (0.1f, 0.12f), (-0.5f, 0.22f)),
            Shape.Group(
                Decal(Chalk, (-0.25f, 0.36f), (-0.08f, 0.36f), (-0.14f, 0.6f)),
                Decal(Colors.Accent, (-0.24f, 0.29f), (-0.08f, 0.29f), (-0.03f, 0.34f), (-0.28f, 0.34f))
            )
        );

    /// <summary>
    /// The shade and its hoop are both lifted to 1.55, so the hoop trims the shade's lower rim;
    /// move them together.
    /// </summary>
    public override Shape FloorLamp() =>
        Shape.Group(
            Drum(0.22f, 0.08f, Chalk),
            Leg(1.3f),
            Ball(0.24f, Colors.Lamplight).Up(1.45f).Glowing(),
            Taper(0.45f, 0.03f, 0.32f, Hex(0xE0BC78), 12).Up(1.55f),
            Hoop(0.44f, 0.02f, Colors.Wood, 12).Up(1.55f)
        );

    /// <summary>A little lighthouse.</summary>
    public override Shape TableLamp() =>
        Shape.Group(
            Shape.Repeat(
                3,
                i => Taper(0.12f - i * 0.018f, 0.102f - i * 0.018f, 0.11f, i == 1 ? Chalk : Colors.Accent).Up(i * 0.11f)
            ),
            Post(0.06f, 0.1f, Colors.Lamplight).Up(0.33f).Glowing(),
            Taper(0.1f, 0, 0.1f, Colors.Accent).Up(0.43f)
        );

    /// <summary>A lifebelt.</summary>
    public override Shape Sconce() =>
        Shape
            .Repeat(8, i => Hoop(0.27f, 0.08f, i % 2 == 0 ? Colors.Accent : Chalk, 2, 45).Turned(yaw: i * 45))
            .OnEdge()
            .At(0, 0, 0.08f);

    /// <summary>
    /// The pot's profile ends on the axis at 0.46, just under the 0.48 rim, which closes it with a
    /// surface like soil. The palm starts at 0.25, so the foot of its trunk is hidden inside.
    /// </summary>
    public override Shape HousePlant() =>
        Shape.Group(
            Spun(Colors.Wood, 10, (0.22f, 0), (0.32f, 0.25f), (0.27f, 0.48f), (0, 0.46f)),
            Hoop(0.31f, 0.025f, Chalk, 10).Up(0.28f),
            Palm().Scaled(0.38f).Up(0.25f)
        );

    public override Shape Tree() => Palm();

    /// <summary>A pearl in its shell.</summary>
    public override Shape Treasure() =>
        Shape.Group(
            Board(Shell, 0.1f, Colors.Accent.Lighter(0.3f))
                .LaidFlat()
                .Turned(yaw: 180)
                .Scaled(0.75f)
                .At(0, 0.05f, 0.05f),
            Shape
                .Group(Board(Shell, 0.06f, Colors.Accent), Emblem().At(0, 0, 0.035f))
                .Scaled(0.85f)
                .Up(0.36f)
                .Turned(-15)
                .At(0, 0.04f, -0.2f),
            Ball(0.15f, Color.White).At(0, 0.24f, 0.08f).Glossy(1).Glowing(0.3f)
        );

    /// <summary>Surfboards in a heap of sand, and a beach ball.</summary>
    public override Shape Landmark()
    {
        // Half a board from tail to nose, closing on the centre line at 2.05.
        var outline = Symmetric((0.12f, 0), (0.24f, 0.5f), (0.27f, 1.1f), (0.2f, 1.65f), (0.09f, 1.95f), (0, 2.05f));
        Shape Surfboard(int i) =>
            Shape.Group(
                Board(outline, 0.08f, Colors.Assorted(i), 0.03f).Glossy(),
                Patch(0.08f, 1.8f, Chalk).At(0, 1, 0.046f)
            );
        // The ball is six wedges of 60 degrees. Even ones are chalk, while 1, 3 and 5 take
        // assorted colours 0, 1 and 2, the same three as the boards.
        return Shape.Group(
            Ball(0.9f, Sand).Scaled(1, 0.22f, 0.55f),
            Shape.Repeat(
                3,
                i => Surfboard(i).Turned(pitch: -6, roll: (1 - i) * 9).At((i - 1) * 0.45f, 0, -0.05f - i % 2 * 0.1f)
            ),
            Shape
                .Repeat(
                    6,
                    i =>
                        Shape
                            .Lathe(Outline.Arc(default, 0.22f, -90, 90, 6), 2, 60)
                            .Painted(i % 2 == 0 ? Chalk : Colors.Assorted(i / 2))
                            .Turned(yaw: i * 60)
                )
                .Turned(30)
                .At(0.6f, 0.26f, 0.35f)
        );
    }

    /// <summary>
    /// The rope spans one unit but only the right end has a post, so panels set one unit apart do
    /// not double their posts.
    /// </summary>
    public override Shape Fence() =>
        Shape.Group(
            Post(0.08f, 0.95f, Colors.Wood, 6).At(0.5f, 0, 0),
            Pipe(0.025f, Chalk, new(-0.5f, 0.8f, 0), new(0, 0.66f, 0), new(0.5f, 0.8f, 0))
                .InRow(2, new(0, 0.32f, 0))
                .Up(-0.16f)
        );

    public override Shape Distant(int index) => Shape.Group(Ball(2.2f, Sand).Scaled(1, 0.16f, 1), base.Distant(index));

    static Shape Palm()
    {
        // The crown must match the trunk's top: the last segment has i = 5, which gives x = 0.3 *
        // 25 / 25 = 0.3 and a top at 2.75 + 0.58 = 3.33, just past the crown's 3.3.
        var crown = new Vector3(0.3f, 3.3f, 0);
        // Segments are 0.58 tall but only 0.55 apart, so they overlap and the bend shows no gaps.
        // Leaves turn by 131 degrees each, close to four elevenths of a circle, which leaves the
        // eleven 32 or 33 degrees apart all the way round.
        return Shape.Group(
            Shape.Repeat(
                6,
                i =>
                    Taper(0.12f - i * 0.006f, 0.18f - i * 0.008f, 0.58f, Colors.Wood.Darker(0.1f + i % 2 * 0.08f), 7)
                        .At(0.3f * i * i / 25, i * 0.55f, 0)
            ),
            Shape.Repeat(
                11,
                i =>
                    Leaf(1.75f, 0.55f, 0.8f, Colors.Foliage.Lighter(i % 3 * 0.08f))
                        .Turned(-(i % 3) * 18, i * 131)
                        .At(crown)
            ),
            Ball(0.099f, Hex(0x7A5232)).Scaled(1.3f).At(0, -0.14f, 0.2f).Around(3).At(crown)
        );
    }
}

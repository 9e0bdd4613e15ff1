/*
 * Supplies the colours, finishes, outlines and props of the Keep theme through the members that
 * Decor declares. Builders elsewhere ask for them by way of Decor, as HouseWalls does for wall
 * finishes and crests. The static palette goes to the base constructor and is also read directly
 * by the shapes here. Shield, Crown and Crystals are the shared motifs: the outlines serve both
 * wallpapers and the emblem, and the crystals grow on the lamp, the plant and the landmark.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>Stone and gold: battlements, banners, braziers and crystals.</summary>
public sealed class KeepDecor() : Decor(HouseTheme.Keep, Colors)
{
    static readonly Color Stone = Hex(0xC3BFC9);
    static readonly Color Amethyst = Hex(0xC48CFF);
    static readonly Palette Colors = new()
    {
        Wood = Hex(0x96673F),
        Panel = Hex(0x4A6AD0),
        Top = Hex(0xE8E2DA),
        Metal = Hex(0xF5C443),
        Fabric = Hex(0xCF3549),
        Accent = Hex(0x3F62D6),
        Contrast = Hex(0xF5C443),
        Linen = Hex(0xFFF6E2),
        Trim = Hex(0x8A8498),
        Foliage = Hex(0x3FA26C),
        Lamplight = Hex(0xFFC95E),
        Neon = Hex(0x8FE6FF),
        Water = Hex(0x5CB8F5),
        Zenith = Hex(0x6C8CF0),
        Horizon = Hex(0xFFD6EC),
    };
    /// <summary>
    /// The right half, from the bottom point up, which Symmetric completes. It is one unit high and
    /// centred on the origin, as Emblem requires.
    /// </summary>
    static readonly Vector2[] Shield = Symmetric(
        (0, -0.5f),
        (0.26f, -0.32f),
        (0.4f, -0.02f),
        (0.42f, 0.4f),
        (0.2f, 0.41f),
        (0, 0.5f)
    );
    /// <summary>
    /// The first point lies off the axis, which leaves a flat base 0.68 wide under the three
    /// points.
    /// </summary>
    static readonly Vector2[] Crown = Symmetric((0.34f, -0.28f), (0.48f, 0.26f), (0.2f, 0), (0, 0.38f));

    // csharpier-ignore
    public override IReadOnlyDictionary<string, (Finish, Finish)> Finishes { get; } = new Dictionary<string, (Finish, Finish)>
    {
        // Each pair is the floor, then the walls. HouseWalls looks walls up by room name and takes
        // the Garden entry for a side with no room, so a missing key would throw while building.
        // Wallpapers.All keeps one finish per name across the themes, so a new wall finish needs a
        // name of its own.
        [RoomNames.Kitchen] = (new("Buttery Flags", 3, () => Patterns.Masonry(Hex(0xDCC9A8), Hex(0xA08E74))), new("Grey Ashlar", 2, () => Patterns.Masonry(Stone, Hex(0x8F8A9C), 6))),
        [RoomNames.Lounge] = (new("Great Hall", 2.2f, () => Patterns.Inlaid(Hex(0xD8D2D0), Hex(0xD9A838)), 0.25f), new("Royal Blue", 0.9f, () => Patterns.Trellis(Hex(0x4560BC), Hex(0x6A82D4), Hex(0xF0C654), Crown))),
        [RoomNames.Bedroom] = (new("Oak Boards", 2.6f, () => Patterns.Planks(Hex(0xCDA572))), new("Stargazer", 0.9f, () => Patterns.Sprinkled(Hex(0x7662C0), Hex(0xF5D470), Hex(0xB8A6EE), Outline.Star(5, 0.42f, 0.18f)))),
        [RoomNames.Bathroom] = (new("Spring Chequer", 2, () => Patterns.Tiles(Hex(0xE6E4EE), Hex(0xA9BEEA), Hex(0xD9B860)), 0.35f), new("Crystal Grotto", 1.3f, () => Patterns.Facets(Hex(0xA796E2), Hex(0xDCD2FA)), 0.3f)),
        [RoomNames.Gym] = (new("Armoury Flags", 2.6f, () => Patterns.Masonry(Hex(0xB4B0BE), Hex(0x827C92))), new("Tourney", 1, () => Patterns.Sprinkled(Hex(0xEBDDBE), Hex(0xCF4A58), Hex(0x5A76D0), Shield))),
        [RoomNames.Diary] = (new("Throne Room", 2, () => Patterns.Tiles(Hex(0xD8D2D0), Hex(0x7C76A0), Hex(0xD9B860)), 0.3f), new("Crimson Crown", 0.7f, () => Patterns.Trellis(Hex(0x962C44), Hex(0xB84458), Hex(0xF0C654), Crown))),
        [RoomNames.Garden] = (new("Cobbles", 2.2f, () => Patterns.Masonry(Hex(0xCFC8C4), Hex(0x958E94), 6)), new("Curtain Wall", 2.6f, () => Patterns.Masonry(Hex(0xB9B5C4), Hex(0x837E94), 6))),
    };
    public override Finish Lawn { get; } = new("Meadow", 3.6f, () => Patterns.Lawn(Hex(0x6CC26A)));
    public override Color Outskirts => Hex(0x52A468);
    public override bool HasDoors => true;
    public override float Softness => 0.07f;

    /// <summary>
    /// Draws a battlement: a middle merlon at full height, a lower one at either side, and gaps
    /// between them. The notch follows the smaller dimension, so the steps suit both a broad panel
    /// and a tall door.
    /// </summary>
    public override Vector2[] Crest(float width, float height)
    {
        // A panel 0.6 wide and 0.52 high gets a notch of about 0.068, which puts the outer merlons
        // at 0.452 and the gaps at 0.385.
        var (x, notch) = (width / 2, MathF.Min(width, height) * 0.13f);
        return Symmetric(
            (x, 0),
            (x, height - notch),
            (x * 0.62f, height - notch),
            (x * 0.62f, height - notch * 2),
            (x * 0.26f, height - notch * 2),
            (x * 0.26f, height)
        );
    }

    /// <summary>
    /// The corners follow the shorter side, so a long narrow mat is not rounded away: 2 by 1.5
    /// gives 0.12.
    /// </summary>
    public override Vector2[] Mat(float width, float depth) =>
        Outline.RoundedRect(width, depth, MathF.Min(width, depth) * 0.08f, 1);

    /// <summary>
    /// The metal foot is wider than the wood and encloses its lower end. It is 0.06 high whatever
    /// the leg's height, so a leg has to be taller than that for wood to show.
    /// </summary>
    public override Shape Leg(float height) =>
        Shape.Group(Slat(0.09f, height, 0.09f, Colors.Wood), Slat(0.12f, 0.06f, 0.12f, Colors.Metal).Glossy());

    /// <summary>
    /// Order matters: the blue shield is smaller and lies over the metal one, leaving a rim, and
    /// the crown goes on top. Sconce shrinks this in x and y but keeps z at 1, so the layers hold
    /// their distance from each other.
    /// </summary>
    public override Shape Emblem() =>
        Layered(
            Decal(Shield, Colors.Metal),
            Decal(Shield, Colors.Accent).Scaled(0.84f),
            Decal(Crown, Colors.Metal).Scaled(0.52f).Up(0.05f)
        );

    /// <summary>
    /// Layers run from far to near: mountains, then snow and meadow, then the tower. Snow and
    /// meadow can share a layer because they do not overlap. The snowcap repeats the peak at (0.25,
    /// 0.62) and its side corners rest on the slopes, so the two outlines must change together.
    /// </summary>
    public override Shape View() =>
        Layered(
            Decal(
                Hex(0x9A8CDC),
                (-0.5f, 0),
                (0.5f, 0),
                (0.5f, 0.35f),
                (0.25f, 0.62f),
                (0, 0.34f),
                (-0.22f, 0.52f),
                (-0.5f, 0.28f)
            ),
            Shape.Group(
                Decal(Color.White, (0.25f, 0.62f), (0.16f, 0.52f), (0.25f, 0.48f), (0.34f, 0.52f)),
                Decal(Colors.Foliage, (-0.5f, 0), (0.5f, 0), (0.5f, 0.14f), (-0.15f, 0.24f), (-0.5f, 0.16f))
            ),
            Shape.Group(
                Patch(0.1f, 0.24f, Colors.Linen).At(-0.15f, 0.32f, 0),
                Decal(Colors.Fabric, (-0.23f, 0.44f), (-0.07f, 0.44f), (-0.15f, 0.6f))
            )
        );

    /// <summary>A brazier.</summary>
    public override Shape FloorLamp() =>
        Shape.Group(
            Spun(Stone, 6, (0.28f, 0), (0.28f, 0.12f), (0.14f, 0.22f), (0.12f, 1.1f), (0.18f, 1.18f)),
            Spun(Colors.Metal, 10, (0.08f, 1.16f), (0.26f, 1.26f), (0.33f, 1.42f), (0, 1.38f)).Glossy(),
            Shape
                .Repeat(
                    4,
                    i =>
                        Spun(Color.White, 6, (0.05f, 0), (0.13f, 0.14f), (0, 0.38f + i * 0.07f))
                            .Graded(Hex(0xFF6A2A), Hex(0xFFEE8A))
                            .At(0, 1.36f, i == 3 ? 0 : 0.12f)
                            .Turned(yaw: i * 120)
                )
                .Glowing()
        );

    /// <summary>
    /// Crystals are 1.1 high at full size, so at 0.4 they reach 0.44 and, raised by 0.03, 0.47:
    /// about the half metre that Decor asks for. Their feet sink into the base, which is 0.05 high.
    /// </summary>
    public override Shape TableLamp() =>
        Shape.Group(Drum(0.15f, 0.05f, Colors.Metal, 0, 6), Crystals(Colors.Neon).Scaled(0.4f).Up(0.03f));

    /// <summary>A banner.</summary>
    public override Shape Sconce() =>
        Shape.Group(
            Bar(new(-0.4f, 0.62f, 0.05f), new(0.4f, 0.62f, 0.05f), 0.03f, Colors.Metal),
            Layered(
                    Decal(Symmetric((0, -0.5f), (0.32f, -0.75f), (0.32f, 0.62f)), Colors.Metal),
                    Decal(Symmetric((0, -0.44f), (0.27f, -0.65f), (0.27f, 0.62f)), Colors.Fabric),
                    Emblem().Scaled(0.46f, 0.46f, 1).Up(0.14f)
                )
                .At(0, 0, 0.04f)
        );

    /// <summary>
    /// The pot's profile closes at 0.42, and the crystals start at 0.38 so that their feet are
    /// buried. The tallest then reaches 1.48, near the expected 1.5.
    /// </summary>
    public override Shape HousePlant() =>
        Shape.Group(
            Spun(Stone, 6, (0.3f, 0), (0.24f, 0.1f), (0.36f, 0.42f), (0, 0.42f)),
            Leaf(0.45f, 0.22f, 1, Colors.Foliage).Turned(-15).Up(0.44f).Around(7),
            Crystals(Amethyst).Up(0.38f)
        );

    /// <summary>
    /// Four cones, each 1 high and set 0.72 above the last, overlap by 0.28 and end at 4.06; the
    /// last alone tapers to a point. The lights take the lower three tiers in turn through i % 3,
    /// moving in by 0.25 per tier to stay just outside the narrowing cones. Changing the cones'
    /// sizes or spacing means adjusting the lights too.
    /// </summary>
    public override Shape Tree() =>
        Shape.Group(
            Taper(0.22f, 0.15f, 1.2f, Colors.Wood, 6),
            Shape.Repeat(
                4,
                i =>
                    Taper(1.25f - i * 0.26f, i == 3 ? 0 : 0.35f - i * 0.07f, 1, Colors.Foliage.Lighter(i * 0.07f), 9)
                        .Up(0.9f + i * 0.72f)
            ),
            Shape
                .Repeat(
                    7,
                    i =>
                        Ball(0.07f, Colors.Lamplight)
                            .At(0, 1.05f + i % 3 * 0.72f, 1.16f - i % 3 * 0.25f)
                            .Turned(yaw: i * 100)
                )
                .Glowing()
        );

    /// <summary>A crown on a cushion.</summary>
    public override Shape Treasure() =>
        Shape.Group(
            Cushion(0.62f, 0.16f, 0.62f, Colors.Fabric, 0.08f),
            Ball(0.21f, Colors.Accent).Up(0.32f),
            Shape
                .Group(
                    Board(Symmetric((0.09f, 0), (0.11f, 0.17f), (0, 0.36f)), 0.03f, Colors.Metal, 0),
                    Ball(0.035f, Colors.Linen).Up(0.37f),
                    Ball(0.04f, Colors.Neon).At(0, 0.11f, 0.02f)
                )
                .Turned(12)
                .At(0, 0.15f, 0.21f)
                .Around(8)
                .Glossy(1)
        );

    /// <summary>A sword in a stone, grown round with crystals.</summary>
    public override Shape Landmark() =>
        Shape.Group(
            Spun(Stone, 7, (0.62f, 0), (0.58f, 0.35f), (0.36f, 0.66f), (0, 0.72f)),
            Board(Symmetric((0.05f, 0.6f), (0.09f, 1.5f)), 0.05f, Hex(0xE8F2FF)).Glossy(1),
            Shape
                .Group(
                    Block(0.52f, 0.08f, 0.09f, Colors.Metal).Up(1.5f),
                    Post(0.04f, 0.28f, Colors.Fabric).Up(1.58f),
                    Ball(0.075f, Colors.Metal).Up(1.9f)
                )
                .Glossy(),
            Crystals(Amethyst).Scaled(0.8f).At(0.68f, 0, 0.1f),
            Crystals(Colors.Neon).Scaled(0.6f).At(-0.66f, 0, 0.2f)
        );

    /// <summary>
    /// The merlon is 0.54 wide on a metre of wall, so repeated pieces leave gaps of 0.46. It sinks
    /// 0.02 into the wall and is slightly deeper, which keeps their faces from coinciding.
    /// </summary>
    public override Shape Fence() =>
        Shape.Group(Slat(1, 0.7f, 0.34f, Stone.Darker(0.06f)), Block(0.54f, 0.36f, 0.38f, Stone, 0.04f).Up(0.68f));

    /// <summary>
    /// Indices 0, 4, 8 and so on give a tower, and the others the base class's turned and scaled
    /// version of this theme's Tree. The tower's wall ends inside the band, which runs from 3.3 to
    /// 3.8, where the roof begins. Its windows sit at 1.11, just clear of the wall's 1.1.
    /// </summary>
    public override Shape Distant(int index) =>
        index % 4 > 0
            ? base.Distant(index)
            : Shape.Group(
                Post(1.1f, 3.6f, Stone, 10),
                Post(1.3f, 0.5f, Colors.Trim, 10).Up(3.3f),
                Taper(1.45f, 0, 2.2f, Colors.Accent).Up(3.8f),
                Patch(0.3f, 0.7f, Colors.Lamplight).At(0, 2.3f, 1.11f).Glowing().Around(5)
            );

    /// <summary>
    /// A cluster standing on y = 0: the first crystal is upright and 1.1 high, and four more lean
    /// out by 24 degrees, a quarter turn apart. Each is 0.13 shorter and a little lighter than the
    /// one before, so the last is 0.58 long. Callers scale the whole cluster, and their heights
    /// rest on that 1.1.
    /// </summary>
    static Shape Crystals(Color color) =>
        Shape
            .Repeat(
                5,
                i =>
                    Spun(color.Lighter(i * 0.07f), 5, (0.06f, 0), (0.12f, 0.85f - i * 0.12f), (0, 1.1f - i * 0.13f))
                        .Turned(i == 0 ? 0 : 24, i * 90 + 30)
            )
            .Glossy(1)
            .Glowing(0.45f);
}

/*
 * Supplies the manor theme: a palette, a pair of finishes for each listed room, flat outlines, and
 * methods that assemble furniture, garden and scenery shapes from small primitives. The static
 * colours and the Bat outline are set before the constructor passes Colors to the base class, and
 * the overrides read them afterwards. Crest returns points that Sconce and Distant turn into
 * boards; Candle feeds TableLamp and Candelabrum, which in turn feeds FloorLamp and Sconce;
 * Lantern feeds Landmark and Distant. The shape methods work only from their arguments and these
 * statics, so they can be called in any order.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>Plum and moss: pointed arches, turned legs, candles and friendly ghosts.</summary>
public sealed class ManorDecor() : Decor(HouseTheme.Manor, Colors)
{
    /// <summary>
    /// Bone and Pumpkin must stay above Colors: static initialisers run in textual order, and the
    /// palette reads both for Linen and Contrast. Below it, they would still hold their default
    /// value at that moment.
    /// </summary>
    static readonly Color Bone = Hex(0xF1E8D6);
    static readonly Color Pumpkin = Hex(0xF2862B);
    static readonly Color Stone = Hex(0x9C98AE);
    /// <summary>
    /// Dark is not set, so the palette's own default supplies the near-black used for the bats, the
    /// lamp stem and the fence rails.
    /// </summary>
    static readonly Palette Colors = new()
    {
        Wood = Hex(0x573A4E),
        Panel = Hex(0x74955A),
        Top = Hex(0xDCD3DC),
        Metal = Hex(0xC7A55C),
        Fabric = Hex(0x9A3384),
        Accent = Hex(0x8DB84A),
        Contrast = Pumpkin,
        Linen = Bone,
        Trim = Hex(0x3C2840),
        Foliage = Hex(0x5E8A4A),
        Lamplight = Hex(0xFFD37A),
        Neon = Hex(0xA8FF7A),
        Water = Hex(0x52D6A0),
        Zenith = Hex(0x2E2460),
        Horizon = Hex(0xA574C4),
    };
    /// <summary>
    /// Only the right half is listed, from the middle of the lower edge to the middle of the upper
    /// one, and Symmetric supplies the left. Both ends sit at x = 0 so that the halves meet. The
    /// result is one unit wide, which lets callers scale it directly: Scaled(0.3f) gives a bat 0.3
    /// wide.
    /// </summary>
    static readonly Vector2[] Bat = Symmetric(
        (0, -0.24f),
        (0.09f, -0.08f),
        (0.2f, -0.14f),
        (0.28f, -0.02f),
        (0.4f, -0.07f),
        (0.5f, 0.1f),
        (0.3f, 0.22f),
        (0.12f, 0.08f),
        (0.08f, 0.24f),
        (0, 0.14f)
    );

    // csharpier-ignore
    public override IReadOnlyDictionary<string, (Finish, Finish)> Finishes { get; } = new Dictionary<string, (Finish, Finish)>
    {
        // Going by the finish names, each pair holds the floor first and the wall second; both
        // have the same type, so the compiler won't catch a swap. Patterns are passed as lambdas,
        // so building this dictionary draws nothing.
        [RoomNames.Kitchen] = (new("Scullery Chequer", 2.8f, () => Patterns.Tiles(Hex(0xDDD2C6), Hex(0x7C6088), Hex(0x54425E)), 0.2f), new("Cellar Brick", 1.8f, () => Patterns.Masonry(Hex(0x8A7598), Hex(0x5B4A6A), 6))),
        [RoomNames.Lounge] = (new("Old Parquet", 1.7f, () => Patterns.Parquet(Hex(0xA58270)), 0.2f), new("Moss Damask", 0.9f, () => Patterns.Trellis(Hex(0x587A52), Hex(0x7C9C66), Hex(0xB8BC7C), Outline.Star(4, 0.5f, 0.18f)))),
        [RoomNames.Bedroom] = (new("Creaking Boards", 2.6f, () => Patterns.Planks(Hex(0x9C8690))), new("Belfry", 1, () => Patterns.Trellis(Hex(0x85508E), Hex(0x9D68A4), Hex(0x4A2C58), Bat))),
        [RoomNames.Bathroom] = (new("Bone Inlay", 1.6f, () => Patterns.Inlaid(Hex(0xD8D4C4), Hex(0x573A4E)), 0.3f), new("Bottle Green", 1.2f, () => Patterns.Masonry(Hex(0x4E9478), Hex(0xA9C4AC), 6), 0.3f)),
        [RoomNames.Gym] = (new("Crypt Flags", 3, () => Patterns.Masonry(Stone, Hex(0x62705C))), new("Undertaker's Stripe", 0.7f, () => Patterns.Stripes(Hex(0x5E3E70), Hex(0x7C5290), Hex(0xC7A55C)))),
        [RoomNames.Diary] = (new("Wine Carpet", 1, () => Patterns.Trellis(Hex(0x74305C), Hex(0x8C4470), Hex(0xB08A54), Outline.Star(4, 0.3f, 0.1f))), new("Night Flight", 0.8f, () => Patterns.Sprinkled(Hex(0x3E3468), Hex(0x7C66B0), Hex(0x8DB84A), Bat))),
        [RoomNames.Garden] = (new("Mossy Flags", 2.6f, () => Patterns.Masonry(Hex(0xA8A4B4), Hex(0x5E7A52))), new("Manor Stone", 2.2f, () => Patterns.Masonry(Hex(0x857C9E), Hex(0x554C6A), 6))),
    };
    public override Finish Lawn { get; } = new("Moss", 3.6f, () => Patterns.Lawn(Hex(0x668E56)));
    public override Color Outskirts => Hex(0x44584C);
    public override bool HasDoors => true;
    public override float Softness => 0.08f;

    public override Vector2[] Crest(float width, float height)
    {
        // The arch takes 0.7 of the width but at most 0.42 of the height, so a wide, low board
        // keeps straight sides under it. For 0.24 by 0.6, x is 0.12 and rise is min(0.168, 0.252)
        // = 0.168: the side runs straight up to 0.432, then bends inwards through four points to
        // the tip at 0.6.
        var (x, rise) = (width / 2, MathF.Min(width * 0.7f, height * 0.42f));
        return Symmetric(
            (x, 0),
            (x, height - rise),
            (x * 0.9f, height - rise * 0.7f),
            (x * 0.66f, height - rise * 0.44f),
            (x * 0.28f, height - rise * 0.22f),
            (0, height)
        );
    }

    public override Vector2[] Mat(float width, float depth)
    {
        // The arcs are centred on the corners themselves and run with falling angles, so they bite
        // into the mat instead of rounding it. For 2 by 1 the notch is 0.16, and the right half
        // goes (0.84, -0.5), (1, -0.34), (1, 0.34), (0.84, 0.5).
        var (x, y, notch) = (width / 2, depth / 2, MathF.Min(width, depth) * 0.16f);
        return Symmetric([
            .. Outline.Arc(new(x, -y), notch, 180, 90, 3),
            .. Outline.Arc(new(x, y), notch, 270, 180, 3),
        ]);
    }

    /// <summary>
    /// Spun takes pairs of radius and height from the bottom up. Only the heights scale here, so a
    /// taller leg gets longer turnings but no thicker ones.
    /// </summary>
    public override Shape Leg(float height) =>
        Spun(
            Colors.Wood,
            6,
            (0.05f, 0),
            (0.025f, height * 0.2f),
            (0.065f, height * 0.65f),
            (0.03f, height * 0.8f),
            (0.055f, height)
        );

    public override Shape Emblem() =>
        Layered(Spot(0.46f, Colors.Metal), Spot(0.41f, Hex(0xFFE9A8)).Glowing(0.5f), Decal(Bat, Colors.Dark));

    /// <summary>
    /// Layers go from back to front: the moon, then the hill with its spired tower, then a bat
    /// across the moon. Moving the moon after the hill would put it in front of the skyline.
    /// </summary>
    public override Shape View() =>
        Layered(
            Spot(0.19f, Hex(0xFFF3C4)).At(0.08f, 0.52f, 0),
            Decal(
                Hex(0x4A3878),
                (-0.5f, 0),
                (0.5f, 0),
                (0.5f, 0.26f),
                (0.2f, 0.16f),
                (-0.1f, 0.22f),
                (-0.22f, 0.24f),
                (-0.22f, 0.4f),
                (-0.3f, 0.54f),
                (-0.38f, 0.4f),
                (-0.38f, 0.26f),
                (-0.5f, 0.2f)
            ),
            Decal(Bat, Colors.Dark).Scaled(0.3f).At(0.14f, 0.5f, 0)
        );

    /// <summary>
    /// The candelabrum starts at 1.35 although the stem ends at 1.4, so the two overlap and no gap
    /// shows at the joint.
    /// </summary>
    public override Shape FloorLamp() =>
        Shape.Group(
            Spun(
                Colors.Dark,
                8,
                (0.26f, 0),
                (0.05f, 0.14f),
                (0.025f, 0.7f),
                (0.06f, 0.78f),
                (0.025f, 0.86f),
                (0.025f, 1.4f)
            ),
            Candelabrum().Up(1.35f)
        );

    /// <summary>
    /// The candles are 0.14, 0.23 and 0.32 tall. Each is moved off centre before it is turned,
    /// which swings it round the tray to its own third; turned first, all three would stand in the
    /// same spot.
    /// </summary>
    public override Shape TableLamp() =>
        Shape.Group(
            Drum(0.16f, 0.03f, Colors.Metal, 0, 10),
            Shape.Repeat(3, i => Candle(0.14f + i * 0.09f).At(0, 0.03f, 0.075f).Turned(yaw: -i * 120))
        );

    /// <summary>
    /// The origin is the mounting point, not the base: the 0.6 board is lowered by 0.4 and so spans
    /// -0.4 to 0.2. The candelabrum is scaled before it is moved, which keeps its offset at full
    /// size.
    /// </summary>
    public override Shape Sconce() =>
        Shape.Group(
            Board(Crest(0.24f, 0.6f), 0.04f, Colors.Trim, 0).Up(-0.4f),
            Candelabrum().Scaled(0.85f).At(0, -0.25f, 0.12f)
        );

    /// <summary>A plant with teeth.</summary>
    public override Shape HousePlant()
    {
        // The jaw is a shallow bowl closed flat at y = 0, with seven teeth standing round its rim.
        // The final shift forward by 0.15 brings the back of the rim close to the origin, so that
        // later turns act like a hinge there.
        var jaw = Shape
            .Group(
                Spun(Colors.Fabric, 8, (0, -0.12f), (0.13f, -0.08f), (0.18f, 0), (0, 0)),
                Taper(0.025f, 0, 0.06f, Bone, 4).At(0, 0, 0.15f).Around(7)
            )
            .At(0, 0, 0.15f);
        // A negative y scale flips the second jaw so that its teeth point down at the first.
        // Turning one by 15 and the other by -45 degrees leaves the mouth 60 degrees open.
        var head = Shape.Group(jaw.Turned(15), jaw.Scaled(1, -1, 1).Turned(-45));
        // The factor 1 - i * 2 is 1 and then -1, so the second stalk is mirrored to the other
        // side, with its head at 1.4 instead of 1.05. The stalk's end and the head's position
        // repeat one expression and must change together, or the head comes off. Stalks start at
        // 0.5, under the pot's filling at 0.56, to hide their cut ends.
        return Shape.Group(
            Spun(Stone, 8, (0.22f, 0), (0.1f, 0.14f), (0.3f, 0.4f), (0.26f, 0.52f), (0.32f, 0.58f), (0, 0.56f)),
            Leaf(0.55f, 0.26f, 0.9f, Colors.Foliage).Turned(-25).Up(0.56f).Around(6),
            Shape.Repeat(
                2,
                i =>
                    Shape
                        .Group(
                            Pipe(
                                0.03f,
                                Colors.Accent,
                                new(0, 0.5f, 0),
                                new(0.12f, 0.8f, -0.1f),
                                new(0.16f, 1.05f + i * 0.35f, 0)
                            ),
                            head.At(0.16f, 1.05f + i * 0.35f, 0)
                        )
                        .Scaled(1 - i * 2, 1, 1)
            )
        );
    }

    /// <summary>
    /// Four copies of one branch climb the trunk at 1.4, 1.82, 2.24 and 2.66, turned by 0, 110, 220
    /// and 330 degrees so that none grows straight above another. Each flattened ball reaches down
    /// to about 0.675, which buries the branch tips at 0.8.
    /// </summary>
    public override Shape Tree() =>
        Shape.Group(
            Sprig(
                0.34f,
                Colors.Wood,
                new(0, -0.1f, 0),
                new(0.2f, 1.2f, 0),
                new(-0.2f, 2.4f, 0),
                new(0.2f, 3.5f, 0),
                new(0.6f, 3.7f, 0)
            ),
            Shape.Repeat(
                4,
                i =>
                    Shape
                        .Group(
                            Sprig(
                                0.12f,
                                Colors.Wood,
                                default,
                                new(0, 0.25f, 0.6f),
                                new(0.2f, 0.8f, 1),
                                new(0, 0.8f, 1.35f)
                            ),
                            Ball(0.5f, Hex(0x8A4C9C).Lighter(i * 0.05f)).Scaled(1, 0.55f, 1).At(0.1f, 0.95f, 1)
                        )
                        .Turned(yaw: i * 110)
                        .Up(1.4f + i * 0.42f)
            )
        );

    /// <summary>A ghost.</summary>
    public override Shape Treasure() =>
        Shape.Group(
            Spun(
                    Color.White,
                    14,
                    (0, 0.1f),
                    (0.3f, 0.06f),
                    (0.24f, 0.3f),
                    (0.23f, 0.55f),
                    (0.18f, 0.7f),
                    (0.09f, 0.78f),
                    (0, 0.8f)
                )
                .Glowing(0.45f),
            Sprig(0.08f, Color.White, new(0.18f, 0.38f, 0), new(0.32f, 0.44f, 0.05f), new(0.4f, 0.56f, 0.05f))
                .MirroredX()
                .Glowing(0.45f),
            Ball(0.04f, Colors.Dark).Scaled(1, 1.5f, 0.6f).At(0.08f, 0.57f, 0.205f).MirroredX(),
            Ball(0.045f, Colors.Dark).Scaled(1, 1.2f, 0.6f).At(0, 0.43f, 0.225f)
        );

    /// <summary>A bubbling cauldron between two lit pumpkins.</summary>
    public override Shape Landmark() =>
        Shape.Group(
            Spun(
                    Colors.Dark.Lighter(0.08f),
                    14,
                    (0.25f, 0),
                    (0.5f, 0.2f),
                    (0.56f, 0.5f),
                    (0.44f, 0.8f),
                    (0.52f, 0.88f),
                    (0.42f, 0.88f),
                    (0.42f, 0.7f)
                )
                .Glossy(0.5f),
            Shape.Disc(0.44f, 14).Painted(Colors.Neon).Up(0.8f).Glowing(),
            Shape
                .Repeat(
                    5,
                    i => Ball(0.095f - i * 0.012f, Colors.Neon).At(0, 0.82f + i * 0.15f, 0.18f).Turned(yaw: i * 140)
                )
                .Glowing(0.8f),
            Lantern().At(0.75f, 0, 0.2f),
            Lantern().Scaled(0.75f).At(-0.72f, 0, 0.25f)
        );

    /// <summary>
    /// The posts stand at -1/3, 0 and 1/3 of a panel one unit wide. That leaves a sixth at either
    /// end, so panels set side by side keep an even spacing of a third.
    /// </summary>
    public override Shape Fence() =>
        Shape.Group(
            Shape
                .Group(Slat(0.04f, 1.05f, 0.04f, Colors.Dark), Taper(0.06f, 0, 0.2f, Colors.Metal, 4).Up(1.05f))
                .InRow(3, new(1 / 3f, 0, 0)),
            Slat(1, 0.05f, 0.03f, Colors.Dark).Up(0.85f),
            Slat(1, 0.3f, 0.22f, Stone)
        );

    /// <summary>
    /// Every third index gives a leaning headstone with a lantern, and the rest go to the base
    /// class. For indices from zero up, the remainder by 2 picks the lean: 0 rolls by -7 degrees, 3
    /// by 7, 6 by -7 again.
    /// </summary>
    public override Shape Distant(int index) =>
        index % 3 == 0
            ? Shape.Group(
                Board(Crest(1, 1.5f), 0.25f, Stone).Turned(roll: index % 2 * 14 - 7),
                Lantern().At(1, 0, 0.4f)
            )
            : base.Distant(index);

    static Shape Candle(float height) =>
        Shape.Group(
            Post(0.04f, height, Bone, 6).Glowing(0.4f),
            Spun(Colors.Lamplight, 5, (0, 0), (0.04f, 0.05f), (0, 0.16f)).Up(height).Glowing()
        );

    /// <summary>
    /// The arms end at x = ±0.3 and y = 0.2. The row of two, 0.6 apart, is centred and so lands on
    /// the same x, and its cups span 0.18 to 0.23, enclosing the arm tips. Widening the arms means
    /// changing the row's step as well.
    /// </summary>
    static Shape Candelabrum() =>
        Shape.Group(
            Pipe(
                0.022f,
                Colors.Metal,
                new(-0.3f, 0.2f, 0),
                new(-0.2f, 0.04f, 0),
                new(0.2f, 0.04f, 0),
                new(0.3f, 0.2f, 0)
            ),
            Shape
                .Group(Taper(0.02f, 0.08f, 0.05f, Colors.Metal, 6), Candle(0.2f).Up(0.05f))
                .InRow(2, new(0.6f, 0, 0))
                .Up(0.18f),
            Candle(0.5f)
        );

    /// <summary>
    /// Five overlapping balls form the ribs. Each reaches forward to 0.1 + 0.2 * 0.9 = 0.28, so the
    /// face at 0.285 lies just in front; a fatter pumpkin would swallow it unless that offset grows
    /// too.
    /// </summary>
    static Shape Lantern() =>
        Shape.Group(
            Ball(0.2f, Pumpkin).Scaled(0.8f, 1.1f, 0.9f).At(0, 0.21f, 0.1f).Around(5),
            Taper(0.04f, 0.025f, 0.12f, Colors.Foliage, 5).Up(0.4f),
            Shape
                .Group(
                    Decal(Colors.Lamplight, (0.04f, 0.25f), (0.14f, 0.25f), (0.08f, 0.33f)).MirroredX(),
                    Decal(Colors.Lamplight, (-0.12f, 0.19f), (0, 0.1f), (0.12f, 0.19f))
                )
                .At(0, 0, 0.285f)
                .Glowing()
        );
}

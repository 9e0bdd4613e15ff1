/*
 * Gym equipment, the dance floor and the pool's kit are composed here from bars, drums and blocks.
 * Parts that are modelled apart from their stand, the flywheel and the barbell, are centred on
 * their own origin, and public points give places for them in the stand's space. The floor and its
 * tiles are likewise separate models, tied by DanceFloorHeight. Long parts are often built upright
 * along y and then tipped over, so the order of the turns and offsets matters.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureModels
{
    /// <summary>
    /// Thickness of the slab, and so the level that the tiles are laid on, one Relief above.
    /// </summary>
    public const float DanceFloorHeight = 0.04f;

    /// <summary>
    /// In the bike's space. The flywheel's outer radius is 0.28 + 0.03 = 0.31, so centred at this
    /// height it clears the floor by 5 cm.
    /// </summary>
    public static readonly Vector3 FlywheelHub = new(0, 0.36f, 0.34f);
    /// <summary>
    /// WeightBench reads only the Z, for its uprights. The height agrees with them by hand: their
    /// tops are at 1.09, and a bar of radius 0.022 lying there has its centre near 1.12. Change one
    /// with the other.
    /// </summary>
    public static readonly Vector3 BarbellRest = new(0, 1.12f, -0.5f);

    /// <summary>
    /// The rider faces +z, with the saddle at z = -0.28 and the grips reaching back to 0.1. The
    /// saddle is drawn as an outline and laid flat, narrow end forward or back as its points are
    /// ordered. The flywheel is not included.
    /// </summary>
    public Shape ExerciseBike() =>
        Shape.Group(
            Block(0.66f, 0.07f, 0.12f, colors.Dark).At(0, 0, 0.58f).MirroredZ(),
            Shape
                .Tube([new(0, 0.06f, -0.58f), new(0, 0.34f, -0.15f), new(0, 0.42f, 0.1f), new(0, 0.85f, 0.42f)], 0.06f)
                .Painted(colors.Fabric)
                .Glossy(),
            Bar(new(0.07f, 0.05f, 0.58f), new(0.04f, 0.85f, 0.42f), 0.03f, colors.Fabric).MirroredX(),
            Bar(new(0, 0.3f, -0.15f), new(0, 0.8f, -0.3f), 0.035f, Steel),
            Board(Symmetric((0.04f, -0.2f), (0.14f, 0.05f), (0.12f, 0.14f)), 0.08f, colors.Dark, 0.03f)
                .LaidFlat()
                .At(0, 0.81f, -0.28f),
            Bar(new(0, 0.8f, 0.42f), new(0, 1.04f, 0.36f), 0.03f, Steel),
            Pipe(
                0.025f,
                colors.Dark,
                new(-0.25f, 1.04f, 0.1f),
                new(-0.22f, 1.04f, 0.34f),
                new(0.22f, 1.04f, 0.34f),
                new(0.25f, 1.04f, 0.1f)
            ),
            Shape
                .Group(Block(0.24f, 0.16f, 0.04f, colors.Panel), Emblem(0.12f).At(0, 0.08f, 0.025f))
                .Turned(20)
                .At(0, 1.05f, 0.38f),
            Slat(0.5f, 0.03f, 0.1f, colors.Dark).At(0, 0.3f, -0.05f)
        );

    /// <summary>
    /// Built lying flat and centred on the origin, then rolled by 90 degrees so that its axle runs
    /// along x. Without the drop of half its thickness (0.03) the drum would sit to one side of the
    /// axle. The spokes are 0.07 thick against the drum's 0.06, so they show 5 mm on both faces.
    /// </summary>
    public Shape Flywheel() =>
        Shape
            .Group(
                Drum(0.28f, 0.06f, colors.Dark).Up(-0.03f),
                Hoop(0.28f, 0.03f, colors.Neon, 14).Glowing(0.7f),
                Slat(0.05f, 0.07f, 0.24f, Steel).At(0, -0.035f, 0.13f).Around(3)
            )
            .Turned(roll: 90);

    /// <summary>
    /// The pad's top is at SeatHeight. The uprights at x = 0.45 stand inside the barbell's plates,
    /// which begin at 0.58, and a lip before and behind each top, up to 1.16, keeps the bar from
    /// rolling off.
    /// </summary>
    public Shape WeightBench() =>
        Shape.Group(
            Soft(0.42f, 0.13f, 1.35f, colors.Fabric).At(0, SeatHeight - 0.13f, 0.02f),
            Shape
                .Group(Slat(0.07f, 0.36f, 0.07f, Steel), Block(0.5f, 0.05f, 0.1f, colors.Dark))
                .At(0, 0, 0.5f)
                .MirroredZ(),
            Shape
                .Group(
                    Block(0.1f, 0.05f, 0.55f, colors.Dark),
                    Slat(0.07f, 1.09f, 0.07f, colors.Wood),
                    Slat(0.07f, 0.1f, 0.03f, colors.Metal).At(0, 1.06f, 0.05f).MirroredZ()
                )
                .At(0.45f, 0, BarbellRest.Z)
                .MirroredX()
        );

    /// <summary>Along x, centred on the origin.</summary>
    public Shape Barbell() =>
        Shape.Group(
            Bar(new(-0.82f, 0, 0), new(0.82f, 0, 0), 0.022f, Steel).Glossy(),
            Shape
                .Group(
                    Drum(0.24f, 0.08f, colors.Dark, 0.02f, 14),
                    Drum(0.17f, 0.07f, colors.Accent, 0.02f, 12).Up(0.08f)
                )
                .Turned(roll: -90)
                .At(0.58f, 0, 0)
                .MirroredX()
        );

    /// <summary>
    /// Four dumbbells to a shelf, at x = -0.48, -0.16, 0.16 and 0.48. Their height of 0.13 is the
    /// shelf's 0.04 plus the weights' radius of 0.09. Adding the shelf to the colour index shifts
    /// the upper row by one, so the columns do not simply repeat.
    /// </summary>
    public Shape WeightRack() =>
        Shape.Group(
            Block(0.07f, 0.85f, 0.45f, colors.Wood).At(0.7f, 0, 0).MirroredX(),
            Shape.Repeat(
                2,
                shelf =>
                    Shape
                        .Group(
                            Slat(1.4f, 0.04f, 0.4f, colors.Metal),
                            Shape.Repeat(4, i => Dumbbell(colors.Assorted(i + shelf)).At((i - 1.5f) * 0.32f, 0.13f, 0))
                        )
                        .Up(0.25f + shelf * 0.45f)
            )
        );

    /// <summary>
    /// Lifted 1 cm less than its radius, so it sinks slightly into the floor instead of touching at
    /// a point. The index chooses only the colour.
    /// </summary>
    public Shape ExerciseBall(int index) => Ball(0.36f, colors.Assorted(index)).Up(0.35f).Glossy();

    /// <summary>
    /// The post runs to 0.7, 5 cm into the bag, which starts at 0.65. The band is 5 mm wider than
    /// the bag, to show around it.
    /// </summary>
    public Shape PunchBag() =>
        Shape.Group(
            Drum(0.34f, 0.18f, colors.Dark, 0.05f),
            Post(0.05f, 0.7f, Steel),
            Drum(0.24f, 1.1f, colors.Fabric, 0.08f, 12).Up(0.65f).Glossy(0.4f),
            Drum(0.245f, 0.12f, colors.Linen, 0, 12).Up(1.4f)
        );

    /// <summary>
    /// DanceTiles lays a grid of five by five on this, 0.6 apart. The outer tiles end at 1.2 +
    /// 0.275 = 1.475, inside the slab's half width of 1.6. Because a row has five tiles, an odd
    /// number, taking every other index gives a chequerboard; an even row would give stripes.
    /// </summary>
    public Shape DanceFloor() => Block(3.2f, DanceFloorHeight, 3.2f, colors.Dark, 0.015f);

    /// <summary>Every other tile of the dance floor; the two sets flash by turns.</summary>
    public Shape DanceTiles(int set) =>
        Shape
            .Repeat(
                25,
                i =>
                    i % 2 == set
                        ? Decal(
                                decor.Mat(0.55f, 0.55f),
                                colors.Assorted((Math.Abs(i % 5 - 2) + Math.Abs(i / 5 - 2)) % 3).Lighter(0.15f)
                            )
                            .LaidFlat()
                            .At((i % 5 - 2) * 0.6f, DanceFloorHeight + Relief, (i / 5 - 2) * 0.6f)
                        : null
            )
            .Glowing();

    /// <summary>A bucket and a coil of hose at the pool's edge.</summary>
    public Shape PoolKit() =>
        Shape.Group(
            Shape
                .Group(
                    Spun(colors.Contrast, 10, (0.16f, 0), (0.22f, 0.38f), (0.2f, 0.38f), (0.18f, 0.28f), (0, 0.28f)),
                    Hoop(0.22f, 0.012f, Steel, 6, 180).Turned(yaw: 90).Turned(-60).Up(0.37f),
                    Leaf(0.25f, 0.14f, 0.5f, colors.Foliage).Turned(-30).Up(0.3f).Around(3)
                )
                .At(0.7f, 0, 0.1f),
            Shape.Repeat(3, i => Hoop(0.24f, 0.03f, colors.Accent, 12).At(-0.7f + i * 0.02f, 0.03f + i * 0.05f, 0))
        );

    /// <summary>
    /// Half a dumbbell, built upwards: the grip to 0.12 and the weight from 0.08 to 0.16,
    /// overlapping. It is then tipped to lie along z and mirrored, 0.32 long in all, which fits the
    /// rack's 0.4 deep shelf.
    /// </summary>
    Shape Dumbbell(Color color) =>
        Shape.Group(Post(0.02f, 0.12f, Steel, 5), Post(0.09f, 0.08f, color, 6).Up(0.08f)).OnEdge().MirroredZ();
}

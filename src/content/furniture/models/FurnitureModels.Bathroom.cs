/*
 * Bathroom models are built here as trees of primitive shapes, coloured from the theme's palette
 * and standing on y = 0 with their fronts towards +z. FurnitureTemplates takes Bath and Toilet as
 * functions and meshes each once per piece, so the methods only describe a shape and keep no
 * state. Transforms act in the order they are chained: a Scaled before an At stretches the part
 * but not its offset. Thin details sit a few millimetres proud of the surface behind them, so a
 * change to a panel's depth or position must be carried to whatever lies on it.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureModels
{
    /// <summary>
    /// Top of the tray. Shower lays its water one Relief above this, so that the two surfaces do
    /// not share a plane.
    /// </summary>
    public const float ShowerTrayHeight = 0.1f;

    /// <summary>
    /// The sitter's hips are put at z = -0.4, so the tap stands at the other end, turned by 180
    /// degrees to face them.
    /// </summary>
    public Shape Bath()
    {
        // Two profiles of (radius, height) pairs: the outer shell, then the lining, which goes
        // over the rim at 0.79 and down inside only as far as 0.5. The water has to stay above
        // that lower edge to cover it.
        var tub = Shape.Group(
            Spun(colors.Fabric, 18, (0, 0.12f), (0.36f, 0.12f), (0.48f, 0.3f), (0.52f, 0.72f)),
            Spun(colors.Linen, 18, (0.52f, 0.7f), (0.57f, 0.74f), (0.54f, 0.79f), (0.48f, 0.76f), (0.45f, 0.5f))
        );
        // Tub and water take the same 1.85 stretch along z, which makes a round tub of radius 0.57
        // about 2.1 long. The feet are left out of it to stay round. At the water's height of 0.64
        // the lining's radius is about 0.466, so a disc of 0.47 just reaches it; a lower water
        // level needs a smaller disc.
        return Shape.Group(
            tub.Scaled(1, 1, 1.85f).Glossy(),
            Ball(0.09f, colors.Metal).AtCorners(0.28f, 0.55f).Up(0.09f).Glossy(),
            Shape
                .Disc(0.47f, 18)
                .Scaled(1, 1, 1.85f)
                .Painted(colors.Water.Lighter(0.25f))
                .Up(0.64f)
                .Glossy(1)
                .Glowing(0.25f),
            Suds(14, 0.28f, 0.5f, 0.13f).At(0, 0.66f, 0.15f),
            Tap().Turned(yaw: 180).At(0, 0.76f, 0.98f)
        );
    }

    /// <summary>
    /// Bowl, water and seat ring share the 1.25 stretch and the 0.12 offset, and must move
    /// together. The ring's 0.04 tube is flattened to 0.028 and centred 0.03 below SeatHeight, so
    /// its top comes level with the height that the sitter's hips are reckoned from.
    /// </summary>
    public Shape Toilet() =>
        Shape.Group(
            Spun(
                    colors.Linen,
                    12,
                    (0.17f, 0),
                    (0.13f, 0.16f),
                    (0.24f, 0.34f),
                    (0.25f, 0.43f),
                    (0.17f, 0.43f),
                    (0.12f, 0.3f)
                )
                .Scaled(1, 1, 1.25f)
                .At(0, 0, 0.12f)
                .Glossy(),
            Shape.Disc(0.15f, 10).Painted(colors.Water).Scaled(1, 1, 1.25f).At(0, 0.35f, 0.12f),
            Hoop(0.21f, 0.04f, colors.Accent, 12).Scaled(1, 0.7f, 1.25f).At(0, SeatHeight - 0.03f, 0.12f),
            Block(0.3f, 0.45f, 0.3f, colors.Linen).At(0, 0, -0.26f),
            Cushion(0.56f, 0.52f, 0.24f, colors.Linen, 0.05f).At(0, 0.44f, -0.32f).Glossy(),
            CrestBoard(0.42f, 0.46f, 0.03f, colors.Accent).At(0, 0.47f, -0.18f),
            Knob().At(0, 0.97f, -0.32f),
            Shape
                .Group(
                    Drum(0.09f, 0.03f, colors.Metal, 0, 8),
                    Post(0.012f, 0.75f, colors.Metal, 5),
                    Post(0.07f, 0.13f, Color.White).Up(0.55f)
                )
                .At(-0.48f, 0, 0)
        );

    /// <summary>
    /// The back panel is 0.08 thick at z = -0.76, which puts its face at -0.72 and the decals 5 mm
    /// ahead of it at -0.715. The pipe ends at 2.36, just inside the top of the shower head (2.27 +
    /// 0.1). The curtain is six touching posts in alternate colours, from z = -0.62 to 0.03, so it
    /// hangs drawn back along one side, opposite the glass.
    /// </summary>
    public Shape Shower() =>
        Shape.Group(
            Block(1.6f, ShowerTrayHeight, 1.6f, colors.Linen, 0.04f).Glossy(),
            Water(1.3f, 1.3f, 0.2f).Up(ShowerTrayHeight + Relief),
            CrestBoard(1.6f, 2.6f, 0.08f, colors.Panel).At(0, 0, -0.76f).Glossy(),
            Shape
                .Group(CrestDecal(1.3f, 2.2f, colors.Accent).Up(0.2f), Emblem(0.4f).At(0.35f, 1.6f, Relief))
                .At(0, 0, -0.715f),
            Pipe(
                    0.028f,
                    colors.Metal,
                    new(0, 1, -0.68f),
                    new(0, 2.2f, -0.68f),
                    new(0, 2.45f, -0.4f),
                    new(0, 2.36f, -0.05f)
                )
                .Glossy(),
            Taper(0.22f, 0.04f, 0.1f, colors.Metal).At(0, 2.27f, -0.05f).Glossy(),
            Ball(0.06f, colors.Metal).At(0.16f, 1.15f, -0.68f).MirroredX(),
            Shape
                .Group(
                    Post(0.03f, 2.2f, colors.Metal, 6).At(0, 0, 0.76f),
                    Bar(new(0, 2.18f, 0.76f), new(0, 2.18f, -0.76f), 0.025f, colors.Metal)
                )
                .At(0.76f, 0, 0)
                .MirroredX(),
            Shape.Repeat(
                6,
                i =>
                    Post(0.075f, 1.9f, i % 2 == 0 ? colors.Fabric : colors.Linen, 6)
                        .At(0.76f, 0.26f, -0.62f + i * 0.13f)
            ),
            Slat(0.02f, 1.2f, 1.45f, Glass).At(-0.76f, 0.1f, 0).Glossy(1)
        );

    /// <summary>
    /// Basin and mirror are modelled about their own origin, raised together to the worktop and
    /// mirrored, giving a pair at x = 0.5 and -0.5. A mirror 0.78 wide then spans 0.11 to 0.89,
    /// inside the counter's half width of 1.
    /// </summary>
    public Shape Washstand()
    {
        // Water at 0.1 meets the inner wall where its radius is about 0.205, so the 0.21 disc
        // leaves no gap.
        var basin = Shape.Group(
            Spun(colors.Linen, 12, (0.14f, 0), (0.25f, 0.08f), (0.27f, 0.15f), (0.23f, 0.15f), (0.2f, 0.09f)).Glossy(),
            Shape.Disc(0.21f, 12).Painted(colors.Water.Lighter(0.3f)).Up(0.1f),
            Tap().At(0, 0, -0.26f)
        );
        // The board's face is 0.02 ahead of its centre; the glass at 0.025 clears it by 5 mm.
        var mirror = Shape.Group(
            CrestBoard(0.78f, 1.1f, 0.04f, colors.Metal).Glossy(),
            MirrorGlass(0.66f, 0.96f).At(0, 0.06f, 0.025f)
        );
        return Shape.Group(
            Counter(2, 0.6f),
            Shape.Group(basin, mirror.At(0, 0.4f, -0.31f)).At(0.5f, WorktopHeight, 0).MirroredX(),
            Bottle(0).Scaled(0.7f).Up(WorktopHeight)
        );
    }

    /// <summary>The stool that the duck sits on.</summary>
    public Shape Stool() =>
        Shape.Group(decor.Leg(0.42f).At(0, 0, 0.22f).Around(4), Drum(0.34f, 0.08f, colors.Top).Up(0.42f));

    /// <summary>
    /// It faces +z, its beak at 0.29 and its tail behind. The underside is near y = 0, so it can be
    /// set straight on a top such as the stool's, at 0.42 + 0.08 = 0.5.
    /// </summary>
    public Shape RubberDuck()
    {
        // Body and beak have fixed colours, so the duck looks the same in every theme but for its
        // eyes.
        var yellow = Color.Hex(0xFFD52E);
        return Shape
            .Group(
                Ball(0.25f, yellow).Scaled(1, 0.78f, 1.2f).Up(0.18f),
                Ball(0.17f, yellow).At(0, 0.46f, 0.12f),
                Taper(0.13f, 0, 0.22f, yellow, 7).Turned(-50).At(0, 0.22f, -0.2f),
                Ball(0.09f, yellow.Darker(0.06f)).Scaled(0.6f, 1.1f, 1.8f).At(0.23f, 0.21f, -0.02f).MirroredX(),
                Ball(0.09f, Color.Hex(0xFF7A28)).Scaled(1, 0.4f, 1).At(0, 0.42f, 0.29f),
                Ball(0.025f, colors.Dark).At(0.08f, 0.51f, 0.26f).MirroredX()
            )
            .Glossy();
    }

    /// <summary>
    /// The towels hang at x = -0.25 and 0.25, each 0.42 wide, which leaves 0.08 between them and
    /// keeps them inside the posts at 0.55. Their stripe is 5 mm wider and deeper than the cloth,
    /// so it shows on every side.
    /// </summary>
    public Shape TowelRack() =>
        Shape.Group(
            Post(0.025f, 1.15f, colors.Metal, 6).At(0.55f, 0, 0).MirroredX(),
            Block(0.1f, 0.04f, 0.4f, colors.Metal).At(0.55f, 0, 0).MirroredX(),
            Bar(new(-0.55f, 1.1f, 0), new(0.55f, 1.1f, 0), 0.02f, colors.Metal),
            Shape.Repeat(
                2,
                i =>
                    Shape
                        .Group(
                            Block(0.42f, 0.7f, 0.09f, colors.Assorted(i), 0.04f),
                            Slat(0.425f, 0.06f, 0.095f, colors.Linen).Up(0.12f)
                        )
                        .At((i - 0.5f) * 0.5f, 0.45f, 0)
            )
        );

    /// <summary>
    /// The folded cloths on top rise by 0.085 each though they are 0.09 thick, so they overlap
    /// slightly and show no gaps as each is turned 9 degrees further.
    /// </summary>
    public Shape WashingMachine() =>
        Shape.Group(
            Block(0.8f, 0.95f, 0.7f, colors.Linen, 0.05f).Glossy(),
            Hoop(0.23f, 0.04f, colors.Metal, 14).OnEdge().At(0, 0.42f, 0.36f),
            Layered(Spot(0.22f, colors.Water.Darker(0.3f)), Spot(0.1f, colors.Fabric).At(0.05f, -0.07f, 0))
                .At(0, 0.42f, 0.355f),
            Knob().InRow(3, new(0.15f, 0, 0)).At(0.12f, 0.83f, 0.35f),
            Shape.Repeat(
                3,
                i => Block(0.45f, 0.09f, 0.36f, colors.Assorted(i), 0.04f).Turned(yaw: i * 9).Up(0.95f + i * 0.085f)
            )
        );

    /// <summary>
    /// The look of a mirror is painted on: a graded, glowing pane under two slanting streaks, the
    /// second half as wide as the first. Streaks scale with the pane: for 0.66 by 0.96 they are
    /// 0.46 long, centred 0.40 up.
    /// </summary>
    public Shape MirrorGlass(float width, float height) =>
        Layered(
            CrestDecal(width, height, Glass).Graded(Glass.Darker(0.15f), Color.White).Glowing(0.5f),
            Shape
                .Repeat(
                    2,
                    i =>
                        Patch(0.06f - i * 0.03f, width * 0.7f, Color.White)
                            .Turned(roll: 35)
                            .At(i * 0.1f, height * 0.42f, 0)
                )
                .Glowing(0.8f)
        );
}

/*
 * Builds the games and other machines: jukebox, arcade cabinet, quiz machine, power podium, photo
 * booth and wall camera. Bodies are extruded outlines, spun profiles or plain blocks, with flat
 * decoration set slightly ahead of the face it covers. JukeboxTubes, PowerStar and CameraHead are
 * built apart from their bodies, so a caller has to place both parts to get the whole machine.
 * ArcadeScreen and QuizScreen are public, and the cabinets centre their own screens on them.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureModels
{
    /// <summary>
    /// Lies 0.01 ahead of the dark body, whose front is at z = 0.14; a deeper body would swallow
    /// the screen.
    /// </summary>
    public static readonly Vector3 ArcadeScreen = new(0, 1.38f, 0.15f);
    public static readonly Vector3 QuizScreen = new(0, 1.52f, 0.11f);

    /// <summary>
    /// The board is 0.62 deep, so its face is at 0.31 and the decorations go at 0.315. The light
    /// tubes belong at z = 0.33 in these same coordinates and are not included here.
    /// </summary>
    public Shape Jukebox() =>
        Shape.Group(
            Board(decor.Crest(1.1f, 1.85f), 0.62f, colors.Wood, 0.04f),
            Shape
                .Group(
                    Layered(
                            CrestDecal(0.62f, 0.56f, colors.Dark),
                            Spot(0.19f, colors.Metal).Up(0.24f),
                            Spot(0.17f, colors.Dark.Lighter(0.12f)).Up(0.24f),
                            Spot(0.06f, colors.Fabric).Up(0.24f)
                        )
                        .Up(1.02f),
                    Layered(
                            Patch(0.6f, 0.6f, colors.Dark),
                            Patch(0.035f, 0.6f, colors.Metal).InRow(6, new(0.1f, 0, 0)),
                            Emblem(0.3f)
                        )
                        .Up(0.45f),
                    Shape.Repeat(6, i => Slat(0.07f, 0.06f, 0.1f, colors.Assorted(i)).At((i - 2.5f) * 0.1f, 0.86f, 0))
                )
                .At(0, 0, 0.315f)
        );

    /// <summary>The jukebox's tubes of light, which pulse.</summary>
    public Shape JukeboxTubes() =>
        Shape
            .Group(
                Piping(decor.Crest(0.98f, 1.72f), 0.045f, colors.Fabric).Up(0.06f),
                Piping(decor.Crest(0.8f, 1.56f), 0.028f, colors.Accent).Up(0.12f)
            )
            .At(0, 0, 0.33f)
            .Glowing(0.8f);

    public Shape ArcadeMachine()
    {
        // A side view: x is depth, with the front at +x, and y is height. The turn of -90 degrees
        // below points that front toward +z. The bulge near y = 0.92 shields the control panel,
        // and the notch from 1.12 to 1.7 holds the screen.
        var side = Points(
            (-0.42f, 0),
            (0.3f, 0),
            (0.3f, 0.8f),
            (0.46f, 0.92f),
            (0.44f, 1.04f),
            (0.18f, 1.12f),
            (0.18f, 1.7f),
            (0.34f, 1.76f),
            (0.34f, 2.05f),
            (-0.42f, 2.05f)
        );
        (int X, int Y)[] snake = [(2, -2), (1, -2), (0, -2), (0, -1), (0, 0), (1, 0), (1, 1), (1, 2), (0, 2), (-1, 2)];
        // Cells are 0.075 apart and 0.065 wide, so a thin gap shows between them. Neighbours in
        // the list differ by one step, which keeps the snake joined; its last cell shares the
        // dot's row.
        var game = Shape.Group(
            Shape.Group(
                snake.Select(cell => Patch(0.065f, 0.065f, Color.Hex(0x6CF07A)).At(cell.X * 0.075f, cell.Y * 0.075f, 0))
            ),
            Spot(0.035f, Color.Hex(0xFF5A4F)).At(-0.23f, 0.15f, 0)
        );
        // The sides meet the 0.82 wide body at x = 0.405, overlapping it slightly. Stick and
        // buttons are grouped with the panel before the tilt of 12 degrees, so they lean with it;
        // the buttons stand 0.025 above its 0.1 thickness.
        return Shape.Group(
            Board(side, 0.07f, colors.Fabric).Turned(yaw: -90).At(0.44f, 0, 0).MirroredX().Glossy(0.4f),
            Slat(0.82f, 2, 0.54f, colors.Dark).At(0, 0, -0.13f),
            Slat(0.82f, 0.85f, 0.14f, colors.Wood).At(0, 0, 0.2f),
            Slat(0.82f, 0.04f, 0.74f, colors.Fabric.Lighter(0.15f)).At(0, 2, -0.04f),
            Emblem(0.4f).At(0, 0.48f, 0.275f),
            Shape
                .Group(
                    Slat(0.82f, 0.1f, 0.34f, colors.Panel),
                    Post(0.012f, 0.22f, Steel, 5).At(0.2f, 0, 0),
                    Ball(0.045f, colors.Fabric).At(0.2f, 0.23f, 0),
                    Shape.Repeat(3, i => Post(0.04f, 0.125f, colors.Assorted(i)).At(-0.02f - i * 0.11f, 0, 0))
                )
                .Turned(12)
                .At(0, 0.92f, 0.27f),
            Layered(Patch(0.7f, 0.52f, Color.Hex(0x18306A)), game).At(ArcadeScreen).Glowing(),
            Shape
                .Group(
                    Slat(0.82f, 0.26f, 0.2f, colors.Neon),
                    Decal(Outline.Star(5, 0.1f, 0.045f), colors.Fabric).InRow(3, new(0.25f, 0, 0)).At(0, 0.13f, 0.106f)
                )
                .At(0, 1.77f, 0.22f)
                .Glowing(0.9f)
        );
    }

    public Shape QuizMachine()
    {
        // The viewer's left is +x, so the arc starts there, passes over the top and comes back
        // under to the middle, where two added points form the stem. Seen from the front it reads
        // the right way round.
        var hook = Outline.Arc(new(0, 0.1f), 0.11f, 10, 250, 7).Append(new(0, -0.04f)).Append(new(0, -0.09f));
        var question = Shape
            .Group(
                Shape.Tube([.. hook.Select(point => new Vector3(point, 0))], 0.035f, 6),
                Shape.Sphere(0.045f, 6).Up(-0.2f)
            )
            .Painted(Gold);
        // The crest board's front is at z = 0.1, just behind QuizScreen. The four buttons are
        // centred by i - 1.5, from -0.315 to 0.315, and tilt with their panel.
        return Shape.Group(
            Board(decor.Crest(1, 2.25f), 0.48f, colors.Accent, 0.04f).At(0, 0, -0.14f).Glossy(0.4f),
            Shape
                .Group(
                    Layered(Patch(0.8f, 0.68f, colors.Dark), Patch(0.72f, 0.6f, Color.Hex(0x4A32B8))),
                    question.At(0, 0, 0.03f)
                )
                .At(QuizScreen)
                .Glowing(),
            Ball(0.035f, colors.Lamplight).InRow(7, new(0, 0.12f, 0)).At(0.445f, 1.42f, 0.11f).MirroredX().Glowing(),
            Block(0.84f, 0.9f, 0.24f, colors.Wood).At(0, 0, 0.2f),
            Emblem(0.42f).At(0, 0.48f, 0.325f),
            Shape
                .Group(
                    Block(0.96f, 0.1f, 0.38f, colors.Panel),
                    Shape.Repeat(
                        4,
                        i =>
                            Drum(0.075f, 0.14f, colors.Assorted(i), 0.02f, 8).At((i - 1.5f) * 0.21f, 0, 0).Glowing(0.5f)
                    )
                )
                .Turned(16)
                .At(0, 0.92f, 0.24f)
        );
    }

    /// <summary>
    /// The profile closes at radius 0, making a flat top at 1.06 for the glowing disc. The hoops
    /// follow the body's radius at their heights, about 0.22 at y = 0.4 and 0.38 at 1.04, so
    /// reshaping the column means resizing them.
    /// </summary>
    public Shape PowerPodium() =>
        Shape.Group(
            Spun(
                colors.Wood,
                8,
                (0.46f, 0),
                (0.46f, 0.1f),
                (0.24f, 0.24f),
                (0.18f, 0.8f),
                (0.38f, 0.98f),
                (0.38f, 1.06f),
                (0, 1.06f)
            ),
            Hoop(0.23f, 0.03f, Gold, 8).Up(0.4f).Glossy(),
            Hoop(0.38f, 0.03f, Gold, 8).Up(1.04f).Glossy(),
            Post(0.28f, 0.02f, colors.Neon).Up(1.06f).Glowing()
        );

    /// <summary>What spins above the podium.</summary>
    public Shape PowerStar() =>
        Shape.Group(
            Board(Outline.Star(5, 0.27f, 0.13f), 0.1f, Gold, 0.04f).Glossy(1).Glowing(0.5f),
            Hoop(0.36f, 0.015f, colors.Neon).Turned(25).Glowing()
        );

    public Shape PhotoBooth()
    {
        // Body and hump share one layer; they overlap by 0.02, unseen because their colour is the
        // same.
        var camera = Layered(
            Shape.Group(
                Decal(Outline.RoundedRect(0.46f, 0.3f, 0.05f), colors.Dark),
                Patch(0.16f, 0.08f, colors.Dark).Up(0.17f)
            ),
            Spot(0.11f, colors.Linen),
            Spot(0.075f, colors.Accent)
        );
        // Four pictures 0.18 high and 0.22 apart are centred by i - 1.5 and leave gaps of 0.04.
        // The colour repeats after three, so the last matches the first.
        var strip = Layered(
            Patch(0.26f, 0.92f, colors.Linen),
            Shape.Repeat(
                4,
                i =>
                    Layered(Patch(0.2f, 0.18f, colors.Assorted(i % 3)), Spot(0.055f, Color.Hex(0xF2C29A)))
                        .Up((i - 1.5f) * 0.22f)
            )
        );
        // The front is at z = 0.57, and the doorway, strip and curtain follow at 0.575, 0.576 and
        // 0.59. Curtain folds are 0.15 across but 0.13 apart, so no gap shows between them; they
        // end at x = 0.045 and y = 0.62, leaving part of the dark doorway open. The sign stands on
        // the roof at 2.18 + 0.12 = 2.3.
        return Shape.Group(
            Block(1.7f, 2.2f, 1.2f, colors.Contrast, 0.08f).At(0, 0, -0.03f).Glossy(0.4f),
            Block(1.8f, 0.12f, 1.34f, colors.Wood).Up(2.18f),
            Patch(0.95f, 1.9f, colors.Dark).At(-0.27f, 1.05f, 0.575f),
            Shape.Repeat(
                6,
                i => Post(0.075f, 1.4f, colors.Fabric.Darker(i % 2 * 0.14f), 6).At(-0.68f + i * 0.13f, 0.62f, 0.59f)
            ),
            strip.Turned(roll: 5).At(0.52f, 1.35f, 0.576f),
            Slat(0.3f, 0.07f, 0.06f, colors.Dark).At(0.52f, 0.62f, 0.58f),
            Shape
                .Group(CrestBoard(1.1f, 0.62f, 0.1f, colors.Linen).Glowing(0.7f), camera.At(0, 0.24f, 0.056f))
                .At(0, 2.3f, 0.5f),
            Ball(0.04f, colors.Lamplight).InRow(8, new(0.22f, 0, 0)).At(0, 2.24f, 0.68f).Glowing()
        );
    }

    /// <summary>
    /// The plate's back is at z = 0, and the pipe ends at (0, 0.05, 0.3), which is where a head can
    /// be hung.
    /// </summary>
    public Shape CameraBracket() =>
        Shape.Group(
            Block(0.16f, 0.22f, 0.04f, colors.Trim).At(0, 0.02f, 0.02f),
            Pipe(0.025f, colors.Trim, new(0, 0.15f, 0), new(0, 0.18f, 0.22f), new(0, 0.05f, 0.3f))
        );

    /// <summary>
    /// Lowering the 0.18 high block by 0.09 puts the origin at its middle, so the head turns about
    /// its own centre. The lens ends at 0.17 + 0.06 = 0.23, with the lit spot just ahead at 0.236.
    /// </summary>
    public Shape CameraHead() =>
        Shape.Group(
            Block(0.2f, 0.18f, 0.36f, Color.White, 0.04f).Up(-0.09f).Glossy(),
            Slat(0.23f, 0.025f, 0.36f, colors.Fabric).At(0, 0.09f, 0.06f),
            Post(0.07f, 0.06f, colors.Dark).OnEdge().At(0, 0, 0.17f),
            Spot(0.035f, Color.Hex(0xFF4040)).At(0, 0, 0.236f).Glowing()
        );
}

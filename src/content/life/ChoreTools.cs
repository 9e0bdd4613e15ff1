/*
 * Models the tools from the simple solids in Joinery. Hand tools are built round the origin, which
 * is where the middle of the fist will be, and ChoreBehaviours hangs them there. The vacuum is
 * built round the feet instead. Chained moves apply in the order written, so a Turned before an At
 * spins the tool about the fist, and one after it swings the tool round. The public points are
 * also read by ChoreBehaviours to place hands and effects, which keeps them on the model.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>The things that chores are done with, a little larger than life so that they read from the house camera.</summary>
static class ChoreTools
{
    /// <summary>
    /// Measured along a pole from the right fist at the origin to the left one. Pole adds to it, so
    /// the shaft always reaches past the upper hand.
    /// </summary>
    public const float HandsApart = 0.22f;

    /// <summary>
    /// Sets the pole's slant and length (about 0.89) as well as the place of the head and its dust,
    /// so moving it moves the left hand too.
    /// </summary>
    public static readonly Vector3 BroomHead = new(0, -0.78f, 0.42f);
    /// <summary>
    /// Further forward than down, so this pole lies flatter than the broom's and is about 1.6 long
    /// below the fist.
    /// </summary>
    public static readonly Vector3 NetHead = new(0, -0.85f, 1.35f);
    /// <summary>
    /// Measured from the feet, not the fist. The right hand's handhold uses the same point, so hand
    /// and handle move together.
    /// </summary>
    public static readonly Vector3 VacuumHandle = new(0.2f, 0.88f, 0.3f);

    static readonly Color Wood = Color.Hex(0xC98A4B);
    static readonly Color Steel = Color.Hex(0xD5DCE6);
    static readonly Color Straw = Color.Hex(0xF5CE5B);
    static readonly Color Charcoal = Color.Hex(0x34304A);

    /// <summary>
    /// The profile is given as radius and height: out along the underside to the rim at 0.14, then
    /// back over the top. The hoop lies at the rim's height, 0.025. The last step shifts the plate
    /// so that the fist holds it off centre.
    /// </summary>
    public static Shape Plate() =>
        Shape
            .Group(
                Spun(Color.White, 14, (0, 0), (0.08f, 0), (0.14f, 0.025f), (0.08f, 0.012f), (0, 0.012f)),
                Hoop(0.135f, 0.008f, Theme.Sky, 14).Up(0.025f)
            )
            .Glossy()
            .Turned(pitch: -20)
            .At(0.08f, 0.02f, 0.04f);

    /// <summary>
    /// The handle passes exactly through the fist: three eighths of the way along, it has dropped
    /// 0.09 and come forward 0.06, which is the origin.
    /// </summary>
    public static Shape Spoon() =>
        Shape.Group(
            Bar(new(0, 0.09f, -0.06f), new(0, -0.15f, 0.1f), 0.012f, Wood),
            Ball(0.04f, Wood).Scaled(1, 1.2f, 0.6f).At(0, -0.16f, 0.11f)
        );

    /// <summary>
    /// The blade is 0.2 long and centred at 0.17, so it starts at 0.07, where the handle ends.
    /// Change one and the other must follow.
    /// </summary>
    public static Shape Knife() =>
        Shape
            .Group(
                Bar(new(0, 0, -0.06f), new(0, 0, 0.07f), 0.016f, Charcoal),
                Slat(0.008f, 0.065f, 0.2f, Steel).Glossy().At(0, -0.05f, 0.17f)
            )
            .Turned(yaw: -20);

    /// <summary>
    /// The prongs start at 0.09, a little inside the handle's end at 0.1, so no gap shows. The
    /// morsel sits on their tips at 0.15.
    /// </summary>
    public static Shape Fork() =>
        Shape
            .Group(
                Bar(new(0, 0, -0.05f), new(0, 0, 0.1f), 0.008f, Steel),
                Bar(new(0, 0, 0.09f), new(0, 0, 0.15f), 0.005f, Steel).InRow(3, new(0.012f, 0, 0)),
                Ball(0.024f, Color.Hex(0xF08A3C)).At(0, 0, 0.15f)
            )
            .Turned(15, -65);

    public static Shape Sponge() =>
        Shape
            .Group(
                Cushion(0.12f, 0.05f, 0.17f, Straw, 0.02f),
                Cushion(0.12f, 0.02f, 0.17f, Theme.Live, 0.008f).Up(-0.018f)
            )
            .At(0, -0.04f, 0.01f);

    /// <summary>
    /// Tuft 0 stands upright and the other eight lean out by 26 degrees, 45 apart, which closes the
    /// circle at 360. The first Up must come before the turn, as it is the distance from the pivot
    /// that makes the tufts spread.
    /// </summary>
    public static Shape Duster() =>
        Shape
            .Group(
                Bar(new(0, -0.07f, 0), new(0, 0.2f, 0), 0.012f, Wood),
                Shape.Repeat(
                    9,
                    i =>
                        Ball(0.04f, i % 2 == 0 ? Theme.Main : Theme.Gold)
                            .Scaled(1, 3.2f, 1)
                            .Up(0.12f)
                            .Turned(i == 0 ? 0 : 26, i * 45)
                            .Up(0.16f)
                )
            )
            .Turned(pitch: 8);

    public static Shape GlowStick() => Bar(new(0, 0, -0.08f), new(0, 0, 0.22f), 0.02f, Theme.Live).Glowing();

    /// <summary>
    /// Six tufts at steps of 0.075 span 0.375 between the outer two, which keeps them under the
    /// 0.46 wide block.
    /// </summary>
    public static Shape Broom() =>
        Shape.Group(
            Pole(BroomHead, Wood),
            Shape
                .Group(
                    Block(0.46f, 0.06f, 0.1f, Theme.Danger, 0.02f),
                    Taper(0.05f, 0.035f, 0.1f, Straw, 6).Up(-0.09f).InRow(6, new(0.075f, 0, 0))
                )
                .At(BroomHead)
        );

    /// <summary>
    /// Moving the hoop forward by its own radius, 0.24, puts its near edge at the origin. The tilt
    /// then pivots on that edge, and the last step sets it on the pole's end.
    /// </summary>
    public static Shape Net() =>
        Shape.Group(
            Pole(NetHead, Steel).Glossy(),
            Shape
                .Group(
                    Hoop(0.24f, 0.02f, Theme.Sky, 14),
                    Spun(Color.White, 10, (0, -0.12f), (0.15f, -0.08f), (0.24f, 0), (0.14f, -0.07f), (0, -0.1f)),
                    Leaf(0.16f, 0.09f, 0.2f, Color.Hex(0x58B84C)).Up(-0.04f).Around(3)
                )
                .At(0, 0, 0.24f)
                .Turned(pitch: 12)
                .At(NetHead)
        );

    /// <summary>Modelled round the feet of whoever pushes it.</summary>
    public static Shape Vacuum()
    {
        // Sharing the handle's X keeps the tube in one plane. It falls 0.8 while going 0.42
        // forward, a slant of about 28 degrees, which the drum's pitch repeats by hand; move
        // either end and that pitch must change.
        var foot = new Vector3(VacuumHandle.X, 0.08f, 0.72f);
        // The head's front edge comes to about 0.93 forward. ChoreBehaviours places the dust at
        // 0.95 with numbers of its own, so they must be moved along with the head.
        return Shape.Group(
            Bar(foot, VacuumHandle, 0.018f, Steel),
            Bar(
                VacuumHandle + new Vector3(0, -0.02f, 0.05f),
                VacuumHandle + new Vector3(0, 0.01f, -0.08f),
                0.024f,
                Charcoal
            ),
            Drum(0.085f, 0.4f, Theme.Main, 0.04f, 10).Glossy().At(0, 0.1f, 0.03f).Turned(pitch: -28).At(foot),
            Shape
                .Group(
                    Block(0.36f, 0.1f, 0.26f, Theme.Violet, 0.04f).Glossy(),
                    Slat(0.24f, 0.025f, 0.02f, Theme.Gold).Glowing().At(0, 0.045f, 0.125f),
                    Drum(0.06f, 0.04f, Charcoal, 0.01f, 8).Turned(roll: -90).At(0.17f, 0.05f, -0.1f).MirroredX()
                )
                .At(foot.X, 0.015f, foot.Z + 0.08f)
        );
    }

    /// <summary>
    /// Runs from the head through the fist at the origin and on for 0.22 + 0.09 = 0.31, leaving
    /// 0.09 above the left hand.
    /// </summary>
    static Shape Pole(Vector3 head, Color color) => Bar(-head.Normalized * (HandsApart + 0.09f), head, 0.017f, color);
}

/*
 * Builds the party corner around the dance floor and adds it to the house as one root object.
 * HouseStage.Roots calls AddAtmosphere, which gathers lights, mirror ball and balloons under that
 * object, so that they share one origin. Its Animator plays the clips of Sequencer, which reach
 * the beams by the names of the objects above them. The controller is built once and shared by the
 * houses, while the objects are made afresh on each call. Other movement comes from components on
 * the separate pieces.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

public static partial class HouseStage
{
    /// <summary>Patterns of the party corner: which uplighters shine, with the footlights always pulsing.</summary>
    const int Patterns = 4;

    /// <summary>
    /// The length of a pattern's clip. Its second key falls halfway, at 1.2 seconds, and a change
    /// of pattern waits for the clip's end.
    /// </summary>
    const float PatternSeconds = 2.4f;

    static partial void AddAtmosphere(List<SceneObject> roots, Decor decor)
    {
        // First throws if the layout has no dance floor, so a layout without one cannot be given
        // this atmosphere.
        var floor = FurnitureLayout.Pieces.First(piece => piece.Kind == PieceKinds.DanceFloor).Position;
        var colors = decor.Palette;
        // The origin lies on the floor's surface, 1.45 behind its middle. Children therefore count
        // y from the surface and z from that back line: the ball's z of 1.45 brings it over the
        // middle again. The names "Left" and "Right" replace "Uplighter" and begin the paths in
        // the clips, so renaming one here means changing BuildSequencer too.
        roots.Add(
            new SceneObject("Disco lights")
                .At(floor + new Vector3(0, FurnitureModels.DanceFloorHeight, -1.45f))
                .Holding(
                    Uplighter(colors, colors.Neon, side: -1).Named("Left"),
                    Uplighter(colors, colors.Accent, side: 1).Named("Right"),
                    MirrorBall(colors).At(0, 2.35f, 1.45f),
                    Footlights(colors),
                    Roamer(colors.Neon).At(-0.6f, 0.01f, 1.4f),
                    Roamer(colors.Accent).At(0.6f, 0.01f, 1.6f),
                    Balloons(colors)
                )
                .With(new Animator(Sequencer))
        );
    }

    /// <summary>Each pattern, once played, hands over to a pattern and a pace chosen as it starts.</summary>
    static AnimatorController Sequencer => field ??= BuildSequencer();

    /// <summary>
    /// Makes one state for each row of the table and joins the states in all directions, so that
    /// the value of "Sequence" alone decides which pattern follows.
    /// </summary>
    static AnimatorController BuildSequencer()
    {
        var controller = new AnimatorController("Disco");
        (bool Left, bool Right)[] lit = [(true, true), (true, false), (false, true), (true, true)];
        // The first key sets the beams as the row says; the second, at half time, lights both,
        // except that pattern 3 puts out the right one. So pattern 0 stays fully lit, pattern 1
        // brings in the right beam after 1.2 seconds, pattern 2 brings in the left, and pattern 3
        // ends on the left alone. ToList matters because the loops below go through the states
        // repeatedly, and a lazy query would add new states to the controller each time.
        var states = lit.Select(
                (pattern, index) =>
                    controller
                        .State(
                            new AnimationClip($"Pattern {index}", PatternSeconds, loop: true)
                                .Active("Left/Head/Beam", (0, pattern.Left), (PatternSeconds * 0.5f, true))
                                .Active("Right/Head/Beam", (0, pattern.Right), (PatternSeconds * 0.5f, index != 3))
                        )
                        .With(() => new LightSequence())
            )
            .ToList();
        // Four states give sixteen transitions, including one from each state to itself, so a
        // pattern may follow itself. "Sequence" has to hold a row's index, 0 to 3, for a
        // transition to match. The switch comes at the clip's end with no blending, since a beam
        // is either on or off.
        foreach (var state in states)
        foreach (var (next, index) in states.Select((next, index) => (next, index)))
            state.To(next).When("Sequence", index).AtEnd().Over(0);
        return controller;
    }

    static SceneObject MirrorBall(Palette colors)
    {
        // Kept in a variable because both glints need this very object as the target they circle.
        var ball = Shape.Sphere(0.22f, 10).Painted(Color.White.Darker(0.1f)).Glossy().ToObject("Mirror ball");
        // The glints are the ball's siblings, not its children, so its spin does not carry them
        // along. They run in opposite directions at different speeds, and their radii clear the
        // ball: the inner spark comes no nearer than 0.3 - 0.035 = 0.265, outside the ball's 0.22.
        return new SceneObject("Mirror ball rig").Holding(
            Shape.Cylinder(0.01f, 0.6f, 0, 4).Painted(colors.Dark).ToObject("Chain").At(0, 0.2f, 0),
            ball.With(new Rotate { rotation = new(0, 45, 0) }),
            Glint(colors.Lamplight, ball, radius: 0.34f, speed: 70),
            Glint(colors.Neon, ball, radius: 0.3f, speed: -95)
        );
    }

    /// <summary>A spark that circles the ball at its own height.</summary>
    static SceneObject Glint(Color color, SceneObject ball, float radius, float speed) =>
        Shape
            .Sphere(0.035f, 6)
            .Painted(color)
            .Glowing()
            .ToObject("Glint")
            .With(
                new RotateAroundPoint
                {
                    target = ball,
                    rotationSpeed = speed,
                    xRadius = radius,
                    zRadius = radius,
                }
            );

    /// <summary>A row of lamps along the front of the floor, each swelling and shrinking at a pace of its own.</summary>
    static SceneObject Footlights(Palette colors) =>
        new SceneObject("Footlights").Holding(
            Enumerable
                .Range(0, 6)
                .Select(i =>
                    Shape
                        .Sphere(0.06f, 6)
                        .Painted(i % 2 == 0 ? colors.Neon : colors.Accent)
                        .Glowing()
                        .ToObject($"Footlight {i}")
                        .At((i - 2.5f) * 0.5f, 0.06f, 3.05f)
                        .With(
                            new LightFlasherAutomatic
                            {
                                maxScale = Vector3.One,
                                minScale = new(0.35f),
                                minDelay = 0.25f,
                                maxDelay = 0.9f,
                            }
                        )
                )
        );

    /// <summary>Bunches of balloons at the floor's corners, a different few in every house; the last is a spare.</summary>
    static SceneObject Balloons(Palette colors)
    {
        (float X, float Z)[] corners = [(-1.85f, -0.1f), (1.85f, -0.1f), (-1.85f, 3.1f), (1.85f, 3.1f), (0, -0.1f)];
        // Every bunch starts inactive, leaving RandomChildActivator to choose which ones show. It
        // works on direct children, so anything else put under this object would join the draw.
        return new SceneObject("Balloons")
            .Holding(
                corners.Select(
                    (corner, index) =>
                        Shape
                            .Group(
                                Enumerable
                                    .Range(0, 3)
                                    .SelectMany(i =>
                                    {
                                        // The middle balloon is lifted: the tops stand at x -0.16,
                                        // 0 and 0.16, at heights 1.55, 1.73 and 1.55.
                                        var top = new Vector3((i - 1) * 0.16f, 1.55f + i % 2 * 0.18f, 0);
                                        // The strings start from one point just above the floor
                                        // and fan out. Each ends at its balloon's centre, so its
                                        // tip is hidden inside. Colours shift by one from bunch to
                                        // bunch: bunch 0 asks for 0, 1 and 2, bunch 1 for 1, 2 and
                                        // 3.
                                        return new[]
                                        {
                                            Shape
                                                .Sphere(0.15f, 8)
                                                .Scaled(1, 1.18f, 1)
                                                .Painted(colors.Assorted(index + i))
                                                .Glossy()
                                                .At(top),
                                            Shape.Rod(new(0, 0.02f, 0), top, 0.004f, 3).Painted(colors.Linen),
                                        };
                                    })
                            )
                            .ToObject($"Bunch {index}")
                            .At(corner.X, 0, corner.Z)
                            .Inactive()
                )
            )
            .With(new RandomChildActivator());
    }

    /// <summary>A pool of coloured light that wanders about the floor.</summary>
    static SceneObject Roamer(Color color) =>
        Shape
            .Disc(0.42f, 16)
            .Graded(color.WithAlpha(0.55f), color.WithAlpha(0))
            .ToObject("Spot", new Material(Shader.Transparent) { Name = "Disco spot" })
            .With(
                new LightTarget
                {
                    length = 0.9f,
                    speed = 0.012f,
                    freq = 1.2f,
                }
            );

    /// <summary>
    /// Takes -1 for the left side or 1 for the right, which sets the place, the starting yaw and
    /// the sweep. The right sweep of 275 to 355 mirrors the left one of 5 to 85, written as
    /// positive angles so that the minimum stays below the maximum; both starting yaws, 80 and 290,
    /// lie within their limits. The clips switch "Beam" alone, so lamp and halo remain when it goes
    /// dark. The halo timers start apart, at 1 and 3.
    /// </summary>
    static SceneObject Uplighter(Palette colors, Color light, float side) =>
        Shape
            .Cylinder(0.13f, 0.08f, 0.02f)
            .Grounded()
            .Painted(colors.Dark)
            .ToObject("Uplighter")
            .At(side * 1.45f, 0, 0)
            .Holding(
                Shape
                    .Group(
                        Shape.Sphere(0.11f).Painted(colors.Dark).Glossy(),
                        Shape.Sphere(0.07f).At(0, 0, 0.065f).Painted(light).Glowing()
                    )
                    .ToObject("Head")
                    .At(0, 0.17f, 0)
                    .Turned(pitch: -58, yaw: side < 0 ? 80 : 290)
                    .With(
                        new CameraRotatorAutomatic
                        {
                            rotationDir = new(0, 30, 0),
                            lockBetweenMinMax = true,
                            rotationMin = new(0, side < 0 ? 5 : 275, 0),
                            rotationMax = new(0, side < 0 ? 85 : 355, 0),
                            lockTimeMin = 0.2f,
                            lockTimeMax = 1,
                        }
                    )
                    .Holding(
                        new SceneObject("Beam").With(
                            new LightBeam
                            {
                                Color = light,
                                Length = 3.2f,
                                Intensity = 0.7f,
                                Angle = 16,
                            }
                        ),
                        new SceneObject("Halo")
                            .With(new LensFlare { Color = light.Lighter(0.4f), Size = 3 })
                            .With(new HaloLight { timer = 2 + side })
                            .At(0, 0, 0.2f)
                    )
            );
}

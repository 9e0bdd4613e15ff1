/*
 * Builds the scenery, lights, mascot and sparkles as one tree under Root. The constructor makes
 * the beam marks, then a beam for each mark, then Root, which hangs each beam in a lamp; mark,
 * beam and lamp belong together by index. Beams, Wash, Sparkles and the other exposed parts are
 * the very objects in the tree, so changing them changes the picture. The lit floor, columns,
 * fins, lamps and marks are centred on x = 0.5, not on the presenter at 0, so move them together.
 */
namespace Halvenor.Content;

/// <summary>The scenery and lights, seen from -z. The presenter stands at the origin, behind the desk.</summary>
sealed class StudioSet
{
    /// <summary>
    /// What Wash starts with, still known here after the light's own intensity has been changed.
    /// </summary>
    public const float WashIntensity = 1.6f;
    const float WallZ = 3;

    public static readonly Color WashColor = Theme.Main;

    readonly Light key = new(LightType.Directional)
    {
        Color = Color.Hex(0xFFF2E0),
        Intensity = 0.75f,
        CullingMask = StudioOnly,
    };

    public StudioSet()
    {
        // The order makes the beams cross in pairs: lamp 0 at x = -1.9 goes with the mark at -0.4,
        // and lamp 1 at -0.3 with the one at -2.4. Sorting the marks would uncross them.
        BeamMarks = [.. new[] { -0.4f, -2.4f, 3.4f, 1.4f }.Select(x => new SceneObject("Beam mark").At(x, 0, 1.6f))];
        // The longest run from a lamp to its mark is about 4.1, for the middle two, so a length of
        // 4.4 reaches every mark.
        Beams =
        [
            .. BeamMarks.Select(
                (_, i) =>
                    new LightBeam
                    {
                        Color = i % 2 == 0 ? Theme.Sky : Theme.Main,
                        Length = 4.4f,
                        Angle = 13,
                        Intensity = 0.3f,
                    }
            ),
        ];
        Root = new SceneObject("Set").Holding([
            new SceneObject("Key light").With(key).Turned(pitch: 25, yaw: 20),
            new SceneObject("Wash").With(Wash).At(-0.6f, 2, 1.2f),
            Shape.Group(Stage(), Wall(), Desk()).ToObject("Scenery"),
            Circuits(),
            LitFloor(),
            LitColumn(-2.3f),
            LitColumn(3.3f),
            Mascot.At(1.02f, 1.04f, -0.3f).Turned(yaw: 205),
            new SceneObject("Sparkles").With(Sparkles).At(0.5f, 3.4f, 1),
            .. BeamMarks,
            .. Beams.Select(Lamp),
        ]);
    }

    public SceneObject Root { get; }
    public SceneObject Mascot { get; } = Content.Mascot.Build();
    public LightBeam[] Beams { get; }

    /// <summary>Where each beam points at rest.</summary>
    public SceneObject[] BeamMarks { get; }
    public Light Wash { get; } =
        new(LightType.Point)
        {
            Color = WashColor,
            Intensity = WashIntensity,
            Range = 6,
            CullingMask = StudioOnly,
        };
    /// <summary>
    /// Studio hands these to its camera as OwnLights, so a light added to the set must be listed
    /// here too.
    /// </summary>
    public Light[] Lights => [key, Wash];

    /// <summary>
    /// Starts switched off, so nothing falls until other code enables it.
    /// </summary>
    public ParticleEmitter Sparkles { get; } =
        new(ParticleLook.Sparkle)
        {
            Enabled = false,
            Rate = 45,
            Box = new(6, 0.5f, 2),
            Speed = 0,
            Gravity = 1.6f,
            Lifetime = (1.2f, 1.9f),
            Size = (0.08f, 0.2f),
            Colors = [Theme.Gold, Color.White],
        };

    /// <summary>
    /// Static because the initialisers of key and Wash use it, where instance members are out of
    /// reach. The mask keeps both lights to the studio's layer; distance would not do that for the
    /// key light, since a directional light has no range.
    /// </summary>
    static int StudioOnly => Layers.Mask(GameLayers.Studio);

    /// <summary>
    /// The floor lies at -0.25 and the round platform rises 0.24 from it, so its top is at -0.01,
    /// just under the presenter's feet at 0.
    /// </summary>
    static Shape Stage() =>
        Shape.Group(
            Shape.Floor(30, 16).Painted(Theme.BackdropTop).Glossy().At(0, -0.25f, 0),
            Shape.Cylinder(2.3f, 0.24f, 0.04f, 40).Painted(Theme.Raised).Glossy().Grounded().At(0.4f, -0.25f, 0.2f),
            Shape.Torus(2.31f, 0.035f, 40).Painted(Theme.Live).Glowing().At(0.4f, -0.06f, 0.2f)
        );

    static Shape Wall()
    {
        // One upright sheet, 24 wide, from the floor at -0.25 up to 5.75, facing -z. The two rows
        // of points differ in colour, which blends into a fade from bottom to top.
        var glow = Shape.Surface(
            2,
            2,
            (column, row) =>
                new(new(column * 24 - 12, row * 6 - 0.25f, 0), Vector3.Back)
                {
                    Color = row == 0 ? Color.Hex(0x6B35C9) : Theme.BackdropBottom,
                    Glow = 0.8f,
                }
        );
        var rings = Shape.Repeat(
            3,
            i =>
                Shape
                    .Torus(0.95f + i * 0.42f, 0.035f - i * 0.008f, 48)
                    .Painted(Color.Lerp(Theme.Main, Theme.Sky, i / 2f))
                    .Glowing()
        );
        // The fin's face is at -0.15 and the gold strip's at -0.18, so the strip stands proud
        // instead of being buried.
        var fins = Shape.Group(
            Shape.Box(0.5f, 5, 0.3f, 0.06f).Painted(Theme.Card),
            Shape.Box(0.05f, 4.6f, 0.04f).Painted(Theme.Gold).Glowing().At(0, 0, -0.16f)
        );
        // The shift of 0.5 comes after the mirroring, so the two groups of fins stand evenly on
        // either side of x = 0.5.
        return Shape
            .Group(
                glow,
                rings.Turned(pitch: 90).At(-0.55f, 1.55f, -0.2f),
                fins.InRow(3, new(0.9f, 0, -0.3f)).At(4.9f, 2.2f, -0.6f).MirroredX().At(0.5f, 0, 0)
            )
            .At(0, 0, WallZ);
    }

    /// <summary>
    /// Modelled round, then squashed into an ellipse that reaches about 1.13 to each side and 0.31
    /// to front and back. The back edge is therefore at z = -0.19, clear of the presenter at 0. The
    /// top is at 0.94, and the mascot's position in the constructor depends on it.
    /// </summary>
    static Shape Desk() =>
        Shape
            .Group(
                Shape.Cone(0.62f, 0.86f, 0.88f, 28).Grounded().Painted(Color.Hex(0xEDE9FF)),
                Shape.Cylinder(0.98f, 0.06f, 0.02f, 36).Grounded().At(0, 0.88f, 0).Painted(Theme.Raised).Glossy(),
                Shape.Torus(0.985f, 0.014f, 36).At(0, 0.91f, 0).Painted(Theme.Main).Glowing(),
                Shape.Torus(0.74f, 0.03f, 28).At(0, 0.42f, 0).Painted(Theme.Gold).Glowing(0.6f)
            )
            .Scaled(1.15f, 1, 0.32f)
            .At(0.35f, 0, -0.5f);

    /// <summary>
    /// Even lamps lean one way and odd ones the other, in keeping with the crossed marks. The halo
    /// timers start 0.8 apart so that the halos do not run in step.
    /// </summary>
    static SceneObject Lamp(LightBeam beam, int index) =>
        Shape
            .Cone(0.1f, 0.15f, 0.3f)
            .Turned(pitch: 90)
            .At(0, 0, -0.2f)
            .Painted(Theme.Well)
            .ToObject("Lamp")
            .Holding(
                new SceneObject("Beam").With(beam),
                new SceneObject("Halo")
                    .With(new LensFlare { Color = beam.Color.Lighter(0.5f) })
                    .With(new HaloLight { timer = index * 0.8f })
                    .At(0, 0, 0.15f)
            )
            .At(-1.9f + index * 1.6f, 3.5f, 2.2f)
            .Turned(pitch: 70, yaw: index % 2 == 0 ? 110 : -110);

    static SceneObject Circuits() =>
        new SceneObject("Circuits").At(0.3f, 2.3f, WallZ - 0.05f).Scaled(0.11f).With(Circuit(lines: 16));

    /// <summary>The glowing lines that run across the studio's back wall, and wherever else they are shown.</summary>
    public static DynamicCircuit Circuit(int lines) =>
        new()
        {
            lineMaterial = new(Shader.Additive) { IsDoubleSided = true },
            endMaterial = ParticleLook.Ring,
            viewWidth = 22,
            viewHeight = 14,
            numberOfLines = lines,
            lineSpawnDelay = 0.12f,
            lineLength = 6,
            chanceOfNoTurn = 0.7f,
            lineWidth = new(0.022f),
            radiusOfLineEndObject = 0.05f,
            colorRotation = [Theme.Live, Theme.Live.WithAlpha(0), Theme.Sky, Theme.Violet.WithAlpha(0)],
        };

    /// <summary>
    /// Lies 0.01 above the stage floor, so that the two surfaces do not flicker through each other.
    /// Its middle is half its depth of 2.2 in front of the wall, so it runs from z = 0.8 right up
    /// to the wall.
    /// </summary>
    static SceneObject LitFloor() =>
        Shape
            .Floor(11, 2.2f)
            .Tiled(4)
            .ToObject("Lit floor", StudioArt.Tiles())
            .With(new AnimateUVDanceFloor())
            .At(0.5f, -0.24f, WallZ - 1.1f);

    /// <summary>
    /// A height of 5 centred on y = 2.25 puts the foot on the floor at -0.25.
    /// </summary>
    static SceneObject LitColumn(float x) =>
        Shape
            .Box(0.5f, 5, 0.2f, 0)
            .Tiled(2)
            .ToObject("Lit column", StudioArt.Tiles())
            .With(new DanceFloorAnimator())
            .At(x, 2.25f, WallZ - 0.3f);
}

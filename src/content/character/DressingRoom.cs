/*
 * Builds the set round the origin out of plain shapes, with the scenery behind it towards +z, and
 * hands it back as one object that holds everything. The shape methods only describe geometry; the
 * build method turns them into two objects, so that the podium and the scenery can treat shadows
 * differently. Two components then work for as long as the set lives: one turns the whole set to
 * the camera's yaw before each draw, the other watches whether the avatar is hidden and drives the
 * sparkles from that.
 */
namespace Halvenor.Content;

/// <summary>The editor's studio: a podium before an arch of bulbs, seen from -z. It turns with the camera.</summary>
static class DressingRoom
{
    /// <summary>
    /// The podium's upper step is 0.16 high and stands at this level, which brings its top to y =
    /// 0. Change one and the other must follow, or the top leaves y = 0.
    /// </summary>
    const float FloorLevel = -0.16f;
    const float ArchRadius = 1.05f;
    /// <summary>
    /// The height at which the arch's straight legs end and its half circle begins, so the crown is
    /// at 1.55 + 1.05 = 2.6.
    /// </summary>
    const float ArchSpring = 1.55f;

    static readonly Color Brass = Color.Hex(0xF2B84B);
    static readonly Color Bulb = Color.Hex(0xFFF0C2);

    public static SceneObject Build(DynamicAvatar avatar, SceneObject camera) =>
        new SceneObject("Set")
            .With(new CCObjectHider())
            .With(new Turntable(camera))
            .Holding(
                Shape.Group(Floor(), Podium()).ToObject("Podium"),
                Shape
                    .Group(
                        Wall(),
                        Curtains(),
                        Arch().At(0, 0, 2.2f),
                        Rail().Turned(yaw: -14).At(-2.05f, FloorLevel, 2.3f),
                        Vanity().At(1.7f, FloorLevel, 1.6f)
                    )
                    .ToObject("Scenery")
                    .Tuned<MeshRenderer>(scenery => scenery.CastsShadows = scenery.ReceivesShadows = false),
                Beam(-2.4f, Theme.Live),
                Beam(2.4f, Theme.Main),
                Motes(),
                Flourish(avatar)
            );

    /// <summary>
    /// The disc and the bulbs are lifted a few millimetres so that they don't flicker against the
    /// floor in the same plane. The 36 bulbs stand 10 degrees apart on the disc's rim, at its
    /// radius of 1.45.
    /// </summary>
    static Shape Floor() =>
        Shape.Group(
            Shape.Floor(24, 16).Painted(Color.Hex(0x2A1C6B)).Glossy(0.3f).At(0, FloorLevel, 0),
            Shape.Disc(1.45f, 48).Painted(Color.Hex(0x45309E)).Glowing(0.3f).At(0, FloorLevel + 0.004f, 0),
            Shape.Sphere(0.018f, 10).Painted(Bulb).Glowing().At(0, FloorLevel + 0.01f, 1.45f).Around(36)
        );

    /// <summary>
    /// The lower step's top is at -0.16 + 0.08 = -0.08, so the glowing ring at -0.07, a little
    /// wider than the upper step, lies in the corner between the two.
    /// </summary>
    static Shape Podium() =>
        Shape.Group(
            Shape.Cylinder(0.86f, 0.08f, 0.02f, 48).Grounded().Painted(Theme.Violet).At(0, FloorLevel, 0),
            Shape.Cylinder(0.7f, 0.16f, 0.025f, 48).Grounded().Painted(Color.Hex(0xE9DCFF)).At(0, FloorLevel, 0),
            Shape.Torus(0.72f, 0.018f, 48).Painted(Theme.Main).Glowing().At(0, -0.07f, 0)
        );

    // Turned to face the avatar and the camera in front of it.
    static Shape Wall() =>
        Shape.Quad(26, 12).Turned(yaw: 180).Painted(Color.Hex(0x1E1456)).Glowing(0.8f).At(0, 4, 4.2f);

    /// <summary>
    /// Taking 27.5 from the index centres the 56 folds on x = 0, from about -8 to 8. They are 0.29
    /// apart but 0.38 thick, so they overlap and leave no gap, even with every other one set 0.1
    /// back. The colour darkens from the middle and is at its darkest from 15 folds out.
    /// </summary>
    static Shape Curtains() =>
        Shape.Repeat(
            56,
            i =>
                Shape
                    .Cylinder(0.19f, 7, sides: 8)
                    .Grounded()
                    .Painted(
                        Color.Lerp(Color.Hex(0x6B34C4), Color.Hex(0x231660), MathF.Min(1, MathF.Abs(i - 27.5f) / 15))
                    )
                    .At((i - 27.5f) * 0.29f, FloorLevel, 3.7f + i % 2 * 0.1f)
        );

    /// <summary>A point on the arch's outline, from its left foot (0) over the top to its right foot (1).</summary>
    static Vector3 OnArch(float radius, float along)
    {
        // The outline is measured by length: up one leg, over the half circle, down the other leg.
        // On a leg the angle is held at 0 or pi and the drop lowers the point from the spring.
        // With a radius of 1.05 a leg is 1.71 long and the curve about 3.3: 0 gives (-1.05,
        // -0.16), 0.5 gives (0, 2.6) and 1 gives (1.05, -0.16). The radius must not be zero, as
        // the angle is divided by it.
        var (leg, curve) = (ArchSpring - FloorLevel, MathF.PI * radius);
        var travelled = along * (2 * leg + curve);
        var angle = Maths.Clamp((travelled - leg) / radius, 0, MathF.PI);
        var drop = MathF.Max(leg - travelled, 0) + MathF.Max(travelled - leg - curve, 0);
        return new(-MathF.Cos(angle) * radius, ArchSpring + MathF.Sin(angle) * radius - drop, 0);
    }

    static Shape Arch()
    {
        const int Steps = 60;
        // Each bulb sits in the middle of its share of the outline, so none lands on the very end
        // of a foot, and an odd count puts one at the crown: (10 + 0.5) / 21 = 0.5.
        const int Bulbs = 21;
        static List<Vector3> Outline(float radius) =>
            [.. Enumerable.Range(0, Steps + 1).Select(i => OnArch(radius, (float)i / Steps))];

        // The panel is used twice below, the second time turned half round to face the other way.
        // The outline is the same left and right, so the two cover each other exactly.
        var panel = Shape.Polygon(Outline(ArchRadius).ConvertAll(point => new Vector2(point.X, point.Y)));
        return Shape.Group(
            Shape
                .Repeat(2, side => panel.Turned(yaw: side * 180))
                .Painted(Color.White)
                .Reshaped(vertex =>
                    vertex with
                    {
                        Color = Color.Lerp(
                            Color.Hex(0xF0609F),
                            Color.Hex(0x8F78F5),
                            Maths.Clamp01(vertex.Position.Y / 2.1f)
                        ),
                    }
                )
                .Glowing(0.85f),
            Shape.Tube(Outline(ArchRadius), 0.075f).Painted(Brass).Glossy(),
            Shape.Repeat(
                Bulbs,
                i =>
                    Shape
                        .Sphere(0.048f)
                        .Painted(Bulb)
                        .Glowing()
                        .At(OnArch(ArchRadius, (i + 0.5f) / Bulbs) - Vector3.Forward * 0.08f)
            ),
            Shape.Tube(Outline(ArchRadius + 0.24f), 0.018f).Painted(Theme.Live).Glowing().At(0, 0, 0.3f),
            Shape.Tube(Outline(ArchRadius + 0.5f), 0.018f).Painted(Theme.Main).Glowing().At(0, 0, 0.6f)
        );
    }

    /// <summary>
    /// Stands on y = 0 with its middle at x = 0, so that whoever uses it can set it on a floor of
    /// their own; the house's rail is this shape too.
    /// </summary>
    internal static Shape Rail()
    {
        // The garments are centred by taking 2 from the index, which holds for five cloths only.
        // Even indices hang long, so the first, third and fifth do.
        Color[] cloths = [Theme.Main, Theme.Gold, Theme.Live, Color.White, Theme.Sky];
        return Shape.Group(
            Shape
                .Tube(
                    [
                        new(-0.6f, 0, 0),
                        new(-0.6f, 1.5f, 0),
                        new(-0.54f, 1.56f, 0),
                        new(0.54f, 1.56f, 0),
                        new(0.6f, 1.5f, 0),
                        new(0.6f, 0, 0),
                    ],
                    0.018f
                )
                .Painted(Brass)
                .Glossy(),
            Shape.Cylinder(0.14f, 0.03f, 0.01f).Grounded().Painted(Brass).At(0.6f, 0, 0).MirroredX(),
            Shape.Repeat(
                cloths.Length,
                i => Garment(cloths[i], isLong: i % 2 == 0).Turned(yaw: 52).At((i - 2) * 0.21f, 1.56f, 0)
            )
        );
    }

    /// <summary>
    /// The origin is the point on the bar that the garment hangs from, and everything is measured
    /// down from it.
    /// </summary>
    static Shape Garment(Color cloth, bool isLong)
    {
        var (hem, flare) = isLong ? (-1f, 0.26f) : (-0.62f, 0.17f);
        // The right half, from neck to hem. The left half is added mirrored and in reverse order,
        // so that the outline runs on round the garment without crossing itself.
        Vector2[] half =
        [
            new(0.05f, -0.1f),
            new(0.17f, -0.13f),
            new(0.28f, -0.27f),
            new(0.2f, -0.33f),
            new(0.15f, -0.27f),
            new(0.13f, -0.45f),
            new(flare, hem),
        ];
        return Shape.Group(
            Shape
                .Extrusion(
                    [.. half, .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })],
                    0.05f,
                    0.012f
                )
                .Painted(cloth),
            Shape.Rod(default, new(0, -0.11f, 0), 0.008f).Painted(Brass)
        );
    }

    /// <summary>
    /// A lid rises 0.01 above its box, and each box stands on the lid below: 0.34 + 0.01 = 0.35,
    /// then 0.35 + 0.26 + 0.01 = 0.62. A new height for one box moves those above it.
    /// </summary>
    static Shape Vanity() =>
        Shape.Group(
            HatBox(0.3f, 0.34f, Theme.Live),
            HatBox(0.23f, 0.26f, Color.White).At(0.03f, 0.35f, 0),
            HatBox(0.16f, 0.2f, Theme.Main).At(-0.02f, 0.62f, 0),
            Shape.Cylinder(0.3f, 0.4f, 0.1f, 20).Grounded().Painted(Theme.Gold).At(0.85f, 0, 0.1f)
        );

    static Shape HatBox(float radius, float height, Color color) =>
        Shape.Group(
            Shape.Cylinder(radius, height, 0.01f, 24).Grounded().Painted(color),
            Shape.Cylinder(radius + 0.015f, 0.06f, 0.01f, 24).Grounded().Painted(Brass).At(0, height - 0.05f, 0)
        );

    /// <summary>
    /// The sign of x turns the two beams opposite ways, the one at -2.4 by 90 degrees and the one
    /// at 2.4 by -90, which makes them a mirrored pair.
    /// </summary>
    static SceneObject Beam(float x, Color color) =>
        new SceneObject("Beam")
            .At(x, 4, 2.9f)
            .Turned(72, -MathF.Sign(x) * 90)
            .With(
                new LightBeam
                {
                    Color = color,
                    Length = 4.6f,
                    Angle = 22,
                    Intensity = 0.2f,
                }
            );

    static SceneObject Motes() =>
        new SceneObject("Motes")
            .At(0, 1.2f, 1.4f)
            .With(
                new ParticleEmitter(ParticleLook.Sparkle)
                {
                    Box = new(5, 2.6f, 1),
                    Rate = 6,
                    Lifetime = (2, 4),
                    Speed = 0.03f,
                    Size = (0.04f, 0.1f),
                    Colors = [Bulb, Color.White],
                }
            );

    /// <summary>
    /// Its rate starts at 0, so nothing comes out until the component added last sees the avatar
    /// hidden.
    /// </summary>
    static SceneObject Flourish(DynamicAvatar avatar) =>
        new SceneObject("Flourish")
            .At(0, 1.1f, 0)
            .With(
                new ParticleEmitter(ParticleLook.Sparkle)
                {
                    Box = new(0.6f, 1.5f, 0.5f),
                    Rate = 0,
                    Lifetime = (0.4f, 0.9f),
                    Speed = (0.1f, 0.6f),
                    Cone = 180,
                    Size = (0.05f, 0.16f),
                    Colors = [Bulb, Color.White, Theme.Live, Theme.Gold],
                },
                out var sparkles
            )
            .With(new Transformation(avatar, sparkles));

    sealed class Turntable(SceneObject camera) : Component
    {
        /// <summary>
        /// Only the yaw is copied: taking the camera's pitch as well would tilt the floor.
        /// </summary>
        protected override void OnBeforeDraw() => Owner.EulerAngles = new(0, camera.EulerAngles.Y, 0);
    }

    /// <summary>Sparkles stand in for an avatar that is being restyled, and burst when it is back.</summary>
    sealed class Transformation(DynamicAvatar avatar, ParticleEmitter sparkles) : Component
    {
        bool wasHidden;

        protected override void OnUpdate()
        {
            // Acts on a change alone. Without this the burst below would go out on every update.
            if (avatar.Hide == wasHidden)
                return;
            wasHidden = avatar.Hide;
            // Sparkles stream while the avatar is hidden and stop when it shows; the burst of 50
            // goes out at both changes.
            sparkles.Rate = wasHidden ? 260 : 0;
            sparkles.Emit(50);
        }
    }
}

/*
 * Beds, wardrobes and the smaller bedroom pieces are composed here from the theme's decor and
 * palette. A bed is drawn in layers that have to agree in height: the frame, then Bedding, then a
 * Blanket built separately for an empty or an occupied bed. Portrait positions are public, and the
 * models put an emblem at the same x and y, a little further back. Bedding and Blanket are static
 * and take their colours as arguments, so they need no theme.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureModels
{
    /// <summary>
    /// Top of the mattress, from which Bedding works down: 0.24 thick, it starts at 0.34, sunk 3 cm
    /// into a frame whose top is at 0.37.
    /// </summary>
    public const float MattressHeight = 0.58f;

    /// <summary>Where every bed shows its owner.</summary>
    public static readonly Vector3 BedPortrait = new(0, 1.12f, -0.99f);
    /// <summary>
    /// In front of the wardrobe's emblem, which shares its x and y but lies at z = 0.315, just off
    /// the carcass face at 0.31.
    /// </summary>
    public static readonly Vector3 WardrobePortrait = new(0, 1.96f, 0.37f);

    /// <summary>
    /// The head is at -z. Legs are 0.16 tall and the frame starts at 0.15, an overlap that hides
    /// the joint; the other legged pieces do the same.
    /// </summary>
    public Shape Bed() =>
        Shape.Group(
            decor.Leg(0.16f).AtCorners(0.6f, 1),
            Block(1.4f, 0.22f, 2.2f, colors.Wood).Up(0.15f),
            Slat(1.41f, 0.035f, 2.1f, colors.Metal).Up(0.24f).Glossy(),
            CrestBoard(1.46f, 1.5f, 0.1f, colors.Wood).At(0, 0.1f, -1.1f),
            Board(decor.Crest(1.24f, 0.98f), 0.1f, colors.Panel, 0.03f).At(0, 0.5f, -1.07f),
            Emblem(0.42f).At(BedPortrait with { Z = -1.015f }),
            CrestBoard(1.42f, 0.56f, 0.07f, colors.Wood).At(0, 0.14f, 1.12f),
            Emblem(0.26f).At(0, 0.38f, 1.16f),
            Bedding(colors.Linen)
        );

    /// <summary>
    /// The pillow is tilted by 12 degrees and set 1 cm into the mattress, at the head end.
    /// </summary>
    public static Shape Bedding(Color linen) =>
        Shape.Group(
            Block(1.3f, 0.24f, 2.1f, linen, 0.06f).Up(MattressHeight - 0.24f),
            Cushion(0.9f, 0.15f, 0.42f, linen, 0.075f).Turned(12).At(0, MattressHeight - 0.01f, -0.8f)
        );

    /// <summary>A quilt with a turned-down sheet and a runner, heaped over a sleeper or lying flat.</summary>
    public static Shape Blanket(Color quilt, Color runner, bool isOccupied)
    {
        // Softness is the corner radius and has to stay below half the height: 0.24 of 0.275 when
        // occupied, 0.07 of 0.14 when flat.
        var (height, softness) = isOccupied ? (0.55f, 0.24f) : (0.28f, 0.07f);
        // A length of blanket along z. The extra grows its outline on all sides, so that a band
        // laid over another stands proud of it.
        Shape Band(float length, float extra, Color color) =>
            Board(
                    Outline.RoundedRect(1.37f + extra * 2, height + extra * 2, softness + extra, 2),
                    length,
                    color,
                    0.015f
                )
                .Up(height / 2);
        // Each overlapping band has its own extra (0, 0.012, 0.018, 0.02), so no two surfaces
        // coincide and the narrow stripe shows above the runner. The whole starts at 0.36, 1 cm
        // below the frame's top.
        return Shape
            .Group(
                Band(1.45f, 0, quilt).At(0, 0, 0.35f),
                Band(0.24f, 0.018f, Color.White).At(0, 0, -0.3f),
                Band(0.42f, 0.012f, runner).At(0, 0, 0.68f),
                Band(0.08f, 0.02f, Color.White).At(0, 0, 0.68f)
            )
            .Up(0.36f);
    }

    /// <summary>
    /// The doors and lower knobs are modelled for the +x side only, and mirrored.
    /// </summary>
    public Shape Wardrobe()
    {
        // Its knob is at -0.19, so that once the door is moved to x = 0.25 the knob lies at 0.06,
        // beside the middle, and the mirrored pair meet there.
        var door = Shape.Group(
            Block(0.47f, 1.22f, 0.04f, colors.Panel, 0.015f),
            CrestDecal(0.31f, 1, colors.Accent).At(0, 0.11f, 0.025f),
            CrestDecal(0.23f, 0.9f, colors.Panel.Lighter(0.15f)).At(0, 0.15f, 0.03f),
            Knob().At(-0.19f, 0.6f, 0.04f)
        );
        return Shape.Group(
            decor.Leg(0.15f).AtCorners(0.45f, 0.24f),
            Board(decor.Crest(1.1f, 2.32f), 0.62f, colors.Wood, 0.03f).Up(0.14f),
            door.At(0.25f, 0.48f, 0.32f).MirroredX(),
            Block(0.97f, 0.23f, 0.04f, colors.Panel, 0.015f).At(0, 0.21f, 0.32f),
            Knob().At(0.22f, 0.33f, 0.36f).MirroredX(),
            Emblem(0.4f).At(WardrobePortrait with { Z = 0.315f })
        );
    }

    /// <summary>What an owner's portrait is shown against.</summary>
    public Shape PortraitBacking() =>
        Shape.Group(
            Slat(PortraitSize + 0.07f, PortraitSize + 0.07f, 0.03f, colors.Metal)
                .At(0, -PortraitSize / 2 - 0.035f, -0.027f)
                .Glossy(),
            Patch(PortraitSize, PortraitSize, colors.Accent).At(0, 0, -Relief)
        );

    /// <summary>The dresser that the radio stands on.</summary>
    public Shape Dresser() =>
        Shape.Group(
            decor.Leg(0.15f).AtCorners(0.6f, 0.18f),
            Cupboard(1.36f, 0.7f, 0.5f).Up(0.14f),
            Block(1.42f, 0.05f, 0.56f, colors.Top).Up(0.84f)
        );

    /// <summary>
    /// The handle and aerial start at 0.42, below the body's top at 0.44, so their ends are buried.
    /// </summary>
    public Shape Radio() =>
        Shape.Group(
            Soft(0.85f, 0.44f, 0.26f, colors.Fabric),
            Layered(Spot(0.14f, colors.Linen), Spot(0.115f, colors.Dark), Spot(0.04f, colors.Metal))
                .At(0.24f, 0.21f, 0.135f)
                .MirroredX(),
            Patch(0.16f, 0.08f, colors.Neon).At(0, 0.3f, 0.135f).Glowing(),
            Knob().At(0, 0.15f, 0.14f),
            Pipe(
                0.018f,
                colors.Metal,
                new(-0.25f, 0.42f, 0),
                new(-0.2f, 0.54f, 0),
                new(0.2f, 0.54f, 0),
                new(0.25f, 0.42f, 0)
            ),
            Bar(new(0.3f, 0.42f, -0.08f), new(0.5f, 0.9f, -0.08f), 0.01f, Steel)
        );

    /// <summary>
    /// The lamp's height is the cupboard's top: 0.15 + 0.42 = 0.57.
    /// </summary>
    public Shape Nightstand() =>
        Shape.Group(
            decor.Leg(0.16f).AtCorners(0.16f, 0.14f),
            Cupboard(0.46f, 0.42f, 0.4f).Up(0.15f),
            decor.TableLamp().Up(0.57f)
        );
}

/*
 * Models living-room pieces: the television wall, the portrait board, the task screen, rugs,
 * shelves and small tables. The static positions are public and mark points just in front of the
 * finished models; Television, MemoryWall and TaskScreen build from the same values, so moving one
 * moves parts of its model too. PortraitPlace gives portrait centres, which MemoryWall uses for
 * its frames, and Rug is also the base of CrumbyRug. Shapes are built from colors and decor, and
 * nothing is stored between calls.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureModels
{
    /// <summary>
    /// PortraitPlace covers slots 0 to 11. Slot 5 is column 1 of row 1, at x = 0.2525 and y = 1.78;
    /// slot 11 is in the lower side pair, at x = -1.262 and the same height. MemoryWall frames only
    /// the first eight.
    /// </summary>
    public const int PortraitSlots = 12;
    /// <summary>
    /// Columns are 0.505 apart and a frame adds 0.07 to this size, so neighbours are left a gap of
    /// 0.015. A larger portrait needs wider steps in PortraitPlace.
    /// </summary>
    public const float PortraitSize = 0.42f;

    /// <summary>
    /// The proportion is 16 to 9; TestCard fills exactly this area.
    /// </summary>
    public static readonly Vector2 TelevisionSize = new(4.48f, 2.52f);
    /// <summary>
    /// The screen's centre in the finished model's coordinates. Its z is 0.01 ahead of the case,
    /// whose front is at 0.16.
    /// </summary>
    public static readonly Vector3 TelevisionScreen = new(-2, 1.95f, 0.17f);
    /// <summary>
    /// MemoryWall puts the dark plate at z = 0.086 instead, leaving 0.1 free for what is laid over
    /// it.
    /// </summary>
    public static readonly Vector3 HouseNamePlate = new(0, 2.93f, 0.1f);
    public static readonly Vector3 TaskDisplay = new(0, 2.45f, 0.1f);

    /// <summary>Two rows of four, from the viewer's left, and then a pair at each side for a crowded house.</summary>
    public static Vector3 PortraitPlace(int slot) =>
        slot < 8
            ? new((1.5f - slot % 4) * 0.505f, 2.38f - slot / 4 * 0.6f, 0.125f)
            : new(slot % 2 == 0 ? 1.262f : -1.262f, 2.38f - (slot - 8) / 2 * 0.6f, 0.125f);

    public Shape Television()
    {
        var speaker = Shape.Group(
            Block(0.5f, 1.5f, 0.42f, colors.Wood),
            Layered(Spot(0.18f, colors.Metal), Spot(0.15f, colors.Dark), Spot(0.05f, colors.Metal))
                .InRow(3, new(0, 0.44f, 0))
                .At(0, 0.78f, 0.215f),
            decor.TableLamp().Up(1.5f)
        );
        var (width, height) = (TelevisionSize.X, TelevisionSize.Y);
        // Parts are laid out round x = 0 and the whole is shifted to TelevisionScreen.X at the
        // end, so the mirrored speakers stay even about the screen. The case has a margin of 0.1
        // and the glowing slat behind it 0.16, which leaves a 0.06 rim of light.
        return Shape
            .Group(
                Block(width + 0.2f, height + 0.2f, 0.14f, colors.Dark, 0.05f)
                    .At(0, TelevisionScreen.Y - height / 2 - 0.1f, 0.09f)
                    .Glossy(),
                Slat(width + 0.32f, height + 0.32f, 0.04f, colors.Lamplight)
                    .At(0, TelevisionScreen.Y - height / 2 - 0.16f, 0.02f)
                    .Glowing(),
                Shape
                    .Group(Cupboard(4.4f, 0.44f, 0.48f), Block(4.5f, 0.05f, 0.54f, colors.Top).Up(0.44f))
                    .At(0, 0, 0.27f),
                speaker.At(2.8f, 0, 0.24f).MirroredX()
            )
            .At(TelevisionScreen.X, 0, 0);
    }

    /// <summary>What the television shows between programmes.</summary>
    public Shape TestCard() =>
        Layered(
                Patch(TelevisionSize.X, TelevisionSize.Y, Color.White).Graded(colors.Horizon, colors.Zenith),
                Shape.Group(decor.Emblem().Scaled(1.3f, 1.3f, 1))
            )
            .Glowing();

    /// <summary>
    /// The board spans 1.35 to 3.2, so the piping, placed by its centre, goes at 2.275.
    /// </summary>
    public Shape MemoryWall() =>
        Shape.Group(
            Block(3.16f, 1.85f, 0.08f, colors.Wood, 0.03f).At(0, 1.35f, 0.04f),
            Piping(Outline.RoundedRect(3.1f, 1.77f, 0.08f, 1), 0.025f, colors.Lamplight).At(0, 2.275f, 0.09f).Glowing(),
            Decal(Outline.RoundedRect(2.3f, 0.32f, 0.08f), colors.Dark).At(HouseNamePlate with { Z = 0.086f }),
            Emblem(0.28f).At(1.33f, HouseNamePlate.Y, 0.086f).MirroredX(),
            Shape.Repeat(8, slot => PortraitFrame().At(PortraitPlace(slot)))
        );

    /// <summary>A frame round a stranger's silhouette, lying just behind the portrait that will cover it.</summary>
    public Shape PortraitFrame()
    {
        var shade = colors.Accent.Darker(0.35f);
        // The shoulders are a half disc of radius 0.17 standing on the portrait's lower edge. They
        // end at y = -0.04, and the head begins at -0.035.
        var stranger = Shape.Group(
            Spot(0.085f, shade).Up(0.05f),
            Decal(Outline.Arc(new(0, -PortraitSize / 2), 0.17f, 0, 180, 6), shade)
        );
        // The origin is the portrait's centre and z = 0 its plane, so the frame and backing need
        // negative z to stay behind it.
        return Shape.Group(
            Slat(PortraitSize + 0.07f, PortraitSize + 0.07f, 0.03f, colors.Metal)
                .At(0, -PortraitSize / 2 - 0.035f, -0.035f)
                .Glossy(),
            Layered(Patch(PortraitSize, PortraitSize, colors.Accent), stranger).At(0, 0, -0.014f).Glowing(0.5f)
        );
    }

    /// <summary>
    /// The three bars narrow from 0.7 to 0.38 while moving toward +x, which keeps their starts
    /// level at 0.27. The whole sample lies at 0.085, between the casing at 0.08 and TaskDisplay at
    /// 0.1.
    /// </summary>
    public Shape TaskScreen() =>
        Shape.Group(
            Block(1.3f, 0.9f, 0.08f, colors.Dark, 0.03f).At(0, TaskDisplay.Y - 0.45f, 0.04f).Glossy(),
            Layered(
                    Patch(1.18f, 0.78f, Color.Hex(0x262070)),
                    Shape.Repeat(
                        3,
                        i =>
                            Shape
                                .Group(
                                    Decal(
                                            Color.Hex(0x27E0C3),
                                            (0.07f, 0),
                                            (0.02f, -0.06f),
                                            (-0.07f, 0.06f),
                                            (-0.05f, 0.08f),
                                            (0.02f, -0.01f),
                                            (0.05f, 0.03f)
                                        )
                                        .At(0.42f, 0, 0),
                                    Patch(0.7f - i * 0.16f, 0.07f, colors.Assorted(i)).At(-0.08f + i * 0.08f, 0, 0)
                                )
                                .Up((1 - i) * 0.22f)
                    )
                )
                .At(TaskDisplay with { Z = 0.085f })
                .Glowing()
        );

    /// <summary>
    /// InRow centres its copies, so five slats round 0.93 run from 0.05 to 1.81. Their tops fall at
    /// 0.1 + shelf * 0.44, where the contents stand. The x scale is -1 on even shelves and 1 on odd
    /// ones, so the books change sides from shelf to shelf.
    /// </summary>
    public Shape Bookcase() =>
        Shape.Group(
            CrestBoard(1.3f, 2.4f, 0.05f, colors.Wood).At(0, 0, -0.2f),
            Block(0.06f, 1.85f, 0.42f, colors.Wood).At(0.62f, 0, 0).MirroredX(),
            Slat(1.2f, 0.05f, 0.4f, colors.Top).InRow(5, new(0, 0.44f, 0)).Up(0.93f),
            Shape.Repeat(
                4,
                shelf =>
                    Shape
                        .Group(
                            Books(8, shelf).At(0.22f, 0, 0),
                            shelf % 2 == 0
                                ? Bottle(shelf + 1).At(-0.38f, 0, 0)
                                : Ball(0.13f, colors.Assorted(shelf - 1)).At(-0.38f, 0.13f, 0)
                        )
                        .Scaled(shelf % 2 * 2 - 1, 1, 1)
                        .At(0, 0.1f + shelf * 0.44f, 0.05f)
            ),
            Emblem(0.3f).At(0, 2.08f, -0.17f)
        );

    public Shape Showpiece() =>
        Shape.Group(
            Slab(0.8f, 0.12f, 0.8f, colors.Wood),
            Slab(0.48f, 1.12f, 0.48f, colors.Panel).Up(0.1f),
            Slab(0.6f, 0.05f, 0.6f, colors.Lamplight).Up(1.2f).Glowing(),
            Slab(0.76f, 0.1f, 0.76f, colors.Wood).Up(1.25f),
            decor.Treasure().Up(1.35f)
        );

    /// <summary>Bands of colour round the theme's emblem.</summary>
    public Shape Rug(float width, float depth, Color color, bool hasEmblem = true)
    {
        // The inset is taken off the full size, half from each side: on a 2.2 rug, 0.2 leaves a
        // border of 0.1. Both sides have to exceed the largest inset, 0.7.
        Shape Band(float inset, Color paint) => Decal(decor.Mat(width - inset, depth - inset), paint);
        // Blends the emblem halfway to the rug's colour and clears its glow, so that it looks
        // woven in; the shorter side sets its size.
        var motif = decor
            .Emblem()
            .Reshaped(vertex => vertex with { Color = Color.Lerp(vertex.Color, color, 0.5f), Glow = 0 })
            .Scaled(MathF.Min(width, depth) * 0.42f, MathF.Min(width, depth) * 0.42f, 0.3f);
        // The order runs from the bottom band up, with null where no emblem is wanted. While
        // upright, z is the height of the layers, so it is squashed before LaidFlat; afterwards
        // the same scale would shorten the rug instead.
        return Layered(
                Band(0, color.Darker(0.16f)),
                Band(0.2f, colors.Linen.Darker(0.06f)),
                Band(0.32f, color),
                Band(0.7f, color.Lighter(0.16f)),
                hasEmblem ? motif : null
            )
            .Scaled(1, 1, 0.4f)
            .LaidFlat()
            .Up(0.004f);
    }

    /// <summary>
    /// Crumbs are set out from the centre, turned, and only then moved to the spill. Since 67 and
    /// 360 share no factor, the fourteen directions differ.
    /// </summary>
    public Shape CrumbyRug() =>
        Shape.Group(
            Rug(2.2f, 2.2f, colors.Contrast),
            Shape.Repeat(
                14,
                i =>
                    Slat(0.05f, 0.04f, 0.05f, Color.Hex(0xFFF0C2))
                        .At(0, 0.01f, 0.15f + Scatter(i) * 0.5f)
                        .Turned(yaw: i * 67)
                        .At(0.1f, 0, 0.3f)
            ),
            Shape
                .Group(Taper(0.09f, 0.14f, 0.26f, Color.Hex(0xF04438), 8), Post(0.125f, 0.06f, Color.White).Up(0.1f))
                .Turned(80, -60)
                .At(0.75f, 0.12f, -0.1f)
        );

    /// <summary>
    /// The slab ends at 0.35 + 0.07 = 0.42, the height the bowl and books are lifted to; the legs
    /// run 0.01 into it.
    /// </summary>
    public Shape CoffeeTable() =>
        Shape.Group(
            decor.Leg(0.36f).AtCorners(0.6f, 0.28f),
            Slab(1.7f, 0.07f, 0.95f, colors.Top).Up(0.35f).Glossy(0.5f),
            Shape
                .Group(
                    FruitBowl().Scaled(0.8f).At(0.35f, 0, 0),
                    Shape.Repeat(
                        2,
                        i => Slat(0.3f, 0.04f, 0.4f, colors.Assorted(i + 1)).Turned(yaw: i * 25).At(-0.4f, i * 0.04f, 0)
                    )
                )
                .Up(0.42f)
        );

    public Shape SideTable() =>
        Shape.Group(
            decor.Leg(0.52f).AtCorners(0.24f, 0.24f),
            Slab(0.8f, 0.07f, 0.8f, colors.Top).Up(0.5f),
            decor.TableLamp().Scaled(1.35f).Up(0.57f)
        );

    /// <summary>
    /// The ornaments are lifted to a fixed 0.89, so a change to Dresser's height has to be carried
    /// over here.
    /// </summary>
    public Shape Sideboard() =>
        Shape.Group(
            Dresser(),
            Shape
                .Group(decor.TableLamp().At(0.42f, 0, 0), Books(4, 2).At(-0.05f, 0, 0), Vase().At(-0.48f, 0, 0))
                .Up(0.89f)
        );

    /// <summary>A television camera on its tripod, looking along +z.</summary>
    public Shape StudioCamera() =>
        Shape.Group(
            Bar(new(0, 0, -0.4f), new(0, 1.2f, 0), 0.025f, Steel).Around(3),
            Block(0.32f, 0.34f, 0.55f, colors.Dark.Lighter(0.12f), 0.04f).Up(1.2f),
            Taper(0.09f, 0.16f, 0.26f, colors.Dark).OnEdge().At(0, 1.37f, 0.26f),
            Shape
                .Group(
                    Block(0.26f, 0.18f, 0.05f, colors.Dark),
                    Patch(0.2f, 0.12f, colors.Neon).Turned(yaw: 180).At(0, 0.09f, -0.03f).Glowing()
                )
                .At(0, 1.54f, -0.2f),
            Ball(0.04f, Color.Hex(0xFF4040)).At(0, 1.57f, 0.18f).Glowing()
        );
}

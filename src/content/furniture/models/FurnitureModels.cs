/*
 * Holds the measures, colours and small parts that a theme's furniture models share. The helpers
 * bind general solids to the decor's softness, crest and mat outlines and to its palette, so a
 * model gives only sizes and a colour. Each returns a Shape about its own origin for the caller to
 * place, and none changes any state.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>
/// Every piece of furniture in one theme's forms and colours. Models stand on y = 0 and face +z, and those that hang
/// on a wall have it at z = 0. Parts that move or change are modelled apart, about their own pivots.
/// </summary>
public sealed partial class FurnitureModels(Decor decor)
{
    /// <summary>
    /// The top of a seat: a cushion is set at this less its own height. Frames have heights of
    /// their own, so raising this alone lifts the cushions off them.
    /// </summary>
    public const float SeatHeight = 0.48f;
    public const float WorktopHeight = 0.95f;

    /// <summary>
    /// Fixed colours, outside the palette, so they are the same in every theme.
    /// </summary>
    static readonly Color Steel = Color.Hex(0xC9D0DC);
    static readonly Color Gold = Color.Hex(0xFFC53D);
    static readonly Color Glass = Color.Hex(0xC4E9F7);

    readonly Palette colors = decor.Palette;

    Shape Soft(float width, float height, float depth, Color color) =>
        Cushion(width, height, depth, color, decor.Softness);

    Shape CrestBoard(float width, float height, float depth, Color color) =>
        Board(decor.Crest(width, height), depth, color);

    Shape CrestDecal(float width, float height, Color color) => Decal(decor.Crest(width, height), color);

    /// <summary>A slab in the theme's outline, standing on y = 0.</summary>
    Shape Slab(float width, float thickness, float depth, Color color) =>
        Board(decor.Mat(width, depth), thickness, color).LaidFlat().Up(thickness / 2);

    /// <summary>
    /// Depth keeps a scale of 1, so a large emblem stands out no further than a small one.
    /// </summary>
    Shape Emblem(float size) => decor.Emblem().Scaled(size, size, 1);

    Shape Knob() => Shape.Sphere(0.035f, 5).Painted(colors.Metal).Glossy();

    /// <summary>A carcass with a row of panelled doors.</summary>
    Shape Cupboard(float width, float height, float depth)
    {
        // A width of 1.2 gives 2 doors of 0.6; the minimum of 1 keeps a narrow cupboard from
        // dividing by zero.
        var doors = Math.Max((int)MathF.Round(width / 0.55f), 1);
        var span = width / doors;
        // The door is 0.1 shorter than the carcass and is raised by 0.05 below, which leaves equal
        // margins.
        var door = Shape.Group(
            Slat(span - 0.06f, height - 0.1f, 0.03f, colors.Panel),
            CrestDecal(span - 0.22f, height - 0.32f, colors.Panel.Darker(0.1f)).At(0, 0.07f, 0.02f),
            Slat(0.16f, 0.03f, 0.05f, colors.Metal).At(0, height - 0.2f, 0.03f).Glossy()
        );
        return Shape.Group(
            Block(width, height, depth, colors.Wood),
            door.InRow(doors, new(span, 0, 0)).At(0, 0.05f, depth / 2)
        );
    }

    /// <summary>
    /// Odd indexes have their shoulder at 0.21 and even ones at 0.16; the last point, at radius 0,
    /// closes the top.
    /// </summary>
    Shape Bottle(int index) =>
        Spun(
                colors.Assorted(index),
                7,
                (0.055f, 0),
                (0.055f, 0.16f + index % 2 * 0.05f),
                (0.02f, 0.25f),
                (0.02f, 0.32f),
                (0, 0.32f)
            )
            .Glossy();

    /// <summary>
    /// Dividing by 2f keeps the half, so an even count is centred too: 4 books start at -1.5 steps.
    /// </summary>
    Shape Books(int count, int seed) =>
        Shape.Repeat(
            count,
            i =>
                Slat(
                        0.075f,
                        0.22f + Scatter(i, seed) * 0.12f,
                        0.22f,
                        colors.Assorted(i + seed).Darker(Scatter(i) * 0.2f)
                    )
                    .At((i - (count - 1) / 2f) * 0.085f, 0, 0)
        );

    Shape Tap() =>
        Pipe(0.022f, colors.Metal, default, new(0, 0.26f, 0), new(0, 0.34f, 0.1f), new(0, 0.24f, 0.2f)).Glossy();

    Shape Water(float width, float depth, float corner) =>
        Decal(Outline.RoundedRect(width, depth, corner), colors.Water.Lighter(0.2f))
            .LaidFlat()
            .Glossy(1)
            .Glowing(0.25f);

    /// <summary>
    /// Scatter's second argument differs for x, z and size, so that the three vary apart. Doubling
    /// and taking 1 spreads a value to both sides: 0.25 becomes -0.5.
    /// </summary>
    Shape Suds(int count, float spreadX, float spreadZ, float size) =>
        Shape
            .Repeat(
                count,
                i =>
                    Shape
                        .Sphere(size * (0.6f + Scatter(i, 3) * 0.6f), 6)
                        .At((Scatter(i, 1) * 2 - 1) * spreadX, 0, (Scatter(i, 2) * 2 - 1) * spreadZ)
            )
            .Painted(Color.White)
            .Glowing(0.3f);
}

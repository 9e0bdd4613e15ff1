/*
 * Builds wall pieces from simple shapes: windows, pictures, a mirror, a shelf, a lit badge and a
 * string of lights. The methods read the shared colors and decor, change neither, and return one
 * grouped Shape. Parts are layered toward +z, away from the wall, with flat art a few thousandths
 * ahead of its board. CurtainedWindow wraps Window, so a change to the plain window shows in both.
 */
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

// These hang with their lower edge at y = 0.
public sealed partial class FurnitureModels
{
    public Shape Window(float width, float height)
    {
        // Takes 0.09 off each side, matching the 0.09 lift of the panes below; both sizes have to
        // exceed 0.18.
        var (paneWidth, paneHeight) = (width - 0.18f, height - 0.18f);
        var sky = CrestDecal(paneWidth, paneHeight, Color.White).Graded(colors.Horizon, colors.Zenith);
        // The view is scaled to at most 1.1 times the pane's width, leaving plain sky above it in
        // tall windows: a pane of 0.82 by 1.42 gets a view height of 0.902.
        return Shape.Group(
            CrestBoard(width, height, 0.08f, colors.Trim).At(0, 0, 0.02f),
            Layered(sky, decor.View().Scaled(paneWidth, MathF.Min(paneHeight, paneWidth * 1.1f), 1))
                .At(0, 0.09f, 0.066f)
                .Glowing(),
            Slat(0.04f, paneHeight, 0.03f, colors.Trim).At(0, 0.09f, 0.1f),
            Block(width + 0.16f, 0.07f, 0.22f, colors.Top).At(0, -0.04f, 0.09f)
        );
    }

    public Shape CurtainedWindow(float width, float height)
    {
        var curtain = Shape.Repeat(
            3,
            i =>
                Spun(
                        colors.Fabric.Darker(i % 2 * 0.14f),
                        6,
                        (0.07f, -0.35f),
                        (0.045f, height * 0.25f),
                        (0.085f, height + 0.08f)
                    )
                    .At(i * 0.11f, 0, 0)
        );
        // With its radius the outermost fold reaches width / 2 + 0.265, inside the rod's end at +
        // 0.35.
        return Shape.Group(
            Window(width, height),
            curtain.At(width / 2 - 0.04f, 0, 0.16f).MirroredX(),
            Bar(
                new(-width / 2 - 0.35f, height + 0.1f, 0.16f),
                new(width / 2 + 0.35f, height + 0.1f, 0.16f),
                0.03f,
                colors.Metal
            )
        );
    }

    public Shape Picture(int index)
    {
        // The remainder picks the design: index 5 leaves 2, so crests in colours 6, 7 and 8 lie
        // over a backing of colour 5. A remainder of -1 or -2 also takes the last arm.
        var art = (index % 3) switch
        {
            0 => Emblem(0.52f),
            1 => Layered(
                Spot(0.2f, colors.Linen).At(0.08f, 0.14f, 0),
                Decal(colors.Assorted(index + 1), (-0.33f, -0.42f), (0.33f, -0.42f), (-0.08f, 0.14f))
            ),
            _ => Shape.Repeat(
                3,
                i =>
                    CrestDecal(0.56f - i * 0.17f, 0.72f - i * 0.18f, colors.Assorted(index + i + 1))
                        .At(0, -0.38f, i * Relief)
            ),
        };
        return Shape.Group(
            Block(0.8f, 1, 0.05f, colors.Metal, 0.015f).At(0, 0, 0.025f).Glossy(),
            Layered(Patch(0.68f, 0.88f, colors.Assorted(index)), art).At(0, 0.5f, 0.056f)
        );
    }

    public Shape Mirror(float width, float height) =>
        Shape.Group(
            CrestBoard(width, height, 0.06f, colors.Metal).Glossy(),
            MirrorGlass(width - 0.14f, height - 0.16f).At(0, 0.07f, 0.036f)
        );

    public Shape Shelf() =>
        Shape
            .Group(
                Block(1.2f, 0.05f, 0.26f, colors.Top),
                Shape
                    .Group(Books(5, 1).At(0.3f, 0, 0), Bottle(2).At(-0.12f, 0, 0), Vase().Scaled(0.8f).At(-0.4f, 0, 0))
                    .Up(0.05f)
            )
            .At(0, 0, 0.13f);

    /// <summary>A lit badge, to go over a door.</summary>
    public Shape Badge() =>
        Shape.Group(Drum(0.3f, 0.05f, colors.Trim).OnEdge(), Emblem(0.5f).At(0, 0, 0.056f)).Up(0.3f);

    /// <summary>A swag of little lights.</summary>
    public Shape Festoon(float length)
    {
        // Truncates, so length 3 gives 7 spans and 8 lights. At least one span is needed, because
        // the cord divides by this count.
        var bulbs = (int)(length / 0.4f);
        // The absolute sine makes each half wave a dip of 0.3. Length 5 rounds 2.27 to two dips;
        // below 1.1 the count is 0 and the cord runs straight.
        Vector3 Along(float t) =>
            new((t - 0.5f) * length, -0.3f * MathF.Abs(MathF.Sin(t * MathF.PI * MathF.Round(length / 2.2f))), 0.06f);
        Vector3[] cord = [.. Enumerable.Range(0, bulbs + 1).Select(i => Along((float)i / bulbs))];
        return Shape.Group(
            Shape.Tube(cord, 0.012f, 3).Painted(colors.Dark),
            Shape
                .Repeat(
                    cord.Length,
                    i => Shape.Sphere(0.06f, 5).Painted(colors.Assorted(i).Lighter(0.3f)).At(cord[i]).Up(-0.06f)
                )
                .Glowing()
        );
    }
}

/*
 * Splits the garden into paved, grassed and bounding rectangles, and models the lawn ornaments,
 * the fence and the scenery out to the horizon. The rectangles come from Between, which cuts a
 * hole out of an area, with the deck worked out from the pool's position. Surroundings gathers the
 * fence runs, rows of distant pieces, outer ground and sky into one object, while LawnOrnaments
 * returns a bare shape for its caller to place. The layout follows FloorPlan, and the Decor passed
 * in supplies colours and models.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>The garden's lawn and fence, and the world beyond them.</summary>
public static class HouseGrounds
{
    /// <summary>
    /// Serves as both the sky's radius and the distance the outer ground runs past the grounds. The
    /// dome is centred on the grounds, so the ground passes beyond it on each side and no gap shows
    /// between them.
    /// </summary>
    const float Horizon = 90;
    const float GateWidth = 4;

    static readonly Area Grounds = FloorPlan.Grounds;
    static readonly Area Garden = FloorPlan.Room(RoomNames.Garden).Area;

    /// <summary>The patio along the house and the deck round the pool.</summary>
    public static IEnumerable<Area> Paving() => [Garden with { MaxZ = Deck.MinZ }, .. Between(Deck, FloorPlan.Pool)];

    /// <summary>
    /// Starts at the deck's MinZ, where the patio strip of Paving stops, so grass and paving meet
    /// without overlapping. Outer area and hole then share that edge, which gives Between a strip
    /// of zero depth that it drops.
    /// </summary>
    public static IEnumerable<Area> Lawns() => Between(Garden with { MinZ = Deck.MinZ }, Deck);

    /// <summary>Strips just outside the garden, which keep housemates in it.</summary>
    public static IEnumerable<Area> Boundary() =>
        Between(Garden.Grown(0.3f) with { MinZ = Garden.MinZ }, Garden.Grown(-0.15f) with { MinZ = Garden.MinZ });

    public static Shape Sheet(Area area) => Shape.Floor(area.Width, area.Depth).At(area.Center);

    /// <summary>
    /// The start indices run on from row to row, 0 to 8, 9 to 16 and 17 to 24, so each place asks
    /// the decor for a different piece. Changing one count means moving the later starts. A row
    /// needs at least two pieces, because the spacing divides by count - 1.
    /// </summary>
    public static SceneObject Surroundings(Decor decor) =>
        new SceneObject("Surroundings")
            .Holding(Fences(decor).Select(run => run.ToObject("Fence")))
            .Holding(Distant(decor, 0, 9, new(Grounds.MinX - 4, 0, -11), new(Grounds.MaxX + 4, 0, -11)))
            .Holding(Distant(decor, 9, 8, new(Grounds.MinX - 4.5f, 0, -6), new(Grounds.MinX - 4.5f, 0, 30)))
            .Holding(Distant(decor, 17, 8, new(Grounds.MaxX + 4.5f, 0, -6), new(Grounds.MaxX + 4.5f, 0, 30)))
            .Holding(
                Shape
                    .Group(Between(Grounds.Grown(Horizon), Grounds).Select(Sheet))
                    .Painted(decor.Outskirts)
                    .Up(-0.02f)
                    .ToObject("Outskirts"),
                Sky(decor.Palette)
            );

    /// <summary>Stepping stones to the gate, a medallion and wild flowers, all flat enough for a set to stand on.</summary>
    public static Shape LawnOrnaments(Decor decor)
    {
        var colors = decor.Palette;
        var center = FloorPlan.OpenGround.Center with { X = FloorPlan.Gate.X };
        // Modelled upright, with centres at heights 2.6, 3.7 and 4.8. The copy rolled by 180
        // degrees below puts three more on the medallion's other side, and laying the group flat
        // turns height into distance along the lawn.
        var stones = Decal(decor.Mat(1.5f, 0.8f), colors.Top.Darker(0.1f)).InRow(3, new(0, 1.1f, 0)).Up(3.7f);
        var medallion = Layered(
            Spot(1.9f, colors.Top.Darker(0.1f)),
            Spot(1.7f, colors.Accent),
            Spot(1.55f, colors.Top),
            decor.Emblem().Scaled(2.2f, 2.2f, 1).Glowing(0)
        );
        Shape Flower(int i) =>
            Layered(
                    Decal(Outline.Star(5, 0.11f, 0.06f), colors.Assorted(i).Lighter(0.3f)),
                    Patch(0.05f, 0.05f, colors.Lamplight)
                )
                .Turned(roll: i * 40)
                .LaidFlat();
        // One flower for every two square units, rounded down, so a lawn of 3 by 5 gets 7. The
        // inset of 0.2 is more than a flower's radius of 0.11, which keeps petals off the paving.
        var flowers = Lawns()
            .Select(lawn =>
                Shape.Repeat(
                    (int)(lawn.Width * lawn.Depth / 2),
                    i => Flower(i).At(lawn.Grown(-0.2f).PointAt(Scatter(i, 7), Scatter(i, 8)))
                )
            );
        // Both groups have their layers squashed, but along different axes: the flowers already
        // lie flat, so their thickness is Y, while the stones are scaled before LaidFlat, when it
        // is still Z.
        return Shape.Group(
            Shape.Group(flowers).Scaled(1, 0.3f, 1).Up(0.003f),
            Shape.Group(stones, stones.Turned(roll: 180), medallion).Scaled(1, 1, 0.4f).LaidFlat().At(center).Up(0.008f)
        );
    }

    /// <summary>
    /// Has no margin at MinZ, so the patio runs right up to the pool there.
    /// </summary>
    static Area Deck =>
        new(FloorPlan.Pool.MinX - 1.4f, FloorPlan.Pool.MinZ, FloorPlan.Pool.MaxX + 2, FloorPlan.Pool.MaxZ + 2);

    /// <summary>The rectangles that are left of an area when a hole is cut in it.</summary>
    static IEnumerable<Area> Between(Area outer, Area hole) =>
        new[]
        {
            outer with
            {
                MaxZ = hole.MinZ,
            },
            outer with
            {
                MinZ = hole.MaxZ,
            },
            hole with
            {
                MinX = outer.MinX,
                MaxX = hole.MinX,
            },
            hole with
            {
                MinX = hole.MaxX,
                MaxX = outer.MaxX,
            },
        }.Where(area => area.Width > 0 && area.Depth > 0);

    static Shape[] Fences(Decor decor)
    {
        var panel = decor.Fence();
        // Panels are spaced one unit apart and centred on the midpoint, so a run of 10.4 gets 10
        // panels and stops 0.2 short at each end.
        Shape Run(float from, float to) =>
            panel.InRow((int)MathF.Round(to - from), Vector3.Right).At((from + to) / 2, 0, 0);
        // Built along X from Z coordinates, then turned so that its midpoint lands at the right Z.
        // Only X is left to set for each side.
        var side = Run(Garden.MinZ, Garden.MaxZ).Turned(yaw: -90);
        return
        [
            side.At(Garden.MinX, 0, 0),
            side.At(Garden.MaxX, 0, 0),
            Run(Garden.MinX, FloorPlan.Gate.X - GateWidth / 2).At(0, 0, Garden.MaxZ),
            Run(FloorPlan.Gate.X + GateWidth / 2, Garden.MaxX).At(0, 0, Garden.MaxZ),
        ];
    }

    /// <summary>A ragged row, in pieces, since only one or two are ever seen at once.</summary>
    static IEnumerable<SceneObject> Distant(Decor decor, int first, int count, Vector3 from, Vector3 to) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
                decor
                    .Distant(first + i)
                    .ToObject("Distant")
                    .At(
                        Vector3.Lerp(from, to, i / (count - 1f))
                            + new Vector3(Scatter(i, 5) - 0.5f, 0, Scatter(i, 6) - 0.5f) * 2
                    )
            );

    static SceneObject Sky(Palette colors)
    {
        // The arc runs from straight overhead to 10 degrees below level, so the rim is sunk
        // beneath the ground. The blend reaches the zenith colour at a height of 31.5, about 20
        // degrees up.
        var dome = Shape
            .Lathe(Outline.Arc(default, Horizon, 90, -10, 10), 16)
            .Reshaped(vertex =>
                vertex with
                {
                    Color = Color.Lerp(colors.Horizon, colors.Zenith, vertex.Position.Y / (Horizon * 0.35f)),
                }
            );

        // Drawn after everything solid, so that it costs nothing where it is hidden.
        return dome.At(Grounds.Center)
            .ToObject("Sky", new(Shader.Unlit) { Name = "Sky", Queue = Shader.OpaqueQueue + 500 });
    }
}

using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>The garden's lawn and fence, and the world beyond them.</summary>
public static class HouseGrounds
{
    const float Horizon = 90;
    const float GateWidth = 4;

    static readonly Area Grounds = FloorPlan.Grounds;
    static readonly Area Garden = FloorPlan.Room(RoomNames.Garden).Area;

    /// <summary>The patio along the house and the deck round the pool.</summary>
    public static IEnumerable<Area> Paving() => [Garden with { MaxZ = Deck.MinZ }, .. Between(Deck, FloorPlan.Pool)];

    public static IEnumerable<Area> Lawns() => Between(Garden with { MinZ = Deck.MinZ }, Deck);

    /// <summary>Strips just outside the garden, which keep housemates in it.</summary>
    public static IEnumerable<Area> Boundary() =>
        Between(Garden.Grown(0.3f) with { MinZ = Garden.MinZ }, Garden.Grown(-0.15f) with { MinZ = Garden.MinZ });

    public static Shape Sheet(Area area) => Shape.Floor(area.Width, area.Depth).At(area.Center);

    public static SceneObject Surroundings(Decor decor) =>
        new SceneObject("Surroundings").Holding(
            Fence(decor).ToObject("Fence"),
            Shape
                .Group(Between(Grounds.Grown(Horizon), Grounds).Select(Sheet))
                .Painted(decor.Outskirts)
                .Up(-0.02f)
                .ToObject("Outskirts"),
            Distant(decor, 0, 9, new(Grounds.MinX - 4, 0, -11), new(Grounds.MaxX + 4, 0, -11)),
            Distant(decor, 9, 8, new(Grounds.MinX - 4.5f, 0, -6), new(Grounds.MinX - 4.5f, 0, 30)),
            Distant(decor, 17, 8, new(Grounds.MaxX + 4.5f, 0, -6), new(Grounds.MaxX + 4.5f, 0, 30)),
            Sky(decor.Palette)
        );

    /// <summary>Stepping stones from the patio to the gate, flush enough for a set to stand on.</summary>
    public static Shape Path(Decor decor) =>
        Decal(decor.Mat(1.5f, 0.85f), decor.Palette.Top.Darker(0.12f))
            .LaidFlat()
            .InRow(9, new(0, 0, 1.2f))
            .At(FloorPlan.Gate.X, 0.008f, (Deck.MinZ + Garden.MaxZ) / 2);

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

    static Shape Fence(Decor decor)
    {
        var panel = decor.Fence();
        Shape Run(float from, float to) =>
            panel.InRow((int)MathF.Round(to - from), Vector3.Right).At((from + to) / 2, 0, 0);
        var side = Run(Garden.MinZ, Garden.MaxZ).Turned(yaw: -90);
        return Shape.Group(
            side.At(Garden.MinX, 0, 0),
            side.At(Garden.MaxX, 0, 0),
            Shape
                .Group(
                    Run(Garden.MinX, FloorPlan.Gate.X - GateWidth / 2),
                    Run(FloorPlan.Gate.X + GateWidth / 2, Garden.MaxX)
                )
                .At(0, 0, Garden.MaxZ)
        );
    }

    static SceneObject Distant(Decor decor, int first, int count, Vector3 from, Vector3 to) =>
        Shape
            .Repeat(
                count,
                i =>
                    decor
                        .Distant(first + i)
                        .At(
                            Vector3.Lerp(from, to, i / (count - 1f))
                                + new Vector3(Scatter(i, 5) - 0.5f, 0, Scatter(i, 6) - 0.5f) * 2
                        )
            )
            .ToObject("Distance");

    static SceneObject Sky(Palette colors)
    {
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

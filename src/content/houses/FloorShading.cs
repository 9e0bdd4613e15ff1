/*
 * Makes flat, soft-edged patches of colour that stand in for shadows and lamplight on the floor.
 * Shadow, WallShadow and LightPool choose a size, margin and colour, and Blot builds the mesh with
 * its fade in the vertex colours, so one shared material serves them all.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>Soft shadows and pools of lamplight, as sheets that lie just above the floor and its rugs.</summary>
public static class FloorShading
{
    const float Lift = 0.024f;

    static readonly Color Shade = Color.Hex(0x140C30, 0.4f);

    public static Material Material { get; } = new(Shader.Transparent) { Name = "Floor shading", IsDoubleSided = true };

    /// <summary>
    /// The core shrinks by 0.25 but stays at least 0.02, so small props still get one. A 0.55
    /// footprint has a core of 0.3 and fades out at 1.14 across.
    /// </summary>
    public static Shape Shadow(Vector2 footprint) =>
        Blot(Vector2.Max(footprint - new Vector2(0.25f), new(0.02f)), 0.42f, Shade);

    public static Shape WallShadow(float length) =>
        Blot(new(length, FloorPlan.WallThickness), 0.55f, Shade.WithAlpha(0.3f));

    public static Shape LightPool(Color light) => Blot(new(0.2f), 1.15f, light.WithAlpha(0.4f));

    /// <summary>A rectangle of colour that fades out over a margin.</summary>
    static Shape Blot(Vector2 core, float margin, Color color)
    {
        (float Reach, float Strength)[] rings = [(1, 0), (0.55f, 0.3f), (0.01f, 1)];
        var outlines = Array.ConvertAll(
            rings,
            ring =>
                Outline.RoundedRect(
                    core.X + margin * ring.Reach * 2,
                    core.Y + margin * ring.Reach * 2,
                    margin * ring.Reach,
                    2
                )
        );
        // The rings have equally many corners, so one column joins matching corners. The extra
        // column wraps round to the first and closes the skirt.
        var corners = outlines[0].Length;
        var skirt = Shape.Surface(
            corners + 1,
            rings.Length,
            (column, row) =>
                new(new(outlines[row][column % corners], 0), Vector3.Forward)
                {
                    Color = color.WithAlpha(color.A * rings[row].Strength),
                }
        );
        // The skirt is hollow, so a decal at full strength fills its innermost ring.
        return Shape.Group(skirt, Decal(outlines[^1], color)).LaidFlat().Up(Lift);
    }
}

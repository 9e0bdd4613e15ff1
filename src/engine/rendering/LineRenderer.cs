/*
 * Builds a strip of two vertices per point, spread sideways from the path so that its flat side
 * faces the camera being drawn. One mesh is kept and refilled for each camera, so a returned
 * ribbon holds good only until the next call.
 */
using System.Runtime.InteropServices;

namespace Halvenor.Engine;

/// <summary>A tapering ribbon through points, turned towards whichever camera draws it.</summary>
public sealed class LineRenderer(Material? material = null)
    : Renderer(material ?? new(Shader.Transparent) { Name = "Line", IsDoubleSided = true })
{
    Mesh? ribbon;

    public List<Vector3> Points { get; init; } = [];
    public bool UsesWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override Matrix4x4 Pose => UsesWorldSpace ? Matrix4x4.Identity : Owner.LocalToWorld;

    public override Bounds Bounds
    {
        get
        {
            var path = Bounds.Around(CollectionsMarshal.AsSpan(Points));
            // Adding the greater width to the size leaves half of it on each side, enough for the
            // ribbon whichever way it turns.
            return (path with { Size = path.Size + new Vector3(MathF.Max(StartWidth, EndWidth)) }).Transformed(Pose);
        }
    }

    public override Mesh? MeshFor(Camera camera)
    {
        if (Points.Count < 2)
            return null;
        // New arrays are needed only when the number of points changes; a missing ribbon also
        // fails this comparison.
        if (ribbon?.Vertices.Length != Points.Count * 2)
            ribbon = new(new Vertex[Points.Count * 2], Shape.GridIndices(2, Points.Count));

        var eye = Vector3.Transform(camera.Owner.Position, Pose.Inverse);
        for (var i = 0; i < Points.Count; i++)
        {
            var t = i / (Points.Count - 1f);
            // The direction runs from the previous point to the next, which smooths corners; at
            // the ends the point itself stands in for the missing neighbour.
            var along = Points[Math.Min(i + 1, Points.Count - 1)] - Points[Math.Max(i - 1, 0)];
            var facing = (eye - Points[i]).Normalized;
            var side = Vector3.Cross(along, facing).Normalized * Maths.Lerp(StartWidth, EndWidth, t) / 2;
            var color = Color.Lerp(StartColor, EndColor, t);
            ribbon.Vertices[i * 2] = new(Points[i] + side, facing, new(t, 0)) { Color = color };
            ribbon.Vertices[i * 2 + 1] = new(Points[i] - side, facing, new(t, 1)) { Color = color };
        }
        ribbon.MarkChanged();
        return ribbon;
    }
}

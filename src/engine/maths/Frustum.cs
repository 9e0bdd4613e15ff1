/*
 * Takes six planes from a view-projection matrix and rejects a box as soon as it lies wholly
 * behind one of them. A box outside near a corner may still pass.
 */
using System.Runtime.CompilerServices;

namespace Halvenor.Engine;

/// <summary>Six planes whose normals point inwards.</summary>
public readonly struct Frustum
{
    readonly SixPlanes planes;

    public Frustum(ReadOnlySpan<Plane> sides) => sides.CopyTo(planes);

    public static Frustum Of(in Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        return new([new(m.W + m.X), new(m.W - m.X), new(m.W + m.Y), new(m.W - m.Y), new(m.W + m.Z), new(m.W - m.Z)]);
    }

    public bool Touches(in Bounds bounds)
    {
        foreach (var plane in planes)
        {
            // Both sides of the test scale with the normal's length, so planes need not be
            // normalised.
            var reach = Vector3.Dot(bounds.Extents, Vector3.Abs(plane.Normal));
            if (Plane.DotCoordinate(plane, bounds.Center) < -reach)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    struct SixPlanes
    {
        Plane first;
    }
}

/*
 * Searches all triangles of a mesh for the point closest to a given one.
 * GetClosestTriangleAndPoint moves the query into the mesh's space, has GetTriangleInfoForPoint
 * judge each triangle there, and turns the winner back into world space. Each call scans the whole
 * mesh, so its cost grows with the triangle count.
 */
namespace Halvenor;

public sealed partial class Morfa_Itseez_Comparer
{
    /// <summary>Finds the nearest point of a mesh's surface.</summary>
    public sealed class BaryCentricDistance(Renderer renderer, Mesh mesh)
    {
        /// <summary>The point and the result are in the world.</summary>
        public Result GetClosestTriangleAndPoint(Vector3 point)
        {
            // Without a whole triangle the result is default, with distance 0; MinBy would throw
            // on the empty sequence.
            if (mesh.IndexCount < 3)
                return default;
            var (placement, local) = (renderer.Owner, renderer.Owner.InverseTransformPoint(point));
            var best = Enumerable
                .Range(0, mesh.IndexCount / 3)
                .Select(triangle => GetTriangleInfoForPoint(local, triangle))
                .MinBy(result => result.distanceSquared);
            var closest = placement.TransformPoint(best.closestPoint);
            // The distance is measured again in the world, because the object's scale changes
            // local lengths.
            return new(
                Vector3.DistanceSquared(closest, point),
                best.triangle,
                placement.TransformDirection(best.normal),
                placement.TransformPoint(best.centre),
                closest
            );
        }

        /// <summary>The point and the result are in the mesh's own space.</summary>
        public Result GetTriangleInfoForPoint(Vector3 point, int triangle)
        {
            // An out-of-range triangle gets an infinite distance, so it loses to any real one.
            // With 7 indices, triangle 2 would need index 8.
            if (triangle * 3 + 2 >= mesh.IndexCount)
                return new(float.PositiveInfinity, triangle, default, default, default);
            Vector3 Corner(int i) => mesh.Vertices[mesh.Indices[triangle * 3 + i]].Position;
            var (a, b, c) = (Corner(0), Corner(1), Corner(2));
            var facing = Vector3.Cross(b - a, c - a);

            // A point beside the triangle has negative weights: dropping them keeps the result on it.
            float Weight(Vector3 from, Vector3 to) =>
                MathF.Max(Vector3.Dot(Vector3.Cross(to - from, point - from), facing), 0);
            // Each corner is weighted by the area of the part triangle opposite it. For corners
            // (0,0,0), (1,0,0), (0,1,0) and point (0.25,0.25,1) the weights are 0.5, 0.25 and
            // 0.25, which gives (0.25,0.25,0) at squared distance 1.
            var weights = new Vector3(Weight(b, c), Weight(c, a), Weight(a, b));
            weights /= Vector3.Sum(weights);
            var closest = a * weights.X + b * weights.Y + c * weights.Z;
            var squared = Vector3.DistanceSquared(closest, point);
            // A triangle with no area has weights 0/0, hence NaN. MinBy sorts NaN below every
            // number, so it must become infinity or it would win.
            return new(
                float.IsNaN(squared) ? float.PositiveInfinity : squared,
                triangle,
                Vector3.Normalize(facing),
                (a + b + c) / 3,
                closest
            );
        }

        public readonly record struct Result(
            float distanceSquared,
            int triangle,
            Vector3 normal,
            Vector3 centre,
            Vector3 closestPoint
        )
        {
            public float distance => MathF.Sqrt(distanceSquared);
        }
    }
}

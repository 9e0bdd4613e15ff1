namespace Halvenor.Avatars;

/// <summary>
/// A part of the body as a stack of rings. A point on it is a station along it and an angle round it, in degrees from
/// the front towards +x. Skin and clothes are both read off the same rings, which is why clothes always fit.
/// </summary>
public sealed class Loft
{
    readonly Vector3[] points;
    readonly Vector3[] normals;
    readonly Func<float, Vector3, BoneWeights> skin;

    public Loft(float[] stations, int sides, Func<float, float, Vector3> shape, Func<float, Vector3, BoneWeights> skin)
    {
        (Stations, Sides, this.skin) = (stations, sides, skin);
        points = new Vector3[stations.Length * sides];
        for (var i = 0; i < points.Length; i++)
            points[i] = shape(stations[i / sides], 360f * (i % sides) / sides);
        normals = GridNormals.Of(points, sides, isRing: true);
    }

    public float[] Stations { get; }
    public int Sides { get; }
    public float Start => Stations[0];
    public float End => Stations[^1];

    /// <summary>The right one of a pair, so that whatever is put on it is mirrored onto the left.</summary>
    public bool IsPaired { get; init; } = true;

    public Vector3 Point(float station, float angle) => Read(points, station, angle);

    public Vector3 Normal(float station, float angle) => Read(normals, station, angle).Normalized;

    /// <summary>A point that stands off the skin.</summary>
    public Vector3 Point(float station, float angle, float lift) =>
        Point(station, angle) + Normal(station, angle) * lift;

    public BoneWeights Skin(float station, Vector3 point) => skin(station, point);

    /// <summary>Hides the seam where the outer half of this loft's first ring continues another's.</summary>
    internal void ShareFirstNormals(Loft other)
    {
        for (var side = 0; side <= Sides / 2; side++)
            normals[side] = other.normals[side];
    }

    Vector3 Read(Vector3[] grid, float station, float angle)
    {
        var row = 0;
        while (row < Stations.Length - 2 && Stations[row + 1] < station)
            row++;
        var up = Maths.InverseLerp(Stations[row], Stations[row + 1], station);
        var round = Maths.Repeat(angle, 360) / 360 * Sides;
        var (side, next, across) = ((int)round % Sides, ((int)round + 1) % Sides, round % 1);

        Vector3 OnRing(int ring) => Vector3.Lerp(grid[ring * Sides + side], grid[ring * Sides + next], across);
        return Vector3.Lerp(OnRing(row), OnRing(row + 1), up);
    }
}

namespace Halvenor.Catalogue;

/// <summary>A rectangle of floor. Its low edges belong to it and its high edges don't.</summary>
public readonly record struct Area(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector3 Center => PointAt(0.5f, 0.5f);

    public bool Contains(Vector3 point) => point.X >= MinX && point.X < MaxX && point.Z >= MinZ && point.Z < MaxZ;

    /// <summary>The point at fractions of the width and depth.</summary>
    public Vector3 PointAt(float across, float along) => new(MinX + Width * across, 0, MinZ + Depth * along);

    /// <summary>Wider by a margin on every side; a negative one shrinks it.</summary>
    public Area Grown(float margin) => new(MinX - margin, MinZ - margin, MaxX + margin, MaxZ + margin);

    public float DistanceTo(Vector3 point) =>
        new Vector2(point.X - Math.Clamp(point.X, MinX, MaxX), point.Z - Math.Clamp(point.Z, MinZ, MaxZ)).Length();
}

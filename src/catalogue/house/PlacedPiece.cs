namespace Halvenor.Catalogue;

/// <summary>A piece in its place. Yaw 0 faces +z and yaw 90 faces +x.</summary>
public sealed record PlacedPiece(int Id, PieceKind Kind, Vector3 Position, float Yaw)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Yaw));
    public string Room => FloorPlan.RoomAt(Position).Name;

    /// <summary>Where its user stands before and after.</summary>
    public Vector3 StandingPoint => Position + Vector3.Transform(Kind.Approach, Rotation);

    /// <summary>Where a game played at it stands its player.</summary>
    public Vector3 GameMark => Position + Vector3.Transform(Kind.GameMark, Rotation);
}

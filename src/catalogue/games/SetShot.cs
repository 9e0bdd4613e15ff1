namespace Halvenor.Catalogue;

/// <summary>
/// A camera that a set piece carries: where its lens stands and the point it looks at, both measured from the piece,
/// and its vertical field of view in degrees. A close shot runs the piece out of the picture on purpose and leaves the
/// set's television out of it.
/// </summary>
public sealed record SetShot(string Name, Vector3 From, Vector3 At, float FieldOfView, bool IsClose = false)
{
    /// <summary>The widest picture the game is drawn in, as width over height.</summary>
    const float WidestPicture = 16f / 9;

    /// <summary>
    /// The ground this shot looks across when the piece stands there: from under its lens to under the point it looks
    /// at, along its heading, as wide as its picture is at the far end, so whoever stands on it is in the shot.
    /// </summary>
    public PlacedPiece GroundBefore(PlacedPiece piece)
    {
        var (lens, target) = (
            piece.Position + Vector3.Transform(From, piece.Rotation),
            piece.Position + Vector3.Transform(At, piece.Rotation)
        );
        var heading = new Vector2(target.X - lens.X, target.Z - lens.Z);
        var reach = heading.Length();
        var across = 2 * reach * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * WidestPicture;
        return new(
            0,
            new("ground in view", "Ground in view", Footprint: new(across, reach)),
            ((lens + target) / 2) with
            {
                Y = 0,
            },
            float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y))
        );
    }
}

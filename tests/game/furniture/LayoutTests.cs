/*
 * Works on the floor plane, where each piece is a rectangle turned by its rotation, and compares
 * it with the room's walls, the other pieces and the points where someone stands. Each test
 * collects descriptions of the offenders and asserts that there are none, so a failure names them.
 * Vectors of two values hold x and z, so their Y is a depth on the floor and not a height.
 */
using Halvenor.Catalogue;

namespace Halvenor.Tests;

/// <summary>Where the furniture stands: nothing through a wall, nothing on top of another piece.</summary>
public sealed class LayoutTests
{
    /// <summary>A wall's half-thickness: a piece may stand against a wall's face but not in it.</summary>
    const float WallHalf = FloorPlan.WallThickness / 2;

    /// <summary>Floating-point slack: pieces set flush against a wall or each other touch, and that is fine.</summary>
    const float Touching = 0.01f;

    /// <summary>
    /// The gift drop is appended because it is kept apart from Pieces. Kinds with an empty
    /// footprint take up no floor and are left out.
    /// </summary>
    static IEnumerable<PlacedPiece> Solid =>
        FurnitureLayout.Pieces.Append(FurnitureLayout.GiftDrop).Where(piece => piece.Kind.Footprint != default);

    [Fact]
    public void EveryPieceStandsWithinTheRoomItIsIn()
    {
        var outside = Solid
            .Where(piece =>
            {
                var (min, max) = Corners(piece);
                // Growing by a negative amount shrinks the room to the face of its walls, less the
                // slack. The room is found from the piece's own position, so a piece reaching into
                // the next room counts as outside.
                var room = FloorPlan.RoomAt(piece.Position).Area.Grown(-WallHalf + Touching);
                return min.X < room.MinX || min.Y < room.MinZ || max.X > room.MaxX || max.Y > room.MaxZ;
            })
            .Select(Describe);
        Assert.Empty(outside);
    }

    [Fact]
    public void NoTwoPiecesStandOnEachOther()
    {
        var pieces = Solid.ToList();
        // Comparing ids takes each pair once and keeps a piece from being compared with itself.
        var overlapping =
            from a in pieces
            from b in pieces
            where a.Id < b.Id && Overlap(a, b)
            select $"{Describe(a)} and {Describe(b)}";
        Assert.Empty(overlapping);
    }

    [Fact]
    public void EveryPlaceToStandIsClearOfThePieces()
    {
        // Starts from Pieces and not Solid, because a piece without a footprint still has a
        // standing point that must be free.
        var places = FurnitureLayout
            .Pieces.Append(FurnitureLayout.GiftDrop)
            .Select(piece => ($"beside {Describe(piece)}", piece.StandingPoint))
            .Concat(FloorPlan.Rooms.SelectMany(room => room.StandingPoints.Select(point => (room.Name, point))));
        var blocked =
            from place in places
            from piece in Solid
            where Covers(piece, place.Item2)
            select $"{place.Item1} at {place.Item2} is under {Describe(piece)}";
        Assert.Empty(blocked);
    }

    /// <summary>Two rectangles overlap unless a side of one of them separates them.</summary>
    static bool Overlap(PlacedPiece a, PlacedPiece b) => !Sides(a).Concat(Sides(b)).Any(axis => Separates(axis, a, b));

    /// <summary>The directions across a piece's sides, on the floor.</summary>
    static Vector2[] Sides(PlacedPiece piece)
    {
        // The second direction is the first turned by a quarter, (x, z) to (-z, x). Two are enough
        // because opposite sides of a rectangle are parallel.
        var across = Vector3.Transform(Vector3.UnitX, piece.Rotation);
        return [new(across.X, across.Z), new(-across.Z, across.X)];
    }

    static bool Separates(Vector2 axis, PlacedPiece a, PlacedPiece b)
    {
        var (aMin, aMax) = Project(axis, a);
        var (bMin, bMax) = Project(axis, b);
        // Spans that overlap by no more than the slack still count as apart: 0 to 1 and 0.995 to 2
        // are separate, since 1 is below 1.005.
        return aMax <= bMin + Touching || bMax <= aMin + Touching;
    }

    static (float Min, float Max) Project(Vector2 axis, PlacedPiece piece)
    {
        // The dot product gives each corner's position along the axis, so the smallest and largest
        // are the ends of the piece's shadow on it.
        var along = Outline(piece).Select(corner => Vector2.Dot(corner, axis)).ToList();
        return (along.Min(), along.Max());
    }

    static bool Covers(PlacedPiece piece, Vector3 point)
    {
        // Undoing the rotation puts the point in the piece's own frame, where the footprint is
        // centred on zero and its sides follow the axes. Height plays no part.
        var local = Vector3.Transform(point - piece.Position, Quaternion.Inverse(piece.Rotation));
        // The slack is taken off each half, so a point on the edge isn't covered: a 1 by 2
        // footprint blocks up to 0.49 and 0.99.
        var half = piece.Kind.Footprint / 2 - new Vector2(Touching);
        return Math.Abs(local.X) < half.X && Math.Abs(local.Z) < half.Y;
    }

    /// <summary>The footprint's corners on the floor, as (x, z).</summary>
    static Vector2[] Outline(PlacedPiece piece)
    {
        var half = piece.Kind.Footprint / 2;
        return
        [
            .. new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(sign =>
            {
                // Each pair of signs picks one corner of the unturned footprint, which is then
                // rotated and moved to the piece's position.
                var corner = Vector3.Transform(new(half.X * sign.Item1, 0, half.Y * sign.Item2), piece.Rotation);
                return new Vector2(piece.Position.X + corner.X, piece.Position.Z + corner.Z);
            }),
        ];
    }

    static (Vector2 Min, Vector2 Max) Corners(PlacedPiece piece)
    {
        // These are the bounds of the turned outline, not of the footprint: a 1 by 1 piece turned
        // 45 degrees spans about 1.41 each way, which is the space it needs between a room's
        // straight walls.
        var outline = Outline(piece);
        return (
            new(outline.Min(corner => corner.X), outline.Min(corner => corner.Y)),
            new(outline.Max(corner => corner.X), outline.Max(corner => corner.Y))
        );
    }

    static string Describe(PlacedPiece piece) => $"the {piece.Kind.Name} {piece.Id} at {piece.Position}";
}

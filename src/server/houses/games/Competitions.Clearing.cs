using System.Numerics;
using Halvenor.Catalogue;

namespace Halvenor.Server;

// Nobody is left standing where a set is about to go up.
sealed partial class Competitions
{
    // The room a body needs beside a piece, and how far apart the places are that are tried for it.
    const float Elbows = 0.4f;
    const float Stride = 0.25f;
    const float FarthestAside = 8;
    const int Headings = 8;

    /// <summary>
    /// Walks whoever stands where the set will go, or on the ground its cameras look across, to the nearest open lawn
    /// beside it all; gives the longest walk of those who stood where the set's pieces go, which must end before they
    /// are put there. Those on the cameras' ground have until the game starts.
    /// </summary>
    double ClearTheGround(IReadOnlyList<PlacedPiece> set, IReadOnlyList<PlacedPiece> inView)
    {
        var pieces = set.Where(IsSolid).ToList();
        List<PlacedPiece> solid = [.. pieces, .. inView];
        var standing = house
            .Present.Where(resident =>
                resident.FurnitureId is null && !resident.BlockedMotion && Covers(solid, resident.Position)
            )
            .ToList();
        var longest = 0.0;
        foreach (var resident in standing)
        {
            if (Aside(solid, resident.Position) is not { } aside)
                continue;
            if (Covers(pieces, resident.Position))
                longest = Math.Max(longest, Movement.SecondsToWalk(resident.Position, aside));
            house.Feature<Movement>().Walk(resident, aside);
        }
        return longest;
    }

    /// <summary>Whether a body standing there would be inside the set that is up, if one is.</summary>
    public bool IsOnTheSet(Vector3 point) => Covers(standingSet, point);

    /// <summary>The solid pieces of the set from when it is brought on to when it is taken away.</summary>
    IReadOnlyList<PlacedPiece> standingSet = [];

    static bool IsSolid(PlacedPiece place) => place.Kind.Footprint != default;

    static bool Covers(IEnumerable<PlacedPiece> set, Vector3 point) =>
        set.Any(place =>
        {
            var local = Vector3.Transform(point - place.Position, Quaternion.Inverse(place.Rotation));
            return Math.Abs(local.X) < place.Kind.Footprint.X / 2 + Elbows
                && Math.Abs(local.Z) < place.Kind.Footprint.Y / 2 + Elbows;
        });

    /// <summary>
    /// The nearest clear lawn, and of places as near, the one that lies most directly away from the set. A set indoors
    /// sends them to the nearest of its room's standing places that it leaves clear.
    /// </summary>
    static Vector3? Aside(IReadOnlyList<PlacedPiece> set, Vector3 from)
    {
        if (set.Count > 0 && FloorPlan.RoomAt(set[0].Position) is { Name: not RoomNames.Garden } room)
            return room
                .StandingPoints.Where(point => !Covers(set, point))
                .OrderBy(point => Vector3.DistanceSquared(point, from))
                .Cast<Vector3?>()
                .FirstOrDefault();
        var away = new Vector2(from.X - CompetitionSets.Middle.X, from.Z - CompetitionSets.Middle.Z);
        var heading = away.LengthSquared() > 0.0001f ? MathF.Atan2(away.X, away.Y) : 0;
        for (var distance = Stride; distance <= FarthestAside; distance += Stride)
        for (var turn = 0; turn < Headings; turn++)
        {
            var side = turn % 2 == 0 ? 1 : -1;
            var yaw = heading + side * ((turn + 1) / 2) * MathF.Tau / Headings;
            var point = from + new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)) * distance;
            if (FloorPlan.OpenGround.Contains(point) && !Covers(set, point))
                return point;
        }
        return null;
    }
}

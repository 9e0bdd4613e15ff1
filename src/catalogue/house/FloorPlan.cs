namespace Halvenor.Catalogue;

/// <summary>A room, and the places in it where somebody can stand clear of the furniture.</summary>
public sealed record RoomPlan(string Name, Area Area, IReadOnlyList<Vector3> StandingPoints);

/// <summary>
/// The one plan that every house is built on. As the house camera sees it, looking towards -z:
/// <code>
/// +x   Bathroom |  Kitchen  |   Bedroom   -x     z = -6
///          Lounge      | Diary |  Gym            z = 4
///       open ground   Garden    pool             z = 13 to 28
/// </code>
/// </summary>
public static class FloorPlan
{
    public const int FirstWallId = 10000;
    public const float WallHeight = 3.4f;
    public const float WallThickness = 0.24f;
    public const float DoorHeight = 2.6f;
    public const float PoolDepth = 1f;
    public const float WaterLevel = -0.14f;

    /// <summary>How much of the pool's +x end is taken by the way in.</summary>
    public const float PoolStepsLength = 2.4f;

    public static readonly Area Grounds = new(-17, -6, 12, 28);

    /// <summary>What the roof covers.</summary>
    public static readonly Area Indoors = new(-17, -6, 12, 13);
    public static readonly Area Pool = new(-13.5f, 17, -4.5f, 22);

    /// <summary>Lawn that is kept clear for competition sets.</summary>
    public static readonly Area OpenGround = new(-2, 17.5f, 11, 27.5f);

    /// <summary>Just inside the garden gate, through which housemates arrive and leave.</summary>
    public static readonly Vector3 Gate = new(2, 0, 27);

    /// <summary>On the patio, outside the lounge's doors.</summary>
    public static readonly Vector3 Doorstep = new(2, 0, 15);

    /// <summary>Where a new housemate stands once inside.</summary>
    public static readonly Vector3 Spawn = new(2, 0, 10.5f);

    // csharpier-ignore
    public static IReadOnlyList<RoomPlan> Rooms { get; } =
    [
        Room(RoomNames.Kitchen, new(-5, -6, 5, 4), (0, 0), (1.2f, 1), (2.6f, 2.2f), (0, 2.6f), (-1.6f, 2.8f), (-3.2f, 2.6f), (3.2f, -2.2f), (-3.2f, -2.8f)),
        Room(RoomNames.Lounge, new(-1, 4, 12, 13), (2, 10.5f), (3.4f, 9.4f), (3.4f, 11.6f), (1.6f, 6), (3.8f, 6.6f), (10.2f, 8.6f), (10.2f, 10), (6.8f, 12)),
        Room(RoomNames.Bedroom, new(-17, -6, -5, 4), (-7, 3.1f), (-9, 3.1f), (-11, 3.1f), (-13.4f, 3.1f), (-11, -4.4f), (-6, -1)),
        Room(RoomNames.Bathroom, new(5, -6, 12, 4), (7, 2), (8.4f, 1.2f), (6.4f, -0.6f), (7.6f, -3.2f)),
        Room(RoomNames.Gym, new(-17, 4, -7, 13), (-13, 8.6f), (-12, 9.8f), (-9.6f, 11.2f), (-8.2f, 11), (-14.6f, 10.6f)),
        Room(RoomNames.Diary, new(-7, 4, -1, 13), (-2.6f, 11.4f), (-4.6f, 11)),
        Room(RoomNames.Garden, new(-17, 13, 12, 28), (4.1f, 26), (5.1f, 23), (0, 15.4f), (3.6f, 15.8f), (5, 16.4f), (8.4f, 16.2f), (-2.8f, 16.6f), (-3, 19.6f), (-6, 23.4f), (-9, 23.4f)),
    ];

    /// <summary>Places on the pool's floor that are deep enough to swim.</summary>
    public static IReadOnlyList<Vector3> SwimmingPoints { get; } =
    [
        new(-12, -PoolDepth, 18.5f),
        new(-11, -PoolDepth, 20.5f),
        new(-9.5f, -PoolDepth, 18.6f),
        new(-8.4f, -PoolDepth, 20.4f),
    ];

    public static IReadOnlyList<WallPlan> Walls { get; } =
    [
        .. new[]
        {
            Crosswise(z: -6, -17, -5),
            Crosswise(z: -6, -5, 5),
            Crosswise(z: -6, 5, 12),
            Crosswise(z: 4, -17, -7, door: (-15.7f, 1.8f)),
            Crosswise(z: 4, -7, -5),
            Crosswise(z: 4, -5, -1),
            Crosswise(z: 4, -1, 5, door: (1, 2.8f)),
            Crosswise(z: 4, 5, 12),
            Crosswise(z: 13, -17, -7, door: (-9, 2.2f)),
            Crosswise(z: 13, -7, -1),
            Crosswise(z: 13, -1, 12, door: (2, 3)),
            Lengthwise(x: -17, -6, 4),
            Lengthwise(x: -5, -6, 4, door: (2.7f, 1.8f)),
            Lengthwise(x: 5, -6, 4, door: (2.2f, 1.8f)),
            Lengthwise(x: 12, -6, 4),
            Lengthwise(x: -17, 4, 13),
            Lengthwise(x: -7, 4, 13),
            Lengthwise(x: -1, 4, 10),
            Lengthwise(x: -1, 10, 13, door: (11.4f, 1.8f)),
            Lengthwise(x: 12, 4, 13),
        }.Select((wall, index) => wall with { Id = FirstWallId + index }),
    ];

    public static RoomPlan Room(string name) => Rooms.First(room => room.Name == name);

    public static RoomPlan? RoomHolding(Vector3 point) => Rooms.FirstOrDefault(room => room.Area.Contains(point));

    /// <summary>The room that holds a point, or else the nearest.</summary>
    public static RoomPlan RoomAt(Vector3 point) =>
        RoomHolding(point) ?? Rooms.MinBy(room => room.Area.DistanceTo(point))!;

    static RoomPlan Room(string name, Area area, params (float X, float Z)[] standingPoints) =>
        new(name, area, [.. standingPoints.Select(point => new Vector3(point.X, 0, point.Z))]);

    static WallPlan Crosswise(float z, float fromX, float toX, (float X, float Width)? door = null) =>
        new(0, new(fromX, 0, z), new(toX, 0, z), door is var (x, width) ? new(x - fromX, width) : null);

    static WallPlan Lengthwise(float x, float fromZ, float toZ, (float Z, float Width)? door = null) =>
        new(0, new(x, 0, fromZ), new(x, 0, toZ), door is var (z, width) ? new(z - fromZ, width) : null);
}

namespace Halvenor.Catalogue;

/// <summary>An opening in a wall, centred at a distance from the wall's start.</summary>
public readonly record struct DoorPlan(float Along, float Width);

/// <summary>A straight wall that runs towards +x or +z, with one room (or none) on each side.</summary>
public sealed record WallPlan(int Id, Vector3 From, Vector3 To, DoorPlan? Door)
{
    /// <summary>Runs along x, across the house camera's view.</summary>
    public bool IsCrosswise => From.Z == To.Z;
    public float Length => Vector3.Distance(From, To);
    public Vector3 Center => (From + To) / 2;

    /// <summary>+z for a crosswise wall, otherwise -x.</summary>
    public Vector3 Normal => IsCrosswise ? Vector3.UnitZ : -Vector3.UnitX;
    public RoomPlan? FrontRoom => FloorPlan.RoomHolding(Center + Normal);
    public RoomPlan? BackRoom => FloorPlan.RoomHolding(Center - Normal);

    public Vector3 PointAlong(float distance) => Vector3.Lerp(From, To, distance / Length);
}

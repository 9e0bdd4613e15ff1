namespace Halvenor;

/// <summary>Scenery that belongs to one room of the house, and gives way when it stands before another on screen.</summary>
public sealed class RoomPiece : Component
{
    public string room = "";
}

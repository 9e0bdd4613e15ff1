namespace Halvenor;

/// <summary>Scenery that belongs to one room of the house, and gives way when it stands before another on screen.</summary>
public sealed class RoomPiece : Component
{
    public string room = "";

    /// <summary>The light of the lamps that stand in it, which goes out while it gives way.</summary>
    public LampGlow[] glows = [];
}

namespace API.Data;

public sealed class Move
{
    public string housemateId;
    public string? furnitureId;

    /// <summary>0 teleports; -1, the default, walks.</summary>
    public int timeForMovement;
    public string fromRoomId;
    public string toRoomId;
    public Vector3 fromPosition;
    public Vector3 toPosition;
    public DateTime timeStamp;

    /// <summary>A piece walked up to for something in the hand, and whether to take it (11) or leave it (12).</summary>
    public string? itemFurnitureId;
    public int interactionType;

    /// <param name="housemate">The mover, before the move has changed the record.</param>
    public Move(Json data, Housemate housemate, DateTime time)
    {
        housemateId = data["housemateId"].Text;
        furnitureId = data["furnitureId"].TextOrNull;
        timeForMovement = data.Has("timeForMovement") ? data["timeForMovement"].Int : -1;
        toRoomId = data["roomId"].Text is { Length: > 0 } room ? room : housemate.roomId;
        fromRoomId = housemate.roomId is "" ? toRoomId : housemate.roomId;
        fromPosition = housemate.position;
        toPosition = data["position"].Vector3;
        timeStamp = time;
        itemFurnitureId = data["itemFurnitureId"].TextOrNull;
        interactionType = data.Has("interactionType") ? data["interactionType"].Int : 0;
    }
}

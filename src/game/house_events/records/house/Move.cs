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

    /// <summary>
    /// When a walk that set off before this client heard of it began, or none for a walk starting now. Such a walk is
    /// told from where it set off, since the record already has the housemate at its end.
    /// </summary>
    public DateTime? startTime;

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
        fromPosition = data.Has("from") ? data["from"].Vector3 : housemate.position;
        startTime = data.Has("startTime") ? data["startTime"].Date : null;
        toPosition = data["position"].Vector3;
        timeStamp = time;
        itemFurnitureId = data["itemFurnitureId"].TextOrNull;
        interactionType = data.Has("interactionType") ? data["interactionType"].Int : 0;
    }
}

/*
 * Describes something played by a housemate, with its target, key and time span. Animation and
 * Audio add no data of their own; they only let the type system tell the two kinds apart, so a
 * field added to Effect reaches both.
 */
namespace API.Data;

/// <summary>Something that a housemate plays on another housemate or on a piece of furniture.</summary>
public abstract class Effect
{
    public string housemateId = "";
    public string type = "";
    public string? targetHousemateId;
    public string? targetFurnitureId;
    public string key = "";
    public int duration;
    public DateTime startTime;
    public DateTime endTime;

    protected Effect(Json data) => update(data);

    public void update(Json data)
    {
        housemateId = data["housemateId"].Text;
        type = data["type"].Text;
        // Either target may be null, so check before use which of housemate and furniture is set.
        targetHousemateId = data["targetHousemateId"].TextOrNull;
        targetFurnitureId = data["targetFurnitureId"].TextOrNull;
        key = data["key"].Text;
        duration = data["duration"].Int;
        startTime = data["startTime"].Date;
        endTime = data["endTime"].Date;
    }
}

public sealed class Animation(Json data) : Effect(data);

public sealed class Audio(Json data) : Effect(data);

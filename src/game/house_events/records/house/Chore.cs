/*
 * Keeps the state of one chore and tells a listener after each refresh. The record holds the
 * chore's kind as plain text in type, while ChoreEnum names the kinds for callbacks such as
 * Housemate.onStartChore.
 */
namespace API.Data;

public enum ChoreEnum
{
    none,
    dishes,
    hoover,
    cook,
    sweeping,
    poolskimming,
    dusting,
    clean,
    workout,
    dancing,
    showering,
    makeDinner,
    eatDinner,
    sunbathing,
}

public sealed class Chore
{
    public string id = "";
    public string roomId = "";
    public string furnitureId = "";
    public string? housemateId;
    public string type = "";
    public string forType = "";
    public int duration;
    public int reward;
    public DateTime endTime;
    public DateTime willEndAt;
    public float speed;
    public bool playerSpecific;
    public bool inProgress;

    public Action<Chore>? onUpdate;

    public Chore(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        roomId = data["roomId"].Text;
        furnitureId = data["furnitureId"].Text;
        // Null when no housemate is given, unlike the room and furniture ids, which are plain
        // text.
        housemateId = data["housemateId"].TextOrNull;
        type = data["type"].Text;
        // The key is "forHousemates" though the value is a single text, not a list.
        forType = data["forHousemates"].Text;
        duration = data["duration"].Int;
        reward = data["reward"].Int;
        endTime = data["endTime"].Date;
        willEndAt = data["willEndAt"].Date;
        speed = data["speed"].Float;
        playerSpecific = data["playerSpecific"].Bool;
        inProgress = data["inProgress"].Bool;
        // Raised last so that a listener sees all the new values. The constructor's own call
        // reaches nobody, as no listener can be attached yet.
        onUpdate?.Invoke(this);
    }
}

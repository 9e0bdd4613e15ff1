/*
 * Holds one chat line and reads pages of them from the "messages" list. The constructor fills the
 * object through update, which is virtual, so a subclass's override already runs during
 * construction.
 */
namespace API.Data;

/// <summary>A public line in a house.</summary>
public class Chat : ListableItem
{
    public const string listKey = "messages";

    public string text = "";
    public string roomId = "";
    public string housemateId = "";
    public string type = "";
    public string audioId = "";
    public int duration;
    public bool bySystem;
    public DateTime createdAt;

    public Chat(Json data) => update(data);

    public static Page<Chat> ParsePage(Json data) => Page<Chat>.Read(data, listKey, element => new(element));

    /// <summary>
    /// Assigns each field afresh and merges nothing. Two keys differ from their fields: bySystem is
    /// read from "admin" and duration from "audioDuration".
    /// </summary>
    public virtual void update(Json data)
    {
        id = data["id"].Text;
        text = data["text"].Text;
        roomId = data["roomId"].Text;
        housemateId = data["housemateId"].Text;
        type = data["type"].Text;
        audioId = data["audioId"].Text;
        duration = data["audioDuration"].Int;
        bySystem = data["admin"].Bool;
        createdAt = data["createdAt"].Date;
    }
}

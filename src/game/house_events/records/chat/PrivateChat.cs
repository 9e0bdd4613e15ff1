/*
 * Adds a recipient to a chat line and works out, for either party, who the other one is.
 */
namespace API.Data;

/// <summary>A whisper between two housemates.</summary>
public sealed class PrivateChat(Json data) : Chat(data)
{
    public string toHousemateId = "";

    public static new Page<PrivateChat> ParsePage(Json data) =>
        Page<PrivateChat>.Read(data, listKey, element => new(element));

    /// <summary>
    /// Chat's constructor calls this override. The field initializer has run by then, so the empty
    /// string can't overwrite the recipient read here.
    /// </summary>
    public override void update(Json data)
    {
        base.update(data);
        toHousemateId = data["toHousemateId"].Text;
    }

    /// <summary>
    /// For a whisper from A to B, A gets B and B gets A; null or an outsider's id gets the sender,
    /// A.
    /// </summary>
    public string getOtherHousemateId(string? myId) => housemateId == myId ? toHousemateId : housemateId;
}

/*
 * Holds one line of spectator chat, which carries the writer's name beside the id;
 * SpectatorEventProcessor sorts batches of these by createdAt.
 */
namespace API.Data;

public sealed class SpectatorChat
{
    public string id = "";
    public string text = "";
    public string playerId = "";
    public string playerName = "";
    public DateTime createdAt;

    public SpectatorChat(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        text = data["text"].Text;
        playerId = data["playerId"].Text;
        playerName = data["playerName"].Text;
        createdAt = data["createdAt"].Date;
    }
}

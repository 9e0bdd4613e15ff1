/*
 * Describes a countdown shown before something in a game, with the housemate and furniture
 * concerned and the time it ends.
 */
namespace API.Data;

public sealed class GameCountdown
{
    public string gameId = "";
    public string housemateId = "";
    public string furnitureId = "";
    public string message = "";
    public DateTime endTime;

    public GameCountdown(Json data) => update(data);

    public void update(Json data)
    {
        gameId = data["gameId"].Text;
        housemateId = data["housemateId"].Text;
        furnitureId = data["furnitureId"].Text;
        // The key here is "messageBefore", unlike the plain "message" that GameAwaitingInput
        // reads.
        message = data["messageBefore"].Text;
        endTime = data["endTime"].Date;
    }
}

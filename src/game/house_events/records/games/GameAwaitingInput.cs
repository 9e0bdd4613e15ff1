/*
 * Tells which housemate a game is waiting for, at which piece of furniture and for how long. The
 * time allowed and the moment it ends are both read from the data; neither is computed from the
 * other.
 */
namespace API.Data;

/// <summary>The time to answer is in seconds.</summary>
public sealed class GameAwaitingInput
{
    public string gameId = "";
    public string housemateId = "";
    public string furnitureId = "";
    public string message = "";
    public int timeToAnswer;
    public DateTime endTime;

    public GameAwaitingInput(Json data) => update(data);

    public void update(Json data)
    {
        gameId = data["gameId"].Text;
        housemateId = data["housemateId"].Text;
        furnitureId = data["furnitureId"].Text;
        message = data["message"].Text;
        timeToAnswer = data["timeToAnswer"].Int;
        endTime = data["endTime"].Date;
    }
}

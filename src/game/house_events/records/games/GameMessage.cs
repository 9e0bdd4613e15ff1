/*
 * Ties timed messages to a game: the base class reads its own part, then gameId is added.
 */
namespace API.Data;

public sealed class GameMessage : TimedMessages
{
    public string gameId = "";

    public GameMessage(Json data) => update(data);

    public override void update(Json data)
    {
        base.update(data);
        gameId = data["gameId"].Text;
    }
}

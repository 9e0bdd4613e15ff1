/*
 * Sends the player's answers and moves in activities, games and ice breakers. Each message has an
 * outer part that names the target by id and an inner object, "toActivity", "toGame" or
 * "toIceBreaker", that carries the move itself. The game methods differ only in that inner object
 * and share SendToGame for the rest.
 */
namespace API;

public sealed partial class Interactions
{
    public void answerActivityQuestion(string activityId, string answer) =>
        Send(
            "house",
            "interactWithActivity",
            new()
            {
                ["activityId"] = activityId,
                ["toActivity"] = new() { ["answer"] = answer },
            }
        );

    /// <summary>
    /// Several answers go as a JSON array under the same "answer" key that holds plain text in the
    /// other overload.
    /// </summary>
    public void answerActivityQuestion(string activityId, IEnumerable<string> answer) =>
        Send(
            "house",
            "interactWithActivity",
            new()
            {
                ["activityId"] = activityId,
                ["toActivity"] = new() { ["answer"] = Json.ArrayOf(answer) },
            }
        );

    public void answerGameQuestion(string gameId, string answer) => SendToGame(gameId, new() { ["answer"] = answer });

    /// <summary>
    /// An int as second argument picks this overload and sends "index"; a string picks the next one
    /// and sends "questionId".
    /// </summary>
    public void answerGameQuestion(string gameId, int index, string answer) =>
        SendToGame(gameId, new() { ["answer"] = answer, ["index"] = index });

    public void answerGameQuestion(string gameId, string questionId, string answer) =>
        SendToGame(gameId, new() { ["answer"] = answer, ["questionId"] = questionId });

    public void checkFurniture(string gameId, string furnitureId) =>
        SendToGame(gameId, new() { ["interaction"] = "checkFurniture", ["furnitureId"] = furnitureId });

    /// <summary>
    /// The interaction is sent as "trySolution", not under the method's name.
    /// </summary>
    public void tryAnswer(string gameId, string answer) =>
        SendToGame(gameId, new() { ["interaction"] = "trySolution", ["answer"] = answer });

    /// <summary>
    /// The inner object is empty: the game's id alone makes up the ping.
    /// </summary>
    public void pingHoldGame(string gameId) => SendToGame(gameId, new());

    public void interactWithIceBreakerFurniture(string iceBreakerId, string furnitureId, int interactionIndex) =>
        Send(
            "house",
            "interactWithIceBreaker",
            new()
            {
                ["iceBreakerId"] = iceBreakerId,
                ["toIceBreaker"] = new() { ["furnitureId"] = furnitureId, ["interactionIndex"] = interactionIndex },
            }
        );

    /// <summary>
    /// For example, tryAnswer("g1", "blue") arrives here as gameId "g1" with toGame holding
    /// "interaction" and "answer".
    /// </summary>
    void SendToGame(string gameId, Json toGame) =>
        Send("house", "interactWithGame", new() { ["gameId"] = gameId, ["toGame"] = toGame });
}

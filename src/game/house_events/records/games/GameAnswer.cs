/*
 * Describes an answer given in a game, with optional lists of the given and the correct answers.
 */
namespace API.Data;

public sealed class GameAnswer
{
    public string gameId = "";
    public string housemateId = "";
    public string answer = "";
    public string[]? givenAnswers;
    public string[]? correctAnswers;
    public string? type;
    public DateTime endTime;

    public GameAnswer(Json data) => update(data);

    public void update(Json data)
    {
        gameId = data["gameId"].Text;
        housemateId = data["housemateId"].Text;
        answer = data["answer"].Text;
        // Null means that no list has been received; a later update without the key keeps the list
        // read before.
        if (data["givenAnswers"].HasValue)
            givenAnswers = data["givenAnswers"].TextArray();
        if (data["correctAnswers"].HasValue)
            correctAnswers = data["correctAnswers"].TextArray();
    }
}

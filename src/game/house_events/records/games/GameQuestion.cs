/*
 * Holds one question put to a housemate in a game, with its choices where it has them and its time
 * limit.
 */
namespace API.Data;

/// <summary>The time to answer is in seconds.</summary>
public sealed class GameQuestion
{
    public string gameId = "";
    public string housemateId = "";
    public string question = "";
    public string id = "";
    public string type = "";
    public string[]? choices;
    public int timeToAnswer;
    public DateTime endTime;

    public GameQuestion(Json data) => update(data);

    public void update(Json data)
    {
        gameId = data["gameId"].Text;
        housemateId = data["housemateId"].Text;
        question = data["question"].Text;
        // The question's own id and type arrive under prefixed keys, "questionId" and
        // "questionType"; gameId is the game's.
        id = data["questionId"].Text;
        type = data["questionType"].Text;
        // Without choices the array stays as it was, which is null on a new question.
        if (data["choices"].HasValue)
            choices = data["choices"].TextArray();
        timeToAnswer = data["timeToAnswer"].Int;
        endTime = data["endTime"].Date;
    }
}

/*
 * Holds one answer with the title and type of its question, and converts it from and to JSON.
 */
namespace API.Data;

public sealed class QuizAnswer
{
    public string answer = "";
    public string title = "";
    public string type = "";

    public QuizAnswer() { }

    public QuizAnswer(Json data) => update(data);

    public void update(Json data)
    {
        answer = data["answer"].Text;
        title = data["title"].Text;
        type = data["type"].Text;
    }

    /// <summary>
    /// Writes the same three keys that update reads, so a change to one needs the other changed
    /// too.
    /// </summary>
    public Json toJSON() =>
        new()
        {
            ["answer"] = answer,
            ["title"] = title,
            ["type"] = type,
        };
}

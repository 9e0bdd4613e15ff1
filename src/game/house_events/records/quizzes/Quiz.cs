/*
 * Holds a quiz's title and description, with its questions supplied apart from them.
 */
namespace API.Data;

public sealed class Quiz : ListableItem
{
    public const string listKey = "quizzes";

    public string title = "";
    public string description = "";
    public List<QuizQuestion> questions = [];

    /// <summary>
    /// The chained constructor reads the quiz first, then the questions come from the second
    /// argument. As update doesn't touch questions, a later update keeps them.
    /// </summary>
    public Quiz(Json data, Json questions)
        : this(data) => this.questions = questions.ToList(question => new QuizQuestion(question));

    public Quiz() { }

    public Quiz(Json data) => update(data);

    public static Page<Quiz> ParsePage(Json data) => Page<Quiz>.Read(data, listKey, element => new(element));

    public void update(Json data)
    {
        id = data["id"].Text;
        title = data["title"].Text;
        description = data["description"].Text;
    }
}

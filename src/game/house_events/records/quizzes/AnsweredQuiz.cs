/*
 * Holds a player's answers to one quiz, read singly by the constructor or by the page through
 * ParsePage, with the answers as QuizAnswer objects.
 */
namespace API.Data;

public sealed class AnsweredQuiz : ListableItem
{
    /// <summary>
    /// Quiz uses the same key for its own pages, so the key alone doesn't tell which of the two
    /// types a page holds.
    /// </summary>
    public const string listKey = "quizzes";

    // The server's ids of the quizzes that the show runs on applying, on eviction and on victory.
    public const string initialQuizID = "5dcd5590e2dba80014dc8ea4";
    public const string evictionQuizID = "5e207d984423670014818cf2";
    public const string victoryQuizID = "5e957930184524001303de30";

    /// <summary>
    /// Names the quiz that was answered, while the inherited id is that of this record.
    /// </summary>
    public string quizId = "";
    public string playerId = "";
    public string title = "";
    public string description = "";
    public string? personality;
    public List<QuizAnswer> answers = [];

    public AnsweredQuiz() { }

    public AnsweredQuiz(Json data) => update(data);

    public static Page<AnsweredQuiz> ParsePage(Json data) =>
        Page<AnsweredQuiz>.Read(data, listKey, element => new(element));

    public void update(Json data)
    {
        id = data["id"].Text;
        quizId = data["quizId"].Text;
        playerId = data["playerId"].Text;
        title = data["title"].Text;
        description = data["description"].Text;
        // Stays null until the data has a value, and keeps that value if a later update lacks one.
        if (data["personality"].HasValue)
            personality = data["personality"].TextOrNull;
        answers.AddRange(data["answers"].ToList(answer => new QuizAnswer(answer)));
    }
}

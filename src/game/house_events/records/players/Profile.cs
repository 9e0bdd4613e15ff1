/*
 * Holds a player's profile: questionnaire answers, quiz answers and past stays in houses. The
 * birth date and age aren't read from fields of their own but worked out from a quiz answer, so
 * update must fill quizAnswers before it looks for them.
 */
namespace API.Data;

public sealed class Profile
{
    /// <summary>A profile doesn't tell a player's balance.</summary>
    const int NominalCash = 99;
    const double DaysInYear = 365.25;

    public string id = "";
    public int age;
    public string? status;
    public DateTime dob;
    public int cash;
    public string color = "";
    public readonly Dictionary<string, string> answers = [];
    public List<QuizAnswer> quizAnswers = [];
    public List<HouseHistoryItem> HouseHistoryItems = [];

    public Profile(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        color = data["color"].Text;
        data["answers"].CopyTextsTo(answers);
        cash = NominalCash;
        quizAnswers.AddRange(data["quizAnswers"].ToList(answer => new QuizAnswer(answer)));
        // Goes through the answers in order, so if several hold a valid birth date the last one
        // wins, and if none does dob and age stay as they were.
        quizAnswers.ForEach(ReadDateOfBirth);
        HouseHistoryItems.AddRange(data["housesHistory"].ToList(stay => new HouseHistoryItem(stay)));
        // Sorts the stays from the earliest entry to the latest, and puts a new list in the field.
        HouseHistoryItems = [.. HouseHistoryItems.OrderBy(stay => stay.enteredAt)];
    }

    void ReadDateOfBirth(QuizAnswer answer)
    {
        // The title matches in any letter case. The answer must be a whole number of milliseconds
        // since 1970 that fits a DateTime, as AddMilliseconds throws beyond that range.
        if (
            !answer.title.Equals("dateofbirth", StringComparison.OrdinalIgnoreCase)
            || !long.TryParse(answer.answer, out var milliseconds)
            || !IsDate(milliseconds)
        )
            return;
        // An answer of "946684800000" gives 1 January 2000, UTC.
        dob = DateTime.UnixEpoch.AddMilliseconds(milliseconds);
        // Whole days over the mean year length, cut to whole years: 7305 days give 20, and 7304
        // give 19.
        age = (int)((Time.UtcNow - dob).Days / DaysInYear);
    }

    static bool IsDate(long milliseconds) =>
        milliseconds >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds()
        && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
}

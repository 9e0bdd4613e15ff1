/*
 * Keeps what players say about themselves and builds the profile that others see. Answer merges
 * new answers into the stored list by title, and View combines that list with the questionnaire
 * and the stays in houses. The viewer's id decides whether the date of birth is included.
 */
using System.Globalization;

namespace Halvenor.Server;

/// <summary>
/// Born stores the date as Unix milliseconds in text, and the age in whole years of 365.25 days,
/// rounded down: 7305 days give 20, 7304 give 19. The age is fixed when it is made and doesn't grow
/// by itself.
/// </summary>
sealed record ProfileAnswer(string Title, string Answer, string Type = "choice")
{
    public const string DateOfBirth = "dateOfBirth";

    /// <summary>The date, and the age that others see in its place.</summary>
    public static ProfileAnswer[] Born(DateTimeOffset date, DateTimeOffset now) =>
        [
            new(DateOfBirth, date.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture), "date"),
            new("Age", $"{(int)((now - date).TotalDays / 365.25)}"),
        ];

    public static ProfileAnswer Country(string code) => new("country", code, "Country");
}

/// <summary>What a player has said about themselves. It shares the player's id.</summary>
sealed class Profile : Row
{
    public Dictionary<string, string> Questionnaire { get; init; } = [];
    public List<ProfileAnswer> Answers { get; init; } = [];
}

sealed class Profiles(World world)
{
    const int MostAnswers = 500;
    /// <summary>
    /// View picks by the code of the id's last character, so a player keeps one colour. An id
    /// ending in "A", code 65, gives 65 % 6 = 5, the last entry.
    /// </summary>
    static readonly string[] Colours = ["#FF3D8B", "#27E0C3", "#FFC53D", "#8F7BFF", "#4FB4FF", "#FF8A4F"];

    public Table<Profile> Rows => world.Db.Table<Profile>();

    /// <summary>Each answer replaces the earlier one with its title.</summary>
    public void Answer(string playerId, IEnumerable<ProfileAnswer> answers) =>
        Rows.Change(
            playerId,
            profile =>
            {
                foreach (var answer in answers)
                {
                    // Removing before adding keeps one answer per title, and moves a replaced
                    // answer to the end of the list.
                    profile.Answers.RemoveAll(earlier => earlier.Title == answer.Title);
                    profile.Answers.Add(answer);
                }
                // Counted after the merge, so a full profile of 500 can still replace answers, but
                // a new title is refused.
                if (profile.Answers.Count > MostAnswers)
                    throw Refusal.TooLarge("A profile can't hold that many answers.");
            }
        );

    /// <summary>A date of birth is shown to its owner alone.</summary>
    public object View(string playerId, string? viewerId)
    {
        var profile = Rows.Get(playerId);
        // The member names differ from the stored ones: "answers" carries the questionnaire, and
        // "quizAnswers" carries Answers.
        return new
        {
            profile.Id,
            color = Colours[playerId[^1] % Colours.Length],
            answers = profile.Questionnaire,
            quizAnswers = profile.Answers.Where(answer =>
                viewerId == playerId || answer.Title != ProfileAnswer.DateOfBirth
            ),
            housesHistory = world
                .Houses.HistoryOf(playerId)
                .Select(stay => new
                {
                    id = stay.HouseId,
                    stay.EnteredAt,
                    stay.LeftAt,
                    stay.Outcome,
                }),
        };
    }
}

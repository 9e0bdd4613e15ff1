/*
 * Serves the quizzes over HTTP and records what players answer. Map ties the routes to the
 * methods, and Answer does the main work: it stores a row without the private answers, passes some
 * answers on to the profile, then awards badges from the rows stored so far. List reads the same
 * rows to leave out what the player has lately answered. Quiz and player together make a row's id,
 * on which both HasAnswered and List depend.
 */
using System.Globalization;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>A player's latest go at a quiz.</summary>
sealed class AnsweredQuiz : Row
{
    [Indexed]
    public required string PlayerId { get; init; }
    public required string QuizId { get; init; }
    /// <summary>
    /// Title and description are copied from the quiz, so a stored row keeps the wording the player
    /// saw even if the book changes.
    /// </summary>
    public required string Title { get; init; }
    public required string Description { get; init; }
    public required string Personality { get; init; }
    public required List<ProfileAnswer> Answers { get; init; }
    public DateTimeOffset AnsweredAt { get; init; }
}

sealed class Quizzes(World world)
{
    const int LongestAnswer = 1000;
    const int QuizzersCount = 3;

    Table<AnsweredQuiz> Rows => world.Db.Table<AnsweredQuiz>();

    /// <summary>
    /// The id must be built from the same parts in the same order as in Answer, or no row would be
    /// found.
    /// </summary>
    public bool HasAnswered(string playerId, Quiz quiz) => Rows.Any($"Id = {Ids.Of(playerId, quiz.Id)}");

    public AnsweredQuiz Answer(string playerId, Quiz quiz, List<string> answers)
    {
        // Answers are matched to questions by position alone, and Zip would silently drop the
        // surplus of the longer list.
        if (answers.Count != quiz.Questions.Length)
            throw Refusal.Malformed($"That quiz has {quiz.Questions.Length} questions.");
        var pairs = quiz.Questions.Zip(answers, (question, answer) => (question, answer)).ToList();
        var answered = Rows.Save(
            new()
            {
                Id = Ids.Of(playerId, quiz.Id),
                PlayerId = playerId,
                QuizId = quiz.Id,
                Title = quiz.Title,
                Description = quiz.Description,
                Personality = quiz.ResultOf(answers),
                Answers =
                [
                    .. from pair in pairs
                    where !pair.question.IsPrivate
                    select new ProfileAnswer(pair.question.Text, pair.answer, pair.question.Type),
                ],
                AnsweredAt = world.Now,
            }
        );
        // Works from all the pairs, not from the stored answers, because the date of birth is
        // private and yet feeds the profile.
        world.Profiles.Answer(playerId, pairs.SelectMany(pair => ForProfile(pair.question, pair.answer)));
        // A daily counts once however often it is repeated, as a player has one row for it: one
        // daily taken twice and another once make two. The row has to be saved before this, or the
        // third daily wouldn't count itself.
        if (quiz == QuizBook.Entrance)
            world.Badges.Award(playerId, Badge.Applicant);
        else if (QuizBook.Dailies.Count(daily => HasAnswered(playerId, daily)) >= QuizzersCount)
            world.Badges.Award(playerId, Badge.Quizzer);
        return answered;
    }

    public void Map(Service hr)
    {
        hr.Get("/quiz", List);
        hr.Get("/quiz/{id}", call => Whole(QuizBook.Get(call["id"])));
        hr.Post(
            "/quiz/{id}/answer",
            call => new
            {
                answeredQuiz = Answer(call.Me, QuizBook.Get(call["id"]), call.Body.Texts("answers", LongestAnswer)),
            }
        );
        hr.Get("/answered_quizzes", call => ListAnswered(call, call.Me));
        hr.Get("/players/{id}/answered_quizzes", call => ListAnswered(call, world.Players.Rows.Get(call["id"]).Id));
        hr.Get(
            "/profile/questionnaire",
            _ => new
            {
                questions = QuizBook.Questionnaire.Select((entry, order) => View(entry.Question, entry.Key, order)),
            }
        );
        hr.Post("/profile/questionnaire", AnswerQuestionnaire);
    }

    static object View(Quiz quiz) =>
        new
        {
            quiz.Id,
            quiz.Title,
            quiz.Description,
        };

    static object View(Question question, string id, int order) =>
        new
        {
            id,
            order,
            question = question.Text,
            question.Type,
            question.Choices,
        };

    /// <summary>
    /// A question's id comes from the quiz and its position, so moving questions changes their ids.
    /// Results and privacy flags aren't sent.
    /// </summary>
    static object Whole(Quiz quiz) =>
        new
        {
            quiz = View(quiz),
            questions = quiz.Questions.Select((question, order) => View(question, Ids.Of(quiz.Id, order), order)),
        };

    /// <summary>
    /// Most questions yield nothing here. "Chef" as the occupation becomes an entry titled
    /// "Occupation", while a personality answer gives an empty list.
    /// </summary>
    IEnumerable<ProfileAnswer> ForProfile(Question question, string answer)
    {
        if (question.Type == "country")
            return [ProfileAnswer.Country(answer)];
        if (question.Type == "dateOfBirth")
            return ProfileAnswer.Born(DateOf(answer), world.Now);
        return question.ProfileTitle is { } title ? [new(title, answer)] : [];
    }

    /// <summary>
    /// The answer is in milliseconds since 1970 and may be negative: -86400000 is 31 December 1969.
    /// The range is tested first because FromUnixTimeMilliseconds throws on values that no date can
    /// hold.
    /// </summary>
    DateTimeOffset DateOf(string answer) =>
        long.TryParse(answer, CultureInfo.InvariantCulture, out long time)
        && time > DateTimeOffset.MinValue.ToUnixTimeMilliseconds()
        && time < world.Now.ToUnixTimeMilliseconds()
            ? DateTimeOffset.FromUnixTimeMilliseconds(time)
            : throw Refusal.Malformed("That is not a date of birth.");

    /// <summary>Today's daily quiz comes first. Each is offered again once a round of them has gone by.</summary>
    object List(Call call)
    {
        var dailies = QuizBook.Dailies;
        int today = DateOnly.FromDateTime(world.Now.UtcDateTime).DayNumber % dailies.Length;
        IEnumerable<Quiz> quizzes = [.. dailies[today..], .. dailies[..today]];
        // Must come before the filter below: a last quiz that has been answered since would be
        // filtered out, and SkipWhile, not finding it, would skip everything. An unknown id
        // likewise gives an empty page.
        if (call.Query("lastId") is { } lastId)
            quizzes = quizzes.SkipWhile(quiz => quiz.Id != lastId).Skip(1);
        if (call.Query("unanswered") == "true")
            quizzes = quizzes.Where(quiz =>
                !Rows.Any($"Id = {Ids.Of(call.Me, quiz.Id)} AND AnsweredAt > {world.Now.AddDays(-dailies.Length)}")
            );
        return new Page<Quiz>([.. quizzes], HasMore: false).As("quizzes", View);
    }

    object ListAnswered(Call call, string playerId) =>
        Rows.Page($"PlayerId = {playerId}", call.OldestFirst).As("quizzes");

    object AnswerQuestionnaire(Call call)
    {
        foreach (var (key, answer) in call.Body.TextMap("answers", LongestAnswer))
        {
            if (!QuizBook.Questionnaire.Any(entry => entry.Key == key))
                throw Refusal.NotFound("question");
            world.Profiles.Rows.Change(call.Me, profile => profile.Questionnaire[key] = answer);
        }
        return new { profile = world.Profiles.View(call.Me, call.Me) };
    }
}

/*
 * Covers players, profiles, quizzes, badges, notifications, favourites and reports. Reads build a
 * path, hand Fetch or FetchList a reader for the reply, and pass the result to the callback;
 * changes go through Submit with a JSON body. Long listings come as pages, and the caller passes
 * an id as lastId to say where to go on. Readers such as ReadPlayer and ReadSettings are shared
 * with the store requests, so a change to one affects both.
 */
namespace API;

public sealed partial class HumanResourcesService
{
    /// <summary>
    /// Used for both directions of the notification listing, which differ in their query but not in
    /// the shape of their reply.
    /// </summary>
    static readonly Func<Json, Page<Notification>> ReadNotifications = PageOf(
        "notifications",
        item => new Notification(item)
    );

    /// <summary>
    /// Hands over the whole reply unparsed, unlike SearchPlayers, which asks the same path and
    /// parses a page of players.
    /// </summary>
    public void ListPlayers(string? lastId, Action<Json>? callback) =>
        Fetch("/players/list?" + Pair("lastId=", lastId), reply => reply, callback);

    /// <summary>
    /// The search pair carries the "&amp;" that separates it from lastId, so searching "ann" after
    /// "p9" asks for search=ann&amp;lastId=p9.
    /// </summary>
    public void SearchPlayers(string? search, string? lastId, Action<Page<Player>>? callback) =>
        Fetch("/players/list?" + Pair("search=", search, "&") + Pair("lastId=", lastId), Player.ParsePage, callback);

    /// <summary>
    /// The caller chooses the listing's address, and CustomListing adds the paging to it. The reply
    /// must have the shape Player.ParsePage reads.
    /// </summary>
    public void ListCustomPlayers(string url, string? lastId, Action<Page<Player>>? callback) =>
        Fetch(CustomListing(url, lastId), Player.ParsePage, callback);

    public void GetPlayerById(string playerId, Action<Player>? callback, Action<string>? failed = null) =>
        Fetch(Escaped($"/players/{playerId}?"), ReadPlayer, callback, failed);

    public void GetPlayerBadges(string playerId, Action<List<string>>? callback) =>
        FetchList(Escaped($"/players/{playerId}/badges"), "badges", badge => badge.Text, callback);

    /// <summary>
    /// The map lies two levels down, in an "images" member inside another "images" member.
    /// </summary>
    public void GetPlayerImages(string playerId, Action<Dictionary<string, string>>? callback) =>
        Fetch(Escaped($"/players/{playerId}/images"), reply => TextMap(reply["images"]["images"]), callback);

    public void GetEntrance(string playerId, Action<PlayerEntrance>? callback) =>
        Fetch(Escaped($"/players/{playerId}/entrance?"), ReadEntrance, callback);

    public void ListAnsweredQuizzesForPlayer(string playerId, string? lastId, Action<Page<AnsweredQuiz>>? callback) =>
        Fetch(
            Escaped($"/players/{playerId}/answered_quizzes?") + Pair("lastId=", lastId),
            AnsweredQuiz.ParsePage,
            callback
        );

    /// <summary>
    /// Here the question mark belongs to the pair's prefix, because the path itself ends without
    /// one.
    /// </summary>
    public void get_uploaded_chat_images(string playerid, string? lastId, Action<Page<ChatImage>> callback) =>
        Fetch(Escaped($"/players/{playerid}/chat_images") + Pair("?lastId=", lastId), ChatImage.ParsePage, callback);

    public void GetProfile(string playerId, Action<Profile>? callback, Action<string>? failed = null) =>
        Fetch(Escaped($"/profile/{playerId}?"), ReadProfile, callback, failed);

    public void GetQuestionnaire(Action<List<QuestionnaireQuestion>>? callback) =>
        FetchList("/profile/questionnaire?", "questions", question => new(question), callback);

    /// <summary>
    /// Builds one JSON object with the question as member name and its answer as value, then wraps
    /// it under "answers". For example, "colour" answered with "red" is sent as answers.colour =
    /// "red". The updated profile is read from the reply.
    /// </summary>
    public void AnswerQuestionnaire(IReadOnlyDictionary<string, string> answers, Action<Profile>? callback)
    {
        var members = new Json();
        foreach (var (question, answer) in answers)
            members[question] = answer;
        Submit("/profile/questionnaire", new() { ["answers"] = members }, ReadProfile, callback);
    }

    /// <summary>
    /// The quiz and its questions are separate members of the reply, so the constructor takes both.
    /// </summary>
    public void GetQuiz(string quizId, Action<Quiz>? callback, Action<string>? failed = null) =>
        Fetch(Escaped($"/quiz/{quizId}?"), reply => new Quiz(reply["quiz"], reply["questions"]), callback, failed);

    /// <summary>
    /// The query already starts with unanswered=true, hence the "&amp;" in front of lastId.
    /// </summary>
    public void ListUnansweredQuizzes(string? lastId, Action<Page<Quiz>>? callback) =>
        Fetch("/quiz?unanswered=true" + Pair("&lastId=", lastId), Quiz.ParsePage, callback);

    /// <summary>
    /// An empty lastId is turned into null first, so that Pair treats it just like a missing one.
    /// </summary>
    public void ListAnsweredQuizzes(string? lastId, Action<Page<AnsweredQuiz>>? callback) =>
        Fetch("/answered_quizzes" + Pair("?lastId=", lastId is "" ? null : lastId), AnsweredQuiz.ParsePage, callback);

    /// <summary>
    /// Sends two parallel arrays: the answers in the order given, and the question texts in the
    /// order of quiz.questions. Answers "a" and "b" to questions q1 and q2 go out as [a, b] and
    /// [q1, q2], so callers must keep the answers in question order.
    /// </summary>
    public void AnswerQuiz(
        Quiz quiz,
        IEnumerable<string> answers,
        Action<AnsweredQuiz>? callback,
        Action<string>? failed = null
    ) =>
        Submit(
            Escaped($"/quiz/{quiz.id}/answer"),
            new()
            {
                ["answers"] = Json.ArrayOf(answers),
                ["questions"] = Json.ArrayOf(quiz.questions, asked => asked.question),
            },
            reply => new AnsweredQuiz(reply["answeredQuiz"]),
            callback,
            failed
        );

    public void GetBadges(Action<List<Badge>>? callback) =>
        FetchList("/badges/list", "badges", badge => new(badge), callback);

    /// <summary>
    /// The callback gets null when the reply holds no hash.
    /// </summary>
    public void GetBadgesHash(Action<string?>? callback) =>
        Fetch("/badges/get_hash", reply => TextIfPresent(reply["hash"]), callback);

    public void ListOldNotifications(string? oldestId, Action<Page<Notification>>? callback) =>
        Fetch("/notifications/list?" + Pair("lastId=", oldestId), ReadNotifications, callback);

    /// <summary>
    /// Ascending creation order makes the listing run forward from newestId, towards later
    /// notifications. ListOldNotifications sends the same lastId parameter but names no order.
    /// </summary>
    public void ListNewNotifications(string? newestId, Action<Page<Notification>>? callback) =>
        Fetch(
            "/notifications/list?sortBy=createdAt&sortOrder=asc&" + Pair("lastId=", newestId),
            ReadNotifications,
            callback
        );

    /// <summary>
    /// The body is empty because no particular notification is named; the player's settings come
    /// back in the reply.
    /// </summary>
    public void MarkNotificationsAsRead(Action<PlayerSettings>? callback = null) =>
        Submit("/notifications/mark_as_read", new(), ReadSettings, callback);

    public void MarkFavouritePlayer(string playerId, string playerName, Action<FavouritePlayer>? callback = null) =>
        Submit(
            "/my/favourite_players",
            new() { ["favouriteId"] = playerId, ["favouriteName"] = playerName },
            reply => new FavouritePlayer(reply["favourite"]),
            callback
        );

    /// <summary>
    /// A reply without a favourite gives the callback null, which is how a caller learns that this
    /// player is not marked.
    /// </summary>
    public void GetFavouritePlayer(string playerId, Action<FavouritePlayer?>? callback) =>
        Fetch(
            Escaped($"/my/favourite_players/{playerId}"),
            reply => reply["favourite"].HasValue ? new FavouritePlayer(reply["favourite"]) : null,
            callback
        );

    public void UnmarkFavouritePlayer(string playerId, Action<string>? callback = null) =>
        RemoveFavourite("/my/favourite_players", playerId, callback);

    public void ListFavouritePlayers(string? lastId, Action<Page<FavouritePlayer>>? callback) =>
        Fetch(
            "/my/favourite_players?" + Pair("lastId=", lastId),
            PageOf("favourites", item => new FavouritePlayer(item)),
            callback
        );

    /// <summary>
    /// The report is read from the reply itself, not from a member of it as a new favourite is.
    /// </summary>
    public void CreateReport(string reason, string reporteeId, string description, Action<Report>? callback = null) =>
        Submit(
            "/reports",
            new()
            {
                ["reason"] = reason,
                ["reporteeId"] = reporteeId,
                ["description"] = description,
            },
            reply => new Report(reply),
            callback
        );

    public void ListReports(string? lastId, Action<Page<Report>>? callback) =>
        Fetch(CustomListing("/reports", lastId), Report.ParsePage, callback);

    public void ListChatSuggestions(string? lastId, Action<List<string>>? callback) =>
        FetchList("/chat/suggestions", "suggestions", suggestion => suggestion.Text, callback);
}

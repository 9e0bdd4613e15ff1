/*
 * Checks what players tell about themselves and others: interview and quiz answers, reports and
 * favourites. Where privacy matters, a second player reads the same records, so that what the
 * first one sees is not taken for what others see. Quizzes and reports also change with time,
 * which the tests move by advancing the clock.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public class ProfileTests : BackendTest
{
    [Fact]
    public async Task The_entrance_interview_fills_the_profile_and_keeps_private_answers_private()
    {
        var (newcomer, sam) = (await SignIn(stage: AccountStage.New), await SignIn("Sam"));
        var questions = (await newcomer.Get($"hr/quiz/{QuizBook.Entrance.Id}?")).List("questions");
        Assert.Contains(" email ", questions[2].Text("question"));

        // Nine days past the thirtieth birthday, so that leap days can't tip the age to 29.
        string born = $"{Clock.GetUtcNow().AddYears(-30).AddDays(-9).ToUnixTimeMilliseconds()}";
        // Answers go by position: the third is the email question checked above, and the last
        // three pick from the choices offered.
        string?[] answers =
        [
            born,
            "IE",
            "me@example.org",
            "Juggler",
            questions[4].Text("choices.0"),
            questions[5].Text("choices.3"),
            questions[6].Text("choices.3"),
        ];
        var reply = await newcomer.Post($"hr/quiz/{QuizBook.Entrance.Id}/answer", new { answers });
        Assert.Equal("The Rebel", reply.Text("answeredQuiz.personality"));
        Assert.Equal("true", (await newcomer.Get("hr/my/settings")).Text("settings.questionnaireAnswered"));

        var profile = await sam.Get($"hr/profile/{newcomer.Id}");
        // The birth moment is shown to others only as an age, and the email address not at all.
        Assert.Equal(
            ["Age=30", "country=IE", "Occupation=Juggler"],
            profile.List("profile.quizAnswers").Select(answer => $"{answer["title"]}={answer["answer"]}")
        );
        // The raw answers have a route of their own, which must hold back the same two secrets.
        string quizzes = (await sam.Get($"hr/players/{newcomer.Id}/answered_quizzes")).ToJsonString();
        Assert.All([born, "example.org"], secret => Assert.DoesNotContain(secret, quizzes));
    }

    [Fact]
    public async Task A_daily_quiz_is_withdrawn_once_answered_and_comes_round_again()
    {
        var robin = await SignIn();
        async Task<string?> OnOffer() => (await robin.Get("hr/quiz?unanswered=true")).Text("quizzes.0.id");
        string? first = await OnOffer();

        await robin.Post($"hr/quiz/{first}/answer", new { answers = new[] { "", "", "" } });
        Assert.NotEqual(first, await OnOffer());
        // The dailies rotate by the day, so after as many days as there are quizzes the first is
        // due again, although it was answered.
        Clock.Advance(TimeSpan.FromDays(QuizBook.Dailies.Length));
        Assert.Equal(first, await OnOffer());
    }

    [Fact]
    public async Task A_report_is_reviewed_and_seen_by_its_author_alone()
    {
        var (robin, sam) = (await SignIn(), await SignIn("Sam"));
        var report = await robin.Post(
            "hr/reports",
            new
            {
                reason = "spam",
                reporteeId = sam.Id,
                description = "Again",
            }
        );
        Assert.Equal("Sam", report.Text("reporteeName"));
        // The review goes on as the clock moves, and within two minutes it has run from note to
        // close.
        Clock.Advance(TimeSpan.FromMinutes(2));

        var updates = (await robin.Get("hr/reports?")).List("reports.0.updates");
        Assert.Equal(["note", "warning", "close"], updates.Select(update => update.Text("operation")));
        // Sam is the one reported, and is shown nothing of it.
        Assert.Empty((await sam.Get("hr/reports?")).List("reports"));
    }

    [Fact]
    public async Task Favourites_page_by_the_id_of_what_is_followed()
    {
        var robin = await SignIn();
        var bots = World.Players.Rows.Where($"IsBot").Take(30).Select(bot => bot.Id).ToList();
        // The first bot is followed twice but counts once: 30 followed, less the one removed
        // below, leaves 29.
        foreach (string favouriteId in bots.Append(bots[0]))
            await robin.Post("hr/my/favourite_players", new { favouriteId });
        await robin.Delete("hr/my/favourite_players", new { favouriteId = bots[29] });

        Assert.Equal(404, await robin.StatusOf("hr/my/favourite_players", new { favouriteId = "nobody" }));
        Assert.Equal(29, (await robin.Get("hr/my/player")).Int("player.following"));
        var rest = (await robin.Get($"hr/my/favourite_players?lastId={bots[24]}")).List("favourites");
        // The page starts after the given id, and the range leaves out its end, so four remain: 25
        // to 28.
        Assert.Equal(bots[25..29], rest.Select(favourite => favourite.Text("favouriteId")));
    }
}

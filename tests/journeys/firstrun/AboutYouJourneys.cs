/*
 * Takes a new account through its first avatar to the questionnaire, then either answers it or
 * puts it off. Answering spans two acts: the first types the replies and sees them kept, and the
 * second restarts, finds them on the profile and changes one, so it depends on what the first left
 * behind. Replies are matched to the questionnaire's questions by position throughout.
 * MakeTheFirstAvatar brings both first starts to the offer, and ShowingOnly checks each page as it
 * turns.
 */
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>The questions about the player that follow the first avatar: answered, kept, shown; or put off.</summary>
static class AboutYouJourneys
{
    /// <summary>
    /// One reply for each question, in the questionnaire's order; adding, removing or moving a
    /// question means changing this list to match.
    /// </summary>
    static readonly string[] Replies =
    [
        "Anything with a heist",
        "Loud brass bands",
        "Travel diaries",
        "Second chances",
        "Kindness first",
        "I make people laugh",
        "I always want the last word",
    ];

    static DataController Data => DataController.instance;

    [Journey("about-you", act: 1)]
    static void AnsweredAfterTheFirstAvatar()
    {
        MakeTheFirstAvatar();
        var pages = See("About you/Pages/Questions").Children;
        // Seven questions and the welcome make eight; the welcome is page 0, so question i stands
        // on page i + 1.
        Expect(pages.Count == 8, $"a welcome and a page for each question, not {pages.Count} pages");
        ShowingOnly(pages, 0);
        Picture("about-you-welcome");
        Click("Welcome/Start");

        foreach (var (i, (question, _)) in AboutYouQuestionnaire.Questions.Index())
        {
            ShowingOnly(pages, i + 1);
            // The page and the field in it share the question's name, hence the doubled path.
            Click($"{question}/{question}");
            Type(Replies[i]);
            if (i == 0)
                Picture("about-you-question");
            // Enter in the field goes on as the button does.
            if (i < Replies.Length - 1 && i % 2 == 1)
                Press(Key.Enter);
            else if (i < Replies.Length - 1)
                Click($"{question}/Next");
        }
        Expect(Data.GetplayerProfileKeyMovies() == "", "nothing kept before the end");
        Click($"{AboutYouQuestionnaire.Questions[^1].Question}/Finish");

        Step("one page after the questions, which reads the answers back and closes");
        var thanks = See("About you/Pages/Thanks");
        Expect(!pages[^1].ActiveSelf && !See("About you/Pages").Children[0].ActiveSelf, "the questions gone");
        Expect(!CanClick("Put off/Not now"), "nothing left to put off once the answers are kept");
        foreach (var (i, (question, _)) in AboutYouQuestionnaire.Questions.Index())
        {
            // The answer is read from the last label under the question's entry.
            var read = See($"Thanks/{question}").GetAllInChildren<Label>().Last();
            Expect(read.Text == Replies[i] && Sight.IsInView(read.Owner), $"{question} read back, not {read.Text}");
        }
        Picture("about-you-thanks");
        foreach (var (width, height) in new[] { (720, 1280), (900, 1000) })
        {
            ResizeWindow(width, height);
            Linger(1);
            Expect(Sight.IsInView(See("Thanks/Continue")), $"the way on at {width}x{height}");
            TallWindowJourneys.ExpectReadable(thanks);
            Picture($"about-you-thanks-{width}x{height}");
        }
        // Back to the wide window before going on to the quiz.
        ResizeWindow(1280, 720);
        Linger(1);
        Click("Thanks/Continue");
        Until(() => QuizPopoup.Instance.Owner.IsActive, what: "the application quiz after the questions");
        Expect(!thanks.IsActive, "the questionnaire closed");
        // Compares order as well as content, so two answers swapped between questions would fail.
        Expect(AboutYouQuestionnaire.Kept().SequenceEqual(Replies), "the seven answers kept");
        // The interview ahead names the account; its end is played elsewhere, so the next start comes in named.
        DataManager.instance.SetTempPlayerName(null);
    }

    [Journey("about-you", act: 2)]
    static void KeptAndShownOnTheProfile()
    {
        SignInAs(Account.Named);
        StartGame();
        UntilLoaded();
        Expect(AboutYouQuestionnaire.Kept().SequenceEqual(Replies), "the answers kept after a restart");
        Click("Small buttons/About me");
        Linger(1);
        // The answers are scrolled down first, since each one must be in view as well as right.
        Scroll("About me box/Answers", -6);
        foreach (var (i, (question, _)) in AboutYouQuestionnaire.Questions.Index())
        {
            var shown = See($"{AboutYouQuestionnaire.Title}/{question}").GetAllInChildren<Label>().Last();
            Expect(shown.Text == Replies[i] && Sight.IsInView(shown.Owner), $"{question} on the profile: {shown.Text}");
        }
        Picture("about-you-profile");
        ResizeWindow(720, 1280);
        Linger(1);
        Scroll("About me box/Answers", -6);
        Picture("about-you-profile-tall");
        ResizeWindow(1280, 720);
        Linger(1);

        Step("changing an answer from the profile");
        Click($"{AboutYouQuestionnaire.Title}/Tell");
        Click("Welcome/Start");
        var films = AboutYouQuestionnaire.Questions[0].Question;
        Fill($"{films}/{films}", "Musicals");
        Click($"{films}/Next");
        // Parts 2 to 6 are questions 1 to 5 by index. They are passed without typing, so the walk
        // also tests that untouched answers survive; the last question has Finish in place of
        // Next.
        for (var part = 2; part <= 6; part++)
            Click($"{AboutYouQuestionnaire.Questions[part - 1].Question}/Next");
        Click($"{AboutYouQuestionnaire.Questions[^1].Question}/Finish");
        Click("Thanks/Continue");
        var first = See($"{AboutYouQuestionnaire.Title}/{films}").GetAllInChildren<Label>().Last();
        Until(() => first.Text == "Musicals", what: $"the changed answer on the profile, not {first.Text}");
        // The last reply stands for the untouched ones: it must come through the second Finish
        // unchanged.
        Expect(Data.GetplayerProfileKeyWorst() == Replies[6], "the other answers as they were");

        Step("the profile's own questions that the questionnaire asked too, answered from it");
        foreach (
            var (title, answer) in (ReadOnlySpan<(string, string)>)
                [("Film", "Musicals"), ("Music", Replies[1]), ("Books", Replies[2])]
        )
        {
            var row = See($"About me box/{title}").GetAllInChildren<Label>().Last();
            Until(() => row.Text == answer, what: $"the profile's {title} answered \"{answer}\", not \"{row.Text}\"");
        }
        Picture("about-you-carried-into-the-profile");
    }

    [Journey("about-you-put-off")]
    static void PutOff()
    {
        MakeTheFirstAvatar();
        var sheet = See("About you/Pages");
        Picture("about-you-offered");
        Click("Put off/Not now");
        Until(() => QuizPopoup.Instance.Owner.IsActive, what: "the application quiz straight after");
        Expect(!sheet.IsActive, "the questionnaire closed");
        // An answer put off is kept as an empty string, not left out or null.
        Expect(AboutYouQuestionnaire.Kept().All(answer => answer == ""), "nothing kept when put off");

        Step("offered only once");
        var offered = false;
        // The first offer was made after the avatar was saved. This second one must run its
        // callback before returning, as the flag is checked at once with no wait.
        Data.OfferQuestionaireOnce(() => offered = true);
        Expect(offered, "the way on taken at once the second time");
    }

    /// <summary>The shortest way through the editor on a first start, up to saving the avatar.</summary>
    internal static void MakeTheFirstAvatar()
    {
        Given(Account.New);
        // The consent prompt is accepted only if it shows, so the journey works with or without
        // it.
        if (Screen.Shows("Accept all"))
            Click("Accept all");
        Click("Skip tour");
        Click("Male");
        // Going on before the avatar has settled and is visible would press Next in the middle of
        // the randomising.
        Until(() => !CharacterSetupController.instance.IsRandomising && !CharacterSetupController.instance.Avatar.Hide);
        for (var card = 0; card < 4; card++)
        {
            Click("Next");
            Linger(0.6f);
        }
        Click("Finish");
        Linger(1);
        Click("Save");
    }

    /// <summary>
    /// Waits for the page to turn, then requires every other page to be off, so two pages left on
    /// together fail. The page's first label is taken as its heading and must be in view and not
    /// cut short.
    /// </summary>
    static void ShowingOnly(IReadOnlyList<SceneObject> pages, int shown)
    {
        Until(() => pages[shown].ActiveSelf, what: $"page {shown} of the questions");
        Expect(
            pages.Index().All(page => page.Item.ActiveSelf == (page.Index == shown)) && Sight.IsInView(pages[shown]),
            $"page {shown} alone on show"
        );
        var heading = pages[shown].GetInChildren<Label>()!;
        Expect(!heading.IsTruncated && Sight.IsInView(heading.Owner), $"page {shown}'s heading whole");
    }
}

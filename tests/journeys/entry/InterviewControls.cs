/*
 * Plays one interview from the birthday to the choices, trying the clicks that could slip through
 * to the next question. Banner finds a question by its exact text among the active labels, and the
 * readability check follows its opacity frame by frame. The steps build on each other: the
 * double-clicked flag must leave the email question untouched before the empty and the malformed
 * answers are tried.
 */
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>What the player reads and clicks in the interview's questions, seen frame by frame.</summary>
static class InterviewControls
{
    const string EmailQuestion = "Which email address should we write to if you win?";
    const string EmailRefused = "Email not valid, please try again.";

    // Quiet text's contrast on the card: what the presenter says may breathe, but never fade below it.
    const float ReadableAlpha = 0.6f;

    static SettingsManager Player => SettingsManager.instance;

    [Journey("interview-questions")]
    static void QuestionsReadAndAnsweredAsClicked()
    {
        Given(Account.Named);
        Click("Apply for a house");
        Hear("Welcome to Halvenor");
        // Cleared during the welcome, so the questions are asked of an account that already has a
        // name.
        Player.questionnaireAnswered = false;

        Step("reading the first question while it is up");
        ExpectReadableFromItsFirstFrame("When were you born?", seconds: 9);
        Click("Pick date");
        Fill("Year", "1994");
        Click("OK");
        Click("I accept the Terms of Service");
        Click("Age gate/Continue");

        Step("picking a flag, then double-clicking the one picked");
        Hear("Which country");
        Click("Canada");
        Linger(1);
        // The country question must still be up: the first click on a flag picks it, and a second
        // click on the same flag answers.
        Expect(Banner("Which country are you playing for?") is not null, "a click on another flag only to pick it");
        Click("Ireland");
        Linger(1);
        // Ireland is already picked, so the first press answers and the second lands on whatever
        // has come up in its place.
        DoubleClick("Ireland");
        Step("the email question, untouched by the double click's second press");
        ExpectReadableFromItsFirstFrame(EmailQuestion, seconds: 0.5f);
        Linger(1.5f);
        ExpectAskedForAnEmail("after the double click");
        Picture("interview-email-after-the-flag");

        Step("pressing on with nothing typed");
        // An empty answer is passed over without a refusal, unlike "nova" below, which is refused.
        Click("Response/Continue");
        Linger(1.5f);
        ExpectAskedForAnEmail("after Continue with nothing typed");

        Fill("Quiz/Answer", "nova");
        Click("Response/Continue");
        Until(() => Banner(EmailRefused) is not null, seconds: 10, "an address without @ to be refused");
        Reply("email address", "Answer", "nova@example.org");

        Step("double-clicking a choice");
        Hear("not on television");
        Linger(1);
        DoubleClick("Student");
        Linger(1.5f);
        Expect(
            Banner("It's your first night in the house. Where are you?") is not null && CanClick("Making everyone tea"),
            "the next question still waiting for its answer"
        );

        Step("answering two questions within a second, each with a click of its own");
        // The spot is kept, not the choice, because the next question puts a choice of its own
        // there.
        var first = Sight.Aim(See("Making everyone tea")) ?? throw new JourneyFailure("the first choice out of reach");
        ClickAt(first);
        Until(
            () => Banner("Your closest ally is up for eviction. What do you do?") is not null,
            seconds: 1,
            "the next question"
        );
        // Half a second is longer than a double click's gap, so this press must count as a new
        // answer.
        Linger(0.5f);
        ClickAt(first);
        Until(
            () => Banner("How will the viewers remember you?") is not null,
            seconds: 2,
            "a quick but deliberate second answer taken"
        );
    }

    /// <summary>Two presses at one spot, as close together as a player's double click.</summary>
    static void DoubleClick(string target)
    {
        // Aimed once: the target may be gone by the second press, which must still fall on the
        // same spot.
        var spot = Sight.Aim(See(target)) ?? throw new JourneyFailure($"{target} out of reach");
        ClickAt(spot);
        Frames(14);
        ClickAt(spot);
    }

    static void ExpectAskedForAnEmail(string when)
    {
        Expect(Banner(EmailRefused) is null, $"no \"{EmailRefused}\" {when}");
        Expect(Banner(EmailQuestion) is not null, $"the email question still up {when}");
        var field = See("Quiz/Answer").Require<TextField>();
        Expect(field.Text == "" && Sight.IsInView(See("Response/Continue")), $"the empty field and Continue {when}");
        // Focus matters too, since a stray press could take it from the field while the words stay
        // right.
        Expect(field.IsFocused, $"the field still taking the address {when}");
    }

    /// <summary>Watches the question's words on the banner from the frame they arrive: they are there in a glance,
    /// and stay readable for as long as it is watched.</summary>
    static void ExpectReadableFromItsFirstFrame(string question, float seconds)
    {
        const float Glance = 0.2f;
        Until(() => Banner(question) is not null, seconds: 90, $"\"{question}\" on the banner");
        // Time is summed from frame lengths, so it follows the game's clock. Frames in the first
        // 0.2 s may still be fading in; with 0.5 s to watch, alpha is judged from 0.2 s on.
        for (var watched = 0f; watched < seconds; watched += Steps.FrameTime)
        {
            // Leaving the banner early fails at once, whatever its alpha was.
            var words = Banner(question) ?? throw new JourneyFailure($"\"{question}\" left the banner");
            var alpha = Shown(words);
            if (watched >= Glance && alpha < ReadableAlpha)
                Fail($"\"{question}\" at alpha {alpha:0.00}, {watched:0.0} s after it came up");
            Frames();
        }
    }

    static Label? Banner(string text) =>
        QuizPopoup
            .Instance.questionText.scrollRect.Content.Owner.GetAllInChildren<Label>()
            .FirstOrDefault(label => label.Owner.IsActive && label.Text == text);

    /// <summary>
    /// The three factors multiply: a label at 0.8 in a group at 0.7 comes to 0.56, under the 0.6
    /// limit, though neither is below it alone.
    /// </summary>
    static float Shown(Label label) => label.Alpha * label.Opacity * CanvasGroup.StateOf(label.Owner).Alpha;
}

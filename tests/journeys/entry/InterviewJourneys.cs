/*
 * Plays whole interviews and compares their outcome with the player's settings and the backend's
 * balances. The first two journeys enter from the profile, by way of buying tokens or being
 * refused for age. The eviction and victory ones change the backend after signing in but before
 * the game starts, so the interview is waiting at launch. The daily quiz starts from its machine
 * in the house.
 */
using Halvenor.Server;
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

static class InterviewJourneys
{
    static SettingsManager Player => SettingsManager.instance;

    [Journey("application")]
    static void ApplyWithoutTokens()
    {
        Given(Account.Named with { Tokens = 0 });
        Click("Apply for a house");
        Hear("Do you want to compete");
        Click("Yes, I want to buy entrance token(s).");
        Hear("Choose a token pack");
        Picture("interview-packs");
        Click("Not now");

        Step("cancelling a purchase");
        Click("Yes, I want to buy entrance token(s).");
        Click("Quiz/3 tokens/Buy pack");
        Click("Cancel");

        Step("buying, with the application lost on its way");
        Click("Yes, I want to buy entrance token(s).");
        Click("Quiz/3 tokens/Buy pack");
        // Hooked up before Buy, so the outage begins the moment the tokens arrive: the purchase
        // goes through and the application after it fails.
        Player.tokensUpdated += LoseNextRequest;
        Click("Buy");
        See("Application Not Sent");
        // The server must be back before OK, or the second try would fail as well.
        Backend.Backstage.Outage = Outage.None;
        Click("OK");

        Click("Yes, I want to use 1 entrance token.");
        UntilOver();
        Until(Player.hasHouseAssigned, seconds: 120);
        // Three bought and one spent leaves two; the lost application must not have cost a token.
        Expect(Player.GetTokens() == 2);

        static void LoseNextRequest(int tokens)
        {
            // An update to zero is not the purchase, so the handler stays in place for the next
            // one.
            if (tokens == 0)
                return;
            // Unhooks itself first, so that spending a token later can't bring the outage back.
            Player.tokensUpdated -= LoseNextRequest;
            Backend.Backstage.Outage = Outage.ServerErrors;
        }
    }

    [Journey("under-age")]
    static void UnderAge()
    {
        Given(Account.Named);
        Click("Apply for a house");
        Hear("Welcome to Halvenor");
        Player.questionnaireAnswered = false;
        Hear("When were you born?");
        Click("Pick date");
        // Born 17 years before this year, the player is 16 or 17 whatever the day and month, so
        // the test doesn't depend on today's date.
        Fill("Year", $"{Time.UtcNow.Year - 17}");
        Click("OK");
        Click("I accept the Terms of Service");
        Click("Age gate/Continue");
        See("Access Denied");
        Click("OK");

        Step("closing the token shop afterwards");
        Click("More Tokens");
        Click("Token shop/Close");
        Linger(5);
        // The balance is read from the backend after closing the shop and waiting, which would
        // show a token spent by an application resumed there.
        Expect(Backend.Backstage.BalancesOf(Me.PlayerId).Tokens == 1, "the refused player not to be entered");
    }

    [Journey("eviction-interview")]
    static void AfterEviction()
    {
        SignInAs(Account.InHouse with { Tier = 2, Tokens = 1 });
        Backend.Backstage.Evict(Me.HouseId!, Me.PlayerId);
        StartGame();
        Hear("Did you see it coming?");
        Picture("interview-eviction");
        InterviewSet.ExpectTheSitterInTheChair();
        PickFirstChoice();
        Expect(!Screen.Shows("Who would you like"), "the question about housemates to be passed over");
        Reply("Any last words", "Answer", "I'll be back.");

        Hear("same tier you were evicted from");
        Picture("interview-tiers");
        // The label breaks its line with \r\n, and the text must match it exactly.
        Click("I want to re-enter at Tier 1 for\r\n1 entrance token.");
        Click("Yes, I want to use 1 entrance token.");
        UntilOver();
        Until(Player.hasHouseAssigned, seconds: 120);
        // Re-entry is at tier 1 although the player was evicted from tier 2, which shows that the
        // choice was followed.
        Expect(Player.getTier() == 1 && Player.ShouldShowEvictionInterview() is null);
    }

    [Journey("victory-interview")]
    static void AfterVictory()
    {
        SignInAs(Account.InHouse);
        Backend.Backstage.Crown(Me.HouseId!, Me.PlayerId);
        StartGame();
        Hear("What won it for you?");
        InterviewSet.ExpectTheSitterInTheChair();
        PickFirstChoice();
        PickFirstChoice();
        Reply("Any advice", "Answer", "Do the washing-up.");
        UntilOver();
        // Twenty seconds on, a victory not marked as told would have had time to open the quiz
        // again.
        FastForward(20);
        Expect(!QuizPopoup.Instance.IsQuizOpen(), "the interview not to start again");
    }

    [Journey("daily-quiz")]
    static void DailyQuiz()
    {
        GivenInHouse();
        var machine = Scenes.Find<QuizMachineInteractable>()!.Owner;
        BringIntoView(machine.Position);
        Linger(1);
        Picture("daily-quiz-offer");
        // Aims one unit above the machine's base, through the camera that the player sees with.
        ClickAt(machine.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Until(() => Screen.Shows("Today's quiz is"));
        Click("Daily Quiz");

        Until(() => CanClick("ChoiceBox/Choice"));
        for (var question = 1; question <= 3; question++)
        {
            Linger(3.5f);
            Picture($"daily-quiz-{question}");
            PickFirstChoice();
        }
        Hear("Your result is");
        UntilOver();
        Until(() => Screen.Shows("I just got"));
        Linger(2);
        Picture("daily-quiz-told");
        // Once taken, today's quiz must no longer be on offer.
        Expect(!machine.Require<QuizMachineInteractable>().IsDailyQuizAvailableToMe());
    }
}

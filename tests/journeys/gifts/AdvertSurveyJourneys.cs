/*
 * Drives the game through its ways of earning ZO Veza, by adverts and by surveys, and after each
 * step checks the player's cash against a running total. The three acts build on one another: act
 * 2 gives itself the cash that act 1 ends with, while act 3 sets up no account and goes on from
 * act 2's balance and stored survey user id. OpenSurvey gets the daily quiz out of the way before
 * it opens a survey, AnswerEverything completes one, and ExpectCash compares the total with both
 * the game's figure and the server's.
 */
using Halvenor.Catalogue;
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

static class AdvertSurveyJourneys
{
    /// <summary>
    /// The popup's video, its commercial and the bedroom radio are all expected to pay this same
    /// amount, so totals simply count adverts: two in act 1 and one in act 2 make 3 * Advert, plus
    /// 19 for the wall's survey.
    /// </summary>
    const int Advert = Prices.VideoAdvertReward;
    const int WallPays = 19;
    const int PanelPays = 20;

    static int Cash => SettingsManager.instance.GetCash();

    [Journey("adverts-surveys", act: 1)]
    static void WatchAndListen()
    {
        Given(Account.Named with { Cash = 0 });

        Step("a video pays only when it is watched to its end");
        Click("More Cash");
        Click("Watch a video");
        Linger(3);
        Click("Skip, and earn nothing");
        // Cash is 0 already, so the check below would pass at once; the wait gives a wrongly paid
        // reward time to arrive.
        Linger(2);
        ExpectCash(0);
        Click("Watch a video");
        Until(() => Cash == Advert, what: "the video's reward");

        Step("a radio commercial plays on after the popup has gone");
        Click("Listen to an advert");
        Click("Cash popup/Close");
        Linger(2);
        Expect(Screen.Shows("A word from Fizzle") && !IAP_Popup.Instance.Owner.IsActive);
        Picture("adverts-radio-playing-on");
        Until(() => Cash == 2 * Advert, what: "the commercial's reward");
        // The wait above watches only the game's own figure; this adds the server's balance.
        ExpectCash(2 * Advert);
    }

    [Journey("adverts-surveys", act: 2)]
    static void AnswerTheWall()
    {
        GivenInHouse(Account.InHouse with { Name = "Sasha", Cash = 2 * Advert });

        Step("a survey from the wall, once today's quiz is done");
        var machine = Scenes.Find<QuizMachineInteractable>()!.Owner;
        OpenSurvey(machine.Require<QuizMachineInteractable>());
        See("Opinion Orchard");
        Linger(1);
        Picture("surveys-wall");
        AnswerEverything();
        Linger(1.2f);
        Picture("surveys-reward-coins");
        ExpectCash(2 * Advert + WallPays);
        // The pattern fails on null too, so an id must have been stored by now. Act 3 reads the
        // same key and expects it unchanged.
        Expect(Stored.Values.GetString(SurveyProvider_inBrain.UserIdKey) is { Length: 36 });

        Step("the bedroom radio pays for a commercial, and then rests");
        Until(() => FurnitureController.instance.GetHotspotItem("radioAd").Exists(), what: "the radio's offer");
        var offer = FurnitureController.instance.GetHotspotItem("radioAd")!.Owner;
        BringIntoView(offer.Position);
        ClickAt(offer.Position, SimsStyleCamera.instance.SeenCamera);
        See("Listen to a radio commercial to earn 10 ZO Veza");
        Linger(1);
        Picture("adverts-radio-offer");
        Click("Free ZO Veza");
        See("A word from Fizzle");
        ExpectCash(3 * Advert + WallPays);
        FastForward(5);
        Expect(!FurnitureController.instance.GetHotspotItem("radioAd").Exists());
    }

    [Journey("adverts-surveys", act: 3)]
    static void SwitchedOffAndThePanel()
    {
        // These are set before StartGame, so that the session about to start runs under them. With
        // the radio's hours at 0, its missing offer below comes from the switches and not from the
        // rest that act 2 ended with.
        var configuration = Backend.Backstage.Configuration;
        configuration["showAdMobRewardedAd"] = false;
        configuration["showRewardedVideoAnzu"] = false;
        configuration["showAudioMobAds"] = false;
        configuration["showAudioMobRadioAds"] = false;
        configuration["audioMobRadioAdsHoursbetweenAttempts"] = 0;
        configuration["surveyPollFishPriority"] = 3;
        configuration["surveysHoursbetweenAttempts"] = 0;
        // Read before the game starts again, to show at the end that neither the restart nor the
        // panel's surveys replaced it.
        var wallUser = Stored.Values.GetString(SurveyProvider_inBrain.UserIdKey);
        StartGame();
        UntilLoaded();
        UntilEveryoneIsIn();
        var paid = 3 * Advert + WallPays;

        Step("with adverts switched off, the popup offers none, and nor does the radio");
        Click("More Cash");
        Linger(1.5f);
        Expect(!CanClick("Watch a video") && !CanClick("Listen to an advert"));
        Picture("adverts-switched-off");
        Click("Cash popup/Close");
        Expect(!FurnitureController.instance.GetHotspotItem("radioAd").Exists());

        Step("a panel survey that is left pays nothing");
        var machine = Scenes.Find<QuizMachineInteractable>()!;
        OpenSurvey(machine);
        See("Pollywog Panel");
        // One answer of the three that AnswerEverything gives, so the survey is left part-way.
        Click("Answer 1");
        Linger(1);
        Picture("surveys-panel");
        Click("Leave survey");
        Linger(2);
        ExpectCash(paid);

        Step("and one that is answered pays once");
        OpenSurvey(machine);
        See("Pollywog Panel");
        AnswerEverything();
        ExpectCash(paid + PanelPays);
        // The total is right already, so only time can reveal a second payment; the check is
        // repeated after it.
        FastForward(5);
        ExpectCash(paid + PanelPays);
        Expect(Stored.Values.GetString(SurveyProvider_inBrain.UserIdKey) == wallUser);
    }

    /// <summary>
    /// Leaves the survey open at its first question. The quiz must come first, as the machine
    /// offers no survey before it; the click is aimed one unit above the machine's position,
    /// through the camera in use.
    /// </summary>
    internal static void OpenSurvey(QuizMachineInteractable machine)
    {
        TakeTodaysQuiz();
        Until(machine.IsRewardedSurveyAvailableToMe, what: "a survey to be offered");
        Until(() => Screen.Has("Survey Quiz") || CanClickMachine(machine), what: "the survey marker");
        ClickAt(machine.Owner.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Click("Survey Quiz");
    }

    /// <summary>
    /// Moves the view as well as answering, so each poll from OpenSurvey brings the machine back
    /// into the picture. The answer itself is only whether the survey's hotspot exists.
    /// </summary>
    static bool CanClickMachine(QuizMachineInteractable machine)
    {
        BringIntoView(machine.Owner.Position);
        return FurnitureController.instance.GetHotspotItem("surveyQuiz").Exists();
    }

    /// <summary>The machine offers a survey only once the day's quiz, if there is one, is done.</summary>
    static void TakeTodaysQuiz()
    {
        var machine = Scenes.Find<QuizMachineInteractable>()!.Owner;
        BringIntoView(machine.Position);
        Until(() =>
            FurnitureController.instance.GetHotspotItem("dailyQuiz").Exists()
            || FurnitureController.instance.GetHotspotItem("surveyQuiz").Exists()
        );
        // With only the survey's hotspot there, the quiz is already done, as when act 3 opens its
        // second survey. If both exist, the quiz is taken.
        if (!FurnitureController.instance.GetHotspotItem("dailyQuiz").Exists())
            return;
        ClickAt(machine.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Click("Daily Quiz");
        Until(() => CanClick("ChoiceBox/Choice"));
        for (var question = 0; question < 3; question++)
        {
            Linger(3.5f);
            PickFirstChoice();
        }
        UntilOver();
    }

    internal static void AnswerEverything()
    {
        for (var question = 0; question < 3; question++)
        {
            Click("Answer 1");
            Linger(0.4f);
        }
    }

    /// <summary>
    /// Waits for the game's figure, then checks the server's once. It passes at once when the
    /// figure already matches, so a caller that wants to rule out a late payment must let time pass
    /// first.
    /// </summary>
    static void ExpectCash(int cash)
    {
        Until(() => Cash == cash, what: $"{cash} ZO Veza");
        Expect(Backend.Backstage.BalancesOf(Client.instance.playerId).Cash == cash);
    }
}

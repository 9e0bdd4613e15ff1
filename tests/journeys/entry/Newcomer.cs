/*
 * Takes a new player from consent to the first chat message in the house. ComeIn runs the stages
 * in the order the game presents them, each leaving the screen where the next one begins, and
 * other journeys can call it for a player who has just moved in. Along the way it gives wrong
 * answers on purpose, to see them refused and asked again. The numbered pictures share a counter
 * and a switch held in static fields.
 */
using Halvenor.Catalogue;
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>From an empty data folder to walking and chatting in the house, by pointer and keys alone.</summary>
static class Newcomer
{
    const string Onward = "Tutorial message/Continue";
    const float ReadingSeconds = 4;

    static int pictures;
    /// <summary>
    /// Set on entry to ComeIn and kept afterwards, so WalkAndChat follows the same choice.
    /// </summary>
    static bool isPictured = true;

    [Journey("newcomer")]
    internal static void Arrive()
    {
        ComeIn();
        WalkAndChat();
    }

    /// <summary>The newcomer's road as far as standing in the house, for journeys that go on from there.</summary>
    internal static void ComeIn(bool pictured = true)
    {
        isPictured = pictured;
        StartGame();
        GiveConsent();
        CreateAvatar();
        WatchTeaser();
        ChooseNameAndPassword();
        AnswerQuestionnaire();
        SpendToken();
        MoveIn();
    }

    static void Snap(string name)
    {
        // Waits even when no picture is taken, so the road keeps the same pace either way.
        Linger(0.6f);
        if (!isPictured)
            return;
        // The counter goes up before use and has two digits, so the first file is
        // newcomer-01-consent and names sort in the order taken.
        Picture($"newcomer-{++pictures:00}-{name}");
    }

    /// <summary>Clicks on through a tour, as far as it asks for nothing else.</summary>
    static void ReadTour()
    {
        // The pause comes before each look for Continue, giving the next message time to appear. A
        // tour that wants some other action offers no Continue, which ends the loop.
        for (Linger(ReadingSeconds); CanClick(Onward); Linger(ReadingSeconds))
        {
            Snap("tour");
            Click(Onward);
        }
    }

    static void GiveConsent()
    {
        See("Your privacy", seconds: 60);
        Snap("consent");
        Click("Accept all");
        UntilLoaded();
    }

    static void CreateAvatar()
    {
        Step("creating the avatar");
        ReadTour();
        Snap("casting");
        // Next is clicked at least once, and goes on until the last station offers Finish in its
        // place.
        do
        {
            Click("Next");
            Linger(1);
            Snap("avatar");
        } while (!Screen.Shows("Finish"));
        Click("Finish");
        Linger(2);
        Snap("look");
        Click("Save");
        Click("Put off/Not now");
    }

    internal static void WatchTeaser()
    {
        Step("watching the teaser");
        Until(TeaserManager.IsTeaserInProgress);
        UntilLoaded();
        while (true)
        {
            // The end of the teaser is one of the things waited for, or the wait after its last
            // click would time out.
            Until(() => CanClick("Continue") || CanClick("Theo") || !TeaserManager.IsTeaserInProgress(), seconds: 60);
            if (!TeaserManager.IsTeaserInProgress())
                return;
            Snap("teaser");
            // Where the teaser asks for a choice of people it takes two names; elsewhere Continue
            // moves it on.
            foreach (var target in CanClick("Theo") ? ["Theo", "Kofi"] : (string[])["Continue"])
                Click(target);
            Linger(1);
        }
    }

    static void ChooseNameAndPassword()
    {
        Hear("Welcome to Halvenor: The Game.");
        Snap("welcome");
        Press(Key.Space);
        Expect(Screen.Shows("A reality TV game"), "a key to cut the line short");
        Linger(0.5f);
        // Space is held on into the name question, so the check below can tell whether its
        // character leaked into the field.
        Hold(Key.Space, " ");
        Hear("choose a name");
        var name = QuizPopoup.Instance.answerInput;
        Expect(
            name.Text == "" && name.IsFocused,
            $"the name's field empty and taking the typing once the space that cut the line short is up, not \"{name.Text}\""
        );

        // An empty name is refused and the question comes round again, so it is heard a second
        // time before typing.
        Reply("choose a name", "Answer", "");
        Hear("Name is not available");
        Hear("choose a name for your avatar");
        Type("Nova");
        Snap("name");
        Press(Key.Enter);

        Reply("Enter a password", "Password", "x");
        Hear("too short");
        Hear("Enter a password");
        Type("correct horse");
        Snap("password");
        Press(Key.Enter);
    }

    static void AnswerQuestionnaire()
    {
        Hear("When were you born?");
        // Pressed before a date or the terms are given, to see the gate hold; Enter then closes
        // the notice.
        Click("Age gate/Continue");
        See("Please accept the Terms of Service to continue.");
        Press(Key.Enter);
        Click("Pick date");
        Fill("Year", "1994");
        Snap("birthday");
        Click("OK");
        Click("I accept the Terms of Service");
        Click("Age gate/Continue");

        Hear("Which country");
        Snap("country");
        // The letter scrolls Norway into reach. The first click on the flag picks it and the
        // second confirms.
        Click("Flags/N");
        Click("Norway");
        Snap("country-picked");
        Click("Norway");

        Reply("email address", "Answer", "nova");
        Hear("Email not valid");
        Reply("email address", "Answer", "nova@example.org");

        Hear("not on television");
        // Other opens a text field under the same question, hence the Reply to the same words.
        Click("Other");
        Reply("not on television", "Answer", "Lighthouse keeper");

        Hear("first night");
        Snap("choices");
        for (var question = 0; question < 3; question++)
            PickFirstChoice();
        Hear("your personality type is \"The Giver\"");
        Snap("personality");
    }

    static void SpendToken()
    {
        Hear("Do you want to compete");
        Snap("offer");
        Click("Yes, I want to use 1 entrance token.");
        UntilOver();
        Snap("applied");
    }

    static void MoveIn()
    {
        Step("waiting for a house");
        ReadTour();
        Snap("waiting");
        // Waits on another tab, so the house arrives while the player is away from the profile.
        Click("Watch tab");
        Until(SettingsManager.instance.hasHouseAssigned, seconds: 120);
        Linger(2);
        // The game may have left that tab by itself, so the way back is clicked when it is there.
        if (CanClick("Profile tab"))
            Click("Profile tab");
        ReadTour();
        Snap("house-ready");
        Click("Enter the house");

        Step("making an entrance");
        Until(HouseManager.instance.Entranceplaying, seconds: 60);
        Linger(5);
        Snap("entrance");
        See("Skip tour", seconds: 120);
        Linger(3);
        Snap("tour");
        Click("Skip tour");
        UntilEveryoneIsIn();
    }

    static void WalkAndChat()
    {
        WalkToAClearSpot(FloorPlan.RoomAt(FloorPlan.Spawn).StandingPoints);
        Snap("walking");
        Step("chatting");
        Click("Chat input");
        Type("hello 👋");
        Press(Key.Enter);
        // The emoji is part of the match, so a message that lost it on the way would not pass.
        Until(() => Sight.Texts.Any(text => text.Contains("hello 👋")));
        Snap("chatting");
    }
}

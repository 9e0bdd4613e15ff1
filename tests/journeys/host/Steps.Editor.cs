namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>A new player who has taken the cookies' choice and skipped the tour, at the editor's welcome.</summary>
    public static void AtTheEditorsWelcome()
    {
        Given(Account.New);
        if (Screen.Shows("Accept all"))
            Click("Accept all");
        Click("Skip tour");
        Until(() => CanClick("Male"));
    }

    /// <summary>A new player gone on from the editor's welcome to the creation guide's first step.</summary>
    public static void AtTheGuidesFirstStep()
    {
        AtTheEditorsWelcome();
        Click("Next");
        Until(() => Screen.Shows("Shape yourself"), what: "the guide's first step");
    }
}

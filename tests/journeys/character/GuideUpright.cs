namespace Halvenor.Journeys;

/// <summary>A newcomer's creation guide in a window held upright: its steps, its buttons and the avatar all in view.</summary>
static class GuideUpright
{
    [Journey("editor-guide-tall")]
    static void Run()
    {
        Given(Account.New);
        ResizeWindow(720, 1280);
        if (Screen.Shows("Accept all"))
            Click("Accept all");
        Click("Skip tour");
        Until(() => CanClick("Male"));
        Step("the guide's first step upright");
        Click("Next");
        var steps = See("Guide");
        Until(() => steps.IsActive && Screen.Shows("Shape yourself"), what: "the guide's first step");
        Linger(1);
        var card = See("Shaping/Items Scroll View");
        TallWindowJourneys.ExpectReadable(See("Editor controls"));
        ShapeChecks.ExpectWhole(steps, "the guide's steps");
        ShapeChecks.ExpectTouchSized(See("Next"), "Next");
        ShapeChecks.ExpectTouchSized(See("Previous"), "Previous");
        var (shownSteps, shownCard) = (Sight.OnScreen(steps), Sight.OnScreen(card));
        Expect(
            !shownSteps.Overlaps(shownCard)
                && !shownSteps.Overlaps(Sight.OnScreen(See("Subsections")))
                && !shownSteps.Overlaps(Sight.OnScreen(See("Cash"))),
            $"the guide's steps at {shownSteps} clear of the card at {shownCard}, of the rail and of the balance"
        );
        Expect(
            !Sight.OnScreen(See("Next")).Overlaps(Sight.OnScreen(See("Skin tones"))),
            "the guide's buttons clear of the skin shelf"
        );
        Picture("editor-guide-720x1280");
        ResizeWindow(1280, 720);
    }
}

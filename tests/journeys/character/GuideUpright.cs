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
        // The second shape is too low for the rail above the sheet, so the sheet stands beside it.
        foreach (var (width, height) in new[] { (720, 1280), (768, 1024), (600, 900), (900, 1600) })
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(1);
            var card = See("Shaping/Items Scroll View");
            // Beside the rail the sheet is narrower, and the body's presets scroll across it as in a wide window.
            foreach (var piece in height >= 1280 ? [See("Editor controls")] : new[] { steps, See("Next").Parent! })
                TallWindowJourneys.ExpectReadable(piece);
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
            Picture($"editor-guide-{width}x{height}");
        }
        ResizeWindow(1280, 720);
    }
}

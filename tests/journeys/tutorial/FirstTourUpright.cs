/*
 * Plays the creation screen's tour from its start once per window shape, reading screen rectangles
 * through Sight and comparing them for overlap. Card size is judged by HouseTourUpright's shared
 * check, the arrow's wholeness by ShapeChecks. Each round resets the device's store and the
 * account first, and waits for its tour to end before the next begins.
 */
namespace Halvenor.Journeys;

/// <summary>The newcomer's first tour, on the creation screen, in the shapes a newcomer's window may have.</summary>
static class FirstTourUpright
{
    /// <summary>
    /// Each card is whole at the interface's scale, and the step about the way on leaves it and its arrow in sight,
    /// the arrow pointing at it.
    /// </summary>
    [Journey("first-tour-upright")]
    static void TheWayOnStaysInSight()
    {
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (900, 1000), (768, 1024)])
        {
            var shape = $"{width}x{height}";
            Step($"the first tour at {shape}");
            // Nothing the previous round stored on the device, "deviceId" aside, carries over into
            // this one.
            Stored.OnDevice.ClearExcept("deviceId");
            ResizeWindow(width, height);
            Given(Account.New);
            if (Screen.Shows("Accept all"))
                Click("Accept all");
            ReadTour("Welcome to Halvenor!");
            HouseTourUpright.ExpectWholeAtTheWindowsScale(See("Tutorial message"));
            Click("Tutorial message/Continue");
            ReadTour("ready for the cameras");
            var message = See("Tutorial message");
            HouseTourUpright.ExpectWholeAtTheWindowsScale(message);
            var guide = Scenes.Find<InitialCreationGuide>()!;
            var next = guide.nextButton.Owner;
            var arrow = next.GetInChildren<TutorialArrowAligner>()!.Owner.Find("Head")!;
            Linger(0.5f);
            ShapeChecks.ExpectWhole(arrow, "the arrow at Next");
            // Read once, after the pause, so the checks below compare card and arrow at the same
            // moment.
            var (card, pointer) = (Sight.OnScreen(message), Sight.OnScreen(arrow));
            Expect(!card.Overlaps(pointer), $"the arrow at {pointer} clear of the tour's card at {card}");
            var words = Sight.OnScreen(next.GetInChildren<Label>()!.Owner);
            Expect(!pointer.Overlaps(words), $"the arrow at {pointer} clear of Next's caption at {words}");
            // Something outside the window would overlap nothing, so being in view is asked for as
            // well.
            foreach (var (what, element) in new[] { ("Next", next), ("the body's choice", guide.maleButton.Owner) })
            {
                var seen = Sight.OnScreen(element);
                Expect(
                    Sight.IsInView(element) && !card.Overlaps(seen),
                    $"{what} at {seen} clear of the tour's card at {card}"
                );
            }
            Picture($"first-tour-next-{shape}");
            // Continue on this second card ends the tour.
            Click("Tutorial message/Continue");
            Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tour to end");
        }
        // The last round leaves the window at 768x1024.
        ResizeWindow(1280, 720);
    }
}

namespace Halvenor.Journeys;

/// <summary>The house tour in tall windows, where its cards' places, chosen for a wide one, would run past the edge.</summary>
static class HouseTourUpright
{
    static TutorialSequencer HouseTour => HouseManager.instance.InHouseTutorialSequencer!;

    /// <summary>Each card is whole in the window and at the interface's scale, as the profile's tour cards are.</summary>
    [Journey("house-tour-upright")]
    static void TheCardsAreWholeAndReadable()
    {
        GivenInHouse();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (768, 1024), (1280, 720)])
        {
            var shape = $"{width}x{height}";
            Step($"the house tour at {shape}");
            ResizeWindow(width, height);
            HouseTour.StartTutorial();
            Until(() => Screen.Shows("Welcome home!"), seconds: 20);
            Linger(2.5f);
            ExpectWholeAtTheWindowsScale(See("Tutorial message"));
            Picture($"house-tour-welcome-{shape}");
            Click("Tutorial message/Continue");
            Until(() => Screen.Shows("Drag to look around"), seconds: 20);
            Linger(1);
            ExpectWholeAtTheWindowsScale(See("Tutorial message"));
            Drag(Screen.Size * new Vector2(0.5f, 0.6f), Screen.Size * new Vector2(0.6f, 0.62f));
            ReadTour("Gather here", $"house-tour-television-{shape}");
            ExpectWholeAtTheWindowsScale(See("Tutorial message"));
            var screen = ExpectTheTelevisionFaceOn($"at {shape}", clearOf: See("Tutorial message"));
            // The TV is shown by the reveal's own view, whose way back to the house is the tour's to give, not a button's.
            Expect(
                !MyHouseGameFullScreen.instance.exitLockViewButton.Owner.IsActive,
                $"no \"Back to the house\" under the tour's card at {shape}"
            );
            var above = (Screen.Size.Y - screen.Max.Y) / Screen.Size.Y;
            Expect(
                width > height || above <= 0.25f,
                $"at most a quarter of the window over the television, not {above:P0}, at {shape}"
            );
            Click("Skip tour");
            Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tour to stop");
        }
    }

    /// <summary>The tour's card inside the window and as big as the interface around it.</summary>
    internal static void ExpectWholeAtTheWindowsScale(SceneObject message)
    {
        ShapeChecks.ExpectWhole(message, "the tour's card");
        var scale = Sight.OnScreen(message).Width / message.Rect.Width;
        Expect(
            MathF.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
            $"the tour's card at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00} in {Screen.Width}x{Screen.Height}"
        );
    }
}

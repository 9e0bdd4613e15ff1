namespace Halvenor.Journeys;

// The powers' popup at the interface's scale in both shapes of window: whole, its words readable, and both powers
// in reach.
static class TallPowersJourney
{
    [Journey("powers-tall")]
    static void PowersInBothShapes()
    {
        GivenInHouse(Account.InHouse);
        var podium = Scenes.Find<PowerObjectPodiumInteraction>()!.Owner;
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1280, 720)])
        {
            Step($"the powers at {width}x{height}");
            ResizeWindow(width, height);
            BringIntoView(podium.Position);
            ClickAt(podium.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
            // The podium's menu may still be open from the last look, in which case the click opened the powers.
            Until(
                () => CanClick("Check Powers") || PowerObjectPopup.instance!.Owner.IsActive,
                what: "the podium's menu"
            );
            if (!PowerObjectPopup.instance!.Owner.IsActive)
                Click("Check Powers");
            Until(() => CanClick("Power Objects/Immunity/Buy and use"), what: "immunity on offer");
            var card = See("Power Objects/Card");
            Linger(1);
            ShapeChecks.ExpectCentredAndWhole(card, "the powers' popup");
            TallWindowJourneys.ExpectReadable(card);
            foreach (var power in new[] { "Do Over", "Immunity" })
                ShapeChecks.ExpectWhole(See($"Power Objects/{power}"), power);
            Picture($"powers-{width}x{height}");
            Click("Power Objects/Close");
            Until(() => !PowerObjectPopup.instance!.Owner.IsActive, what: "the powers closed");
        }
    }
}

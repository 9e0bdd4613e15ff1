/*
 * Announces two reveals in one house and checks that what was playing stops when a reveal begins,
 * not when it is announced. The first reveal interrupts the house tour, the second the housemate's
 * entrance, which is started during the warning. Both use Cue from ShowJourneys to start the
 * reveal and the RevealScreen's progress to tell when it is on. The count of warnings runs on from
 * one to the other, so the order of the two halves matters.
 */
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>
/// A reveal has the house: the house tour and a housemate's entrance give way to it when it begins, where the public
/// vote's message, which only borrows the TV, leaves them be.
/// </summary>
static class RevealStopsTheEntranceJourney
{
    static HouseManager Manager => HouseManager.instance;
    static RevealScreen Tv => RevealScreen.instance;
    static bool IsTouring => TutorialSequencer.IsAnyTutorialInProgress();

    [Journey("reveal-stops-the-tour-and-the-entrance")]
    static void TheTourAndTheEntranceGiveWayToAReveal()
    {
        GivenInHouse();
        var house = Manager.CurrentHouse!;
        var warnings = 0;
        // Subscribed before the first cue so that its warning is counted; the second reveal then
        // waits for 2.
        house.onRevealStartingSoon += _ => warnings++;

        Step("the house tour is on when a reveal is announced");
        Manager.InHouseTutorialSequencer!.StartTutorial();
        ContinueTour("Welcome home!");
        ReadTour("Drag to look around");
        Cue("reveal", new { text = "The house has a secret." });
        Until(() => warnings == 1, seconds: 20, what: "the reveal's warning");
        Expect(IsTouring, "the tour still on while the reveal is only announced");
        Until(Tv.isRevealInProgress, seconds: 30, what: "the reveal");
        // One second is the whole allowance, so a tour that merely ran its course would not pass.
        Until(() => !IsTouring, seconds: 1, what: "the tour to give way to the reveal");
        Linger(3);
        Picture("reveal-stops-the-tour");
        Until(() => !Tv.isRevealInProgress(), seconds: 60, what: "the reveal to end");

        Step("an entrance is under way when the next reveal begins");
        Cue("reveal", new { text = "The house has another secret." });
        Until(() => warnings == 2, seconds: 20, what: "the second reveal's warning");
        // The warning is ten seconds and the entrance longer, so the reveal begins well inside it.
        Linger(5);
        Manager.PlayEntrance();
        var entrance = Manager.entrancePlayable!;
        Until(() => entrance.IsPlaying, seconds: 10, what: "the entrance");
        var (wasUnderWay, at) = (false, 0f);
        // The condition keeps the last sample taken before the reveal, since by the time the
        // reveal is seen the entrance may have stopped already. More than a second must have been
        // left to play, or a natural ending could pass for a stop.
        Until(
            () =>
            {
                if (Tv.isRevealInProgress())
                    return true;
                (wasUnderWay, at) = (
                    entrance.IsPlaying && entrance.Position < entrance.Duration - 1,
                    entrance.Position
                );
                return false;
            },
            seconds: 30,
            what: "the second reveal"
        );
        Expect(
            wasUnderWay,
            $"the entrance under way as the reveal began, not at {at:0.0} s of {entrance.Duration:0.0}"
        );
        Expect(!Manager.Entranceplaying(), $"the entrance stopped for the reveal, not at {entrance.Position:0.0} s");
        Linger(3);
        // Asked again three seconds in, to catch an entrance that stops and then resumes.
        Expect(!Manager.Entranceplaying(), "the entrance not to start again during the reveal");
        Picture("reveal-stops-the-entrance");
        Until(() => !Tv.isRevealInProgress(), seconds: 60, what: "the reveal to end");
    }
}

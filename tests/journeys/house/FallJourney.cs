/*
 * Starts a holdFast competition between two housemates and follows the first whose animator enters
 * the Fall state. It reads that state's normalised time twice, three seconds apart, to show the
 * pose is frozen, then waits for the animation lock to clear and only after that for the state to
 * change.
 */
namespace Halvenor.Journeys;

static class FallJourney
{
    [Journey("fallen-stays-down")]
    static void WhoeverFallsOffThePoleStaysDownUntilMovedOn()
    {
        GivenInHouse();
        var players = new[] { Housemates[0], Housemates[1] };
        _ = Backend.Houses.Start(
            Me.HouseId!,
            "competition",
            new
            {
                kind = "holdFast",
                players = players.Select(player => player.playerID),
                botSkill = 0.5,
            }
        );
        Until(() => GameManager.instance.ArePlayersInGame, seconds: 90, what: "the game to start");

        Step("the first to fall");
        bool HasFallen(PlayerController player) => player.animator!.GetCurrentState().IsName("Fall");
        Until(() => players.Any(HasFallen), seconds: 120, what: "somebody to fall off the pole");
        // If both are falling when the wait ends, the one listed first in players is followed from
        // here on.
        var fallen = players.First(HasFallen);
        Linger(1.6f);
        var pose = fallen.animator!.GetCurrentState().NormalizedTime;
        Expect(fallen.animationLocker!.overriderAnim, "the fall's clip to hold its last pose");
        Linger(3);
        var state = fallen.animator!.GetCurrentState();
        // The state's name alone would not do, since a clip still playing keeps its name while its
        // time moves on.
        Expect(
            state.IsName("Fall") && MathF.Abs(state.NormalizedTime - pose) < 0.01f,
            "the fallen to lie still past the moment they would have stood up"
        );
        BringIntoView(fallen.Owner.Position);
        Picture("fallen-stays-down");

        Step("moving on");
        Until(() => !fallen.animationLocker!.overriderAnim, seconds: 200, what: "the fallen to be let up");
        Until(() => !HasFallen(fallen), seconds: 5, what: "the fallen to get up");
    }
}

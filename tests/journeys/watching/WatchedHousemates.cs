using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>What a spectator sees of the housemates in the watched house as they go about.</summary>
static class WatchedHousemates
{
    const float LoadingPatience = 90;

    /// <summary>Among the couches before the lounge's television, a corner with one narrow way out.</summary>
    static readonly Vector3 ByTheTelevision = new(10.2f, 0, 8.6f);

    static bool IsWatching =>
        OtherHouseFullScreen.Instance.Owner.IsActive
        && !LoadingScreenOpaque.instance.Owner.IsActive
        && HouseManager.instance.CurrentHouse is WatchingHouse { isReady: true };

    [Journey("watched-housemates")]
    static void Walking()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Until(() => IsWatching, seconds: LoadingPatience, "the watched house to be ready");
        var walker = HouseManager.instance.GetPlayers().First(player => player.Avatar is not null);
        Until(() => walker.Initialized && !walker.IsVanished, what: "the housemate to be placed");
        var tip = OtherHouseClipScreen.instance;
        Expect(Sight.IsInView(tip.Owner) && !tip.IsRead, "the watching tip up");

        Step("a housemate walks over to the television and on into the gym");
        WalkTo(walker, ByTheTelevision, RoomNames.Lounge);
        WalkTo(walker, FloorPlan.Room(RoomNames.Gym).StandingPoints[0], RoomNames.Gym);
        // Unanswered, the tip goes by itself after a while and leaves the picture whole.
        Until(() => !tip.Owner.IsActive, seconds: 30, "the watching tip to go by itself");
        Picture("watched-housemate-in-the-gym");

        Step("the automatic camera never shows a housemate through the wall they face");
        var bedroom = FloorPlan.Room(RoomNames.Bedroom);
        WalkTo(walker, new(-13.4f, 0, -1), RoomNames.Bedroom);
        WalkTo(walker, bedroom.StandingPoints[3], RoomNames.Bedroom);
        var chooser = OtherHouseClipScreen.instance;
        walker.SetPlayerCameraTarget();
        var closeUp = walker.playerCameraStraightOn!;
        // Facing the wall, the close-up stays in the room; one that could only be had through a wall is never shown.
        var throughTheWall = chooser.EvaluateCamera(closeUp, walker) < 0;
        Expect(
            throughTheWall || FloorPlan.RoomHolding(closeUp.Owner.Position)?.Name == RoomNames.Bedroom,
            $"the housemate's close-up inside the bedroom, not at {closeUp.Owner.Position}"
        );
        for (var choice = 0; choice < Choices && throughTheWall; choice++)
        {
            var shown = chooser.GetBusiestCamera();
            Expect(shown != closeUp, $"a room camera rather than the close-up through the wall, at choice {choice}");
        }

        Step("turned away from the wall, the housemate's close-up takes the picture again when it comes up");
        WalkTo(walker, new(-13.4f, 0, -1), RoomNames.Bedroom);
        Expect(chooser.EvaluateCamera(closeUp, walker) >= 0, "the housemate's close-up in clear view");
        var chosen = Enumerable.Range(0, Choices).Any(_ => chooser.GetBusiestCamera() == closeUp);
        Expect(chosen, $"the close-up chosen at least once in {Choices} choices");
    }

    /// <summary>Nearer than this, two people standing are inside one another.</summary>
    const float ElbowRoom = 0.7f;

    /// <summary>How far off a walk to a taken spot may end: the farthest of the rings round it, and a step.</summary>
    const float Beside = 3.4f;

    /// <summary>Enough that a close-up of that one housemate would have come up, were it allowed.</summary>
    const int Choices = 200;

    /// <summary>Has the housemate walk, and follows them in the spectator's own scene until they are there.</summary>
    static void WalkTo(PlayerController walker, Vector3 goal, string room)
    {
        var start = walker.Owner.Position;
        Prompt(walker, "house/moveTo", new { to = new[] { goal.X, goal.Y, goal.Z } });
        var (wasOnTheWay, last, still) = (false, walker.Owner.Position, 0f);
        Until(
            () =>
            {
                var (fromStart, toGoal) = (Distance(start), Distance(goal));
                wasOnTheWay |= fromStart > 0.5f && toGoal > 0.5f;
                still = Vector3.Distance(last, walker.Owner.Position) < 0.01f ? still + Time.Delta : 0;
                last = walker.Owner.Position;
                // Where somebody else stands, the house ends the walk beside them, up to a few steps off.
                var taken = HouseManager
                    .instance.GetPlayers()
                    .Any(other => other != walker && Vector2.Distance(other.Owner.Position.XZ, goal.XZ) < ElbowRoom);
                return toGoal < 0.6f || taken && toGoal < Beside && still > 0.5f;
            },
            seconds: 40,
            $"the spectator to see the housemate arrive at {goal}, not left at {walker.Owner.Position}"
        );
        Expect(wasOnTheWay, "the housemate seen on the way, not only put down at the end");
        Expect(walker.houseMate!.roomId == room, $"the housemate's record in the {room}");

        float Distance(Vector3 point) => Vector2.Distance(walker.Owner.Position.XZ, point.XZ);
    }
}

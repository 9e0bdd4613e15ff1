/*
 * Walks the player up to one of the house's doors and through it, then has a housemate stop in the
 * same doorway, checking how far the door has swung at each stage. Sides gives a standing point on
 * either side of the door, and Swing the angle that the checks compare. The order matters: the
 * housemate opens the door only after it has shut behind the player, and is then sent to the near
 * side to clear it.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class DoorJourney
{
    [Journey("house-doors")]
    static void ADoorOpensForWhoeverComesThroughAndShutsBehindThem()
    {
        GivenInHouse();
        var doors = Scenes.FindAll<DoorOpener>();
        Expect(doors.Count > 0, "the seventies house to hang doors in its doorways");
        var door = doors
            .Where(door => Sides(door).All(side => FloorPlan.RoomAt(side).Name != RoomNames.Diary))
            .MinBy(door => Vector3.Distance(door.Owner.Position, Myself.Owner.Position))!;
        var (near, far) = Sides(door).OrderBy(side => Vector3.Distance(side, Myself.Owner.Position)).ToList() switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException(),
        };

        Step("coming up to a shut door");
        WalkTo(near);
        Linger(1);
        Expect(Swing(door) < 5, $"the door to be shut while nobody is near it, not open {Swing(door)}°");
        Picture("house-door-shut");

        Step("going through");
        var widest = 0f;
        // Samples the angle each frame while the player walks, because the door may already be
        // closing when WalkTo returns. The routine and the check below share the captured widest.
        var watch = HouseManager.instance.StartRoutine(Watch());
        WalkTo(far);
        watch.Stop();
        Expect(widest > Content.HouseDoors.OpenAngle * 0.8f, $"the door to swing open, not to {widest}°");
        Until(() => Swing(door) < 5, seconds: 3, what: "the door to shut behind the player");

        Step("a housemate waiting in the doorway");
        var bot = Housemates[0];
        Prompt(bot, "house/moveTo", new { to = door.Owner.Position });
        Until(() => Swing(door) > Content.HouseDoors.OpenAngle * 0.95f, what: "the door to open for a housemate");
        Linger(2);
        Expect(Swing(door) > Content.HouseDoors.OpenAngle * 0.95f, "the door to stay open while somebody stands in it");
        Picture("house-door-open");
        Prompt(bot, "house/moveTo", new { to = near });
        Until(() => Swing(door) < 5, what: "the door to shut once the doorway is clear");

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                widest = MathF.Max(widest, Swing(door));
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// With the door at the origin and a forward of (0, 0, 1), the points are at Z 2.2 and Z -2.2.
    /// </summary>
    static Vector3[] Sides(DoorOpener door) =>
        [door.Owner.Position + door.Owner.Forward * 2.2f, door.Owner.Position - door.Owner.Forward * 2.2f];

    /// <summary>
    /// The difference from zero is taken the short way round, so a leaf at 350° counts as 10° open,
    /// whichever way it swings.
    /// </summary>
    static float Swing(DoorOpener door) => MathF.Abs(Maths.DeltaAngle(0, door.Owner.Find("Left")!.LocalEulerAngles.Y));
}

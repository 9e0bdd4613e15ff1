using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class WalkUnderWayJourney
{
    /// <summary>
    /// One who connects while a housemate walks the length of the house sees them part-way along, walking on, and
    /// arriving when the walk, begun before they came, would have them arrive; not already standing at its end.
    /// </summary>
    [Journey("walk-under-way")]
    static void OneWhoConnectsMidWalkSeesItPartWayAlong()
    {
        GivenInHouse();
        var botId = Housemates[0].playerID;
        var garden = new Vector3(FloorPlan.OpenGround.MinX + 1, 0, FloorPlan.OpenGround.MaxZ - 1);
        Step("a housemate at the far end of the garden");
        Order(botId, garden);
        Until(
            () => Vector3.Distance(Bot().Owner.Position.Flat, garden) < 1,
            seconds: 40,
            what: "the walk to the garden"
        );

        // Whichever room is furthest, so that the walk outlasts coming back.
        var end = FloorPlan
            .Rooms.Where(room => room.Name != RoomNames.Diary)
            .Select(room => room.Area.Center)
            .MaxBy(centre => Vector3.Distance(centre, garden));
        var from = HouseManager.instance.currentHouse!.housemates[botId].position;
        var began = DateTime.MinValue;
        Step("coming back while they walk to the far end of the house");
        ComeBackAfterTheConnectionDrops(() =>
        {
            began = TrueTime.Instance.HouseNow;
            Order(botId, end);
        });
        var bot = Bot();
        Until(() => bot.Initialized && !bot.IsVanished, what: "the housemate to appear");
        var (left, walked) = (Remaining(bot), Vector3.Distance(bot.Owner.Position.Flat, from.Flat));
        var seconds = (TrueTime.Instance.HouseNow - began).TotalSeconds;
        Expect(
            left > 2 && walked > 1,
            $"the housemate part-way along {seconds:0.0} s into the walk, {walked:0.0} m from its start and {left:0.0} m from its end, not at {bot.Owner.Position}"
        );
        Frames(10);
        Expect(Remaining(bot) < left - 0.2f, "the housemate walking on towards the end");
        SimsStyleCamera.instance.SetPlayerTrackingLoose(bot.Owner, false);
        Linger(1);
        Picture("walk-under-way");

        // As fast as the walk goes, along the floor's own path: sooner would have been a jump, later a lag.
        Until(() => Remaining(bot) < 0.8f, seconds: 40, what: "the housemate to arrive");
        var took = (TrueTime.Instance.HouseNow - began).TotalSeconds;
        var shortest = Vector3.Distance(from.Flat, end.Flat) / bot.agent!.Speed;
        Expect(
            took > shortest - 0.5 && took < shortest * 1.6 + 1.5,
            $"the housemate to arrive about {shortest:0.0} s after setting off, at the pace of a walk, not after {took:0.0} s"
        );

        float Remaining(PlayerController walker) => Vector3.Distance(walker.Owner.Position.Flat, end.Flat);

        PlayerController Bot() => HouseManager.instance.GetPlayerForID(botId)!;
    }

    static void Order(string botId, Vector3 to)
    {
        var order = Backend.Houses.Perform(Me.HouseId!, botId, "house/moveTo", new { to = new[] { to.X, to.Y, to.Z } });
        Until(() => order.IsCompleted);
        Expect(order.Result, "the house to accept the walk");
    }
}

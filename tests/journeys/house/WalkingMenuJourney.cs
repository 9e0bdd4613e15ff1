using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// A housemate's menu opened while they walk across the room: the player aims at "Profile", takes a moment as a
/// person does, and presses; the press lands, and the housemate's profile opens.
/// </summary>
static class WalkingMenuJourney
{
    [Journey("walking-housemate-menu")]
    static void ProfileOnAWalkingHousematesMenuOpensTheirProfile()
    {
        GivenInHouse();
        var bot = Housemates[0];
        var room = FloorPlan.RoomAt(Myself.Owner.Position);
        var points = room.StandingPoints.OrderBy(point => Vector3.Distance(point, Myself.Owner.Position)).ToList();
        var (start, end) = (points[Math.Min(1, points.Count - 1)], points[^1]);

        Step($"{bot.playerName} comes over, then walks off across the {room.Name}");
        Order(bot, start);
        Until(() => Vector3.Distance(bot.Owner.Position.Flat, start.Flat) < 0.8f, seconds: 40, what: "the walk over");
        BringIntoView(bot.Owner.Position);
        Linger(0.5f);
        Order(bot, end);
        Linger(0.4f);

        Step("tapping them as they walk");
        ClickAt(bot.Owner.Position + Vector3.Up * 1.4f, SimsStyleCamera.instance.SeenCamera);
        var menu = UIInteractionLayer.instance;
        Until(() => menu.IsOpen(), seconds: 3, what: $"{bot.playerName}'s menu open");
        // The buttons pop in.
        Linger(0.5f);
        var profile = menu
            .eyeShapedButtonSlots.Where(slot => slot.IsActive)
            .Single(slot => slot.GetInChildren<Label>()?.Text == "Profile");

        Step("aiming at Profile, and pressing a moment later");
        var aim = Sight.Aim(profile) ?? throw new JourneyFailure("Profile out of reach");
        var walkedFrom = bot.Owner.Position;
        MoveTo(aim);
        Linger(0.6f);
        PressButton();
        Frames(2);
        ReleaseButton();
        var walked = Vector3.Distance(bot.Owner.Position.Flat, walkedFrom.Flat);
        Expect(walked > 0.4f, $"{bot.playerName} still walking while the player aimed, not {walked:0.00} m");
        var screen = HouseMateProfileScreen.instance;
        Until(
            () => screen.Owner.IsActive && screen.ActiveID == bot.playerID,
            seconds: 5,
            what: $"{bot.playerName}'s profile open from the press"
        );
        Picture("walking-housemate-profile");
    }

    static void Order(PlayerController bot, Vector3 to)
    {
        var order = Backend.Houses.Perform(
            Me.HouseId!,
            bot.playerID,
            "house/moveTo",
            new { to = new[] { to.X, to.Y, to.Z } }
        );
        Until(() => order.IsCompleted);
        Expect(order.Result, "the house to accept the walk");
    }
}

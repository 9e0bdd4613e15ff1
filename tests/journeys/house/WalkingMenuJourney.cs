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
        var profile = OpenMenuOf(bot);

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

    /// <summary>
    /// The player leaves the pointer resting on "Profile" of a housemate's menu while the housemate walks off to another
    /// room: the menu holds still only while they are within its reach, then goes with them, never left behind over
    /// the floor where they stood.
    /// </summary>
    [Journey("walking-housemate-menu-let-go")]
    static void AMenuHeldUnderThePointerGoesWithAHousemateWhoWalksOff()
    {
        GivenInHouse();
        var bot = Housemates[0];
        var here = FloorPlan.RoomAt(Myself.Owner.Position);
        var near = here.StandingPoints.MinBy(point => Vector3.Distance(point, Myself.Owner.Position));
        var away = FloorPlan.Rooms.Where(room => room != here).SelectMany(room => room.StandingPoints);
        var far = away.MinBy(point =>
            Vector3.Distance(point, near) is var metres && metres > 5 ? metres : float.MaxValue
        );

        Step($"{bot.playerName} comes over to the {here.Name}");
        Order(bot, near);
        Until(() => Vector3.Distance(bot.Owner.Position.Flat, near.Flat) < 0.8f, seconds: 40, what: "the walk over");
        BringIntoView(bot.Owner.Position);
        Linger(1);

        Step($"the pointer rests on Profile while {bot.playerName} walks off to {FloorPlan.RoomAt(far).Name}");
        var profile = OpenMenuOf(bot);
        MoveTo(Sight.Aim(profile) ?? throw new JourneyFailure("Profile out of reach"));
        Frames(3);
        var (menu, view) = (UIInteractionLayer.instance, SimsStyleCamera.instance.SeenCamera);
        var (foot, ring) = (FootOf(bot), Sight.OnScreen(menu.circleInner.Owner).Center);
        var (heldAt, leftBehind) = (ring, 0f);
        Order(bot, far);
        var reach = UIOffsetter.Scale * new Vector2(202 + UIOffsetter.Leash, 160 + UIOffsetter.LeashBelow);
        for (var frame = 0; frame < 8 * 60 && menu.IsOpen(); frame++)
        {
            Frames();
            (foot, ring) = (FootOf(bot), Sight.OnScreen(menu.circleInner.Owner).Center);
            leftBehind = MathF.Max(leftBehind, Vector2.Distance(foot, heldAt));
            // One frame behind at most: the menu is placed before the housemate's step of that frame.
            Expect(
                MathF.Abs(ring.X - foot.X) <= reach.X + 8
                    && ring.Y - foot.Y <= reach.Y + 8
                    && foot.Y - ring.Y <= reach.Y + 8,
                $"{bot.playerName}'s menu within reach of them, its middle at {ring}, their feet at {foot}"
            );
        }
        Expect(
            leftBehind > reach.X,
            $"{bot.playerName} to walk out of the held menu's reach, not only {leftBehind:0} px from where it was held"
        );
        Picture("walking-housemate-menu-let-go");

        Vector2 FootOf(PlayerController mate) => view.WorldToScreenPoint(mate.Owner.Position).XY;
    }

    /// <summary>Taps the housemate where they are, and gives back the "Profile" button of the menu that opens.</summary>
    static SceneObject OpenMenuOf(PlayerController bot)
    {
        ClickAt(bot.Owner.Position + Vector3.Up * 1.4f, SimsStyleCamera.instance.SeenCamera);
        var menu = UIInteractionLayer.instance;
        Until(() => menu.IsOpen(), seconds: 3, what: $"{bot.playerName}'s menu open");
        // The buttons pop in.
        Linger(0.5f);
        return menu
            .eyeShapedButtonSlots.Where(slot => slot.IsActive)
            .Single(slot => slot.GetInChildren<Label>()?.Text == "Profile");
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

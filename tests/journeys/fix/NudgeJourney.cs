using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>Nudging a housemate who is walking across the house.</summary>
static class NudgeJourney
{
    /// <summary>
    /// The player taps a housemate on their way across the room and presses "Send Nudge" on the menu that follows them:
    /// the menu closes, the housemate is nudged, and the house chat says so. While it follows them, none of the menu's
    /// buttons stands over the house's bars.
    /// </summary>
    [Journey("nudge-a-walking-housemate")]
    static void TheNudgeIsAnswered()
    {
        GivenInHouse();
        var mate = Housemates.MinBy(other => Vector3.Distance(other.Owner.Position, Myself.Owner.Position))!;
        var away = FloorPlan
            .Rooms.SelectMany(room => room.StandingPoints)
            .Where(spot => Vector3.Distance(spot, mate.Owner.Position) is > 3 and < 7)
            .First();
        BringIntoView(mate.Owner.Position);
        Prompt(mate, "house/moveTo", new { to = new[] { away.X, 0, away.Z } });
        Until(() => mate.agent!.Velocity.Length() > 0.5f, seconds: 10, what: $"{mate.playerName} walking");
        Tap(mate);
        Until(() => UIInteractionLayer.instance.IsOpen(), what: $"{mate.playerName}'s menu");
        ExpectClearOfTheBars();
        Click("Send Nudge");
        Frames(2);
        Expect(!UIInteractionLayer.instance.IsOpen(), $"{mate.playerName}'s menu closed once the nudge is sent");
        Until(() => Screen.Shows($"Nudged {mate.playerName}"), seconds: 10, what: "the nudge told in the chat");
        Picture("nudge-a-walking-housemate");
    }

    static void ExpectClearOfTheBars()
    {
        var hud = MyHouseGameFullScreen.instance.Owner;
        var bars = new[] { "House name", "Purse", "Tools" }
            .Select(name => Sight.OnScreen(hud.DepthFirst(name)!))
            .ToList();
        foreach (var button in UIInteractionLayer.instance.Owner.GetAllInChildren<InteractionButton>())
        {
            if (!Sight.IsInView(button.Owner))
                continue;
            var at = Sight.OnScreen(button.Owner);
            Expect(!bars.Exists(bar => bar.Overlaps(at)), $"the menu's button at {at} clear of the house's bars");
        }
    }
}

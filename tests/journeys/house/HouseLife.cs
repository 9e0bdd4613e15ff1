/*
 * Drives one client through a stay in the house by scripted taps and walks, checking the game's
 * state after each and taking pictures along the way. Live runs its stages in a fixed order within
 * one session: the entrance signs in and hushes the house through Backend.Houses.IsQuiet, and each
 * later stage starts from wherever the one before left the player. Reconnect has its own setup and
 * compares a census of the scene from before the connection is cut with one taken after. Both
 * journeys walk through WalkInto, which picks a free spot in a room, in the camera's sight if
 * there is one.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class HouseLife
{
    static HouseManager Manager => HouseManager.instance;

    [Journey("house-life")]
    static void Live()
    {
        MakeAnEntrance();
        TourTheRooms();
        Swim();
        Dance();
        NudgeSomeone();
        WatchTheOthers();
    }

    [Journey("reconnect")]
    static void Reconnect()
    {
        const string Line = "Did anyone else feel that?";
        GivenInHouse();
        Prompt(Housemates[0], "chat/say", new { text = Line });
        Until(() => TimesShown(Line) == 1);
        // Both are taken before the cut: the old house tells a new one apart from it, and the
        // census is the figure to come back to.
        var (house, before) = (Manager.currentHouse!, Census());

        Step("losing the connection");
        CutConnection();
        Until(() => Manager.ConnectionLost!.IsActiveAndEnabled);
        Linger(1);
        Picture("reconnect-prompt");

        Click("Reconnect");
        // The old house may still be current and ready just after the click, so readiness alone
        // could pass at once; the wait also asks for a different house.
        Until(() => Manager.currentHouse is { isReady: true } next && next != house);
        UntilEveryoneIsIn();
        Linger(1);
        Expect(Manager.houseId == house.id);
        // All three counts must match, so an avatar left behind or furniture built twice fails
        // here.
        Expect(Census() == before, $"{before} again, not {Census()}");
        Expect(TimesShown(Line) == 1);
        WalkInto(FloorPlan.Room(RoomNames.Kitchen));
        Picture("reconnect-back");
    }

    static void MakeAnEntrance()
    {
        Backend.Houses.IsQuiet = true;
        Given(Account.Arriving with { Tier = 3 });
        Step("the entrance");
        Until(Manager.Entranceplaying);
        // The times must rise, since each wait only asks that the playhead has passed its mark; a
        // smaller later mark would be met at once.
        foreach (var (seconds, shot) in new[] { (2.4f, "gate"), (5, "carpet"), (8, "door") })
        {
            Until(() => Manager.entrancePlayable!.Position > seconds);
            Picture($"house-entrance-{shot}");
        }
        Until(() => !Manager.Entranceplaying());
        UntilEveryoneIsIn();
        Linger(2);
        Expect(!SimsStyleCamera.instance.roof.IsActive, "the roof to come off");
        Expect(FloorPlan.RoomAt(Myself.Owner.Position).Name == RoomNames.Lounge);
        Picture("house-arrived");
    }

    static void TourTheRooms()
    {
        // Holds distinct counts only: rooms hiding 2, 2 and 3 walls leave two entries and pass,
        // while the same count in every room leaves one and fails.
        HashSet<int> hiddenWallCounts = [];
        foreach (var room in FloorPlan.Rooms.Where(room => room.Name != RoomNames.Diary))
        {
            WalkInto(room);
            Expect(Myself.room == room.Name, $"to be in the {room.Name}, not the {Myself.room}");
            hiddenWallCounts.Add(Scenes.FindAll<WallHider>().Count(wall => wall.renderers is [{ Enabled: false }, ..]));
            Picture($"house-room-{room.Name.ToLowerInvariant()}");
        }
        Expect(hiddenWallCounts.Count > 1, "walls to hide and return as the camera moves");
    }

    static void WalkInto(RoomPlan room)
    {
        // This comes before the camera's position is read, because the choice of a standing point
        // depends on where the camera ends up.
        BringIntoView(room.Area.Center);
        var camera = SimsStyleCamera.instance.GetActiveCamera().Owner.Position;
        var solid = Layers.Mask(GameLayers.Furniture, GameLayers.Walls);
        // Points within 1 m of a housemate are dropped. False sorts before true, so points with a
        // clear line from the camera come first, and the nearest to the room's centre wins among
        // equals. First throws if no point is free.
        WalkTo(
            room.StandingPoints.Where(point =>
                    Housemates.All(other => Vector3.Distance(other.Owner.Position, point) > 1)
                )
                .OrderBy(point => Physics.Linecast(camera, point, solid))
                .ThenBy(point => Vector3.Distance(point, room.Area.Center))
                .First()
        );
    }

    static void Swim()
    {
        WalkTo(FloorPlan.SwimmingPoints[2]);
        Expect(Myself.animator!.GetCurrentState().IsName("Swimming.Swim"));
        Picture("house-swim");
        WalkTo(FloorPlan.Doorstep);
        Expect(!Myself.IsSwimming);
    }

    static void Dance()
    {
        Step("dancing");
        Tap(Myself);
        Click("Emotes");
        Click("Dance");
        Until(() => Myself.currentAnimation == "Dance");
        Linger(1.2f);
        Picture("house-dance");
    }

    static void NudgeSomeone()
    {
        Step("nudging");
        var friend = Housemates.MinBy(other => Vector3.Distance(other.Owner.Position, Myself.Owner.Position))!;
        Tap(friend);
        See("Send Nudge");
        Linger(1.5f);
        Picture("house-housemate-menu");
        Click("Send Nudge");
        Until(() => Screen.Shows($"Nudged {friend.playerName}"));
        // Either of the two may be the one seen playing the nudge, so one is enough.
        Until(() => Myself.currentAnimation == "Nudge" || friend.currentAnimation == "Nudge");

        Step("a housemate talking");
        Linger(3);
        Prompt(friend, "chat/say", new { text = "Welcome to the villa!" });
        Until(() => friend.animator!.GetCurrentState().IsName("Talk"), seconds: 8);
    }

    static void WatchTheOthers()
    {
        Step("watching the others");
        Backend.Houses.IsQuiet = false;
        Until(() => Housemates.Any(other => other.agent!.Velocity.Length() > 1), seconds: 120);
        Until(() => Housemates.Any(IsSeated), seconds: 300);
        // The sitter is picked while the wait has just held, before the house is hushed again and
        // the camera moves over.
        var sitter = Housemates.First(IsSeated);
        Backend.Houses.IsQuiet = true;
        BringIntoView(sitter.Owner.Position);
        Linger(1);
        Picture("house-others");

        static bool IsSeated(PlayerController other) => other is { isSittingDown: true, IsVanished: false };
    }

    static (int Avatars, int Pieces, int RoomSounds) Census() =>
        (
            Scenes.FindAll<PlayerController>().Count,
            Scenes.FindAll<FurnitureItem>().Count,
            Manager.audioControllers.Count
        );

    static int TimesShown(string line) =>
        MyHouseGameFullScreen
            .instance.chatView.Owner.GetAllInChildren<Label>()
            .Count(label => label.Text.Contains(line));
}

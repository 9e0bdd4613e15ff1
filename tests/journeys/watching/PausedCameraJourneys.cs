/*
 * Follows a game from its first shot to its end with the automatic camera paused, and checks that
 * the room the house is heard from is the room of the shot on screen. `brain.Live` gives the shot
 * and `house.GetCurrentRoom()` the room heard, and the two are compared frame after frame, during
 * the game and after it. While the game runs out, the last room it filmed is recorded, because the
 * picture must then settle on that room's own camera.
 */
namespace Halvenor.Journeys;

/// <summary>The automatic camera paused by a spectator, and what they hear meanwhile.</summary>
static class PausedCameraJourneys
{
    [Journey("paused-game-heard")]
    static void PausedWhileAGameFilmsItselfTheHouseIsHeardFromTheShotOnScreen()
    {
        Given(Account.Named);
        var houseId = WatchALiveHouse().HouseData!.id;
        var players = TwoHousematesOnScreen();
        var (house, brain) = (SimsStyleCamera.instance, SimsStyleCamera.instance.cameraBrain);

        Step("the housemates hold fast on the lawn, filmed by the game's own cameras");
        _ = Backend.Houses.Start(
            houseId,
            "competition",
            new
            {
                kind = "holdFast",
                players = players.Select(housemate => housemate.id).ToArray(),
                botSkill = 1.0,
            }
        );
        // Asks the games in progress anew on each call, so it is false for any shot once no game
        // is in progress.
        static bool IsGameShot(VirtualCamera? shot) =>
            GameManager.instance.GetGamesInProgress().Values.Any(game => game.GetGameCams().Contains(shot!));
        Until(() => IsGameShot(brain.Live), seconds: 90, what: "a shot of the game's own on the picture");

        Step("paused, the house is heard from the room of each of the game's shots");
        Click("Cameras");
        var toggle = Sight.Matching("Cameras tab/Automatic camera").First(found => found.Get<Button>() is not null);
        Click(toggle);
        Expect(!ClipFullSizeScreen.instance.autoCamRenewOn, "the automatic camera paused");
        var gameRoom = house.RoomOf(brain.Live!);
        // Copied while the game runs, as its cameras cannot be asked for after it ends, when the
        // thumbnails are checked against them.
        var gameCameras = GameManager
            .instance.GetGamesInProgress()
            .Values.SelectMany(game => game.GetGameCams())
            .ToList();
        // Heard from elsewhere for a moment, as after a shot of another room, the house is heard from the game's shot
        // again at once.
        var elsewhere = house
            .RoomCameraSystem.Children.First(room => room.Name != gameRoom)
            .Children[0]
            .Require<VirtualCamera>();
        // Moves the hearing away without touching the picture. The first check in the loop below
        // comes straight after the next frames, so the hearing must be back by then.
        house.HearThrough(elsewhere);
        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            ExpectHeardFromTheShot("with the game's shots on the picture");
        }
        Picture("paused-game-heard");

        Step("once the game is over, the picture holds its room, and the house is heard from there");
        // The room the game last filmed, which may be another than the first, as when it ends on the TV's camera.
        var filmedRoom = gameRoom;
        // Returns true whatever it finds, so that it can stand first in a wait's condition and
        // record the room at each try. Placed after the `&&`, it would be skipped while the game
        // is still on.
        bool Filmed()
        {
            // The TV's camera counts as the game's last shot too. With no reveal screen the
            // comparison is with null, which no live shot equals.
            if (brain.Live is { } shot && (IsGameShot(shot) || shot == RevealScreen.instance.OrNull()?.tvCamera))
                filmedRoom = house.RoomOf(shot);
            return true;
        }
        Until(
            () => Filmed() && GameManager.instance.GetGamesInProgress().Count == 0,
            seconds: 240,
            what: "the game to end"
        );
        Until(() => Filmed() && !IsGameShot(brain.Live), seconds: 10, what: "the game's shots to leave the picture");
        Linger(0.5f);
        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            ExpectHeardFromTheShot("after the game");
            // The room is checked twice: by where the shot looks, and by the name of its parent,
            // since a room's own cameras sit under an object named after the room. A game's camera
            // looking into the same room would pass the first alone.
            Expect(
                brain.Live is { } shot && house.RoomOf(shot) == filmedRoom && shot.Owner.Parent?.Name == filmedRoom,
                $"the {filmedRoom}'s own camera holding the picture, not {brain.Live?.Owner.Path}"
            );
        }
        Expect(!ClipFullSizeScreen.instance.autoCamRenewOn, "the automatic camera still paused");
        // Equal counts alone could hide a game's camera still on the list with a thumbnail of its
        // own, so the list is searched for them as well.
        Expect(
            Sight.Matching("Camera thumbnail").Count == ClipFullSizeScreen.instance.cameras.Count
                && !ClipFullSizeScreen.instance.cameras.Any(gameCameras.Contains),
            "only the rooms' cameras among the thumbnails"
        );
        Picture("paused-game-over-heard");

        // Reads the live shot at each call, so the expected room moves along with the picture when
        // the game cuts between rooms.
        void ExpectHeardFromTheShot(string when)
        {
            var shot = brain.Live!;
            Expect(
                house.GetCurrentRoom() == house.RoomOf(shot),
                $"{when}, the house heard from the {house.RoomOf(shot)}, where {shot.Owner.Path} looks, not from the {house.GetCurrentRoom()}"
            );
        }
    }
}

namespace Halvenor.Journeys;

static class LeaveDuringAGame
{
    /// <summary>
    /// The way out of the house is held while the player plays a game: a tap on it tells them why and when they can
    /// go, and once the game is over the same tap takes them out.
    /// </summary>
    [Journey("leave-during-a-game")]
    static void TheWayOutSaysWhyItIsHeld()
    {
        GivenInHouse();
        Compete("personalQuiz", [Myself, Housemates[1]], botSkill: 0.5);
        Until(() => GameManager.instance.IsPlayerInGame(Myself.playerID), seconds: 90, what: "the quiz under way");
        Click("House name/Leave");
        var notice = See("Held in the house");
        Expect(
            notice.GetInChildren<Label>()?.Text.Contains("once the game is over") == true,
            "the player told why they can't leave"
        );
        var (box, plate) = (Sight.OnScreen(notice), Sight.OnScreen(See("House name")));
        Expect(
            Sight.IsInView(notice) && !box.Overlaps(plate),
            $"the notice at {box} whole, below the plate at {plate}"
        );
        Picture("leave-during-a-game");
        ResizeWindow(720, 1280);
        Click("House name/Leave");
        (box, plate) = (Sight.OnScreen(notice), Sight.OnScreen(See("House name")));
        Expect(
            Sight.IsInView(notice) && !box.Overlaps(plate),
            $"upright, the notice at {box} whole, below the plate at {plate}"
        );
        Picture("leave-during-a-game-upright");
        ResizeWindow(1280, 720);
        Expect(MyHouseGameFullScreen.instance.Owner.IsActive, "still in the house");
        Until(() => !notice.IsActive, seconds: 8, what: "the notice to go");
    }
}

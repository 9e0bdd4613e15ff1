namespace Halvenor.Journeys;

/// <summary>While a game films itself, a spectator hears the room that its camera on the picture stands in.</summary>
static class RadioRoomThroughTheBooths
{
    [Journey("heard-through-the-booths")]
    static void TheHouseIsHeardFromTheRoomOfTheGamesShot()
    {
        Given(Account.Named);
        WatchALiveHouse();
        var house = HouseManager.instance.CurrentHouse!;
        var players = TwoHousematesOnScreen();

        Step("the housemates play an elimination quiz, filmed by its booths' cameras");
        _ = Backend.Houses.Start(
            house.id,
            "competition",
            new { kind = "eliminationQuiz", players = players.Select(housemate => housemate.id).ToArray() }
        );
        Until(() => GameManager.instance.GetGamesInProgress().Values.Any(game => game is EliminationQuiz));
        var quiz = (EliminationQuiz)GameManager.instance.GetGamesInProgress().Values.Single();
        var view = SimsStyleCamera.instance;
        Until(
            () => view.cameraBrain.Live is { } live && quiz.GetGameCams().Contains(live),
            seconds: 60,
            what: "a booth's camera on the picture"
        );
        var mixer = HouseManager.instance.houseMixer;
        ExpectHeardFromTheShot(view, mixer);

        // The automatic camera's last cut may have been to the booths' own room, which the game's shot would then match
        // by chance: the house heard from another room, as after a cut there, must come back to the shot's.
        var booths = view.GetRoomNameForPosition(view.cameraBrain.Live!.Owner.Position);
        var elsewhere = view.RoomCameraSystem.Children.First(room =>
            room.Name != booths && mixer.FindSnapshot(room.Name) is not null
        );
        view.HearThrough(elsewhere.GetInChildren<VirtualCamera>(includeInactive: true));
        Expect(mixer.Current?.Name == elsewhere.Name, $"the house heard from {elsewhere.Name} for a moment");
        ExpectHeardFromTheShot(view, mixer);
    }

    static void ExpectHeardFromTheShot(SimsStyleCamera view, AudioMixer mixer) =>
        Until(
            () =>
                view.cameraBrain.Live is { } live
                && mixer.Current?.Name == view.GetRoomNameForPosition(live.Owner.Position),
            seconds: 2,
            what: $"the house heard from the booth's room, not from {mixer.Current?.Name}"
        );
}

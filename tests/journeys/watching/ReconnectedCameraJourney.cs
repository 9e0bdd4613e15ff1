namespace Halvenor.Journeys;

/// <summary>A spectator's picture once the house is built again after their connection drops.</summary>
static class ReconnectedCameraJourney
{
    [Journey("watched-close-up-reconnected")]
    static void AClosedUpHousemateOfTheHouseBeforeTheDropGivesWayToTheHouseAsItIsNow()
    {
        Given(Account.Named);
        WatchALiveHouse();
        var (chooser, brain) = (ClipFullSizeScreen.instance, SimsStyleCamera.instance.cameraBrain);
        Until(() => Housemates.Any(housemate => housemate.IsOnStage), what: "a housemate in the watched house");

        Step("the picture on a housemate's close-up when the connection drops");
        // Just after one of the automatic camera's cuts, so that its next is not due until long after the house is back.
        var before = chooser.currentHouseCamera;
        Until(() => chooser.currentHouseCamera != before, seconds: 10, what: "the automatic camera to cut");
        var cutAt = Time.Elapsed;
        var housemate = Housemates.First(housemate => housemate.IsOnStage);
        housemate.SetPlayerCameraTarget();
        var closeUp = housemate.playerCameraStraightOn!;
        closeUp.Owner.SetActive(true);
        chooser.ShowCamera(closeUp);
        Until(() => brain.Live == closeUp, seconds: 2, what: $"{housemate.playerName}'s close-up on the picture");
        ComeBackAfterTheConnectionDrops();
        Expect(!closeUp.Exists(), "the house before the drop, and its close-ups, gone with it");

        Step("the automatic camera cutting at once to a camera of the house as it is now");
        // Well inside the chooser's six seconds a shot: a picture held on a camera gone would wait them out.
        Until(
            () => brain.Live is { } shot && shot == chooser.currentHouseCamera && IsOfTheHouse(shot),
            seconds: 2,
            what: $"a room's camera or a present housemate's close-up on the picture, not {brain.Live?.Owner.Path}"
        );
        Expect(chooser.autoCamRenewOn, "the automatic camera choosing on");
        Until(
            () => !HouseManager.instance.ConnectionLost!.IsActiveAndEnabled,
            what: "the lost connection's notice to go"
        );
        Picture("watched-close-up-reconnected");
    }

    static bool IsOfTheHouse(VirtualCamera shot) =>
        shot.Exists()
        && (
            shot.Owner.IsUnder(SimsStyleCamera.instance.RoomCameraSystem)
            || HouseManager
                .instance.GetPlayers()
                .Any(housemate =>
                    housemate.IsOnStage
                    && (
                        housemate.playerCameraStraightOn == shot
                        || housemate.playerCameraSideOnLeft == shot
                        || housemate.playerCameraSideOnRight == shot
                    )
                )
        );
}

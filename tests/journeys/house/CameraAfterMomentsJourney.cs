using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// After a reveal, a chore or the gifts the house camera comes back to the house's view where the player had it, rather
/// than coming down into a close orbit of the player's housemate as the moment ends.
/// </summary>
static class CameraAfterMomentsJourney
{
    /// <summary>Nearer than this to what it looks at, the house's view has given way to a close-up.</summary>
    const float CloseUp = 4;

    /// <summary>How long the camera is left alone before each moment: the idle orbit waits 25 s in all.</summary>
    const float BeforeAMoment = 14;

    /// <summary>How long the camera is left alone after each moment, when it is read.</summary>
    const float AfterAMoment = 12;

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    /// <summary>How far the camera stands from the point it looks at.</summary>
    static float Distance => Vector3.Distance(HouseCamera.SeenCamera.Owner.Position, HouseCamera.cameraRoot.Position);

    [Journey("camera-after-moments")]
    static void BackWhereThePlayerHadIt()
    {
        GivenInHouse();
        SetTheZoom();
        var home = Distance;
        Expect(home > CloseUp, $"the house's view to begin with, {home:0.00} m from what it looks at");

        Step("the house's tour");
        SetTheZoom();
        HouseManager.instance.InHouseTutorialSequencer!.StartTutorial();
        ReadTour("Welcome home!");
        Linger(BeforeAMoment);
        Click("Skip tour");
        ReadAfter("tour", home);

        Step("a reveal on the television");
        SetTheZoom();
        Linger(BeforeAMoment);
        ShowJourneys.Cue("reveal", new { text = "The garden's new pool opens tomorrow." });
        Until(() => RevealScreen.instance.isRevealInProgress(), seconds: 30, what: "the reveal");
        Until(() => !RevealScreen.instance.isRevealInProgress(), seconds: 90, what: "the reveal to end");
        ReadAfter("reveal", home);

        Step("a chore");
        SetTheZoom();
        var chore = ChoreJourneys.Offer(PieceKinds.DustyFloor);
        ChoreJourneys.Begin(chore);
        Linger(BeforeAMoment);
        Until(() => Myself.GetChore() is null, seconds: chore.duration + 10, what: "the chore to end");
        ReadAfter("chore", home);

        Step("the gifts unwrapped");
        SetTheZoom();
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Cash, Amount: 20));
        Until(() => NotificationsManager.instance.pendingGifts.Count == 1, seconds: 40, what: "the gift to arrive");
        Click("Notifications");
        Click("Open");
        var stage = GiftingController.Instance!;
        Until(() => CanClick("Done"), what: "the gift on the podium");
        Linger(BeforeAMoment);
        Click("Done");
        Until(() => !stage.Owner.IsActive, what: "the stage to close");
        ReadAfter("gift", home);
    }

    /// <summary>A notch of the wheel over the house, as a player sets the view.</summary>
    static void SetTheZoom()
    {
        MoveTo(Screen.Size / 2);
        TurnWheel(1);
        Frames(2);
        TurnWheel(-1);
        Linger(1);
    }

    static void ReadAfter(string moment, float home)
    {
        Linger(AfterAMoment);
        var distance = Distance;
        Picture($"camera-after-{moment}");
        Expect(
            !HouseCamera.IsBandicootCamOn && MathF.Abs(distance - home) < 1,
            $"the house's view after the {moment}, {home:0.00} m from what it looks at, not {distance:0.00} m"
        );
    }

    /// <summary>Another housemate's going holds the idle orbit back only while the house changes its avatars.</summary>
    [Journey("idle-orbit-after-an-eviction")]
    static void TheOrbitComesBackAfterAnotherLeaves()
    {
        GivenInHouse();
        SetTheZoom();
        var gone = Housemates[0].playerID;
        Step("another housemate is evicted while the player looks on");
        ShowJourneys.Cue("leave", new { who = gone });
        Until(
            () => HouseManager.instance.GetPlayerForID(gone)?.houseMate.evicted == true,
            seconds: 30,
            what: "the housemate evicted"
        );
        Until(() => !RevealScreen.instance.isRevealInProgress(), seconds: 90, what: "any reveal to end");
        Step("the camera is left alone");
        Until(() => HouseCamera.IsBandicootCamOn, seconds: 40, what: "the idle orbit, 25 s after the last touch");
        Linger(4);
        Picture("idle-orbit-after-an-eviction");
    }
}

using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>The house tour played while the gym's own camera shows the house, which it films from inside its walls.</summary>
static class TourFromTheGym
{
    static RoomCamera Gym => Scenes.Find<RoomCamera>()!;

    static TutorialSequencer HouseTour => HouseManager.instance.InHouseTutorialSequencer!;

    /// <summary>
    /// A step about something beyond the gym's walls gives the view back to the house camera, which turns to it, and a
    /// tap on it there reaches the step. Once those steps are over the gym's camera shows again, and a step that asks
    /// for a tap on a piece of the gym picks it out through that camera, where the tap on it reaches the step too.
    /// </summary>
    [Journey("tour-from-the-gym")]
    static void TheHouseTourReachesItsStepsFromTheGym()
    {
        GivenInHouse();
        WalkTo(FloorPlan.Room(RoomNames.Gym).StandingPoints[1]);
        Until(() => Gym.IsShowing, what: "the gym's camera to take over");
        var gymStep = AddAGymStep();

        Step("the house tour, begun in the gym");
        HouseTour.StartTutorial();
        ContinueTour("Welcome home!");
        ReadTour("Drag to look around");
        Expect(!Gym.IsShowing, "the house camera showing, for the player to turn it");
        // The step ends only once the view has been turned, so the next one shows with no press on "Continue".
        Drag(new Vector2(640, 450), new Vector2(760, 470));
        ReadTour("Gather here");
        Expect(!Gym.IsShowing, "the house camera turned to the television, beyond the gym's walls");
        ExpectTheTelevisionFaceOn("the tour's television step, begun in the gym", clearOf: See("Tutorial message"));
        Click("Tutorial message/Continue");
        ReadTour("This one is free");
        var bed = Highlighted();
        Expect(!Gym.IsShowing, "the house camera turned to the bed");
        Picture("tour-from-the-gym-bed");
        ClickAt(bed.Owner.Position + Vector3.Up * 0.4f, SimsStyleCamera.instance.SeenCamera);
        ReadTour("make it yours");
        Click("Claim Bed");
        Until(() => bed.ownerId == Me.PlayerId, what: "the bed claimed");
        ContinueTour("Claim a wardrobe");
        ContinueTour("Your schedule");
        ContinueTour("say hello");

        Step("a step about a piece of the gym, under its camera");
        Until(() => Screen.Shows("This one is the gym's."), what: "the gym's step");
        Until(() => Gym.IsShowing, what: "the gym's camera back, the player still in the gym");
        Linger(1.5f);
        var piece = Highlighted();
        Expect(RoomCamera.IsInShownRoom(piece.Owner.Position), $"{piece.Owner.Name}, of the gym, picked out");
        Picture("tour-from-the-gym-piece");
        ClickAt(piece.Owner.Position + Vector3.Up * 0.4f, Gym.camera);
        Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tap on the gym's piece to end the tour");
        Expect(Gym.IsShowing, "the gym's camera still showing");
        gymStep.Destroy();

        Step("the tour skipped while the house camera has the view");
        // The tap on the gym's piece went on to open its menu.
        Click("Cancel");
        Until(() => !UIInteractionLayer.instance.IsOpen(), what: "the piece's menu closed");
        HouseTour.StartTutorial();
        ContinueTour("Welcome home!");
        ReadTour("Drag to look around");
        Expect(!Gym.IsShowing, "the house camera showing for the drag");
        Click("Skip tour");
        Until(
            () => !TutorialSequencer.IsAnyTutorialInProgress() && Gym.IsShowing,
            what: "the gym's camera back once the tour is skipped"
        );
    }

    /// <summary>
    /// No tour of the game's own asks for a tap in the gym, so the house tour gets one more step, made like its bed's, for
    /// a piece that the gym's camera sees.
    /// </summary>
    static SceneObject AddAGymStep()
    {
        var piece = FurnitureController
            .instance.GetFurniture()
            .First(piece =>
                RoomCamera.IsInShownRoom(piece.Owner.Position)
                && piece.Get<FurnitureInteractable>() is not null
                && piece.interactionType != FurnitureItem.InteractionType.None
                && string.IsNullOrEmpty(piece.ownerId)
                && HotSpotItem.IsInView(Gym.camera, piece.Owner.Position)
            );
        var bed = HouseTour.Owner.GetAllInChildren<FurnitureClaimTutorial>().Single();
        var step = new SceneObject("Gym step").With(
            new FurnitureClaimTutorial
            {
                tutorialCamera = bed.tutorialCamera,
                interactionType = piece.interactionType,
                alignmenConfig = bed.alignmenConfig,
                message = "This one is the gym's. Click it!",
                canvasPosition = bed.canvasPosition,
                textPrefab = bed.textPrefab,
            }
        );
        HouseTour.Owner.Holding(step);
        return step;
    }

    static FurnitureItem Highlighted() =>
        FurnitureController.instance.GetFurniture().Single(piece => piece.Owner.Layer == GameLayers.Tutorial);
}

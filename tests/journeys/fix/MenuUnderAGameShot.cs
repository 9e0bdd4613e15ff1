using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>A piece's menu, left open in the house as a game takes the picture.</summary>
static class MenuUnderAGameShot
{
    /// <summary>
    /// The player has the kitchen island's menu open when their game begins and sends the house camera to its set by
    /// the television, then cuts to the game's own shot: the menu goes with the house view, ring and buttons, rather
    /// than float over the set. Opened again, it goes when a game's shot cuts in.
    /// </summary>
    [Journey("menu-closes-for-a-game-shot")]
    static void TheMenuGoesWhenAShotTakesThePicture()
    {
        GivenInHouse();
        var camera = SimsStyleCamera.instance;
        var island = FurnitureController.instance.GetFurnitureItem(
            $"{FurnitureLayout.All(PieceKinds.Island).First().Id}"
        )!;
        BringIntoView(island.Owner.Position);
        Linger(1);
        ClickAt(island.Owner.Position + Vector3.Up * 0.9f, camera.SeenCamera);
        Until(() => UIInteractionLayer.instance.IsOpen(), seconds: 5, what: "the island's menu");
        Expect(camera.ShotOnShow is null, "the menu opened under the house camera");

        Step("the game sends the house camera to its set");
        // As a game does for its players once it has begun, a tap on the house now and then being let through.
        camera.ZoomIntoRevealArea(force: true);
        Frames(2);
        Picture("menu-closes-for-a-game-shot");
        ExpectClosed("with the house camera sent to the set");

        Step("a game's shot cuts in over an open menu");
        camera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode);
        BringIntoView(island.Owner.Position);
        Linger(1);
        ClickAt(island.Owner.Position + Vector3.Up * 0.9f, camera.SeenCamera);
        Until(() => UIInteractionLayer.instance.IsOpen(), seconds: 5, what: "the island's menu again");
        // A shot of the game's own, as a set carries them.
        var shot = new SceneObject("Game shot").With(new VirtualCamera(), out var lens);
        shot.SetParent(island.Owner, keepWorldPose: false);
        shot.Position = island.Owner.Position + new Vector3(0, 6, 6);
        lens.Priority = IGame.Live;
        Until(() => camera.ShotOnShow == lens, seconds: 5, what: "the shot to have the picture");
        Frames(2);
        ExpectClosed("under the game's shot");
        shot.Destroy();
    }

    static void ExpectClosed(string when)
    {
        Expect(!UIInteractionLayer.instance.IsOpen(), $"the island's menu closed {when}");
        Expect(!UIInteractionLayer.instance.titleBox.IsActive, $"the menu's ring gone {when}");
        Expect(!Screen.Has("Customize Furniture"), $"none of the menu's buttons left on show {when}");
    }
}

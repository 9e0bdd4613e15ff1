/*
 * Builds the teaser stage and the tours, and hands each tour to the screen or runtime object that
 * holds it. One spotlight is shared by the tours and by the house runtime's TutorialSpotlight. It
 * runs after the menus, home and chat parts, whose controls the tours point at.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddTutorials()
    {
        var spotlight = TutorialLayer.HouseSpotlight(HouseCamera.myPreviewCameraLandscape);
        HouseRuntime.Owner.Add(new TutorialSpotlight { spotlight = spotlight });
        var (tours, tabs) = (new Tutorials(MenuAudio, spotlight), Menus.TabRow.Require<LayoutGroup>());
        Add(TeaserStage.Build(HousemateTemplates.WithBody));
        Character.Guide.FirstScreenNotice = Added(tours.FirstScreen(Character.Guide.nextButton.Rectangle));
        Character.Guide.FirstScreenNotice.Owner.Inactive();
        ProfilePage.spectateTutorial = Added(tours.Spectate(tabs));
        ProfilePage.startupTutorialSequencer = Added(
            tours.StartUp(tabs, ProfilePage.EnterHouseButton.Require<Button>())
        );
        HouseRuntime.spectatorHouseTutorial = Added(tours.SpectatorHouse());
        HouseRuntime.InHouseTutorialSequencer = Added(
            tours.InHouse(OwnChat.Landscape.Owner.DepthFirst("Chat input")!.Rect, HudTools.Rect)
        );
    }

    /// <summary>
    /// Adds the tutorial's whole tree and returns the tutorial, so that one expression can both add
    /// and assign it.
    /// </summary>
    TutorialSequencer Added(TutorialSequencer tutorial)
    {
        Add(tutorial);
        return tutorial;
    }
}

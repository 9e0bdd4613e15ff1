namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddTutorials()
    {
        var spotlight = TutorialLayer.HouseSpotlight();
        var tours = new Tutorials(MenuAudio, spotlight);
        Add(spotlight.Owner, TeaserStage.Build(HousemateTemplates.WithBody));
        HouseRuntime.spectatorHouseTutorial = Added(tours.SpectatorHouse());
    }

    TutorialSequencer Added(TutorialSequencer tutorial)
    {
        Add(tutorial);
        return tutorial;
    }
}

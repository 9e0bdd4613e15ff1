using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The dance-offs: their interfaces in the games bundle, and their stage and pads in the furniture bundle.</summary>
sealed class DancePack : IContentPack
{
    public void Register(ContentLibrary library)
    {
        var games = library.Bundle(GameManager.Bundle);
        games.Template("danceDanceRevolution", DanceViews.Bomb);
        games.Template("danceDanceRevolutionDisco", DanceViews.Disco);
        games.Template("danceDanceRevolutionHeadofhula", DanceViews.Hula);
        games.Template("danceDanceRevolutionWorship", DanceViews.Worship);
        var furniture = new FurnitureTemplates(Decor.All[0]);
        var pieces = library.Bundle(FurnitureController.Bundle);
        pieces.Template(
            CompetitionSets.TemplateOf(DanceSet.Stage),
            () => furniture.DanceStage(DanceSet.Stage).OnLayer(GameLayers.Furniture)
        );
        pieces.Template(
            CompetitionSets.TemplateOf(DanceSet.Show),
            () => furniture.ShowStage(DanceSet.Show).OnLayer(GameLayers.Furniture)
        );
        pieces.Template(
            CompetitionSets.TemplateOf(DanceSet.TallMonitor),
            () => furniture.TallGameMonitor(DanceSet.TallMonitor).OnLayer(GameLayers.Furniture)
        );
        pieces.Template(
            CompetitionSets.TemplateOf(DanceSet.Idol),
            () => furniture.IdolStage(DanceSet.Idol).OnLayer(GameLayers.Furniture)
        );
        pieces.Template(
            CompetitionSets.TemplateOf(DanceSet.Pad),
            () => furniture.DancePad(DanceSet.Pad).OnLayer(GameLayers.Furniture)
        );
    }
}

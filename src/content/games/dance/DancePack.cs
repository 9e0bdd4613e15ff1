/*
 * Registers the templates for the dance-offs. Register puts four interfaces from DanceViews into
 * the games bundle, then pairs each set piece with the FurnitureTemplates method that builds it
 * and adds those to the furniture bundle. One FurnitureTemplates, made with the first decor,
 * serves all the pairs.
 */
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
        (PieceKind Kind, Func<PieceKind, SceneObject> Build)[] sets =
        [
            (DanceSet.Stage, furniture.DanceStage),
            (DanceSet.Show, furniture.ShowStage),
            (DanceSet.TallMonitor, furniture.TallGameMonitor),
            (DanceSet.Idol, furniture.IdolStage),
            (DanceSet.Pad, furniture.DancePad),
        ];
        // Each pass has its own kind and build, so a template's function keeps the right pair when
        // it is called later.
        foreach (var (kind, build) in sets)
            pieces.Template(CompetitionSets.TemplateOf(kind), () => build(kind).OnLayer(GameLayers.Furniture));
    }
}

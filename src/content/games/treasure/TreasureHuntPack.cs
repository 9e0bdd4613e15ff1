using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The treasure hunt: its interface in the games bundle, and its chest on the lawn in the furniture bundle.</summary>
sealed class TreasureHuntPack : IContentPack
{
    public void Register(ContentLibrary library)
    {
        library.Bundle(GameManager.Bundle).Template("treasureHunt", TreasureHuntView.Build);
        var furniture = new FurnitureTemplates(Decor.All[0]);
        library
            .Bundle(FurnitureController.Bundle)
            .Template(
                CompetitionSets.TemplateOf(TreasureHuntSet.Chest),
                () => furniture.TreasureChest(TreasureHuntSet.Chest).OnLayer(GameLayers.Furniture)
            );
    }
}

using Halvenor.Catalogue;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    /// <summary>The competitions' set pieces, which look the same in every house.</summary>
    public IEnumerable<(PieceKind Kind, Func<PieceKind, SceneObject> Build)> CompetitionBuilders =>
        [
            (CompetitionSets.Pole, HoldFastPole),
            (CompetitionSets.Singularity, SingularitySet),
            (CompetitionSets.Monitor, GameMonitor),
            (CompetitionSets.Bomb, BombTable),
            (CompetitionSets.Bar, CocktailBar),
            (CompetitionSets.Cauldron, Cauldron),
            (CompetitionSets.DunkTank, DunkTankSet),
            (CompetitionSets.Podium, GamePodium),
        ];

    /// <summary>A set piece: its model, a marker above it and the game's cameras under "GameCams".</summary>
    SceneObject SetPiece(PieceKind kind, Func<Shape> model, float markerHeight, params SceneObject[] cameras)
    {
        var piece = Piece(kind, model, out var item);
        item.hotspotTransform?.At(0, markerHeight, 0);
        return piece.Holding(new SceneObject("GameCams").Holding(cameras));
    }

    /// <summary>A game camera, dropped until a game makes it live.</summary>
    static SceneObject Shot(string name, Vector3 from, Vector3 at, float fieldOfView = 40) =>
        new SceneObject(name)
            .At(from)
            .Facing(at)
            .With(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = fieldOfView });
}

/// <summary>Puts the competitions' set pieces in the furniture bundle.</summary>
sealed class CompetitionPieces : IContentPack
{
    public void Register(ContentLibrary library)
    {
        var bundle = library.Bundle(FurnitureController.Bundle);
        foreach (var (kind, build) in new FurnitureTemplates(Decor.All[0]).CompetitionBuilders)
            bundle.Template(CompetitionSets.TemplateOf(kind), () => build(kind).OnLayer(GameLayers.Furniture));
    }
}

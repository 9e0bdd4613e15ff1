/*
 * Implements the partial hook by putting a new PowerObjectPodiumInteraction on the piece.
 */
namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    static partial void AddPowerBehaviour(SceneObject piece) => piece.With(new PowerObjectPodiumInteraction());
}

/*
 * Fills in the partial method that makes a piece of furniture usable as a radio, by attaching a
 * new RadioInteractable.
 */
namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    static partial void AddRadioBehaviour(SceneObject piece) => piece.With(new RadioInteractable());
}

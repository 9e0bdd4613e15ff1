/*
 * Adds an object that carries the GameManager component to the scene.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddGames() => Add(new SceneObject("Games").With(new GameManager()));
}

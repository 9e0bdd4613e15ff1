/*
 * Adds an object that carries the Debugger component to the scene.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddDeveloperTools() => Add(new SceneObject("Debugger").With(new Debugger()));
}

using System.Runtime.CompilerServices;

namespace Halvenor.Content;

public static class GameContent
{
    public const string BootScene = "boot";

    /// <summary>Everything that this project can build, and the layer names that it is built with.</summary>
    public static ContentLibrary Load()
    {
        RuntimeHelpers.RunClassConstructor(typeof(GameLayers).TypeHandle);
        return ContentLibrary.From(typeof(GameContent).Assembly);
    }
}

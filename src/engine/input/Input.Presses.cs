namespace Halvenor.Engine;

public static partial class Input
{
    /// <summary>Whether any key or button went down this frame, or a finger is on the screen.</summary>
    public static bool WasAnythingPressed()
    {
        if (Touch is not null)
            return true;
        foreach (var input in Events)
            if (input.Kind is InputKind.KeyDown or InputKind.PointerDown)
                return true;
        return false;
    }
}

namespace Halvenor.Engine;

/// <summary>The drawable area, in pixels from the bottom-left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    /// <summary>The desktop's scale: pixels to a density-independent pixel.</summary>
    public static float Scale { get; private set; } = 1;
    public static float Dpi => 160 * Scale;
    public static Vector2 Size => new(Width, Height);

    public static void Resize(int width, int height, float scale = 1) =>
        (Width, Height, Scale) = (Math.Max(width, 1), Math.Max(height, 1), scale);
}

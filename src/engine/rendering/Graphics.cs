using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Flat drawing over a picture. The canvas is in pixels from the bottom-left, y up.</summary>
public interface IPainter
{
    void Paint(SKCanvas canvas, Vector2 size);
}

/// <summary>What the engine asks of a renderer.</summary>
public interface IGraphicsDevice
{
    string Description { get; }

    /// <summary>Draws every enabled camera by depth, those that draw into textures first, then the overlays.</summary>
    void DrawFrame();

    /// <summary>Draws one camera into its target now, whether or not it is enabled.</summary>
    void Render(Camera camera);

    /// <summary>Clears a texture and paints it.</summary>
    void Paint(RenderTexture target, IPainter painter);

    /// <summary>The texture's present content, for a painter to draw; none before anything was drawn into it.</summary>
    SKImage? ImageOf(RenderTexture texture);

    /// <summary>Copies a texture back into memory, or with none given, the screen as last drawn.</summary>
    Bitmap ReadPixels(RenderTexture? texture);

    void Release(RenderTexture texture);

    /// <summary>
    /// Readies everything there is to draw, in view or not, so that showing it later costs no more than any other
    /// frame. For a moment when the player sees only a loading screen.
    /// </summary>
    void Warm();
}

/// <summary>What there is to draw, and the device that draws it.</summary>
public static class Graphics
{
    public static IGraphicsDevice Device { get; set; } = new BlindDevice();

    /// <summary>Painted over the screen after every camera, first to last.</summary>
    public static List<IPainter> Overlays { get; } = [];

    public static Roster<Camera> Cameras { get; } = new();
    public static Roster<Light> Lights { get; } = new();
    public static Roster<Renderer> Renderers { get; } = new();

    /// <summary>Stands in where there is no window: every picture is blank.</summary>
    sealed class BlindDevice : IGraphicsDevice
    {
        public string Description => "none";

        public void DrawFrame() { }

        public void Render(Camera camera) { }

        public void Paint(RenderTexture target, IPainter painter) { }

        public SKImage? ImageOf(RenderTexture texture) => null;

        public Bitmap ReadPixels(RenderTexture? texture) =>
            new(texture?.Width ?? Screen.Width, texture?.Height ?? Screen.Height);

        public void Release(RenderTexture texture) { }

        public void Warm() { }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Halvenor.Desktop;

/// <summary>Draws the engine's cameras with OpenGL 3.3, and its painters with Skia on the same context.</summary>
public sealed partial class GlRenderer : IGraphicsDevice
{
    // What Skia keeps between frames (glyph atlases, masks, layers). Its own default would grow to 256 MB in a session.
    const long PainterCacheBytes = 48 << 20;

    readonly GL gl = GL.GetApi(GameWindow.FindGlFunction);
    readonly GRContext skia;
    readonly ConditionalWeakTable<RenderTexture, Target> targets = [];
    readonly List<Camera> cameras = [];
    Target? screen;

    public GlRenderer()
    {
        Description = gl.GetStringS(StringName.Renderer);
        IsSoftware = Description.Contains("llvmpipe") || Description.Contains("Software");
        IsFrugal = IsSoftware;
        // Asked for EGL's functions under GLX, SDL answers with stubs that crash when Skia calls them.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : GameWindow.FindGlFunction(name));
        skia = GRContext.CreateGl(functions) ?? throw new StartupException($"Halvenor cannot draw with {Description}.");
        skia.SetResourceCacheLimit(PainterCacheBytes);
    }

    public string Description { get; }

    /// <summary>
    /// Whether the processor draws. A software rasteriser bins everything up to a flush before its threads draw any
    /// of it, so a long pass is handed over in parts, and the next part is binned while the last is drawn.
    /// </summary>
    public bool IsSoftware { get; }

    /// <summary>Spares a software renderer the costliest finish. Off, it draws what a graphics card would.</summary>
    public bool IsFrugal { get; set; }

    /// <summary>Mesh draws in the last frame, shadows included.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    Fidelity Fidelity => Fidelity.At(RenderSettings.QualityLevel, IsFrugal);
    int ShadowMapSize => RenderSettings.ShadowResolution ?? Fidelity.ShadowMapSize;
    Target ScreenTarget => screen = Fit(screen, Screen.Width, Screen.Height);

    public void DrawFrame() => DrawFrame(drawsWorld: !App.IsWorldCovered);

    void DrawFrame(bool drawsWorld)
    {
        GpuResource.DeleteAbandoned();
        (DrawCalls, Triangles) = (0, 0);
        cameras.Clear();
        foreach (var camera in Graphics.Cameras)
            cameras.Add(camera);
        cameras.Sort(static (a, b) => (a.Target is null, a.Depth).CompareTo((b.Target is null, b.Depth)));

        if (!IsClearedByFirstCamera())
            ScreenTarget.Clear();
        for (var i = 0; i < cameras.Count; i++)
            if (!IsWipedOut(i) && (drawsWorld || cameras[i].Target is not null))
                Render(cameras[i]);
        ScreenTarget.Resolve();
        // The interface smooths its own edges, so it is painted after the world's samples are merged, at one a pixel.
        Paint(ScreenTarget.ResolvedCanvas, ScreenTarget.Height, new(Vector2.Zero, Screen.Size), Graphics.Overlays);
    }

    /// <summary>Copies the last frame to the window's back buffer.</summary>
    public void Present() => ScreenTarget.CopyToWindow();

    /// <summary>Waits until the device has really drawn everything, for timing.</summary>
    public void Finish() => gl.Finish();

    public void Render(Camera camera)
    {
        var target = camera.Target is null ? ScreenTarget : TargetOf(camera.Target);
        DrawWorld(camera, target);
        Paint(target.Canvas, target.Height, camera.PixelRect, camera.Painters);
        if (camera.Target is not null)
            target.Resolve();
    }

    public void Paint(RenderTexture texture, IPainter painter)
    {
        var target = TargetOf(texture);
        target.ClearResolved();
        Paint(target.ResolvedCanvas, target.Height, new(Vector2.Zero, texture.Size), painter);
    }

    public SKImage? ImageOf(RenderTexture texture) =>
        targets.TryGetValue(texture, out var target) ? target.Image : null;

    public Bitmap ReadPixels(RenderTexture? texture)
    {
        var picture = (
            texture is null ? screen
            : targets.TryGetValue(texture, out var drawn) ? drawn
            : null
        )?.Read();
        if (texture is null)
            picture?.Draw(canvas => canvas.DrawColor(SKColors.Black, SKBlendMode.DstOver));
        return picture ?? new(texture?.Width ?? Screen.Width, texture?.Height ?? Screen.Height);
    }

    public void Release(RenderTexture texture)
    {
        if (targets.Remove(texture, out var target))
            target.DeleteNow();
    }

    /// <summary>Whether the first camera drawn on the screen clears all of it, so that clearing it first is wasted.</summary>
    bool IsClearedByFirstCamera()
    {
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].Target is null && !IsWipedOut(i))
                return cameras[i] is { Clear: CameraClear.Color } first && first.Viewport == Rect.Unit;
        return false;
    }

    /// <summary>Whether a later camera clears the whole of the screen that this one would draw on.</summary>
    bool IsWipedOut(int drawn)
    {
        if (cameras[drawn].Target is not null)
            return false;
        for (var later = drawn + 1; later < cameras.Count; later++)
            if (cameras[later] is { Target: null, Clear: CameraClear.Color } wiper && wiper.Viewport == Rect.Unit)
                return true;
        return false;
    }

    Target TargetOf(RenderTexture texture)
    {
        targets.TryGetValue(texture, out var known);
        var target = Fit(known, texture.Width, texture.Height);
        if (target != known)
            targets.AddOrUpdate(texture, target);
        return target;
    }

    Target Fit(Target? target, int width, int height)
    {
        if (target is not null && (target.Width, target.Height, target.Samples) == (width, height, Fidelity.Samples))
            return target;
        target?.DeleteNow();
        return new(gl, skia, width, height, Fidelity.Samples);
    }

    void Paint(SKCanvas canvas, int height, Rect area, List<IPainter> painters) =>
        Paint(canvas, height, area, CollectionsMarshal.AsSpan(painters));

    void Paint(SKCanvas canvas, int height, Rect area, params ReadOnlySpan<IPainter> painters)
    {
        if (painters.IsEmpty)
            return;
        skia.ResetContext();
        foreach (var painter in painters)
        {
            var depth = canvas.Save();
            canvas.Translate(area.X, height - area.Y);
            canvas.Scale(1, -1);
            canvas.ClipRect(SKRect.Create(area.Width, area.Height));
            try
            {
                painter.Paint(canvas, area.Size);
            }
            catch (Exception exception)
            {
                Logbook.Exception(exception);
            }
            canvas.RestoreToCount(depth);
        }
        skia.Flush();
    }
}

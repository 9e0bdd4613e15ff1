using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Halvenor.Desktop;

// One camera's view of the world: what is in it, in which order, and its shadows.
public sealed partial class GlRenderer
{
    // A sun any lower casts shadows so long that none is left out.
    const float MinimumSunHeight = 0.05f;

    // Enough triangles to keep a software rasteriser's threads busy while the next part is binned.
    const int TrianglesPerHandOver = 10_000;

    // A software rasteriser spends on each triangle whatever its size, and a figure has thousands of them. Its shadow,
    // blurred by the map's texels, and a figure seen small keep their shape with a few of them joined.
    const float ShadowCell = 0.05f;
    const float DistantCell = 0.025f;
    const float DistantPixels = 200;

    readonly Lighting lighting = new();
    readonly List<DrawItem> visible = [];
    readonly List<DrawItem> casters = [];
    ShadowMap? shadowMap;

    void DrawWorld(Camera camera, Target target)
    {
        var viewProjection = camera.View * camera.Projection;
        var view = Frustum.Of(viewProjection);
        Collect(visible, camera, view, castersOnly: false, IsFrugal);

        // A camera that draws over another's picture and finds nothing in view has nothing to add to it, not even a
        // cleared depth buffer.
        if (visible.Count == 0 && camera.Clear == CameraClear.DepthOnly)
            return;
        TakeBackStateFromSkia();
        lighting.Gather(camera, view);
        var shadows = DrawShadows(camera, view);

        BeginViewport(camera, target);
        var pass = new Pass(camera, viewProjection, shadows);
        var binned = 0;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(visible))
        {
            DrawSurface(item, pass);
            binned += item.Mesh.IndexCount / 3;
            if (IsSoftware && binned >= TrianglesPerHandOver)
            {
                gl.Flush();
                binned = 0;
            }
        }
        visible.Clear();
        // The last part is drawn while the interface is laid out and recorded.
        if (IsSoftware)
            gl.Flush();
    }

    static void Collect(List<DrawItem> items, Camera camera, in Frustum view, bool castersOnly, bool isFrugal)
    {
        var eye = camera.Owner.Position;
        foreach (var renderer in Graphics.Renderers)
        {
            var material = renderer.SharedMaterial;
            var isOpaque = !renderer.IsSeeThrough;
            if (!Layers.Includes(camera.CullingMask, renderer.Owner.Layer) || renderer.Opacity <= 0)
                continue;
            if (castersOnly && !(renderer.CastsShadows && isOpaque))
                continue;
            var bounds = renderer.Bounds;
            if (!view.Touches(bounds) || renderer.MeshFor(camera) is not { IndexCount: > 0 } mesh)
                continue;

            // Near things first spares shading what they hide; transparent ones must go far to near.
            var distance = Vector3.DistanceSquared(eye, bounds.Center);
            if (isFrugal && !castersOnly && mesh.Skin is not null && PixelsTall(camera, bounds) < DistantPixels)
                mesh = MeshSimplifier.Clustered(mesh, DistantCell);
            items.Add(
                new(renderer, mesh, bounds, (QueueOf(renderer), renderer.SortingOrder, isOpaque ? distance : -distance))
            );
        }
        CollectionsMarshal.AsSpan(items).Sort();
    }

    /// <summary>A surface faded by its renderer goes with the transparent ones, over what stands behind it.</summary>
    static int QueueOf(Renderer renderer) =>
        renderer.Opacity < 1
            ? Math.Max(renderer.SharedMaterial.Queue, Halvenor.Engine.Shader.TransparentQueue)
            : renderer.SharedMaterial.Queue;

    /// <summary>How many rows of pixels a box spans in the middle of the view at its distance.</summary>
    static float PixelsTall(Camera camera, Bounds bounds)
    {
        var ahead = Vector3.Dot(bounds.Center - camera.Owner.Position, camera.Owner.Forward);
        return ahead <= 0
            ? float.PositiveInfinity
            : bounds.Size.Y * camera.PixelRect.Height / camera.ViewSizeAt(ahead).Y;
    }

    ShadowMap? DrawShadows(Camera camera, in Frustum view)
    {
        if (visible.Count == 0 || ShadowMapSize == 0 || lighting.ShadowCaster is not { } sun)
            return null;
        if (shadowMap?.Size != ShadowMapSize)
        {
            shadowMap?.DeleteNow();
            shadowMap = new(gl, ShadowMapSize);
        }

        shadowMap.Begin(sun, camera);
        Collect(casters, camera, Frustum.Of(shadowMap.ViewProjection), castersOnly: true, IsFrugal);
        DropCastersOutOfSight(view, sun.Owner.Forward);
        gl.Enable(GLEnum.PolygonOffsetFill);
        gl.PolygonOffset(2.5f, 4);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(casters))
        {
            Prepare(item, Features.DepthOnly, shadowMap.ViewProjection);
            Submit(
                IsFrugal && item.Mesh.Skin is not null ? MeshSimplifier.Clustered(item.Mesh, ShadowCell) : item.Mesh
            );
        }
        gl.Disable(GLEnum.PolygonOffsetFill);

        var anyCast = casters.Count > 0;
        casters.Clear();
        BindUnit(SurfaceProgram.ShadowUnit);
        gl.BindTexture(GLEnum.Texture2D, shadowMap.Texture);
        return anyCast ? shadowMap : null;
    }

    /// <summary>
    /// Leaves out the casters whose shadows cannot be seen. A shadow is seen only on something in view, so it falls
    /// no lower than the lowest of that, and the caster swept down the sunlight to there must touch the view.
    /// </summary>
    void DropCastersOutOfSight(in Frustum view, Vector3 sunlight)
    {
        if (sunlight.Y > -MinimumSunHeight)
            return;
        var lowest = float.MaxValue;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(visible))
            lowest = MathF.Min(lowest, item.Bounds.Min.Y);
        var kept = 0;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(casters))
        {
            var fall = sunlight * (MathF.Max(item.Bounds.Max.Y - lowest, 0) / -sunlight.Y);
            if (view.Touches(item.Bounds.Including(item.Bounds with { Center = item.Bounds.Center + fall })))
                casters[kept++] = item;
        }
        casters.RemoveRange(kept, casters.Count - kept);
    }

    void BeginViewport(Camera camera, Target target)
    {
        var (area, background) = (camera.PixelRect, camera.Background);
        target.Bind();
        gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        if (camera.Viewport != Rect.Unit)
            gl.Enable(GLEnum.ScissorTest);
        gl.ClearColor(
            background.R * background.A,
            background.G * background.A,
            background.B * background.A,
            background.A
        );
        var color = camera.Clear == CameraClear.Color ? ClearBufferMask.ColorBufferBit : 0;
        gl.Clear(ClearBufferMask.DepthBufferBit | color);
    }

    void TakeBackStateFromSkia()
    {
        gl.Disable(GLEnum.ScissorTest);
        gl.Disable(GLEnum.StencilTest);
        gl.Disable(GLEnum.Blend);
        gl.Enable(GLEnum.DepthTest);
        gl.Enable(GLEnum.Multisample);
        gl.DepthFunc(GLEnum.Lequal);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(GLEnum.FuncAdd);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        for (uint unit = 0; unit <= SurfaceProgram.ShadowUnit; unit++)
            gl.BindSampler(unit, 0);
    }

    readonly record struct Pass(Camera Camera, Matrix4x4 ViewProjection, ShadowMap? Shadows);

    readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, Bounds Bounds, (int, int, float) Order)
        : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other) => Order.CompareTo(other.Order);
    }
}

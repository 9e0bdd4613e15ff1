/*
 * Draws one item per DrawSurface call: it sets blending and depth, gathers the feature flags that
 * choose a shader program, then sends the material's values, textures and mesh to GL. Lit
 * materials pass through PrepareLit, which adds flags for shadows and lamps before calling
 * Prepare; unlit ones go to Prepare directly. Prepare makes the program current before any value
 * is set, so it has to come first. Programs are cached by their flags, and GPU copies by the mesh
 * or bitmap they came from.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Halvenor.Engine.Texture;

namespace Halvenor.Desktop;

// One draw: the shader that a material needs, and its values.
public sealed partial class GlRenderer
{
    // A fraction of the distance from the camera, so that an outline keeps its width on screen.
    const float OutlineWidth = 0.004f;

    readonly Dictionary<Features, SurfaceProgram> programs = [];
    /// <summary>
    /// Keys are held weakly, so this cache does not keep a mesh alive once the game drops it; the
    /// same goes for the bitmaps below.
    /// </summary>
    readonly ConditionalWeakTable<Mesh, GpuMesh> meshes = [];
    readonly ConditionalWeakTable<Bitmap, GpuTexture> textures = [];
    /// <summary>
    /// Scratch space shared by all skinned draws, three rows to a bone; the next call to BoneRows
    /// overwrites it.
    /// </summary>
    readonly Vector4[] boneRows = new Vector4[SkinnedMeshRenderer.MaxBones * 3];

    void DrawSurface(in DrawItem item, in Pass pass)
    {
        var material = item.Renderer.SharedMaterial;
        var opacity = item.Renderer.Opacity;
        // Fading needs blending, so an opaque shader at opacity 0.5 is drawn as Alpha, while one
        // that already blends keeps its own mode.
        var blend = opacity < 1 && material.Shader.Blend == Blend.Opaque ? Blend.Alpha : material.Shader.Blend;
        Switch(GLEnum.Blend, blend != Blend.Opaque);
        Switch(GLEnum.DepthTest, !material.IsAlwaysOnTop);
        // A solid surface faded still hides what is drawn after it from behind, so a faded piece shows its nearest face.
        gl.DepthMask(material.Shader.Blend == Blend.Opaque);

        var features = TextureFeatures(material);
        var lightmap = material.Shader.IsLit ? Lightmaps.At(item.Renderer.LightmapIndex) : null;
        if (lightmap is not null)
            features |= Features.LightMapped;
        var program = material.Shader.IsLit
            ? PrepareLit(item, features, pass)
            : Prepare(item, features, pass.ViewProjection);
        program.Set(Uniform.Color, opacity < 1 ? material.Color.WithAlpha(material.Color.A * opacity) : material.Color);
        program.Set(Uniform.Emission, material.Emission.WithAlpha(material.Saturation));
        // The first two numbers tell the blend modes apart: opaque gives (1, 1), alpha (0, 1) and
        // additive (0, 0).
        program.Set(Uniform.Alpha, new Vector4(blend == Blend.Opaque ? 1 : 0, blend == Blend.Additive ? 0 : 1, 0, 0));
        // Holds only the texture and lightmap flags, since those added in PrepareLit and Prepare
        // go to their own copies.
        if (features != Features.None)
            program.Set(Uniform.UvTransform, UvTransform(material));
        Bind(SurfaceProgram.TextureUnit, material.MainTexture);
        Bind(SurfaceProgram.EmissionUnit, material.EmissionMap);
        if (lightmap is not null)
        {
            program.Set(Uniform.LightmapTransform, LightmapTransform(item.Renderer.LightmapScaleOffset, lightmap));
            Bind(SurfaceProgram.LightmapUnit, lightmap);
        }
        Submit(item.Mesh);

        // Comes last because it switches to another program and culls the other faces; blending
        // and depth stay as set above.
        if (material.Shader.HasOutline)
            DrawOutline(item, pass);
    }

    SurfaceProgram PrepareLit(in DrawItem item, Features features, in Pass pass)
    {
        var layer = item.Renderer.Owner.Layer;
        var sun = lighting.SunFor(layer);
        // The shadow map belongs to one sun, so an item whose layer is lit by another goes without
        // shadows.
        var shadows = item.Renderer.ReceivesShadows && sun == lighting.ShadowCaster ? pass.Shadows : null;
        Span<Vector4> lamps = stackalloc Vector4[Fidelity.Lamps * Lighting.VectorsPerLamp];
        var lampCount = lighting.PackLamps(item.Bounds, layer, lamps);
        if (shadows is not null)
            features |= Fidelity.SoftShadows ? Features.SoftShadows : Features.Shadows;
        if (lampCount > 0)
            features |= Features.Lamps;

        // The flags must be complete by now, as they select the program; the values below need
        // that program in use.
        var program = Prepare(item, features | Features.Lit, pass.ViewProjection);
        var ambience = pass.Camera.Ambience ?? RenderSettings.Ambience;
        program.Set(Uniform.Eye, new Vector4(pass.Camera.Owner.Position, 1));
        program.Set(Uniform.Sky, Lighting.Linear(ambience.Sky));
        program.Set(Uniform.Ground, Lighting.Linear(ambience.Ground));
        program.Set(Uniform.Sheen, Lighting.Linear(ReflectionProbe.Sheen));
        program.Set(Uniform.Sun, Lighting.SunColor(sun));
        // Points towards the sun, against its forward direction, and falls back to straight up
        // when the layer has no sun.
        program.Set(Uniform.SunDirection, new Vector4(-sun?.Owner.Forward ?? Vector3.Up, 0));
        // The slots are gloss, outline width and a shadow distance of one and a half texels, which
        // is 0 without shadows. DrawOutline fills only the second.
        program.Set(Uniform.Surface, new Vector4(item.Renderer.SharedMaterial.Gloss, 0, shadows?.Texel * 1.5f ?? 0, 0));
        program.Set(Uniform.LampCount, lampCount);
        program.Set(Uniform.Lamps, lamps);
        if (shadows is not null)
            program.Set(Uniform.ToShadowMap, shadows.ViewProjection);
        return program;
    }

    // The mesh again, a little swollen and seen from inside, shows only round its own edge.
    void DrawOutline(in DrawItem item, in Pass pass)
    {
        var highlight = item.Renderer.SharedMaterial.GetColor(Material.HighlightColor);
        var program = Prepare(item, Features.Hull, pass.ViewProjection);
        program.Set(Uniform.Eye, new Vector4(pass.Camera.Owner.Position, 1));
        program.Set(Uniform.Surface, new Vector4(0, OutlineWidth, 0, 0));
        program.Set(Uniform.Color, Color.Lerp(highlight, Color.Hex(0x6FFFE6), 0.7f));
        gl.Enable(GLEnum.CullFace);
        // Overrides the back-face culling that Prepare has just set, so it must follow that call.
        gl.CullFace(GLEnum.Front);
        Submit(item.Mesh);
    }

    /// <summary>Picks the shader and gives it the geometry's own values, which every pass needs.</summary>
    SurfaceProgram Prepare(in DrawItem item, Features features, in Matrix4x4 viewProjection)
    {
        var material = item.Renderer.SharedMaterial;
        // A mesh with a skin is still drawn rigid if its renderer is not a SkinnedMeshRenderer.
        var skinned = item.Mesh.Skin is null ? null : item.Renderer as SkinnedMeshRenderer;
        var plane = material.Shader.IsSliced ? material.GetVector(Material.SlicePlane) : default;
        if (skinned is not null)
            features |= Features.Skinned;
        if (plane != default)
            features |= Features.Sliced;
        // A program is built the first time its combination of flags is drawn, and reused from
        // then on.
        if (!programs.TryGetValue(features, out var program))
            programs[features] = program = new(gl, features);

        var pose = item.Renderer.Pose;
        program.Use();
        program.Set(Uniform.ViewProjection, viewProjection);
        program.Set(Uniform.Plane, plane);
        program.Set(Uniform.Model, pose);
        // The transposed inverse keeps normals at right angles to a surface scaled unevenly:
        // stretching x by 2 multiplies a normal's x by 0.5.
        program.Set(Uniform.NormalModel, Matrix4x4.Transpose(pose.Inverse));
        if (skinned is not null)
            program.Set(Uniform.Bones, BoneRows(skinned));

        Switch(GLEnum.CullFace, !material.IsDoubleSided);
        gl.CullFace(GLEnum.Back);
        // A mirrored pose, such as a scale of (-1, 1, 1), has a negative determinant and reverses
        // the winding, so the front face is swapped to match.
        gl.FrontFace(pose.GetDeterminant() < 0 ? GLEnum.Ccw : GLEnum.CW);
        return program;
    }

    ReadOnlySpan<Vector4> BoneRows(SkinnedMeshRenderer renderer)
    {
        // Bones beyond MaxBones are left out, as the array has no room for them.
        var count = Math.Min(renderer.Bones.Length, SkinnedMeshRenderer.MaxBones);
        for (var bone = 0; bone < count; bone++)
        {
            // Transposing puts the translation in the last column, leaving a constant fourth row
            // that need not be sent. Bone 2 fills entries 6 to 8.
            var matrix = Matrix4x4.Transpose(renderer.SkinMatrix(bone));
            (boneRows[bone * 3], boneRows[bone * 3 + 1], boneRows[bone * 3 + 2]) = (matrix.X, matrix.Y, matrix.Z);
        }
        return boneRows.AsSpan(0, count * 3);
    }

    static Features TextureFeatures(Material material) =>
        (material.MainTexture is null ? 0 : Features.Textured)
        | (material.EmissionMap is null ? 0 : Features.EmissionMapped);

    // As for a material's texture, a bitmap is read from the top.
    static Vector4 LightmapTransform(Vector4 scaleOffset, Texture lightmap) =>
        lightmap is Bitmap ? new(scaleOffset.X, -scaleOffset.Y, scaleOffset.Z, 1 - scaleOffset.W) : scaleOffset;

    // A bitmap's rows are stored from the top, and GL reads from the bottom.
    static Vector4 UvTransform(Material material) =>
        (material.MainTexture ?? material.EmissionMap) is Bitmap
            ? new(material.Tiling.X, -material.Tiling.Y, material.Offset.X, 1 - material.Offset.Y)
            : new(material.Tiling, material.Offset.X, material.Offset.Y);

    /// <summary>
    /// A null texture leaves the unit as it was. Anything but a Bitmap must be a RenderTexture, or
    /// the cast throws; one with no entry in targets binds texture 0.
    /// </summary>
    void Bind(int unit, Texture? texture)
    {
        if (texture is null)
            return;
        // GL binds to the active unit, so the unit is chosen first.
        BindUnit(unit);
        if (texture is Bitmap bitmap)
            textures.GetOrAdd(bitmap, static (_, gl) => new(gl), gl).Bind(bitmap);
        else
            gl.BindTexture(
                GLEnum.Texture2D,
                targets.TryGetValue((RenderTexture)texture, out var drawn) ? drawn.Texture : 0
            );
    }

    void BindUnit(int unit) => gl.ActiveTexture(TextureUnit.Texture0 + unit);

    /// <summary>
    /// An outlined item passes through here twice, and so counts as two draw calls and double its
    /// triangles.
    /// </summary>
    void Submit(Mesh mesh)
    {
        meshes.GetOrAdd(mesh, static (_, gl) => new(gl), gl).Draw(mesh);
        DrawCalls++;
        Triangles += mesh.IndexCount / 3;
    }

    void Switch(GLEnum capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}

namespace Halvenor.Desktop;

// Readying a scene before it is seen: the first sight of a shader, a mesh or a texture costs far more than a frame.
public sealed partial class GlRenderer
{
    /// <summary>The surface shader's variants compiled so far.</summary>
    public int ShaderVariants => programs.Count;

    public void Warm()
    {
        _ = ScreenTarget;
        if (ShadowMapSize > 0 && shadowMap?.Size != ShadowMapSize)
        {
            shadowMap?.DeleteNow();
            shadowMap = new(gl, ShadowMapSize);
        }
        foreach (var renderer in Graphics.Renderers)
            if (renderer is MeshRenderer { Mesh: { IndexCount: > 0 } mesh })
                Warm(renderer, mesh);

        // What is in view is drawn once as well, even under a cover, which readies the interface and the driver's own
        // states.
        DrawFrame(drawsWorld: true);
    }

    void Warm(Renderer renderer, Mesh mesh)
    {
        meshes.GetOrAdd(mesh, static (_, gl) => new(gl), gl).Ready(mesh);
        var material = renderer.SharedMaterial;
        Bind(SurfaceProgram.TextureUnit, material.MainTexture);
        Bind(SurfaceProgram.EmissionUnit, material.EmissionMap);

        var shader = material.Shader;
        var geometry = mesh.Skin is not null && renderer is SkinnedMeshRenderer ? Features.Skinned : Features.None;
        foreach (var sliced in shader.IsSliced ? [Features.None, Features.Sliced] : (Features[])[Features.None])
        {
            var shape = geometry | sliced;
            var surface = TextureFeatures(material) | shape;
            if (!shader.IsLit)
                Compiled(surface);
            else
            {
                var shadowed = Fidelity.SoftShadows ? Features.SoftShadows : Features.Shadows;
                var lit = surface | Features.Lit;
                if (Lightmaps.At(renderer.LightmapIndex) is { } lightmap)
                {
                    Bind(SurfaceProgram.LightmapUnit, lightmap);
                    lit |= Features.LightMapped;
                }
                Compiled(lit);
                Compiled(lit | Features.Lamps);
                if (ShadowMapSize > 0 && renderer.ReceivesShadows)
                {
                    Compiled(lit | shadowed);
                    Compiled(lit | shadowed | Features.Lamps);
                }
            }
            if (ShadowMapSize > 0 && renderer.CastsShadows && shader.Blend == Blend.Opaque)
                Compiled(Features.DepthOnly | shape);
            if (shader.HasOutline)
                Compiled(Features.Hull | shape);
        }
    }

    SurfaceProgram Compiled(Features features)
    {
        if (!programs.TryGetValue(features, out var program))
            programs[features] = program = new(gl, features);
        return program;
    }
}

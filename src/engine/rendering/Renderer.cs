namespace Halvenor.Engine;

/// <summary>Draws one mesh with one material.</summary>
public abstract class Renderer(Material material) : Component
{
    Material current = material;
    bool ownsMaterial;

    /// <summary>The material as it is, which other renderers may be using too.</summary>
    public Material SharedMaterial
    {
        get => current;
        set => (current, ownsMaterial) = (value, false);
    }

    /// <summary>This renderer's own material, safe to change: a shared one is copied at the first read.</summary>
    public Material Material
    {
        get => ownsMaterial ? current : Material = current.Copy();
        set => (current, ownsMaterial) = (value, true);
    }

    /// <summary>Only opaque surfaces cast.</summary>
    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Which of the scene's baked light maps lights this, if any: an index into <see cref="Lightmaps"/>.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>Where on its light map this lies: the texture coordinates' scale (x, y) and offset (z, w).</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1, 1, 0, 0);

    /// <summary>
    /// How solid it is drawn, from not at all (0) to fully (1), whatever its material: an opaque surface drawn at less
    /// is blended over what stands behind it, after everything opaque, and casts no shadow.
    /// </summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Drawn blended over what is behind it, by its material or its <see cref="Opacity"/>.</summary>
    public bool IsSeeThrough => Opacity < 1 || current.Shader.Blend != Blend.Opaque;

    /// <summary>Among transparent surfaces of one queue, higher orders are drawn later whatever their distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>In the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>From the mesh's space to the world.</summary>
    public virtual Matrix4x4 Pose => Owner.LocalToWorld;

    /// <summary>What to draw for a camera; ribbons and billboards turn to face it here.</summary>
    public abstract Mesh? MeshFor(Camera camera);

    protected override void OnEnable() => Graphics.Renderers.Add(this);

    protected override void OnDisable() => Graphics.Renderers.Remove(this);
}

public class MeshRenderer(Mesh? mesh = null, Material? material = null) : Renderer(material ?? Material.Painted)
{
    public Mesh? Mesh { get; set; } = mesh;
    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.LocalToWorld);

    public override Mesh? MeshFor(Camera camera) => Mesh;
}

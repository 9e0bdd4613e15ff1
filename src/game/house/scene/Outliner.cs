/*
 * Swaps an outline shader onto the opaque, unsliced mesh materials beneath its owner, and puts the
 * remembered shaders back when the outline ends. Turning it on fills myShaders, which turning it
 * off reads, so an off call with nothing remembered does nothing.
 */
namespace Halvenor;

/// <summary>Draws a rim round whatever is selected.</summary>
public sealed class Outliner : Component
{
    public const string Exempt = "DontOutline";

    readonly Dictionary<Material, Shader> myShaders = [];

    public void ChangeShader(bool isOutlined)
    {
        if (!isOutlined)
        {
            Restore();
            return;
        }
        foreach (var renderer in Owner.GetAllInChildren<Renderer>().Where(IsOutlinable))
        {
            var material = renderer.Material;
            // TryAdd keeps the first shader seen for a material, so a repeated call can't record
            // the outline itself as the shader to restore.
            myShaders.TryAdd(material, material.Shader);
            material.Shader = Shader.Outlined;
            material.SetColor(Material.HighlightColor, Color.Blue);
        }
    }

    // A dissolve that has taken a material over meanwhile puts it back by itself.
    void Restore()
    {
        foreach (var (material, shader) in myShaders)
            if (material.Shader == Shader.Outlined)
                material.Shader = shader;
    }

    /// <summary>
    /// The tag must equal Exempt exactly, while the material's name may contain it in any case.
    /// </summary>
    static bool IsOutlinable(Renderer renderer) =>
        renderer is MeshRenderer { SharedMaterial: { Shader.Blend: Blend.Opaque, Shader.IsSliced: false } material }
        && renderer.Owner.Tag != Exempt
        && renderer.Owner.Layer != GameLayers.LitHair
        && !renderer.Owner.Name.StartsWith("eye", StringComparison.Ordinal)
        && !material.Name.Contains("memorywall")
        && !material.Name.Contains("bed_portrait")
        && !material.Name.Contains(Exempt, StringComparison.OrdinalIgnoreCase);
}

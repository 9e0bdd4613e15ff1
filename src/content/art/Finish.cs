namespace Halvenor.Content;

/// <summary>A repeating pattern for a floor or a wall, for meshes whose texture coordinates are in metres.</summary>
public sealed class Finish(string name, float repeatMetres, Func<Bitmap> paint, float gloss = 0)
{
    // Held weakly: the pattern is painted again for a house built after the last one that wore it has gone, so the
    // finishes of every theme don't stay in memory once the bundles' pictures of their houses are taken.
    readonly WeakReference<Material?> made = new(null);

    public string Name => name;

    /// <summary>Shared by everything that wears the finish at one time.</summary>
    public Material Material
    {
        get
        {
            if (made.TryGetTarget(out var material))
                return material;
            material = new(Shader.Lit)
            {
                Name = name,
                MainTexture = paint(),
                Tiling = new(1 / repeatMetres),
                Gloss = gloss,
            };
            made.SetTarget(material);
            return material;
        }
    }
}

namespace Halvenor.Content;

/// <summary>A repeating pattern for a floor or a wall, for meshes whose texture coordinates are in metres.</summary>
public sealed class Finish(string name, float repeatMetres, Func<Bitmap> paint, float gloss = 0)
{
    public string Name => name;

    public Material Material =>
        field ??= new(Shader.Lit)
        {
            Name = name,
            MainTexture = paint(),
            Tiling = new(1 / repeatMetres),
            Gloss = gloss,
        };
}

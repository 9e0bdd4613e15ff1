namespace Halvenor.Engine;

/// <summary>A shader and its values. The surface's colour is this colour times texture times vertex colour.</summary>
public sealed class Material(Shader shader)
{
    public const string MainColor = "_Color";
    public const string EmissionColor = "_EmissionColor";
    public const string HighlightColor = "_HighlightColor";
    public const string SlicePlane = "_Plane";
    public const string MainTex = "_MainTex";
    public const string EmissionTex = "_EmissionMap";

    Dictionary<string, Vector4> values = [];
    Dictionary<string, Texture?> textures = [];
    Dictionary<string, Matrix4x4> matrices = [];
    int? queue;

    /// <summary>Shows a mesh's own vertex colours under the lights. Shared: never change it.</summary>
    public static Material Painted { get; } = new(Shader.Lit) { Name = "Painted" };

    public string Name { get; set; } = "";
    public Shader Shader { get; set; } = shader;
    public Color Color { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }
    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>Light given off, multiplied by <see cref="EmissionMap"/> where there is one.</summary>
    public Color Emission { get; set; } = Color.Black;
    public Texture? EmissionMap { get; set; }

    /// <summary>From matt (0) to polished (1); added to the mesh's own gloss.</summary>
    public float Gloss { get; set; }
    public bool IsDoubleSided { get; set; }

    /// <summary>How much colour the texture keeps, from grey (0) to all (1).</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Drawn through whatever stands in front of it.</summary>
    public bool IsAlwaysOnTop { get; set; }

    /// <summary>Lower queues are drawn first. The shader's own, until set.</summary>
    public int Queue
    {
        get => queue ?? Shader.Queue;
        set => queue = value;
    }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        (copy.values, copy.textures, copy.matrices) = (new(values), new(textures), new(matrices));
        return copy;
    }

    public Vector4 GetVector(string property) =>
        property switch
        {
            MainColor => Color,
            EmissionColor => Emission,
            _ => values.GetValueOrDefault(property),
        };

    public void SetVector(string property, Vector4 value)
    {
        if (property == MainColor)
            Color = value;
        else if (property == EmissionColor)
            Emission = value;
        else
            values[property] = value;
    }

    public Color GetColor(string property) => GetVector(property);

    public void SetColor(string property, Color value) => SetVector(property, value);

    public float GetFloat(string property) => GetVector(property).X;

    public void SetFloat(string property, float value) => SetVector(property, new(value));

    public Matrix4x4 GetMatrix(string property) => matrices.GetValueOrDefault(property, Matrix4x4.Identity);

    public void SetMatrix(string property, Matrix4x4 value) => matrices[property] = value;

    public Texture? GetTexture(string property) =>
        property switch
        {
            MainTex => MainTexture,
            EmissionTex => EmissionMap,
            _ => textures.GetValueOrDefault(property),
        };

    public void SetTexture(string property, Texture? texture)
    {
        if (property == MainTex)
            MainTexture = texture;
        else if (property == EmissionTex)
            EmissionMap = texture;
        else
            textures[property] = texture;
    }
}

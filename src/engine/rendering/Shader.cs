namespace Halvenor.Engine;

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A way of drawing a surface. Materials swap shaders and keep their properties.</summary>
public sealed record Shader(string Name, bool IsLit, Blend Blend = Blend.Opaque)
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    public static readonly Shader Lit = new("Standard", IsLit: true);
    public static readonly Shader LitTransparent = new("Standard (Transparent)", IsLit: true, Blend.Alpha);
    public static readonly Shader Unlit = new("Unlit", IsLit: false);
    public static readonly Shader Transparent = new("Transparent", IsLit: false, Blend.Alpha);
    public static readonly Shader Additive = new("Additive", IsLit: false, Blend.Additive);

    /// <summary>Lit, with a rim in the material's "_HighlightColor".</summary>
    public static readonly Shader Outlined = new("Standard (Outlined)", IsLit: true) { HasOutline = true };

    /// <summary>Lit, and drawn only behind the material's "_Plane" (normal and distance, in the world).</summary>
    public static readonly Shader PlaneSlice = new("Custom/PlaneSlice", IsLit: true) { IsSliced = true };

    static readonly Shader[] All = [Lit, LitTransparent, Unlit, Transparent, Additive, Outlined, PlaneSlice];

    public bool HasOutline { get; init; }
    public bool IsSliced { get; init; }
    public int Queue => Blend == Blend.Opaque ? OpaqueQueue : TransparentQueue;

    /// <summary>Values that are the same for every material.</summary>
    public static Dictionary<string, Vector4> Globals { get; } = [];

    public static Shader? Find(string name) => Array.Find(All, shader => shader.Name == name);
}

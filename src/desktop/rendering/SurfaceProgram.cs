/*
 * Builds one variant of the surface shader for a set of Features and sets its uniforms. The
 * constructor compiles both stages, links them, looks up the uniform locations and gives each
 * sampler its texture unit; GlRenderer caches the result by feature set. Set writes to the program
 * in use, so Use must come first.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Halvenor.Desktop;

/// <summary>What a draw needs of the one surface shader. Each name is a macro in its source.</summary>
[Flags]
enum Features
{
    None = 0,
    Lit = 1 << 0,
    Textured = 1 << 1,
    EmissionMapped = 1 << 2,
    Skinned = 1 << 3,
    Sliced = 1 << 4,
    Shadows = 1 << 5,
    SoftShadows = 1 << 6,
    Lamps = 1 << 7,
    Hull = 1 << 8,
    DepthOnly = 1 << 9,
    LightMapped = 1 << 10,
}

/// <summary>The shader's uniforms, each named as in its source but for the leading 'u'.</summary>
enum Uniform
{
    /// <summary>
    /// These values index the locations array, so they must run from 0 without gaps.
    /// </summary>
    Model,
    NormalModel,
    ViewProjection,
    ToShadowMap,
    Bones,
    Eye,
    Color,
    UvTransform,
    Surface,
    Emission,
    Plane,
    Alpha,
    Sky,
    Ground,
    Sheen,
    Sun,
    SunDirection,
    Lamps,
    LampCount,
    Texture,
    EmissionMap,
    ShadowMap,
    Lightmap,
    LightmapTransform,
}

/// <summary>The surface shader, compiled for one set of features.</summary>
sealed unsafe class SurfaceProgram
{
    public const int TextureUnit = 0;
    public const int EmissionUnit = 1;
    public const int ShadowUnit = 2;
    public const int LightmapUnit = 3;

    readonly GL gl;
    readonly uint handle;
    readonly int[] locations;

    public SurfaceProgram(GL gl, Features features)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Compile(ShaderType.VertexShader, "surface.vert", features);
        Compile(ShaderType.FragmentShader, "surface.frag", features);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {features}: {gl.GetProgramInfoLog(handle)}");

        // GetNames goes in order of value, which matches the index Set uses. A uniform that this
        // variant leaves out gets -1, and GL ignores writes there, so callers need not check.
        locations = [.. Enum.GetNames<Uniform>().Select(name => gl.GetUniformLocation(handle, $"u{name}"))];
        Use();
        Set(Uniform.Texture, TextureUnit);
        Set(Uniform.EmissionMap, EmissionUnit);
        Set(Uniform.ShadowMap, ShadowUnit);
        Set(Uniform.Lightmap, LightmapUnit);
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(Uniform uniform, int value) => gl.Uniform1(locations[(int)uniform], value);

    public void Set(Uniform uniform, Vector4 value) =>
        gl.Uniform4(locations[(int)uniform], value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Sent untransposed: the matrix is stored by rows for row vectors and GL reads it by columns,
    /// so the shader multiplies with the matrix on the left.
    /// </summary>
    public void Set(Uniform uniform, Matrix4x4 value) =>
        gl.UniformMatrix4(locations[(int)uniform], 1, false, &value.M11);

    /// <summary>
    /// The count is in vectors, not floats: two lamps of three vectors each pass 6, with 24 floats
    /// behind them.
    /// </summary>
    public void Set(Uniform uniform, ReadOnlySpan<Vector4> values) =>
        gl.Uniform4(locations[(int)uniform], (uint)values.Length, MemoryMarshal.Cast<Vector4, float>(values));

    void Compile(ShaderType type, string file, Features features)
    {
        using var source = new StreamReader(typeof(SurfaceProgram).Assembly.GetManifestResourceStream(file)!);
        // HasFlag(None) holds for every set, so None is defined in each variant. Lit | Lamps, 1 +
        // 128 = 129, defines None, Lit and Lamps.
        var macros = Enum.GetValues<Features>().Where(feature => features.HasFlag(feature));
        var shader = gl.CreateShader(type);
        gl.ShaderSource(
            shader,
            $"""
            #version 330 core
            #define MAX_BONES {SkinnedMeshRenderer.MaxBones}
            #define MAX_LAMPS {Lighting.MaxLamps}
            {string.Concat(macros.Select(macro => $"#define {macro}\n"))}
            {source.ReadToEnd()}
            """
        );
        gl.CompileShader(shader);
        if (gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} ({features}): {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // While attached, the shader is only marked for deletion; GL frees it once the program
        // lets go of it.
        gl.DeleteShader(shader);
    }
}

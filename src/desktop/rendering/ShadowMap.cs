using Silk.NET.OpenGL;

namespace Halvenor.Desktop;

/// <summary>The depth of the world as the sun sees it.</summary>
sealed unsafe class ShadowMap : GpuResource
{
    // How far towards the sun, beyond the shadowed region, things still cast into it.
    const float Headroom = 30;

    readonly uint framebuffer;

    public ShadowMap(GL gl, int size)
        : base(gl)
    {
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, Texture);
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            InternalFormat.DepthComponent16,
            (uint)size,
            (uint)size,
            0,
            GLEnum.DepthComponent,
            GLEnum.UnsignedShort,
            null
        );
        GpuTexture.SetSampling(gl, GLEnum.Linear, GLEnum.ClampToBorder);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureBorderColor, [1f, 1f, 1f, 1f]);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);

        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, Texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    public int Size { get; }
    public uint Texture { get; }
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The width of one texel, in metres.</summary>
    public float Texel { get; private set; }

    /// <summary>Aims at what the camera sees, and clears the map for drawing.</summary>
    public void Begin(Light sun, Camera camera)
    {
        var radius = camera.ShadowDistance * 0.6f;
        Texel = 2 * radius / Size;
        var toSunSpace = Quaternion.Conjugate(sun.Owner.Rotation);
        var center = toSunSpace * (camera.Owner.Position + camera.Owner.Forward * (camera.ShadowDistance / 2));
        // Moving by whole texels keeps shadow edges from crawling as the camera pans.
        center = Vector3.Round(center / Texel) * Texel;
        ViewProjection =
            Matrix4x4.CreateFromQuaternion(toSunSpace)
            * Matrix4x4.CreateTranslation(-center)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, 1 / (radius + Headroom));

        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)Size, (uint)Size);
        Gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    protected override void Delete()
    {
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteTexture(Texture);
    }
}

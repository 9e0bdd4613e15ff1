/*
 * Keeps a colour texture that OpenGL and Skia can both draw into, and that can then be used as an
 * image, copied to the window or read back as a bitmap. With samples above zero, drawing goes to a
 * multisampled framebuffer and Resolve blits it into the texture; at zero, both framebuffer fields
 * hold one id and Resolve does nothing. What is drawn on the samples therefore has to be resolved
 * before Image, CopyToWindow or Read can show it. The Skia wrappers are made on first use and kept
 * until Delete.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Halvenor.Desktop;

/// <summary>Somewhere to draw: a texture, with a multisampled buffer in front of it when edges are smoothed.</summary>
sealed unsafe class Target : GpuResource
{
    /// <summary>
    /// Has to agree with the stencil part of the Depth24Stencil8 buffer that the constructor
    /// attaches, since Skia is told this number and cannot check it against the texture.
    /// </summary>
    const int StencilBits = 8;

    readonly GRContext skia;
    /// <summary>
    /// The framebuffer whose colour is the texture. It equals drawn when there is no multisampling,
    /// and comparing the two is how the class tells the cases apart.
    /// </summary>
    readonly uint resolved;
    readonly uint drawn;
    readonly List<uint> renderbuffers = [];
    SKSurface? surface;
    SKSurface? resolvedSurface;
    SKImage? image;

    public Target(GL gl, GRContext skia, int width, int height, int samples)
        : base(gl)
    {
        (this.skia, Width, Height, Samples) = (skia, width, height, samples);
        Texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, Texture);
        GpuTexture.Store(gl, width, height, null);
        GpuTexture.SetSampling(gl, GLEnum.Linear, GLEnum.ClampToEdge);

        // NewFramebuffer leaves its framebuffer bound, and the attaching calls act on whichever is
        // bound, so the order here decides what belongs to which.
        drawn = resolved = NewFramebuffer();
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture, 0);
        if (samples > 0)
        {
            drawn = NewFramebuffer();
            Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8);
        }
        // Goes to drawn in both cases, as that was bound last. With zero samples the same storage
        // call makes an ordinary single-sample buffer.
        Attach(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8);
        // New storage holds undefined pixels, so the samples are cleared and then resolved to make
        // the texture transparent too.
        Clear();
        Resolve();
        // The calls above changed bindings behind Skia's back, so it must drop the GL state it has
        // cached.
        skia.ResetContext();
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public uint Texture { get; }

    /// <summary>Draws on the samples, before <see cref="Resolve"/>.</summary>
    public SKCanvas Canvas => (surface ??= WrapFramebuffer(drawn, Samples)).Canvas;

    /// <summary>Draws on the texture itself, after <see cref="Resolve"/>, one sample a pixel.</summary>
    public SKCanvas ResolvedCanvas =>
        drawn == resolved ? Canvas : (resolvedSurface ??= WrapFramebuffer(resolved, samples: 0)).Canvas;
    /// <summary>
    /// Wraps the texture without copying it, so one image serves for the target's whole life.
    /// </summary>
    public SKImage Image => image ??= WrapTexture();

    public void Bind() => Gl.BindFramebuffer(GLEnum.Framebuffer, drawn);

    public void Clear() => Clear(drawn);

    /// <summary>Clears the texture alone, for what is painted straight on it.</summary>
    public void ClearResolved() => Clear(resolved);

    void Clear(uint framebuffer)
    {
        // The framebuffer stays bound afterwards. Scissor and colour mask both limit a clear, so
        // they are reset first or parts of the old picture would survive. Depth and stencil are
        // left as they were.
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.Disable(GLEnum.ScissorTest);
        Gl.ColorMask(true, true, true, true);
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Brings the texture up to date with what was drawn.</summary>
    public void Resolve()
    {
        if (drawn != resolved)
            Copy(drawn, resolved);
    }

    /// <summary>
    /// Framebuffer 0 is the window's own. Nothing is scaled, so the picture lands pixel for pixel
    /// from the bottom left corner.
    /// </summary>
    public void CopyToWindow() => Copy(resolved, 0);

    public Bitmap Read()
    {
        var upsideDown = new Bitmap(Width, Height);
        Gl.BindFramebuffer(GLEnum.Framebuffer, resolved);
        // Zero means that rows are packed at the width being read, whatever row length was set
        // before.
        Gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        Gl.ReadPixels(
            0,
            0,
            (uint)Width,
            (uint)Height,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            (void*)upsideDown.Pixels.GetPixels()
        );

        var rows = new Span<byte>((void*)upsideDown.Pixels.GetPixels(), upsideDown.Pixels.ByteCount);
        var stride = upsideDown.Pixels.RowBytes;
        Span<byte> spare = new byte[stride];
        // OpenGL returns the bottom row first, so rows are swapped from the outside in. With a
        // height of 5, rows 0 and 4 swap, then 1 and 3, and row 2 stays.
        for (var y = 0; y < Height / 2; y++)
        {
            var top = rows.Slice(y * stride, stride);
            var bottom = rows.Slice((Height - 1 - y) * stride, stride);
            top.CopyTo(spare);
            bottom.CopyTo(top);
            spare.CopyTo(bottom);
        }
        return upsideDown;
    }

    protected override void Delete()
    {
        // The Skia wrappers refer to the GL objects below, so they go first.
        image?.Dispose();
        surface?.Dispose();
        resolvedSurface?.Dispose();
        // Both ids may be the same; OpenGL ignores a name that is already deleted.
        Gl.DeleteFramebuffers([resolved, drawn]);
        Gl.DeleteRenderbuffers([.. renderbuffers]);
        Gl.DeleteTexture(Texture);
    }

    uint NewFramebuffer()
    {
        var framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        return framebuffer;
    }

    void Attach(GLEnum attachment, GLEnum format)
    {
        renderbuffers.Add(Gl.GenRenderbuffer());
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, renderbuffers[^1]);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, renderbuffers[^1]);
    }

    void Copy(uint from, uint to)
    {
        // A blit obeys the scissor of the framebuffer it writes to. Source and destination
        // rectangles are equal, as resolving multisampled pixels requires.
        Gl.Disable(GLEnum.ScissorTest);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    SKSurface WrapFramebuffer(uint framebuffer, int samples)
    {
        // Stencil bits are declared for drawn alone, because the texture's separate framebuffer
        // has no stencil buffer. The origin is bottom left to match OpenGL's row order.
        using var target = new GRBackendRenderTarget(
            Width,
            Height,
            samples,
            framebuffer == drawn ? StencilBits : 0,
            new GRGlFramebufferInfo(framebuffer, (uint)GLEnum.Rgba8)
        );
        return SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    SKImage WrapTexture()
    {
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, Texture, (uint)GLEnum.Rgba8);
        using var texture = new GRBackendTexture(Width, Height, mipmapped: false, info);
        return SKImage.FromTexture(skia, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }
}

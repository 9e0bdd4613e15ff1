/*
 * Keeps a bitmap's pixels in a GL texture with mipmaps. Bind always binds it, but uploads only
 * when the bitmap's version, wrapping or mip level differs from what was last stored. Store and
 * SetSampling act on whichever texture is bound; ShadowMap uses SetSampling too.
 */
using Silk.NET.OpenGL;

namespace Halvenor.Desktop;

sealed unsafe class GpuTexture(GL gl) : GpuResource(gl)
{
    readonly uint handle = gl.GenTexture();
    (int Version, bool Repeats, int MipLevel)? uploaded;

    public void Bind(Bitmap bitmap)
    {
        Gl.BindTexture(TextureTarget.Texture2D, handle);
        if (uploaded == (bitmap.Version, bitmap.Repeats, bitmap.MipLevel))
            return;
        uploaded = (bitmap.Version, bitmap.Repeats, bitmap.MipLevel);
        Store(Gl, bitmap.Width, bitmap.Height, (void*)bitmap.Pixels.GetPixels());
        Gl.GenerateMipmap(TextureTarget.Texture2D);
        // Sampling reads this level or smaller ones: at 2, a bitmap 256 pixels wide is read at 64
        // or fewer. Otherwise -1000, GL's default, sets no limit.
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinLod, bitmap.MipLevel > 0 ? bitmap.MipLevel : -1000f);
        SetSampling(Gl, GLEnum.LinearMipmapNearest, bitmap.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    /// <summary>Gives the bound texture its size, and its pixels if there are any.</summary>
    public static void Store(GL gl, int width, int height, void* pixels)
    {
        // Skia shares this context and may leave a row length set; zero means rows are as long as
        // the given width.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            pixels
        );
    }

    public static void SetSampling(GL gl, GLEnum shrinking, GLEnum wrap)
    {
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)shrinking);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
    }

    protected override void Delete() => Gl.DeleteTexture(handle);
}

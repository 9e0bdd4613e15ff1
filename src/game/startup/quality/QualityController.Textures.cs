/*
 * Keeps one render texture per target, so that a camera drawing into a target and a raw image
 * showing it meet on the same object. GetRenderTexture creates or replaces an entry,
 * GetRenderTextureIfExists only looks, and DestroyRenderTexture forgets it. The size depends on
 * the target and, for some, on the quality level. Textures prepared in a scene enter through
 * HandPreparedTexturesTo when a controller is created.
 */
namespace Halvenor;

public sealed partial class QualityController
{
    // csharpier-ignore
    public enum RenderTextureTarget
    {
        FullScreenPortrait, FullScreenLandscape, CharacterPreview, CharacterThumb, FullBody,
        OtherHouse0, OtherHouse1, OtherHouse2, OtherHouse3, OtherHouse4, OtherHouse5, OtherHouse6, OtherHouse7,
        OtherHouse8, OtherHouse9, OtherHouse10, OtherHouse11, OtherHouse12, OtherHouse13, OtherHouse14, OtherHouse15,
        OtherHouse16, OtherHouse17, OtherHouse18, OtherHouse19, OtherHouse20, OtherHouse21, OtherHouse22, OtherHouse23,
        OtherHouse24, OtherHouse25, OtherHouse26, OtherHouse27, OtherHouse28, OtherHouse29, OtherHouse30,
        OtherHouseBig, hostRenderTexture,
    }

    public RenderTexture? CharacterThumbRenderTexture;
    public RenderTexture? FullBodyRenderTexture;
    public RenderTexture? HouseThumbRenderTexture;

    readonly Dictionary<RenderTextureTarget, RenderTexture> renderTextures = [];

    /// <summary>The target's texture, made anew if its size no longer suits the level.</summary>
    public RenderTexture GetRenderTexture(RenderTextureTarget target)
    {
        var (width, height) = SizeOf(target);
        // After a change from level 1 to 2, a CharacterPreview of 1024 by 1024 no longer matches
        // 2048 by 2048 and is replaced. The old texture isn't released here; that is left to
        // whoever draws into it.
        if (GetRenderTextureIfExists(target) is { } texture && texture.Size == new Vector2(width, height))
            return texture;
        return renderTextures[target] = new(width, height);
    }

    public RenderTexture? GetRenderTextureIfExists(RenderTextureTarget target) =>
        renderTextures.GetValueOrDefault(target);

    public void DestroyRenderTexture(RenderTextureTarget target)
    {
        // The exceptions are the targets that prepared textures can fill; their entries stay, so
        // the same object is handed out again. For others only the entry goes, and the caller
        // releases the texture.
        if (
            target
            is not (
                RenderTextureTarget.CharacterThumb
                or RenderTextureTarget.FullBody
                or RenderTextureTarget.OtherHouseBig
            )
        )
            renderTextures.Remove(target);
    }

    /// <summary>
    /// The first matching arm wins, so the general ones must stay last. OtherHouse5 reaches them
    /// and gets 128 by 64 at level 0, and 256 by 128 at level 3.
    /// </summary>
    static (int Width, int Height) SizeOf(RenderTextureTarget target) =>
        (target, Level) switch
        {
            (RenderTextureTarget.FullScreenPortrait, _) => (512, 1024),
            (RenderTextureTarget.FullScreenLandscape, _) => (1024, 512),
            (RenderTextureTarget.CharacterPreview, 0) => (512, 512),
            (RenderTextureTarget.CharacterPreview, 1) => (1024, 1024),
            (RenderTextureTarget.CharacterPreview, _) => (2048, 2048),
            (RenderTextureTarget.CharacterThumb, _) => (256, 256),
            (RenderTextureTarget.OtherHouseBig, _) => (512, 256),
            (RenderTextureTarget.hostRenderTexture, _) => (820, 512),
            (_, 0) => (128, 64),
            _ => (256, 128),
        };

    /// <summary>
    /// The owner may be this same controller or an earlier one that survives it. A null field
    /// leaves the owner's entry as it was.
    /// </summary>
    void HandPreparedTexturesTo(QualityController owner)
    {
        if (CharacterThumbRenderTexture is { } thumb)
            owner.renderTextures[RenderTextureTarget.CharacterThumb] = thumb;
        if (FullBodyRenderTexture is { } fullBody)
            owner.renderTextures[RenderTextureTarget.FullBody] = fullBody;
        if (HouseThumbRenderTexture is { } house)
            owner.renderTextures[RenderTextureTarget.OtherHouseBig] = house;
    }
}

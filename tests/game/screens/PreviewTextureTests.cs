/*
 * Checks who holds a preview texture as cameras and pictures come and go, each tied to a slot of
 * the quality controller. Drawing spawns a camera that takes its slot's texture as soon as it is
 * added. Picture spawns an image that looks its slot up as frames run, so the tests run frames
 * before reading it.
 */
using static Halvenor.QualityController;

namespace Halvenor.Tests;

/// <summary>The cameras that draw previews into the quality controller's textures, and the pictures that show them.</summary>
public class PreviewTextureTests : EngineTest
{
    static RenderTextureCameraTarget Drawing(RenderTextureTarget target) =>
        SceneObject
            .Spawn("Lens")
            .With(new Camera { Enabled = false })
            .Add(new RenderTextureCameraTarget { renderTextureTarget = target });

    static RawImage Picture(RenderTextureTarget target)
    {
        var picture = SceneObject.Spawn("Picture").With(new RawImage(), out RawImage image);
        picture.Add(new RenderTextureRawImageTarget { renderTextureTarget = target });
        return image;
    }

    /// <summary>
    /// The camera loses its texture in both cases; only the slot differs, with CharacterThumb
    /// keeping its texture for later use.
    /// </summary>
    [Theory]
    [InlineData(RenderTextureTarget.OtherHouse3, false)]
    [InlineData(RenderTextureTarget.CharacterThumb, true)]
    public void ACameraSwitchedOffLetsGoOfItsTextureWhoseSlotIsFreedUnlessItIsKept(
        RenderTextureTarget target,
        bool kept
    )
    {
        var drawing = Drawing(target);
        var texture = drawing.Require<Camera>().Target;
        Assert.NotNull(texture);
        Assert.Same(texture, instance.GetRenderTextureIfExists(target));

        // Switching off takes effect at once, with no frame run in between.
        drawing.Enabled = false;

        Assert.Null(drawing.Require<Camera>().Target);
        Assert.Equal(kept, instance.GetRenderTextureIfExists(target) is not null);
    }

    [Fact]
    public void CamerasThatSwapPlacesNeverShareATextureAndEachPictureFollowsItsPlace()
    {
        var (first, second) = (Drawing(RenderTextureTarget.OtherHouse0), Drawing(RenderTextureTarget.OtherHouse1));
        var picture = Picture(RenderTextureTarget.OtherHouse0);
        RunFrames();
        Assert.Same(first.Require<Camera>().Target, picture.Texture);

        // Both cameras give up their slots before either takes a new one. Otherwise the first
        // would move to OtherHouse1 while the second was still drawing there.
        foreach (var drawing in new[] { first, second })
            drawing.GiveUp();
        first.Retarget(RenderTextureTarget.OtherHouse1);
        second.Retarget(RenderTextureTarget.OtherHouse0);
        RunFrames();

        var (firstTexture, secondTexture) = (first.Require<Camera>().Target, second.Require<Camera>().Target);
        Assert.NotNull(firstTexture);
        Assert.NotSame(firstTexture, secondTexture);
        // The picture was never retargeted: it stays with OtherHouse0, which the second camera now
        // fills.
        Assert.Same(secondTexture, picture.Texture);
        Assert.True(picture.Enabled);

        // The second camera holds the picture's slot, so switching it off leaves the picture with
        // nothing to show, and it hides itself.
        second.Enabled = false;
        RunFrames();
        Assert.Null(picture.Texture);
        Assert.False(picture.Enabled);
    }
}

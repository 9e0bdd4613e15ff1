/*
 * Each update picks a texture by elapsed time and hands it to Show, which a subclass implements to
 * put it on its own target.
 */
namespace Halvenor;

/// <summary>Flips through pictures of light on rippling water.</summary>
public abstract class Caustics : Component
{
    public float FramesPerSecond = 30;
    public Texture[] causticsTextures = [];

    public void DoSortFrames()
    {
        Array.Sort(causticsTextures, (a, b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
        HVLogger.Debug(Owner.Name + ".frames have been sorted alphabetically.");
    }

    protected abstract void Show(Texture frame);

    protected override void OnUpdate()
    {
        // At 30 frames a second, 2.5 seconds gives 75, which with 32 textures wraps to index 11;
        // an empty array shows nothing.
        if (causticsTextures.Length > 0)
            Show(causticsTextures[(int)(Time.Elapsed * FramesPerSecond) % causticsTextures.Length]);
    }
}

/// <summary>Ripples on the raw image of this object.</summary>
public sealed class CausticsUI : Caustics
{
    RawImage rawImage => field ??= Require<RawImage>();

    protected override void Show(Texture frame) => rawImage.Texture = frame;
}

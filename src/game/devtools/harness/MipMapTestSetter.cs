namespace Halvenor;

/// <summary>Shows textures at each of their levels of detail in turn.</summary>
public sealed class MipMapTestSetter : DebugPanel
{
    public required List<Bitmap> textures;

    int mipmaplevel;

    protected override void OnFirstFrame() => Request(8);

    protected override void OnGui(Gui gui)
    {
        if (gui.Button(new(16, 16, 240, 40), "MipMapDesired : " + mipmaplevel))
            Request((mipmaplevel + 1) % 10);
    }

    void Request(int level)
    {
        mipmaplevel = level;
        textures.ForEach(texture => texture.MipLevel = level);
    }
}

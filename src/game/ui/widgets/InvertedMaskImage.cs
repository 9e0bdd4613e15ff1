namespace Halvenor;

/// <summary>An image that shows only outside the mask above it, such as a shade with a hole cut in it.</summary>
public sealed class InvertedMaskImage : Image
{
    const float RebuildSeconds = 0.1f;

    float timer = RebuildSeconds;

    protected override void OnCreate() => DrawOutsideMask();

    protected override void OnFirstFrame() => DrawOutsideMask();

    // A material given to it since, such as a greyed look, is drawn outside the mask too from the next rebuild.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Material?.GetFloat(MaskTest) != OutsideMask)
            DrawOutsideMask();
    }

    // The mask may have moved under it, so it is built afresh every tenth of a second.
    protected override void OnUpdate()
    {
        if ((timer -= Time.Delta) >= 0)
            return;
        timer = RebuildSeconds;
        Enabled = false;
        Enabled = true;
    }

    void DrawOutsideMask()
    {
        Material = (Material ?? Material.Painted).Copy();
        Material.SetFloat(MaskTest, OutsideMask);
    }
}

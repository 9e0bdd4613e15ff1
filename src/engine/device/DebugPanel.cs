namespace Halvenor.Engine;

/// <summary>A developer tool that describes its controls afresh every frame, above everything else.</summary>
public abstract class DebugPanel : Component
{
    public Gui Gui { get; } = new();

    protected abstract void OnGui(Gui gui);

    protected override void OnEnable() => Graphics.Overlays.Add(Gui);

    protected override void OnDisable()
    {
        Graphics.Overlays.Remove(Gui);
        Gui.BeginPass();
    }

    protected sealed override void OnBeforeDraw()
    {
        Gui.BeginPass();
        OnGui(Gui);
    }
}

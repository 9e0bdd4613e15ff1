namespace Halvenor;

/// <summary>A button that runs several circuits one at a time. Those that are left run out of lines by themselves.</summary>
public sealed class DynamicCircuitToggle : DebugPanel
{
    public required DynamicCircuit[] displays;

    int[] numLines = [];
    int currentIndex = -1;

    protected override void OnFirstFrame() => numLines = Array.ConvertAll(displays, circuit => circuit.numberOfLines);

    protected override void OnGui(Gui gui)
    {
        if (!gui.Button(new(10, 10, 140, 50), "Switch Displays") || displays.Length == 0)
            return;
        currentIndex = (currentIndex + 1) % displays.Length;
        for (var i = 0; i < displays.Length; i++)
            displays[i].numberOfLines = i == currentIndex ? numLines[i] : 0;
        displays[currentIndex].Enabled = true;
    }
}

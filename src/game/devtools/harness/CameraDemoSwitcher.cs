namespace Halvenor;

/// <summary>Shows one camera system at a time. The first looks in from above, so the roof comes off for it.</summary>
public sealed class CameraDemoSwitcher : Component
{
    public required SceneObject roof;
    public required SceneObject[] cameraSystems;

    public void CameraChange(int id)
    {
        foreach (var (index, system) in cameraSystems.Index())
            system.SetActive(index == id);
        if (id <= 3)
            roof.SetActive(id != 0);
    }

    protected override void OnFirstFrame() => roof.SetActive(true);
}

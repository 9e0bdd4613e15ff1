namespace Halvenor;

/// <summary>A panel that appears at any press, and hides again when the player leaves things alone.</summary>
public sealed class VisibleOnInteraction : UIItem
{
    public float visibleTime = 5;

    float monitor;

    public override Routine? Show()
    {
        monitor = 0;
        return group.Alpha < 1 ? base.Show() : null;
    }

    protected override void OnUpdate()
    {
        foreach (var input in Input.Events)
            if (input.Kind is InputKind.KeyDown or InputKind.PointerDown)
                Show();
        if (visibleTime > monitor)
            monitor += Time.Delta;
        else if (group.Alpha == 1)
            Hide(disableOnHide: false);
    }
}

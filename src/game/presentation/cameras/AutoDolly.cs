namespace Halvenor;

/// <summary>Runs the virtual camera on this object along its whole path in a second, each time this is enabled.</summary>
public sealed class AutoDolly : Component
{
    public required CameraBrain brain;

    Routine? run;

    Dolly cam => Require<VirtualCamera>().Dolly ?? throw new InvalidOperationException($"{this} has no dolly.");

    /// <summary>Goes back to the start of the path and disables this, even while its object is inactive.</summary>
    public void _Reset() => HouseManager.instance.StartRoutine(Rewind());

    protected override void OnEnable()
    {
        run?.Stop();
        run = StartRoutine(Run());
    }

    IEnumerator<Wait> Run()
    {
        for (var along = 0f; along < 1; )
        {
            along = MathF.Min(along + Time.Delta, 1);
            cam.PathPosition = along * cam.Path.MaxPosition;
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> Rewind()
    {
        run?.Stop();
        cam.PathPosition = 0;
        brain.Owner.Position = Owner.Position = cam.Path.PositionAt(0);
        yield return Wait.Frame;
        Enabled = false;
    }
}

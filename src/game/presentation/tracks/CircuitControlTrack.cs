namespace Halvenor;

/// <summary>Runs a pulse along an image's circuit pattern, round and round.</summary>
public sealed class CircuitControlTrack(Image? image = null) : TimelineTrack(image)
{
    /// <summary>The float of the image's material that says how far the pulse has come, from 0 to 1.</summary>
    public const string Progress = "_TargetValueMax";

    /// <param name="rate">Rounds a second; a negative rate runs backwards.</param>
    public CircuitControlTrack Pulse(float start, float duration, float rate) =>
        (CircuitControlTrack)At(start, duration, new CircuitShaderControlAsset { rate = rate });
}

public sealed class CircuitShaderControlAsset : ClipAsset
{
    public float rate = 1;

    public override ClipBehaviour CreateBehaviour() => new TimelineCircuitShaderControl { rate = rate };
}

public sealed class TimelineCircuitShaderControl : ClipBehaviour
{
    public float rate = 1;

    float timeTracker;

    public override void ProcessFrame(object? binding, ClipFrame frame)
    {
        if (binding is not Image image)
            return;
        timeTracker = Maths.Repeat(timeTracker + frame.Delta * rate, 1);
        image.Material?.SetFloat(CircuitControlTrack.Progress, timeTracker);
    }
}

/// <summary>Shows how far the pulse of a <see cref="CircuitControlTrack"/> has come, by filling its image that far.</summary>
public sealed class CircuitAnimator : Component
{
    public required Image renderer;
    public bool reverse;

    protected override void OnLateUpdate()
    {
        var progress = renderer.Material?.GetFloat(CircuitControlTrack.Progress) ?? 0;
        renderer.FillAmount = reverse ? 1 - progress : progress;
    }
}

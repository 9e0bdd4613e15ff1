namespace Halvenor;

/// <summary>A hand of a clock that keeps the server's time. The hour hand goes round once a day.</summary>
public sealed class RotatorAutomaticTruetime : Component
{
    public required RotationType type;

    /// <summary>Turns to a full round of the hand.</summary>
    public required Vector3 rotationDir;

    public enum RotationType
    {
        Hour,
        Minute,
        Seconds,
    }

    protected override void OnUpdate()
    {
        var now = TrueTime.Instance.ServerUtcNow;
        var round = type switch
        {
            RotationType.Hour => now.Hour / 24f,
            RotationType.Minute => now.Minute / 60f,
            _ => now.Second / 60f,
        };
        Owner.LocalEulerAngles = rotationDir * 360 * round;
    }
}

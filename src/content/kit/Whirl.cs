namespace Halvenor.Content;

/// <summary>Turns a widget clockwise, even while the game is stopped.</summary>
sealed class Whirl(float degreesPerSecond) : Component
{
    protected override void OnUpdate() => Owner.Turned(roll: -Time.RealElapsed * degreesPerSecond % 360);
}

/*
 * Fades a material's emission back and forth between two colours, every two seconds.
 */
namespace Halvenor;

public sealed class JukeBoxAnimator : Component
{
    public required Material materialToAnimate;
    public Color StartColor;
    public Color EndColor;

    /// <summary>
    /// Elapsed 0 gives 1, EndColor; 1 gives 0, StartColor; 1.5 gives halfway.
    /// </summary>
    protected override void OnUpdate() =>
        materialToAnimate.Emission = Color.Lerp(StartColor, EndColor, MathF.Abs(Time.Elapsed % 2 - 1));
}

/*
 * Swings the image's alpha between 0.66 and about 0.99 on a sine.
 */
namespace Halvenor;

/// <summary>Makes its image pulse.</summary>
public sealed class UIItemHighlighter : Component
{
    protected override void OnUpdate() =>
        Require<Image>().Color = Color.White.WithAlpha((MathF.Sin(Time.Elapsed) + 1) / 6 + 0.66f);
}

namespace Halvenor.Engine;

/// <summary>While enabled, glossy surfaces take a sheen in the average colour of a picture of their surroundings.</summary>
public sealed class ReflectionProbe : Component
{
    Color average;

    public static Color Sheen { get; private set; }

    public Bitmap? BakedTexture
    {
        get;
        set
        {
            average = (field = value)?.Resized(1, 1).GetPixel(0, 0) ?? default;
            if (IsActiveAndEnabled)
                Sheen = average;
        }
    }

    protected override void OnEnable() => Sheen = average;

    protected override void OnDisable() => Sheen = default;
}

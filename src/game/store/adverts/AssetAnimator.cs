namespace Halvenor;

/// <summary>Flies currency icons from where a reward was earned to the counter that it goes to.</summary>
public sealed class AssetAnimator : Component
{
    public enum Asset
    {
        coin,
        ticket,
        vibes,
    }

    const float IconSize = 60;
    const float Hop = 60;

    static AssetAnimator? s_instance;

    /// <summary>By <see cref="Asset"/>.</summary>
    public required Sprite[] assetIcons;

    /// <summary>By <see cref="Asset"/>: where each flies to, from the top middle of the canvas.</summary>
    public required Rectangle[] assetTargets;
    public required Rectangle parentCanvas;

    public static AssetAnimator? Instance => s_instance;

    /// <summary>One icon, from a point on the screen in pixels, y up.</summary>
    public void SpawnAsset(float x, float y, Asset kind)
    {
        var icon = new SceneObject("Asset Icon").With(
            // An icon on its way to the counter passes over the house, and is no panel to keep taps off it.
            new Image
            {
                Sprite = assetIcons[(int)kind],
                PreserveAspect = true,
                BlocksPointer = false,
            },
            out var image
        );
        icon.Place(Owner);
        var rect = image.Rectangle;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (
            Vector2.Zero,
            Vector2.Zero,
            new(0.5f),
            new(IconSize)
        );
        var canvas = parentCanvas.Size;
        var start = new Vector2(x / Screen.Width * canvas.X, y / Screen.Height * canvas.Y);
        var end = new Vector2(canvas.X * 0.5f, canvas.Y) + assetTargets[(int)kind].AnchoredPosition;
        start += new Vector2(Rng.Range(-40, 40), Rng.Range(-60, 60));
        end += new Vector2(Rng.Range(-40, 40), 0);
        StartRoutine(Fly(rect, start, start + new Vector2(0, Hop), end));
    }

    protected override void OnCreate() => s_instance = this;

    static IEnumerator<Wait> Fly(Rectangle icon, Vector2 start, Vector2 middle, Vector2 end)
    {
        var owner = icon.Owner;
        icon.AnchoredPosition = start;
        foreach (var t in Phase(3))
        {
            owner.LocalScale = new(Ease.InExpo.At(t));
            yield return Wait.Frame;
        }
        foreach (var t in Phase(1 / 1.5f))
        {
            var a = 2 * Ease.InQuad.At(t);
            owner.LocalRotation = Quaternion.Euler(0, 2 * a * 360, 0);
            icon.AnchoredPosition = Vector2.Lerp(start, middle, Maths.Clamp01(a));
            yield return Wait.Frame;
        }
        foreach (var t in Phase(1.5f))
        {
            icon.AnchoredPosition = Vector2.Lerp(middle, end, Ease.InQuad.At(t));
            yield return Wait.Frame;
        }
        foreach (var t in Phase(2))
        {
            owner.LocalScale = new(1 - Ease.InExpo.At(t));
            yield return Wait.Frame;
        }
        owner.Destroy();
    }

    /// <summary>The time of a phase from 0 to 1, advanced by each frame at a rate per second.</summary>
    static IEnumerable<float> Phase(float rate)
    {
        for (var t = 0f; ; )
        {
            t = MathF.Min(t + Time.Delta * rate, 1);
            yield return t;
            if (t >= 1)
                yield break;
        }
    }
}

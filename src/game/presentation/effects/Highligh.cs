namespace Halvenor;

/// <summary>An image that marks the chosen one of several widgets.</summary>
public sealed class Highligh : Component
{
    public bool immediate;

    /// <summary>Becomes the chosen widget's backdrop, instead of moving to its place.</summary>
    public bool parent;
    public bool pulsate;

    Routine? movingRoutine;

    public void MoveTo(SceneObject target)
    {
        movingRoutine?.Stop();
        if (!Owner.IsActive || !target.HasRect)
            return;
        if (parent)
        {
            Owner.SetParent(target, keepWorldPose: false);
            Owner.Rect.SpreadAnchor();
            Owner.SetAsFirstSibling();
        }
        else if (immediate)
            Owner.Rect.AnchoredPosition = target.Rect.AnchoredPosition;
        else
            movingRoutine = StartRoutine(Follow(target));
    }

    protected override void OnFirstFrame() => StartRoutine(Pulse(Require<Image>()));

    IEnumerator<Wait> Pulse(Image image)
    {
        for (var color = image.Color; pulsate; )
        {
            image.Color = color.WithAlpha(color.A * (0.5f + 0.5f * MathF.Sin(Time.RealElapsed)));
            yield return Wait.Frame;
        }
    }

    /// <summary>Gathers speed to arrive within a few frames, and then stays with the target.</summary>
    IEnumerator<Wait> Follow(SceneObject target)
    {
        var start = Owner.Rect.AnchoredPosition;
        for (var t = 0f; target.Exists(); )
        {
            t = 2 * MathF.Min(t + Time.Delta, 1);
            Owner.Rect.AnchoredPosition = Maths.Lerp(start, target.Rect.AnchoredPosition, t);
            yield return Wait.Frame;
        }
    }
}

namespace Halvenor.Content;

/// <summary>Springs a widget up to its full size whenever it appears.</summary>
public sealed class PopIn : Component
{
    const float Seconds = 0.16f;
    const float StartScale = 0.92f;

    protected override void OnEnable() => StartRoutine(Grow());

    IEnumerator<Wait> Grow()
    {
        for (var left = 1f; left > 0; left -= Time.RealDelta / Seconds)
        {
            Owner.Scaled(float.Lerp(1, StartScale, left * left * left));
            yield return Wait.Frame;
        }
        Owner.Scaled(1);
    }
}

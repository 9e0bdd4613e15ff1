namespace Halvenor;

static class Ramp
{
    /// <summary>Hands over a value that climbs to exactly 1, once a frame, by a rate for each second.</summary>
    public static IEnumerator<Wait> Up(float rate, Action<float> apply)
    {
        for (var t = 0f; t < 1; )
        {
            apply(t = Maths.Clamp01(t + rate * Time.Delta));
            yield return Wait.Frame;
        }
    }
}

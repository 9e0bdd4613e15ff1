/*
 * The timer climbs to timeCap and falls to 0 by turns, and each end starts a brightness tween and
 * reverses it.
 */
namespace Halvenor;

/// <summary>Lets the flare on this object swell and die away, at an uneven pace.</summary>
public sealed class HaloLight : Component
{
    const float LitBrightness = 0.2f;

    public float timer = 3;
    public float timeCap = 3;
    public float brightness = LitBrightness;
    public float fadeTime = 2;

    int direction = 1;

    static float AWhile => Rng.Range(2f, 3f);

    LensFlare flare => field ??= Require<LensFlare>();

    public void UpdateBrightness(float value) => flare.Brightness = value;

    protected override void OnUpdate()
    {
        // The clamp lands the timer exactly on 0 or timeCap, which the equality tests below rely
        // on.
        timer = Maths.Clamp(timer + Time.Delta * direction, 0, timeCap);
        if (direction > 0 && timer == timeCap)
            Fade(brightness, 0, fadeTime);
        else if (direction < 0 && timer == 0)
            Fade(0, LitBrightness, AWhile);
    }

    /// <summary>
    /// A swell of 2.5 seconds plus a wait of 2.5 caps the next climb at 5, so it ends before fading
    /// starts.
    /// </summary>
    void Fade(float from, float to, float seconds)
    {
        Tween.Value(Owner, from, to, seconds, UpdateBrightness);
        (direction, timeCap) = (-direction, seconds + AWhile);
    }
}

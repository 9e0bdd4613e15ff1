namespace Halvenor;

/// <summary>The power cut. Its animation calls back to play the bang and to start the lights' recovery.</summary>
public sealed class PowerOutageAnimationAndAudio : Component
{
    const float RecoverySeconds = 5;

    public AudioClip? powerClip;

    Ambience? originalAmbientColor;

    public void StartPowerOutageEvent() => Require<Animator>().Enabled = true;

    public void StopPowerOutageEvent() => Require<Animator>().Enabled = false;

    public void PlayPowerClip() => Get<AudioSource>()?.PlayOneShot(powerClip);

    public void StartBlackOutAmbientLightAnimation()
    {
        Tween.Stop(Owner);
        originalAmbientColor ??= RenderSettings.Ambience;
        Tween.Value(Owner, 0, 1, RecoverySeconds, Dim, Ease.Spring).Then(RestoreLight);
    }

    public static void UpdateAmbientLight(Ambience light) => RenderSettings.Ambience = light;

    // A cut that ends early must not leave the house dark.
    protected override void OnDisable()
    {
        Tween.Stop(Owner);
        RestoreLight();
    }

    void Dim(float level)
    {
        if (originalAmbientColor is var (sky, ground))
            UpdateAmbientLight(new((sky * level).WithAlpha(1), (ground * level).WithAlpha(1)));
    }

    void RestoreLight()
    {
        Dim(1);
        originalAmbientColor = null;
    }
}

/// <summary>Swells and shrinks, at a new pace each time.</summary>
public sealed class LightFlasherAutomatic : Component
{
    public Vector3 maxScale = Vector3.One;
    public Vector3 minScale;
    public float maxDelay = 1;
    public float minDelay = 0.2f;

    bool increasing;
    float delay;

    protected override void OnFirstFrame() => Turn(grow: Rng.Value < 0.5f);

    protected override void OnUpdate()
    {
        if (increasing ? Owner.LocalScale.X >= maxScale.X : Owner.LocalScale.X <= minScale.X)
            Turn(!increasing);
        else
            Owner.LocalScale += (maxScale - minScale) * (increasing ? 1 : -1) * Time.Delta / delay;
    }

    void Turn(bool grow) => (increasing, delay) = (grow, Rng.Range(minDelay, maxDelay));
}

/// <summary>A point that roams about its place, for a light to follow.</summary>
public sealed class LightTarget : Component
{
    public float length = 1;

    /// <summary>In metres a frame.</summary>
    public float speed = 1;

    /// <summary>Changes of direction a second.</summary>
    public float freq = 4;

    Vector3 direction;
    Vector3 startPos;

    protected override void OnFirstFrame()
    {
        startPos = Owner.LocalPosition;
        Every(0, 1 / freq, Veer);
    }

    protected override void OnUpdate() => Owner.LocalPosition += direction.Normalized * speed;

    void Veer() =>
        direction =
            startPos + new Vector3(Rng.Range(-length, length), 0, Rng.Range(-length, length)) - Owner.LocalPosition;
}

/// <summary>Picks a light rig's next pattern and pace.</summary>
public sealed class LightSequence : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        animator.SetInteger("Sequence", Rng.Range(0, 4));
        animator.Speed = Rng.Range(1, 4);
    }
}

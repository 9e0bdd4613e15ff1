namespace Halvenor;

/// <summary>What the clips of a model can ask for: hiding and fading its parts, sounds, and particles at its bones.</summary>
public sealed class AnimationHelper : Component
{
    const float QuietSeconds = 10;
    const float ParticleGraceSeconds = 0.1f;

    public ParticleEmitter? _liveParticle;

    readonly Dictionary<string, float> timesLastPlayed = [];

    Animator? _animator => field ??= Owner.GetInParents<Animator>();
    AudioController? _audiocontroller =>
        field ??= Owner.GetInParents<PlayerController>()?.Owner.GetInChildren<AudioController>();

    /// <summary>Fades a part out over what is left of the clip.</summary>
    public void FadeObjectToEnd(string part)
    {
        if (
            Owner.DepthFirst(part)?.Get<Renderer>() is not { } renderer
            || _animator?.GetCurrentState() is not { } state
        )
            return;
        var seconds = state.Length * (1 - state.NormalizedTime % 1);
        Tween.Value(renderer.Owner, 1, 0, seconds, alpha => renderer.Material.Color = Color.White.WithAlpha(alpha));
    }

    public void HideObjectNOW(string part) => Owner.DepthFirst(part)?.SetActive(false);

    public void ShowObjectNOW(string part) => Owner.DepthFirst(part)?.SetActive(true);

    public void PlayAudio(object? sound) =>
        _audiocontroller?.PlaySFX(
            sound as AudioClip,
            Owner.Position,
            randomPitch: true,
            basePitch: 1,
            rollOffEnabled: true
        );

    /// <summary>Plays a sound at most once in ten seconds.</summary>
    public void PlayAudioLimited1in10(object? sound)
    {
        if (sound is not AudioClip clip || Time.Elapsed - timesLastPlayed.GetValueOrDefault(clip.Name) <= QuietSeconds)
            return;
        timesLastPlayed[clip.Name] = Time.Elapsed;
        PlayAudio(clip);
    }

    /// <summary>The event's subject is a template and its text a bone. With an integer of 0, the effect rides on the bone.</summary>
    public void PlayParticle(AnimationEvent cue)
    {
        if (cue.Subject is not Template template || Owner.DepthFirst(cue.Text) is not { } bone)
            return;
        var effect = template.Build().At(bone.Position).Place();
        if (cue.Integer == 0)
            effect.SetParent(bone);
        _liveParticle = effect.Get<ParticleEmitter>();
        effect.Destroy((_liveParticle?.Duration + _liveParticle?.Lifetime.Max ?? 0) + ParticleGraceSeconds);
    }
}

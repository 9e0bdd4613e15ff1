namespace Halvenor;

/// <summary>What the eye animation's events call.</summary>
public sealed class LoadingEyeAnimator : Component
{
    public required AudioSource audioSource;

    public void ShowSmiley() => LoadingScreenOpaque.instance.ShowSmiley();

    public void EndLoadingScreen() => LoadingScreenOpaque.instance.DoHide(hideImmediate: true);

    public void PlayAudio(AudioClip clip) => audioSource.PlayOneShot(clip);
}

/// <summary>Lets the loading screen's animation events play sound effects.</summary>
public sealed class LoadingAnimatorHelper : Component
{
    public required AudioController menuAudioController;

    public void PlayClip(AudioClip clip) => menuAudioController.PlaySFX(clip, false, 1, false);
}

/// <summary>The running dots after a loading text.</summary>
public sealed class LoadingTextAnimator : Component
{
    public required Label text;

    float timer = 1;
    int count = 1;

    protected override void OnUpdate()
    {
        if ((timer -= Time.RealDelta) >= 0)
            return;
        (timer, count) = (1, (count + 1) % 3);
        text.Text = text.Text.Replace(".", "") + new string('.', count + 1);
    }
}

/*
 * Plays a controller's effects from a pool of reusable sources, each under a generated key.
 * PlaySFX and PlayLoopingSource both ask FreeSourceKey for a source, and differ when none is free:
 * the first gives up, the second takes one over. The static WildCardSFX methods go around the
 * pool, with either one shared source or an object that is destroyed after the clip. They all
 * check AreEffectsOn before starting a sound, and that check doesn't stop one that is already
 * playing.
 */
namespace Halvenor;

public sealed partial class AudioController
{
    const float EffectRange = 17.5f;

    static AudioSource? s_wildCardAudiosource;

    /// <summary>The most effects that sound at once.</summary>
    public int loopingSFXLimit = 5;

    readonly OrderedDictionary<string, AudioSource> sourcePool = [];

    /// <summary>
    /// Compared with false rather than true, so effects count as on when there is no settings
    /// manager: null != false holds.
    /// </summary>
    static bool AreEffectsOn => SettingsManager.instance.OrNull()?.GetSFXOn() != false;

    /// <summary>Plays at the listener, on a source that everyone shares.</summary>
    public static void WildCardSFX(AudioClip audioClip, bool randomPitch)
    {
        if (!AreEffectsOn)
            return;
        // The static field can outlive the object it points to, so the source is checked on each
        // call and spawned again if it has gone.
        if (!s_wildCardAudiosource.Exists())
            s_wildCardAudiosource = SceneObject
                .Spawn("WildCardAudio", Scenes.Find("AudioListener"))
                .Add(new AudioSource { SpatialBlend = 1 });
        s_wildCardAudiosource.Pitch = Wobble(randomPitch, 0.1f);
        s_wildCardAudiosource.PlayOneShot(audioClip);
    }

    public static void WildCardSFX(AudioClip audioClip, float pitch) =>
        PlayAndVanish(audioClip, new AudioSource { Pitch = pitch }, Vector3.Zero);

    public static void WildCardSFX(AudioClip audioClip, Vector3 position, bool randomPitch) =>
        PlayAndVanish(audioClip, new AudioSource { Pitch = Wobble(randomPitch, 0.05f), SpatialBlend = 1 }, position);

    public void PlaySFX(AudioClip? clip, bool randomPitch = false, float basePitch = 1, bool rollOffEnabled = false) =>
        PlaySFX(clip, Owner.Position, randomPitch, basePitch, rollOffEnabled);

    /// <summary>The effect is dropped when the pool is full and all of it is playing.</summary>
    public void PlaySFX(
        AudioClip? clip,
        Vector3 position,
        bool randomPitch = false,
        float basePitch = 1,
        bool rollOffEnabled = false
    )
    {
        // FreeSourceKey comes last because it may add a source to the pool, which a call that
        // plays nothing shouldn't do.
        if (clip is null || !AreEffectsOn || FreeSourceKey() is not { } key)
            return;
        var source = sourcePool[key];
        (source.Owner.Position, source.Pitch) = (position, PitchOf(randomPitch, basePitch));
        Play(source, clip, loop: false, rollOffEnabled);
    }

    /// <summary>
    /// Gives the key to stop the loop by, which is empty while effects are off. When the pool is busy, the loop takes
    /// over from the sound that is nearest its end.
    /// </summary>
    public string PlayLoopingSource(AudioClip? clip, bool rollOffEnabled = false)
    {
        if (clip is null || !AreEffectsOn)
            return "";
        // Progress is measured as a share of the clip, not in seconds: 4 seconds into a 5-second
        // clip (0.8) is taken before 6 seconds into a 10-second one (0.6). A source with no clip
        // gives null, which ranks below any number.
        var key = FreeSourceKey() ?? sourcePool.MaxBy(entry => entry.Value.PlayPosition / entry.Value.Clip?.Length).Key;
        Play(sourcePool[key], clip, loop: true, rollOffEnabled);
        return key;
    }

    public void StopSingleSFX(string? id) => sourcePool.GetValueOrDefault(id ?? "")?.Stop();

    public void StopAllSFX()
    {
        foreach (var source in sourcePool.Values)
            source.Stop();
    }

    public AudioSource GenerateNewSfxSource(AudioClip? clip, bool randomPitch, float basePitch, bool rollOffEnabled)
    {
        var source = new AudioSource(clip, sfxMixer) { Pitch = PitchOf(randomPitch, basePitch) };
        new SceneObject(Owner.Name + " Audio controller Source")
            .With(source)
            .With(
                new AudioRollOff2D
                {
                    source = source,
                    maxDistance = EffectRange,
                    Enabled = rollOffEnabled,
                }
            )
            .Place(Owner);
        return source;
    }

    /// <summary>
    /// Add throws on a key that is already there, so each source gets a fresh Guid.
    /// </summary>
    public void PlaceSourceInPool(AudioSource src) => sourcePool.Add(Guid.NewGuid().ToString(), src);

    static float Wobble(bool isRandom, float by) => isRandom ? Rng.Range(1 - by, 1 + by) : 1;

    /// <summary>
    /// With a base of 1.5, a random pitch falls between 1.5 × 0.8 = 1.2 and 1.5 × 1.2 = 1.8.
    /// </summary>
    static float PitchOf(bool randomPitch, float basePitch) => basePitch * Wobble(randomPitch, 0.2f);

    static void Play(AudioSource source, AudioClip clip, bool loop, bool rollOffEnabled)
    {
        (source.Clip, source.Loops) = (clip, loop);
        // Pooled sources are reused, so the roll-off is set for each sound; otherwise the last
        // sound's setting would carry over. A source that has no roll-off is passed over.
        source.Get<AudioRollOff2D>()?.Enabled = rollOffEnabled;
        source.Play();
    }

    static void PlayAndVanish(AudioClip clip, AudioSource source, Vector3 position)
    {
        if (!AreEffectsOn)
            return;
        new SceneObject(clip.Name).With(source).At(position).Place().Destroy(clip.Length);
        source.PlayOneShot(clip);
    }

    /// <summary>The pool grows to its limit before any source is used twice.</summary>
    string? FreeSourceKey()
    {
        if (sourcePool.Count < loopingSFXLimit)
        {
            PlaceSourceInPool(GenerateNewSfxSource(null, randomPitch: false, basePitch: 1, rollOffEnabled: false));
            // The dictionary keeps the order of insertion, so the source just added is the last
            // entry.
            return sourcePool.GetAt(sourcePool.Count - 1).Key;
        }
        foreach (var (key, source) in sourcePool)
            if (!source.IsPlaying)
                return key;
        return null;
    }
}

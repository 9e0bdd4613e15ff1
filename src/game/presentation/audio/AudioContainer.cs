/*
 * Keeps one source per sound name in a list, and a separate source for music. Adding a sound finds
 * or spawns the source of that name and starts it through Play, which resuming uses too.
 * TurnOffAudio notes where each listed source stood and at what time, and ResumeAudio uses both to
 * move each sound on by the time that has passed. The music source isn't in the list, so neither
 * of those two touches it.
 */
namespace Halvenor;

/// <summary>A room's sounds, which can be switched off together and taken up again as if they had played on.</summary>
public sealed class AudioContainer(string name)
{
    const float LingerSeconds = 0.5f;
    const float AudibleMetres = 10;

    public readonly string containerName = name;

    /// <summary>Each is named after its clip, or after the id that it was placed under.</summary>
    public readonly List<AudioSource> sources = [];
    public AudioSource containerMusic = NewSource(name + " Container Music");

    /// <summary>
    /// Positions in seconds by the name of the source's object, written by TurnOffAudio and used up
    /// by ResumeAudio.
    /// </summary>
    readonly Dictionary<string, float> timeStamps = [];
    DateTime stopTime;

    public void AddAudio2D(AudioClip clip, AudioMixerGroup? mixerGroup, float startTime, bool looped) =>
        Play(SourceNamed(clip.Name), clip, mixerGroup, startTime, looped);

    public void AddAudio3D(
        AudioClip clip,
        AudioMixerGroup? mixerGroup,
        Vector3 position,
        float startTime,
        bool looped,
        string id
    )
    {
        var source = SourceNamed(id);
        source.Owner.Position = position;
        (source.SpatialBlend, source.RollOff) = (1, AudioRollOff.Linear);
        (source.MinDistance, source.MaxDistance) = (1, AudibleMetres);
        Play(source, clip, mixerGroup, startTime, looped);
    }

    public void StopAudio(string id)
    {
        if (Find(id) is not { } source)
            return;
        // Off the list at once, so a new sound with this id gets a source of its own while the old
        // object waits out its timer.
        sources.Remove(source);
        source.Owner.Add(new BasicTimeLimitedComponent()).FireOnTime(LingerSeconds);
    }

    public void PlayMusic(AudioClip clip, AudioMixerGroup? mixerGroup, float startTime, bool looped, float volume)
    {
        if (!containerMusic.Exists())
            containerMusic = NewSource(mixerGroup?.Name + " Room Music");
        containerMusic.Volume = volume;
        Play(containerMusic, clip, mixerGroup, startTime, looped);
    }

    public void TurnOffAudio()
    {
        foreach (var source in sources)
        {
            timeStamps[source.Owner.Name] = source.PlayPosition;
            source.Stop();
        }
        stopTime = TrueTime.Instance.ServerUtcNow;
    }

    public void ResumeAudio()
    {
        var elapsed = (float)(TrueTime.Instance.ServerUtcNow - stopTime).TotalSeconds;
        // Walks a copy, since sounds that have run out are removed from the list inside the loop.
        foreach (var source in sources.ToArray())
        {
            // A source without a stamp, such as one first added after the switch-off, is left as
            // it is.
            if (source.Clip is not { } clip || !timeStamps.Remove(source.Owner.Name, out var stoppedAt))
                continue;
            // Take a 10-second clip stopped at 8 and resumed 5 seconds later, which makes 13. A
            // loop takes up at 13 % 10 = 3, while a sound played once is over, so its source is
            // dropped and its object destroyed.
            if (source.Loops || stoppedAt + elapsed <= clip.Length)
                Play(source, clip, source.Output, (stoppedAt + elapsed) % clip.Length, source.Loops);
            else
            {
                sources.Remove(source);
                source.Owner.Destroy();
            }
        }
    }

    internal static void Play(AudioSource source, AudioClip clip, AudioMixerGroup? group, float startTime, bool looped)
    {
        source.Stop();
        (source.Output, source.Clip, source.Loops, source.PlayPosition) = (group, clip, looped, startTime);
        source.Play();
    }

    static AudioSource NewSource(string objectName) => SceneObject.Spawn(objectName).Add(new AudioSource());

    AudioSource? Find(string id) => sources.Find(source => source.Exists() && source.Owner.Name == id);

    AudioSource SourceNamed(string id)
    {
        if (Find(id) is { } source)
            return source;
        sources.Add(NewSource(id));
        return sources[^1];
    }
}

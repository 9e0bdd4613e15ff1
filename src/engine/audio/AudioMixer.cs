namespace Halvenor.Engine;

/// <summary>
/// A tree of volume controls, moved between named snapshots. One mixer may feed a group of another; each keeps its
/// own snapshot, so a change in one never undoes the other's.
/// </summary>
public sealed class AudioMixer
{
    readonly List<AudioMixerGroup> groups = [];
    readonly List<AudioMixerSnapshot> snapshots = [];
    double transitionStart;
    float transitionSeconds;

    public AudioMixer(string name, AudioMixerGroup? output = null)
    {
        (Name, Output) = (name, output);
        groups.Add(new(this, "Master", null));
    }

    public string Name { get; }
    public AudioMixerGroup? Output { get; }
    public AudioMixerGroup Master => groups[0];
    public IReadOnlyList<AudioMixerGroup> Groups => groups;
    public IReadOnlyList<AudioMixerSnapshot> Snapshots => snapshots;

    /// <summary>The snapshot last asked for; at the start, the first one made.</summary>
    public AudioMixerSnapshot? Current { get; private set; }

    internal float Progress =>
        transitionSeconds > 0
            ? Maths.Clamp01((float)(Time.PreciseRealElapsed - transitionStart) / transitionSeconds)
            : 1;

    /// <summary>Adds a group under another, or under the master.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        groups.Add(new(this, name, parent ?? Master));
        return groups[^1];
    }

    /// <summary>Volumes run from 0 to 1, and a group that isn't listed is at 1.</summary>
    public AudioMixerSnapshot AddSnapshot(
        string name,
        params IEnumerable<(AudioMixerGroup Group, float Volume)> volumes
    )
    {
        snapshots.Add(new(this, name, volumes.ToDictionary()));
        Current ??= snapshots[^1];
        return snapshots[^1];
    }

    /// <summary>The groups whose paths, such as "Master/Music", contain a text; in the order they were added.</summary>
    public List<AudioMixerGroup> FindMatchingGroups(string path) => groups.FindAll(group => group.Path.Contains(path));

    public AudioMixerSnapshot? FindSnapshot(string name) => snapshots.Find(snapshot => snapshot.Name == name);

    internal void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        foreach (var group in groups)
            group.StartVolume = group.Volume;
        (Current, transitionStart, transitionSeconds) = (snapshot, Time.PreciseRealElapsed, seconds);
    }
}

public sealed class AudioMixerGroup
{
    readonly AudioMixerGroup? parent;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent) =>
        (Mixer, Name, this.parent) = (mixer, name, parent);

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    /// <summary>This group's own level just now.</summary>
    public float Volume => float.Lerp(StartVolume, Mixer.Current?.VolumeOf(this) ?? 1, Mixer.Progress);

    /// <summary>Its level after every group that it feeds.</summary>
    public float Gain => Volume * ((parent ?? Mixer.Output)?.Gain ?? 1);

    internal float StartVolume { get; set; }
}

public sealed class AudioMixerSnapshot
{
    readonly Dictionary<AudioMixerGroup, float> volumes;

    internal AudioMixerSnapshot(AudioMixer mixer, string name, Dictionary<AudioMixerGroup, float> volumes) =>
        (Mixer, Name, this.volumes) = (mixer, name, volumes);

    public AudioMixer Mixer { get; }
    public string Name { get; }

    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    internal float VolumeOf(AudioMixerGroup group) => volumes.GetValueOrDefault(group, 1);
}

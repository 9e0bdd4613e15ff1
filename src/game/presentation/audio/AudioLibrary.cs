namespace Halvenor;

/// <summary>Sounds found by name, some of which take a while to arrive.</summary>
public interface ISoundShelf
{
    /// <summary>The clip, or none while it is still on its way or when there is no such sound.</summary>
    AudioClip? GetClipByName(string name);

    /// <summary>Whether a clip asked for is still on its way.</summary>
    bool IsLoading(string name);
}

/// <summary>Finds a sound by name: among those that came with the scene, or else in a bundle of its own.</summary>
public sealed class AudioLibrary : Component, ISoundShelf
{
    const string BundlePrefix = "ondemandaudio_";

    public static AudioLibrary instance = null!;

    public AudioClip[] audioClips = [];

    readonly List<AudioClip> loadedClips = [];
    readonly Dictionary<string, AssetBundleLoadAssetOperationFull> clipsLoadingAlready = [];

    public static string BundleFor(string clipName) => BundlePrefix + clipName.ToLowerInvariant();

    /// <summary>
    /// A clip answers to any name that begins with its own. One that has to be downloaded is none at first: ask again
    /// for as long as it <see cref="IsLoading"/>.
    /// </summary>
    public AudioClip? GetClipByName(string name)
    {
        foreach (var clip in loadedClips)
            if (name.StartsWith(clip.Name, StringComparison.Ordinal))
                return clip;

        if (clipsLoadingAlready.TryGetValue(name, out var load))
            return load.IsDone() ? Collect(name, load) : null;

        // Names arrive in house events and end up in a download's path, so only listed ones are accepted.
        if (AssetBundleManager.AssetBundleIndexObject?.GetIndexItem(BundleFor(name)) is not null)
            clipsLoadingAlready[name] = AssetBundleManager.LoadAssetAsync(BundleFor(name), name, typeof(AudioClip), 1);
        return null;
    }

    /// <summary>False once a load has failed, and for a name that no bundle has.</summary>
    public bool IsLoading(string name) => clipsLoadingAlready.ContainsKey(name);

    protected override void OnCreate()
    {
        instance = this;
        loadedClips.AddRange(audioClips);
    }

    AudioClip? Collect(string name, AssetBundleLoadAssetOperationFull load)
    {
        clipsLoadingAlready.Remove(name);
        var clip = load.GetAsset<AudioClip>();
        if (clip is not null)
            loadedClips.Add(clip);
        return clip;
    }
}

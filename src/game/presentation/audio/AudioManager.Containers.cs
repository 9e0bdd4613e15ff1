/*
 * Sends sounds and music to containers by name, each made on first use by ContainerNamed and kept
 * in AudioContainers. The mixer group is looked up by the container's own name, except for 3D
 * sounds, which go through the House group whichever container holds them.
 */
namespace Halvenor;

public sealed partial class AudioManager
{
    const string HouseChannel = "House";
    const float RevertedVolume = 0.25f;

    public readonly Dictionary<string, AudioContainer> AudioContainers = [];

    public void PlayAudioInContainer(string container, AudioClip clip, bool looped, float startTime) =>
        ContainerNamed(container).AddAudio2D(clip, GetRoomMixer(container), startTime, looped);

    public void Play3DAudioInContainer(
        string container,
        AudioClip clip,
        Vector3 location,
        bool looped,
        float startTime,
        string id
    ) => ContainerNamed(container).AddAudio3D(clip, GetRoomMixer(HouseChannel), location, startTime, looped, id);

    /// <summary>
    /// Looks the container up without making one, so an unknown container or id does nothing.
    /// </summary>
    public void StopAudioInContainer(string container, string id) =>
        AudioContainers.GetValueOrDefault(container)?.StopAudio(id);

    public void PlayMusicInContainer(string channel, AudioClip clip, bool looped, float startTime, float volume) =>
        ContainerNamed(channel).PlayMusic(clip, GetRoomMixer(channel), startTime, looped, volume);

    /// <summary>After a wait, plays a room's music once from a position.</summary>
    public IEnumerator<Wait> RevertAfterClip(string room, AudioClip? clip, float time, float wait)
    {
        // With no clip the routine ends at once, without the wait.
        if (clip is null)
            yield break;
        yield return Wait.Seconds(wait);
        PlayMusicInContainer(room, clip, looped: false, time, RevertedVolume);
    }

    AudioContainer ContainerNamed(string name) =>
        AudioContainers.GetValueOrDefault(name) ?? (AudioContainers[name] = new(name));
}

/*
 * Fetches pictures and sounds over HTTP, decodes them and keeps the results in dictionaries keyed
 * by full address. A request looks in its cache and on a miss waits for Download, which joins a
 * running fetch of that address or starts Load on the client. The callback then gets whatever the
 * cache holds, so a failed fetch arrives as null. Uploading goes the other way: the house is asked
 * for a form, whose arrival starts the upload and then the announcement.
 */
namespace API;

/// <summary>
/// Pictures and voice messages in the storage bucket. Each is fetched once and then shared. The downloads themselves
/// run on the hub, so a caller whose routine is stopped leaves nobody else waiting.
/// </summary>
public sealed class StorageService(Client client) : ServiceBase(client, Addresses.Current.Storage, "storage")
{
    /// <summary>
    /// Matched with Contains, so an id that merely includes this word also asks for the newest
    /// picture.
    /// </summary>
    const string Latest = "latest";
    /// <summary>
    /// A picture 64 pixels wide counts as none and is not cached; one of 65 is kept.
    /// </summary>
    const int MinImageWidth = 65;

    /// <summary>
    /// Static, so sounds and their running downloads are shared by all instances, while the picture
    /// caches below belong to one.
    /// </summary>
    static readonly Dictionary<string, AudioClip> audioClipsLoaded = [];
    static readonly Dictionary<string, Routine> audioClipsLoading = [];

    readonly Dictionary<string, Routine> requestsInProgress = [];
    readonly Dictionary<string, Bitmap> bufferedPlayerItems = [];
    readonly Dictionary<string, Bitmap> bufferedHouseItems = [];

    /// <summary>The callback gets none when there is no such picture. Without an id, the newest is meant.</summary>
    public IEnumerator<Wait> getPlayerImage(
        string playerId,
        string imageKey,
        string? imageId,
        Action<Bitmap?> callback
    ) => GetImage(bufferedPlayerItems, Folder("player-images/", playerId, imageKey), imageId, callback);

    /// <inheritdoc cref="getPlayerImage"/>
    public IEnumerator<Wait> getHouseImage(
        string houseId,
        string imageKey,
        string? imageId,
        Action<Bitmap?> callback
    ) => GetImage(bufferedHouseItems, Folder("house-images/", houseId, imageKey), imageId, callback);

    /// <summary>Lets go of a picture, whose memory is freed once nothing shows it.</summary>
    public void destroyPlayerImageCache(string playerId, string imageKey, string imageId)
    {
        // The key must be built just as GetImage builds it, or nothing is removed.
        if (!imageId.Contains(Latest))
            bufferedPlayerItems.Remove(Folder("player-images/", playerId, imageKey) + Escaped($"{imageId}.png"));
    }

    public IEnumerator<Wait> getAudioMessage(
        string houseId,
        string playerId,
        string messageId,
        Action<AudioClip?> callback
    )
    {
        var address = Folder("audio-messages/", houseId, playerId) + Escaped($"{messageId}.wav");
        if (!audioClipsLoaded.ContainsKey(address))
            yield return Download(address, audioClipsLoading, audioClipsLoaded, DecodeSound);
        callback(audioClipsLoaded.GetValueOrDefault(address));
    }

    /// <summary>Uploads a WAV file and announces it in the house. It supersedes an upload that still awaits its form.</summary>
    public void uploadAudioMessage(House house, byte[] audioData, int duration, Action? callback = null)
    {
        // Set before the form is requested, so that a quick answer finds its handler.
        house.onSetUploadVoiceMessageFormData = form =>
        {
            // Cleared first, so that a second form cannot send the same recording again.
            house.onSetUploadVoiceMessageFormData = null;
            client.StartRoutine(AWSAudioUpload(form, audioData, _ => Announce(form)));
        };
        house.interactions?.getVoiceMessageUploadUrl();

        void Announce(Json form)
        {
            house.interactions?.sendVoiceMessage(UploadedAddress(form), duration);
            callback?.Invoke();
        }
    }

    static Bitmap? DecodePicture(byte[] bytes) =>
        Bitmap.Decode(bytes) is { Width: >= MinImageWidth } picture ? picture : null;

    static AudioClip? DecodeSound(byte[] bytes) => Wav.Decode(bytes);

    static IEnumerator<Wait> Load<T>(string address, Dictionary<string, T> cache, Func<byte[], T?> decode)
        where T : class
    {
        var call = HttpCall.Get(address);
        yield return call.Send();
        // Nothing is stored on failure, so the next request for the address tries again.
        if (!call.Failed && decode(call.Bytes) is { } item)
            cache.TryAdd(address, item);
    }

    string Folder(string root, string owner, string kind) => url + root + Escaped($"{owner}/{kind}/");

    IEnumerator<Wait> GetImage(
        Dictionary<string, Bitmap> cache,
        string folder,
        string? imageId,
        Action<Bitmap?> callback
    )
    {
        imageId = string.IsNullOrEmpty(imageId) ? Latest : imageId;
        var address = folder + Escaped($"{imageId}.png");
        if (Cached() is null)
            yield return Download(address, requestsInProgress, cache, DecodePicture);
        callback(Cached());

        // For the newest, any cached picture from the folder will do, whatever its id, and only
        // when there is none is latest.png fetched. Other ids need their exact address.
        Bitmap? Cached() =>
            imageId.Contains(Latest)
                ? cache.FirstOrDefault(entry => entry.Key.StartsWith(folder, StringComparison.Ordinal)).Value
                : cache.GetValueOrDefault(address);
    }

    Wait Download<T>(
        string address,
        Dictionary<string, Routine> running,
        Dictionary<string, T> cache,
        Func<byte[], T?> decode
    )
        where T : class
    {
        // An entry whose routine no longer runs is replaced, since waiting on it would bring no
        // picture or sound.
        if (!running.TryGetValue(address, out var download) || !download.IsRunning)
        {
            download = running[address] = client.StartRoutine(Load(address, cache, decode));
            download.Finished += _ => running.Remove(address);
        }
        return Wait.For(download);
    }
}

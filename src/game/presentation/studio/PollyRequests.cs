namespace Halvenor;

/// <summary>Speaks sentences in the presenter's voice. Short ones and preloaded ones are kept.</summary>
public sealed class PollyRequests : Component
{
    const int LongestKeptSentence = 19;

    static PollyRequests? s_instance;

    public required AudioSource audioSource;

    /// <summary>Its groups are the channels that speech is asked for on.</summary>
    public AudioMixer? speechMixer;
    public AudioRollOff2D? rollOff2D;

    readonly Dictionary<string, AudioClip> bufferedAudioData = [];
    readonly Dictionary<string, string> bufferedVisemeData = [];

    public static PollyRequests Instance => s_instance.OrNull() ?? MakeUnrouted();

    static PollyService Service => Client.instance.Polly;

    /// <param name="callbackData">
    /// Gets the sound and its speech marks, and is then left to play it. A sentence that is to be played at once has its
    /// marks only if they were kept.
    /// </param>
    public void RequestSentence(
        string sentence,
        string channel,
        bool playImmediatelyOnceDownloaded = true,
        Action<AudioClip, string>? callbackData = null
    )
    {
        rollOff2D?.Enabled = false;
        Request(Cleaned(sentence), channel, playImmediatelyOnceDownloaded, callbackData);
    }

    /// <summary>As the plain form, but heard from a place in the house.</summary>
    public void RequestSentence(
        string sentence,
        Vector3 location,
        string channel,
        bool playImmediatelyOnceDownloaded = true,
        Action<AudioClip, string>? callbackData = null
    )
    {
        Owner.Position = location;
        rollOff2D?.Enabled = true;
        Request(Cleaned(sentence), channel, playImmediatelyOnceDownloaded, callbackData);
    }

    /// <summary>Keeps a sentence of any length, until it is unloaded.</summary>
    public void PreloadSentence(string sentence)
    {
        var key = Cleaned(sentence);
        if (bufferedAudioData.ContainsKey(key))
            return;
        Service.GetPollyPCM_streaming(key, clip => bufferedAudioData.TryAdd(key, clip));
        Service.GetPollySpeechmarks(key, marks => bufferedVisemeData.TryAdd(key, marks));
    }

    public void UnloadSentence(string sentence)
    {
        bufferedAudioData.Remove(Cleaned(sentence));
        bufferedVisemeData.Remove(Cleaned(sentence));
    }

    public void Interupt() => audioSource.Stop();

    /// <summary>Plays over whatever is being said.</summary>
    public void PlayOneShot(AudioClip? clip) => audioSource.PlayOneShot(clip);

    /// <summary>Plays in place of the last sentence.</summary>
    public void OnRequestComplete(AudioClip clip)
    {
        audioSource.Clip = clip;
        audioSource.Play();
    }

    protected override void OnCreate()
    {
        if (s_instance.Exists())
        {
            Owner.Destroy();
            return;
        }
        s_instance = this;
        Owner.KeepAcrossLoads();
    }

    static PollyRequests MakeUnrouted()
    {
        var holder = SceneObject.Spawn("Polly Inteface");
        return holder.Add(new PollyRequests { audioSource = holder.Add(new AudioSource()) });
    }

    static string Cleaned(string sentence) => sentence.Replace('"', ' ').Replace('_', ' ');

    static T KeepIfShort<T>(Dictionary<string, T> cache, string sentence, T value)
    {
        if (sentence.Length <= LongestKeptSentence)
            cache.TryAdd(sentence, value);
        return value;
    }

    void Request(string sentence, string channel, bool playAtOnce, Action<AudioClip, string>? callback)
    {
        if (speechMixer is not null)
            audioSource.Output = speechMixer.FindMatchingGroups(channel).FirstOrDefault();

        var clip = bufferedAudioData.GetValueOrDefault(sentence);
        if (clip is not null && playAtOnce && callback is null)
            OnRequestComplete(clip);
        else if (clip is not null && bufferedVisemeData.TryGetValue(sentence, out var marks))
            callback?.Invoke(clip, marks);
        else if (playAtOnce)
            Service.GetPollyPCM_streaming(
                sentence,
                sound => OnRequestComplete(KeepIfShort(bufferedAudioData, sentence, sound))
            );
        else
            FetchWithMarks(sentence, callback);
    }

    /// <summary>The two halves arrive in either order, and one that fails never does.</summary>
    void FetchWithMarks(string sentence, Action<AudioClip, string>? callback)
    {
        AudioClip? clip = null;
        var marks = "";
        Service.GetPollySpeechmarks(sentence, text => Arrive(clip, KeepIfShort(bufferedVisemeData, sentence, text)));
        Service.GetPollyPCM_streaming(
            sentence,
            sound => Arrive(KeepIfShort(bufferedAudioData, sentence, sound), marks)
        );

        void Arrive(AudioClip? sound, string text)
        {
            (clip, marks) = (sound, text);
            if (clip is not null && marks != "")
                callback?.Invoke(clip, marks);
        }
    }
}

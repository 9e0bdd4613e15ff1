using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace API;

/// <summary>
/// The presenter's voice: a sentence as sound, and as timed mouth shapes. A sentence longer than the service takes
/// is said in parts, one after another, and heard as one.
/// </summary>
public sealed partial class PollyService(Client client) : ServiceBase(client, Addresses.Current.Speech, "polly")
{
    /// <summary>The most characters that the service says at once.</summary>
    public const int LongestPart = 1000;

    const int SampleRate = 16_000;
    const int QuotedCharacters = 40;

    /// <summary>Reads signed 16-bit little-endian samples. An odd last byte is ignored.</summary>
    public static float[] ConvertByteToFloat16(byte[] bytes)
    {
        var samples = new float[bytes.Length / sizeof(short)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] =
                BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * sizeof(short))) / (float)short.MaxValue;
        return samples;
    }

    /// <summary>
    /// A sentence short enough as it stands; a longer one cut at the last sentence's end, or else the last space, that
    /// leaves a part short enough.
    /// </summary>
    public static List<string> Parts(string sentence)
    {
        if (sentence.Length <= LongestPart)
            return [sentence];
        List<string> parts = [];
        var rest = sentence.Trim();
        while (rest.Length > LongestPart)
        {
            var cut = BreakBefore(rest);
            parts.Add(rest[..cut].TrimEnd());
            rest = rest[cut..].TrimStart();
        }
        if (rest != "" || parts is [])
            parts.Add(rest);
        return parts;
    }

    /// <summary>A reply whose speech is not base64 gives no clip.</summary>
    public void GetPollyPCM(string sentence, Action<AudioClip> callback) =>
        client.StartRoutine(
            Post(
                "/polly/speech",
                Saying(sentence),
                reply =>
                {
                    var speech = reply["speech"].Text;
                    var pcm = new byte[speech.Length * 3 / 4];
                    if (Convert.TryFromBase64String(speech, pcm, out var length))
                        callback(ToClip(pcm[..length]));
                    else
                        Unsaid(sentence, "the reply holds no speech");
                },
                reason => Unsaid(sentence, reason)
            )
        );

    public void GetPollyPCM_streaming(string sentence, Action<AudioClip> callback) =>
        client.StartRoutine(StreamSpeech(sentence, callback));

    /// <summary>The callback gets the marks as JSON text.</summary>
    public void GetPollySpeechmarks(string sentence, Action<string> callback)
    {
        if (sentence.Length <= LongestPart)
            Submit(
                "/polly/viseme",
                Saying(sentence),
                reply => reply["viseme"].ToString(),
                callback,
                reason => Unsaid(sentence, reason)
            );
        else
            client.StartRoutine(MarksInParts(sentence, callback));
    }

    static int BreakBefore(string text)
    {
        for (var at = LongestPart; at > 0; at--)
            if (char.IsWhiteSpace(text[at]) && text[at - 1] is '.' or '!' or '?')
                return at;
        var space = text.LastIndexOf(' ', LongestPart);
        return space > 0 ? space
            : char.IsHighSurrogate(text[LongestPart - 1]) ? LongestPart - 1
            : LongestPart;
    }

    static Json Saying(string sentence) => new() { ["text"] = sentence };

    static AudioClip ToClip(byte[] pcm) => new("Polly Voice", ConvertByteToFloat16(pcm), 1, SampleRate);

    /// <summary>A sentence that the presenter can't say is at least on record.</summary>
    static void Unsaid(string sentence, string reason)
    {
        var quoted = sentence.Length > QuotedCharacters ? sentence[..QuotedCharacters] + "…" : sentence;
        HVLogger.DebugWarning($"The presenter could not say \"{quoted}\" ({sentence.Length} characters): {reason}");
    }

    /// <summary>Each mark of a reply's "viseme", read from its texts of objects between commas or line breaks.</summary>
    static IEnumerable<Json> MarksOf(Json viseme) =>
        viseme.SelectMany(text =>
            Json.TryParse($"[{MarkSeparators().Replace(text.Text, ",").Trim(',')}]", out var marks) ? marks : []
        );

    IEnumerator<Wait> StreamSpeech(string sentence, Action<AudioClip> callback)
    {
        using var pcm = new MemoryStream();
        foreach (var part in Parts(sentence))
        {
            var call = Prepare("POST", "/polly/stream_speech", Saying(part));
            yield return call.Send();
            if (call.Failed)
            {
                Unsaid(sentence, $"{call.Error} {call.Text}".Trim());
                yield break;
            }
            pcm.Write(call.Bytes, 0, call.Bytes.Length & ~1);
        }
        callback(ToClip(pcm.ToArray()));
    }

    /// <summary>Each part's marks, moved on by the length of the parts said before it.</summary>
    IEnumerator<Wait> MarksInParts(string sentence, Action<string> callback)
    {
        List<string> marks = [];
        var before = 0.0;
        foreach (var part in Parts(sentence))
        {
            Json? reply = null;
            var reason = "";
            yield return Wait.For(Post("/polly/viseme", Saying(part), answer => reply = answer, text => reason = text));
            var sound = Prepare("POST", "/polly/stream_speech", Saying(part));
            yield return sound.Send();
            if (reply is null || sound.Failed)
            {
                Unsaid(sentence, reply is null ? reason : $"{sound.Error} {sound.Text}".Trim());
                yield break;
            }
            foreach (var mark in MarksOf(reply["viseme"]))
            {
                mark["time"] = (long)Math.Round(mark["time"].Double + before);
                marks.Add(mark.ToString());
            }
            before += sound.Bytes.Length / sizeof(short) * 1000.0 / SampleRate;
        }
        callback(Json.Array(string.Join(',', marks)).ToString());
    }

    [GeneratedRegex(@"[\r\n,]+(?=\s*\{)")]
    private static partial Regex MarkSeparators();
}

using System.Buffers.Binary;

namespace API;

/// <summary>The presenter's voice: a sentence as sound, and as timed mouth shapes.</summary>
public sealed class PollyService(Client client) : ServiceBase(client, Addresses.Current.Speech, "polly")
{
    const int SampleRate = 16_000;

    /// <summary>Reads signed 16-bit little-endian samples. An odd last byte is ignored.</summary>
    public static float[] ConvertByteToFloat16(byte[] bytes)
    {
        var samples = new float[bytes.Length / sizeof(short)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] =
                BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * sizeof(short))) / (float)short.MaxValue;
        return samples;
    }

    public void GetPollyPCM(string sentence, Action<AudioClip> callback) =>
        Submit(
            "/polly/speech",
            Saying(sentence),
            reply => ToClip(Convert.FromBase64String(reply["speech"].Text)),
            callback
        );

    public void GetPollyPCM_streaming(string sentence, Action<AudioClip> callback) =>
        client.StartRoutine(StreamSpeech(sentence, callback));

    /// <summary>The callback gets the marks as JSON text.</summary>
    public void GetPollySpeechmarks(string sentence, Action<string> callback) =>
        Submit("/polly/viseme", Saying(sentence), reply => reply["viseme"].ToString(), callback);

    static Json Saying(string sentence) => new() { ["text"] = sentence };

    static AudioClip ToClip(byte[] pcm) => new("Polly Voice", ConvertByteToFloat16(pcm), 1, SampleRate);

    IEnumerator<Wait> StreamSpeech(string sentence, Action<AudioClip> callback)
    {
        var call = Prepare("POST", "/polly/stream_speech", Saying(sentence));
        yield return call.Send();
        if (!call.Failed)
            callback(ToClip(call.Bytes));
    }
}

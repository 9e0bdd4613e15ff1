using System.Runtime.InteropServices;

namespace Halvenor.Server;

/// <summary>Text to speech: signed 16-bit mono samples at 16 kHz, and the mouth shapes that go with them.</summary>
sealed class SpeechRoutes(BackendOptions options)
{
    public const int SampleRate = 16_000;

    const int LongestText = 1000;
    const int MostRemembered = 32;

    // The samples and the marks of a sentence are asked for side by side, and must come from the same take.
    readonly OrderedDictionary<string, Task<short[]>> takes = [];

    public void Map(Service speech)
    {
        speech.PostAsync(
            "/polly/stream_speech",
            async (call, response) => await response.Send(await Bytes(call), "audio/pcm")
        );
        speech.PostAsync(
            "/polly/speech",
            async (call, response) => await speech.Reply(response, new { speech = await Bytes(call) })
        );
        speech.PostAsync(
            "/polly/viseme",
            async (call, response) => await speech.Reply(response, new { viseme = await Marks(call) })
        );
    }

    static string Text(Call call) => call.Body.Text("text", LongestText);

    async Task<byte[]> Bytes(Call call)
    {
        short[] samples = await Take(Text(call));
        return MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();
    }

    /// <summary>The client reads exactly this form: an array of one text that holds every mark.</summary>
    async Task<string[]> Marks(Call call)
    {
        var marks = Visemes.For(Text(call), await Take(Text(call)));
        return
        [
            string.Join(',', marks.Select(mark => $$"""{"time":{{mark.Milliseconds}},"value":"{{mark.Shape}}"}""")),
        ];
    }

    Task<short[]> Take(string text)
    {
        lock (takes)
        {
            if (takes.TryGetValue(text, out var take))
                return take;
            if (takes.Count == MostRemembered)
                takes.RemoveAt(0);
            return takes[text] = Task.Run(async () =>
                await Synthesiser.Speak(options.SpeechProgram, text) ?? Babble.Speak(text)
            );
        }
    }
}

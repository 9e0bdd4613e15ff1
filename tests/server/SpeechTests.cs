/*
 * Posts one sentence to the three speech endpoints and checks their answers against each other:
 * the raw samples must match the encoded speech, and each mouth mark must match how loud the
 * samples are until the next mark.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Halvenor.Tests;

public class SpeechTests : BackendTest
{
    const int SamplesPerMillisecond = 16;

    [Theory]
    [InlineData("espeak-ng")]
    [InlineData("no-such-program")]
    public async Task The_mouth_moves_while_the_voice_is_heard_and_rests_when_it_is_not(string program)
    {
        await Restart(options => options with { SpeechProgram = program });
        var robin = await SignIn();
        var sentence = new { text = "--version. Welcome to Halvenor, the game!" };
        byte[] bytes = await (
            await robin.Send(HttpMethod.Post, "speech/polly/stream_speech", sentence)
        ).Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken);
        string reply = await (
            await robin.Send(HttpMethod.Post, "speech/polly/viseme", sentence)
        ).Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        short[] samples = MemoryMarshal.Cast<byte, short>(bytes).ToArray();

        Assert.InRange(samples.Length / SamplesPerMillisecond, 2000, 5000);
        Assert.Equal(Convert.ToBase64String(bytes), (await robin.Post("speech/polly/speech", sentence)).Text("speech"));
        Assert.StartsWith("""{"viseme":["{\"time\":0,\"value\":\""", reply);

        // The reply packs its marks into one string as objects parted by commas, so brackets are
        // added to parse them as an array.
        var marks = JsonNode.Parse($"[{JsonNode.Parse(reply)!.Text("viseme.0")}]")!.AsArray();
        Assert.InRange(marks.Count, 15, 60);
        Assert.Equal("sil", marks[^1]!.Text("value"));
        foreach (var (mark, next) in marks.Zip(marks.Skip(1)))
        {
            // Marks at 100 and 180 ms select samples 1600 up to 2880. Two marks at the same time
            // would give an empty slice, on which Max throws. The last mark has no successor, so
            // its sound is not measured.
            short loudest = samples[
                (mark!.Int("time") * SamplesPerMillisecond)..(next!.Int("time") * SamplesPerMillisecond)
            ]
                .Max();
            Assert.True(mark!.Text("value") == "sil" ? loudest <= 300 : loudest > 0, $"{mark} at a level of {loudest}");
        }
    }
}

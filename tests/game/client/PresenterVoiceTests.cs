/*
 * Checks how the client turns text into presenter speech and mouth marks. The constructor scripts
 * the audio and viseme paths, and both handlers pass through Heard, which records the text and
 * refuses one that is too long. The tests then use those handlers, or replace an answer to see
 * that a failure leaves a warning and no clip.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Tests;

public class PresenterVoiceTests : ScriptedTest
{
    // Long enough for three parts, with sentence ends to cut at.
    static readonly string Speech = string.Concat(Enumerable.Range(0, 120).Select(n => $"Line {n:000} of the news. "));

    /// <summary>
    /// Filled from the server's handlers while the test runs, hence a concurrent queue. Audio and
    /// marks each send the same parts, so readers take the distinct ones.
    /// </summary>
    readonly ConcurrentQueue<string> heard = [];

    public PresenterVoiceTests()
    {
        // As the speech service does, but with one sample a character, and a refusal over a thousand.
        Script["/speech/api/polly/stream_speech"] = async context =>
        {
            if (await Heard(context) is not { } text)
                return;
            await context.Response.Body.WriteAsync(new byte[text.Length * sizeof(short)]);
        };
        Script["/speech/api/polly/viseme"] = async context =>
        {
            if (await Heard(context) is not { } text)
                return;
            // Milliseconds in whole numbers: a part of 989 characters ends at 61, not 61.8, which
            // is why the test compares times with a tolerance.
            var marks = $$"""{"time":0,"value":"a"},{"time":{{text.Length * 1000 / 16_000}},"value":"sil"}""";
            await context.Response.WriteAsync(JsonSerializer.Serialize(new { viseme = new[] { marks } }));
        };
    }

    [Fact]
    public void ALongSentenceIsSaidInPartsAsOneClipWithItsMarksInStep()
    {
        var clip = Await<AudioClip>(done => Hub.Polly.GetPollyPCM_streaming(Speech, done));
        var marks = VisemeData.FromSpeechMarks(Await<string>(done => Hub.Polly.GetPollySpeechmarks(Speech, done)));

        var parts = heard.Distinct().ToList();
        Assert.Equal(3, parts.Count);
        Assert.All(parts, part => Assert.True(part.Length <= PollyService.LongestPart && part.EndsWith("news.")));
        Assert.Equal(Speech.Trim(), string.Join(' ', parts));
        Assert.Equal(parts.Sum(part => part.Length), clip.Frames);
        float[] partEnds = [.. parts.Select(part => part.Length / 16_000f)];
        // Each part brings a mark at its start and one at its end, shifted by the parts before it,
        // so both inner boundaries appear twice.
        Assert.Equal(
            [0, partEnds[0], partEnds[0], partEnds[0] + partEnds[1], partEnds[0] + partEnds[1], clip.Length],
            marks.Select(mark => mark.time),
            (expected, actual) => Math.Abs(expected - actual) < 0.002f
        );
    }

    [Fact]
    public void ASentenceThatCannotBeSaidLeavesAWarning()
    {
        Answer("/speech/api/polly/stream_speech", "Service Unavailable", 503);
        Hub.Polly.GetPollyPCM_streaming("Welcome to the house.", _ => Assert.Fail("There is no sound."));
        Settle();
        Assert.Contains(Log, line => line.StartsWith("The presenter could not say \"Welcome to the house.\""));
    }

    [Fact]
    public void SpeechSentAsTextIsReadAsSamplesOrNotAtAll()
    {
        Answer("/speech/api/polly/speech", """{"speech":"AID/fw=="}""");
        var clip = Await<AudioClip>(done => Hub.Polly.GetPollyPCM("Hi", done));
        // Samples are divided by 32767, so the lowest one lands just below -1 and is not clamped.
        Assert.Equal([-32768 / 32767f, 1], clip.Samples);

        Answer("/speech/api/polly/speech", """{"speech":"not speech"}""");
        Hub.Polly.GetPollyPCM("Hi", _ => Assert.Fail("There is no sound."));
        Settle();
        Assert.Contains(Log, line => line.StartsWith("The presenter could not say \"Hi\""));
    }

    /// <summary>
    /// Null means the 400 reply is already written and the caller must add nothing. The text is
    /// queued before the length check, so an oversized part still shows up in the test.
    /// </summary>
    async Task<string?> Heard(HttpContext context)
    {
        var text = (await JsonSerializer.DeserializeAsync<JsonElement>(context.Request.Body))
            .GetProperty("text")
            .GetString()!;
        heard.Enqueue(text);
        if (text.Length <= PollyService.LongestPart)
            return text;
        context.Response.StatusCode = 400;
        await context.Response.WriteAsync("\"text\" is too long.");
        return null;
    }
}

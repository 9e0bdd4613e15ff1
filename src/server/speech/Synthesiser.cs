/*
 * Runs the speech program once per text and turns its WAV output into samples at the rate the
 * routes serve. Speak starts the process through Run, checks the header and hands the bytes to
 * Resample. Its null result is what makes SpeechRoutes fall back on Babble.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Halvenor.Server;

/// <summary>Speech from espeak-ng. The text goes in on standard input, so it can never be taken for an option.</summary>
static class Synthesiser
{
    const int WavHeaderLength = 44;
    const int WavRateOffset = 24;

    static readonly string[] Arguments = ["--stdin", "--stdout", "-b", "1", "-v", "en-gb+f3", "-s", "165", "-a", "80"];
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Null if the program is missing, fails or says nothing.</summary>
    public static async Task<short[]?> Speak(string program, string text)
    {
        try
        {
            byte[] wav = await Run(program, text);
            return wav.Length > WavHeaderLength && wav.AsSpan().StartsWith("RIFF"u8) ? Resample(wav) : null;
        }
        catch (Exception fault) when (fault is Win32Exception or IOException or OperationCanceledException)
        {
            return null;
        }
    }

    static async Task<byte[]> Run(string program, string text)
    {
        var start = new ProcessStartInfo(program, Arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(false),
        };
        using var process = Process.Start(start)!;
        using var deadline = new CancellationTokenSource(Patience);
        using var output = new MemoryStream();
        try
        {
            await process.StandardInput.WriteLineAsync(text);
            // Ends the input, without which the program could go on waiting for more text until
            // the deadline.
            process.StandardInput.Close();
            await process.StandardOutput.BaseStream.CopyToAsync(output, deadline.Token);
            return output.ToArray();
        }
        finally
        {
            // Also reached when the copy times out, so no stuck program is left running.
            process.Kill();
        }
    }

    static short[] Resample(byte[] wav)
    {
        var source = MemoryMarshal.Cast<byte, short>(wav.AsSpan(WavHeaderLength));
        double step = BitConverter.ToInt32(wav, WavRateOffset) / (double)SpeechRoutes.SampleRate;
        // Each sample blends two neighbours, so the last source sample serves only as a right-hand
        // one. At 22,050 Hz the step is 1.378, and 22,050 samples become 15,999.
        var samples = new short[(int)((source.Length - 1) / step)];
        for (int i = 0; i < samples.Length; i++)
        {
            int before = (int)(i * step);
            samples[i] = (short)double.Lerp(source[before], source[before + 1], i * step - before);
        }
        return samples;
    }
}

/*
 * Connects the game to SDL's default audio devices. Playback is pulled: SDL calls Feed when the
 * speaker stream wants data, and Feed has AudioEngine mix it. Recording has no callback; samples
 * gather in the capture stream after Open until Read takes them. A stream that could not be opened
 * stays null.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Halvenor.Desktop;

/// <summary>The machine's default speakers and microphone. Either may be missing, and the game runs on without it.</summary>
public sealed unsafe class SoundCard : IMicrophoneDevice, IDisposable
{
    const int BlockFrames = 512;

    readonly SDL_AudioStream* speakers;
    SDL_AudioStream* capture;

    public SoundCard()
    {
        // Comes before SDL looks for devices, which is when the library would print its errors.
        QuietAlsa.Install();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            speakers = OpenStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, 2, AudioEngine.SampleRate, &Feed);
        Logbook.Info(
            speakers is null
                ? $"Playing without sound ({SDL_GetError()})"
                : $"Sound through {SDL_GetCurrentAudioDriver()}"
        );
    }

    public bool IsConnected
    {
        get
        {
            // Asked afresh on each call, so a microphone plugged in later is noticed; a null list
            // counts as none.
            using var microphones = SDL_GetAudioRecordingDevices();
            return microphones?.Count > 0;
        }
    }

    public bool Open(int frequency)
    {
        // Only one capture stream is held, so an earlier one is destroyed before its pointer is
        // overwritten.
        Close();
        capture = OpenStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, 1, frequency, null);
        return capture is not null;
    }

    public int Read(Span<float> samples)
    {
        // SDL counts in bytes and reports failure as a negative number, which becomes 0 samples
        // here; 400 bytes make 100 samples.
        fixed (float* start = samples)
            return Math.Max(SDL_GetAudioStreamData(capture, (nint)start, samples.Length * sizeof(float)), 0)
                / sizeof(float);
    }

    public void Close()
    {
        SDL_DestroyAudioStream(capture);
        capture = null;
    }

    public void Dispose()
    {
        Close();
        SDL_DestroyAudioStream(speakers);
    }

    static SDL_AudioStream* OpenStream(
        SDL_AudioDeviceID device,
        int channels,
        int frequency,
        delegate* unmanaged[Cdecl]<nint, SDL_AudioStream*, int, int, void> callback
    )
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = channels,
            freq = frequency,
        };
        var stream = SDL_OpenAudioDeviceStream(device, &format, callback, 0);
        // SDL opens the device paused, and without this neither playback nor capture would start.
        if (stream is not null)
            SDL_ResumeAudioStreamDevice(stream);
        return stream;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint _, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc Vector2[BlockFrames];
        // Whole blocks of 512 stereo frames, 4096 bytes, are sent: a request for 5000 bytes gets
        // two, and the surplus 3192 wait in the stream.
        for (; bytesWanted > 0; bytesWanted -= BlockFrames * sizeof(Vector2))
        {
            AudioEngine.Pull(new(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, BlockFrames * sizeof(Vector2));
        }
    }
}

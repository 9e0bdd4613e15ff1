/*
 * Plays constant-level clips through the audio engine and judges the result by the mix it
 * produces. The constructor subscribes Hear to the engine's mix event, Hear keeps the last stereo
 * frame of each mix, and After runs time before returning that frame's right channel. The event
 * and the microphone device are static, so Dispose must release both or they would reach into
 * later tests.
 */
namespace Halvenor.Tests;

public class AudioTests : EngineTest
{
    readonly AudioSource source = SceneObject.Spawn("Speaker").Add(new AudioSource(Steady(0.5f)));
    Vector2 heard;

    public AudioTests() => AudioEngine.Mixed += Hear;

    public override void Dispose()
    {
        AudioEngine.Mixed -= Hear;
        Microphone.Device = null;
        base.Dispose();
    }

    [Fact]
    public void TheMixFollowsSnapshotsAndARoomChangeCannotUndoAMute()
    {
        var settings = new AudioMixer("Settings");
        var music = settings.AddGroup("Music");
        var (_, muted) = (settings.AddSnapshot("All"), settings.AddSnapshot("Muted", (music, 0)));
        // House feeds into the Music group, so its own level is multiplied by whatever Settings
        // allows that group.
        var house = new AudioMixer("House", music);
        source.Output = house.AddGroup("Kitchen");
        var (_, kitchen) = (house.AddSnapshot("Garden", (source.Output, 0)), house.AddSnapshot("Kitchen"));
        source.Loops = true;
        source.Play();

        // The source's group rises from 0 to full over 4 s: half of 0.5 is heard after 2 s and 0.5
        // once the time is up. After the mute, the same house transition can raise nothing.
        kitchen.TransitionTo(4);
        Assert.Equal(0.25f, After(2), 0.01f);
        Assert.Equal(0.5f, After(2.1f), 0.01f);
        muted.TransitionTo(0);
        kitchen.TransitionTo(0.1f);
        Assert.Equal(0, After(0.2f), 0.001f);
    }

    [Fact]
    public void AOneShotPlaysAloneUntilTheScheduledClipStarts()
    {
        source.PlayOneShot(Steady(0.1f));
        // Each clip lasts 1 s, the first from 0 and the second from 0.5. Listening at 0.4, 0.8,
        // 1.2 and 1.6 s thus finds 0.1 alone, 0.1 + 0.5, 0.5 alone, then silence.
        source.PlayScheduled(AudioEngine.Clock + 0.5);
        Assert.Equal(
            [0.1f, 0.6f, 0.5f, 0],
            new[] { 0.4f, 0.4f, 0.4f, 0.4f }.Select(wait => MathF.Round(After(wait), 2))
        );
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PositionsAdvanceByPitchWhetherOrNotAnyoneListens()
    {
        // Takes away the listener this fixture added; Dispose removing it again does nothing.
        AudioEngine.Mixed -= Hear;
        (source.Pitch, source.PlayPosition) = (2, 0.2f);
        source.Play();
        // At pitch 2, a quarter of a second covers 0.5 s of clip: 0.2 + 0.5 = 0.7.
        RunSeconds(0.25f);
        Assert.Equal(0.7f, source.PlayPosition, 0.002f);

        source.PlayPosition = 0.9f;
        // 0.9 + 0.2 runs past the clip's 1 s end, which stops the source and rewinds it to 0. A
        // position set while it is stopped must survive a frame and be where Play begins.
        RunSeconds(0.1f);
        Assert.Equal((false, 0), (source.IsPlaying, source.PlayPosition));
        source.PlayPosition = 0.5f;
        RunFrames();
        source.Play();
        Assert.Equal(0.5f, source.PlayPosition);
    }

    [Fact]
    public void APositionalSoundFadesWithDistanceAndFavoursTheNearEar()
    {
        // The listener is 5.5 to the left of the source, so the right ear is the near one. Its
        // 0.25 is half the clip's level, as 5.5 is midway between 1 and the maximum of 10.
        SceneObject.Spawn("Ears").At(-5.5f, 0, 0).Add(new AudioListener());
        (source.SpatialBlend, source.RollOff, source.MaxDistance) = (1, AudioRollOff.Linear, 10);
        source.Play();
        Assert.Equal(0.25f, After(0.1f), 0.01f);
        Assert.True(heard.X < heard.Y / 2);
    }

    [Fact]
    public void WaveFilesRoundTripAndDamagedOnesNeverThrow()
    {
        var file = Wav.Encode([0, 0.5f, -1, 2], channels: 2, frequency: 8000);
        var clip = Wav.Decode(file)!;
        Assert.Equal((2, 8000), (clip.Channels, clip.Frequency));
        // The sample of 2 is beyond full scale and comes back clamped to 1.
        Assert.Equal([0, 0.5f, -1, 1], clip.Samples.Select(sample => MathF.Round(sample, 3)));
        // Cuts the file at each length and overwrites each byte in turn. The results are ignored,
        // since a damaged file may still decode; only an exception fails the test.
        for (var i = 0; i < file.Length; i++)
        {
            Wav.Decode(file.AsSpan(0, i));
            Wav.Decode([.. file[..i], 0xFF, .. file[(i + 1)..]]);
        }
        Assert.Null(Wav.Decode("<html>Not found</html>"u8));
    }

    [Fact]
    public void RecordingFillsASilentClipAndEndsWhenItIsFull()
    {
        Assert.Null(Microphone.Start(1, 100));
        Microphone.Device = new Humming();
        // One second at 100 Hz holds 100 samples, and the device gives at most 30 ones a read. The
        // sum therefore counts recorded samples: 30 after one frame, and 100 after four, where 120
        // would not fit.
        var clip = Microphone.Start(1, 100)!;
        RunFrames();
        Assert.Equal((30, true), (clip.Samples.Sum(), Microphone.IsRecording));
        RunFrames(3);
        Assert.Equal((100, false), (clip.Samples.Sum(), Microphone.IsRecording));
    }

    static AudioClip Steady(float level) => new("Steady", [.. Enumerable.Repeat(level, 8000)], 1, 8000);

    void Hear(ReadOnlySpan<Vector2> mix) => heard = mix[^1];

    float After(float seconds)
    {
        RunSeconds(seconds);
        return heard.Y;
    }

    sealed class Humming : IMicrophoneDevice
    {
        public bool IsConnected => true;

        public bool Open(int frequency) => true;

        public int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, 30);
            samples[..count].Fill(1);
            return count;
        }

        public void Close() { }
    }
}

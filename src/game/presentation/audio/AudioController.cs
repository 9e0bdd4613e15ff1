namespace Halvenor;

/// <summary>The sound of one room, housemate, screen or prop: a stream of music and a small pool of effects.</summary>
public sealed partial class AudioController : Component
{
    const float InitialMusicVolume = 0.75f;

    public AudioMixerGroup? musicMixer;
    public AudioMixerGroup? sfxMixer;

    /// <summary>The loop that was last asked for.</summary>
    public AudioClip? _music;

    /// <summary>Unless one is given, the source on this object, which is added if need be.</summary>
    public AudioSource musicSource
    {
        get => field ??= OwnSource();
        set;
    }

    /// <summary>Fades the music with distance. Unless one is given, the one on this object, which is added if need be.</summary>
    public AudioRollOff2D rollOff2D
    {
        get => field ??= OwnRollOff();
        set;
    }

    AudioSource? oneOff;

    /// <summary>
    /// Sounds a clip that isn't looped over the music, which waits for it to end. It sits beside the music source and
    /// follows its output and volume, so it sounds as the music would, and a seek moves it rather than the music.
    /// </summary>
    public AudioSource oneOffSource => oneOff ??= musicSource.Owner.Add(new AudioSource());

    public void SetMixers(AudioMixerGroup? newMusicMixer, AudioMixerGroup? newSFXMixer) =>
        (musicMixer, sfxMixer, musicSource.Output) = (newMusicMixer, newSFXMixer, newMusicMixer);

    public void PlayMusic() => musicSource.Play();

    /// <summary>A clip that isn't looped interrupts the music, which starts again after it.</summary>
    /// <param name="faux3d">Fades with the distance from the house camera.</param>
    public void PlayMusic(AudioClip? clip, bool isLooped = true, bool faux3d = false)
    {
        rollOff2D.Enabled = faux3d;
        musicSource.Volume = faux3d ? 0 : 1;
        if (clip is null)
            return;
        if (!isLooped)
            Interrupt(clip);
        else if (musicSource.Clip != clip || !musicSource.IsPlaying)
            Loop(clip);
    }

    public void StopMusic()
    {
        musicSource.Stop();
        oneOff?.Stop();
        musicSource.Loops = false;
    }

    /// <summary>Moves whichever is sounding: a clip that interrupts the music, or else the music.</summary>
    public void Seek(float time, float clipTime)
    {
        var position = Maths.Clamp(time, 0, clipTime);
        if (oneOff is not { IsPlaying: true, Clip: { } interruption })
        {
            musicSource.PlayPosition = position;
            return;
        }
        oneOff.PlayPosition = position;
        ResumeAfter(interruption.Length - position);
    }

    protected override void OnCreate()
    {
        musicSource.Output ??= musicMixer;
        rollOff2D.source ??= musicSource;
    }

    // The music's fade sets its volume every frame; what interrupts it follows.
    protected override void OnUpdate()
    {
        if (oneOff is not null)
            Follow(musicSource, oneOff);
    }

    AudioSource OwnSource()
    {
        var source = Get<AudioSource>() ?? Owner.Add(new AudioSource());
        source.Volume = InitialMusicVolume;
        return source;
    }

    AudioRollOff2D OwnRollOff() => Get<AudioRollOff2D>() ?? Owner.Add(new AudioRollOff2D { Enabled = false });

    void Interrupt(AudioClip clip)
    {
        musicSource.Stop();
        oneOffSource.Stop();
        Follow(musicSource, oneOffSource);
        (oneOffSource.Clip, oneOffSource.Loops) = (clip, false);
        oneOffSource.Play();
        ResumeAfter(clip.Length);
    }

    // On the audio clock, so that the music comes back at the very sample the interruption ends.
    void ResumeAfter(float seconds) => musicSource.PlayScheduled(AudioEngine.Clock + MathF.Max(seconds, 0));

    static void Follow(AudioSource music, AudioSource oneOff) =>
        (oneOff.Output, oneOff.Volume, oneOff.Pitch, oneOff.IsMuted, oneOff.SpatialBlend) = (
            music.Output,
            music.Volume,
            music.Pitch,
            music.IsMuted,
            music.SpatialBlend
        );

    void Loop(AudioClip clip)
    {
        musicSource.Clip = _music = clip;
        (musicSource.Loops, musicSource.Output) = (true, musicMixer);
        musicSource.Play();
    }
}

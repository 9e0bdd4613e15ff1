namespace Halvenor.Engine;

public enum AudioRollOff
{
    /// <summary>Halves each time the distance doubles, beyond the minimum.</summary>
    Inverse,

    /// <summary>From full at the minimum distance to silent at the maximum.</summary>
    Linear,
}

/// <summary>Plays one clip, and any number of one-shots over it. It falls silent when it is disabled.</summary>
public sealed class AudioSource(AudioClip? clip = null, AudioMixerGroup? output = null) : Component
{
    Voice? main;
    float startTime;
    int? seekFrame;

    /// <summary>Changing the clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                StopClip();
            field = value;
        }
    } = clip;

    public AudioMixerGroup? Output { get; set; } = output;
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }
    public bool IsMuted { get; set; }
    public bool PlaysOnEnable { get; set; }

    /// <summary>From flat (0) to fully positional (1).</summary>
    public float SpatialBlend { get; set; }
    public AudioRollOff RollOff { get; set; }
    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;
    public bool IsPaused { get; private set; }

    /// <summary>The clip or a one-shot is playing, or is scheduled to.</summary>
    public bool IsPlaying => !IsPaused && AudioEngine.IsSounding(this);

    /// <summary>Seconds into the clip. Set before <see cref="Play"/>, it is where playing starts.</summary>
    public float PlayPosition
    {
        get => main is { IsLive: true } ? main.Seconds : NextStart;
        set
        {
            startTime = MathF.Max(value, 0);
            seekFrame = main is { IsLive: true } ? Time.Frame : null;
            if (main is not null)
                AudioEngine.Seek(main, startTime);
        }
    }

    // A seek within a playing clip is spent by the next frame: playing it again later starts from the top.
    float NextStart => seekFrame < Time.Frame ? 0 : startTime;

    /// <summary>Starts the clip again, or carries on after a pause.</summary>
    public void Play()
    {
        if (IsPaused && main is { IsLive: true })
            IsPaused = false;
        else
            PlayScheduled(0);
    }

    /// <summary>Starts the clip at a moment of <see cref="AudioEngine.Clock"/>.</summary>
    public void PlayScheduled(double clock)
    {
        main?.Stop();
        (main, startTime) = (Begin(Clip, 1, NextStart, clock), 0);
    }

    public void PlayDelayed(float seconds) => PlayScheduled(AudioEngine.Clock + seconds);

    public void PlayOneShot(AudioClip? sound, float volume = 1) => Begin(sound, volume, 0, 0);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        AudioEngine.StopAll(this);
        (startTime, IsPaused) = (0, false);
    }

    internal bool IsLooping(Voice voice) => Loops && voice == main;

    /// <summary>Left and right.</summary>
    internal Vector2 Gain()
    {
        var level = IsMuted ? 0 : Maths.Clamp01(Volume) * (Output?.Gain ?? 1) * AudioListener.Volume;
        if (SpatialBlend <= 0 || AudioListener.Current is not { } ears)
            return new(level);

        var offset = Owner.Position - ears.Owner.Position;
        var nearness =
            RollOff == AudioRollOff.Linear
                ? 1 - Maths.InverseLerp(MinDistance, MaxDistance, offset.Length())
                : 1 / MathF.Max(MathF.Min(offset.Length(), MaxDistance) / MathF.Max(MinDistance, 0.01f), 1);
        const float FarEarLoss = 0.7f;
        var side = Vector3.Dot(offset.Normalized, ears.Owner.Right) * FarEarLoss;
        var panned = Vector2.Min(new(1 - side, 1 + side), Vector2.One);
        return Maths.Lerp(Vector2.One, panned * nearness, SpatialBlend) * level;
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    void StopClip()
    {
        if (main is null)
            return;
        main.Stop();
        (main, startTime) = (null, 0);
    }

    Voice? Begin(AudioClip? sound, float volume, float from, double clock)
    {
        IsPaused = false;
        // A component being created is not enabled yet, but may already be asked to play.
        if (sound is not { Frames: > 0 } || !Enabled || Owner is not { IsActive: true })
            return null;
        return AudioEngine.Add(new(this, sound, volume, clock) { Seconds = from });
    }
}

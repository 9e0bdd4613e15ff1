namespace Halvenor.Engine;

/// <summary>
/// One playing of a clip. The frame copies its source's settings in, so the mixing thread never touches the scene.
/// </summary>
sealed class Voice(AudioSource source, AudioClip clip, float volume, double startClock)
{
    // Gains glide over a few milliseconds, so that no stop or change of level clicks.
    const float Glide = 0.008f;
    const float Inaudible = 1e-4f;

    double position;
    double step;
    Vector2? gain;
    Vector2 wantedGain;
    bool loops;
    bool isPaused;
    volatile bool isStopping;
    volatile bool isOver;

    public AudioSource Source => source;
    public bool IsLive => !isStopping && !isOver;
    public bool IsOver => isOver;

    public float Seconds
    {
        get => (float)(position / clip.Frequency);
        set => position = (double)value * clip.Frequency;
    }

    public void Stop() => isStopping = true;

    public void Sync()
    {
        isStopping |= source.IsDestroyed || !source.Owner.IsActive;
        if (isStopping)
        {
            isOver |= gain is null || isPaused;
            return;
        }
        (wantedGain, loops, isPaused) = (source.Gain() * volume, source.IsLooping(this), source.IsPaused);
        step = (double)MathF.Max(source.Pitch, 0) * clip.Frequency / AudioEngine.SampleRate;
        gain ??= wantedGain;
    }

    /// <summary>Plays for a number of frames from a moment of the clock, into the output if there is one.</summary>
    public void Mix(Span<Vector2> output, int frames, double clock)
    {
        if (isOver || isPaused || gain is not { } level)
            return;
        var first = (int)Math.Clamp((startClock - clock) * AudioEngine.SampleRate, 0, frames);
        var target = isStopping ? Vector2.Zero : wantedGain;
        if (output.IsEmpty || first == frames || (level + target).Length() < Inaudible)
            (position, level) = (position + step * (frames - first), target);
        else
            level = Render(output[first..], level, target);

        gain = level;
        if (loops)
            position %= clip.Frames;
        isOver = position >= clip.Frames || (isStopping && level.Length() < Inaudible);
    }

    Vector2 Render(Span<Vector2> output, Vector2 level, Vector2 target)
    {
        var length = clip.Frames;
        foreach (ref var frame in output)
        {
            if (position >= length && !loops)
                break;
            if (position >= length)
                position %= length;
            var index = (int)position;
            var next =
                index + 1 < length ? index + 1
                : loops ? 0
                : index;
            level += (target - level) * Glide;
            frame += Vector2.Lerp(clip[index], clip[next], (float)(position - index)) * level;
            position += step;
        }
        return level;
    }
}

/*
 * Plays a clip by painting its current frame into a bitmap and giving that to the renderer's
 * material. The clip is set directly, or found through Url among built-in content or by download.
 * OnLateUpdate then drives playback: Frame follows from a starting frame and the elapsed time, and
 * painting happens only when it differs from the frame last shown.
 */
namespace Halvenor.Engine;

/// <summary>Shows a film as the main texture of the renderer on its object.</summary>
public sealed class VideoPlayer(VideoClip? clip = null) : Component
{
    static readonly HttpClient Downloads = new();

    int firstFrame;
    float elapsed;
    /// <summary>
    /// Frame is never negative, so -1 forces a repaint.
    /// </summary>
    int shown = -1;

    public VideoClip? Clip
    {
        get;
        set => (field, shown) = (value, -1);
    } = clip;

    /// <summary>Where the film is. One that is built in under the address's file name is not downloaded.</summary>
    public string Url
    {
        get;
        set
        {
            // Setting the same address again while there is no clip repeats the lookup, which
            // allows a retry after a failed download.
            if (value == field && Clip is not null)
                return;
            field = value;
            Clip = ContentLibrary.Current.BuiltIn.Find<VideoClip>(Path.GetFileName(value));
            if (Clip is null && value != "")
                Download(value);
        }
    } = "";

    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; set; }

    /// <summary>How opaque the picture is, on a transparent material.</summary>
    public float Alpha { get; set; } = 1;
    public bool IsPlaying { get; private set; }
    public Bitmap? Texture { get; private set; }

    public int Frame
    {
        get
        {
            // From frame 5, 2 seconds at 12 a second reach 29; a looping film of 24 frames shows
            // 5.
            var frame = firstFrame + (int)(elapsed * (Clip?.FrameRate ?? 0));
            return Loops && Clip is not null ? frame % Clip.FrameCount : frame;
        }
        set => (firstFrame, elapsed) = (Math.Max(value, 0), 0);
    }

    /// <summary>A film that is still on its way starts when it arrives.</summary>
    public void Play() => IsPlaying = true;

    public void Stop() => (IsPlaying, Frame) = (false, 0);

    /// <summary>
    /// Keeps an earlier Play in force even if PlaysOnEnable is false.
    /// </summary>
    protected override void OnEnable() => IsPlaying |= PlaysOnEnable;

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate()
    {
        if (!IsPlaying || Clip is not { } film)
            return;
        // Only a film that does not loop gets here. Stop rewinds, but the texture keeps the last
        // picture painted.
        if (Frame >= film.FrameCount)
        {
            Stop();
            return;
        }
        if (Frame != shown)
            Show(film, shown = Frame);
        // Advances after showing, so the starting frame is not skipped.
        elapsed += Time.Delta;
    }

    void Show(VideoClip film, int frame)
    {
        if (Texture?.Size != new Vector2(film.Width, film.Height))
            Texture = new(film.Width, film.Height);
        film.Draw(frame, Texture);
        // Alpha is applied only here, so a change to it waits for the next painted frame.
        if (Get<Renderer>()?.Material is { } surface)
            (surface.MainTexture, surface.Color) = (Texture, Color.White.WithAlpha(Alpha));
    }

    /// <summary>
    /// If Url has changed meanwhile, the late film is dropped and Clip is set to itself, which
    /// merely causes a repaint.
    /// </summary>
    void Download(string address) =>
        Worker.Await(
            async () =>
                VideoClip.Decode(await Downloads.GetByteArrayAsync(address))
                ?? throw new InvalidDataException("It is not a film."),
            film => Clip = address == Url ? film : Clip,
            exception => Logbook.Warning($"Could not play {address}: {exception.Message}")
        );
}

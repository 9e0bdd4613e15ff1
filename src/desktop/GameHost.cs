using System.Diagnostics;
using Halvenor.Content;
using Halvenor.Server;

namespace Halvenor.Desktop;

/// <summary>Puts the window, the renderer, the content and the local backend together, and runs frames.</summary>
public sealed class GameHost : IDisposable
{
    const int MaxFrameRate = 60;

    static readonly TimeSpan IdleFrameTime = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan BakingFrameTime = TimeSpan.FromMilliseconds(80);

    readonly HostOptions options;
    readonly IDisposable claim;
    readonly LogFile log;
    readonly SoundCard? soundCard;

    public GameHost(HostOptions options)
    {
        this.options = options;
        NativeHeap.KeepLargeBlocksApart();
        App.DataFolder = options.DataFolder;
        Time.Clock = options.Clock;
        if (options.Seed is { } seed)
            Rng.Seed(seed);
        claim = DataFolder.Claim(options.DataFolder);
        log = new(options.DataFolder);

        Window = new(options.Offscreen);
        Platform.Current = options.Offscreen ? new WindowlessPlatform() : new DesktopPlatform(Window);
        Microphone.Device = soundCard = options.Offscreen ? null : new SoundCard();
        Graphics.Device = Renderer = new();
        Logbook.Info($"Drawing with {Renderer.Description}, {SinceLaunch:0.00} s after the launch");
        ContentLibrary.Current = GameContent.Load();
        Logbook.Info($"The content was found {SinceLaunch:0.00} s after the launch");
    }

    /// <summary>Seconds since the process began, which is how long a player has waited for what the log says.</summary>
    static double SinceLaunch => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public GameWindow Window { get; }
    public GlRenderer Renderer { get; }
    public LocalBackend? Backend { get; private set; }

    /// <summary>Starts the local backend and points the client at it. A benchmark may <paramref name="adjust"/> it.</summary>
    public LocalBackend StartBackend(int port = 0, Func<BackendOptions, BackendOptions>? adjust = null)
    {
        var backendOptions = new BackendOptions(Path.Combine(options.DataFolder, "backend"))
        {
            Port = port,
            ContentFolder = options.ContentFolder,
            Time = options.Clock,
            Seed = options.Seed,
            OnError = error => Worker.Post(() => Logbook.Error($"Backend: {error}")),
        };
        if (options.SeasonCycleMinutes is { } minutes)
            backendOptions = backendOptions with { SeasonCycleMinutes = minutes };
        backendOptions = adjust?.Invoke(backendOptions) ?? backendOptions;
        try
        {
            Backend = Task.Run(() => LocalBackend.StartAsync(backendOptions)).GetAwaiter().GetResult();
        }
        catch (IOException fault)
        {
            throw new StartupException($"The local backend could not start: {fault.Message}");
        }
        UseBackendAt(Backend.Address);
        return Backend;
    }

    /// <summary>Points every address that the settings leave open at a backend.</summary>
    public void UseBackendAt(Uri address)
    {
        try
        {
            Addresses.Current = Addresses.Load(options.DataFolder, address);
        }
        catch (InvalidDataException unreadable)
        {
            throw new StartupException(unreadable.Message);
        }
    }

    public void StopBackend()
    {
        if (Backend is { } running)
            Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Backend = null;
    }

    /// <summary>Brings the served bundles up to date with the content, showing how far it has got.</summary>
    public void BakeBundles()
    {
        var baker = new BundleBaker(options.ContentFolder);
        var wasUpToDate = baker.IsUpToDate;
        var showProgress = Window.IsOffscreen || wasUpToDate ? null : BootScene.ShowBaking();
        var sinceFrame = Stopwatch.StartNew();
        foreach (var fraction in baker.Bake(ContentLibrary.Current))
        {
            if (showProgress is null || sinceFrame.Elapsed < BakingFrameTime)
                continue;
            showProgress(fraction);
            Step((float)sinceFrame.Elapsed.TotalSeconds, draw: true);
            sinceFrame.Restart();
            if (App.IsQuitting)
                return;
        }
        if (wasUpToDate)
            return;
        // What the baker built to render and encode is garbage now, and would otherwise stay resident all the game. No
        // frame has run to forget the components that it placed and destroyed, so they are forgotten here.
        GameLoop.DropStale();
        NativeHeap.ReleaseGarbage();
    }

    /// <summary>Loads a scene that is packed with the application.</summary>
    public void Open(string scene)
    {
        var builtIn = ContentLibrary.Current.BuiltIn;
        var names = builtIn.All<SceneTemplate>().Select(template => template.Name);
        Logbook.Info($"Opening {scene} {SinceLaunch:0.00} s after the launch");
        Scenes.LoadNow(
            builtIn.Find<SceneTemplate>(scene)
                ?? throw new StartupException(
                    $"There is no scene \"{scene}\". The scenes are: {string.Join(", ", names)}."
                )
        );
    }

    /// <summary>Plays in real time until the player quits.</summary>
    public void Run()
    {
        var frameStart = Stopwatch.GetTimestamp();
        while (!App.IsQuitting)
        {
            var frameTime = TimeSpan.FromSeconds(1.0 / Math.Clamp(App.TargetFrameRate, 1, MaxFrameRate));
            if (frameTime - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } spare)
                Thread.Sleep(spare);
            var previous = frameStart;
            frameStart = Stopwatch.GetTimestamp();
            var isDrawn = !App.IsPaused && Time.Frame % Math.Max(App.FramesPerDraw, 1) == 0;
            Step((float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds, isDrawn);
        }
    }

    /// <summary>Only passes on what the backend logs, until told to quit.</summary>
    public void Idle()
    {
        for (; !App.IsQuitting; Thread.Sleep(IdleFrameTime))
            Step((float)IdleFrameTime.TotalSeconds, draw: false);
    }

    public void Step(float seconds, bool draw)
    {
        if (!Window.IsOffscreen)
            Window.PumpEvents();
        var wasCovered = App.FramesPerDraw > 1;
        GameLoop.Step(seconds, draw);
        // The loading cover has begun to lift: what the load built and threw away goes now, rather than stay resident.
        if (wasCovered && App.FramesPerDraw == 1)
            NativeHeap.ReleaseGarbage();
        if (!draw || Window.IsOffscreen)
            return;
        Renderer.Present();
        Window.Present();
    }

    public void Dispose()
    {
        Logbook.Info($"Leaving after {Time.Frame} frames and {Input.Presses} presses");
        App.Quit();
        StopBackend();
        soundCard?.Dispose();
        Window.Dispose();
        log.Dispose();
        claim.Dispose();
    }
}

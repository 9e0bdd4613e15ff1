namespace Halvenor.Engine;

/// <summary>The running application and the machine under it.</summary>
public static class App
{
    /// <summary>Where this installation keeps its files.</summary>
    public static string DataFolder { get; set; } = "";

    public const string Version = "1.52";

    /// <summary>Whether the desktop is kept from blanking the screen.</summary>
    public static bool KeepsScreenAwake { get; set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The host draws one frame in this many. A cover over the whole window raises it while it is up, since only its
    /// own animation would show, and the time is better spent on the loading that it hides.
    /// </summary>
    public static int FramesPerDraw { get; set; } = 1;

    /// <summary>
    /// An opaque cover lies over the whole window, so the cameras that draw on the screen are left out; those that
    /// draw into textures, and the overlays, are drawn as ever.
    /// </summary>
    public static bool IsWorldCovered { get; set; }
    public static bool IsPaused { get; private set; }
    public static bool IsQuitting { get; private set; }
    public static int SystemMemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Tells every component, then lets the host close the window after this frame.</summary>
    public static void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Broadcast(Callback.OnQuit);
    }

    /// <summary>Minimising the window is a pause; losing focus is not.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Broadcast(Callback.OnPause);
    }

    static void Broadcast(Callback callback)
    {
        foreach (var component in Scenes.FindAll<Component>())
            if (component.Exists())
                component.Call(callback);
    }
}

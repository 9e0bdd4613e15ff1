namespace Halvenor.Engine;

/// <summary>The order of a frame.</summary>
public static class GameLoop
{
    static float fixedBacklog;

    /// <summary>Raised by <see cref="Reset"/>, for systems that keep state outside the scene tree.</summary>
    public static event Action? Resetting;

    /// <summary>Runs one frame. Without <paramref name="draw"/> everything happens but the picture.</summary>
    public static void Step(float seconds, bool draw = true)
    {
        framesUnderWay++;
        try
        {
            RunFrame(seconds, draw);
        }
        finally
        {
            framesUnderWay--;
        }
    }

    static int framesUnderWay;

    static void RunFrame(float seconds, bool draw)
    {
        Time.Advance(seconds);
        Worker.DeliverResults();
        Input.BeginFrame();
        Pointer.Update();
        Phases.RunFirstFrames();
        RunFixedSteps();
        Phases.Update.Run();
        Routine.ResumeAll();
        Phases.RunFirstFrames();
        Phases.Animate.Run();
        Phases.LateUpdate.Run();
        Phases.BeforeDraw.Run();
        Canvases.Update(draw);
        AudioEngine.Update();
        if (draw)
            Graphics.Device.DrawFrame();
        Routine.ResumeAtEndOfFrame();
        Graveyard.Bury();
    }

    /// <summary>
    /// Lets go of the components and routines that were disabled, destroyed or ended since the last frame. A frame does
    /// so by itself; work that runs long without frames, such as baking, calls this before it asks for the memory back.
    /// </summary>
    public static void DropStale()
    {
        // Inside a frame the phases and routines are being walked, and forgetting members under them would skip some.
        if (framesUnderWay > 0)
            throw new InvalidOperationException("Stale components can only be dropped between frames.");
        Phases.DropStale();
        Routine.DropEnded();
    }

    /// <summary>Destroys every object and ends every routine, leaving an empty world.</summary>
    public static void Reset()
    {
        Scenes.Clear();
        Graveyard.Bury();
        Routine.StopAll();
        Input.Clear();
        Pointer.Clear();
        Navigation.Clear();
        Lightmaps.Clear();
        Microphone.End();
        Time.Scale = 1;
        fixedBacklog = 0;
        Resetting?.Invoke();
    }

    static void RunFixedSteps()
    {
        for (fixedBacklog += Time.Delta; fixedBacklog >= Time.FixedDelta; fixedBacklog -= Time.FixedDelta)
            Phases.FixedStep.Run();
    }
}

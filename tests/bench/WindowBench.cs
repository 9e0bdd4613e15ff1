/*
 * Starts a virtual X display of 1024 by 576, runs the desktop game on it until its log says the
 * first screen is ready, and checks the rectangle of its window. SmallScreen owns the display and
 * the data folder, and PlaceOfWindow owns the game. Geometry asks xwininfo for the position and
 * size, which only works while both processes are alive. They are therefore taken down from the
 * inside out: the game first, then the display, then the folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Halvenor.Journeys;

/// <summary>
/// Opens the real executable on a display smaller than the interface is laid out for, and reads where its window
/// stands: wholly on the display, so that no bar or button is out of reach.
/// </summary>
static class WindowBench
{
    const int DisplayWidth = 1024;
    const int DisplayHeight = 576;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    static string Executable =>
        Path.GetFullPath("../../Halvenor.Desktop/release/Halvenor.Desktop.dll", AppContext.BaseDirectory);

    [Bench("small-screen")]
    static void SmallScreen()
    {
        var data = Directory.CreateTempSubdirectory("halvenor-window-");
        // With -displayfd 1 Xvfb picks a free display number itself and writes it to its standard
        // output, so the bench can't clash with a display already in use.
        using var display = Process.Start(
            new ProcessStartInfo(
                "Xvfb",
                ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{DisplayWidth}x{DisplayHeight}x24"]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        if (display is null)
            Fail("Xvfb is needed to open a window on a small display");
        // ReadLine waits until Xvfb has written its number, which it does once it can take
        // connections. A line of 5 gives the name :5.
        var name = $":{display.StandardOutput.ReadLine()}";
        try
        {
            var place = PlaceOfWindow(name, data.FullName);
            Console.WriteLine(
                new Json
                {
                    ["display"] = $"{DisplayWidth}x{DisplayHeight}",
                    ["window"] = $"{place.Width}x{place.Height} at ({place.X}, {place.Y})",
                }
            );
            // Position and size are judged together: a window 1020 wide at x = 10 ends at 1030 and
            // fails, though it is narrower than the display.
            Expect(
                place.X >= 0
                    && place.Y >= 0
                    && place.X + place.Width <= DisplayWidth
                    && place.Y + place.Height <= DisplayHeight,
                $"the window, {place}, to lie within the {DisplayWidth}x{DisplayHeight} display"
            );
            // A tiny window would pass the check above. Nine tenths of 1024 is 921.6, so 922 is
            // the least whole width that passes; the height is not checked.
            Expect(place.Width >= DisplayWidth * 0.9f, $"the window, {place}, to make use of the display");
        }
        finally
        {
            display.Kill();
            display.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    static Rect PlaceOfWindow(string display, string data)
    {
        var log = Path.Combine(data, "halvenor.log");
        var start = new ProcessStartInfo("dotnet", [Executable, "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Set for the child process alone; the bench's own environment keeps its display.
        start.Environment["DISPLAY"] = display;
        using var game = Process.Start(start)!;
        try
        {
            var started = Stopwatch.StartNew();
            while (!HasLogged(log, LoadingScreenOpaque.FirstScreenReady))
            {
                if (game.HasExited)
                    Fail($"the game left with status {game.ExitCode}: {game.StandardError.ReadToEnd()}");
                if (started.Elapsed > Patience)
                    Fail($"no first screen within {Patience.TotalSeconds} s");
                Thread.Sleep(50);
            }
            // The window is measured before the finally block runs, while the game is still up.
            return Geometry(display);
        }
        finally
        {
            // SIGTERM gives the game the chance to close down by itself; only after 20 seconds is
            // it killed.
            if (!game.HasExited)
                Process.Start("kill", ["-TERM", $"{game.Id}"])!.WaitForExit();
            if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
                game.Kill();
        }
    }

    /// <summary>The window's place as the display's own tools report it.</summary>
    static Rect Geometry(string display)
    {
        // The window is looked up by its title, so the game's title has to stay Halvenor for this
        // to find it.
        using var query = Process.Start(
            new ProcessStartInfo("xwininfo", ["-display", display, "-name", "Halvenor"])
            {
                RedirectStandardOutput = true,
            }
        )!;
        // Read to the end before waiting: a process whose output pipe is full would not exit.
        var report = query.StandardOutput.ReadToEnd();
        query.WaitForExit();
        // Takes the first whole number after the field's name and a colon, so "Width: 1024" gives
        // 1024. The minus sign is kept because a window off the left or top edge is what the bench
        // looks for. If the field is missing, the group is empty and float.Parse throws.
        float Read(string field) =>
            float.Parse(Regex.Match(report, $@"{Regex.Escape(field)}:\s*(-?\d+)").Groups[1].Value);
        return new(Read("Absolute upper-left X"), Read("Absolute upper-left Y"), Read("Width"), Read("Height"));
    }

    /// <summary>
    /// No log yet counts as not logged, since the game needs a moment to create it. Write access is
    /// shared because the game keeps writing while this reads.
    /// </summary>
    static bool HasLogged(string log, string text)
    {
        if (!File.Exists(log))
            return false;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(text);
    }
}

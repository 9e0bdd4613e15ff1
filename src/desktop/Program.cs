/*
 * Reads the command line and runs the game or, with --serve, the backend alone. Parsing yields
 * either an error or a call to Play, which builds the GameHost, gets a backend and runs frames
 * until the game quits. A StartupException from any of these steps ends in the catch below, which
 * prints its message and returns exit code 1.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Halvenor.Content;
using Halvenor.Desktop;
using Halvenor.Providers;

// DoNotVerify gives the path even if the folder does not exist yet; DataFolder.Claim creates it.
var applicationData = Environment.GetFolderPath(
    Environment.SpecialFolder.LocalApplicationData,
    Environment.SpecialFolderOption.DoNotVerify
);
Option<DirectoryInfo> data = new("--data")
{
    Description = "The folder for settings, saves, downloads and the local backend",
    HelpName = "DIR",
    DefaultValueFactory = _ => new(Path.Combine(applicationData, "Halvenor")),
};
Option<string> scene = new("--scene") { Description = "Open a developer scene instead of the game", HelpName = "NAME" };
Option<bool> serve = new("--serve") { Description = "Run the backend alone, for several windows to share" };
Option<bool> join = new("--join")
{
    Description = "Play on the backend that --serve started; give each window its own --data",
};
Option<ushort> port = new("--port")
{
    Description = "The port for --serve and --join",
    DefaultValueFactory = _ => 7410,
};
Argument<string> link = new("link")
{
    Description = "An invitation or password-reset link to open",
    Arity = ArgumentArity.ZeroOrOne,
};

Command command = new("play", "Halvenor: make an avatar, move into the house, and be the last one in it.")
{
    new System.CommandLine.Help.HelpOption(),
    data,
    scene,
    serve,
    join,
    port,
    link,
};
command.SetAction(Play);

var parsed = command.Parse(args);
try
{
    // Only the first parse error is shown. The library's own exception handler is turned off so
    // that a StartupException thrown in Play reaches the catch here.
    return parsed.Errors is [var error, ..]
        ? throw new StartupException($"{error.Message} Try --help.")
        : parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

void Play(ParseResult options)
{
    // Registered before the host is built and, being disposed in reverse order, released after it,
    // so a signal during start or shutdown is still handled.
    using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
    using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
    LocalLinksAndPush.LaunchLink = CheckedLink(options.GetValue(link));
    using var host = new GameHost(new(options.GetRequiredValue(data).FullName) { Offscreen = options.GetValue(serve) });
    if (options.GetValue(serve))
    {
        // Baking finishes before the address is printed, so whoever reads it finds the bundles up
        // to date.
        host.BakeBundles();
        Console.WriteLine($"Serving on {host.StartBackend(options.GetValue(port)).Address}. Ctrl+C stops it.");
        host.Idle();
        return;
    }

    if (options.GetValue(join))
        host.UseBackendAt(new($"http://127.0.0.1:{options.GetValue(port)}/"));
    else
    {
        host.StartBackend();
        host.BakeBundles();
    }
    host.Open(options.GetValue(scene) ?? GameContent.BootScene);
    host.Run();
}

// A mistyped option would otherwise pass for a link.
static string? CheckedLink(string? text) =>
    text is null || text.Contains("://")
        ? text
        : throw new StartupException($"\"{text}\" is neither an option nor a link. Try --help.");

static void QuitCleanly(PosixSignalContext signal)
{
    // Cancelling the default action keeps the process alive, so that Play can return and dispose
    // the host.
    signal.Cancel = true;
    Worker.Post(App.Quit);
}

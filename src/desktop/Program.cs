using System.CommandLine;
using System.Runtime.InteropServices;
using Halvenor.Content;
using Halvenor.Desktop;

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

Command command = new("play", "Halvenor: make an avatar, move into the house, and be the last one in it.")
{
    new System.CommandLine.Help.HelpOption(),
    data,
    scene,
};
command.SetAction(Play);

var parsed = command.Parse(args);
try
{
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
    using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
    using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
    using var host = new GameHost(new(options.GetRequiredValue(data).FullName));
    host.StartBackend();
    host.Open(options.GetValue(scene) ?? GameContent.BootScene);
    host.Run();
}

static void QuitCleanly(PosixSignalContext signal)
{
    signal.Cancel = true;
    Worker.Post(App.Quit);
}

using System.Globalization;
using System.Text;

namespace Halvenor.Journeys;

// Machines unlike ours: a language that writes 1,5 for 1.5, no speech program, no sound card; and a player whose
// secrets must stay out of every log and file.
static partial class RoughPlayer
{
    const string NewcomersName = "Nova";
    const string NewcomersPassword = "correct horse";

    /// <summary>The journey's own note of the newcomer's tokens, kept between acts and passed over by the search.</summary>
    static string SecretsFile => Path.Combine(App.DataFolder, "journey-secrets");

    /// <summary>A newcomer signs up and moves in on a German machine with no speech program and no sound card.</summary>
    [Journey("rough-ride", act: 13)]
    static void ANewcomerOnAMachineUnlikeOurs()
    {
        RoughSeed.Seed(13);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = new("de-DE");
        Expect(1.5.ToString() == "1,5", "a comma for a decimal point");
        HideProgram("espeak-ng");
        ForgetThisDevice();
        Expect(Host.Window.IsOffscreen && Microphone.Device is null, "no sound card");

        // The presenter speaks throughout, so with no speech program a broken fallback would fail it at once.
        Newcomer.Arrive();
        KeepTokensGiven();
        ExpectBalancesAgree("moving in");
    }

    /// <summary>The newcomer comes back, logs out and in with the password, and buys; no secret is left in the clear.</summary>
    [Journey("rough-ride", act: 14)]
    static void NoSecretIsLeftLyingAbout()
    {
        RoughSeed.Seed(14);
        StartGame();
        UntilLoaded();
        Expect(SettingsManager.instance.myPlayer?.name == NewcomersName, "the newcomer signed in still");
        KeepTokensGiven();

        Step("logging out and in");
        GoHome("coming back");
        Click("Small buttons/Account");
        Click("Log out");
        Click("Yes, log out");
        UntilLoaded();
        Click("Skip tour");
        Click("Log in");
        Fill("Your account/Name", NewcomersName);
        Fill("Your account/Password", NewcomersPassword);
        Click("Let me in");
        Until(() => SettingsManager.instance.myPlayer?.name == NewcomersName, what: "the newcomer signed in again");
        UntilLoaded();
        KeepTokensGiven();

        Step("buying");
        GoHome("logging in");
        var cash = SettingsManager.instance.GetCash();
        Click("More Cash");
        Click("500 ZO Veza/Buy pack");
        Click("Buy");
        Until(() => SettingsManager.instance.GetCash() == cash + 500, what: "the cash bought");
        ExpectBalancesAgree("buying");
        KeepTokensGiven();
        Host.StopBackend();

        ExpectNoSecretIn(App.DataFolder, [NewcomersPassword, .. File.ReadAllLines(SecretsFile).Distinct()]);
    }

    /// <summary>Removes the folders that hold a program from this process's search path.</summary>
    static void HideProgram(string name)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        var kept = folders.Where(folder => !File.Exists(Path.Combine(folder, name)));
        Environment.SetEnvironmentVariable("PATH", string.Join(Path.PathSeparator, kept));
        Expect(!kept.Any(folder => File.Exists(Path.Combine(folder, name))), $"no {name} to be found");
    }

    /// <summary>Takes away what earlier acts left on this device, as if the newcomer had a machine of their own.</summary>
    static void ForgetThisDevice()
    {
        string[] deviceFiles =
        [
            "values.json",
            "credentials.bin",
            "credentials.key",
            "userdata.dat",
            "purchases.json",
            "push-token",
        ];
        foreach (var file in deviceFiles)
            File.Delete(Path.Combine(App.DataFolder, file));
        File.Delete(SecretsFile);
    }

    /// <summary>Notes every token that the newcomer holds now, for the last act to look for.</summary>
    static void KeepTokensGiven()
    {
        var client = Client.instance;
        string?[] tokens =
        [
            Storage.instance.authToken,
            client.Auth.token,
            client.HR.token,
            client.RE.token,
            client.Dir.token,
            client.Polly.token,
            client.GameToken,
        ];
        File.AppendAllLines(SecretsFile, tokens.OfType<string>().Where(token => token.Length >= 16));
    }

    /// <summary>Reads every file of the folder, the backend's database and logs among them, for each secret.</summary>
    static void ExpectNoSecretIn(string folder, string[] secrets)
    {
        Step("looking for secrets");
        Expect(secrets.Length > 3, "tokens to look for");
        // The marker that claims the folder is empty, and locked while the game runs.
        var files = Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => file != SecretsFile && Path.GetFileName(file) != "in-use")
            .ToList();
        Expect(files.Any(file => file.EndsWith("halvenor.log")), "a log to read");
        foreach (var file in files)
        {
            var content = File.ReadAllBytes(file);
            foreach (var secret in secrets)
            foreach (var encoding in new Encoding[] { Encoding.UTF8, Encoding.Unicode })
                if (content.AsSpan().IndexOf(encoding.GetBytes(secret)) >= 0)
                    Fail($"{Path.GetRelativePath(folder, file)} holds a secret in the clear: {secret[..4]}…");
        }
        Console.WriteLine($"No secret in {files.Count} files");
    }
}

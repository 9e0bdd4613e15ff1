/*
 * Checks that stored values and secrets outlast a restart, a damaged file and a writer that died
 * halfway. GameLoop.Reset plays the restart, after which the stores must get their contents back
 * from App.DataFolder. The tests also read and write the files there directly, to see what really
 * lies on disk.
 */
namespace Halvenor.Tests;

public class StoredTests : EngineTest
{
    static string PathOf(string name) => Path.Combine(App.DataFolder, name);

    [Fact]
    public void ASecretLeftInThePlainStoreMovesOutOfSightAndSurvivesARestart()
    {
        Stored.Values.SetString("token", "open sesame");
        Stored.Values.SetInt("cash", 7);
        Stored.Values.Save();
        // Saving moves the token from the plain values to the device store, while the number stays
        // where it was.
        Assert.Equal("open sesame", Stored.OnDevice.GetSecret("token"));

        GameLoop.Reset();
        Assert.Equal(("open sesame", 7), (Stored.OnDevice.GetSecret("token"), Stored.Values.GetInt("cash")));
        Assert.All(Directory.GetFiles(App.DataFolder), file => Assert.DoesNotContain("sesame", File.ReadAllText(file)));
        // Unix file modes do not exist on Windows. Elsewhere the key file must be open to its
        // owner alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(PathOf("credentials.key"))
            );
    }

    [Theory]
    [InlineData("values.json")]
    [InlineData("credentials.bin")]
    [InlineData("credentials.key")]
    public void ADamagedFileIsKeptAndTheStoreStillWorks(string name)
    {
        const string damage = "{\"cut short by a power failure, in the middle of";
        Stored.OnDevice.SetSecret("token", "old");
        GameLoop.Reset();
        // Written after the reset, so the damage is met by a store that has nothing loaded yet.
        File.WriteAllText(PathOf(name), damage);

        Stored.OnDevice.SetSecret("token", "new");
        GameLoop.Reset();

        Assert.Equal("new", Stored.OnDevice.GetSecret("token"));
        // The damaged contents are set aside unchanged under a longer name, such as
        // values.json.damaged, and are not overwritten.
        Assert.Equal(damage, File.ReadAllText(PathOf(name + ".damaged")));
    }

    [Fact]
    public void AWriteClearsTheDraftsOfDeadWritersAndNoOneElses()
    {
        var values = PathOf("values.json");
        var gone = StartAndFinish();
        // A draft is named after its target and the process that writes it, as in
        // values.json.1.tmp.
        string Draft(string file, int writer) => $"{file}.{writer}.tmp";
        var dead = Draft(values, gone);
        // On Unix, process 1 runs as long as the system does, so this draft belongs to a living
        // writer.
        var living = Draft(values, 1);
        // Same dead writer but another target, whose name is the start of values.json. A match on
        // the beginning of the name alone would delete it.
        var otherFile = Draft(PathOf("values"), gone);
        // Carries the dead writer's id but has an extra part after it, so it does not fit the
        // pattern of a draft.
        var notADraft = $"{values}.{gone}.json.tmp";
        foreach (var draft in new[] { dead, living, otherFile, notADraft })
            File.WriteAllText(draft, "half a write");

        SafeFile.Write(values, "{}"u8);

        Assert.Equal("{}", File.ReadAllText(values));
        Assert.False(File.Exists(dead));
        Assert.All(new[] { living, otherFile, notADraft }, draft => Assert.True(File.Exists(draft), draft));
    }

    /// <summary>The id of a process that has ended, which no writer can hold for the test's short life.</summary>
    static int StartAndFinish()
    {
        // This command exits at once, and the id is handed out only after the exit has been waited
        // for.
        using var process = System.Diagnostics.Process.Start("true")!;
        process.WaitForExit();
        return process.Id;
    }
}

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
        Assert.Equal("open sesame", Stored.OnDevice.GetSecret("token"));

        GameLoop.Reset();
        Assert.Equal(("open sesame", 7), (Stored.OnDevice.GetSecret("token"), Stored.Values.GetInt("cash")));
        Assert.All(Directory.GetFiles(App.DataFolder), file => Assert.DoesNotContain("sesame", File.ReadAllText(file)));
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
        File.WriteAllText(PathOf(name), damage);

        Stored.OnDevice.SetSecret("token", "new");
        GameLoop.Reset();

        Assert.Equal("new", Stored.OnDevice.GetSecret("token"));
        Assert.Equal(damage, File.ReadAllText(PathOf(name + ".damaged")));
    }
}

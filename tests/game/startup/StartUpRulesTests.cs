/*
 * Checks the rules behind start-up figures and choices: megabytes shown, quality level by memory,
 * the host each bundle comes from and the loading hints. The constructor writes an address file
 * with three different hosts and loads it as Addresses.Current, so the host in a returned URL
 * tells which one was picked. Tests that need a configuration spawn a ConfigManager and hand it a
 * Reply.
 */
namespace Halvenor.Tests;

/// <summary>What the boot screen shows and where the first downloads come from.</summary>
public class StartUpRulesTests : EngineTest
{
    const string Index = "webglindex.json";

    public StartUpRulesTests()
    {
        File.WriteAllText(
            Path.Combine(App.DataFolder, Addresses.FileName),
            """
            {
                "content": "http://home.test/content",
                "contentCdn": "http://edge.test/assetbundles",
                "contentLiveStorage": "http://live.test/root"
            }
            """
        );
        Addresses.Current = Addresses.Load(App.DataFolder, new("http://127.0.0.1/"));
    }

    /// <summary>
    /// A megabyte here is 1,044,480 bytes (1020 × 1024), so 5,000,000 bytes come to 4.79 and show
    /// as 4. The last row is beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData(1_044_479, 0)]
    [InlineData(1_044_480, 1)]
    [InlineData(5_000_000, 4)]
    [InlineData(20L << 30, 20_560)]
    public void DownloadedBytesAreShownInTruncatedMegabytes(long bytes, int megabytes) =>
        Assert.Equal(megabytes, LoadingBar.Megabytes(bytes));

    /// <summary>
    /// Both limits belong to the lower level: 1100 still gives 0 and 4000 still gives 1. Level 2 is
    /// the highest reached, even at 32,000.
    /// </summary>
    [Theory]
    [InlineData(1100, 0)]
    [InlineData(1101, 1)]
    [InlineData(4000, 1)]
    [InlineData(4001, 2)]
    [InlineData(32_000, 2)]
    public void AMachineWithoutAChosenLevelGetsOneByItsMemory(int megabytes, int level) =>
        Assert.Equal(level, QualityController.LevelForMemory(megabytes));

    /// <summary>
    /// The first odds are for the edge host, the second for the live host when the edge is not
    /// picked, and home takes what remains. Without a configuration the odds in the row go unused.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, "http://home.test/content/")]
    [InlineData(true, 1, 0, "http://edge.test/assetbundles/")]
    [InlineData(true, 0, 1, "http://live.test/root/")]
    [InlineData(true, 0, 0, "http://home.test/content/")]
    public void EachBundleComesFromTheHostTheConfigurationsOddsPick(
        bool configured,
        float firstHost,
        float secondHost,
        string host
    )
    {
        var config = SceneObject.Spawn("Config").Add(new ConfigManager());
        if (configured)
            config.SetConfig(Reply(new() { ["CloudFlareProbability"] = firstHost, ["HVLiveStorage"] = secondHost }));

        // The pick is a random draw, so it is repeated: odds of 0 or 1 must give the same host
        // each time.
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(
                $"{host}{Utility.VersionFolder}/Android/",
                InitialLoader.AssetBundleManager_overrideBaseDownloadingURL("mainmenu")
            );
        // The index gets no override, whatever the odds.
        Assert.Null(InitialLoader.AssetBundleManager_overrideBaseDownloadingURL(Index));
    }

    [Fact]
    public void TheHostsShareTheDownloadsByTheirOdds()
    {
        var config = SceneObject.Spawn("Config").Add(new ConfigManager());
        config.SetConfig(Reply(new() { ["CloudFlareProbability"] = 0.25f, ["HVLiveStorage"] = 0.5f }));
        // The same draws each run, so that the shares are never by chance outside their bounds.
        Rng.Seed(15_200);
        var hosts = Enumerable
            .Range(0, 4000)
            .Select(_ => new Uri(InitialLoader.AssetBundleManager_overrideBaseDownloadingURL("mainmenu")!).Host)
            .CountBy(host => host)
            .ToDictionary();

        // A quarter from the first host; half of the rest from each of the others.
        Assert.InRange(hosts["edge.test"], 900, 1100);
        // Of 4000 draws some 1000 go to the edge host, and half of the other 3000 is 1500 for each
        // of these two, with 100 allowed either way.
        Assert.InRange(hosts["live.test"], 1400, 1600);
        Assert.InRange(hosts["home.test"], 1400, 1600);
    }

    [Fact]
    public void HintsAreDashesUntilTheConfigurationHasSome()
    {
        var config = SceneObject.Spawn("Config").Add(new ConfigManager());
        Assert.Empty(config.hints);

        config.SetConfig(Reply(new() { ["hints"] = Json.ArrayOf([]) }));
        Assert.Equal(["---"], config.hints);
        // A reply without any customConfig is treated like an empty list of hints and gives the
        // single dashed line.
        config.SetConfig(new());
        Assert.Equal(["---"], config.hints);

        config.SetConfig(Reply(new() { ["hints"] = Json.ArrayOf(["Vote early.", "Be kind."]) }));
        Assert.Equal(["Vote early.", "Be kind."], config.hints);
    }

    /// <summary>
    /// Wraps the data in the two outer levels under which SetConfig looks for it.
    /// </summary>
    static Json Reply(Json data) => new() { ["customConfig"] = new() { ["data"] = data } };
}

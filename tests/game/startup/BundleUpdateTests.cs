using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Morfa.AssetBundles;
using Morfa.CharacterSystem;

namespace Halvenor.Tests;

/// <summary>A bundle kept from an earlier run, and the content host serving it unchanged or anew.</summary>
public class BundleUpdateTests : EngineTest
{
    const string Bundle = "morfa/words";

    readonly HttpListener host = new();
    readonly ConcurrentDictionary<string, byte[]> served = [];
    readonly ConcurrentQueue<string> requests = [];

    public BundleUpdateTests()
    {
        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        host.Prefixes.Add($"{address}");
        host.Start();
        _ = Task.Run(Serve);
        Addresses.Current = Addresses.Load(App.DataFolder, address);
    }

    public override void Dispose()
    {
        host.Close();
        base.Dispose();
    }

    [Theory]
    [InlineData("hello", "hello", 0)]
    [InlineData("hello", "hello again", 1)]
    public void ACachedBundleIsFetchedAgainOnlyWhenTheServedOneHasChanged(string before, string after, int downloads)
    {
        var first = Serve(before);
        Assert.Equal(before, LoadAfterAStart());
        Assert.Equal([first], BundleCache.CopiesOf(Bundle));

        var second = Serve(after);
        requests.Clear();
        Assert.Equal(after, LoadAfterAStart());
        Assert.Equal(downloads, requests.Count(path => path.EndsWith(Bundle)));
        // The copy served before is never asked for again, so only the newest is kept.
        Assert.Equal([second], BundleCache.CopiesOf(Bundle));
    }

    [Fact]
    public void AnotherBundlesCopyStaysWhenOneIsReplaced()
    {
        Serve("hello");
        LoadAfterAStart();
        Serve("cheerio", bundle: "morfa/other");
        LoadAfterAStart("morfa/other");
        Serve("hello again");
        LoadAfterAStart();
        Assert.Single(BundleCache.CopiesOf(Bundle));
        Assert.Single(BundleCache.CopiesOf("morfa/other"));
    }

    // Writes the bundle and an index that lists it with its hash, as a new bake would.
    string Serve(string word, string bundle = Bundle)
    {
        var bytes = new AssetBundle(bundle, [new("Word", "System.String", Encoding.UTF8.GetBytes(word))]).Write();
        served[$"/{bundle}"] = bytes;
        var listed = served.Select(pair =>
            $$"""{"n": "{{pair.Key[1..]}}", "b": [{"f": "Word", "a": "Word", "t": "System.String"}], "h": "{{AssetBundle.HashOf(pair.Value)}}"}"""
        );
        served["/androidindex.json"] = Encoding.UTF8.GetBytes(
            $$"""{"bundlesIndex": [{{string.Join(", ", listed)}}]}"""
        );
        return AssetBundle.HashOf(bytes);
    }

    static string? LoadAfterAStart(string bundle = Bundle)
    {
        GameLoop.Reset();
        DynamicAssetLoader.InitializeSourceURL();
        AssetBundleManager.Initialize(useJsonIndex: true, DynamicAssetLoader.remoteServerIndexURL);
        RunUntil(AssetBundleManager.IsReady);
        var load = AssetBundleManager.LoadAssetAsync(bundle, "Word", typeof(string), priority: 1);
        RunUntil(load.IsDone);
        return load.GetAsset<string>();
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    async Task Serve()
    {
        const string Platform = "/Android";
        while (await host.GetContextAsync() is var exchange)
        {
            var path = exchange.Request.Url!.AbsolutePath;
            requests.Enqueue(path);
            var at = path.IndexOf(Platform, StringComparison.Ordinal);
            var bytes = at < 0 ? null : served.GetValueOrDefault(path[(at + Platform.Length)..]);
            exchange.Response.StatusCode = bytes is null ? 404 : 200;
            exchange.Response.Close(bytes ?? [], willBlock: true);
        }
    }
}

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
    readonly ConcurrentDictionary<string, ManualResetEventSlim> held = [];
    readonly ConcurrentDictionary<string, TimeSpan> trickled = [];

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
        foreach (var hold in held.Values)
            hold.Set();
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

    // Something standing where the new copy's file goes makes its write fail, as a full disk or a crash would.
    [Fact]
    public void TheCopyBeforeStaysUntilTheNewOneIsWhole()
    {
        var first = Serve("hello");
        LoadAfterAStart();
        var second = Serve("hello again");
        Directory.CreateDirectory(CopyPath(second));
        Assert.Equal("hello again", LoadAfterAStart());
        Assert.Equal([first], BundleCache.CopiesOf(Bundle));
    }

    // A crash mid-write, or a disk that lost the copy's end: the copy is cut short under its own name.
    [Fact]
    public void ACopyCutShortIsNeverLoadedAndGoesEvenWhenTheHostIsOut()
    {
        var hash = Serve("hello");
        LoadAfterAStart();
        var copy = CopyPath(hash);
        File.WriteAllBytes(copy, File.ReadAllBytes(copy)[..^7]);
        served.TryRemove($"/{Bundle}", out _);

        Assert.Null(LoadAfterAStart());
        Assert.Contains(TakeErrors(), error => error.Contains("HTTP 404"));
        Assert.Empty(BundleCache.CopiesOf(Bundle));

        Serve("hello");
        Assert.Equal("hello", LoadAfterAStart());
        Assert.Equal([hash], BundleCache.CopiesOf(Bundle));
    }

    // A run that died while writing a copy leaves its draft, which a start clears though the copy is never stored again.
    [Fact]
    public void AStartClearsTheDraftsOfARunThatDiedMidWrite()
    {
        var hash = Serve("hello");
        LoadAfterAStart();
        var (dead, mine) = ($"{CopyPath(hash)}.{int.MaxValue}.tmp", $"{CopyPath(hash)}.{Environment.ProcessId}.tmp");
        File.WriteAllBytes(dead, [1, 2, 3]);
        File.WriteAllBytes(mine, [1, 2, 3]);

        Assert.Equal("hello", LoadAfterAStart());
        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(mine), "a draft of a writer still running is its own");
    }

    // The names come from the content host's index, so none of them may lead a copy out of the cache's folder.
    [Theory]
    [InlineData("../outside")]
    [InlineData("..\\outside")]
    [InlineData("morfa/../../outside")]
    public void AServedNameKeepsItsCopyInTheCache(string name)
    {
        BundleCache.Keep(name, "0123", [1, 2, 3]);
        var kept = Directory.GetFiles(App.DataFolder, "*.bundle", SearchOption.AllDirectories);
        Assert.Equal([Path.Combine(App.DataFolder, "cache")], kept.Select(Path.GetDirectoryName));
        Assert.Equal(["0123"], BundleCache.CopiesOf(name));
    }

    [Fact]
    public void AnAbandonedDownloadLetsGoOfItsConnection()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var request = new BundleRequest($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/{Bundle}", 1);
        RunWhileHeld(silent.Pending);
        using var connection = silent.AcceptTcpClient();
        connection.ReceiveTimeout = 10_000;
        var (stream, buffer) = (connection.GetStream(), new byte[4096]);
        Assert.True(stream.Read(buffer) > 0);

        // The host never answers; once the request is given up, its end of the connection closes rather than waits.
        request.Abort();
        Assert.Equal(0, stream.Read(buffer));
    }

    // A download that stalls while every slot is taken is tried again once one is free, however long that takes.
    [Fact]
    public void ADownloadThatStalledWhileTheSlotsWereFullIsTriedAgainOnceOneIsFree()
    {
        string[] others = ["morfa/a", "morfa/b", "morfa/c", "morfa/d"];
        foreach (var bundle in others)
            Serve(bundle, bundle);
        Serve("hello");
        // One of them in hand, the three others and the word take four slots, one more than a stalled download may.
        LoadAfterAStart("morfa/a");
        var othersHeld = new ManualResetEventSlim();
        foreach (var bundle in others[1..])
            held[$"/{bundle}"] = othersHeld;
        var first = held[$"/{Bundle}"] = new ManualResetEventSlim();
        foreach (var bundle in others[1..])
            AssetBundleManager.LoadAssetBundle(bundle, priority: 2);
        var load = AssetBundleManager.LoadAssetAsync(Bundle, "Word", typeof(string), priority: 2);
        RunWhileHeld(() => requests.Count(path => path.EndsWith(Bundle) || others[1..].Any(path.EndsWith)) == 4);
        RunFrames(400);
        Assert.False(load.IsDone());

        // The other downloads end, but the first request for the word never will.
        held.TryRemove($"/{Bundle}", out _);
        othersHeld.Set();
        RunWhileHeld(load.IsDone);
        Assert.Equal("hello", load.GetAsset<string>());
        first.Set();
    }

    [Fact]
    public void ADownloadOfUntoldLengthIsLeftToFinishWhileItsBytesCome()
    {
        Serve("hello");
        trickled[$"/{Bundle}"] = TimeSpan.FromSeconds(1.5);
        GameLoop.Reset();
        DynamicAssetLoader.InitializeSourceURL();
        AssetBundleManager.Initialize(useJsonIndex: true, DynamicAssetLoader.remoteServerIndexURL);
        RunUntil(AssetBundleManager.IsReady);
        var load = AssetBundleManager.LoadAssetAsync(Bundle, "Word", typeof(string), priority: 1);
        RunWhileHeld(load.IsDone);
        Assert.Equal("hello", load.GetAsset<string>());
        Assert.Single(requests, path => path.EndsWith(Bundle));
    }

    // A reply held back keeps the worker busy, so frames go on without waiting for it to be idle.
    static void RunWhileHeld(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 3000, "The condition never came to hold.");
            Thread.Sleep(1);
            RunFrames();
        }
    }

    static string CopyPath(string hash) =>
        Path.Combine(App.DataFolder, "cache", $"{Uri.EscapeDataString(Bundle)}@{hash}.bundle");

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

    // A little at a time, without saying how much is to come.
    static void Trickle(HttpListenerResponse response, byte[] bytes, TimeSpan lasting)
    {
        const int Pieces = 20;
        response.SendChunked = true;
        foreach (var piece in bytes.Chunk(Math.Max(1, bytes.Length / Pieces)))
        {
            response.OutputStream.Write(piece);
            response.OutputStream.Flush();
            Thread.Sleep(lasting / Pieces);
        }
        response.Close();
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
            var name = at < 0 ? "" : path[(at + Platform.Length)..];
            var bytes = served.GetValueOrDefault(name);
            var hold = held.GetValueOrDefault(name);
            // Each reply on its own, so that one held back keeps none of the others waiting.
            _ = Task.Run(() =>
            {
                hold?.Wait();
                exchange.Response.StatusCode = bytes is null ? 404 : 200;
                if (bytes is not null && trickled.TryGetValue(name, out var lasting))
                    Trickle(exchange.Response, bytes, lasting);
                else
                    exchange.Response.Close(bytes ?? [], willBlock: true);
            });
        }
    }
}

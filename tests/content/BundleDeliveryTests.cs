using System.Net;
using System.Net.Sockets;
using Halvenor.Content;
using Morfa.CharacterSystem;

namespace Halvenor.Tests;

/// <summary>From the baker, over HTTP, through the cache and the manager, to the asset.</summary>
public class BundleDeliveryTests : EngineTest
{
    readonly HttpListener host = new();
    readonly List<string> requests = [];
    int repliesToDamage;

    public BundleDeliveryTests()
    {
        var library = ContentLibrary.Current = new();
        library.BuiltIn.Asset("PlaceholderAssets/StringPlaceholder", () => "placeholder");
        library.Bundle("house2furniture").Needing("shared").Template("Chair", () => new("built"));
        library.Bundle("shared").Asset("Dot", () => Bitmap.Shade(4, 4, _ => Color.Red));
        library.Bundle("houseimageassets_house2.hd").Asset("Paper", () => "fine");
        library.Bundle("houseimageassets_house2.sd").Asset("Paper", () => "coarse");
        library.Bundle("morfa/words").Asset("Hello", () => "hello");
        _ = new BundleBaker(HostFolder).Bake(library).Count();

        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        host.Prefixes.Add($"{address}");
        host.Start();
        _ = Task.Run(Serve);
        Addresses.Current = Addresses.Load(App.DataFolder, address);
        Launch();
    }

    static string HostFolder => Path.Combine(App.DataFolder, "content");

    public override void Dispose()
    {
        host.Close();
        base.Dispose();
    }

    [Fact]
    public void FurnitureIsFoundInItsHousesBundleAndBringsWhatItNeeds()
    {
        Assert.Equal("Chair", Load<Template>("furniture", "Chair")?.Build().Name);
        Assert.True(AssetBundleManager.IsAssetBundleDownloaded("shared"));
        Assert.Null(Load<Template>("furniture2", "Chair"));
        Assert.Contains("Failed downloading bundle furniture2", Assert.Single(TakeErrors()));

        AssetBundleManager.LoadAssetBundle("House2Furniture");
        AssetBundleManager.UnloadAssetBundle("house2furniture");
        Assert.True(AssetBundleManager.IsAssetBundleDownloaded("house2furniture"));
        AssetBundleManager.UnloadAssetBundle("house2furniture");
        Assert.False(AssetBundleManager.IsAssetBundleDownloaded("house2furniture"));
    }

    [Fact]
    public void OnlyASoundBundleIsUsedOrKept()
    {
        repliesToDamage = 1;
        Assert.Equal(Color.Red, ((Bitmap)Load<Texture>("shared", "Dot")!).GetPixel(0, 0));
        Assert.Equal(2, Downloads("shared"));

        Launch();
        Assert.NotNull(Load<Texture>("shared", "Dot"));
        Assert.Equal(2, Downloads("shared"));

        File.AppendAllText(Assert.Single(Directory.GetFiles(Path.Combine(App.DataFolder, "cache"))), "rot");
        Launch();
        Assert.NotNull(Load<Texture>("shared", "Dot"));
        Assert.Equal(3, Downloads("shared"));
    }

    [Theory]
    [InlineData(1, "coarse")]
    [InlineData(2, "fine")]
    public void TheQualityLevelPicksTheVariant(int level, string paper)
    {
        QualityController.instance.UpdateQualitySettings(level);
        Assert.Equal(paper, Load<string>("houseimageassets_house2", "Paper"));
    }

    [Fact]
    public void APlaceholderStandsInUntilItsBundleArrives()
    {
        List<string> received = [];
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader());
        loader.AddAssets<string>(new("Hello") { bundlesToSearch = "other , morfa/" }, received.AddRange);
        Assert.True(loader.downloadingAssetsContains("Hello"));

        RunUntil(() => !loader.assetBundlesDownloading);
        Assert.Equal(["placeholder", "hello"], received);
    }

    [Fact]
    public void AnEncryptedBundleOpensOnlyWithItsKey()
    {
        var sealedUp = BundleCipher.Encrypt(new("secret", [new("Word", "System.String", "hush"u8.ToArray())]), "key");
        Assert.Equal("hush", BundleCipher.Decrypt(AssetBundle.Read(sealedUp.Write())!, "key")?.Load<string>("Word"));
        Assert.Null(BundleCipher.Decrypt(sealedUp, "other"));
    }

    static void Launch()
    {
        GameLoop.Reset();
        DynamicAssetLoader.InitializeSourceURL();
        AssetBundleManager.Initialize(useJsonIndex: true, DynamicAssetLoader.remoteServerIndexURL);
        RunUntil(AssetBundleManager.IsReady);
    }

    static T? Load<T>(string bundle, string asset)
        where T : class
    {
        var load = AssetBundleManager.LoadAssetAsync(bundle, asset, typeof(T), priority: 1);
        RunUntil(load.IsDone);
        return load.GetAsset<T>();
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    int Downloads(string bundle) => requests.Count(path => path.EndsWith($"/15200/Android/{bundle}"));

    async Task Serve()
    {
        while (await host.GetContextAsync() is var exchange)
        {
            var path = exchange.Request.Url!.AbsolutePath;
            requests.Add(path);
            exchange.Response.StatusCode = File.Exists(App.DataFolder + path) ? 200 : 404;
            var bytes = exchange.Response.StatusCode == 200 ? File.ReadAllBytes(App.DataFolder + path) : [];
            if (repliesToDamage-- > 0)
                bytes[bytes.Length / 2] ^= 0xFF;
            exchange.Response.Close(bytes, willBlock: true);
        }
    }
}

/*
 * Runs content delivery end to end against a small HTTP server inside the test process. For each
 * test the constructor fills a library, bakes it to the host folder, starts the server and
 * launches the content system, which fetches its index. Tests steer the server through shared
 * fields: replying holds replies back, repliesToDamage spoils them, and requests records what was
 * asked for. Assertions can therefore cover how often a bundle was fetched as well as what
 * arrived. Game time moves only when a test runs frames, while the server answers on other
 * threads.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Halvenor.Content;
using Morfa.CharacterSystem;

namespace Halvenor.Tests;

/// <summary>From the baker, over HTTP, through the cache and the manager, to the asset.</summary>
public class BundleDeliveryTests : EngineTest
{
    static readonly string[] Queued = ["queue0", "queue1", "queue2", "queue3", "queue4"];
    /// <summary>
    /// Each test piece has a colour of its own, so the colours in an avatar's mesh tell which
    /// pieces it was built with.
    /// </summary>
    static readonly Color Tweed = Color.Hex(0x00FF00);
    static readonly Color Ink = Color.Hex(0x0000FF);

    readonly HttpListener host = new();
    readonly ConcurrentQueue<string> requests = [];
    /// <summary>
    /// Starts open so that the index can be fetched in the constructor. While it is reset, requests
    /// are still recorded but get no reply, which freezes downloads in flight.
    /// </summary>
    readonly ManualResetEventSlim replying = new(true);
    /// <summary>
    /// How many of the next replies that carry a file are spoiled; Serve counts it down.
    /// </summary>
    int repliesToDamage;

    /// <summary>
    /// The order matters: the bundles are baked before they are served, and the server and its
    /// address are in place before Launch, which waits for the index to come over HTTP.
    /// </summary>
    public BundleDeliveryTests()
    {
        var library = ContentLibrary.Current = new();
        // Built-in assets need no download. The placeholders are what a caller gets while the real
        // asset of that type is on its way.
        library.BuiltIn.Asset("PlaceholderAssets/StringPlaceholder", () => "placeholder");
        library.BuiltIn.Asset("PlaceholderAssets/MorfaTextRecipePlaceholder", () => new MorfaTextRecipe("Stand-in"));
        library.Bundle("house2furniture").Needing("shared").Template("Chair", () => new("built"));
        library.Bundle("shared").Asset("Dot", () => Bitmap.Shade(4, 4, _ => Color.Red));
        // Two variants of one bundle hold the same asset with different text, so the text received
        // shows which variant was picked.
        library.Bundle("houseimageassets_house2.hd").Asset("Paper", () => "fine");
        library.Bundle("houseimageassets_house2.sd").Asset("Paper", () => "coarse");
        library.Bundle("morfa/words").Asset("Hello", () => "hello");
        library.BuiltIn.Asset("PlaceholderAssets/RaceAssetPlaceholder", () => new RaceAsset("Stand-in", false));
        library.BuiltIn.Asset("PlaceholderAssets/SlotAssetPlaceholder", () => new SlotAsset("Stand-in"));
        library.BuiltIn.Asset("PlaceholderAssets/OverlayAssetPlaceholder", () => new OverlayAsset("Stand-in"));
        library
            .Bundle("morfa/pieces")
            .Asset("Elf", () => new RaceAsset("Elf", true))
            .Asset("Tails", () => new SlotAsset("Tails", t => t.Cloth(t.Torso, 0.95f, 1.4f, 0.01f, Tweed)))
            .Asset("Ink", () => new OverlayAsset("Ink", t => t.Cloth(t.Leg, t.Leg.Start, 0.3f, 0.002f, Ink)));
        library
            .Bundle("morfa/recipes/summer")
            .Needing("morfa/recipes/summer_shared")
            .Asset(
                "Sundress",
                () => new MorfaTextRecipe("Sundress") { wardrobeSlot = "Dress", compatibleRaces = [Races.Female] }
            );
        library.Bundle("morfa/recipes/summer_shared").Asset("Word", () => "sun");
        library
            .Bundle(RecipeThumbnails.BundleOf(Races.Male))
            .Asset("Hoodie", () => Bitmap.Shade(4, 4, _ => Color.Blue));
        foreach (var bundle in Queued)
            library.Bundle(bundle).Asset("Word", () => bundle);
        // Count is called to walk the whole sequence that Bake returns; the number itself is
        // dropped.
        _ = new BundleBaker(HostFolder).Bake(library).Count();

        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        host.Prefixes.Add($"{address}");
        host.Start();
        _ = Task.Run(Serve);
        Addresses.Current = Addresses.Load(App.DataFolder, address);
        Launch();
    }

    /// <summary>
    /// Serve looks files up by their URL path under the data folder, so what is baked here is
    /// served under /content/.
    /// </summary>
    static string HostFolder => Path.Combine(App.DataFolder, "content");

    public override void Dispose()
    {
        // Held replies are let go first, or their tasks would stay blocked. Closing the host then
        // makes the pending GetContextAsync throw, which ends the loop in Serve.
        replying.Set();
        host.Close();
        base.Dispose();
    }

    /// <summary>
    /// The chair is asked for under "furniture" and comes from house2furniture, with "shared"
    /// fetched along with it. A name that leads to no bundle gives null and one logged error.
    /// </summary>
    [Fact]
    public void FurnitureIsFoundInItsHousesBundleAndBringsWhatItNeeds()
    {
        Assert.Equal("Chair", Load<Template>("furniture", "Chair")?.Build().Name);
        Assert.True(AssetBundleManager.IsAssetBundleDownloaded("shared"));
        Assert.Null(Load<Template>("furniture2", "Chair"));
        Assert.Contains("Failed downloading bundle furniture2", Assert.Single(TakeErrors()));

        // The bundle is now loaded twice, once by Load and once here under another casing. Each
        // load needs its own unload, so the first unload leaves it in place and the second lets it
        // go.
        AssetBundleManager.LoadAssetBundle("House2Furniture");
        AssetBundleManager.UnloadAssetBundle("house2furniture");
        Assert.True(AssetBundleManager.IsAssetBundleDownloaded("house2furniture"));
        AssetBundleManager.UnloadAssetBundle("house2furniture");
        Assert.False(AssetBundleManager.IsAssetBundleDownloaded("house2furniture"));
    }

    [Fact]
    public void OnlyASoundBundleIsUsedOrKept()
    {
        // Set after the constructor has fetched the index, so the spoiled reply is the bundle's.
        // It is refused and asked for again, which makes two downloads.
        repliesToDamage = 1;
        Assert.Equal(Color.Red, ((Bitmap)Load<Texture>("shared", "Dot")!).GetPixel(0, 0));
        Assert.Equal(2, Downloads("shared"));

        // A new launch takes the bundle from the cache on disk, so the count stays at two.
        Launch();
        Assert.NotNull(Load<Texture>("shared", "Dot"));
        Assert.Equal(2, Downloads("shared"));

        // The extra bytes make the cached copy unsound. It is not used, and a third download
        // replaces it.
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
        // The bundle is asked for by its bare name: level 1 leads to the .sd variant and level 2
        // to the .hd one.
        QualityController.instance.UpdateQualitySettings(level);
        Assert.Equal(paper, Load<string>("houseimageassets_house2", "Paper"));
    }

    [Fact]
    public void APlaceholderStandsInUntilItsBundleArrives()
    {
        List<string> received = [];
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader());
        // The search list takes commas with blanks around them, and "morfa/" reaches every bundle
        // under that folder, here morfa/words. The callback runs twice, first with the placeholder
        // and then with the real text.
        loader.AddAssets<string>(new("Hello") { bundlesToSearch = "other , morfa/" }, received.AddRange);
        Assert.True(loader.downloadingAssetsContains("Hello"));

        RunUntil(() => !loader.assetBundlesDownloading);
        Assert.Equal(["placeholder", "hello"], received);
    }

    /// <summary>
    /// With no reply sent, no download finishes, so the number of requests equals the slots open to
    /// that priority: two at 0, four at 1, and the whole queue of five at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 5)]
    public void DownloadsWaitForASlotByTheirPriority(int priority, int together)
    {
        replying.Reset();
        foreach (var bundle in Queued)
            AssetBundleManager.LoadAssetBundle(bundle, priority);
        RunUntil(() => Asked(Queued) >= together);
        // Reaching the number is not enough; the extra half second would let a request too many
        // show itself.
        RunSeconds(0.5f);
        Assert.Equal(together, Asked(Queued));

        replying.Set();
        RunUntil(() => Queued.All(AssetBundleManager.IsAssetBundleDownloaded));
        Assert.All(Queued, bundle => Assert.Equal(1, Downloads(bundle)));
    }

    [Fact]
    public void TheBarCountsAtLeastFifteenBundles()
    {
        Load<Texture>("shared", "Dot");
        Load<string>("morfa/words", "Hello");
        // Nothing is on its way, so the bar is full, although far fewer than fifteen bundles are
        // in hand.
        Assert.Equal(1, AssetBundleManager.GetBundleOverallDownloadProgress());

        replying.Reset();
        AssetBundleManager.LoadAssetBundle("queue0", priority: 2);
        RunUntil(() => Asked(["queue0"]) == 1);
        // Three in hand, the index among them, and one on its way: three of the fifteen.
        Assert.Equal(3 / 15f, AssetBundleManager.GetBundleOverallDownloadProgress(), 3);

        replying.Set();
        RunUntil(() => AssetBundleManager.IsAssetBundleDownloaded("queue0"));
        Assert.Equal(1, AssetBundleManager.GetBundleOverallDownloadProgress());
    }

    [Fact]
    public void RecipesFromAFolderOfBundlesAreInTheLibraryWhenTheirArrivalIsAnnounced()
    {
        var system = new Avatars.CharacterSystem();
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader { characterSystem = system });
        List<string> arrived = [];
        // The recipe is looked up inside the handler, so the text records whether it was in the
        // library at that very moment. Had it come later, nothing would follow the colon.
        loader.RecipesArrived += bundle => arrived.Add($"{bundle}: {system.GetRecipe("Sundress")?.wardrobeSlot}");
        // This names a folder and not a bundle. Only the bundle with a recipe is announced;
        // summer_shared holds none and arrives silently.
        loader.LoadAssetBundle("morfa/recipes");
        RunUntil(() => !loader.assetBundlesDownloading);
        Assert.Equal(["morfa/recipes/summer: Dress"], arrived);
        Assert.True(AssetBundleManager.IsAssetBundleDownloaded("morfa/recipes/summer_shared"));
    }

    [Fact]
    public void AnAvatarWearsAStandInForARecipeOnItsWayAndTheRecipeWhenItsBundleArrives()
    {
        var system = new Avatars.CharacterSystem();
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader { characterSystem = system });
        var avatar = DynamicAvatar.AddTo(SceneObject.Spawn("Avatar"), system);
        var unmoved = DynamicAvatar.AddTo(SceneObject.Spawn("Other"), system);
        // Bob is in the system from the start, so one slot wears a real recipe while the other
        // waits for its bundle.
        system.AddRecipe(new("Bob") { wardrobeSlot = "Hair", compatibleRaces = [Races.Female] });
        replying.Reset();
        avatar.Import(new() { Race = Races.Female, WardrobeSet = [new("Dress", "Sundress"), new("Hair", "Bob")] });
        var loaded = avatar.Pack();
        unmoved.Import(new() { Race = Races.Female, WardrobeSet = [new("Dress", "Sundress")] });
        // Taken off before the bundle arrives: the late recipe must not put the dress back on.
        unmoved.ClearSlot("Dress");
        Assert.Equal("Stand-in", avatar.WardrobeRecipes["Dress"].Name);
        Assert.True(loader.downloadingAssetsContains("Sundress"));
        Assert.Equal(
            [new("Dress", "Sundress"), new("Hair", "Bob")],
            CharacterString.Unpack(avatar.Pack())?.WardrobeSet
        );

        replying.Set();
        RunUntil(() => !loader.assetBundlesDownloading);
        Assert.Same(system.GetRecipe("Sundress"), avatar.WardrobeRecipes["Dress"]);
        // Where the stand-in was, so the avatar still packs as the string it was loaded from.
        Assert.Equal(loaded, avatar.Pack());
        Assert.Empty(unmoved.WardrobeRecipes);
        // Two avatars asked for the same recipe, and one download served both.
        Assert.Equal(1, Downloads("morfa/recipes/summer"));
    }

    [Fact]
    public void ARaceSlotAndOverlayFromABundleTakeTheirStandInsPlacesInTheirLibraries()
    {
        var system = new Avatars.CharacterSystem();
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader { characterSystem = system });
        system.AddRecipe(
            new("Tailcoat")
            {
                wardrobeSlot = "Chest",
                compatibleRaces = ["Elf"],
                SlotAssets = ["Tails"],
                OverlayAssets = ["Ink"],
            }
        );
        var avatar = DynamicAvatar.AddTo(SceneObject.Spawn("Avatar"), system);
        bool Shows(Color color) => avatar.Body.Mesh!.Vertices.Any(vertex => vertex.Color == color);
        string[] pieces = ["Elf", "Tails", "Ink"];
        bool[] HeldInPlace() =>
            [system.RaceLibrary.Holds("Elf"), system.SlotLibrary.Holds("Tails"), system.OverlayLibrary.Holds("Ink")];
        replying.Reset();
        avatar.Import(new() { Race = "Elf", WardrobeSet = [new("Chest", "Tailcoat")] });
        // The avatar gets built with none of its three pieces there; a pending download does not
        // hold up the body.
        RunUntil(() => avatar.IsBuilt);
        Assert.All(pieces, piece => Assert.True(loader.downloadingAssetsContains(piece)));
        Assert.Equal([false, false, false], HeldInPlace());
        Assert.Equal((false, false), (Shows(Tweed), Shows(Ink)));

        replying.Set();
        RunUntil(() => !loader.assetBundlesDownloading);
        // The downloads are over, but the avatar still needs a few frames to be rebuilt with what
        // arrived.
        RunFrames(5);
        Assert.Equal([true, true, true], HeldInPlace());
        Assert.Equal((true, true, "Elf"), (Shows(Tweed), Shows(Ink), avatar.Race));
        Assert.Equal(1, Downloads("morfa/pieces"));
    }

    // A piece that no bundle holds is searched for once, not at every build, until a new index may list it.
    [Fact]
    public void APieceThatNoBundleHoldsIsLookedForAgainOnlyOnceANewIndexArrives()
    {
        var system = new Avatars.CharacterSystem();
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader { characterSystem = system });
        system.AddRecipe(
            new("Cape")
            {
                wardrobeSlot = "Chest",
                compatibleRaces = [Races.Female],
                SlotAssets = ["Wings"],
            }
        );
        var avatar = DynamicAvatar.AddTo(SceneObject.Spawn("Avatar"), system);
        List<string> searchedInVain = [];
        void Note(LogEntry entry)
        {
            if (entry.Message.Contains("could not load Wings"))
                searchedInVain.Add(entry.Message);
        }
        Logbook.Written += Note;
        avatar.Import(new() { Race = Races.Female, WardrobeSet = [new("Chest", "Cape")] });
        // Import and three forced builds all need the missing slot, yet the log may mention the
        // search only once.
        for (var build = 0; build < 3; build++)
            avatar.BuildNow();
        Logbook.Written -= Note;
        Assert.Single(searchedInVain);
        Assert.True(system.SlotLibrary.IsMissing("Wings"));

        var wings = Color.Hex(0xFF00FF);
        // Bundles can be added to the library after the first launch; the second bake puts this
        // one on the host and into the index fetched next.
        ContentLibrary
            .Current.Bundle("morfa/wings")
            .Asset("Wings", () => new SlotAsset("Wings", t => t.Cloth(t.Torso, 0.95f, 1.4f, 0.01f, wings)));
        File.Delete(Path.Combine(HostFolder, Utility.VersionFolder, Utility.GetPlatformName(), "stamp"));
        _ = new BundleBaker(HostFolder).Bake(ContentLibrary.Current).Count();
        // Unlike Launch this does not reset the game loop, so the loader and the avatar live on
        // and meet the new index. IsMissing must then be false again.
        AssetBundleManager.Initialize(useJsonIndex: true, DynamicAssetLoader.remoteServerIndexURL);
        RunUntil(AssetBundleManager.IsReady);
        Assert.False(system.SlotLibrary.IsMissing("Wings"));
        // The avatar that went without asks again by itself, and is drawn with the piece once its bundle is in.
        RunUntil(() => loader.downloadingAssetsContains("Wings"));
        RunUntil(() => !loader.assetBundlesDownloading);
        RunFrames(5);
        Assert.Contains(avatar.Body.Mesh!.Vertices, vertex => vertex.Color == wings);
        Assert.Equal(1, Downloads("morfa/wings"));
    }

    // A saved avatar keeps what it wears though the bundle that holds it can't be had, however often it is loaded.
    [Fact]
    public void ARecipeWhoseBundleFailsIsKeptByEveryAvatarThatWearsIt()
    {
        var system = new Avatars.CharacterSystem();
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader { characterSystem = system });
        UnpackedRecipe saved = new() { Race = Races.Female, WardrobeSet = [new("Dress", "Sundress")] };
        // From here every file reply is spoiled, so no retry can succeed and the download ends in
        // failure.
        repliesToDamage = int.MaxValue;
        var first = DynamicAvatar.AddTo(SceneObject.Spawn("Avatar"), system);
        first.Import(saved);
        RunUntil(() => !loader.downloadingAssetsContains("Sundress"));
        Assert.Contains(TakeErrors(), error => error.Contains("morfa/recipes/summer"));
        // The number of tries belongs to the manager, so it is noted here and compared later
        // instead of being written out.
        var tries = Downloads("morfa/recipes/summer");

        var later = DynamicAvatar.AddTo(SceneObject.Spawn("Later"), system);
        later.Import(saved);
        // Time enough for a request by the later avatar to reach the server and be counted.
        RunSeconds(0.5f);
        foreach (var avatar in new[] { first, later })
        {
            Assert.Equal("Stand-in", avatar.WardrobeRecipes["Dress"].Name);
            Assert.Equal([new("Dress", "Sundress")], CharacterString.Unpack(avatar.Pack())?.WardrobeSet);
        }
        Assert.False(system.Holds("Sundress"));
        // The failure stands for the run, so the later avatar sends nobody to fetch it again.
        Assert.Equal(tries, Downloads("morfa/recipes/summer"));
    }

    [Fact]
    public void AWardrobePictureComesWithItsBundle()
    {
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader());
        var hoodie = new MorfaTextRecipe("Hoodie");
        replying.Reset();
        // The first call finds no picture, returns null and starts the download. Callers are meant
        // to ask again until they get one.
        Assert.Null(hoodie.GetWardrobeRecipeThumbFor(Races.Male));
        Assert.True(loader.downloadingAssetsContains("Hoodie"));
        RunSeconds(0.5f);
        Assert.Null(hoodie.GetWardrobeRecipeThumbFor(Races.Male));

        replying.Set();
        RunUntil(() => hoodie.GetWardrobeRecipeThumbFor(Races.Male) is not null);
        Assert.Equal(Color.Blue, ((Bitmap)hoodie.GetWardrobeRecipeThumbFor(Races.Male)!.Texture).GetPixel(0, 0));
        // The other race is a request of its own: null at first, then answered, without the male
        // bundle being fetched again.
        Assert.Null(hoodie.GetWardrobeRecipeThumbFor(Races.Female));
        RunUntil(() => hoodie.GetWardrobeRecipeThumbFor(Races.Female) is not null);
        Assert.Equal(1, Downloads(RecipeThumbnails.BundleOf(Races.Male)));
    }

    // Whoever waits on the pictures (the rail hangs its tops only once all have come) would otherwise wait for good.
    [Fact]
    public void AWardrobePictureWhoseBundleFailsIsBlankOnceTheDownloadHasEnded()
    {
        var loader = SceneObject.Spawn("Loader").Add(new DynamicAssetLoader());
        var hoodie = new MorfaTextRecipe("Hoodie");
        repliesToDamage = int.MaxValue;
        Assert.Null(hoodie.GetWardrobeRecipeThumbFor(Races.Male));
        RunUntil(() => !loader.downloadingAssetsContains("Hoodie"));
        Assert.Contains(TakeErrors(), error => error.Contains(RecipeThumbnails.BundleOf(Races.Male)));
        var tries = Downloads(RecipeThumbnails.BundleOf(Races.Male));

        RunUntil(() => hoodie.GetWardrobeRecipeThumbFor(Races.Male) is not null);
        // White is the blank picture; the real one would be blue. Getting it costs no further
        // download.
        Assert.Equal(Color.White, ((Bitmap)hoodie.GetWardrobeRecipeThumbFor(Races.Male)!.Texture).GetPixel(0, 0));
        Assert.Equal(tries, Downloads(RecipeThumbnails.BundleOf(Races.Male)));
    }

    [Fact]
    public void AnEncryptedBundleOpensOnlyWithItsKey()
    {
        // The bundle goes through Write and Read before it is opened, so its stored form is tested
        // too. A wrong key gives null and no exception.
        var sealedUp = BundleCipher.Encrypt(new("secret", [new("Word", "System.String", "hush"u8.ToArray())]), "key");
        Assert.Equal("hush", BundleCipher.Decrypt(AssetBundle.Read(sealedUp.Write())!, "key")?.Load<string>("Word"));
        Assert.Null(BundleCipher.Decrypt(sealedUp, "other"));
    }

    /// <summary>
    /// Stands for a fresh run of the game on the same data folder: what is in memory starts over
    /// while the cache on disk stays. Addresses.Current must be set and the server running, or the
    /// index can't arrive.
    /// </summary>
    static void Launch()
    {
        GameLoop.Reset();
        DynamicAssetLoader.InitializeSourceURL();
        AssetBundleManager.Initialize(useJsonIndex: true, DynamicAssetLoader.remoteServerIndexURL);
        RunUntil(AssetBundleManager.IsReady);
    }

    /// <summary>
    /// Turns an asynchronous load into a plain call by running the game until it is done. Null
    /// means the asset could not be had.
    /// </summary>
    static T? Load<T>(string bundle, string asset)
        where T : class
    {
        var load = AssetBundleManager.LoadAssetAsync(bundle, asset, typeof(T), priority: 1);
        RunUntil(load.IsDone);
        return load.GetAsset<T>();
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is closed on return, so that the
        // host can listen there.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Counts requests as they come in, so held, spoiled and refused ones are included. The whole
    /// end of the path is compared: "shared" does not count morfa/recipes/summer_shared.
    /// </summary>
    int Downloads(string bundle) => requests.Count(path => path.EndsWith($"/15200/Android/{bundle}"));

    int Asked(IEnumerable<string> bundles) => bundles.Sum(Downloads);

    async Task Serve()
    {
        // The pattern matches whatever comes, so the loop runs until an exception ends it.
        while (await host.GetContextAsync() is var exchange)
        {
            var path = exchange.Request.Url!.AbsolutePath;
            requests.Enqueue(path);
            // Joined as plain text because the URL path begins with a slash, which Path.Combine
            // would take for a rooted path and drop the data folder.
            var bytes = File.Exists(App.DataFolder + path) ? File.ReadAllBytes(App.DataFolder + path) : null;
            // The file is checked first, so a 404 uses up none of the damage. Flipping all bits of
            // the middle byte leaves the length right and the content wrong.
            if (bytes is not null && repliesToDamage-- > 0)
                bytes[bytes.Length / 2] ^= 0xFF;
            // Each reply on its own, so that one held back keeps none of the others waiting.
            _ = Task.Run(() =>
            {
                replying.Wait();
                exchange.Response.StatusCode = bytes is null ? 404 : 200;
                exchange.Response.Close(bytes ?? [], willBlock: true);
            });
        }
    }
}

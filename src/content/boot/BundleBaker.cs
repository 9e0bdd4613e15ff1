using System.Reflection;
using System.Text;
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// Writes the bundles and their index into the folder that a content host serves, once per content change. Every asset
/// is baked afresh then, since any of them may be made by the code that changed; the bake is deterministic, so a bundle
/// whose assets came out the same keeps its hash, and a player who has it already downloads only the bundles that
/// changed.
/// </summary>
public sealed class BundleBaker(string hostFolder)
{
    /// <summary>Its pictures are also written as loose files, for the backend to serve as <see cref="StockPictures"/>.</summary>
    public const string StockBundle = "stock";

    readonly string folder = Path.Combine(hostFolder, Utility.VersionFolder, Utility.GetPlatformName());

    public bool IsUpToDate => File.Exists(StampFile) && File.ReadAllText(StampFile) == Stamp;

    string StampFile => Path.Combine(folder, "stamp");

    // Content is code, so it has changed exactly when one of the assemblies that it is made from has; the baker and its
    // codecs are among them.
    string Stamp
    {
        get
        {
            var content = typeof(BundleBaker).Assembly;
            var builds = content
                .GetReferencedAssemblies()
                .Where(name => name.Name!.StartsWith("Halvenor."))
                .Select(Assembly.Load)
                .Append(content)
                .Select(assembly => assembly.ManifestModule.ModuleVersionId);
            return string.Join(' ', builds);
        }
    }

    /// <summary>Bakes an asset at each step, and tells what fraction is done.</summary>
    public IEnumerable<float> Bake(ContentLibrary library)
    {
        // Several copies of the game may share the folder: one bakes while the others wait for it.
        Directory.CreateDirectory(folder);
        using var turn = new Mutex(false, $@"Global\halvenor-{AssetBundle.HashOf(Encoding.UTF8.GetBytes(folder))}");
        while (!TryToTake(turn))
            yield return 0;
        try
        {
            foreach (var fraction in IsUpToDate ? [] : BakeAll(library))
                yield return fraction;
        }
        finally
        {
            turn.ReleaseMutex();
        }
    }

    static bool TryToTake(Mutex turn)
    {
        try
        {
            return turn.WaitOne(TimeSpan.FromMilliseconds(50));
        }
        catch (AbandonedMutexException)
        {
            return true;
        }
    }

    IEnumerable<float> BakeAll(ContentLibrary library)
    {
        var (done, total) = (0f, library.Bundles.Sum(bundle => bundle.Entries.Count()));
        List<Task<Json>> listings = [];
        foreach (var bundle in library.Bundles)
        {
            List<Task<BundledAsset>> assets = [];
            foreach (var entry in bundle.Entries)
            {
                assets.Add(Bake(entry));
                yield return ++done / total;
            }
            listings.Add(Task.Run(() => Write(library, bundle, assets)));
        }

        WriteIndex(library, Task.WhenAll(listings).GetAwaiter().GetResult());
        SafeFile.Write(StampFile, Encoding.UTF8.GetBytes(Stamp));
    }

    // Pictures may be renders, which need this thread. Encoding them, and synthesising sounds, do not.
    static Task<BundledAsset> Bake(ContentEntry entry)
    {
        var codec = AssetCodec.For(entry.Type.FullName!);
        var picture = entry.Type == typeof(Bitmap) ? entry.Make() : null;
        return Task.Run(() =>
            new BundledAsset(entry.Name, entry.Type.FullName!, codec?.Encode(picture ?? entry.Make()))
        );
    }

    static Json Describe(BundledAsset asset)
    {
        var listing = new Json
        {
            ["f"] = asset.Name,
            ["a"] = asset.Name,
            ["b"] = AssetBundleIndexItem.HashOf(asset.Name),
            ["t"] = asset.Type,
        };
        // The index says where a recipe is worn and by whom, so that a wardrobe can be searched before it is fetched.
        if (asset is { Type: var type, Data: { } data } && type == typeof(MorfaTextRecipe).FullName)
            if (AssetCodec.For(type)?.Decode(asset.Name, data) is MorfaTextRecipe recipe)
            {
                listing["s"] = recipe.wardrobeSlot;
                listing["h"] = Json.ArrayOf(recipe.SuppressedSlots);
                listing["c"] = Json.ArrayOf(recipe.compatibleRaces);
            }
        return listing;
    }

    static List<string> AllDependencies(ContentLibrary library, ContentBundle bundle)
    {
        List<string> found = [.. bundle.Dependencies];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. library.FindBundle(found[i])?.Dependencies.Except([.. found, bundle.Name]) ?? []]);
        return found;
    }

    async Task<Json> Write(ContentLibrary library, ContentBundle bundle, List<Task<BundledAsset>> baking)
    {
        var assets = await Task.WhenAll(baking);
        var bytes = new AssetBundle(bundle.Name, assets).Write();
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(bundle))!);
        SafeFile.Write(PathOf(bundle), bytes);
        if (bundle.Name == StockBundle)
            Array.ForEach(assets, WriteLoose);
        return new()
        {
            ["n"] = bundle.Name,
            ["b"] = Json.ArrayOf(assets, Describe),
            ["a"] = Json.ArrayOf(AllDependencies(library, bundle), name => name),
            ["h"] = AssetBundle.HashOf(bytes),
        };
    }

    void WriteLoose(BundledAsset picture)
    {
        var file = new FileInfo(Path.Combine(hostFolder, StockPictures.File(picture.Name)));
        file.Directory!.Create();
        SafeFile.Write(file.FullName, picture.Data);
    }

    void WriteIndex(ContentLibrary library, Json[] listings)
    {
        var bundles = Json.ArrayOf(listings, listing => listing);
        var index = new Json
        {
            ["ownBundleHash"] = AssetBundle.HashOf(Encoding.UTF8.GetBytes(bundles.ToString())),
            ["bundlesIndex"] = bundles,
            ["bundlesWithVariant"] = Json.ArrayOf(
                library.Bundles.Where(bundle => bundle.Name.Contains('.')),
                bundle => bundle.Name
            ),
        };
        SafeFile.Write(Path.Combine(folder, "androidindex.json"), Encoding.UTF8.GetBytes(index.ToString()));
    }

    string PathOf(ContentBundle bundle) => Path.Combine(folder, bundle.Name);
}

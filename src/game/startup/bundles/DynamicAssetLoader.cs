namespace Morfa.CharacterSystem;

/// <summary>The bridge between the avatar package's libraries and the bundle manager.</summary>
public sealed partial class DynamicAssetLoader : Component
{
    public static string remoteServerIndexURL = "";

    public bool makePersistent;

    /// <summary>Empty when someone else initialises the bundle manager, as the boot loader does.</summary>
    public string remoteServerURL = "";
    public bool useJsonIndex = true;
    public bool useEncryptedBundles;
    public string bundleEncryptionPassword = "";
    public List<string> assetBundlesToPreLoad = [];
    public List<SceneObject> gameObjectsToActivate = [];
    public List<SceneObject> gameObjectsToActivateOnInit = [];
    public bool assetBundlesDownloading;
    public bool isInitialized;

    static DynamicAssetLoader? registered;

    bool canCheckDownloadingBundles;
    bool isInitializing;

    /// <summary>The avatar package's recipe library, which takes every recipe that a downloaded bundle brings.</summary>
    public Halvenor.Avatars.CharacterSystem? characterSystem;
    public bool addAllRecipesFromDownloadedBundles = true;

    /// <summary>Raised with the name of a downloaded bundle that holds text recipes, once they are in the library.</summary>
    public event Action<string>? RecipesArrived;

    /// <summary>What the loading indicator says while a bundle of recipes comes in, is unpacked, and is in.</summary>
    public string recipeLoadingMessage = "Fetching new clothes...";
    public string recipeUnpackingMessage = "Unpacking clothes...";
    public string recipeLoadedMessage = "The new clothes are in!";

    /// <summary>The start of the names of the bundles that hold the wardrobe's pictures, one bundle for each race.</summary>
    public const string PictureBundles = "morfa/recipes_thumbs_";

    /// <summary>What the loading indicator says while a bundle of the wardrobe's pictures comes in.</summary>
    public string pictureLoadingMessage = "Fetching pictures...";
    public string pictureUnpackingMessage = "Unpacking pictures...";
    public string pictureLoadedMessage = "The pictures are in!";

    /// <summary>What the loading indicator says while any other bundle of the avatar's comes in.</summary>
    public string pieceLoadingMessage = "Fetching new looks...";
    public string pieceUnpackingMessage = "Unpacking new looks...";
    public string pieceLoadedMessage = "The new looks are in!";

    /// <summary>
    /// Bundles whose races, slots and overlays go into their libraries once the bundle index is in: held as placeholders
    /// while the bundles download, then as themselves. Read again whenever a new index arrives (scene value).
    /// </summary>
    public List<string> avatarBundlesToAdd = [];

    public static DynamicAssetLoader Instance =>
        (registered = registered.OrNull() ?? Scenes.Find<DynamicAssetLoader>())!;

    /// <summary>Points the bundle manager at the default content host. Both addresses come from the settings.</summary>
    public static void InitializeSourceURL()
    {
        var root = AssetBundleManager.GetStreamingAssetsPath();
        remoteServerIndexURL = root + "/Android/androidindex.json";
        HVLogger.DebugAssetBundles($"remoteServerIndexURL: {remoteServerIndexURL}");
        AssetBundleManager.SetSourceAssetBundleURL(root);
    }

    public void LoadAssetBundle(string bundle, string loadingMsg = "", string loadedMsg = "") =>
        LoadAssetBundles([bundle], loadingMsg, loadedMsg);

    public void LoadAssetBundles(IEnumerable<string> names, string loadingMsg = "", string loadedMsg = "")
    {
        var missing = names.Where(name => !AssetBundleManager.IsAssetBundleDownloaded(name)).ToList();
        if (missing.Count == 0)
            return;
        (assetBundlesDownloading, canCheckDownloadingBundles) = (true, false);
        StartRoutine(LoadBundles(missing, loadingMsg, loadedMsg));
    }

    protected override void OnCreate()
    {
        if (registered.Exists() && registered != this && registered.makePersistent)
        {
            (registered.assetBundlesToPreLoad, registered.gameObjectsToActivate) = (
                assetBundlesToPreLoad,
                gameObjectsToActivate
            );
            Enabled = false;
            Owner.Destroy();
            return;
        }
        registered = this;
        if (makePersistent)
            Owner.KeepAcrossLoads();
        if (characterSystem is { } library)
        {
            library.FetchMissing = FetchRecipe;
            library.RaceLibrary.FetchMissing = FetchPiece;
            library.SlotLibrary.FetchMissing = FetchPiece;
            library.OverlayLibrary.FetchMissing = FetchPiece;
        }
        AssetBundleManager.IndexArrived += IndexArrived;
        StartRoutine(EnsureInitialized());
        StartRoutine(AddAvatarBundlesOnceIndexed());
    }

    protected override void OnDestroy() => AssetBundleManager.IndexArrived -= IndexArrived;

    // A new index may list what the last one lacked, so names that no bundle held may now be found.
    void IndexArrived()
    {
        characterSystem?.ForgetMissingPieces();
        if (isInitialized)
            AddAvatarBundles();
    }

    IEnumerator<Wait> AddAvatarBundlesOnceIndexed()
    {
        yield return Wait.Until(() => isInitialized && AssetBundleManager.IsReady());
        AddAvatarBundles();
    }

    void AddAvatarBundles()
    {
        if (avatarBundlesToAdd.Count == 0 || characterSystem is null)
            return;
        var bundles = string.Join(",", avatarBundlesToAdd);
        AddAssets<RaceAsset>(Everything(bundles), null);
        AddAssets<SlotAsset>(Everything(bundles), null);
        AddAssets<OverlayAsset>(Everything(bundles), null);
    }

    static AssetQuery Everything(string bundles) =>
        new()
        {
            searchResources = false,
            bundlesToSearch = bundles,
            forceDownloadAll = true,
        };

    protected override void OnUpdate()
    {
        if (assetBundlesToPreLoad.Count > 0)
        {
            LoadAssetBundles(assetBundlesToPreLoad);
            assetBundlesToPreLoad.Clear();
        }

        downloadingAssets.Update();
        if (!downloadingAssets.areDownloadedItemsReady)
            assetBundlesDownloading = true;
        else if (
            assetBundlesDownloading
            && canCheckDownloadingBundles
            && !AssetBundleManager.AreBundlesDownloading(morfaOnly: true)
        )
        {
            assetBundlesDownloading = false;
            ActivateAndForget(gameObjectsToActivate);
        }
    }

    static void ActivateAndForget(List<SceneObject> objects)
    {
        objects.ForEach(member => member.SetActive(true));
        objects.Clear();
    }

    IEnumerator<Wait> EnsureInitialized()
    {
        yield return Wait.While(() => isInitializing);
        if (isInitialized)
            yield break;

        isInitializing = true;
        if (useEncryptedBundles && bundleEncryptionPassword != "")
            AssetBundleManager.BundleEncryptionKey = bundleEncryptionPassword;
        InitializeSourceURL();
        if (remoteServerURL != "")
            yield return Wait.Until(AssetBundleManager.Initialize(useJsonIndex, remoteServerIndexURL).IsDone);

        (isInitializing, isInitialized) = (false, remoteServerURL == "" || AssetBundleManager.IsReady());
        if (isInitialized)
            ActivateAndForget(gameObjectsToActivateOnInit);
        else
            HVLogger.DebugWarning("AssetBundleManager failed to initialize correctly");
    }

    IEnumerator<Wait> LoadBundles(List<string> names, string loadingMsg, string loadedMsg)
    {
        yield return Wait.For(EnsureInitialized());
        var listed = AssetBundleManager.AssetBundleIndexObject?.GetAllAssetBundleNames() ?? [];
        foreach (
            var bundle in names.SelectMany(name => listed.Where(entry => entry == name || entry.Contains($"{name}/")))
        )
        {
            var (loading, unpacking, loaded) = WordingFor(bundle);
            AssetBundleLoadingIndicator.Instance?.Show(
                [bundle],
                loadingMsg == "" ? loading : loadingMsg,
                unpacking,
                loadedMsg == "" ? loaded : loadedMsg
            );
            StartRoutine(LoadBundle(bundle));
        }
        (assetBundlesDownloading, canCheckDownloadingBundles) = (true, true);
    }

    // Bundles of the avatar's own kinds are named for what they bring; any other keeps the indicator's own words.
    (string Loading, string Unpacking, string Loaded) WordingFor(string bundle) =>
        bundle.StartsWith(PictureBundles, StringComparison.Ordinal)
            ? (pictureLoadingMessage, pictureUnpackingMessage, pictureLoadedMessage)
        : bundle == RecipeBundles || bundle.StartsWith($"{RecipeBundles}/", StringComparison.Ordinal)
            ? (recipeLoadingMessage, recipeUnpackingMessage, recipeLoadedMessage)
        : bundle.StartsWith(AvatarBundles, StringComparison.Ordinal)
            ? (pieceLoadingMessage, pieceUnpackingMessage, pieceLoadedMessage)
        : ("", "", "");

    IEnumerator<Wait> LoadBundle(string bundle)
    {
        AssetBundleManager.LoadAssetBundle(bundle, priority: 2);
        string? error = null;
        yield return Wait.Until(() =>
            AssetBundleManager.GetLoadedAssetBundle(bundle, out error) is not null || error is not null
        );
        if (error is not null)
        {
            HVLogger.DebugError($"[DynamicAssetLoader] Bundle Load Error: {error}");
            yield break;
        }

        var index = AssetBundleManager.AssetBundleIndexObject!;
        var needs = index.GetAllDependencies(bundle) ?? [];
        yield return Wait.Until(() => needs.TrueForAll(AssetBundleManager.IsAssetBundleDownloaded));
        foreach (var arrived in needs.Prepend(bundle))
            if (index.GetAllAssetsOfTypeInBundle(arrived, AssetBundleIndex.TextRecipeType) is [_, ..] recipes)
            {
                if (addAllRecipesFromDownloadedBundles && characterSystem is { } system)
                    AddRecipes(system, arrived, recipes);
                RecipesArrived?.Invoke(arrived);
            }
    }

    /// <summary>Where the recipe library looks for a recipe it lacks: the downloaded bundles of recipes.</summary>
    public const string RecipeBundles = "morfa/recipes";

    MorfaTextRecipe? FetchRecipe(string name, Action<MorfaTextRecipe> arrived) =>
        GetAsset<MorfaTextRecipe>(
            new(name)
            {
                searchResources = false,
                bundlesToSearch = RecipeBundles,
                loadingMessage = recipeLoadingMessage,
                loadedMessage = recipeLoadedMessage,
            },
            found => arrived(found[0])
        );

    /// <summary>Where races, slots and overlays are looked for: what is packed with the game, then the avatar's bundles.</summary>
    public const string AvatarBundles = "morfa/";

    // One that comes is put in its library in place of its stand-in when the download list hands it over.
    T? FetchPiece<T>(string name, Action<T> _)
        where T : class => GetAsset<T>(new(name) { bundlesToSearch = AvatarBundles });

    static void AddRecipes(Halvenor.Avatars.CharacterSystem system, string bundle, List<string> names)
    {
        var loaded = AssetBundleManager.GetLoadedAssetBundle(bundle, out _)?.m_AssetBundle;
        foreach (var name in names)
            if (loaded?.Load<MorfaTextRecipe>(name) is { } recipe)
                system.AddRecipe(recipe);
    }
}

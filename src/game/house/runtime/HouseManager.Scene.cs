/*
 * Loads one house scene at a time and reports when it can be used. LoadHouseBasePrefab either
 * starts LoadScene at once or, while a load is running, queues LoadSceneAfterCurrent behind it.
 * LoadScene takes the old scene away, empties the furniture, loads the bundle and ends in
 * AnnounceScene, which sets the ready flag, turns the camera's object on and runs the caller's
 * callback. The startup routine and currentHouseCompleteSceneName are the shared state by which
 * the two paths decide what is left to do.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    const int FramesBetweenLoadPolls = 7;
    const string LightSceneExtension = "scene";

    /// <summary>
    /// The order matters: a bundle's index here is also the index of its layout in
    /// mainMenuFunritureConfig, and tier 1 is index 0.
    /// </summary>
    static readonly string[] HouseBundles = ["retrohv", "horrorhouse", "house4", "house2", "FantasyHouse"];

    /// <summary>The layouts of houses shown without a server, as JSON, in the order of the tiers' bundles.</summary>
    public required string[] mainMenuFunritureConfig;
    public SceneObject? houseInstance;
    public string currentHouseCompleteSceneName = "";
    public bool isHouse3DReady;

    Routine? startup;

    bool IsLoadingScene => startup is { IsRunning: true };

    public bool IsHouse3DReady() => isHouse3DReady;

    public void LoadHouseBasePrefab(
        string housePrefabName,
        Action? onComplete,
        string sceneNameExtension = LightSceneExtension,
        bool loadDefaultFurniture = false
    )
    {
        if (IsLoadingScene)
            StartRoutine(LoadSceneAfterCurrent(housePrefabName, onComplete, sceneNameExtension, loadDefaultFurniture));
        else
            startup = StartRoutine(LoadScene(housePrefabName, onComplete, sceneNameExtension, loadDefaultFurniture));
    }

    public void LoadDefaultHouseFurniture(int tier)
    {
        // Tiers beyond the list fall back to the first bundle: tier 3 gives index 2, "house4",
        // while 6 and 7 give index 0, "retrohv". A tier outside 1 to 7 loads nothing.
        if (tier is >= 1 and <= 7)
            LoadDefaultHouseFurniture(HouseBundles[tier <= HouseBundles.Length ? tier - 1 : 0]);
    }

    public void LoadDefaultHouseFurniture(string housePrefabName)
    {
        var index = Array.FindIndex(
            HouseBundles,
            bundle => bundle.Equals(housePrefabName, StringComparison.OrdinalIgnoreCase)
        );
        // FindIndex gives -1 for an unknown name, which leaves the furniture as it is.
        if (index >= 0)
            FurnitureController.instance.LoadFurnitureFromJSON(mainMenuFunritureConfig[index], null);
    }

    IEnumerator<Wait> LoadScene(string bundle, Action? onComplete, string extension, bool loadDefaultFurniture)
    {
        var sceneName = bundle + extension;
        if (sceneName != currentHouseCompleteSceneName)
            yield return Wait.For(UnloadScene());
        // A scene that is already there is only announced again, so its furniture is not cleared
        // and no default layout is loaded.
        if (Scenes.IsLoaded(sceneName))
        {
            AnnounceScene(onComplete);
            yield break;
        }

        currentHouseCompleteSceneName = sceneName;
        FurnitureController.instance.ClearFurniture();
        FurnitureController.instance.EmptyCache();
        yield return Wait.Until(AssetBundleManager.IsReady);
        var load = AssetBundleManager.LoadLevelAsync(bundle, sceneName, true);
        // The load is looked at every seventh frame, so its end may be noticed a few frames late.
        while (!load.IsDone())
            yield return Wait.Frames(FramesBetweenLoadPolls);

        // The exception ends the routine before AnnounceScene, so a failed load runs no callback.
        Scenes.Active =
            Scenes.Named(sceneName) ?? throw new InvalidOperationException($"The house \"{sceneName}\" did not load.");
        if (loadDefaultFurniture)
            LoadDefaultHouseFurniture(bundle);
        houseInstance = Scenes.Find(bundle);
        yield return Wait.Frame;
        FindStageDirectors();
        AnnounceScene(onComplete);
    }

    IEnumerator<Wait> LoadSceneAfterCurrent(
        string bundle,
        Action? onComplete,
        string extension,
        bool loadDefaultFurniture
    )
    {
        // Which scene the running load leaves behind is only known once it ends: asked for while it was still taking
        // the last scene away, the old name would make this call announce the wrong house.
        yield return Wait.While(() => IsLoadingScene);
        // If the finished load left the wanted scene, or no scene name at all, nothing is loaded
        // and the callback is run directly. Otherwise the new load becomes startup, so that later
        // requests wait for it in turn.
        if (currentHouseCompleteSceneName != "" && currentHouseCompleteSceneName != bundle + extension)
        {
            startup = StartRoutine(LoadScene(bundle, onComplete, LightSceneExtension, loadDefaultFurniture));
            yield break;
        }
        HouseCamera.GetActiveCamera().Enabled = true;
        AnnounceScene(onComplete);
    }

    IEnumerator<Wait> UnloadScene()
    {
        if (!Scenes.IsLoaded(currentHouseCompleteSceneName))
            yield break;
        // Cleared before the wait, so that code which checks the flag, such as
        // HousemateLink.UpdateVisuals, leaves the avatars' looks alone while the scene goes.
        isHouse3DReady = false;
        yield return Wait.For(Scenes.Unload(currentHouseCompleteSceneName));
    }

    void AnnounceScene(Action? onComplete)
    {
        isHouse3DReady = true;
        HouseCamera.Owner.SetActive(true);
        onComplete?.Invoke();
    }
}

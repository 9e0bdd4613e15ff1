/*
 * Boots the game by starting GoToGameScene on the first frame. That routine sets the bundle
 * source, starts the index download, spawns the client and the configuration manager, and asks for
 * the configuration. It then waits for the index alone and, if bundles are usable, hands over to
 * LoadMainScene, which polls the download and reports it through ShowProgress.
 */
using Morfa.CharacterSystem;

namespace Halvenor;

/// <summary>Drives the first scene: starts bundle delivery, then downloads and opens the main scene.</summary>
public sealed class InitialLoader : Component
{
    public const string MainBundle = "mainmenu";
    public const string MainScene = "probuilder test";

    public required Image loadingImage;
    public required Label loadingPercentageText;
    public required Label loadingMessage;

    /// <summary>Shown when the game could not be downloaded, to start again.</summary>
    public SceneObject? tryAgain;

    /// <summary>Picks one of the three content hosts for each download, by the configuration's odds.</summary>
    public static string? AssetBundleManager_overrideBaseDownloadingURL(string bundleName) =>
        bundleName.Contains("index.json")
            ? null
            : $"{PickContentHost()}{Utility.VersionFolder}/{Utility.GetPlatformName()}/";

    public void SetLoadingPercentage(float fraction) => LoadingBar.Show(fraction, loadingImage, loadingPercentageText);

    public float GetLoadingPercentage() => loadingImage.FillAmount;

    protected override void OnCreate() => App.KeepsScreenAwake = true;

    protected override void OnFirstFrame() => StartRoutine(GoToGameScene());

    /// <summary>
    /// Two separate draws are made, so the second share is taken from what the first leaves. If
    /// draws are even between 0 and 1, a CloudFlareProbability of 0.5 and an HVLiveStorage of 0.4
    /// give about 50 % ContentCdn, 20 % ContentLiveStorage and 30 % Content.
    /// </summary>
    static string PickContentHost()
    {
        if (ConfigManager.instance.OrNull() is not { } config || !config.IsReady())
            return Addresses.Current.Content;
        if (Rng.Value <= config.CloudFlareProbability)
            return Addresses.Current.ContentCdn;
        return Rng.Value <= config.HVLiveStorage ? Addresses.Current.ContentLiveStorage : Addresses.Current.Content;
    }

    IEnumerator<Wait> GoToGameScene()
    {
        // Must run before the next line reads remoteServerIndexURL.
        DynamicAssetLoader.InitializeSourceURL();
        var index = AssetBundleManager.Initialize(useJsonIndex: true, DynamicAssetLoader.remoteServerIndexURL);
        var client = SceneObject.Spawn("tempClient").Add(new Client());
        // Spawned before the request below, whose reply is stored through ConfigManager.instance.
        SceneObject.Spawn("ConfigManager").Add(new ConfigManager());
        client.HR.get_custom_config(reply => ConfigManager.instance.SetConfig(reply));
        yield return Wait.Frame;
        yield return Wait.Until(index.IsDone);

        if (AssetBundleManager.IsReady())
            yield return Wait.For(LoadMainScene());
        // Only a failure gets this far: a main scene that opens takes this loader away.
        loadingMessage.Text = "The game could not be downloaded.";
        tryAgain?.SetActive(true);
    }

    IEnumerator<Wait> LoadMainScene()
    {
        // Hooked up before the load starts, so that the load's own requests can already go through
        // the host choice.
        AssetBundleManager.overrideBaseDownloadingURL += AssetBundleManager_overrideBaseDownloadingURL;
        var load = AssetBundleManager.LoadLevelAsync(MainBundle, MainScene, isAdditive: false);
        while (!load.IsDone())
        {
            yield return Wait.Frame;
            ShowProgress();
            yield return Wait.Frame;
        }
    }

    void ShowProgress()
    {
        var progress = AssetBundleManager.GetBundleOverallDownloadProgress();
        SetLoadingPercentage(progress);
        // Megabytes rounds down to whole units: 5,000,000 bytes read as 4 mb.
        loadingMessage.Text =
            progress >= 0.99f
                ? "Loading"
                : "Downloading: " + LoadingBar.Megabytes(AssetBundleManager.GetBundleOverallDownloadBytes()) + " mb";
    }
}

namespace Morfa.AssetBundles;

/// <summary>An optional panel that follows the download of some bundles.</summary>
public sealed class AssetBundleLoadingIndicator : Component
{
    public required SceneObject panel;
    public required Label statusText;
    public required Label percentText;
    public required Image bar;
    public float hideDelay;
    public bool keepAcrossScenes;

    /// <summary>
    /// How fast the bar may fill, in whole bars a second. A small bundle arrives in one piece, and the bar still fills
    /// before the player's eyes rather than leaping; it never runs ahead of what has arrived.
    /// </summary>
    public float fillRate = 2.5f;

    readonly List<string> bundles = [];
    (string Loading, string Unpacking, string Loaded) messages;
    Routine? delayedHide;
    bool isLoaded;
    float shown;

    /// <summary>The one on screen, where a player waits on a download; else the last one that was.</summary>
    public static AssetBundleLoadingIndicator? Instance =>
        field = field.OrNull() is { Owner.IsActive: true } shown
            ? shown
            : Scenes.Find<AssetBundleLoadingIndicator>() ?? field.OrNull();

    public void Show(
        IEnumerable<string> bundlesToCheck,
        string loadingMessage = "",
        string unpackingMessage = "",
        string loadedMessage = ""
    )
    {
        ShowManual(0, loadingMessage, unpackingMessage, loadedMessage);
        bundles.AddRange(bundlesToCheck);
        statusText.Text = $"{messages.Loading}(0%)";
    }

    public void ShowManual(
        float thisPercentDone,
        string loadingMessage = "",
        string unpackingMessage = "",
        string loadedMessage = ""
    )
    {
        delayedHide?.Stop();
        bundles.Clear();
        shown = thisPercentDone;
        messages = (
            loadingMessage == "" ? "Loading AssetBundles..." : loadingMessage,
            unpackingMessage == "" ? "Unpacking AssetBundles..." : unpackingMessage,
            loadedMessage == "" ? "AssetBundles Loaded!" : loadedMessage
        );
        panel.SetActive(true);
        Display(thisPercentDone);
    }

    protected override void OnCreate()
    {
        if (keepAcrossScenes)
            Owner.KeepAcrossLoads();
    }

    protected override void OnUpdate()
    {
        if (isLoaded)
            Finish();
        else if (bundles.Count > 0)
        {
            var arrived = bundles.Average(bundle =>
                AssetBundleManager.GetBundleDownloadProgress(bundle, andDependencies: true)
            );
            shown = MathF.Min(arrived, shown + fillRate * Time.RealDelta);
            Display(shown);
        }
    }

    void Display(float fraction)
    {
        var percent = Maths.RoundToInt(fraction * 100);
        var message = percent switch
        {
            99 => messages.Unpacking,
            100 => messages.Loaded,
            _ => messages.Loading,
        };
        (statusText.Text, percentText.Text, bar.FillAmount) = ($"{message} ({percent}%)", $"{percent}%", fraction);
        isLoaded = percent == 100;
    }

    void Finish()
    {
        isLoaded = false;
        bundles.Clear();
        if (hideDelay > 0)
            delayedHide = After(hideDelay, () => panel.SetActive(false));
        else
            panel.SetActive(false);
    }
}

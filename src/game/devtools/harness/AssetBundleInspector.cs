namespace Halvenor;

/// <summary>Fetches the bundle at a typed path of the content host, and lists what it holds.</summary>
public sealed class AssetBundleInspector : Component
{
    public required TextField input;
    public required Label contents;

    public AssetBundle? assetBundle { get; private set; }

    public void LoadAssetBundle() => StartRoutine(Load(new(AssetBundleManager.GetStreamingAssetsPath() + input.Text)));

    IEnumerator<Wait> Load(BundleRequest request)
    {
        yield return Wait.Until(() => request.IsDone);
        assetBundle = request.Bundle;
        contents.Text = assetBundle is null
            ? request.Error ?? "That is not a bundle."
            : string.Join(", ", assetBundle.Assets.Select(asset => asset.Name));
    }
}

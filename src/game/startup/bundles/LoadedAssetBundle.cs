namespace Morfa.AssetBundles;

/// <summary>A bundle in hand, or the text of the JSON index, with a count of who asked for it.</summary>
public sealed class LoadedAssetBundle(AssetBundle? bundle, string? data = null)
{
    public readonly AssetBundle? m_AssetBundle = bundle;
    public readonly string? m_data = data;
    public int m_ReferencedCount = 1;

    public event Action? unload;

    internal void Unload(bool notify)
    {
        m_AssetBundle?.Unload();
        if (notify)
            unload?.Invoke();
    }
}

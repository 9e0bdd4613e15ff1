using System.Globalization;

namespace Morfa.AssetBundles;

public static class Utility
{
    /// <summary>The window counts as the phone platform, whatever the desktop under it.</summary>
    public static string GetPlatformForAssetBundles() => "Android";

    public static string GetPlatformName() => GetPlatformForAssetBundles();

    /// <summary>The folder of this version's bundles on a content host: "15200" for version 1.52.</summary>
    public static string VersionFolder =>
        $"{Maths.RoundToInt(float.Parse(App.Version, CultureInfo.InvariantCulture) * 10000)}";
}

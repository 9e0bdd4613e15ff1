namespace Halvenor;

/// <summary>The countries' flags, which are packed with the game.</summary>
public static class Flags
{
    public const string NoCountry = "QQQQ";

    static readonly Dictionary<string, string> AssetNames = [];

    public static Sprite? Of(string country)
    {
        if (!AssetNames.TryGetValue(country, out var name))
            AssetNames[country] = name = "Flags/" + country;
        return ContentLibrary.Current.BuiltIn.Find<Sprite>(name);
    }
}

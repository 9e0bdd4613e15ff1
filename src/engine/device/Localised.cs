using System.Globalization;

namespace Halvenor.Engine;

/// <summary>Texts by key, in the player's language where there is one and otherwise in English.</summary>
public static class Localised
{
    const string English = "en";

    static readonly Dictionary<(string Language, string Key), string> Texts = [];

    public static string Language { get; set; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public static void Add(string key, string text, string language = English) => Texts[(language, key)] = text;

    /// <summary>A key that has no text stands for itself.</summary>
    public static string Text(string key) =>
        Texts.GetValueOrDefault((Language, key)) ?? Texts.GetValueOrDefault((English, key)) ?? key;
}

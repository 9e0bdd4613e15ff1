/*
 * Keeps the tokens and the user id in one dictionary and the time of the tokens in another, each
 * under its property's name, so nothing outlives this object. Setting replaces the old value, and
 * reading an unset token or time throws KeyNotFoundException.
 */
namespace API;

/// <summary>Access tokens held in memory. Reading one that was never set is an error.</summary>
public sealed class Cache
{
    readonly Dictionary<string, string> texts = [];
    readonly Dictionary<string, DateTime> dates = [];

    public string directoryToken
    {
        get => texts["directoryToken"];
        set => texts["directoryToken"] = value;
    }
    public string gameToken
    {
        get => texts["gameToken"];
        set => texts["gameToken"] = value;
    }
    public string humanResourcesToken
    {
        get => texts["humanResourcesToken"];
        set => texts["humanResourcesToken"] = value;
    }
    public string realEstateToken
    {
        get => texts["realEstateToken"];
        set => texts["realEstateToken"] = value;
    }
    public string userId
    {
        // Unlike the tokens, an id that was never set reads as empty text.
        get => texts.GetValueOrDefault("userId", "");
        set => texts["userId"] = value;
    }
    public DateTime tokensUpdatedAt
    {
        get => dates["tokensUpdatedAt"];
        set => dates["tokensUpdatedAt"] = value;
    }
}

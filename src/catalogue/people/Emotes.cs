/*
 * Lists the emotes with their categories and prices in one table, from which the other lookups are
 * answered. Both the default of a category and the search by key read that table from the top, so
 * the order of its rows carries meaning.
 */
namespace Halvenor.Catalogue;

public sealed record EmoteItem(string Category, string Name, string Title, int Price)
{
    /// <summary>
    /// The category is needed because names repeat: "normal" gives both emote_talk_normal and
    /// emote_laugh_normal. Only the category is lower-cased.
    /// </summary>
    public string Key => $"emote_{Category.ToLowerInvariant()}_{Name}";
}

/// <summary>The store's emotes. The first of each category is everybody's default.</summary>
public static class Emotes
{
    public static IReadOnlyList<EmoteItem> Items { get; } =
    [
        new("Dance", "hiphop1", "Hip Hop", 0),
        new("Dance", "disco", "Disco Fever", 80),
        new("Dance", "robot", "The Robot", 120),
        new("Taunt", "loser", "Loser", 0),
        new("Taunt", "chicken", "Chicken", 60),
        new("Walk", "relaxed", "Relaxed", 0),
        new("Walk", "strut", "Strut", 100),
        new("Talk", "normal", "Chatty", 0),
        new("Talk", "excited", "Excited", 40),
        new("Laugh", "normal", "Chuckle", 0),
        new("Laugh", "belly", "Belly Laugh", 50),
        new("Flirt", "blowkiss", "Blow a Kiss", 0),
        new("Flirt", "heart", "Big Heart", 70),
        new("Victory", "punch_air", "Punch the Air", 0),
        new("Victory", "flex", "Flex", 90),
        new("Idle", "bored", "Bored", 0),
        new("Idle", "confident", "Confident", 50),
    ];

    /// <summary>
    /// DistinctBy keeps the first item it meets in each category, so a row placed above "hiphop1"
    /// among the dances would become the default dance.
    /// </summary>
    public static IEnumerable<EmoteItem> Defaults => Items.DistinctBy(item => item.Category);

    /// <summary>
    /// The match is case-sensitive, and an unknown key gives null.
    /// </summary>
    public static EmoteItem? Find(string key) => Items.FirstOrDefault(item => item.Key == key);
}

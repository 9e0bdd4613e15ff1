/*
 * Creates, renames, changes and presents player accounts. Add and Rename both pass through
 * GiveName, which enforces the naming rules and keeps Name and NameKey in step. Change saves a
 * player and then raises Changed, so use it for whatever housemates must see; a change made
 * directly on Rows stays silent. Settings, profile and wallet are separate rows under the player's
 * id, and SettingsView relies on Add having made them.
 */
namespace Halvenor.Server;

sealed class Players(World world)
{
    /// <summary>Begins the name of an account whose owner has yet to choose one.</summary>
    public const string TemporaryPrefix = "TEMP";

    const int ShortestName = 2;
    const int LongestName = 64;

    // Names are shown in markup and carried in links.
    const string NotInNames = "<>&%";

    /// <summary>Raised with a player's id once their name, character or pictures have changed. Any thread.</summary>
    public event Action<string>? Changed;

    public Table<Player> Rows => world.Db.Table<Player>();
    public Table<Settings> Settings => world.Db.Table<Settings>();

    /// <summary>
    /// The name is checked first, so a refused one throws before any row is written. The companion
    /// rows are saved under the player's id, ahead of the player.
    /// </summary>
    public Player Add(Player player)
    {
        GiveName(player, player.Name);
        player.CreatedAt = player.LastSeenAt = world.Now;
        Settings.Save(new() { Id = player.Id });
        world.Profiles.Rows.Save(new() { Id = player.Id });
        world.Wallets.Open(player.Id);
        return Rows.Save(player);
    }

    /// <summary>
    /// Ignores case and outer spaces, and gives null when nobody has the name.
    /// </summary>
    public Player? Named(string name) => Rows.First($"NameKey = {KeyOf(name)}");

    public Player Rename(string id, string name) => Change(id, player => GiveName(player, name));

    /// <summary>For changes that the player's housemates should see.</summary>
    public Player Change(string id, Action<Player> change)
    {
        var player = Rows.Change(id, change);
        // Waiting for the commit means that listeners who read the player see the saved change.
        world.Db.AfterCommit(() => Changed?.Invoke(id));
        return player;
    }

    /// <summary>
    /// The last three members are counted by query on each call, so a page of 20 players costs 60
    /// counts.
    /// </summary>
    public object View(Player player) =>
        new
        {
            player.Id,
            player.Name,
            player.HouseId,
            player.Tier,
            player.Gender,
            player.Character,
            player.Emotes,
            player.Images,
            player.WaitingForHouseSince,
            player.CreatedAt,
            player.LastSeenAt,
            player.Alumni,
            player.Verified,
            referrals = Rows.Count($"InvitedBy = {player.Id}"),
            following = world.Favourites.CountOwnedBy(player.Id, FavouriteKind.Player),
            followers = world.Favourites.CountOf(player.Id),
        };

    /// <summary>Always complete, because the client takes a missing member for zero.</summary>
    public object SettingsView(string id)
    {
        var settings = Settings.Get(id);
        var wallet = world.Wallets.Rows.Get(id);
        return new
        {
            id,
            wallet.Cash,
            wallet.Tokens,
            wallet.Whispers,
            settings.TutorialCompleted,
            entrySlotTime = world.Houses.EntryTimeOf(id),
            settings.NotificationsReadAt,
            settings.PushToken,
            settings.Timezone,
            questionnaireAnswered = world.Quizzes.HasAnswered(id, QuizBook.Entrance),
            ownedFurnitureHash = world.Inventory.HashOf(id, Goods.Furniture),
            ownedClothingHash = world.Inventory.HashOf(id, Goods.Clothing),
            ownedEmotesHash = world.Inventory.HashOf(id, Goods.Emote),
            settings.InterviewRequired,
            settings.PrivateChatNotifications,
            settings.PublicChatNotifications,
            settings.ComeOnlineNotifications,
        };
    }

    /// <summary>
    /// " Anna " and "ANNA" both become "anna". The invariant culture keeps keys the same whatever
    /// the server's locale.
    /// </summary>
    static string KeyOf(string name) => name.Trim().ToLowerInvariant();

    /// <summary>
    /// Player is only touched once each check has passed, so a refusal leaves the old name in
    /// place.
    /// </summary>
    void GiveName(Player player, string name)
    {
        // Trimming comes before the length check, so a single letter padded with spaces is still
        // too short. Lengths 2 and 64 are both allowed.
        name = name.Trim();
        if (name.Length is < ShortestName or > LongestName)
            throw Refusal.ForPlayer($"A name needs between {ShortestName} and {LongestName} characters.");
        if (name.Any(c => char.IsControl(c) || NotInNames.Contains(c)))
            throw Refusal.ForPlayer($"A name can't contain any of {NotInNames}.");
        // The holder may be the player, which lets "anna" become "Anna" although the key is the
        // same.
        if (Named(name) is { } holder && holder.Id != player.Id)
            throw Refusal.ForPlayer("That name is taken.");
        (player.Name, player.NameKey) = (name, KeyOf(name));
    }
}

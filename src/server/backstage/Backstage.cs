using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>The door through which journeys and tests set the scene. No request reaches it.</summary>
public sealed class Backstage
{
    readonly World world;

    internal Backstage(World world) => this.world = world;

    public Outage Outage
    {
        get => world.Outage;
        set => world.Outage = value;
    }

    /// <summary>How long every request is held up, by the backend's clock.</summary>
    public TimeSpan Latency
    {
        get => world.Latency;
        set => world.Latency = value;
    }

    /// <summary>Slow or failing replies on chosen routes, until it is set back to null.</summary>
    public Faults? Faults
    {
        get => world.Faults;
        set => world.Faults = value;
    }

    /// <summary>A request is being held up, so waiting for its reply without moving the clock is no use.</summary>
    public bool IsHoldingRequests => world.Gate.IsHolding;

    /// <summary>Values that replace those of the custom configuration, by key.</summary>
    public IDictionary<string, object> Configuration => world.ConfigurationOverrides;

    public string MailFolder => world.Outbox.Folder;

    /// <summary>The account starts with no unread notification and no gift, so nothing pops up over a journey.</summary>
    public SeededAccount AddAccount(AccountSeed seed) =>
        world.Db.Transact(() =>
        {
            bool isNew = seed.Stage == AccountStage.New;
            string password = isNew ? Temporary() : Ids.New();
            var player = world.Accounts.SignUp(isNew ? Temporary() : seed.Name, password);
            if (!isNew)
                player = Introduce(player.Id, seed);
            if (seed.InvitedBy is { } inviter)
                player = world.Players.Rows.Change(player.Id, friend => friend.InvitedBy = inviter);
            string? houseId = seed.Stage == AccountStage.InHouse ? world.Houses.Admit(player).Id : null;
            if (houseId is not null && seed.StartsInside)
                world.Houses.Change(houseId, player.Id, member => member.StartsInside = true);

            world.Wallets.Rows.Save(
                new()
                {
                    Id = player.Id,
                    Cash = seed.Cash,
                    Tokens = seed.Tokens,
                    Whispers = seed.Whispers,
                }
            );
            world.Notifications.MarkRead(player.Id);
            return new SeededAccount(player.Id, player.Name, password, world.Sessions.LoginToken(player.Id), houseId);
        });

    /// <summary>
    /// The player's access tokens run out, as after a long session; the stored login still signs them in, unless it
    /// runs out too, when only their name and password do.
    /// </summary>
    public void ExpireAccess(string playerId, bool withLogin = false) =>
        world.Db.Transact(() =>
        {
            foreach (var name in withLogin ? [.. TokenNames.All, Sessions.LoginPurpose] : TokenNames.All)
                world.Grants.Revoke(playerId, name);
        });

    /// <summary>Login and access tokens, and any other rights, that the backend holds for the player.</summary>
    public int GrantsOf(string playerId) => world.Grants.HeldBy(playerId);

    public string IdOf(string playerName) => (world.Players.Named(playerName) ?? throw Refusal.NotFound("player")).Id;

    /// <summary>Whether the player's account is verified, and whether they have won a season.</summary>
    public (bool Verified, bool Alumni) MarksOf(string playerId) =>
        world.Players.Rows.Find(playerId) is { } player
            ? (player.Verified, player.Alumni)
            : throw Refusal.NotFound("player");

    public int TierOf(string playerId) => (world.Players.Rows.Find(playerId) ?? throw Refusal.NotFound("player")).Tier;

    public void Mark(string playerId, bool verified, bool alumni) =>
        world.Players.Rows.Change(playerId, player => (player.Verified, player.Alumni) = (verified, alumni));

    /// <summary>The house's head of house and nominees, as its members' records stand.</summary>
    public (string? Head, List<string> Nominees) StandingsOf(string houseId)
    {
        var members = world.Houses.ResidentsOf(houseId);
        return (
            members.Find(member => member.HeadOfHouse)?.PlayerId,
            [.. members.Where(member => member.Nominated).Select(member => member.PlayerId)]
        );
    }

    /// <summary>Whoever the house last told the bots' agency has a part in its show, whom no newcomer replaces.</summary>
    public IReadOnlySet<string> CastOf(string houseId) => world.Bots.InAPart(houseId);

    /// <summary>The bot whose place the next newcomer to the house would take.</summary>
    public string NextToLeave(string houseId) => world.Houses.NextToLeave(houseId).PlayerId;

    /// <summary>The ids of the others who live in the player's house.</summary>
    public List<string> HousematesOf(string playerId) =>
        [.. world.Houses.ResidentsOf(HouseOf(playerId)).Select(member => member.PlayerId).Except([playerId])];

    public Balances BalancesOf(string playerId)
    {
        var wallet = world.Wallets.Rows.Get(playerId);
        return new(wallet.Cash, wallet.Tokens, wallet.Whispers);
    }

    /// <summary>The player spends ZO Veza elsewhere, as in another window, unknown to the client on show.</summary>
    public void Spend(string playerId, int cash) =>
        world.Db.Transact(() => world.Wallets.Debit(playerId, Currency.Cash, cash));

    public int CountOwned(string playerId, Goods goods, string key) => world.Inventory.CountOf(playerId, goods, key);

    /// <summary>Nobody pays for it. Without a sender it comes from the game.</summary>
    public void SendGift(string toId, Present present, string fromId = "", string message = "") =>
        world.Gifts.Rows.Save(
            new()
            {
                ToId = toId,
                FromId = fromId,
                Present = present,
                Message = message,
            }
        );

    /// <summary>One player gives another a gift as the shop would, free to the giver, telling the receiver if away.</summary>
    public void GiveGift(string fromId, string toId, Present present) =>
        world.Gifts.Send(
            new()
            {
                ToId = toId,
                FromId = fromId,
                Present = present,
            }
        );

    public void Notify(string playerId, Notice notice, string title, string message, string game = "") =>
        world.Notifications.Send(playerId, notice, title, message, game: game);

    /// <summary>The player spends their tokens on a place, as the offer's "Yes" does; a house is theirs a few seconds later.</summary>
    public void Apply(string playerId) =>
        world.Db.Transact(() => world.Admissions.Apply(playerId, restartAtFirstTier: false));

    public void Evict(string houseId, string playerId) => world.Houses.Evict(houseId, playerId);

    /// <summary>Moves the show on a day, as the end of a cycle does.</summary>
    public void NextDay(string houseId) => world.Houses.NextDay(houseId);

    public void Crown(string houseId, string winnerId) => world.Houses.Crown(houseId, winnerId);

    /// <summary>Makes a housemate a Have Not, who owes the house its mandatory chores. Do it before the house opens.</summary>
    public void MakeHaveNot(string houseId, string playerId) =>
        world.Houses.Change(houseId, playerId, member => member.Have = false);

    public void Award(string playerId, Badge badge) => world.Badges.Award(playerId, badge);

    public void Follow(string playerId, string favouriteId) =>
        world.Favourites.Mark(playerId, FavouriteKind.Player, favouriteId);

    /// <summary>Schedules a vote that takes ballots for the next ten minutes, and gives its id.</summary>
    public string OpenPublicVote(string houseId) =>
        world
            .Schedule.Rows.Save(
                new()
                {
                    HouseId = houseId,
                    Type = "vote",
                    SubType = "publicVote",
                    Title = "Public vote",
                    StartTime = world.Now,
                    EndTime = world.Now.AddMinutes(10),
                }
            )
            .Id;

    /// <summary>Keeps a clip of the last minute in which nothing happens, and gives its id.</summary>
    public string AddClip(string houseId, string name) =>
        world
            .Chronicle.AddClip(
                new()
                {
                    HouseId = houseId,
                    Name = name,
                    StartTime = world.Now.AddMinutes(-1),
                    EndTime = world.Now,
                },
                [],
                [],
                []
            )
            .Id;

    static string Temporary() => Players.TemporaryPrefix + Guid.NewGuid();

    string HouseOf(string playerId) => world.Houses.StayOf(playerId)?.HouseId ?? throw Refusal.NotFound("house");

    Player Introduce(string playerId, AccountSeed seed)
    {
        var preset = Characters.Defaults.First(preset => preset.Gender == seed.Gender);
        world.Quizzes.Answer(
            playerId,
            QuizBook.Entrance,
            Biographies.Answers(QuizBook.Entrance, world.Chance, world.Now)
        );
        world.Profiles.Answer(playerId, [new("Gender", seed.Gender.ToString())]);
        world.Players.Settings.Change(playerId, settings => settings.TutorialCompleted = seed.TutorialStage);
        return world.Players.Rows.Change(
            playerId,
            player =>
            {
                (player.Gender, player.Character, player.Tier) = (
                    Json.NameOf(seed.Gender),
                    preset.Character,
                    seed.Tier
                );
                player.Images["portrait"] = StockPictures.IdOf(preset.Id);
            }
        );
    }
}

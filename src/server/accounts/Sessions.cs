namespace Halvenor.Server;

/// <summary>An installation of the game. Its id is its only credential, and makes it no more than a guest.</summary>
sealed class Device : Row;

/// <summary>The names under which a sign-in hands out each service's access token.</summary>
static class TokenNames
{
    public const string Auth = "auth";
    public const string Directory = "directory";
    public const string Game = "game";
    public const string HumanResources = "human-resources";
    public const string RealEstate = "real-estate";
    public const string Speech = "polly";

    public static readonly string[] All = [Auth, Directory, Game, HumanResources, RealEstate, Speech];
}

/// <summary>The replies that sign a device or a player in.</summary>
sealed class Sessions(World world)
{
    public const string LoginPurpose = "login";

    // A temporary account has nothing but its login token, so that must outlast any absence.
    static readonly TimeSpan LoginLife = TimeSpan.FromDays(100 * 365);
    static readonly TimeSpan AccessLife = TimeSpan.FromDays(30);

    Table<Device> Devices => world.Db.Table<Device>();

    public object RegisterDevice() => new { device = Devices.Save(new()), authToken = LoginToken(playerId: null) };

    public object ConnectDevice(string deviceId) => new { device = Devices.Get(deviceId), tokens = AccessTokens(null) };

    public object SignIn(Player player) =>
        new
        {
            user = User(player),
            authToken = LoginToken(player.Id),
            tokens = AccessTokens(player.Id),
        };

    public object Resume(string id, string token) =>
        world.Grants.Check(LoginPurpose, token) is { PlayerId: { } playerId } grant && grant.Id == id
            ? new { user = User(world.Players.Rows.Get(playerId)), tokens = AccessTokens(playerId) }
            : throw Refusal.Unauthorised("The login token is not valid.");

    public LoginToken LoginToken(string? playerId)
    {
        string token = world.Grants.Issue(LoginPurpose, LoginLife, playerId);
        return new(Grants.IdOf(token), token);
    }

    static object User(Player player) => new { player.Id, username = player.Name };

    Dictionary<string, string> AccessTokens(string? playerId) =>
        TokenNames.All.ToDictionary(name => name, name => world.Grants.Issue(name, AccessLife, playerId));
}

/// <summary>What a client stores to sign in again at its next start.</summary>
public sealed record LoginToken(string Id, string Token);

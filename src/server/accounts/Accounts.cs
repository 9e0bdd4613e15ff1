/*
 * Keeps the sign-in details of people and the rules for changing them. A name leads to a Player,
 * whose id finds the Account row holding the password hash. Changes that touch the password also
 * delete grants, so that tokens issued under the old one stop working. A forgotten password takes
 * two calls: MailResetLink issues a one-hour token, and ResetPassword exchanges it for a new
 * password.
 */
namespace Halvenor.Server;

/// <summary>What a person signs in with. It shares its id with their <see cref="Player"/>; a bot has none.</summary>
sealed class Account : Row
{
    public required string PasswordHash { get; set; }
    public string? Email { get; set; }
    public DateTimeOffset? DateOfBirth { get; set; }
}

sealed class Accounts(World world)
{
    const string ResetPurpose = "password-reset";
    static readonly TimeSpan ResetLife = TimeSpan.FromHours(1);

    public Table<Account> Rows => world.Db.Table<Account>();

    public Player SignUp(string name, string password)
    {
        // The player is added first because the account takes over its id.
        var player = world.Players.Add(new() { Name = name });
        Rows.Save(new() { Id = player.Id, PasswordHash = Password.Hash(password) });
        return player;
    }

    /// <summary>
    /// An unknown name, a bot without an account and a wrong password all end in the same refusal,
    /// so the reply doesn't tell which it was.
    /// </summary>
    public Player Authenticate(string name, string password) =>
        world.Players.Named(name) is { } player
        && Rows.Find(player.Id) is { } account
        && Password.Matches(password, account.PasswordHash)
            ? player
            : throw Refusal.ForPlayer("That name and password don't match.");

    /// <summary>Other devices must sign in again at their next start.</summary>
    public void SetPassword(string playerId, string password)
    {
        Rows.Change(playerId, account => account.PasswordHash = Password.Hash(password));
        // Access tokens are left alone here, so a device in use carries on until its own run out.
        world.Grants.Revoke(playerId, Sessions.LoginPurpose);
        world.Grants.Revoke(playerId, ResetPurpose);
    }

    public void SetEmail(string playerId, string email)
    {
        if (email.Length <= 5 || !email.Contains('@') || email.Any(char.IsControl))
            throw Refusal.ForPlayer("That is not an e-mail address.");
        Rows.Change(playerId, account => account.Email = email);
    }

    public void SetDateOfBirth(string playerId, DateTimeOffset date)
    {
        // Eighteen years count as 6,570 days. A date in the future gives a negative age and is
        // refused too.
        if (world.Now - date < TimeSpan.FromDays(18 * 365))
            throw Refusal.ForPlayer("You must be 18 or older to compete.");
        Rows.Change(playerId, account => account.DateOfBirth = date);
        world.Profiles.Answer(playerId, ProfileAnswer.Born(date, world.Now));
    }

    /// <summary>Says nothing of whether the account exists.</summary>
    public void MailResetLink(string name)
    {
        if (world.Players.Named(name) is not { } player || Rows.Find(player.Id) is not { } account)
            return;
        // The token is hexadecimal, so unlike the names it needs no escaping in the link.
        // ResetLife must agree with the hour that the letter promises.
        string token = world.Grants.Issue(ResetPurpose, ResetLife, player.Id);
        // A name may hold spaces, which would end the link where a mail reader or a command line sees it.
        var (playerId, playerName) = (Uri.EscapeDataString(player.Id), Uri.EscapeDataString(player.Name));
        // Without an address the letter bears the player's name, which is enough for a file in a
        // folder.
        world.Outbox.Send(
            account.Email ?? player.Name,
            "Reset your Halvenor password",
            $"""
            Hello {player.Name},

            To choose a new password, start Halvenor with this link within the next hour:

            halvenor://reset?useridtoreset={playerId}&usernametoreset={playerName}&resetpasswordtoken={token}

            If you didn't ask for this, there is nothing to do.
            """
        );
    }

    public void ResetPassword(string name, string token, string password)
    {
        // The token must be unexpired, issued for a reset and owned by the player named. An
        // unknown name gives null, which matches no id.
        if (world.Grants.Check(ResetPurpose, token)?.PlayerId is not { } id || world.Players.Named(name)?.Id != id)
            throw Refusal.ForPlayer("That reset link has expired. Please ask for a new one.");
        SetPassword(id, password);
        // SetPassword has deleted the login and reset grants; this takes the rest, access tokens
        // included, so devices already signed in are cut off as well.
        world.Grants.RevokeAll(id);
    }
}

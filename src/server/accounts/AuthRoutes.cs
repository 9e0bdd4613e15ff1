/*
 * Maps the endpoints for registering, signing in and changing account details. They sit on the
 * unguarded side of the service, since their callers may have no access token yet; only the
 * billing address goes through the service itself. Each handler reads its fields from the request
 * body, calls Sessions, Accounts or Players, and returns the object to reply with. Refusals are
 * thrown rather than returned.
 */
namespace Halvenor.Server;

static class AuthRoutes
{
    /// <summary>
    /// The default offset is zero, so this is midnight UTC. It lies before 1970 and is therefore
    /// negative: -2,208,988,800,000.
    /// </summary>
    static readonly long EarliestBirth = new DateTimeOffset(1900, 1, 1, 0, 0, 0, default).ToUnixTimeMilliseconds();

    public static void Map(Service auth, World world)
    {
        MapSignIn(auth.Unguarded, world);
        MapChanges(auth.Unguarded, world);
        // This only replies with the page's address; BillingPage serves the page itself.
        auth.Post("/go_to_billing/{item}", call => new { url = BillingPage.AddressFor(world, call["item"]) });
    }

    static void MapSignIn(Service auth, World world)
    {
        var sessions = world.Sessions;
        auth.Post("/device/register", _ => sessions.RegisterDevice());
        auth.Post("/device/connect", call => sessions.ConnectDevice(call.Body.Text("deviceId")));
        // The id is the hash of the token, and Resume wants both to agree. It hands out new access
        // tokens but no new login token, so the client keeps the one it has.
        auth.Post("/token_login", call => sessions.Resume(call.Body.Text("id"), call.Body.Text("token")));
        auth.Post("/login", call => sessions.SignIn(AsAsked(Authenticate(world, call), call.Body)));
        auth.Post(
            "/signup",
            call => sessions.SignIn(world.Accounts.SignUp(call.Body.Text("username"), call.Body.Text("password")))
        );
    }

    /// <summary>Each of these carries the password, or a reset token, in place of an access token.</summary>
    static void MapChanges(Service auth, World world)
    {
        var accounts = world.Accounts;
        // The password is checked against the old name. SignIn then gets the player that Rename
        // returns, so the reply shows the new one.
        auth.Post(
            "/change_username",
            call =>
                world.Sessions.SignIn(world.Players.Rename(Authenticate(world, call).Id, call.Body.Text("newUsername")))
        );
        auth.Post("/change_password", ChangePassword);
        auth.Post("/change_email", ChangeEmail);
        auth.Post("/change_dob", ChangeDateOfBirth);
        auth.Post("/email_reset_password", MailResetLink);
        auth.Post("/use_reset_password", ResetPassword);

        object ChangePassword(Call call)
        {
            var player = Authenticate(world, call);
            accounts.SetPassword(player.Id, call.Body.Text("newPassword"));
            // This must follow SetPassword, which deletes every login token of the player, this
            // device's included. Signing in earlier would hand back a token that is already dead.
            return world.Sessions.SignIn(player);
        }

        object ChangeEmail(Call call)
        {
            // Trimmed before SetEmail counts the characters, so spaces around an address don't
            // help it reach the minimum length.
            accounts.SetEmail(Authenticate(world, call).Id, call.Body.Text("newEmail").Trim());
            return new { message = "Your e-mail address has been changed." };
        }

        object ChangeDateOfBirth(Call call)
        {
            // The upper bound is the last moment that FromUnixTimeMilliseconds can convert; a
            // larger number would make it throw. Future dates within the bounds are left for
            // SetDateOfBirth to refuse.
            long born = call.Body.Long(
                "newDateOfBirth",
                EarliestBirth,
                DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            );
            accounts.SetDateOfBirth(Authenticate(world, call).Id, DateTimeOffset.FromUnixTimeMilliseconds(born));
            return new { message = "Your date of birth has been changed." };
        }

        object MailResetLink(Call call)
        {
            accounts.MailResetLink(call.Body.Text("username"));
            // The wording is the same whether or not a letter was written, because MailResetLink
            // returns silently for an unknown name.
            return new { message = "If that account exists, a link to reset its password is on its way." };
        }

        object ResetPassword(Call call)
        {
            // No tokens come back, so the client must sign in with the new password afterwards.
            accounts.ResetPassword(call.Body.Text("username"), call.Body.Text("token"), call.Body.Text("newPassword"));
            return new { message = "Your password has been changed." };
        }
    }

    // A client signing in again for the player it already has names them: details that the device keeps for another
    // account then sign nobody in, and no token is made that the client would only throw away.
    static Player AsAsked(Player player, Body body) =>
        body.OptionalText("playerId") is { } asked && asked != player.Id
            ? throw Refusal.Forbidden("That name and password are another account's.")
            : player;

    /// <summary>
    /// Throws unless the name and password match, so callers can use the player without a null
    /// check.
    /// </summary>
    static Player Authenticate(World world, Call call) =>
        world.Accounts.Authenticate(call.Body.Text("username"), call.Body.Text("password"));
}

namespace Halvenor.Tests;

/// <summary>A client whose access ran out signs in again for the player it has, and only as that player.</summary>
public sealed class SignInAgainTests : BackendTest
{
    // The device made a temporary account, and its player has since signed in to their own. Signing in again with the
    // temporary account's kept details, for their own, makes nothing at all; for the temporary account itself, or
    // without naming anyone (an ordinary login), it signs that account in.
    [Fact]
    public async Task A_sign_in_for_one_player_with_anothers_details_makes_no_token()
    {
        var device = Stranger();
        var deviceId = (await device.Post("auth/device/register")).Text("device.id");
        var temporary = $"TEMP{Guid.NewGuid()}";
        var madeOnDevice = await device.Post(
            "auth/signup",
            new
            {
                username = temporary,
                password = temporary,
                deviceId,
            }
        );
        var (mine, theirs) = (madeOnDevice.Text("user.id")!, await SignIn("Sasha"));

        object Again(string? forPlayer) =>
            new
            {
                username = temporary,
                password = temporary,
                deviceId,
                playerId = forPlayer,
            };
        var before = Backstage.GrantsOf(mine);
        var refused = await device.Send(HttpMethod.Post, "auth/login", Again(theirs.Id));
        var reason = await refused.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        Assert.Equal(403, (int)refused.StatusCode);
        Assert.Contains("another account", reason);
        Assert.DoesNotContain("\"showToUser\":true", reason);
        Assert.Equal(before, Backstage.GrantsOf(mine));

        Assert.Equal(mine, (await device.Post("auth/login", Again(mine))).Text("user.id"));
        Assert.Equal(mine, (await device.Post("auth/login", Again(null))).Text("user.id"));
    }
}

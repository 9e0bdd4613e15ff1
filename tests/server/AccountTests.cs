/*
 * Drives the account routes from device registration and sign-up to password reset, and checks the
 * replies against the world, the mail folder and the database file. A test starts with Stranger()
 * for a client without a login or SignIn() for a player, then reads status codes through StatusOf
 * or bodies through Post and Get. Steps within a test depend on their order, since names,
 * passwords and tokens from one call feed the next.
 */
using System.Text;
using System.Text.RegularExpressions;
using Halvenor.Server;

namespace Halvenor.Tests;

public class AccountTests : BackendTest
{
    [Fact]
    public async Task A_newcomer_signs_up_takes_a_name_and_is_remembered_after_a_restart()
    {
        var client = Stranger();
        var device = await client.Post("auth/device/register");
        // The token a device gets on registering is no login, so token_login refuses it.
        Assert.Equal(401, await client.StatusOf("auth/token_login", device["authToken"]));

        string temporary = $"TEMP{Guid.NewGuid()}";
        await client.Post("auth/signup", new { username = temporary, password = temporary });
        await client.Post(
            "auth/change_username",
            new
            {
                username = temporary,
                password = temporary,
                newUsername = "Ada Byron",
            }
        );
        // The name is sent in lower case to show that case does not matter when it is matched. The
        // reply carries the login token and user id compared below.
        var login = await client.Post(
            "auth/change_password",
            new
            {
                username = "ada byron",
                password = temporary,
                newPassword = "sesame",
            }
        );
        // Restarting before the reads means the name, the session and the login token must all
        // come from what was saved.
        await Restart();

        Assert.Equal("Ada Byron", (await client.Get("hr/my/player")).Text("player.name"));
        var resumed = await Stranger().Post("auth/token_login", login["authToken"]);
        Assert.Equal(login.Text("user.id"), resumed.Text("user.id"));
        // Latin-1 turns each byte into one character, so the binary file can be searched as text
        // without losing or merging bytes.
        string stored = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(Folder, "data", "halvenor.db")));
        Assert.All(
            ["sesame", login.Text("authToken.token")!, client.Tokens["game"]],
            secret => Assert.DoesNotContain(secret, stored)
        );
    }

    [Fact]
    public async Task Mistakes_are_shown_to_the_player_and_leave_nothing_behind()
    {
        // Each entry below has its own reason to be refused: ROBIN differs from the taken Robin
        // only in case, and "short" has five characters where "sesame", with six, is accepted
        // above.
        var robin = await SignIn();
        (string Path, object Body)[] mistakes =
        [
            ("signup", new { username = "ROBIN", password = "long enough" }),
            ("signup", new { username = "Sam", password = "short" }),
            ("signup", new { username = "<b>Sam", password = "long enough" }),
            ("login", new { username = "Robin", password = "not this one" }),
            ("login", new { username = World.Players.Rows.First($"IsBot")!.Name, password = "" }),
            (
                "change_email",
                new
                {
                    username = "Robin",
                    robin.Account.Password,
                    newEmail = "nowhere",
                }
            ),
            (
                "change_dob",
                new
                {
                    username = "Robin",
                    robin.Account.Password,
                    newDateOfBirth = Clock.GetUtcNow().AddYears(-17).ToUnixTimeMilliseconds(),
                }
            ),
        ];
        // Send hands back the raw response and only its body is judged; the match needs the flag
        // written without a space after the colon.
        foreach (var (path, body) in mistakes)
        {
            var response = await robin.Send(HttpMethod.Post, $"auth/{path}", body);
            Assert.Contains(
                "\"showToUser\":true",
                await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken)
            );
        }
        Assert.Null(World.Players.Named("Sam"));
    }

    [Fact]
    public async Task A_reset_link_works_once_for_its_own_account_and_signs_everyone_out()
    {
        var robin = await SignIn();
        // Sam has to exist, so that the 400 below comes from the token belonging to someone else
        // and not from an unknown name.
        await SignIn("Sam");
        await Stranger().Post("auth/email_reset_password", new { username = "Nobody" });
        await Stranger().Post("auth/email_reset_password", new { username = "Robin" });
        // Two resets were requested but Assert.Single accepts just one letter, so the unknown name
        // must have produced none.
        string letter = File.ReadAllText(Assert.Single(Directory.GetFiles(Backstage.MailFolder)));
        string token = Regex.Match(letter, @"resetpasswordtoken=(\w+)").Groups[1].Value;

        Task<int> Reset(string username) =>
            Stranger()
                .StatusOf(
                    "auth/use_reset_password",
                    new
                    {
                        username,
                        token,
                        newPassword = "brand new",
                    }
                );
        // Tuple items run left to right: Sam is refused without spending the token, Robin spends
        // it, and Robin's second try finds it used.
        Assert.Equal((400, 200, 400), (await Reset("Sam"), await Reset("Robin"), await Reset("Robin")));
        Assert.Equal(401, await robin.StatusOf("hr/my/player"));
        Assert.Equal(401, await robin.StatusOf("auth/token_login", robin.Account.Login));
        await robin.Post("auth/login", new { username = "Robin", password = "brand new" });
    }

    [Fact]
    public async Task A_token_opens_only_its_own_service_and_a_guest_can_only_look()
    {
        var guest = Stranger();
        await guest.Get("hr/custom_config");
        Assert.Equal(401, await guest.StatusOf("realestate/houses/list"));

        await guest.Post(
            "auth/device/connect",
            new { deviceId = (await guest.Post("auth/device/register")).Text("device.id") }
        );
        await guest.Get("realestate/houses/list");
        // The answer is 403 and not 401 because the connected guest is recognised but may not read
        // settings.
        Assert.Equal(403, await guest.StatusOf("hr/my/settings"));

        guest.Tokens["real-estate"] = guest.Tokens["game"];
        Assert.Equal(401, await guest.StatusOf("realestate/houses/list"));
    }

    [Theory]
    [InlineData(Outage.Maintenance, 503, "server maintenance")]
    [InlineData(Outage.UpdateNeeded, 426, "update needed")]
    [InlineData(Outage.ServerErrors, 500, "internal server error")]
    public async Task An_outage_answers_in_plain_text_but_lets_the_game_boot(Outage outage, int status, string text)
    {
        // The outage stays set to the end of the test, so the custom_config request also runs
        // under it.
        Backstage.Outage = outage;
        var response = await Stranger().Send(HttpMethod.Post, "auth/device/register", "{}");
        Assert.Equal(
            (status, text),
            ((int)response.StatusCode, await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))
        );
        await Stranger().Get("hr/custom_config");
    }
}

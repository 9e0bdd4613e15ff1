/*
 * Plays the sign-in flow against a test backend and checks which parts of an account survive a
 * restart, an outage, a logout and a password reset. Each test signs in first and copies the ids
 * or secrets it will compare into locals, because the next step replaces or clears the client's
 * state. It then disturbs the client or the backend, gets signed in again and compares.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public class SignInTests : BackendTest
{
    [Fact]
    public void ANewDeviceSignsUpAndIsTheSamePlayerAfterARestart()
    {
        SignIn();
        var (id, password, token) = (Hub.playerId, Local.GetTempPassword()!, Storage.instance.authToken);
        Assert.Matches("^TEMP.{36}$", Me.myPlayer!.name);
        Assert.False(Hub.isGuest);
        Assert.True(ConfigManager.instance.IsEntryOpen(ConfigManager.SeasonTier));
        Assert.NotEmpty(Me.GetEmotesForSlot("Dance"));

        Restart();
        SignIn();

        Assert.Equal((id, password), (Hub.playerId, Local.GetTempPassword()));
        // The text of the files directly in the data folder and the log are joined into one
        // string, so a password or token readable in either fails the test.
        var readable = string.Concat(Directory.GetFiles(App.DataFolder).Select(File.ReadAllText).Concat(Log));
        Assert.DoesNotContain(password, readable);
        Assert.DoesNotContain(token, readable);
    }

    [Fact]
    public void ALoginIsKeptByOneFileSoACrashBetweenTwoCannotHalveIt()
    {
        SignIn();
        var id = Hub.playerId;
        Restart();
        // With one file gone between the sessions, the same id can come back only if the login
        // doesn't depend on values.json.
        File.Delete(Path.Combine(App.DataFolder, "values.json"));
        SignIn();
        Assert.Equal(id, Hub.playerId);
    }

    [Fact]
    public void AnOutageAtTheStartKeepsTheAccount()
    {
        SignIn();
        var id = Hub.playerId;
        Restart();
        Backstage.Outage = Outage.ServerErrors;
        Hub.InitializeAuth();
        Settle();
        Assert.False(Hub.isReady());

        Backstage.Outage = Outage.None;
        // InitializeAuth is not called a second time, so the client has to retry by itself once
        // the outage ends.
        RunUntil(() => Hub.isUser);
        Assert.Equal(id, Hub.playerId);
    }

    [Fact]
    public void LoggingOutLeadsToANewAccountOnTheSameDevice()
    {
        SignIn();
        var (id, device) = (Hub.playerId, Storage.instance.deviceId);
        Hub.Auth.Logout();
        Local.Logout();
        SignIn();
        Assert.NotEqual(id, Hub.playerId);
        Assert.Equal((device, Hub.playerId), (Storage.instance.deviceId, Local.GetPlayerID()));
    }

    [Fact]
    public void StandaloneHubsSignUpWithoutDisturbingThePlayer()
    {
        SignIn();
        // Both values are taken before the standalone client signs up. Had it taken over Hub or
        // stored its own token, the last assertion would differ.
        var (hub, token) = (Hub, Storage.instance.authToken);
        var dummy = SceneObject.Spawn("Dummy").Add(new Client { isStandalone = true });
        Await<Json>(done => dummy.Auth.Signup("Dummy Player : 1", "a dummy's password", done));

        Assert.Equal("Dummy Player : 1", Await<Player?>(dummy.HR.GetMyPlayer)?.name);
        Assert.Equal((hub, token), (Hub, Storage.instance.authToken));
    }

    [Fact]
    public void AnAccountCanBeRenamedAndItsPasswordResetByMail()
    {
        SignIn();
        // The steps build on each other: after the rename the new name is used, after the password
        // change "first password" is, and the mail address must be set before a reset letter can
        // be sent to it.
        var (id, auth, password) = (Hub.playerId, Hub.Auth, Local.GetTempPassword()!);
        Succeeds(done => auth.ChangeUsername(Local.GetTempPlayerName()!, password, "Robin Hood", done));
        Succeeds(done => auth.ChangePassword("Robin Hood", password, "first password", done));
        Succeeds(done => auth.Change_email("Robin Hood", "robin@example.test", "first password", done));
        Succeeds(done => auth.Change_DOB("Robin Hood", new(1990, 5, 6), "first password", done));
        Succeeds(done => auth.Email_reset_password("Robin Hood", done));
        var letter = File.ReadAllText(Directory.GetFiles(Backstage.MailFolder).Single());
        // The token runs from the marker to the end of its line, so "resetpasswordtoken=abc"
        // followed by a line break gives "abc".
        var token = letter.Split("resetpasswordtoken=")[1].Split('\n')[0];
        Assert.Contains("usernametoreset=Robin%20Hood&", letter);
        Succeeds(done => auth.Use_reset_password("Robin Hood", token, id, "second password", done));

        auth.Logout();
        Succeeds(done => auth.Login("Robin Hood", "second password", done));
        Assert.Equal((true, id), (Hub.isUser, Hub.playerId));

        static void Succeeds(Action<Action<Json>> operation) => Assert.Equal(200, Await(operation)["status"].Int);
    }
}

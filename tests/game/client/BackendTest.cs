/*
 * Gives tests a backend running in the same process and a client launched against its address. The
 * constructor starts both, a sign-in helper then brings the client to a signed-in state, and
 * disposal stops the backend before the base class puts back the clock.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>The real client against the real backend, over loopback.</summary>
public abstract class BackendTest : ClientTest
{
    LocalBackend? backend;

    protected BackendTest() => Restart();

    protected Backstage Backstage => backend!.Backstage;
    protected HouseServer HouseServer => backend!.Houses;

    public override void Dispose()
    {
        StopBackend();
        base.Dispose();
    }

    protected void Restart()
    {
        StopBackend();
        // The folder is the same at each restart, so a new backend opens on what the previous one
        // left there. Sharing the manual clock keeps both sides at one time.
        var options = new BackendOptions(Path.Combine(App.DataFolder, "backend"))
        {
            Time = Clock,
            Seed = 1,
            OnError = error => Worker.Post(() => Logbook.Error(error)),
        };
        OffThread(async () => backend = await LocalBackend.StartAsync(options));
        Launch(backend!.Address);
    }

    protected void StopBackend()
    {
        // Nothing is running at the first start or after an earlier stop, so stopping twice does
        // no harm.
        if (backend is { } running)
            OffThread(() => running.DisposeAsync().AsTask());
        backend = null;
    }

    protected static void SignIn()
    {
        Hub.InitializeAuth();
        RunUntil(() => Hub.isUser);
        Settle();
    }

    protected SeededAccount SignInAs(AccountSeed seed)
    {
        // The login goes into storage before signing in, because the sign-in call takes no
        // account.
        var account = Backstage.AddAccount(seed);
        (Storage.instance.authTokenId, Storage.instance.authToken) = (account.Login.Id, account.Login.Token);
        SignIn();
        return account;
    }
}

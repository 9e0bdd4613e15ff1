using System.Collections.Concurrent;
using Halvenor.Server;
using Microsoft.Extensions.Time.Testing;

namespace Halvenor.Tests;

/// <summary>A real backend on loopback, with a folder and a clock of its own. A fault inside it fails the test.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    readonly ConcurrentQueue<string> faults = [];

    protected string Folder { get; } = Directory.CreateTempSubdirectory("halvenor-").FullName;
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, default));
    protected LocalBackend Backend { get; private set; } = null!;
    protected Backstage Backstage => Backend.Backstage;

    internal World World => Backend.World;

    public async ValueTask InitializeAsync() => await Start(port: 0);

    public async ValueTask DisposeAsync()
    {
        await Backend.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
    }

    protected async Task Restart(Func<BackendOptions, BackendOptions>? adjust = null)
    {
        await Backend.DisposeAsync();
        await Start(Backend.Address.Port, adjust);
    }

    protected Caller Stranger() => new(Backend.Address);

    protected Task<Caller> SignIn(string name = "Robin", AccountStage stage = AccountStage.Named) =>
        SignIn(new AccountSeed(stage) { Name = name });

    protected async Task<Caller> SignIn(AccountSeed seed)
    {
        var account = Backstage.AddAccount(seed);
        var caller = new Caller(Backend.Address) { Account = account };
        await caller.Post("auth/token_login", account.Login);
        return caller;
    }

    async Task Start(int port, Func<BackendOptions, BackendOptions>? adjust = null)
    {
        var options = new BackendOptions(Path.Combine(Folder, "data"))
        {
            Port = port,
            Time = Clock,
            Seed = 1,
            ContentFolder = Path.Combine(Folder, "content"),
            OnError = faults.Enqueue,
        };
        Backend = await LocalBackend.StartAsync(adjust?.Invoke(options) ?? options);
    }
}

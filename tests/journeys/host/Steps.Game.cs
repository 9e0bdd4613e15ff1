using Halvenor.Content;
using Halvenor.Providers;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>Where a journey's player starts. Adjust one with <c>Account.InHouse with { Tier = 4 }</c>.</summary>
static class Account
{
    /// <summary>An empty data folder.</summary>
    public static readonly AccountSeed New = new(AccountStage.New);
    public static readonly AccountSeed Named = new(AccountStage.Named);
    public static readonly AccountSeed InHouse = new(AccountStage.InHouse) { StartsInside = true };

    /// <summary>Has a house, and is about to make an entrance; in tier 1 the tutorial follows it.</summary>
    public static readonly AccountSeed Arriving = new(AccountStage.InHouse);
}

static partial class Steps
{
    /// <summary>The account that the journey was given.</summary>
    public static SeededAccount Me { get; private set; } = null!;

    public static LocalBackend Backend => Host.Backend ?? Host.StartBackend();

    /// <summary>Starts the game as that player, and plays on until the loading screen has gone.</summary>
    public static void Given(AccountSeed account)
    {
        SignInAs(account);
        StartGame();
        UntilLoaded();
    }

    /// <summary>Seeds an account and leaves its login on this device, without starting the game.</summary>
    public static void SignInAs(AccountSeed account)
    {
        if (account.Stage == AccountStage.New)
            return;
        Me = Backend.Backstage.AddAccount(account);
        new LocalConsent().Answer(ConsentEvent.BannerAcceptAll, LocalConsent.Everything);
        _ = new Storage { authTokenId = Me.Login.Id, authToken = Me.Login.Token };
    }

    /// <summary>Opens the boot scene on whatever the data folder holds.</summary>
    public static void StartGame()
    {
        Step("starting the game");
        _ = Backend;
        Host.BakeBundles();
        Host.Open(GameContent.BootScene);
    }

    public static void UntilLoaded() =>
        Until(
            () => LoadingScreenOpaque.instance.Exists() && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            "the loading screen to go"
        );
}

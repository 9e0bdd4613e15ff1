using Halvenor.Server;

namespace Halvenor.Journeys;

// The network's faults, staged on loopback: a backend that goes away and comes back, replies that are slow or broken.
static partial class Steps
{
    /// <summary>Stops the backend and starts it again on the same port and data, as a server restart would.</summary>
    public static void RestartBackend(float downSeconds = 2)
    {
        Step("restarting the backend");
        var (port, isQuiet) = (Backend.Address.Port, Backend.Houses.IsQuiet);
        Host.StopBackend();
        Linger(downSeconds);
        Host.StartBackend(port).Houses.IsQuiet = isQuiet;
    }

    /// <summary>Holds up every reply on the routes (paths such as "/hr/api/store"; with none, all of them).</summary>
    public static void SlowReplies(float seconds, params string[] routes) =>
        Backend.Backstage.Faults = new(Rng.Range(0, int.MaxValue))
        {
            Routes = routes,
            Delay = TimeSpan.FromSeconds(seconds),
        };

    /// <summary>Breaks that share of requests on the routes, and of house commands such as "chat/say".</summary>
    public static void FailingReplies(double rate, params string[] routes) =>
        Backend.Backstage.Faults = new(Rng.Range(0, int.MaxValue)) { Routes = routes, FailureRate = rate };

    /// <summary>Carries out that share of requests on the routes, then loses their replies.</summary>
    public static void LosingReplies(double rate, params string[] routes) =>
        Backend.Backstage.Faults = new(Rng.Range(0, int.MaxValue))
        {
            Routes = routes,
            FailureRate = rate,
            LosesReplies = true,
        };

    public static void MendReplies() => Backend.Backstage.Faults = null;

    /// <summary>Waits until what the player is shown of the wallet is what the backend holds, to the unit.</summary>
    public static void UntilBalancesAgree(float seconds = 30)
    {
        Step("comparing the balances with the backend's");
        Until(
            () =>
                Backend.Backstage.BalancesOf(Me.PlayerId) is var held
                && SettingsManager.instance.GetCash() == held.Cash
                && SettingsManager.instance.GetTokens() == held.Tokens
                && SettingsManager.instance.GetWhisperCount() == held.Whispers,
            seconds,
            $"the balances shown to be the backend's {Backend.Backstage.BalancesOf(Me.PlayerId)}"
        );
    }

    /// <summary>
    /// Waits until the player is held by no loading overlay and no prompt is left open, answering any prompt with its
    /// first button, as a player would.
    /// </summary>
    public static void UntilFreeToGoOn(float seconds = 60)
    {
        Step("going on after the fault");
        Until(
            () =>
            {
                if (Dialogs.Current is MessagePrompt { Buttons: [{ Caption: var answer }, ..] } && CanClick(answer))
                    Click(answer);
                return Dialogs.Current is null
                    && !IsHolding(LoadingScreenReconnect.instance)
                    && !IsHolding(LoadingScreenTransparent.instance)
                    && !IsHolding(LoadingScreenOpaque.instance);
            },
            seconds,
            "no overlay or prompt to hold the player"
        );

        static bool IsHolding(Component? overlay) => overlay.OrNull() is { Owner.IsActive: true };
    }
}

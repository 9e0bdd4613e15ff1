/*
 * Buys immunity from the podium's popup, first against a backend that answers with errors and then
 * against a slow one tapped twice. The popup stays open after the failure, and the second step
 * buys from it without visiting the podium again.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>Buying a power is one purchase however often its button is tapped, and a failed one can be tried again.</summary>
static class PowerTaps
{
    static readonly int Price = Products.Immunity.Price;
    static int BackendCash => Backend.Backstage.BalancesOf(Me.PlayerId).Cash;

    [Journey("power-taps")]
    static void TappedTwiceBoughtOnce()
    {
        // Three prices leave room for a double purchase to show: one purchase ends at two prices,
        // two would end at one.
        GivenInHouse(Account.InHouse with { Cash = 3 * Price });
        var podium = Scenes.Find<PowerObjectPodiumInteraction>()!.Owner;
        var popup = PowerObjectPopup.instance!;

        Step("a purchase the backend refuses is told, and takes nothing");
        CheckPowers(podium);
        Backend.Backstage.Outage = Outage.ServerErrors;
        Click("Power Objects/Immunity/Buy and use");
        Until(() => Dialogs.Current is MessagePrompt { Title: "Power not bought" }, what: "the player to be told");
        See("Power not bought");
        Linger(0.5f);
        Picture("power-not-bought");
        Backend.Backstage.Outage = Outage.None;
        Click("OK");
        Expect(popup.Owner.IsActive && BackendCash == 3 * Price);

        Step("two taps while the backend is slow buy one immunity");
        // With replies held back two seconds, the second tap lands while the first purchase is
        // still unanswered.
        Backend.Backstage.Latency = TimeSpan.FromSeconds(2);
        Click("Power Objects/Immunity/Buy and use");
        Click("Power Objects/Immunity/Buy and use");
        Until(() => !popup.Owner.IsActive, what: "the immunity to be bought and played");
        Backend.Backstage.Latency = TimeSpan.Zero;
        Until(() => SettingsManager.instance.GetCash() == 2 * Price, what: "one price to be paid");
        // A second charge might arrive after the first has been seen, so time is run on before the
        // balances are read again.
        FastForward(5);
        Expect(BackendCash == 2 * Price && SettingsManager.instance.GetCash() == 2 * Price);
        Expect(Backend.Backstage.CountOwned(Me.PlayerId, Goods.PowerObject, "immunity") == 0);
    }

    static void CheckPowers(SceneObject podium)
    {
        BringIntoView(podium.Position);
        ClickAt(podium.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Click("Check Powers");
        See("Power Objects");
        // This waits for the buying button, so it suits only a player who is neither immune nor
        // already holding an immunity.
        Until(() => CanClick("Power Objects/Immunity/Buy and use"), what: "immunity on offer");
    }
}

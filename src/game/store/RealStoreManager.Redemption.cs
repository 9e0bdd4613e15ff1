using Halvenor.Providers;

namespace Halvenor;

// A transaction stays open with the store until the backend has credited it. The backend credits each id only once,
// so asking again is always safe.
public sealed partial class RealStoreManager
{
    const float FirstRetrySeconds = 5;
    const float LongestRetrySeconds = 300;

    public PurchaseProcessing ProcessPurchase(StoreProduct product)
    {
        HVLogger.Debug("Purchase OK: " + product.Id);

        // What is left over from an earlier run has no shop or popup waiting for it.
        var isAwaited = m_PurchaseInProgress;
        if (isAwaited)
            EndPurchase();
        StartRoutine(Redeem(product, isAwaited));
        return PurchaseProcessing.Pending;
    }

    static void ReassureBuyer() =>
        Dialogs.Show(
            "Purchase Delayed",
            "Halvenor could not be reached. Your purchase is safe, and will arrive as soon as the connection is back."
        );

    IEnumerator<Wait> Redeem(StoreProduct product, bool isAwaited)
    {
        var pack = StoreCatalogue.PackOf(product.Id);
        var isCredited = false;
        for (var pause = FirstRetrySeconds; ; pause = Math.Min(2 * pause, LongestRetrySeconds))
        {
            yield return Wait.Until(() => Client.instance.OrNull()?.isUser == true);
            yield return Wait.For(Claim(product, pack, () => isCredited = true));
            if (isAwaited)
            {
                Conclude(pack, isCredited);
                if (!isCredited)
                    ReassureBuyer();
            }
            if (isCredited)
                yield break;
            isAwaited = false;
            yield return Wait.RealSeconds(pause);
        }
    }

    IEnumerator<Wait> Claim(StoreProduct product, StorePack pack, Action credited)
    {
        var receipt = new Json
        {
            ["id"] = product.TransactionId,
            ["item"] = pack.Item,
            ["quantity"] = pack.Quantity,
            ["storeReceipt"] = product.Receipt,
        };
        (bool IsAnswered, PlayerSettings? Settings) reply = default;
        Client.instance.HR.RedeemInAppPurchase(receipt, (settings, _) => reply = (true, settings));
        yield return Wait.Until(() => reply.IsAnswered);
        if (reply.Settings is null)
            yield break;

        m_Controller!.ConfirmPendingPurchase(product);
        AudioManager.Instance.OrNull()?.PlaySound("PurchaseSuccess");
        SettingsManager.instance.SettingsUpdate(reply.Settings);
        // Said on screen as well as heard, as the store closes with it and a game may be taking the screen meanwhile.
        NotificationsManager.instance.OrNull()?.OnScreenNotice(Bought(pack));
        credited();
    }

    /// <summary>What the player is told once a purchase is in their purse.</summary>
    public static string Bought(StorePack pack) =>
        $"Purchase complete: {pack.Quantity:N0} {(pack.IsTokens ? "tokens" : "ZO Veza")} added.";
}

/*
 * Starts purchases and reports how they ended. OnCreate hands this listener to the store, and
 * OnInitialized supplies the controller that Buy and the price lookup depend on. A purchase then
 * ends in ProcessPurchase, which redeems it with the backend, or in OnPurchaseFailed. Either way
 * Conclude passes the outcome on: tokens close their shop, cash answers the stored callback.
 */
using Halvenor.Providers;

namespace Halvenor;

/// <summary>Sells packs through the store. It never credits a balance itself: the backend does, against the receipt.</summary>
public sealed partial class RealStoreManager : Component, IStoreListener
{
    public static RealStoreManager instance = null!;

    public required IPurchasing platform;

    IStoreController? m_Controller;
    /// <summary>
    /// Up from Buy until EndPurchase. ProcessPurchase reads it to tell a purchase someone is
    /// waiting for from one left over from an earlier run.
    /// </summary>
    bool m_PurchaseInProgress;
    Action<bool>? cashCallback;

    public bool IsPurchaseInProgress() => m_PurchaseInProgress;

    public void BuyTokens(int count) => Buy(new(StorePack.Token, count));

    public void BuyTokensHouseEntry(int count) =>
        Buy(new(StorePack.Token, count), QuizPopoup.Instance.TokenBuyingStart);

    public void BuyCash(int amount, Action<bool>? callback)
    {
        // Stored before Buy, which may conclude at once and would otherwise leave this caller
        // unanswered.
        cashCallback = callback;
        Buy(new(StorePack.Cash, amount));
    }

    /// <summary>Empty for whatever isn't on sale.</summary>
    public string GetPriceForItem(string productId) =>
        m_Controller?.Products.GetValueOrDefault(productId) is { IsAvailable: true } product ? product.PriceText : "";

    public void OnInitialized(IStoreController controller)
    {
        m_Controller = controller;
        controller.PurchaseDeferred += product => HVLogger.Debug("Purchase deferred: " + product.Id);
        HVLogger.Debug("Available items:");
        foreach (var product in controller.Products.Values.Where(product => product.IsAvailable))
            HVLogger.Debug(
                string.Join(
                    " - ",
                    product.Title,
                    product.Description,
                    product.Currency,
                    product.Price,
                    product.PriceText,
                    product.TransactionId
                )
            );
    }

    public void OnInitializeFailed(InitializationFailure reason)
    {
        HVLogger.Debug("Billing failed to initialize!");
        if (reason == InitializationFailure.AppNotKnown)
            HVLogger.DebugError("Is your App correctly uploaded on the relevant publisher console?");
        else
            HVLogger.Debug(
                reason == InitializationFailure.PurchasingUnavailable
                    ? "Billing disabled!"
                    : "No products available for purchase!"
            );
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure failure)
    {
        HVLogger.Debug("Purchase failed: " + product.Id);
        HVLogger.Debug(failure.Reason);
        HVLogger.Debug("Store specific error code: " + failure.StoreCode);
        if (failure.Description is not null)
            HVLogger.Debug("Purchase failure description message: " + failure.Description);
        // The flag goes down before the outcome is told, as a callback may start another purchase,
        // whose flag would then be wiped.
        EndPurchase();
        Conclude(StoreCatalogue.PackOf(product.Id), success: false);
    }

    protected override void OnCreate()
    {
        instance = this;
        platform.Initialize(this, StoreCatalogue.Definitions);
    }

    void Buy(StorePack pack, Action? starting = null)
    {
        // Fails at once when the store is not ready or the pack has no exact match: 3 tokens are
        // listed, 5 are not.
        if (m_Controller is null || StoreCatalogue.IdOf(pack) is not { } productId)
        {
            LoadingScreenTransparent.instance.DoHide();
            Conclude(pack, success: false);
            return;
        }
        m_PurchaseInProgress = true;
        LoadingScreenTransparent.instance.DoShow("Loading");
        // Runs only when the store is really about to be asked, so a purchase refused above never
        // triggers it.
        starting?.Invoke();
        m_Controller.InitiatePurchase(productId);
    }

    void EndPurchase()
    {
        m_PurchaseInProgress = false;
        LoadingScreenTransparent.instance.DoHide();
    }

    void Conclude(StorePack pack, bool success)
    {
        if (pack.IsTokens)
        {
            BuyTokensScreen.instance.CloseScreen();
            return;
        }
        (var callback, cashCallback) = (cashCallback, null);
        // The field was emptied first, so each callback is answered once and may itself store a
        // new one by buying again.
        callback?.Invoke(success);
    }
}

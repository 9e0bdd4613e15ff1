/*
 * Plays the part of an app store by asking the player in a dialog instead of taking payment.
 * Initialize prices the catalogue from the listings, hands the controller to the listener and
 * delivers again whatever the ledger still holds. A sale is written to the ledger, then handed to
 * the listener, and its entry goes once the listener answers Complete or confirms it later.
 * Initialize has to come before a purchase, because it sets the listener and fills the products.
 */
namespace Halvenor.Providers;

/// <summary>A store that takes no money. Its unfinished transactions are kept in the data folder, and outlast a log-out.</summary>
public sealed class LocalStore(IEnumerable<StoreProduct> listings) : IPurchasing, IStoreController
{
    const string UnfinishedKey = "unfinished";

    readonly ValueStore ledger = new(Path.Combine(App.DataFolder, "purchases.json"));
    readonly Dictionary<string, StoreProduct> products = [];
    /// <summary>
    /// Null until Initialize has run.
    /// </summary>
    IStoreListener listener = null!;

    /// <summary>Never raised: no purchase here needs approval.</summary>
    public event Action<StoreProduct>? PurchaseDeferred
    {
        add { }
        remove { }
    }

    public IReadOnlyDictionary<string, StoreProduct> Products => products;

    /// <summary>Product ids by transaction id.</summary>
    Dictionary<string, string> Unfinished =>
        Json.TryParse(ledger.GetString(UnfinishedKey), out var saved)
            ? saved.Members.ToDictionary(entry => entry.Key, entry => entry.Value.Text)
            : [];

    public void Initialize(IStoreListener listener, IEnumerable<ProductDefinition> catalogue)
    {
        this.listener = listener;
        // A listed price of 5 is shown as "$5.00", whatever the machine's culture. An id with no
        // listing is kept as an unavailable product titled with its own id, so that looking it up
        // still works.
        foreach (var (id, _) in catalogue)
            products[id] = listings.FirstOrDefault(listing => listing.Id == id) is { } listed
                ? listed with
                {
                    Currency = "USD",
                    PriceText = FormattableString.Invariant($"${listed.Price:0.00}"),
                }
                : new(id, id, "", 0) { IsAvailable = false };

        if (!products.Values.Any(product => product.IsAvailable))
        {
            listener.OnInitializeFailed(InitializationFailure.NoProductsAvailable);
            return;
        }
        listener.OnInitialized(this);
        // Unfinished builds a new dictionary at each read, so deliveries that confirm themselves
        // can rewrite the ledger during this loop. A transaction whose product has left the
        // catalogue is skipped and stays in the ledger.
        foreach (var (transactionId, productId) in Unfinished)
            if (products.TryGetValue(productId, out var product))
                Deliver(product, transactionId);
    }

    /// <summary>
    /// Throws for an id that wasn't in the catalogue; an unavailable product is reported to the
    /// listener instead.
    /// </summary>
    public void InitiatePurchase(string productId)
    {
        var product = products[productId];
        if (!product.IsAvailable)
        {
            listener.OnPurchaseFailed(product, new(PurchaseFailureReason.ProductUnavailable, "unlisted"));
            return;
        }
        Dialogs
            .Show(
                $"{product.Title} for {product.PriceText}",
                $"{product.Description}\n\nThis is a pretend store: no real money is involved.",
                new("Buy", () => Sell(product)),
                new("Cancel", Cancel)
            )
            .Dismissed = Cancel;

        void Cancel() => listener.OnPurchaseFailed(product, new(PurchaseFailureReason.UserCancelled, "cancelled"));
    }

    public void ConfirmPendingPurchase(StoreProduct purchase) => Amend(open => open.Remove(purchase.TransactionId!));

    void Sell(StoreProduct product)
    {
        var transactionId = Guid.NewGuid().ToString();
        // Recorded before delivery, so that a game that ends in between delivers the purchase at
        // the next Initialize.
        Amend(open => open.Add(transactionId, product.Id));
        Deliver(product, transactionId);
    }

    void Deliver(StoreProduct product, string transactionId)
    {
        var receipt = new Json
        {
            ["store"] = "local",
            ["product"] = product.Id,
            ["transaction"] = transactionId,
        };
        // A copy, so the entry in Products never carries a transaction or receipt.
        var purchase = product with { TransactionId = transactionId, Receipt = receipt.ToString() };
        if (listener.ProcessPurchase(purchase) == PurchaseProcessing.Complete)
            ConfirmPendingPurchase(purchase);
    }

    /// <summary>
    /// Reads the whole ledger entry, changes it and saves it at once. Removing an id that is
    /// already gone changes nothing, so confirming twice does no harm.
    /// </summary>
    void Amend(Action<Dictionary<string, string>> change)
    {
        var (open, saved) = (Unfinished, new Json());
        change(open);
        foreach (var (transactionId, productId) in open)
            saved[transactionId] = productId;
        ledger.SetString(UnfinishedKey, saved.ToString());
        ledger.Save();
    }
}

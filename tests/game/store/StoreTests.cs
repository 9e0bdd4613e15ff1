/*
 * Checks how product identifiers turn into packs, and how a local store carries a purchase from
 * its prompt to its confirmation. The test class is itself the store's listener: OpenStore hands
 * it to a new LocalStore, and the callbacks fill the two lists that the tests read afterwards.
 */
using Halvenor.Providers;

namespace Halvenor.Tests;

public class StoreTests : EngineTest, IStoreListener
{
    readonly List<StoreProduct> delivered = [];
    readonly List<PurchaseFailureReason> failures = [];

    [Theory]
    [InlineData("com.kestrova.halvenor.tokenspackmedium", "token", 9)]
    [InlineData("TokensPackLARGE", "token", 29)]
    [InlineData("some.token", "token", 3)]
    [InlineData("com.kestrova.halvenor.hvcashpack4", "cash", 10_000)]
    [InlineData("large.unknown", "cash", 3)]
    public void AProductIsRedeemedByThePartsOfItsIdentifier(string id, string item, int quantity) =>
        Assert.Equal(new(item, quantity), StoreCatalogue.PackOf(id));

    [Fact]
    public void APurchaseIsDeliveredAtEveryStartUntilItIsConfirmed()
    {
        OpenStore().InitiatePurchase("pack");
        ((MessagePrompt)Dialogs.Current!).Press("Buy");
        // Opening a second store plays the part of a restart. The purchase was not confirmed, so
        // the same product arrives again and the list holds it twice.
        var restarted = OpenStore();
        Assert.Equal([delivered[0], delivered[0]], delivered);

        restarted.ConfirmPendingPurchase(delivered[1]);
        OpenStore();
        Assert.Equal(2, delivered.Count);
    }

    [Fact]
    public void DismissingTheSheetCancelsThePurchase()
    {
        OpenStore().InitiatePurchase("pack");
        Dialogs.Current!.Dismiss();
        // A purchase left pending would be delivered at this reopening, so the empty list shows
        // that cancelling left none.
        OpenStore();
        Assert.Equal([PurchaseFailureReason.UserCancelled], failures);
        Assert.Empty(delivered);
    }

    void IStoreListener.OnInitialized(IStoreController controller) =>
        Assert.Equal("$1.50", controller.Products["pack"].PriceText);

    void IStoreListener.OnInitializeFailed(InitializationFailure reason) => Assert.Fail($"{reason}");

    void IStoreListener.OnPurchaseFailed(StoreProduct product, PurchaseFailure failure) => failures.Add(failure.Reason);

    PurchaseProcessing IStoreListener.ProcessPurchase(StoreProduct product)
    {
        delivered.Add(product);
        // Pending keeps the purchase open until ConfirmPendingPurchase; the redelivery test
        // depends on this answer.
        return PurchaseProcessing.Pending;
    }

    LocalStore OpenStore()
    {
        var store = new LocalStore([new("pack", "A pack", "", 1.5m)]);
        store.Initialize(this, [new("pack", ProductType.Consumable)]);
        return store;
    }
}

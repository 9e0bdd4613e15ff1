using Halvenor.Providers;

namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddStore()
    {
        var radio = HouseAdverts.Radio();
        Add(ShopScreens.TokenShop());
        Add(ShopScreens.CashPopup(radio));
        Add(radio);
        Add(new SceneObject("Store").With(new RealStoreManager { platform = new LocalStore(StoreListings.All) }));
    }
}

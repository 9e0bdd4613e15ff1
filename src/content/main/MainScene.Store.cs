/*
 * Adds the token shop, the cash popup, the advert radio and the store manager to the scene. The
 * popup is given the same radio that becomes a root here.
 */
using Halvenor.Providers;

namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddStore()
    {
        var radio = HouseAdverts.Radio();
        var (tokens, cash) = (ShopScreens.TokenShop(), ShopScreens.CashPopup(radio));
        Add(tokens);
        Add(cash);
        // Waits for the other parts, since the chat and the house overlay are searched by name.
        // Names that are not found drop out in OfType.
        Later(() =>
        {
            var bar = OwnChat.Landscape.Owner;
            SceneObject?[] edges =
            [
                HouseHud.Owner.DepthFirst("House name"),
                HouseHud.Owner.DepthFirst("Purse"),
                bar.DepthFirst("Chat bar"),
                bar.DepthFirst("Rooms"),
            ];
            foreach (var shop in (Component[])[tokens, cash])
                shop.Require<ClearOfTheHouse>().controls = [.. edges.OfType<SceneObject>()];
        });
        Add(radio);
        Add(new SceneObject("Store").With(new RealStoreManager { platform = new LocalStore(StoreListings.All) }));
    }
}

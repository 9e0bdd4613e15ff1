/*
 * Buys an outfit offered on the rail and follows the money on both sides, the game's settings and
 * the backend's balance, from before the purchase until after saving. The order matters: tapping
 * the tile leads into the editor, the buy button raises the cash popup, and the top-up lets the
 * purchase go through. A running cash figure is carried along, so each stage can be checked
 * exactly against the amount owed.
 */
using Halvenor.Avatars;
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

static partial class HouseWardrobeJourney
{
    /// <summary>
    /// A rail outfit of two priced garments, bought with the editor's own Buy button by a player short of cash: the
    /// panel asks for both, the cash popup comes first, then each garment is paid for once without asking again, the
    /// outfit stays on, the panel goes, and the look is kept without another question.
    /// </summary>
    [Journey("rail-outfit-bought")]
    static void RailOutfitBought()
    {
        GivenInHouse(Account.InHouse with { Name = "Sam", Cash = 10 });
        var (rail, camera) = (Outfitter.instance, Camera.Main!);
        var (settings, avatar) = (SettingsManager.instance, CharacterSetupController.instance.Avatar);
        var (top, bottoms) = (ForSale(WardrobeSlots.Chest), ForSale(WardrobeSlots.Legs));
        // The journey needs this sum to be more than the 10 in hand, or no popup would come, and
        // no more than the 1010 there is after the top-up.
        var owed = top.price + bottoms.price;
        var cash = settings.GetCash();

        Step("the outfit's tile and the editor's buy panel ask for both garments");
        var tile = OfferOutfitWith(rail, camera, (WardrobeSlots.Chest, top.key), (WardrobeSlots.Legs, bottoms.key));
        Expect(tile.priceTag!.IsActive && tile.priceText!.Text == $"{owed}", $"the tile asking {owed}");
        Click(tile.Owner);
        See("Save", seconds: 20);
        var station = CharacterSetupController.instance.alterationStation;
        var panel = station.categoryUIItemPurchaseButton.Owner;
        Until(() => panel.IsActive && Sight.IsInView(panel), what: "the buy panel");
        Expect(station.categoryUIItemPurchaseText.Text == $"{owed}", $"the buy panel asking {owed}");

        Step("bought from the panel after topping up, each garment is paid for once and the outfit stays on");
        const int TopUp = 1000;
        Click("Buy panel/Buy");
        See("Cash popup");
        // Raising the popup must leave both balances alone; the game's own figure wouldn't show a
        // charge made only on the backend.
        Expect(
            settings.GetCash() == cash && Backend.Backstage.BalancesOf(Me.PlayerId).Cash == cash,
            "nothing paid yet"
        );
        Click($"{TopUp} ZO Veza/Buy pack");
        Click("Buy");
        // Moves the expected balance on by the pack bought: 10 becomes 1010, and garments costing
        // 500 together should then leave 510.
        cash += TopUp;
        Until(() => settings.GetCash() == cash - owed, what: $"{owed} paid from {cash}");
        Expect(!PurchaseClothingConfirmationUIItem.Instance.Owner.IsActive, "no second question after the top-up");
        Until(() => !panel.IsActive, what: "the buy panel gone once the outfit is paid for");
        // A count of exactly one for each garment catches a purchase repeated after the top-up,
        // which ownership alone would not.
        Expect(
            Backend.Backstage.BalancesOf(Me.PlayerId).Cash == cash - owed
                && new[] { top, bottoms }.All(garment =>
                    settings.HasPurchasedClothing(garment.key)
                    && Backend.Backstage.CountOwned(Me.PlayerId, Goods.Clothing, garment.key) == 1
                ),
            "both garments owned, paid for once"
        );
        Expect(
            avatar.WardrobeRecipes.GetValueOrDefault(WardrobeSlots.Chest)?.Name == top.key
                && avatar.WardrobeRecipes.GetValueOrDefault(WardrobeSlots.Legs)?.Name == bottoms.key,
            "the outfit still worn"
        );
        Linger(1);
        Picture("rail-outfit-bought");

        Step("kept without being asked again");
        Click("Save");
        UntilEditorShut();
        Expect(Dialogs.Current is null && !Screen.Has("Do you want to buy this item?"), "nothing more to buy");
        var saved = DataManager.instance.GetCharacterString();
        Expect(saved.Contains(top.key) && saved.Contains(bottoms.key), "the outfit saved");
        Expect(settings.GetCash() == cash - owed && Backend.Backstage.BalancesOf(Me.PlayerId).Cash == cash - owed);
    }
}

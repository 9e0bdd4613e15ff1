namespace Halvenor;

public sealed partial class ChangeFurnitureScreen
{
    static readonly Vector3 ConfettiLift = new(0, 1.5f, 0);

    static FurnitureController Pieces => FurnitureController.instance;

    /// <summary>How long a bought piece is kept waiting for a house to be put into.</summary>
    const float SecondsToPutInBought = 120;

    public void FurnitureItemBought(string prefab)
    {
        AudioManager.Instance.PlaySound("PurchaseSuccess");
        SettingsManager.instance.RefreshPurchases();
        // The piece is known by its id: a house opened afresh while the store answered holds it as another object.
        if (boughtFor is not ({ } house, { } id))
            return;
        var manager = HouseManager.instance;
        if (manager.currentHouse?.id == house)
        {
            if (Pieces.GetFurnitureItem(id) is { } piece)
                conffetiPrefab.Instantiate(piece.Owner.Position + ConfettiLift, Quaternion.Identity);
            manager.SwapFurniture(id, prefab);
        }
        manager.StartRoutine(PutInOnReturn(house, id, prefab, manager.SwapFurniture));
    }

    /// <summary>The house, and the piece in it, that a purchase on its way is for.</summary>
    (string? House, string? Piece) boughtFor;

    /// <summary>
    /// The purchase goes to the store and the swap to the house, so a connection to the house that drops in between
    /// loses the swap: it is asked again each time the house it was bought in is opened afresh, until the piece is
    /// the one paid for. Another house's piece of the same id is left alone.
    /// </summary>
    public static IEnumerator<Wait> PutInOnReturn(
        string houseId,
        string furnitureId,
        string prefab,
        Action<string, string> swap
    )
    {
        var (manager, deadline) = (HouseManager.instance, Time.RealElapsed + SecondsToPutInBought);
        var asked = manager.currentHouse;
        while (Time.RealElapsed < deadline)
        {
            var inPlace = Pieces.GetFurnitureItem(furnitureId)?.Owner.Name == prefab;
            if (manager.currentHouse is { isReady: true } house && house.id == houseId && inPlace)
                yield break;
            if (manager.currentHouse is { isReady: true } reopened && reopened != asked)
            {
                asked = reopened;
                if (reopened.id == houseId)
                    swap(furnitureId, prefab);
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Shows the server's change to any piece, whether or not the screen is open.</summary>
    public void ReplaceFurnitureNow(Furniture record)
    {
        var isCurrent = currentItem?.furnitureID == record.id;
        var placed = Pieces.GetFurnitureItem(record.id);
        if (placed?.Owner.Name == record.prefab)
            Pieces.UpdateFurnitureItem(placed.Owner, record, placed.room);
        else
        {
            Pieces.RemoveFurniture(record.id);
            Pieces.PlaceFurnitureItem(record, placed?.room ?? record.roomId);
        }
        // A wall's paper is never placed as a piece: the wall stays the screen's to change.
        if (isCurrent && !FurnitureController.IsWallId(record.id))
            HouseManager.instance.StartRoutine(FetchCurrentItem(record.id));
    }

    IEnumerator<Wait> FetchCurrentItem(string id)
    {
        while ((currentItem = Pieces.GetFurnitureItem(id)) is null)
            yield return Wait.Frame;
    }

    void OpenBuyConfirm(string name, float price) =>
        Dialogs.Show(
            "Buy Item",
            $"Do you want to buy this bed for {price} ZO Veza? You have {SettingsManager.instance.GetCash()} ZO Veza.",
            new DialogButton("Yes", () => PayFor(name, price)),
            new DialogButton("No")
        );

    void PayFor(string name, float price)
    {
        if (SettingsManager.instance.GetCash() >= price)
        {
            ConfirmBuy(name);
            return;
        }
        IAP_Popup.Instance.SetCallback(paid =>
        {
            if (paid)
                ConfirmBuy(name);
        });
        IAP_Popup.Instance.DoShow();
    }

    void ConfirmBuy(string name)
    {
        boughtFor = (HouseManager.instance.currentHouse?.id, currentItem?.furnitureID);
        HouseManager.instance.BuyFurnitureItem(name);
        Close();
    }

    void StartReplaceFurnitureWith(string newName, bool showConfetti)
    {
        if (!currentItem.Exists())
            return;
        if (showConfetti)
            conffetiPrefab.Instantiate(currentItem.Owner.Position + ConfettiLift, Quaternion.Identity);
        HouseManager.instance.SwapFurniture(currentItem.furnitureID, newName);
    }
}

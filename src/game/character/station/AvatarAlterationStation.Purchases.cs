namespace Halvenor;

// Anything may be tried on. What isn't paid for is pending, and is bought or given back before the player moves on.
public sealed partial class AvatarAlterationStation
{
    public required UIItem categoryUIItemPurchaseButton;
    public required Label categoryUIItemPurchaseText;

    UIRecipeItem? _clothingToPurchase;
    UIRecipeItem? _lastOwnedClothing;
    UIEmoteListItem? _emoteToPurchase;
    UIEmoteListItem? _lastOwnedEmote;
    Action? _boughtCallback;
    bool _buyingInProgress;
    List<MorfaTextRecipe> wornBeforeTryOn = [];
    string emotesBeforeTryOn = "";

    bool HasPendingPurchase => _clothingToPurchase is not null || _emoteToPurchase is not null;
    int PendingPrice => _clothingToPurchase?.purchasableClothing.price ?? _emoteToPurchase?.purchasableEmote.price ?? 0;

    /// <summary>Goes on at once, unless something that is being tried on must be bought or given back first.</summary>
    public void AfterSettlingPurchase(Action then)
    {
        if (HasPendingPurchase)
            ShowPurchasePopup(then);
        else
            then();
    }

    public void ShowPurchasePopup(Action? callback)
    {
        if (isThisGiftingAlterationStation)
            Decline(callback);
        else if (!_buyingInProgress)
            PurchaseClothingConfirmationUIItem.Instance.Open(
                "Confirm Purchase",
                "Do you want to buy this item?",
                PendingPrice,
                () => PurchaseClothing(callback),
                () => Decline(callback)
            );
    }

    public void PurchaseClothing() => PurchaseClothing(null);

    public void PurchaseClothing(Action? callback)
    {
        if (!HasPendingPurchase || _buyingInProgress)
            return;
        if (Settings.GetCash() < PendingPrice)
            OfferCash(callback);
        else if (_clothingToPurchase is { } clothing)
            BuyClothing(clothing, callback);
        else
            BuyEmote(_emoteToPurchase!, callback);
    }

    void OfferCash(Action? then)
    {
        IAP_Popup.Instance.SetCallback(toppedUp =>
        {
            if (toppedUp)
                PurchaseClothing(then);
            else
                Decline(then);
        });
        IAP_Popup.Instance.DoShow();
    }

    void BuyClothing(UIRecipeItem item, Action? then)
    {
        var refresh = BeginPurchase("ClothingPurchased");
        Client.instance.HR.BuyClothing(
            item.purchasableClothing.key,
            purchase =>
            {
                Settings.ClothingPurchased(purchase);
                if (_clothingToPurchase == item)
                    (_lastOwnedClothing, _clothingToPurchase) = (item, null);
                FinishPurchase(refresh, then);
            },
            FailPurchase
        );
    }

    void BuyEmote(UIEmoteListItem item, Action? then)
    {
        var refresh = BeginPurchase("EmotePurchased");
        Client.instance.HR.BuyEmote(
            item.id,
            purchase =>
            {
                Settings.EmotePurchased(purchase);
                if (_emoteToPurchase == item)
                    (_lastOwnedEmote, _emoteToPurchase) = (item, null);
                FinishPurchase(refresh, then);
            },
            FailPurchase
        );
    }

    /// <returns>What refreshes the item being bought, which the player may have left by the time of the reply.</returns>
    Action? BeginPurchase(string analyticsEvent)
    {
        Analytics.Record(analyticsEvent, ("Price", PendingPrice));
        _buyingInProgress = true;
        return _boughtCallback;
    }

    void FinishPurchase(Action? refresh, Action? then)
    {
        AudioManager.Instance.OrNull()?.PlaySound("PurchaseSuccess");
        _buyingInProgress = false;
        refresh?.Invoke();
        UpdateBuyPanel();
        then?.Invoke();
        Settings.RefreshPlayer();
    }

    void FailPurchase()
    {
        _buyingInProgress = false;
        UpdateBuyPanel();
        Dialogs.Show("Purchase failed", "The item could not be bought. Please try again.");
        Settings.RefreshPlayer();
    }

    void Decline(Action? then)
    {
        RevertPending();
        then?.Invoke();
    }

    void RevertPending()
    {
        var (clothing, emote) = (_clothingToPurchase, _emoteToPurchase);
        ForgetPending();
        if (clothing is not null)
            GiveBack(clothing);
        if (emote is not null)
            GiveBack(emote);
        ForgetPending();
    }

    void ForgetPending()
    {
        (_clothingToPurchase, _emoteToPurchase) = (null, null);
        HideBuyPanel();
    }

    void GiveBack(UIRecipeItem tried)
    {
        var displaced = wornBeforeTryOn.FindAll(recipe => recipe != tried.Recipe);
        tried.Deactivate();
        if (_lastOwnedClothing.OrNull() is { IsWorn: false } owned)
            owned.OnClick();
        // Trying on a top takes a dress off, which no item of the tops' list would put back.
        foreach (var recipe in displaced)
            if (!_targetAvatar.WardrobeRecipes.ContainsKey(recipe.wardrobeSlot))
                _targetAvatar.SetSlot(recipe);
        _targetAvatar.BuildCharacter();
    }

    void GiveBack(UIEmoteListItem tried)
    {
        DataManager.instance.SetEmoteEditString(emotesBeforeTryOn);
        Creator.RemoveAnimationOverride(tried.slot);
        tried.Deactivate();
        _lastOwnedEmote.OrNull()?.OnClick();
    }

    void OnClothingSelected(UIRecipeItem? item, Action? refresh)
    {
        _boughtCallback = refresh;
        if (item is null)
        {
            _colorSelection.SetActive(false);
            _lastOwnedClothing = null;
            ForgetPending();
            return;
        }

        if (!item.IsForSale)
            (_lastOwnedClothing, _clothingToPurchase) = (item, null);
        else
        {
            if (_clothingToPurchase is null)
                wornBeforeTryOn = [.. _targetAvatar.WardrobeRecipes.Values];
            _clothingToPurchase = item;
        }
        UpdateBuyPanel();
        ShowColorPicker(item.Recipe);
    }

    void OnEmoteSelected(UIEmoteListItem item, Action refresh)
    {
        _boughtCallback = refresh;
        Creator.GetEmoteAsset(
            item.id,
            asset =>
            {
                if (asset is not null && item.Exists() && item.IsSelected)
                    Preview(item, asset);
            }
        );
    }

    void Preview(UIEmoteListItem item, EmoteAsset asset)
    {
        item.emoteAsset = asset;
        var (data, category) = (DataManager.instance, item.slot);
        if (_emoteToPurchase is null)
            emotesBeforeTryOn = data.GetEmoteEditstring();
        data.SetEmoteEditString(EmoteSelection.With(data.GetEmoteEditstring(), category, item.id));
        Creator.ApplyAnimationOverride(category, asset.ClipFor(IsTargetFemale));

        if (item.IsForSale)
            _emoteToPurchase = item;
        else
            (_lastOwnedEmote, _emoteToPurchase) = (item, null);
        UpdateBuyPanel();
    }

    void UpdateBuyPanel()
    {
        // A gift is paid for in the gifting dialog; bought here, it would become the giver's own.
        if (!HasPendingPurchase || isThisGiftingAlterationStation)
        {
            HideBuyPanel();
            return;
        }
        categoryUIItemPurchaseText.Text = $"{PendingPrice}";
        categoryUIItemPurchaseButton.Show();
    }

    void HideBuyPanel() => categoryUIItemPurchaseButton.Hide(disableOnHide: true);
}

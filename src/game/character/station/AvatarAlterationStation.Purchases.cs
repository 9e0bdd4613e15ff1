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

    // An outfit put on whole: its priced garments not yet owned, and the look it was put on over.
    List<PurchasableClothing> _outfitToPurchase = [];
    string wornBeforeOutfit = "";

    bool HasPendingPurchase =>
        _clothingToPurchase is not null || _emoteToPurchase is not null || PendingOutfit.Count > 0;

    int PendingPrice =>
        _clothingToPurchase?.purchasableClothing.price
        ?? (PendingOutfit is { Count: > 0 } outfit ? outfit.Sum(garment => garment.price) : (int?)null)
        ?? _emoteToPurchase?.purchasableEmote.price
        ?? 0;

    // Only what is still worn is owed: a garment of the outfit swapped for another is not bought. Read from what the
    // avatar would save, so that a garment still on its way, worn as a stand-in, is owed as well.
    List<PurchasableClothing> PendingOutfit
    {
        get
        {
            if (_outfitToPurchase.Count == 0)
                return [];
            var worn = UnpaidIn(_targetAvatar.Pack(options: SaveOptions.Wardrobe));
            return _outfitToPurchase.FindAll(garment => worn.Exists(each => each.key == garment.key));
        }
    }

    /// <summary>The priced garments of a whole look that the player doesn't own, each once.</summary>
    public static List<PurchasableClothing> UnpaidIn(string character) =>
        [
            .. (CharacterString.Unpack(character)?.WardrobeSet ?? [])
                .Select(worn => SettingsManager.instance.GetClothingFromKey(worn.Recipe))
                .OfType<PurchasableClothing>()
                .Where(garment => garment.price > 0 && !SettingsManager.instance.HasPurchasedClothing(garment.key))
                .Distinct(),
        ];

    /// <summary>
    /// An outfit has been put on whole over the look given: what of it is priced and not owned is pending, as a
    /// garment tried on from a list is, and is bought or given back before the look is kept.
    /// </summary>
    public void TryOnOutfit(string wornBefore, string outfit)
    {
        if (isThisGiftingAlterationStation)
            return;
        (_outfitToPurchase, wornBeforeOutfit) = (UnpaidIn(outfit), wornBefore);
        UpdateBuyPanel();
    }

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
                // Bought, whatever else is still pending is asked about in its turn.
                () => PurchaseClothing(() => AfterSettlingPurchase(() => callback?.Invoke())),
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
        else if (PendingOutfit is { Count: > 0 } outfit)
            BuyOutfit(outfit, callback);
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

    void BuyOutfit(List<PurchasableClothing> garments, Action? then)
    {
        var refresh = BeginPurchase("ClothingPurchased");
        BuyFrom(0);

        // One garment after another; one that fails leaves the rest owed, and those already bought owned.
        void BuyFrom(int next)
        {
            if (next == garments.Count)
            {
                FinishPurchase(refresh, then);
                return;
            }
            Client.instance.HR.BuyClothing(
                garments[next].key,
                purchase =>
                {
                    Settings.ClothingPurchased(purchase);
                    BuyFrom(next + 1);
                },
                FailPurchase
            );
        }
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
        var (clothing, emote, outfit) = (_clothingToPurchase, _emoteToPurchase, PendingOutfit.Count > 0);
        ForgetPending();
        if (outfit)
        {
            _targetAvatar.Load(wornBeforeOutfit);
            _targetAvatar.BuildCharacter();
        }
        if (clothing is not null)
            GiveBack(clothing);
        if (emote is not null)
            GiveBack(emote);
        ForgetPending();
    }

    void ForgetPending()
    {
        (_clothingToPurchase, _emoteToPurchase, _outfitToPurchase) = (null, null, []);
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
            // Taking one garment off leaves the rest of an outfit still owed.
            var outfit = _outfitToPurchase;
            ForgetPending();
            _outfitToPurchase = outfit;
            UpdateBuyPanel();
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

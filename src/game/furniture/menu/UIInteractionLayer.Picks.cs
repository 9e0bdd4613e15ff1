/*
 * Acts on the option picked from the menu. Plain picks arrive at OptionSelected and are split by
 * mode between the selected furniture and the player; priced ones arrive at
 * OptionSelectedWithPrice, which finds the track or gesture by its label and offers it. With
 * enough cash the offer asks for confirmation and buys, otherwise it opens the purchase popup.
 * Once the store answers, CompletePurchase refreshes the purchases, puts the item to use and
 * clears the menu.
 */
namespace Halvenor;

public sealed partial class UIInteractionLayer
{
    /// <summary>
    /// Serves both as the furniture option that opens the track list and as that list's title, by
    /// which the priced setup recognises free tracks.
    /// </summary>
    public const string MusicMenu = "Toggle Music";
    /// <summary>
    /// This and the gesture word are label prefixes, joined to a name by one blank; building and
    /// matching of labels must keep the same form.
    /// </summary>
    public const string Radio = "Radio";
    public const string Gesture = "Gesture";

    static SettingsManager Settings => SettingsManager.instance;
    static PlayerController? Me => PlayerController.s_mainPlayer.OrNull();

    public void OptionSelected(string option, int optionId, Rectangle? buttonTransform)
    {
        titleBoxIcon.Owner.SetActive(titleBoxIcon.Sprite is not null);
        titleBoxText.Owner.SetActive(false);
        // Turns an id back into a slot index for the next BuildRing: id 1 gives 0, while a
        // cancel's -1 gives -2, which matches no slot.
        _selectedOption = optionId - 1;
        if (_mode == UIInteractionMode.furniture)
            PickForFurniture(option, optionId);
        else
            PickForPlayer(option);
    }

    public void OptionSelectedWithPrice(string option, int optionId)
    {
        Play(selectedSFX);
        // A label that matches no known track or gesture has no effect beyond the sound.
        if (option.StartsWith(Radio, StringComparison.Ordinal) && TrackOf(option) is { } track)
            OfferTrack(track, retry: () => OptionSelectedWithPrice(option, optionId));
        else if (option.StartsWith(Gesture, StringComparison.Ordinal) && GestureOf(option) is { } gesture)
            OfferGesture(gesture);
    }

    /// <summary>Lists every station beside a radio, with the prices of those that the player lacks.</summary>
    public void OpenTrackList(SceneObject radio)
    {
        // Both lists are made from the same tracks in the same order, so each price lines up with
        // its label. Ownership is matched by key and turns the price into 0.
        var tracks = Settings.PurchasableAudio;
        SetupOptionsWithPrices(
            tracks.ConvertAll(track => $"{Radio} {track.name}"),
            tracks.ConvertAll(track => Settings.PurchasedAudio.Exists(own => own.key == track.key) ? 0 : track.price),
            MusicMenu,
            radio,
            UIInteractionMode.playerMe,
            isSubMenu: true
        );
        PositionSubmenu();
    }

    /// <summary>
    /// Rebuilds each label and compares it whole, case included. The first match wins, and null
    /// means there is none.
    /// </summary>
    static PurchasableAudio? TrackOf(string option) =>
        Settings.PurchasableAudio.Find(track => option == $"{Radio} {track.name}");

    static PurchasableAnimation? GestureOf(string option) =>
        Settings.PurchasableAnimations.Find(gesture => option == $"{Gesture} {gesture.name}");

    static void Confirm(Purchasable item, Action buy) =>
        Dialogs.Show(
            "Confirmation",
            $"Buy {item.name} for {item.price} ZO Veza? You have {Settings.GetCash()} ZO Veza.",
            new DialogButton("Buy", buy),
            new DialogButton(CancelLabel)
        );

    void PickForFurniture(string option, int optionId)
    {
        if (option == MusicMenu && uiOffsetter.objectTarget is { } radio)
        {
            // Returns before the clearing below, so the menu stays up beneath the track list.
            OpenTrackList(radio);
            return;
        }
        // An id above 0 is a real option: it goes to the selected piece and the lock is kept. A
        // cancel, with -1, only clears the menu and lets the lock go.
        if (optionId > 0)
            FurnitureItem.SelectedFurnitureItem.OrNull()?.InteractionPicked(option, optionId);
        ClearOptions(keepLock: optionId > 0);
    }

    void PickForPlayer(string option)
    {
        if (option == CancelLabel)
        {
            Play(disappearSFX);
            CloseAndDeselect();
        }
        else if (option.Contains(Radio))
        {
            // Owned tracks come this way. The avatar is sent to the radio and the track is started
            // without waiting for it to arrive; a label with no matching track sends an empty key.
            if (FurnitureItem.SelectedFurnitureItem.OrNull() is { } radio)
            {
                Me?.MoveTo(radio.Owner.Position, radio.room, null);
                HouseManager.instance.PlayFurnitureAudio(radio, TrackOf(option)?.key ?? "");
            }
            ClearOptions(keepLock: false);
        }
        Me?.movementController?.CancelInput();
    }

    void OfferTrack(PurchasableAudio track, Action retry)
    {
        if (Settings.GetCash() < track.price)
        {
            // After a successful payment the whole pick is run again, so the cash is checked anew
            // and the player still has to confirm the track.
            IAP_Popup.Instance.SetCallback(paid =>
            {
                if (paid)
                    retry();
            });
            IAP_Popup.Instance.DoShow();
            return;
        }

        // The menu may have closed, and the selection gone with it, by the time the store answers.
        var radio = FurnitureItem.SelectedFurnitureItem;
        Confirm(track, () => Client.instance.HR.BuyAudio(track.key, 1, _ => CompletePurchase(TuneIn)));

        void TuneIn()
        {
            AudioManager.Instance.PlaySound("PurchaseSuccess");
            // If the radio has gone by now, the purchase still completes and only the playing is
            // skipped.
            if (radio.Exists())
                HouseManager.instance.PlayFurnitureAudio(radio, track.key);
        }
    }

    void OfferGesture(PurchasableAnimation gesture)
    {
        if (Settings.GetCash() < gesture.price)
            IAP_Popup.Instance.DoShow();
        else
            Confirm(gesture, () => Client.instance.HR.BuyAnimation(gesture.key, 1, _ => CompletePurchase(Perform)));

        // The avatar is looked up when the store answers, so one replaced in the meantime is the
        // one that performs; with none, nothing plays.
        void Perform() => Me?.PlayAnimationCommand(gesture.key);
    }

    /// <summary>
    /// Shared end of track and gesture purchases, run from the store's answer. The given action is
    /// what differs: tuning the radio or performing the gesture.
    /// </summary>
    void CompletePurchase(Action use)
    {
        Settings.RefreshPurchases();
        use();
        Play(purchaseSFX);
        ClearOptions(keepLock: false);
    }
}

/*
 * Fills one row of an emote list and keeps track of the chosen row of each slot. Setup writes the
 * texts, then chooses the row itself if the saved emotes or the avatar's animation overrides
 * already use its id. A click moves the mark from the slot's previous row to this one and hands
 * the row to the callback, together with Refresh for updating its price tag.
 */
namespace Halvenor;

/// <summary>One emote in a station's list. Exactly one of a category is chosen.</summary>
public sealed class UIEmoteListItem : Component
{
    const float RowHeight = 75;

    static readonly Color SelectedText = new(0.2f, 0.2f, 0.2f);
    /// <summary>
    /// Shared by the rows of every list and keyed by slot, so a click can find the row to unmark.
    /// </summary>
    static readonly Dictionary<string, UIEmoteListItem?> activeItems = [];

    public required Label text;
    public required SceneObject activeImage;
    public required Label price;
    public required SceneObject purchasePriceObject;
    public EmoteAsset? emoteAsset;
    public PurchasableEmote purchasableEmote = null!;
    public string slot = "";
    public string id = "";

    Action<UIEmoteListItem, Action>? onClickCallback;

    public bool IsSelected => activeImage.ActiveSelf;
    public bool IsForSale => purchasableEmote.price > 0 && !SettingsManager.instance.HasPurchasedEmote(id);

    public void Setup(
        string id,
        string title,
        string slot,
        PurchasableEmote purchasableEmote,
        Action<UIEmoteListItem, Action>? onclick
    )
    {
        (this.id, this.slot, this.purchasableEmote, onClickCallback) = (id, slot, purchasableEmote, onclick);
        (text.Text, price.Text) = (title, $"{purchasableEmote.price}");
        var layout = Owner.GetOrAdd<LayoutElement>();
        layout.MinHeight = layout.PreferredHeight = RowHeight;
        Deactivate();
        Refresh();

        var creator = CharacterSetupController.instance;
        // The whole click path runs here, so the callback can be invoked during Setup, before any
        // tap.
        if (
            EmoteSelection.Chosen(DataManager.instance.GetEmoteEditstring(), slot) == id
            || creator.HasAnimationOverrideApplied(id)
            || creator.HasAnimationOverrideApplied(id + "_female")
        )
            OnClick();
    }

    public void OnClick()
    {
        // The previous row may be this one, so unmarking must come before Select; a repeated click
        // then leaves it chosen.
        activeItems.GetValueOrDefault(slot).OrNull()?.Deactivate();
        Select();
        onClickCallback?.Invoke(this, Refresh);
    }

    public void Select()
    {
        activeImage.SetActive(true);
        activeItems[slot] = this;
        text.Color = SelectedText;
    }

    public void Deactivate()
    {
        activeImage.SetActive(false);
        text.Color = Color.White;
    }

    public void Refresh() => purchasePriceObject.OrNull()?.SetActive(IsForSale);
}

namespace Halvenor;

/// <summary>An option that can be put up for sale. Until it is, it acts as a plain one.</summary>
public sealed class InteractionButtonPurchase : InteractionButton
{
    /// <summary>Its parent is the whole price tag.</summary>
    public required Label price;

    bool isForSale;

    public override void ButtonSelected()
    {
        if (isForSale)
            UIInteractionLayer.instance.OptionSelectedWithPrice(origText, interactionID);
        else
            base.ButtonSelected();
    }

    public void SetUpPrice(string text, Sprite? icon, int price, int id, AudioClip? audioClip)
    {
        isForSale = true;
        this.price.Text = price.ToString();
        this.price.Owner.Parent?.SetActive(price != 0);
        SetUp(text, icon, audioClip, id);
    }
}

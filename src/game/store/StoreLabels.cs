namespace Halvenor;

/// <summary>Keeps its label at a product's price, as the store words it.</summary>
public sealed class IAP_Price_Text : Component
{
    public required string iap_item_id;

    Label priceText = null!;

    protected override void OnFirstFrame() => priceText = Require<Label>();

    protected override void OnUpdate() => priceText.Text = RealStoreManager.instance.GetPriceForItem(iap_item_id);
}

/// <summary>Keeps its label at the ZO Veza balance.</summary>
public sealed class CashNumber : Component
{
    Label text = null!;

    protected override void OnFirstFrame()
    {
        text = Require<Label>();
        SettingsManager.instance.cashUpdated += Show;
        Show(SettingsManager.instance.GetCash());
    }

    protected override void OnDestroy() => SettingsManager.instance.OrNull()?.cashUpdated -= Show;

    void Show(int cash) => text.Text = $"{cash}";
}

namespace Halvenor;

/// <summary>A wardrobe tile that holds the place of something to wear whose recipe is still on its way.</summary>
public sealed class UIRecipeArrivingItem : Component
{
    public required Label text;
    public PurchasableClothing clothing = null!;

    public void Setup(PurchasableClothing item)
    {
        clothing = item;
        text.Text = item.name == "" ? item.key : item.name;
    }
}

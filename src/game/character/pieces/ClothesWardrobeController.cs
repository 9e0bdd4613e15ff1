namespace Halvenor;

/// <summary>Leafs through pictures of tops with two arrows.</summary>
public sealed class ClothesWardrobeController : Component
{
    public static ClothesWardrobeController instance = null!;

    public required Image topImage;
    public List<Sprite> tops = [];

    int currentTop;

    public void TopLeft() => Leaf(-1);

    public void TopRight() => Leaf(1);

    /// <summary>A list that has become shorter than the top on show goes round to one of its own.</summary>
    public void RefreshOutfit()
    {
        if (tops.Count == 0)
            return;
        currentTop %= tops.Count;
        topImage.Sprite = tops[currentTop];
    }

    protected override void OnFirstFrame() => instance = this;

    void Leaf(int step)
    {
        if (tops.Count > 0)
            currentTop = (currentTop + step + tops.Count) % tops.Count;
        RefreshOutfit();
    }
}

namespace Halvenor.Tests;

public class ClothesWardrobeTests : EngineTest
{
    static readonly Sprite[] Tops = [.. Enumerable.Range(0, 3).Select(_ => new Sprite(new Drawing(4, 4, _ => { })))];

    readonly Image top = new();
    readonly ClothesWardrobeController wardrobe;

    public ClothesWardrobeTests() =>
        wardrobe = SceneObject.Spawn("Rail").Add(new ClothesWardrobeController { topImage = top, tops = [.. Tops] });

    // The rail hangs another body's tops when the player changes body, and there may be fewer of those.
    [Fact]
    public void AShorterListOfTopsStillShowsOneOfItsOwn()
    {
        wardrobe.TopLeft();
        wardrobe.tops = [Tops[0], Tops[1]];
        wardrobe.RefreshOutfit();
        Assert.Contains(top.Sprite!, wardrobe.tops);
        wardrobe.TopRight();
        Assert.Contains(top.Sprite!, wardrobe.tops);
    }
}

using Halvenor.Avatars;
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Tests;

public sealed class DressingRailTests : EngineTest
{
    // The rail looks after its pictures every frame that the house is up, which is nearly every frame of the game.
    [Fact]
    public void TheRailHangsItsPicturesWhenTheyHaveAllComeAndThenCostsNothing()
    {
        People.Avatar("Wearer", out var avatar);
        var recipes = avatar.AvailableRecipes[WardrobeSlots.Chest];
        var top = new Image();
        var wardrobe = SceneObject.Spawn("Rail").Add(new ClothesWardrobeController { topImage = top });
        wardrobe.Owner.Add(new TopsOnRail { wardrobe = wardrobe, wearer = avatar });
        RunFrames(5);
        Assert.Empty(wardrobe.tops);

        var pictures = recipes.ConvertAll(_ => new Sprite(new Drawing(4, 4, _ => { })));
        var thumbs = recipes
            .Select((recipe, i) => (recipe, new WardrobeRecipeThumb { race = avatar.Race, thumb = pictures[i] }))
            .ToList();
        try
        {
            foreach (var (recipe, thumb) in thumbs)
                recipe.wardrobeRecipeThumbs.Add(thumb);
            RunFrames();
            Assert.Equal(pictures, wardrobe.tops);
            Assert.Same(pictures[0], top.Sprite);
            Assert.Equal(0, AllocatedOver(100));
        }
        finally
        {
            // The recipes are the game's own, which other tests dress avatars from.
            foreach (var (recipe, thumb) in thumbs)
                recipe.wardrobeRecipeThumbs.Remove(thumb);
        }
    }

    static long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

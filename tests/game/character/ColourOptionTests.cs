/*
 * Checks that a colour option comes out of the object cache and into its panel switched on and in
 * the right colour.
 */
namespace Halvenor.Tests;

public sealed class ColourOptionTests : EngineTest
{
    [Fact]
    public void AnOptionTakenFromTheCacheJoinsItsPanelShown()
    {
        var option = new Template(
            "Colour option",
            () => new SceneObject("Colour option").With(new UIListColorOptionItem { colorImage = new Image() })
        );
        var cache = SceneObject.Spawn("Cache").Add(new GameObjectCache());
        cache.Precache(option, 2);
        RunFrames(1);
        var panel = new SceneObject("Options").Holding(new SceneObject("Heading")).Place();
        var list = SceneObject
            .Spawn("Skin tones")
            .Add(
                new UIColorFixedList
                {
                    fixedSharedColorName = "Skin",
                    ColorOptionsPanel = panel,
                    colorTable = new() { sharedColorName = "Skin", colors = [] },
                    ColorOptionItem = option,
                }
            );

        list.AddColorOptionButton("Skin", Color.Red);

        // Two were made in advance and one is still idle, so the option came from the cache and
        // was not built anew.
        Assert.Equal(1, cache.IdleCount(option.Name));
        // The heading is the panel's first child, so it is skipped.
        var shown = Assert.Single(panel.Children.Skip(1));
        Assert.True(shown.IsActive);
        Assert.Equal(Color.Red, shown.Get<UIListColorOptionItem>()!.ColorValue);
    }
}

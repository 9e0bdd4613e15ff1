namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>The wardrobe's lists of clothes are the longest that the house opens, so their tiles are made early.</summary>
    public static Template WardrobeTile { get; } = new("Recipe", StationItems.Recipe);

    partial void AddHouseLife() =>
        Add(
            KeepingClearOfTheHouseControls(OptionMenu.Build()),
            FurnitureShop.Build(),
            new SceneObject("Director").With(new DirectorManager()),
            new SceneObject("Object cache").With(new GameObjectCache { recipeItem = WardrobeTile })
        );
}

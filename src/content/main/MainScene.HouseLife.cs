namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddHouseLife() =>
        Add(OptionMenu.Build(), FurnitureShop.Build(), new SceneObject("Director").With(new DirectorManager()));
}

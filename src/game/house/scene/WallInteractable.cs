namespace Halvenor;

/// <summary>
/// A tap on a wall of the player's own house offers to change its paper. The wall's paper stands as the piece that the
/// change screen works on: it carries the wall's id, and its name starts with "Wall" as the screen's title asks.
/// </summary>
public sealed class WallInteractable : Component, IInteractable
{
    const string Customize = "Customize Furniture";

    public required FurnitureItem paper;

    /// <summary>
    /// The stand-in for a wall's paper, of the class under which the store lists the papers. Its renderer draws nothing:
    /// it only marks the middle of the paper, which the house camera frames while the paper is being changed.
    /// </summary>
    public static SceneObject PaperOf(int wallId, string wallClass) =>
        new SceneObject($"Wallpaper {wallId}")
            .With(
                new FurnitureItem
                {
                    furnitureID = $"{wallId}",
                    furnitureClass = wallClass,
                    humanName = "Wall",
                }
            )
            .With(new MeshRenderer());

    public void Interact()
    {
        if (!HouseManager.instance.IsCurrentHouseMine() || HouseManager.instance.CurrentHouse?.interactions is null)
            return;
        FurnitureInteractable.OpenMenu(paper.Owner, new() { [Customize] = Repaper }, "Wall", isPlayerMenu: false);
    }

    void Repaper()
    {
        FurnitureInteractable.CloseMenu();
        HouseManager.instance.ListWallpapers(paper);
    }
}

namespace Halvenor;

/// <summary>
/// A tap on a wall of the player's own house offers to change its paper. The wall's paper stands as the piece that the
/// change screen works on: it carries the wall's id, and its name starts with "Wall" as the screen's title asks.
/// </summary>
public sealed class WallInteractable : Component, IInteractable
{
    const string Customize = "Customize Furniture";

    public required FurnitureItem paper;

    /// <summary>The papers that the house lets a housemate put up.</summary>
    public required IReadOnlyList<string> papers;

    public static SceneObject PaperOf(int wallId) =>
        new SceneObject($"Wallpaper {wallId}").With(
            new FurnitureItem
            {
                furnitureID = $"{wallId}",
                furnitureClass = "wall",
                humanName = "Wall",
            }
        );

    public void Interact()
    {
        if (!HouseManager.instance.IsCurrentHouseMine() || HouseManager.instance.CurrentHouse?.interactions is null)
            return;
        FurnitureInteractable.OpenMenu(paper.Owner, new() { [Customize] = Repaper }, "Wall", isPlayerMenu: false);
    }

    void Repaper()
    {
        FurnitureInteractable.CloseMenu();
        HouseManager.instance.ListWallpapers(paper, papers);
    }
}

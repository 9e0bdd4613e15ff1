namespace Halvenor;

/// <summary>
/// The tile for wearing nothing in a rail's slot. Tapping it takes off what the rail has on, as tapping the worn item
/// does, and it is marked while nothing of the rail is worn.
/// </summary>
public sealed class UIRecipeNoneItem : Component
{
    public const string Name = "None";

    public required SceneObject[] activeImages;

    public void OnClick() => Worn()?.OnClick();

    UIRecipeItem? Worn() =>
        Owner
            .Parent?.Children.Select(tile => tile.Get<UIRecipeItem>())
            .FirstOrDefault(item => item is { IsWorn: true });

    protected override void OnLateUpdate()
    {
        var isChosen = Worn() is null;
        foreach (var image in activeImages)
            if (image.ActiveSelf != isChosen)
                image.SetActive(isChosen);
    }
}

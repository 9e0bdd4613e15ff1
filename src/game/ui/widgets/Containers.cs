namespace Halvenor;

/// <summary>Makes a grid's cells fill its width and keep their shape.</summary>
public sealed class DynamicGridCell : Component
{
    GridLayout gridLayout = null!;
    float cellRatio;

    protected override void OnFirstFrame()
    {
        gridLayout = Require<GridLayout>();
        cellRatio = gridLayout.CellSize.Y / gridLayout.CellSize.X;
    }

    protected override void OnUpdate() =>
        gridLayout.CellSize = new Vector2(1, cellRatio) * Owner.Rect.Width / Math.Max(gridLayout.Columns, 1);
}

/// <summary>A layout, and the numbers of children that it suits.</summary>
public sealed record ContainerCondition(int minCount, int maxCount, LayoutGroup LayoutGroup);

/// <summary>Moves a list's items to another layout when their number outgrows the one that they are in.</summary>
public sealed class ContainerPicker : Component
{
    /// <summary>The last one takes any number that is too large for all.</summary>
    public required ContainerCondition[] containerConditions;

    ContainerCondition activeContainer = null!;
    int lastCount;

    /// <summary>Told the layout that now holds the items, so that new ones join them there.</summary>
    public event Action<SceneObject>? Picked;

    SceneObject Items => activeContainer.LayoutGroup.Owner;

    protected override void OnFirstFrame()
    {
        activeContainer = containerConditions[0];
        lastCount = Items.Children.Count;
        // Items that came before the picker's first look go where their number belongs at once.
        if (lastCount >= activeContainer.maxCount)
            MoveToContainerFor(lastCount);
    }

    protected override void OnUpdate()
    {
        var currentCount = Items.Children.Count;
        if (currentCount != lastCount && !Suits(activeContainer, currentCount))
            MoveToContainerFor(lastCount = currentCount);
    }

    static bool Suits(ContainerCondition condition, int count) =>
        count > condition.minCount && count < condition.maxCount;

    void MoveToContainerFor(int count)
    {
        var former = Items;
        activeContainer = Array.Find(containerConditions, next => next.maxCount > count) ?? containerConditions[^1];
        if (Items == former)
            return;
        former.TransferChildren(Items);
        Picked?.Invoke(Items);
    }
}

namespace Halvenor;

/// <summary>Packs tiles of several sizes into a grid of fixed cells, a block of rows at a time.</summary>
public sealed class MetroLayoutContainer : Component
{
    const int BlockRows = 6;

    public required Template elementPrefab;
    public Action<MetroElement>? onCreateNewMetroElement;
    public int cols = 2;
    public int rows;
    public int itemCount;
    float laidOutWidth;

    (int X, int Y) Offset => (((int)Owner.Rect.Width - cols * MetroElement.CellWidth) / 2, 0);

    /// <summary>The sizes that fit at a free cell take turns, by the tile's number.</summary>
    /// <param name="slots">By column and row; true where a cell is taken.</param>
    public static (int X, int Y) GetCellDimension(
        int cellNumber,
        int maxWidth,
        int maxHeight,
        (int X, int Y) startPoint,
        bool[,] slots
    )
    {
        var candidates = new (int X, int Y)[] { (1, 1), (2, 3), (1, 2) }
            .Where(size => startPoint.X + size.X <= maxWidth && startPoint.Y + size.Y <= maxHeight)
            .Where(size => !Cells(startPoint, size).Any(cell => slots[cell.X, cell.Y]))
            .ToList();
        return candidates[cellNumber % candidates.Count];
    }

    /// <summary>Adds a block, and as many of the tiles as fit in it.</summary>
    public void FillContainer(int countToFill)
    {
        var firstRow = rows;
        SetRows(rows + BlockRows);
        foreach (var (start, size) in Places(BlockRows).Take(countToFill))
        {
            itemCount++;
            var tile = elementPrefab.Instantiate(Owner).Require<MetroElement>();
            tile.Initialize(Offset, (start.X, start.Y + firstRow), size);
            onCreateNewMetroElement?.Invoke(tile);
        }
    }

    public void ClearContainer()
    {
        Owner.ClearChildren();
        rows = 0;
    }

    public void ReOrderContainer()
    {
        var tiles = Owner.Children.Take(itemCount).Select(child => child.Get<MetroElement>());
        var lowest = 0;
        foreach (var (tile, place) in tiles.TakeWhile(tile => tile is not null).Zip(Places(rows + BlockRows)))
        {
            tile!.Initialize(Offset, place.Start, place.Size);
            lowest = Math.Max(lowest, place.Start.Y + place.Size.Y);
        }
        // Fewer columns take more rows: the container stands as tall as its tiles reach, so a scroll reaches them all.
        Owner.Rect.Height = Math.Max(rows, lowest) * MetroElement.CellHeight;
    }

    public void DeviceChange_OnResolutionChange(Vector2 size)
    {
        CountColumns();
        ReOrderContainer();
    }

    protected override void OnFirstFrame()
    {
        CountColumns();
        DeviceChange.OnResolutionChange += DeviceChange_OnResolutionChange;
    }

    /// <summary>
    /// A new window reaches the container's own width only at the next layout, after the change is told, so the
    /// columns are counted again whenever that width moves.
    /// </summary>
    protected override void OnUpdate()
    {
        if (Owner.Rect.Width == laidOutWidth)
            return;
        laidOutWidth = Owner.Rect.Width;
        DeviceChange_OnResolutionChange(Screen.Size);
    }

    protected override void OnDestroy() => DeviceChange.OnResolutionChange -= DeviceChange_OnResolutionChange;

    static IEnumerable<(int X, int Y)> Cells((int X, int Y) start, (int X, int Y) size) =>
        from x in Enumerable.Range(start.X, size.X)
        from y in Enumerable.Range(start.Y, size.Y)
        select (x, y);

    /// <summary>At least one, so that a wall not yet laid out still has a column to fill.</summary>
    void CountColumns() => cols = Math.Max((int)(Owner.Rect.Width / MetroElement.CellWidth + 0.1f), 1);

    void SetRows(int count) => Owner.Rect.Height = (rows = count) * MetroElement.CellHeight;

    /// <summary>The columns take turns, each giving its highest free cell, until the grid is full.</summary>
    IEnumerable<((int X, int Y) Start, (int X, int Y) Size)> Places(int height)
    {
        var slots = new bool[cols, height];
        var (free, number) = (slots.Length, 0);
        for (var x = 0; free > 0; x = (x + 1) % cols)
        {
            var y = 0;
            while (y < height && slots[x, y])
                y++;
            if (y == height)
                continue;
            var size = GetCellDimension(number++, cols, height, (x, y), slots);
            foreach (var cell in Cells((x, y), size))
                slots[cell.X, cell.Y] = true;
            free -= size.X * size.Y;
            yield return ((x, y), size);
        }
    }
}

/// <summary>Each value is the tile's area in cells.</summary>
public enum MetroElementType
{
    _1x1 = 1,
    _1x2 = 2,
    _1x3 = 3,
    _2x2 = 4,
    _2x3 = 6,
}

/// <summary>A tile of a <see cref="MetroLayoutContainer"/>, anchored by its top left corner.</summary>
public sealed class MetroElement : Component
{
    public const int CellWidth = 256;
    public const int CellHeight = 192;

    public MetroElementType metroElementType = MetroElementType._1x1;
    public int cellWidth = 1;
    public int cellHeight = 1;

    public Vector2 CellSize => new(cellWidth, cellHeight);

    public void Initialize((int X, int Y) offset, (int X, int Y) startPoint, (int X, int Y) dimensions)
    {
        (cellWidth, cellHeight) = dimensions;
        metroElementType = (MetroElementType)(cellWidth * cellHeight);
        Owner.Rect.AnchoredPosition = new(offset.X + CellWidth * startPoint.X, offset.Y - CellHeight * startPoint.Y);
        Owner.Rect.Size = CellSize * new Vector2(CellWidth, CellHeight);
    }
}

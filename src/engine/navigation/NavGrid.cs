namespace Halvenor.Engine;

/// <summary>Square cells on the floor, numbered row by row. The outermost ring stays empty, so no search leaves it.</summary>
readonly record struct NavGrid(Vector2 Origin, int Width, int Depth, float CellSize)
{
    public int Count => Width * Depth;

    public static NavGrid Covering(Vector2 min, Vector2 max, float cellSize)
    {
        var cells = (max - min) / cellSize;
        return new(min - new Vector2(cellSize), (int)cells.X + 3, (int)cells.Y + 3, cellSize);
    }

    /// <summary>In cells from the origin.</summary>
    public Vector2 Locate(Vector3 point) => (point.XZ - Origin) / CellSize;

    public int InnerColumn(float x) => Math.Clamp(Maths.FloorToInt((x - Origin.X) / CellSize), 1, Width - 2);

    public int InnerRow(float z) => Math.Clamp(Maths.FloorToInt((z - Origin.Y) / CellSize), 1, Depth - 2);

    /// <summary>A point outside the grid falls in the empty ring.</summary>
    public int CellAt(Vector3 point)
    {
        var place = Locate(point);
        return Math.Clamp((int)place.Y, 0, Depth - 1) * Width + Math.Clamp((int)place.X, 0, Width - 1);
    }

    public Vector2 Center(int cell) => Origin + new Vector2(cell % Width + 0.5f, cell / Width + 0.5f) * CellSize;
}

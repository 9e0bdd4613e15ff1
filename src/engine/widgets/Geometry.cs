namespace Halvenor.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>One of the nine places in a rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Distances inwards from the four edges. A single number converts to the same on every side.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);
    public Vector2 TopLeft => new(Left, Top);

    public static implicit operator Insets(float all) => new(all, all);
}

public static class Geometry
{
    extension(Alignment alignment)
    {
        /// <summary>The place as fractions from the bottom-left.</summary>
        public Vector2 Point => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
    }

    extension(Vector2 vector)
    {
        public float Along(Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

        public Vector2 With(Axis axis, float value) =>
            axis == Axis.Horizontal ? new(value, vector.Y) : new(vector.X, value);
    }

    extension(Rect rect)
    {
        public Rect Inflated(float margin) => new(rect.Min - new Vector2(margin), rect.Size + new Vector2(2 * margin));

        public Rect Intersection(Rect other) =>
            Rect.Between(Vector2.Max(rect.Min, other.Min), Vector2.Min(rect.Max, other.Max));

        /// <summary>The upright rectangle that holds this one once transformed.</summary>
        public Rect Transformed(Matrix3x2 matrix)
        {
            var size = Vector2.Abs(matrix.X * rect.Width) + Vector2.Abs(matrix.Y * rect.Height);
            return new(Vector2.Transform(rect.Center, matrix) - size / 2, size);
        }

        public SkiaSharp.SKRect ToSkia() => SkiaSharp.SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);
    }
}

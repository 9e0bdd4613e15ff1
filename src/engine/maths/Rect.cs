/*
 * Describes a rectangle by corner and size, with tests that assume neither width nor height is
 * negative.
 */
namespace Halvenor.Engine;

/// <summary>A rectangle given by its bottom-left corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => Min + Size;
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The low edges are inside and the high edges outside, so a point on a shared edge belongs to
    /// one neighbour.
    /// </summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>
    /// Rectangles that only touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.Max.X > X && other.X < Max.X && other.Max.Y > Y && other.Y < Max.Y;
}

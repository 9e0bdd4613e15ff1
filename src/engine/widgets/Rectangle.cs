namespace Halvenor.Engine;

/// <summary>
/// An object's place in the interface, y up. Anchors are fractions of the nearest rectangle above it, and the pivot
/// is a fraction of its own size. It stays in step with the object's position, whichever of the two is written.
/// </summary>
public sealed partial class Rectangle : Component
{
    static readonly Vector2 Middle = new(0.5f);

    readonly SceneObject owner;
    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100);

    internal Rectangle(SceneObject owner)
    {
        this.owner = owner;
        FollowOwner();
        Refresh();
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Where the pivot is, measured from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the anchors' span; the size itself where the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value.X != sizeDelta.X)
                NoteGivenSize(Axis.Horizontal, value.X);
            if (value.Y != sizeDelta.Y)
                NoteGivenSize(Axis.Vertical, value.Y);
            Change(ref sizeDelta, value);
        }
    }

    /// <summary>The bottom-left corner, measured from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner, measured from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>In the object's own space, whose origin is the pivot.</summary>
    public Rect Bounds { get; private set; }

    public Vector2 Size
    {
        get => Bounds.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Bounds.Width;
        set => SetSize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Bounds.Height;
        set => SetSize(Axis.Vertical, value);
    }

    /// <summary>The upright box around this in the world, which on a screen canvas is in pixels.</summary>
    public Rect WorldBounds => Bounds.Transformed(Flatten(owner.LocalToWorld));

    Rect Frame
    {
        get
        {
            for (var above = owner.Parent; above is not null; above = above.Parent)
                if (above.HasRect)
                    return above.Rect.Bounds;
            return default;
        }
    }

    Vector2 AnchorSpan => Frame.Size * (anchorMax - anchorMin);
    Vector2 AnchorPoint => Frame.Min + Frame.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Sets the real size, whatever the anchors are.</summary>
    public void SetSize(Axis axis, float size)
    {
        var delta = size - AnchorSpan.Along(axis);
        NoteGivenSize(axis, delta);
        Change(ref sizeDelta, sizeDelta.With(axis, delta));
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>A point of the rectangle in the world; (0, 0) is its bottom-left corner and (1, 1) its top-right.</summary>
    public Vector3 WorldPoint(Vector2 fraction) => owner.TransformPoint(new(Bounds.Min + Size * fraction, 0));

    /// <summary>A screen pixel in the object's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        var world = Canvas.RootOf(owner)?.ScreenToWorld(pixel) ?? new Vector3(pixel, 0);
        return WorldToLocal(world);
    }

    public bool ContainsScreenPoint(Vector2 pixel) => Bounds.Contains(ScreenToLocal(pixel));

    /// <summary>Not a number where the object has shrunk to nothing, and so inside no rectangle.</summary>
    internal Vector2 WorldToLocal(Vector3 world)
    {
        // Solved within the rectangle's plane, so that a scale of zero in depth does no harm.
        ref readonly var matrix = ref owner.LocalToWorld;
        var (right, up, offset) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), world - matrix.Translation);
        var normal = Vector3.Cross(right, up);
        return new Vector2(
                Vector3.Dot(Vector3.Cross(offset, up), normal),
                Vector3.Dot(Vector3.Cross(right, offset), normal)
            ) / normal.LengthSquared();
    }

    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    internal void FollowOwner() => anchoredPosition = owner.LocalPosition.XY - AnchorPoint;

    /// <summary>Hangs the topmost rectangles of a branch from their anchors again.</summary>
    internal static void Rehang(SceneObject branch, bool keepSize = false)
    {
        if (!branch.HasRect)
        {
            RehangChildren(branch);
            return;
        }
        var rectangle = branch.Rect;
        if (keepSize)
            rectangle.sizeDelta = rectangle.Size - rectangle.AnchorSpan;
        rectangle.Refresh();
    }

    static void RehangChildren(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
            Rehang(parent.Children[i]);
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Refresh();
    }

    void Refresh(bool byLayout = false)
    {
        var (before, size) = (Bounds, AnchorSpan + sizeDelta);
        Bounds = new(-size * pivot, size);
        owner.MoveInPlane(AnchorPoint + anchoredPosition);
        if (Bounds == before)
            return;
        RehangChildren(owner);
        if (size != before.Size)
            NoteResize(size.X != before.Width, byLayout);
    }
}

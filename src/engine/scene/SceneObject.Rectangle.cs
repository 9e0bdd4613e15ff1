/*
 * Gives a scene object a single Rectangle, made on demand, and a way to move it in X and Y without
 * the FollowOwner call that setting LocalPosition makes.
 */
namespace Halvenor.Engine;

public sealed partial class SceneObject
{
    Rectangle? rectangle;

    /// <summary>The object's place in the interface, added on first use.</summary>
    public Rectangle Rect
    {
        get
        {
            // The field is set before Add runs, so a callback that reads Rect during Add gets this
            // rectangle and doesn't add a second.
            if (rectangle is null)
                Add(rectangle = new Rectangle(this));
            return rectangle;
        }
    }

    public bool HasRect => rectangle is not null;

    internal void MoveInPlane(Vector2 position)
    {
        if (localPosition.XY == position)
            return;
        localPosition = new(position, localPosition.Z);
        MarkMoved();
    }
}

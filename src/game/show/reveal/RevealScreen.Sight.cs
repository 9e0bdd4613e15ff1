namespace Halvenor;

public sealed partial class RevealScreen
{
    /// <summary>How far in from its edges the picture's outer points are taken, as a share of its half-size.</summary>
    const float EdgeInset = 0.9f;

    /// <summary>The middle of the TV's picture, facing the room along its forward axis.</summary>
    public SceneObject? screen;

    /// <summary>The picture's width and height.</summary>
    public Vector2 screenSize;

    static int InTheWay => Layers.Mask(GameLayers.Furniture, GameLayers.Scenery, GameLayers.Walls);

    /// <summary>The picture's middle, its corners and the middles of its edges, a hair in front of its face.</summary>
    public IEnumerable<Vector3> FacePoints()
    {
        if (screen is null)
            yield break;
        var (across, up) = (screen.Right * screenSize.X / 2 * EdgeInset, screen.Up * screenSize.Y / 2 * EdgeInset);
        var face = screen.Position + screen.Forward * 0.02f;
        for (var x = -1; x <= 1; x++)
        for (var y = -1; y <= 1; y++)
            yield return face + across * x + up * y;
    }

    /// <summary>
    /// Whether the whole picture is seen from the eye: every point of its face lies in view, and the first thing that a
    /// line from the eye to it meets, of the furniture, the scenery and the walls, is the TV itself. Housemates standing
    /// before it hide nothing that counts: they are what the reveal is for.
    /// </summary>
    public bool IsWholeInViewFrom(Vector3 eye, Func<Vector3, bool> inView) =>
        screen is not null && PointsInViewFrom(eye, inView, stopAtTheFirstUnseen: true) == FacePointCount;

    /// <summary>How many of the picture's points are seen from the eye, as the whole picture's are.</summary>
    public int PointsInViewFrom(Vector3 eye, Func<Vector3, bool> inView, bool stopAtTheFirstUnseen = false)
    {
        var seen = 0;
        foreach (var point in FacePoints())
        {
            var along = point - eye;
            if (
                inView(point)
                && !(
                    Physics.Raycast(new Ray(eye, along.Normalized), out var hit, along.Length() + 0.1f, InTheWay)
                    && !hit.Object.IsUnder(Owner)
                )
            )
                seen++;
            else if (stopAtTheFirstUnseen)
                break;
        }
        return seen;
    }

    const int FacePointCount = 9;
}

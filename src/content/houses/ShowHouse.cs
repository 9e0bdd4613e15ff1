/*
 * Builds a furnished house, strips its behaviour and photographs it with a camera of its own. The
 * constructor notes which parts can block the view, and Photograph shows or hides them for each
 * pivot before it renders. Dispose destroys the house and camera together.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>A furnished house with no behaviour, which stands until it is disposed to have its picture taken.</summary>
public sealed class ShowHouse : IDisposable
{
    // The house camera's pose.
    const float PivotHeight = 2.7f;
    const float Distance = 6.2f;
    const float Pitch = 36;

    readonly SceneObject root;
    readonly List<(SceneObject Part, float HideLine)> hideable;

    public ShowHouse(Decor decor)
    {
        var templates = ContentLibrary.Current.Bundle(FurnitureController.Bundle);
        root = new HouseBuilder(decor)
            .Build()
            .Holding(
                FurnitureLayout.Pieces.Select(piece =>
                    templates
                        .Find<Template>(piece.Kind.TemplateIn(decor.Theme))!
                        .Build()
                        .At(piece.Position)
                        .Turned(yaw: piece.Yaw)
                )
            );
        // Must be gathered before the components that hold these settings are destroyed below. A
        // hideAtZ of 0 marks a wall that never hides by z; furniture uses its own z as the line.
        hideable =
        [
            .. root.GetAllInChildren<WallHider>()
                .Where(wall => wall.hideAtZ != 0)
                .Select(wall => (wall.Owner, wall.hideAtZ)),
            .. root.GetAllInChildren<FurnitureItem>()
                .Where(item => item.hideWithWall)
                .Select(item => (item.Owner, item.Owner.Position.Z)),
        ];
        // Runs before the camera is spawned, or it would destroy that too.
        foreach (
            var behaviour in root.GetAllInChildren<Component>(includeInactive: true)
                .Where(component => component is not (MeshRenderer or Light))
        )
            behaviour.DestroyNow();
        foreach (var renderer in root.GetAllInChildren<Renderer>())
            renderer.CastsShadows = false;
        Camera = SceneObject
            .Spawn("Camera", root.Place())
            .Add(
                new Camera
                {
                    FieldOfView = 40,
                    CullingMask = GameLayers.HouseView,
                    Ambience = HouseBuilder.Fill,
                    Enabled = false,
                }
            );
    }

    public Camera Camera { get; }

    /// <summary>What the house camera sees when it rests over a point of the floor.</summary>
    public Bitmap Photograph(Vector3 pivot, int width, int height)
    {
        // The camera looks from the +z side, so a part stays only if the pivot is past its line.
        foreach (var (part, hideLine) in hideable)
            part.SetActive(pivot.Z > hideLine);
        // The turn comes first, because Forward must already be the new direction when the camera
        // backs away along it.
        Camera.Owner.Turned(Pitch, 180).At(pivot with { Y = PivotHeight } - Camera.Owner.Forward * Distance);
        return Camera.Photograph(width, height);
    }

    public void Dispose() => root.DestroyNow();
}

using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>A furnished house that stands by itself to have its picture taken, for as long as it is not disposed.</summary>
public sealed class ShowHouse : IDisposable
{
    const float PivotHeight = 2.7f;
    const float Distance = 6.2f;

    static readonly Quaternion HouseView = Quaternion.Euler(36, 180, 0);

    public ShowHouse(Decor decor)
    {
        var templates = ContentLibrary.Current.Bundle(FurnitureController.Bundle);
        var furniture = FurnitureLayout.Pieces.Select(piece =>
            templates
                .Find<Template>(piece.Kind.TemplateIn(decor.Theme))!
                .Build()
                .At(piece.Position)
                .Turned(yaw: piece.Yaw)
        );
        Root = new HouseScene(decor).Build().Holding(furniture).Place();
        Camera = SceneObject
            .Spawn("Camera", Root)
            .Add(
                new Camera
                {
                    FieldOfView = 40,
                    CullingMask = GameLayers.HouseView,
                    Ambience = Ambience.Daylight,
                    Enabled = false,
                }
            );
    }

    public SceneObject Root { get; }
    public Camera Camera { get; }

    /// <summary>What the house camera sees when it rests over a point of the floor.</summary>
    public Bitmap Photograph(Vector3 pivot, int width, int height)
    {
        foreach (var wall in Root.GetAllInChildren<WallHider>(includeInactive: true))
            wall.Owner.SetActive(wall.hideAtZ == 0 || pivot.Z > wall.hideAtZ);
        foreach (
            var hung in Root.GetAllInChildren<FurnitureItem>(includeInactive: true).Where(item => item.hideWithWall)
        )
            hung.Show(hung.Owner.Position.Z < pivot.Z);
        Camera.Owner.Rotation = HouseView;
        Camera.Owner.Position = pivot with { Y = PivotHeight } - Camera.Owner.Forward * Distance;
        return Camera.Photograph(width, height);
    }

    public void Dispose() => Root.DestroyNow();
}

/*
 * Prepares how a placed piece is drawn and keeps the blur over its seat in position. OnFirstFrame
 * gathers the renderers, sets their shadows, layers and shaders, moves the blur to the
 * controller's canvas and may attach the piece to a wall. After that OnUpdate shows the blur while
 * the piece is occupied and has Cover place it over the first seat. Joining a wall relies on
 * SetupWallHiders having registered the walls by then.
 */
namespace Halvenor;

public sealed partial class FurnitureItem
{
    /// <summary>Materials with this in their name belong to an advert, which keeps its own shader.</summary>
    const string AdvertMarker = "anzu";
    const float WallReach = 1;
    const float BlurFullSizeDistance = 8;

    public Image? seatBlur;
    public bool hideWithWall;
    public bool neverShowShadows;
    public bool shouldReceiveShadows;

    /// <summary>
    /// Empty until OnFirstFrame fills it, and left empty when there is no camera.
    /// </summary>
    List<Renderer> renderers = [];

    /// <summary>A debugging switch that only goes one way: setting it to either value hides all placed furniture.</summary>
    public static bool hideFurnitureOn
    {
        get;
        set
        {
            field = value;
            foreach (var renderer in FurnitureController.instance.GetFurniture().SelectMany(item => item.renderers))
                renderer.Enabled = false;
        }
    }

    protected override void OnFirstFrame()
    {
        if (!SimsStyleCamera.instance.Exists())
            return;
        renderers = Owner.GetAllInChildren<Renderer>(includeInactive: true);

        // Somebody who sat down before this first frame is a child of the seat, but no part of the piece.
        renderers.RemoveAll(renderer => renderer.Owner.GetInParents<PlayerController>() is not null);
        renderers.ForEach(Prepare);
        if (seatBlur is not null)
            MoveToBlurCanvas(seatBlur.Owner);
        if (hideWithWall)
            JoinNearbyWall();
        foreach (var guide in Seats.SelectMany(seat => seat.transform.Children).Where(child => child.Name == "Cube"))
            guide.Destroy();
    }

    protected override void OnUpdate()
    {
        if (seatBlur is null)
            return;
        seatBlur.Owner.SetActive(Occupied);
        // A piece with a blur must have at least one seat, since the first is read here.
        if (Occupied && SimsStyleCamera.instance.Exists())
            Cover(Seats[0].transform.Position, seatBlur.Owner);
    }

    /// <summary>
    /// The blur hangs under another canvas by now, so disabling the piece would not hide it.
    /// </summary>
    protected override void OnDisable() => seatBlur.OrNull()?.Owner.SetActive(false);

    void Prepare(Renderer renderer)
    {
        var quality = QualityController.instance;
        // Reads the layer before it is overwritten below; the other way round, no renderer would
        // still be on WalkCollider.
        renderer.ReceivesShadows = shouldReceiveShadows || renderer.Owner.Layer == GameLayers.WalkCollider;
        renderer.CastsShadows = !neverShowShadows && quality.GetFurnitureShadowCastingMode();
        if (renderer.Owner.Layer != GameLayers.Floor)
            renderer.Owner.Layer = GameLayers.Furniture;

        var plain = ConnectionCheck.instance.OrNull()?.MobileShaderOpaque;
        var material = renderer.SharedMaterial;
        // The plain shader is used only at quality level 0 and only on meshes that are neither
        // text nor adverts.
        if (
            plain is not null
            && quality.GetQualityLevel() == 0
            && renderer is MeshRenderer and not TextMesh
            && !material.Name.Contains(AdvertMarker, StringComparison.OrdinalIgnoreCase)
        )
            material.Shader = plain;
    }

    static void MoveToBlurCanvas(SceneObject blur)
    {
        blur.SetParent(FurnitureController.instance.blurCanvas, keepWorldPose: false);
        blur.Rect.AnchorBottomLeft();
        blur.LocalRotation = Quaternion.Identity;
    }

    static void Cover(Vector3 seat, SceneObject blur)
    {
        var camera = SimsStyleCamera.instance;
        // Size falls with distance: 4 units away gives a scale of 2, 8 gives 1 and 16 gives 0.5.
        blur.LocalScale = new(BlurFullSizeDistance / Vector3.Distance(seat, camera.SeenCamera.Owner.Position));
        // Half the scaled size is taken off so that the picture's middle lands on the seat: at a
        // world scale of 0.5, one 200 wide moves 50 to the left. The scale has to be set first
        // because it is read here.
        blur.Position = new(camera.ScreenPoint(seat) - blur.Rect.Size / 2 * blur.WorldScale.X, 0);
    }

    void JoinNearbyWall()
    {
        var position = Owner.Position;
        // Takes the first registered wall within reach, not the nearest: with walls 0.9 and 0.2
        // away, the earlier entry wins. Exactly 1 is too far.
        var wall = FurnitureController
            .instance.getWallHiders()
            .Values.FirstOrDefault(wall =>
                wall.OrNull()?.Get<Renderer>() is { } face
                && Vector3.Distance(face.Bounds.ClosestPoint(position), position) < WallReach
            );
        if (wall is null)
            return;
        Owner.SetParent(wall.Owner);
        wall.AddToChildList(Owner);
    }
}

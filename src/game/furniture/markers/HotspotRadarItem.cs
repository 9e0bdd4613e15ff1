namespace Halvenor;

/// <summary>A button at the screen's edge that points at a marker out of view of the camera that shows the house.</summary>
public sealed class HotspotRadarItem : Component
{
    const float PastTheCamera = 1.1f;

    /// <summary>Stays upright while the rest turns.</summary>
    public required Image image;

    /// <summary>Lies on the marker's lower side, which is the one turned to the edge.</summary>
    public Graphic? pointer;
    public Sprite[] sprites = [];
    public bool bindToEdge = true;
    public bool rotate = true;

    // Measured with y up, so the top margin is the one at the screen's foot.
    public float distLeft = 32;
    public float distRight = 32;
    public float distBottom = 32;
    public float distTop = 32;

    SceneObject? targetPosition;
    Rectangle canvasParentRect = null!;
    Action? callback;

    public void SetUp(int spriteIndex, SceneObject targetPosition, Action? callback, float scale) =>
        SetUp(sprites[spriteIndex], targetPosition, callback, scale);

    public void SetUp(Sprite sprite, SceneObject targetPosition, Action? callback, float scale)
    {
        (image.Sprite, this.targetPosition, this.callback) = (sprite, targetPosition, callback);
        Owner.LocalScale = new(scale);
    }

    public void RadarItemClicked()
    {
        if (PlayerController.s_mainPlayer.OrNull() is { Initialized: true })
            callback?.Invoke();
    }

    protected override void OnEnable() => ShowPictures(true);

    protected override void OnDisable() => ShowPictures(false);

    protected override void OnFirstFrame() => canvasParentRect = Owner.GetInParents<Canvas>()!.Owner.Rect;

    protected override void OnLateUpdate()
    {
        if (!targetPosition.Exists())
            Owner.Destroy();
        else if (SimsStyleCamera.instance.OrNull()?.SeenCamera is { } camera)
            PlaceAt(PixelOf(targetPosition.Position, camera));
    }

    // Projecting a point behind the camera would mirror it.
    static Vector2 PixelOf(Vector3 target, Camera camera)
    {
        var behind = Vector3.Dot(-camera.Owner.Forward, target - camera.Owner.Position);
        return camera.WorldToScreenPoint(target + camera.Owner.Forward * MathF.Max(behind, 0) * PastTheCamera).XY;
    }

    void PlaceAt(Vector2 pixel)
    {
        if (!bindToEdge)
        {
            Owner.Rect.AnchoredPosition = pixel;
            return;
        }
        var size = canvasParentRect.Size;
        var point = pixel * size / Screen.Size;
        Owner.Rect.AnchoredPosition = point = new(
            Maths.Clamp(point.X, distLeft, size.X - distRight),
            Maths.Clamp(point.Y, distTop, size.Y - distBottom)
        );
        if (!rotate)
            return;
        var inwards = size / 2 - point;
        Owner.LocalEulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(-inwards.X, inwards.Y)));
        image.Owner.Rotation = Quaternion.Identity;
    }

    void ShowPictures(bool show)
    {
        image.Enabled = show;
        pointer?.Enabled = show;
    }
}

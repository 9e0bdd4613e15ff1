namespace Halvenor;

/// <summary>
/// Keeps the menus' camera the tagged main camera while menus and loading screens are up, since in-scene adverts
/// measure what they show through the main camera; and draws the order camera above the rest meanwhile.
/// </summary>
public sealed class AnzuMainCameraMenus : Component
{
    const float OnTop = 1000;

    public static AnzuMainCameraMenus? instance;

    public Camera? thisCamera;
    public required Camera orderCamera;
    public float origDepth;

    public void SetThisCameraAsMainCamera()
    {
        if (Camera.Main == thisCamera)
            return;
        SimsStyleCamera.instance.OrNull()?.SetThisCameraAsNonMainCamera();
        Camera.Main?.Owner.Tag = SceneObject.Untagged;
        Owner.Tag = Camera.MainTag;
        orderCamera.Depth = OnTop;
    }

    public void SetThisCameraAsNonMainCamera() => orderCamera.Depth = origDepth;

    protected override void OnFirstFrame()
    {
        instance = this;
        thisCamera = Require<Camera>();
        Owner.Tag = Camera.MainTag;
        origDepth = orderCamera.Depth;
    }
}

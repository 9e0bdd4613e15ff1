namespace Halvenor;

/// <summary>A wardrobe in the house, to which the camera flies when it is tapped.</summary>
public sealed class Outfitter : Component
{
    const float TopBarPixels = 60;
    const float Reach = 1000;

    public static Outfitter instance = null!;

    Camera mainCamera = null!;
    Vector2? lastMousePosition;
    Vector3 cameraBeginning;
    Quaternion cameraQuaternionBeginning;

    public void OpenOutFitter()
    {
        (cameraBeginning, cameraQuaternionBeginning) = (mainCamera.Owner.Position, mainCamera.Owner.Rotation);
        Fly(
            Owner.Position + Vector3.Up * 10 + Owner.Forward * 30,
            Quaternion.LookRotation(-Owner.Forward),
            isOpen: true
        );
    }

    public void CloseOutFitter() => Fly(cameraBeginning, cameraQuaternionBeginning, isOpen: false);

    protected override void OnFirstFrame() => (instance, mainCamera) = (this, Camera.Main!);

    protected override void OnUpdate()
    {
        if (Input.WasPressed(MouseButton.Left))
            lastMousePosition = Input.MousePosition;
        if (!Input.WasReleased(MouseButton.Left) || lastMousePosition is not { } press)
            return;
        lastMousePosition = null;
        if (
            press.Y <= Screen.Height - TopBarPixels
            && Physics.Raycast(mainCamera.ScreenPointToRay(press), out _, Reach, Layers.Mask(GameLayers.Furniture))
        )
            OpenOutFitter();
    }

    void Fly(Vector3 position, Quaternion rotation, bool isOpen)
    {
        var control = mainCamera.Require<CameraControl>();
        control.LerpCamera(mainCamera.Owner.Position, position, mainCamera.Owner.Rotation, rotation);
        control.Enabled = Require<SphereCollider>().Enabled = !isOpen;
        MenuManager
            .instance.OrNull()
            ?.ChangeMenuState(isOpen ? MenuManager.MenuState.InClothes : MenuManager.MenuState.InGame);
    }
}

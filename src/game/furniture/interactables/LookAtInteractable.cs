/*
 * Offers one option, set at creation, which closes the menu and has the camera track the piece
 * close up.
 */
namespace Halvenor;

public sealed class LookAtInteractable : FurnitureInteractable
{
    protected override void OnCreate() => options["Look Closer"] = LookCloser;

    void LookCloser()
    {
        CloseMenu();
        SimsStyleCamera.instance.SetFurnitureTracking(
            Owner,
            reveal: false,
            memoryWall: false,
            closeUp: true,
            offsetScale: -1
        );
    }
}

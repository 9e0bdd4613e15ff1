namespace Halvenor.Content;

sealed partial class MainScene
{
    public SimsStyleCamera HouseCamera => field ??= HouseCameras.Build();

    partial void AddCameras()
    {
        // The camera under the menus is the one that the interface is drawn over.
        MenuCamera.Owner.Add(new MainUICamera());
        Add(HouseCamera);
        // Flies the house's camera to the dressing-up rail and back.
        HouseCamera.myPreviewCameraLandscape.Owner.Add(new CameraControl());
    }
}

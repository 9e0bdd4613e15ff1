namespace Halvenor.Content;

sealed partial class MainScene
{
    public SimsStyleCamera HouseCamera => field ??= HouseCameras.Build();

    partial void AddCameras() => Add(HouseCamera);
}

/*
 * Takes a still of the player's own house and hands it to HouseManager for upload.
 * TakePictureOfHouse starts a routine that waits a few seconds, borrows the room cameras for one
 * shot and puts them back as they were. PhotographFrom renders through throwaway copies, so the
 * live brain and virtual cameras keep their settings.
 */
namespace Halvenor;

public sealed partial class SimsStyleCamera
{
    /// <summary>Among a house's images; its id is when it was taken, in milliseconds since 1970.</summary>
    const string ScreenshotKey = "houseScreenshot";
    const float ScreenshotSettleSeconds = 5;

    static readonly TimeSpan ScreenshotInterval = TimeSpan.FromHours(4);

    static bool IsInOwnHouse => CurrentHouse is { } house && house.id == SettingsManager.instance.GetHouseId();

    /// <summary>
    /// A missing or unreadable id fails to parse and counts as no picture. One taken 3 hours ago is
    /// 10,800,000 ms old, under the limit of 14,400,000, so it is recent.
    /// </summary>
    static bool HasRecentPicture =>
        long.TryParse(
            SettingsManager.instance.GetHouseSummary()?.images.GetValueOrDefault(ScreenshotKey),
            out var taken
        )
        && (TrueTime.Instance.ServerUtcNow - DateTime.UnixEpoch).TotalMilliseconds - taken
            < ScreenshotInterval.TotalMilliseconds;

    /// <summary>Photographs the player's own house for the listings, unless that was done lately.</summary>
    public void TakePictureOfHouse()
    {
        Owner.SetActive(true);
        StartRoutine(PhotographHouse());
    }

    IEnumerator<Wait> PhotographHouse()
    {
        if (!IsInOwnHouse || HasRecentPicture)
            yield break;
        yield return Wait.Seconds(ScreenshotSettleSeconds);

        // Between frames, so that the player's own view never cuts to the borrowed cameras.
        yield return Wait.EndOfFrame;
        // The player may have gone to another house during the wait, so ownership is asked again.
        if (!IsInOwnHouse)
            yield break;
        var wereRoomCamerasOn = RoomCameraSystem.ActiveSelf;
        RoomCameraSystem.SetActive(true);
        var viewpoint = OtherHouseClipScreen.instance.OrNull()?.GetBusiestCamera() ?? houseVirtualCamera;
        var picture = PhotographFrom(viewpoint);
        RoomCameraSystem.SetActive(wereRoomCamerasOn);
        HouseManager.instance.UploadHouseImage(picture);
    }

    byte[] PhotographFrom(VirtualCamera viewpoint)
    {
        var texture = QualityController.instance.GetRenderTexture(QualityController.RenderTextureTarget.OtherHouseBig);
        var brain = cameraBrain.Copy("Disposable Camera");
        var camera = brain.OutputCamera;
        (brain.BlendStyle, brain.BlendTime) = (BlendStyle.Cut, 0);
        (camera.CullingMask, camera.Depth, camera.Target) = (Layers.Everything, -100, texture);

        var shot = viewpoint.Copy("Disposable Virtual Camera");
        // Far above the house camera's priority of about 10, so that the copied brain picks this
        // shot. Its cut with no blend time then gets it there in a single refresh.
        shot.Priority = 1000;
        shot.Owner.OnLayer(GameLayers.Tutorial).Place();
        brain.Owner.Place();
        brain.Refresh();
        camera.Render();

        shot.Owner.DestroyNow();
        brain.Owner.DestroyNow();
        return texture.ReadPixels().EncodePng();
    }
}

/*
 * Draws the cheat buttons of the debug panel and acts on a click in the same call that draws the
 * button. DrawCheats runs from OnGui while the panel is open, and adds the house and camera groups
 * only when their managers exist. No state is kept here: labels are read afresh from the game's
 * own objects on each pass, so they show the effect of earlier clicks.
 */
namespace Halvenor;

public sealed partial class Debugger
{
    static void DrawCheats(Gui gui)
    {
        var level = QualityController.instance.GetQualityLevel();
        // Steps through levels 0 to 4 and wraps, so a click at 4 goes back to 0.
        if (gui.Button("Quality \r\nLevel : " + level))
            QualityController.instance.UpdateQualitySettings((level + 1) % 5);
        // Buttons used as plain labels, as their clicks are ignored. The shift divides by
        // 1,048,576, so a total of 5,242,880 reads as 5.
        gui.Button("S3: " + (AssetBundleDownloadFromWebOperation.getTotalSizeOfODRAssets() >> 20));
        gui.Button("Google: " + (AssetBundleDownloadFromGoogleOperation.getTotalSizeOfODRAssets() >> 20));
        if (HouseManager.instance.OrNull() is { } houses)
            DrawHouseCheats(gui, houses);
        if (SimsStyleCamera.instance.OrNull() is { } camera)
            DrawCameraCheats(gui, camera);
        DrawRenderingSwitches(gui);
    }

    static void DrawHouseCheats(Gui gui, HouseManager houses)
    {
        if (gui.Button("Send Player TO Diary Room Chair"))
            PlayerController
                .s_mainPlayer.OrNull()
                ?.MoveToAndSitDownPlayer(FurnitureController.instance.GetFurnitureChairDiaryRoom(), immediate: false);
        if (houses.CurrentHouse is not null && gui.Button("Run House Tutorial"))
            Scenes.Find("Tutorial House", includeInactive: true)?.Get<TutorialSequencer>()?.StartTutorial();
        if (gui.Button("Run House Teaser"))
            TeaserManager.instance.StartTeaser();
        if (gui.Button("Rebuild Nav Mesh"))
            houses.RebuildNavMesh();
        if (gui.Button("Run House Entrance"))
            houses.PlayEntrance();
        // The exclusive or flips the flag on a click and leaves it alone on every pass without
        // one.
        FurnitureItem.hideFurnitureOn ^= gui.Button("hideFurnitureOn On: " + FurnitureItem.hideFurnitureOn);
    }

    static void DrawCameraCheats(Gui gui, SimsStyleCamera camera)
    {
        if (gui.Button("Take House Picture"))
            camera.TakePictureOfHouse();
        camera.demo_lockOntoPlayer ^= gui.Button("Lock Camera to Player:\r\n " + camera.demo_lockOntoPlayer);
        if (gui.Button("Increase Camera Angle Player:\r\n " + camera.xAngleConversion_from_yAnlge_RangeBottom))
            camera.xAngleConversion_from_yAnlge_RangeBottom += 5;
        if (gui.Button("Decrease Camera Angle Player:\r\n " + camera.xAngleConversion_from_yAnlge_RangeBottom))
            camera.xAngleConversion_from_yAnlge_RangeBottom -= 5;
        if (Morfa.Examples.MouseOrbitImprovedOTS.instance.OrNull()?.Get<VirtualCamera>() is { } shoulder)
        {
            // The camera with the higher priority counts as shown, so the extremes of int put this
            // one above or below the house camera whatever that one's value.
            var isShown = shoulder.Priority > camera.houseVirtualCamera.Priority;
            if (gui.Button("Over the Shoulder:\r\n " + isShown))
                shoulder.Priority = isShown ? int.MinValue : int.MaxValue;
        }
    }

    static void DrawRenderingSwitches(Gui gui)
    {
        if (gui.Button("Turn Off Realtime Lights \r\n  "))
            Scenes.FindAll<Light>().ForEach(light => (light.Intensity, light.Enabled) = (0, false));
        // One way only: this group has no button to bring the lights, beams or probes back.
        if (gui.Button("Turn Off Light Rays \r\n  "))
            Scenes.FindAll<LightBeam>().ForEach(beam => beam.Enabled = false);
        if (gui.Button("Turn Off Reflection Probes"))
            ReflectionProbeApplier.ReflectionProbesDisabled = true;
        // Inactive objects are searched too, or those switched off by one click could not be found
        // by the next.
        if (gui.Button("Toggle Caustics"))
            Scenes
                .FindAll<CausticsUI>(includeInactive: true)
                .ForEach(caustics => caustics.Owner.SetActive(!caustics.Owner.ActiveSelf));
    }
}

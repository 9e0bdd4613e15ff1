namespace Halvenor;

/// <summary>Takes the house camera's lighting apart, to see what each kind of light costs and gives.</summary>
public sealed class DebugCameraSettings : Component
{
    Ambience? lightmap_data;

    static Camera HouseCamera => SimsStyleCamera.instance.GetActiveCamera();

    /// <summary>Leaves only the light that is worked out for each vertex: no lamps.</summary>
    public void SETCAMERA_VertexLit() =>
        HouseCamera.OwnLights = [.. Scenes.FindAll<Light>().Where(light => light.Type == LightType.Directional)];

    public void SETCAMERA_FwdLit() => HouseCamera.OwnLights = null;

    /// <summary>Ambient light is all the indirect light there is, so it is what goes.</summary>
    public void SETLIGHTMAPS_Off()
    {
        lightmap_data ??= RenderSettings.Ambience;
        RenderSettings.Ambience = new(Color.Black, Color.Black);
    }

    public void SETLIGHTMAPS_ON() =>
        (RenderSettings.Ambience, lightmap_data) = (lightmap_data ?? RenderSettings.Ambience, null);
}

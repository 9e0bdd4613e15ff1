namespace Halvenor.Engine;

/// <summary>Gives the world a scene's own ambient light for as long as it is enabled.</summary>
public sealed class AmbientLight(Ambience ambience) : Component
{
    protected override void OnEnable() => RenderSettings.Ambience = ambience;

    protected override void OnDisable() => RenderSettings.Ambience = Ambience.Daylight;
}

/*
 * Builds the announcer's studio on first use, handing it a factory for nominee icons on the studio
 * layer.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    public TVAnnouncerController Announcer => field ??= Studio.Build(new("Nominee", Nominee));

    static SceneObject Nominee() => HomeKit.PlayerIcon(out _, StudioGraphics.NomineeSize).OnLayer(GameLayers.Studio);

    partial void AddStudio() => Add(Announcer);
}

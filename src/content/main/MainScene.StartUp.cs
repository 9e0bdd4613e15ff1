/*
 * Builds the scene's groundwork: the storage, client, settings, connection and avatar asset
 * services, and the loading screens. AddServices is the first of the scene's parts;
 * AddLoadingScreens follows after the audio and the house runtime. The menu camera and the screens
 * are properties built on first use and then kept, so whichever part reads one first makes the
 * object that the others share.
 */
using Morfa.CharacterSystem;

namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>The main camera while no house is shown. It sees nothing: the menus are painted over its backdrop.</summary>
    public Camera MenuCamera =>
        field ??= new SceneObject("Menu camera")
            .Tagged(Camera.MainTag)
            .Add(
                new Camera
                {
                    Depth = -100,
                    CullingMask = 0,
                    Background = Theme.BackdropBottom,
                }
            );

    public SettingsManager PlayerState =>
        field ??= new SceneObject("Player").Add(
            new SettingsManager
            {
                muteAll = Mixers.MuteAll,
                muteMusic = Mixers.MuteMusic,
                muteSFX = Mixers.MuteEffects,
                unMuteAll = Mixers.UnMuteAll,
            }
        );

    public LoadingScreenOpaque LoadingScreen => field ??= LoadingScreens.Opaque(MenuCamera, GameOver, MenuAudio);
    public SettingScreen Settings => field ??= SettingsPage.Build(MenuAudio);

    /// <summary>
    /// Read both by LoadingScreen and by AddLoadingScreens. Keeping the first result gives both the
    /// same object, where a plain call would make a second one.
    /// </summary>
    SceneObject GameOver => field ??= LoadingScreens.GameOver();

    /// <summary>
    /// Build hands these roots over before it runs the next part, so their components are created
    /// ahead of the rest of the scene.
    /// </summary>
    void AddServices() =>
        Add(
            new SceneObject("Backend").With(new Storage()).With(new Client()).With(new AuthManager()),
            new SceneObject("Configuration").With(new ConfigManager()),
            new SceneObject("Local values")
                .With(new DataManager { flagData = Countries.Names })
                .With(new DataController()),
            PlayerState.Owner,
            new SceneObject("Connection check").With(new ConnectionCheck()),
            new SceneObject("Avatar assets").With(
                new DynamicAssetLoader
                {
                    characterSystem = WardrobeRecipes.System,
                    avatarBundlesToAdd = [BodyArt.Bundle],
                }
            ),
            MenuCamera.Owner
        );

    void AddLoadingScreens() =>
        Add(
            LoadingScreen.Owner,
            LoadingScreens.Transparent(MenuCamera),
            LoadingScreens.Reconnecting(),
            LoadingScreens.WardrobeDownload(),
            GameOver
        );
}

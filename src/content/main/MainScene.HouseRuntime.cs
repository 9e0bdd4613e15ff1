/*
 * Creates the house manager with its layouts, housemate templates, mixers and sounds, and adds it
 * to the scene with the shade that darkens the house at night. HouseRuntime is made on first use,
 * so AddHome can set its screen whether or not AddHouseRuntime has run.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

sealed partial class MainScene
{
    HouseManager HouseRuntime =>
        field ??= new SceneObject("House Manager").Add(
            new HouseManager
            {
                mainMenuFunritureConfig = [.. HouseTheme.All.Select(FurnitureLayout.ToJson)],
                PlayerPrefab = HousemateTemplates.WithBody,
                PlayerPrefabNoAvatar = HousemateTemplates.WithoutBody,
                houseMixer = Mixers.House,
                houseSFXMixer = Mixers.HouseEffects,
                cashClip = Sounds.Coins,
                choreClip = Sounds.Success,
            }
        );

    partial void AddHouseRuntime()
    {
        Add(HouseRuntime);
        Add(NightShade());
        Later(() => HouseRuntime.ConnectionLost = ConnectionLost);
    }

    /// <summary>
    /// The shade lies one step below the furniture canvas, so radar arrows are not darkened.
    /// DayNightScreen and LampClearings work on the same image, one with its colour and the other
    /// with the lamplight.
    /// </summary>
    static SceneObject NightShade()
    {
        // The image covers the whole screen, so it must let the pointer through to the house.
        var shade = new SceneObject("Night").With(new Image { BlocksPointer = false }, out var image).Stretched();
        shade.Holding(new SceneObject("Lamplight").With(new LampLight(), out var light).Stretched());
        return Kit.Overlay("Night canvas", SortOrder.Markers - 1, shade)
            .With(new DayNightScreen { image = image, color = Theme.BackdropBottom })
            .With(new LampClearings { image = image, light = light })
            .With(new HouseConnectedDependantActivation { showWhenHouseIsConnected = true });
    }
}

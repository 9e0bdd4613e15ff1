/*
 * Builds the scene pieces that the screen tests need: a spawned house manager with simple prefabs
 * and silent clips, and a log row for use in a template.
 */
namespace Halvenor.Tests;

/// <summary>The few pieces of the main scene that the screens lean on.</summary>
static class ScreensFixture
{
    /// <summary>The house runtime, with no house: the screens host their longer tasks on it.</summary>
    public static HouseManager HouseManager()
    {
        // One mixer serves both the house and its sound effects, so a change made through either
        // field reaches the other.
        var mixer = new AudioMixer("House");
        return SceneObject
            .Spawn("House manager")
            .Add(
                new HouseManager
                {
                    PlayerPrefab = new("Player", () => new SceneObject("Player")),
                    PlayerPrefabNoAvatar = new("Player", () => new SceneObject("Player")),
                    cashClip = AudioClip.Silence("Tick", 0.1f),
                    choreClip = AudioClip.Silence("Tick", 0.1f),
                    houseMixer = mixer,
                    houseSFXMixer = mixer,
                    mainMenuFunritureConfig = [],
                }
            );
    }

    /// <summary>
    /// The row is returned unplaced, leaving its user to put it in a scene. Its name label is
    /// placed first, and HouseLogListTests relies on that when it reads a row's first label.
    /// </summary>
    public static SceneObject LogRow()
    {
        var row = new SceneObject("Log row");
        row.Add(
            new LogUIItem
            {
                clipNameText = new SceneObject("Name").Place(row).Add(new Label()),
                dayText = new SceneObject("Day").Place(row).Add(new Label()),
                timeText = new SceneObject("Time").Place(row).Add(new Label()),
                clipImage = new SceneObject("Picture").Place(row).Add(new RawImage()),
            }
        );
        return row;
    }
}

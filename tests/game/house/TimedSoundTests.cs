using API.Data;

namespace Halvenor.Tests;

/// <summary>A piece's sound whose clip is still downloading when the house starts it.</summary>
public sealed class TimedSoundTests : EngineTest
{
    static readonly AudioClip Station = AudioClip.Silence("Station", 30);

    readonly HouseManager runtime = ScreensFixture.HouseManager();
    readonly AudioController speakers = SceneObject.Spawn("Speakers").Add(new AudioController());
    readonly LateShelf shelf = new();

    /// <summary>Gives its one clip only once told that the download has finished.</summary>
    sealed class LateShelf : ISoundShelf
    {
        public bool arrived;

        public AudioClip? GetClipByName(string name) => arrived ? Station : null;

        public bool IsLoading(string name) => !arrived;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipThatArrivesLateIsHeardOnlyInTheHouseThatStartedIt(bool switchedHouses)
    {
        var controller = FurnitureFixture.Controller();
        var radio = SceneObject.Spawn("Radio").Add(new FurnitureItem());
        controller.SetUpFurniture(
            radio,
            new()
            {
                id = "9",
                prefab = "radio",
                roomId = "Lounge",
            }
        );
        (runtime.sounds, runtime.currentHouse) = (shelf, new House("h001", null));
        runtime.audioControllers["Lounge"] = speakers;

        // The station began five seconds before the player came in.
        var began = TrueTime.Instance.HouseNow.AddSeconds(-5);
        runtime.HandleAudioData(
            new Audio(
                Json.Parse(
                    $$"""{"housemateId":"ann","type":"audio","targetFurnitureId":"9","key":"Station","duration":30,"startTime":"{{began:O}}","endTime":"{{began.AddSeconds(30):O}}"}"""
                )
            )
        );
        RunSeconds(2);
        // The same piece, with the same id, stands in the house the player went to.
        if (switchedHouses)
            runtime.currentHouse = new House("h002", null);
        shelf.arrived = true;
        RunFrames(2);

        Assert.Equal(!switchedHouses, speakers.oneOffSource.IsPlaying);
        if (!switchedHouses)
        {
            Assert.Same(Station, speakers.oneOffSource.Clip);
            Assert.Equal(5, speakers.oneOffSource.PlayPosition, 0.5);
        }
    }
}

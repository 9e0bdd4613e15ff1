/*
 * Checks how an AudioController hands over between looping music on musicSource and a one-off
 * track on oneOffSource, and how a FurnitureItem passes tracks on through PlayAudio. A one-off
 * track silences the music, which starts again from the beginning when the track ends, unless
 * StopMusic came first. The tests measure this by running engine time against clips of known
 * length and comparing play positions, so the waits and the clip lengths have to be changed
 * together.
 */
namespace Halvenor.Tests;

/// <summary>A track that interrupts a room's music, heard from its start or joined part way through.</summary>
public sealed class InterruptedMusicTests : EngineTest
{
    const float TrackLength = 4;

    static readonly AudioClip RoomTune = AudioClip.Silence("Room", 10);
    static readonly AudioClip Track = AudioClip.Silence("Track", TrackLength);

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own speakers, while the static
    /// clips are shared. As a field initialiser this runs before the base class's constructor.
    /// </summary>
    readonly AudioController speakers = SceneObject.Spawn("Speakers").Add(new AudioController());

    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void TheTrackPlaysFromWhereItHasGotToAndTheMusicComesBackWhenItEnds(float joinedAt)
    {
        speakers.PlayMusic(RoomTune);
        RunSeconds(1);

        speakers.PlayMusic(Track, isLooped: false);
        // Seek comes after PlayMusic so that it moves the track just started. Joined at 2.5, the
        // track stands at 3 after the half second below.
        speakers.Seek(joinedAt, Track.Length);
        RunSeconds(0.5f);
        Assert.True(speakers.oneOffSource is { IsPlaying: true, Loops: false });
        Assert.Same(Track, speakers.oneOffSource.Clip);
        Assert.Equal(joinedAt + 0.5, speakers.oneOffSource.PlayPosition, 0.05);
        Assert.Same(RoomTune, speakers.musicSource.Clip);
        // The room's tune had played for a second, so a position of 0 shows that it was rewound
        // and not merely paused.
        Assert.Equal(0, speakers.musicSource.PlayPosition, 0.05);

        // Half a second after the track ends, the room's music is half a second into its start again.
        RunSeconds(TrackLength - joinedAt);
        // Joined at 2.5, the track had 1.5 seconds left; 0.5 + 1.5 seconds have now run, so it
        // ended half a second ago.
        Assert.False(speakers.oneOffSource.IsPlaying);
        Assert.True(speakers.musicSource is { IsPlaying: true, Loops: true });
        Assert.Equal(0.5, speakers.musicSource.PlayPosition, 0.05);
    }

    [Fact]
    public void StoppingTheMusicSilencesTheTrackAndKeepsTheMusicFromComingBack()
    {
        speakers.PlayMusic(RoomTune);
        speakers.PlayMusic(Track, isLooped: false);
        RunSeconds(1);
        speakers.StopMusic();
        RunFrames();
        Assert.False(speakers.oneOffSource.IsPlaying, "the track to fall silent at once");
        // The track had three seconds to go, so four are enough to pass the moment at which the
        // music would have returned.
        RunSeconds(TrackLength);
        Assert.False(speakers.oneOffSource.IsPlaying || speakers.musicSource.IsPlaying);
    }

    [Fact]
    public void ASetStopsBouncingWhenTheLastOfTwoTracksInQuickSuccessionEnds()
    {
        var controller = new AnimatorController("Speaker");
        var (idle, playing) = (
            controller.State("Idle"),
            controller.State(new AnimationClip("Playing", 0.5f, loop: true))
        );
        // Neither change of state depends on time, so the set bounces until something sends
        // "Idle".
        idle.To(playing).On("Play");
        playing.To(idle).On("Idle");
        var set = SceneObject
            .Spawn("Wireless")
            .With(new Animator(controller), out var animator)
            .Add(new FurnitureItem());
        RunFrames(2);

        set.PlayAudio(Track, isMusic: false, looped: false, startTime: 0);
        RunSeconds(1);
        // The second track starts one second into the first, so the first would end at four
        // seconds and the last ends at five.
        set.PlayAudio(Track, isMusic: false, looped: false, startTime: 0);
        RunSeconds(1);
        Assert.True(animator.GetCurrentState().IsName("Playing"));

        // This reaches six seconds, one after the last track's end. The look at seven catches a
        // set that comes to rest and then starts again.
        RunSeconds(TrackLength);
        Assert.True(animator.GetCurrentState().IsName("Idle"));
        RunSeconds(1);
        Assert.True(animator.GetCurrentState().IsName("Idle"), "the set to stay still once the last track has ended");
    }

    [Fact]
    public void ATrackWhoseClipArrivesAfterALaterOnesIsNotHeardOverIt()
    {
        var runtime = ScreensFixture.HouseManager();
        // The key has to match the item's room, since that is how PlayAudio finds these speakers.
        runtime.audioControllers["Lounge"] = speakers;
        var set = SceneObject.Spawn("Wireless").Add(new FurnitureItem { room = "Lounge" });
        var earlier = AudioClip.Silence("Earlier", 10);
        speakers.PlayMusic(RoomTune);

        // The later track is heard at its start; the earlier one, which began a second before it, arrives after it.
        set.PlayAudio(Track, isMusic: true, looped: false, startTime: 0);
        RunSeconds(0.5f);
        set.PlayAudio(earlier, isMusic: true, looped: false, startTime: 1.5f);
        RunFrames();
        Assert.Same(Track, speakers.oneOffSource.Clip);
        Assert.Equal(0.5, speakers.oneOffSource.PlayPosition, 0.05);

        // Only while the later track plays is an earlier one kept out.
        RunSeconds(TrackLength);
        Assert.True(speakers.musicSource.IsPlaying);
        // About 4.5 seconds have passed, so a position of 6 still means a start some 1.5 seconds
        // before the later track's. It is let in because that track is over.
        set.PlayAudio(earlier, isMusic: true, looped: false, startTime: 6);
        RunFrames();
        Assert.Same(earlier, speakers.oneOffSource.Clip);
    }
}

/*
 * Runs timelines on the game loop and checks what they do to signals, poses, objects and sound.
 * Player puts the given tracks on a new object; each test plays it, advances time and reads the
 * outcome.
 */
namespace Halvenor.Tests;

public class TimelineTests : EngineTest
{
    [Fact]
    public void SignalsFireOnceAndInOrderAcrossALongFrame()
    {
        List<int> fired = [];
        var player = Player(new SignalTrack().Emit(0.3f, 3).Emit(0, 0).Emit(0.2f, 2), new SignalTrack().Emit(0.1f, 1));
        var receiver = player.Owner.Add(new SignalReceiver());
        foreach (var reaction in Enumerable.Range(0, 4))
            receiver.AddHandler(reaction, () => fired.Add(reaction));
        player.Play();
        GameLoop.Step(5);
        RunSeconds(1);
        // The order follows the signals' times over both tracks, not the order of the tracks or of
        // the Emit calls.
        Assert.Equal([0, 1, 2, 3], fired);
        Assert.False(player.IsPlaying);

        // Only the signal at 0.3 lies ahead of 0.25, so 3 alone fires again.
        player.Position = 0.25f;
        player.Play();
        RunSeconds(1);
        Assert.Equal([0, 1, 2, 3, 3], fired);
    }

    [Fact]
    public void OverlappingClipsCrossFadeOnABoundAnimatorAndLetGoAtTheStop()
    {
        static AnimationClip Standing(float x) => new AnimationClip("Stand", 2).Move("", (0, x, 0, 0));
        var (actor, lamp) = (SceneObject.Spawn("Actor"), SceneObject.Spawn("Lamp").Inactive());
        var player = Player(
            new AnimationTrack().Play(0, Standing(2)).Play(1, Standing(4)),
            new ActivationTrack(lamp).During(1, 1)
        );
        player.Bind(AnimationTrack.DefaultName, actor.Add(new Animator())).Play();
        RunSeconds(1.5f);
        player.Pause();
        RunSeconds(1);
        // At 1.5 the clips, 0 to 2 and 1 to 3, are halfway through their overlap: 2 * 0.5 + 4 *
        // 0.5 = 3.
        Assert.Equal(3, actor.Position.X, 0.01f);
        Assert.True(lamp.ActiveSelf);

        player.Stop();
        RunFrames();
        Assert.Equal((0, false), (actor.Position.X, lamp.ActiveSelf));
    }

    [Fact]
    public void SoundFollowsPauseAndAReactionMayDestroyThePlayer()
    {
        var speaker = SceneObject.Spawn("Speaker").Add(new AudioSource());
        // The signal's lambda captures this variable, so it must exist before the player that
        // fills it.
        TimelinePlayer player = null!;
        player = Player(
            new AudioTrack(speaker).Play(0, AudioClip.Silence("Theme", 5)),
            new SignalTrack().Call(2, () => player.Owner.DestroyNow())
        );
        AudioSource? Sounding() => speaker.Owner.GetAllInChildren<AudioSource>().Find(source => source.IsPlaying);
        player.Play();
        RunSeconds(1);
        player.Pause();
        RunSeconds(1);
        Assert.Null(Sounding());
        player.Play();
        // A second passed while paused, so the sound resumes at 1, not 2.
        Assert.Equal(1, Sounding()!.PlayPosition, 0.02f);
        RunSeconds(1.5f);
        // The clip lasts 5 seconds; it is silent now because the signal at 2 destroyed the player.
        Assert.Null(Sounding());
    }

    static TimelinePlayer Player(params TimelineTrack[] tracks) =>
        SceneObject.Spawn("Director").Add(new TimelinePlayer(new("Test", tracks)));
}

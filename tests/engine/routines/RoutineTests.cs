/*
 * Checks how long waits last and what ends routines and timers. Pause is the common routine: it
 * raises reached once when it starts and again after its wait, so the count tells how far the
 * routines got. Tests start it on a Host component, run frames, and compare frame counts or
 * running flags.
 */
namespace Halvenor.Tests;

public class RoutineTests : EngineTest
{
    readonly Host host = SceneObject.Spawn("host").Add(new Host());
    int reached;

    [Fact]
    public void EachWaitTakesItsNumberOfFrames()
    {
        (Wait Wait, int Frames)[] cases =
        [
            (Wait.Frame, 1),
            (Wait.Frames(7), 7),
            (Wait.EndOfFrame, 1),
            (Wait.Seconds(0.5f), 30),
            (Wait.Until(() => true), 0),
            (Wait.For(Pause(Wait.Frames(3))), 3),
        ];
        // Half a second as 30 frames means that a test frame lasts 1/60 of a second. A condition
        // that already holds costs no frame, and waiting for another routine costs what that
        // routine takes.
        foreach (var (wait, frames) in cases)
        {
            var (start, routine) = (Time.Frame, host.StartRoutine(Pause(wait)));
            RunUntil(() => !routine.IsRunning);
            Assert.Equal(frames, Time.Frame - start);
        }
    }

    [Fact]
    public void RealSecondsPassWhileGameTimeStands()
    {
        Time.Scale = 0;
        var (scaled, real) = (host.StartRoutine(Pause(Wait.Seconds(1))), host.StartRoutine(Pause(Wait.RealSeconds(1))));
        RunSeconds(1.1f);
        Assert.Equal((true, false), (scaled.IsRunning, real.IsRunning));
    }

    [Fact]
    public void DeactivationEndsRoutinesAndOnlyDestructionEndsTimers()
    {
        var (ticks, stopped) = (0, false);
        host.StartRoutine(Pause(Wait.Frame)).Finished += early => stopped = early;
        host.Every(0, 1, () => ticks++);

        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        RunSeconds(2.5f);
        host.Owner.DestroyNow();
        RunSeconds(2);
        // Reached stays at 1 because the routine was cut off at its wait. The timer ticks at 0, 1
        // and 2 seconds, and the 2 seconds after destruction add nothing.
        Assert.Equal((1, true, 3), (reached, stopped, ticks));
    }

    [Fact]
    public void AnExceptionEndsThatRoutineOnly()
    {
        // The condition throws only when reached passes 1, which happens when the second routine
        // starts. The failure therefore comes in the next frame, while the other routine still has
        // a frame to wait.
        var failing = host.StartRoutine(Pause(Wait.Until(() => reached > 1 ? throw new FormatException() : false)));
        var sound = host.StartRoutine(Pause(Wait.Frames(2)));
        RunFrames();
        Assert.Equal((false, true), (failing.IsRunning, sound.IsRunning));
        Assert.Single(TakeErrors());
    }

    IEnumerator<Wait> Pause(Wait wait)
    {
        reached++;
        yield return wait;
        reached++;
    }

    sealed class Host : Component;
}

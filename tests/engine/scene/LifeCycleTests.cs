/*
 * Checks the order of component callbacks from creation to destruction, and how objects fare
 * through scene loads, reparenting and changes made in the middle of an update. Probed builds an
 * object whose Probe writes its name and each callback into calls, and nothing is written until
 * the object is placed. The other small components switch themselves or each other on and off, or
 * measure what a frame allocates and keeps alive.
 */
using System.Runtime.CompilerServices;

namespace Halvenor.Tests;

public class LifeCycleTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void ATreeIsCreatedInOrderBeforeAnyOfItIsEnabled()
    {
        // The inactive child appears nowhere in the expected list, not even with a create.
        var tree = Probed("a").Holding(Probed("b"), Probed("off").Inactive());
        Assert.Empty(calls);

        tree.Place();
        RunFrames();
        // Destruction is deferred: the tree still exists after this call and gets one more full
        // round of updates in the next frame before it is disabled and destroyed.
        tree.Destroy();
        Assert.True(tree.Exists());
        RunFrames();

        Assert.False(tree.Exists());
        Assert.Equal(
            "a create, b create, a enable, b enable, a first, b first, a update, b update, a late, b late, "
                + "a update, b update, a late, b late, a disable, b disable, a destroy, b destroy",
            string.Join(", ", calls)
        );
    }

    [Fact]
    public void AScreenThatHidesItselfIsCreatedWithItsContentsButNotEnabled()
    {
        // The action runs inside OnCreate, so the screen is already hidden when enabling would
        // begin. Its child is still created, and both are enabled later, as soon as the screen is
        // switched on.
        var screen = Probed("screen", whenCreated: self => self.SetActive(false)).Holding(Probed("list")).Place();
        RunFrames();
        Assert.Equal(["screen create", "list create"], calls);

        screen.SetActive(true);
        Assert.Equal(["screen enable", "list enable"], calls[2..]);
    }

    [Fact]
    public void AFailingCallbackLeavesTheOthersRunning()
    {
        // The exception becomes one reported error and does not reach the caller, and the child
        // goes on to be created and enabled.
        Probed("a", whenCreated: _ => throw new InvalidOperationException("boom")).Holding(Probed("b")).Place();
        Assert.Contains("b enable", calls);
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ASingleLoadWaitsForLeaveAndSparesWhatIsKept()
    {
        Scenes.LoadNow(new("boot", () => [Probed("old"), Probed("kept", self => self.KeepAcrossLoads())]));
        var load = Scenes.Load(new("main", () => [Probed("new")]));
        // While activation is held back, the load gets as far as Built and stays there, however
        // many frames run.
        load.AllowActivation = false;
        RunFrames(5);
        Assert.Equal((SceneLoad.Built, false), (load.Progress, load.IsDone));

        load.AllowActivation = true;
        RunFrames();
        Assert.Equal("main", Scenes.Active.Name);
        // The old object is gone, and the kept one comes before those of the new scene.
        Assert.Equal(["kept", "new"], Scenes.Objects().Select(member => member.Name));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var parent = new SceneObject("parent").At(1, 2, 3).Turned(yaw: 90).Scaled(2).Place();
        var child = new SceneObject("child").At(0, 0, 1).Place(parent);
        // A yaw of 90 turns the child's local z into world x and the scale doubles it, so the
        // child stands at 1 + 2 = 3 on x.
        Assert.True(Vector3.Distance(child.Position, new(3, 2, 3)) < 1e-5f);

        // Without a parent, local values are world values, so the child must take over the
        // parent's turn and scale as its own.
        child.SetParent(null);
        Assert.True(Vector3.Distance(child.LocalPosition, new(3, 2, 3)) < 1e-5f);
        Assert.Equal(90, child.EulerAngles.Y, 0.01f);
        Assert.Equal(new Vector3(2), child.LocalScale);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        for (var i = 0; i < 100; i++)
            SceneObject.Spawn("spinner").Add(new Spinner());
        // The spinners' routines wait 0.05 seconds, about 3 frames, so these frames take each
        // through a first resume before the measurement starts.
        RunFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WhatIsDestroyedBeforeAnyFrameCanBeLetGoWithoutOne()
    {
        var gone = PlacedAndDestroyed();
        Probed("kept").Place();
        // Switched off before its first frame, this one must get no first-frame callback, while
        // the live one must still get its own after the clean-up.
        Probed("paused").Place().Get<Probe>()!.Enabled = false;

        // Must come before the collection: the weak reference can only clear once the game loop
        // has let go of the destroyed component, and no frame has run to do that.
        GameLoop.DropStale();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);

        RunFrames();
        Assert.Contains("kept first", calls);
        Assert.Contains("kept update", calls);
        Assert.DoesNotContain("paused first", calls);
    }

    [Fact]
    public void StaleComponentsAreDroppedOnlyBetweenFrames()
    {
        var dropper = SceneObject.Spawn("dropper").Add(new Dropper());
        RunFrames();
        Assert.IsType<InvalidOperationException>(dropper.Refused);
        // The same call that was refused during an update must pass here, between frames.
        GameLoop.DropStale();
    }

    [Fact]
    public void AComponentThatSwitchesItselfOffAndOnAgainIsUpdatedOnceAFrame()
    {
        var blinker = SceneObject.Spawn("blinker").Add(new Blinker());
        RunFrames(3);
        Assert.Equal(3, blinker.Updates);
    }

    // What another component's update switches on, or off and on again, is still updated in the same frame, after it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AComponentSwitchedOnByAnotherInTheUpdateIsUpdatedInTheSameFrame(bool wasOn)
    {
        // Spawned before the target so that its update comes first. The first frame runs unarmed
        // and lets both settle.
        var switcher = SceneObject.Spawn("switcher").Add(new Switcher());
        var target = switcher.Target = SceneObject.Spawn("target").Add(new Counter());
        RunFrames();
        target.Enabled = wasOn;
        // Read after Enabled is set, so the difference covers only the frame in which the switcher
        // acts.
        var before = target.Updates;

        switcher.Armed = true;
        RunFrames();
        Assert.Equal(before + 1, target.Updates);
    }

    sealed class Counter : Component
    {
        public int Updates;

        protected override void OnUpdate() => Updates++;
    }

    // Joins before the target, so it runs while the target's entry is still ahead in the update phase's list.
    sealed class Switcher : Component
    {
        public Counter Target = null!;
        public bool Armed;

        protected override void OnUpdate()
        {
            if (!Armed)
                return;
            // Cleared first, so the target is toggled in one frame only.
            Armed = false;
            Target.Enabled = false;
            Target.Enabled = true;
        }
    }

    // Each update turns it off and on again, which puts it back in the update phase's list.
    sealed class Blinker : Component
    {
        public int Updates;

        protected override void OnUpdate()
        {
            // Bounded, so that a phase which keeps calling what joins it mid-run ends the test rather than the world.
            if (++Updates > 10)
                return;
            Enabled = false;
            Enabled = true;
        }
    }

    sealed class Dropper : Component
    {
        public Exception? Refused;

        protected override void OnUpdate()
        {
            try
            {
                GameLoop.DropStale();
            }
            catch (Exception refused)
            {
                // Kept in a field because an exception that leaves a callback ends up as a
                // reported error and would not reach the test.
                Refused = refused;
            }
        }
    }

    /// <summary>
    /// Inlined, the local variable could keep the spinner alive in the caller's stack frame, and
    /// the collection would not clear the reference.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlacedAndDestroyed()
    {
        var spinner = new Spinner();
        SceneObject.Spawn("gone").Add(spinner).Owner.DestroyNow();
        return new(spinner);
    }

    /// <summary>
    /// Returns the object unplaced, so a test can add children or deactivate it before any callback
    /// runs.
    /// </summary>
    SceneObject Probed(string name, Action<SceneObject>? whenCreated = null) =>
        new SceneObject(name).With(new Probe(call => calls.Add($"{name} {call}"), whenCreated));

    sealed class Probe(Action<string> note, Action<SceneObject>? whenCreated) : Component
    {
        protected override void OnCreate()
        {
            // Noted before the action runs, so the creation is on record even when the action
            // throws.
            note("create");
            whenCreated?.Invoke(Owner);
        }

        protected override void OnEnable() => note("enable");

        protected override void OnFirstFrame() => note("first");

        protected override void OnUpdate() => note("update");

        protected override void OnLateUpdate() => note("late");

        protected override void OnDisable() => note("disable");

        protected override void OnDestroy() => note("destroy");
    }

    sealed class Spinner : Component
    {
        /// <summary>
        /// Deactivation ends a component's routines, so each enabling starts a new one. The routine
        /// itself loops without end.
        /// </summary>
        protected override void OnEnable() => StartRoutine(Bob());

        protected override void OnUpdate() => Owner.Rotate(0, 90 * Time.Delta, 0);

        IEnumerator<Wait> Bob()
        {
            while (true)
            {
                Owner.Position += Owner.Up;
                yield return Wait.Seconds(0.05f);
            }
        }
    }
}

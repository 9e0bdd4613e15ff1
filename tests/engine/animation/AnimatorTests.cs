/*
 * Exercises the animator on a small skeleton, from state changes and blending to inverse
 * kinematics and memory. A test first fills the shared controller with states, then calls Start,
 * which places the body in the scene, adds the animator and runs a frame. After that it drives the
 * animator by triggers, parameters or direct plays, lets simulated time pass, and reads bones back
 * by name through Bone and Pitch.
 */
using System.Runtime.CompilerServices;

namespace Halvenor.Tests;

public class AnimatorTests : EngineTest
{
    readonly AnimatorController controller = new("Test");
    /// <summary>
    /// Offsets are local, so at rest the world heights are 1 for the spine, 1.5 for the head, 1.4
    /// for the upper arm, 1.1 for the forearm and 0.8 for the hand. Expected values below depend on
    /// these.
    /// </summary>
    readonly SceneObject body = new SceneObject("Body").Holding(
        new SceneObject("Spine1")
            .At(0, 1, 0)
            .Holding(
                new SceneObject("Head").At(0, 0.5f, 0),
                new SceneObject("RightArm")
                    .At(0.2f, 0.4f, 0)
                    .Holding(
                        new SceneObject("RightForeArm")
                            .At(0, -0.3f, 0)
                            .Holding(new SceneObject("RightHand").At(0, -0.3f, 0))
                    )
            )
    );

    [Fact]
    public void ATriggerFadesIntoAStateThatReturnsByItself()
    {
        List<string> log = [];
        var idle = controller.State("Locomotion.Idle");
        controller
            .State(Nod("Nod", 40).Event(0, _ => log.Add("start")).Event(1, _ => log.Add("end")))
            .Once("Nod", idle)
            .With(() => new Recorder(log));
        var animator = Start();
        Assert.True(animator.GetCurrentState().IsName("Idle") && animator.GetCurrentState().IsName("Locomotion.Idle"));

        animator.SetTrigger("Nod");
        RunSeconds(0.1f);
        // Idle leaves the head at 0, so 20 of 40 degrees means the fade is half done after 0.1 s.
        Assert.Equal(20, Pitch("Head"), 1f);
        RunSeconds(0.4f);
        Assert.Equal(40, Pitch("Head"), 0.1f);
        RunSeconds(2);
        Assert.Equal(0, Pitch("Head"), 0.1f);
        // The order matters: the state is entered before its event at time 0 fires, and it is left
        // only after its event at time 1.
        Assert.Equal(["enter", "start", "end", "exit"], log);
    }

    [Fact]
    public void BlendsMaskedLayersAndOverridesMix()
    {
        controller.State("Sit", new BlendTree("Index", (0, Nod("Low", 10)), (1, Nod("High", 30))));
        controller.Layer("Arms", 0, "RightArm").State(Nod("Wave", 80).Hold("RightForeArm", 60));
        var animator = Start();
        // Index 0.5 lies midway between Low and High, so the head gets (10 + 30) / 2 = 20. The
        // Arms layer at half weight brings the forearm from 0 to 60 / 2 = 30, and its mask keeps
        // it off the head.
        animator.SetFloat("Index", 0.5f);
        animator.SetLayerWeight(animator.GetLayerIndex("Arms"), 0.5f);
        RunSeconds(0.5f);
        Assert.Equal(20, Pitch("Head"), 0.2f);
        Assert.Equal(30, Pitch("RightForeArm"), 0.2f);

        animator.Controller = controller.CreateOverride("Mine");
        // Replacing High by a pitch of 50 gives (10 + 50) / 2 = 30. The time check below proves
        // that the swap carries on from the current moment instead of restarting the state.
        animator.Controller.Override("High", Nod("Higher", 50));
        RunFrames();
        Assert.Equal(30, Pitch("Head"), 0.3f);
        Assert.True(animator.GetCurrentState().NormalizedTime > 0.5f);
    }

    [Fact]
    public void ClipsDrivePropertiesAndParametersFromAnyStartingTime()
    {
        var lamp = Bone("Head").Add(new Light(LightType.Point));
        controller.State("Idle");
        controller.State(
            new AnimationClip("Work", 2)
                .Float<Light>("Head", (light, value) => light.Intensity = value, (0, 0), (2, 4))
                .Parameter("Rate", (0, 3))
                .Active("RightArm", (0, true), (0.5f, false))
        );
        var animator = Start();
        // The start time is a fraction of the clip: 0.5 of 2 s is 1 s, where the intensity is
        // halfway from 0 to 4 and the arm has been off since 0.5 s. Step(0) then applies that pose
        // without moving time on.
        animator.Play("Work", 0, 0.5f);
        animator.Step(0);
        Assert.Equal((2, 3, false), (lamp.Intensity, animator.GetFloat("Rate"), Bone("RightArm").ActiveSelf));

        animator.Play("Idle");
        RunFrames();
        // Leaving the clip keeps the last intensity written to the light, while the parameter it
        // drove falls back to 0.
        Assert.Equal((2, 0), (lamp.Intensity, animator.GetFloat("Rate")));
    }

    [Fact]
    public void RebindingTakesAResizedBoneAsTheNewRest()
    {
        controller.State(Nod("Crouch", 20).Move("Spine1", (0, 0, -0.2f, 0)));
        var animator = Start();
        // The bone now stands at 0.8 because of the clip's offset of -0.2. Rebinding must not take
        // that pose as the rest, or the next frame would give 0.6.
        animator.Rebind();
        RunFrames();
        Assert.Equal(0.8f, Bone("Spine1").LocalPosition.Y, 1e-3f);

        // A height set from outside does become the rest, so the offset now gives 1.5 - 0.2 = 1.3.
        Bone("Spine1").At(0, 1.5f, 0);
        animator.Rebind();
        RunFrames();
        Assert.Equal(1.3f, Bone("Spine1").LocalPosition.Y, 1e-3f);
        Assert.Equal(20, Pitch("Head"), 0.1f);
    }

    [Fact]
    public void AHandReachesItsGoalAndTheHeadTurnsOnlyWhileAsked()
    {
        // The goal is about 0.38 from the upper arm, within the 0.6 that the two arm bones span,
        // so the hand can reach it exactly.
        var (animator, goal) = (Start(), new Vector3(0.1f, 1.3f, 0.35f));
        void Aim()
        {
            animator.SetHandGoal(Hand.Right, goal);
            // The hint lies far out to the right, so the elbow has to bend that way, beyond x =
            // 0.3. The look target is level with the head and equally far along x and z, which
            // makes a yaw of 45 degrees, shared between body and head.
            animator.SetElbowHint(Hand.Right, new(2, 1.3f, 0));
            animator.LookAt(new(5, 1.5f, 5), 1, body: 0.2f, head: 0.8f);
        }
        animator.IkPass += Aim;
        RunFrames(10);
        Assert.True(Vector3.Distance(goal, Bone("RightHand").Position) < 0.002f);
        Assert.True(Bone("RightForeArm").Position.X > 0.3f);
        Assert.Equal(45, Bone("Head").EulerAngles.Y, 0.5f);

        animator.IkPass -= Aim;
        // Goals last only for the pass that sets them: one frame without Aim puts the hand back at
        // its rest height of 0.8.
        RunFrames();
        Assert.Equal(0.8f, Bone("RightHand").Position.Y, 1e-3f);
        Assert.Equal(0, Bone("Head").EulerAngles.Y, 0.1f);
    }

    [Fact]
    public void APlayedClipLetsGoOfWhatItsKeysWereWorkedOutFrom()
    {
        var (clip, worked) = Solved();
        controller.State(clip);
        Start();
        RunSeconds(2);
        // The second collection frees what was kept until finalizers had run. The pitch is checked
        // afterwards, to show that the keys still work once the memo is gone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(50, Pitch("Head"), 0.1f);
        Assert.False(worked.IsAlive, "the poses that the clip was baked from are still held");
    }

    // A clip whose keys come from a memo of solved poses, as a choreographer's do.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (AnimationClip, WeakReference) Solved()
    {
        Dictionary<float, float> solved = [];
        float PitchAt(float phase) => solved.TryGetValue(phase, out var pitch) ? pitch : solved[phase] = 50 * phase;
        // The lambda reaches the dictionary through PitchAt, so a clip that kept the lambda would
        // keep the memo too.
        var clip = new AnimationClip("Rise", 1).Turn("Head", phase => new(PitchAt(phase), 0, 0));
        return (clip, new(solved));
    }

    static AnimationClip Nod(string name, float pitch) => new AnimationClip(name, 1).Hold("Head", pitch);

    /// <summary>
    /// Throws if no bone has the name, so a misspelt bone fails the test at once.
    /// </summary>
    SceneObject Bone(string name) => body.Branch().First(member => member.Name == name);

    float Pitch(string bone) => Bone(bone).LocalEulerAngles.X;

    Animator Start()
    {
        var animator = body.Place().Add(new Animator(controller));
        RunFrames();
        return animator;
    }

    sealed class Recorder(List<string> log) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => log.Add("enter");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => log.Add("exit");
    }
}

/*
 * Exercises two ways a contestant gets about: over a stage floor added beside a mesh already in
 * use, and by the animated steps of an avatar that carry its body to a mark. Both tests first
 * build a mesh from colliders, run frames until the build is done and install it as
 * Navigation.Mesh, the shared state that sampling and agents rely on.
 */
namespace Halvenor.Tests;

public class EntranceHelperTests : EngineTest
{
    static readonly Bounds Stage = new(Vector3.Zero, new(40, 5, 40));

    [Fact]
    public void AStagesFloorIsLaidBesideTheHousesAndTakenUpWithTheStage()
    {
        // Centred at -0.1 and 0.2 thick, the box has its top at y = 0, the height the samples use.
        SceneObject.Spawn("House floor").At(0, -0.1f, 0).Add(new BoxCollider(new Vector3(10, 0.2f, 10)));
        var build = Navigation.Build(Navigation.CollectSources(Stage, Layers.Everything), Stage);
        RunUntil(() => build.IsDone);
        Navigation.Mesh = build.Mesh;

        var stage = SceneObject.Spawn("Stage").At(60, 0, 0);
        // The boards span x = 56 to 64, beyond the area built above, so a hit there can only come
        // from the StageFloor.
        SceneObject.Spawn("Boards", stage).At(0, -0.1f, 0).Add(new BoxCollider(new Vector3(8, 0.2f, 4)));
        stage.Add(new StageFloor { bounds = new(new(0, 1, 0), new(10, 3, 6)) });
        RunUntil(() => Navigation.SamplePosition(new(61, 0, 1), out _, 0.3f));

        Assert.Same(build.Mesh, Navigation.Mesh);
        Assert.True(Navigation.SamplePosition(new(2, 0, 2), out _, 0.3f), "the house's floor stays walkable");
        var walker = SceneObject.Spawn("Contestant").At(57, 0, 0);
        var agent = walker.Add(new NavAgent { Speed = 3 });
        // The way is about 5.1 units long, which at speed 3 takes some 1.7 of the 3 seconds
        // allowed.
        Assert.True(agent.SetDestination(new(62, 0, 1)));
        RunSeconds(3);
        Assert.True(Vector3.Distance(walker.Position, new(62, 0, 1)) < 0.3f, $"{walker.Position}");

        stage.SetActive(false);
        Assert.False(Navigation.SamplePosition(new(61, 0, 1), out _, 0.3f), "the stage's floor goes with it");
        Assert.Same(build.Mesh, Navigation.Mesh);
        stage.SetActive(true);
        // No frames run after the switch, so the floor must be back at once, without a new wait.
        Assert.True(Navigation.SamplePosition(new(61, 0, 1), out _, 0.3f), "and comes back with it");
    }

    [Fact]
    public void AStageAvatarWalksToItsMarkOnItsOwnSteps()
    {
        SceneObject.Spawn("Floor").At(0, -0.1f, 0).Add(new BoxCollider(new Vector3(20, 0.2f, 20)));
        var build = Navigation.Build(Navigation.CollectSources(Stage, Layers.Everything), Stage);
        RunUntil(() => build.IsDone);
        Navigation.Mesh = build.Mesh;

        var body = SceneObject.Spawn("Contestant").At(-3, 0, -3);
        var agent = body.Add(
            new NavAgent
            {
                Speed = 1.5f,
                StoppingDistance = 0.3f,
                Enabled = false,
            }
        );
        var mark = SceneObject.Spawn("Mark").At(3, 0, 4);
        var walk = new AnimatorController("Stage walk");
        // The clip covers 1.5 units in its one second, so dividing by 1.5 makes the Speed
        // parameter the real ground speed: 1.5 plays it at its normal rate.
        walk.State(new AnimationClip("Walk", 1, loop: true).Travelling(1.5f))
            .Paced(animator => animator.GetFloat("Speed") / 1.5f)
            .Steered(animator => animator.GetFloat("Direction") * 4);
        var avatar = SceneObject.Spawn("Avatar", body);
        body.Add(
            new EntranceHelper
            {
                agent = agent,
                walktarget = mark,
                avatar = avatar,
            }
        );
        // Until the avatar has an Animator there are no steps to move the body, so no path may be
        // set.
        RunFrames(10);
        Assert.False(agent.HasPath);

        avatar.Add(new Animator(walk));
        RunFrames(600);
        Assert.True(Vector3.Distance(body.Position, mark.Position) < 0.5f, $"ended at {body.Position}");
        Assert.Equal(0, body.Position.Y, 1e-3f);
    }
}

/*
 * Bakes navigation meshes over a floor of 20 by 20 and checks sampling, path finding and agent
 * movement on them. The constructor lays the floor for each test, the test adds its own blocks,
 * and Bake then builds a mesh from the colliders inside World and makes it the current one. Blocks
 * have to stand before Bake is called, since the mesh comes from the sources collected at that
 * moment. Agents are then given goals and frames are run until they should have arrived.
 */
namespace Halvenor.Tests;

public class NavigationTests : EngineTest
{
    /// <summary>
    /// The second argument is the full size, so heights run from -2.5 to 2.5, which takes in the
    /// basin below the floor as well as the walls.
    /// </summary>
    static readonly Bounds World = new(Vector3.Zero, new(100, 5, 100));

    /// <summary>
    /// Centred at -0.1 and 0.2 thick, the floor has its top at exactly 0, the height the tests
    /// compare with.
    /// </summary>
    public NavigationTests() => Block(new(0, -0.1f, 0), new(20, 0.2f, 20));

    [Fact]
    public void ARigWalksRoundAnObstacleByRootMotionAndArrives()
    {
        var sofa = Block(new(0, 0.35f, 0), new(5, 0.7f, 2));
        Bake();
        var agent = SceneObject
            .Spawn("Walker")
            .At(0, 0, -4)
            .Add(
                new NavAgent
                {
                    Speed = 1.5f,
                    UpdatesRotation = false,
                    StoppingDistance = 0.3f,
                }
            );
        var controller = new AnimatorController("Walker");
        var idle = controller.State("Idle");
        controller
            .State(new AnimationClip("Walk", 1, loop: true).Travelling(1.5f))
            .While("Walking", idle, 0.1f)
            .Steered(animator => animator.GetFloat("Direction") * 4);
        var rig = SceneObject.Spawn("Rig", agent.Owner).Add(new Animator(controller));
        // Root motion drives the agent here: the distance the clip moved the rig, divided by the
        // frame time, becomes the agent's velocity, and the clip's rotation becomes its heading.
        // UpdatesRotation is off so that the agent does not turn itself as well.
        rig.Moved += () =>
        {
            (agent.Velocity, agent.Owner.Rotation) = (rig.DeltaPosition / Time.Delta, rig.RootRotation);
            // This push would sink the walker by 0.06 with each move, so the height check in the
            // loop holds only if the agent is brought back onto the floor.
            agent.Owner.Position += Vector3.Down * 0.06f;
        };

        agent.Destination = new(0, 0, 4);
        for (var frame = 0; frame < 600; frame++)
        {
            // The agent's wish goes to the animator before the frame runs. Any desired velocity
            // turns Walking on, and the angle from the facing to that velocity is multiplied by 4
            // in the steering, so 10 degrees off gives 40.
            rig.SetBool("Walking", agent.DesiredVelocity != default);
            rig.SetFloat("Direction", Vector3.SignedAngle(agent.Owner.Forward, agent.DesiredVelocity, Vector3.Up));
            RunFrames();
            // The sofa fills heights 0 to 0.7, so the point is lifted by 0.1 to lie clearly within
            // that range and not on its bottom face.
            Assert.False(sofa.Contains(agent.Owner.Position + Vector3.Up * 0.1f));
            Assert.Equal(0, agent.Owner.Position.Y, 1e-3f);
        }
        // Allows 0.1 beyond the stopping distance of 0.3.
        Assert.True(Vector3.Distance(agent.Owner.Position, new(0, 0, 4)) < 0.4f);
    }

    [Fact]
    public void AgentsCrossAClutteredFloorBetweenAnyTwoPoints()
    {
        // Points stay at least 1 inside the floor's edges, which lie at 10 either way.
        Vector3 Anywhere() => new(Rng.Range(-9f, 9), 0, Rng.Range(-9f, 9));
        for (var i = 0; i < 40; i++)
            Block(Anywhere(), new(Rng.Range(0.2f, 3), 2, Rng.Range(0.2f, 1.5f))).Owner.Turned(yaw: Rng.Range(0, 90f));
        Bake();
        var agents = Enumerable.Range(0, 100).Select(_ => SceneObject.Spawn("Agent").Add(new NavAgent())).ToList();
        // A random point may fall inside a block, and both calls must succeed even then. The
        // destination is asked for only once the warp has worked.
        Assert.All(agents, agent => Assert.True(agent.Warp(Anywhere()) && agent.SetDestination(Anywhere())));
        RunSeconds(15);
        Assert.All(agents, agent => Assert.True(agent.RemainingDistance < 0.1f, $"stuck at {agent.Owner.Position}"));
    }

    [Fact]
    public void FurnitureTopsAreNotFloorAndAWallMakesAPathPartial()
    {
        // The top spans x -7 to -3 and z -2 to 2. From the sampled point the nearest edge is z =
        // 2, so the answer must lie on the floor just past it, at least 0.15 clear of the side.
        Block(new(-5, 0.35f, 0), new(4, 0.7f, 4));
        // As long as the floor is deep, this wall leaves no way round. The path therefore ends
        // before its near face at x = 4.975, with only a start and an end corner.
        Block(new(5, 1, 0), new(0.05f, 2, 20));
        Bake();
        Assert.True(Navigation.SamplePosition(new(-5, 0.7f, 1), out var beside, 100));
        Assert.Equal(0, beside.Y);
        Assert.InRange(beside.Z, 2.15f, 2.5f);

        var path = Navigation.CalculatePath(Vector3.Zero, new(8, 0, 0));
        Assert.Equal((NavPathStatus.Partial, 2), (path.Status, path.Corners.Count));
        Assert.InRange(path.Corners[^1].X, 4.5f, 4.85f);
    }

    [Fact]
    public void ABasinIsReachedByItsRamp()
    {
        // The basin's top lies at -1 and begins where the floor ends, at x = 10. The ramp below is
        // 2.6 long and tilted by 23 degrees, so it drops about 1.02 and joins the two.
        Block(new(15, -1.1f, 0), new(10, 0.2f, 10));
        Block(new(11.15f, -0.6f, 3), new(2.6f, 0.2f, 2)).Owner.Turned(roll: -23);
        Bake();
        var agent = SceneObject.Spawn("Swimmer").At(9, 0, -3).Add(new NavAgent());
        agent.Destination = new(14, -1, -3);
        // The straight distance is only about 5.1, so a length above 11 shows that the path goes
        // round by the ramp at z = 3.
        Assert.True(agent.PathStatus == NavPathStatus.Complete && agent.RemainingDistance > 11);
        RunSeconds(6);
        Assert.True(Vector3.Distance(agent.Owner.Position, new(14, -1, -3)) < 0.1f);
    }

    [Fact]
    public void StoppingHoldsAnAgentUntilItsPathChangesAndOffTheFloorNothingHappens()
    {
        var lost = SceneObject.Spawn("Lost").At(50, 0, 0).Add(new NavAgent());
        Assert.False(lost.SetDestination(Vector3.Zero));
        Bake();
        var agent = SceneObject.Spawn("Agent").Add(new NavAgent());
        agent.Destination = new(5, 0, 0);
        agent.IsStopped = true;
        RunFrames(5);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (agent.DesiredVelocity, agent.Owner.Position));
        // A new path lifts the hold at once: the test neither clears IsStopped nor runs a frame
        // before it reads the desired velocity.
        agent.SetPath(Navigation.CalculatePath(Vector3.Zero, new(0, 0, 5)));
        Assert.Equal(Vector3.Forward * agent.Speed, agent.DesiredVelocity);
        Assert.True(!lost.IsOnNavMesh && lost.Owner.Position.X == 50);
    }

    static BoxCollider Block(Vector3 centre, Vector3 size) =>
        SceneObject.Spawn("Block").At(centre).Add(new BoxCollider(size));

    static void Bake()
    {
        // The build takes frames to finish, so its mesh is read only after IsDone turns true.
        var build = Navigation.Build(Navigation.CollectSources(World, Layers.Everything), World);
        RunUntil(() => build.IsDone);
        Navigation.Mesh = build.Mesh;
    }
}

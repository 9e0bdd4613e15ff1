/*
 * Gathers checks on separate parts of the house scene: the darkness by the clock, walking on a
 * navigation mesh, outlines, random decoration and the power cut. The clock, path and seed checks
 * call static or plain methods with fixed input. The others build a small scene, run frames or
 * seconds, and read the outcome. Navigation.Mesh and RenderSettings.Ambience are static, so the
 * tests that rely on them set them first.
 */
namespace Halvenor.Tests;

public sealed class HouseSceneTests : EngineTest
{
    /// <summary>
    /// The darkness is compared to three decimals. The two morning values lie 1.5 hours and 0.24
    /// apart, a fall of 0.16 an hour from 0.48 at six to 0.24 at half past seven.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0)]
    [InlineData(20, 0, 0)]
    [InlineData(22, 30, 0.4f)]
    [InlineData(0, 0, 0.8f)]
    [InlineData(3, 0, 0.8f)]
    [InlineData(6, 0, 0.48f)]
    [InlineData(7, 30, 0.24f)]
    public void NightFallsAndLiftsByTheClock(int hour, int minute, float darkness) =>
        Assert.Equal(darkness, DayNightScreen.DarknessAt(new(2026, 6, 1, hour, minute, 0)), 3);

    /// <summary>
    /// Eight in the morning still counts as evening and a quarter to nine does not, because the
    /// answer follows the darkness left and not the time of day.
    /// </summary>
    [Theory]
    [InlineData(8, 45, false)]
    [InlineData(8, 0, true)]
    [InlineData(20, 15, false)]
    [InlineData(22, 0, true)]
    [InlineData(12, 0, false)]
    public void TheLampsAndNightSkiesKeepToTheShownDarkness(int hour, int minute, bool isEvening) =>
        Assert.Equal(isEvening, EveningLamps.IsEveningAt(new(2026, 6, 1, hour, minute, 0)));

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(3, 1.8f, 2.4f)]
    [InlineData(7, 3, 6)]
    [InlineData(20, 3, 10)]
    public void APointAlongAPathFollowsItsCorners(float distance, float x, float z)
    {
        // The first leg is 5 long (3 across, 4 along) and the second 6. A distance of 3 is three
        // fifths of the first leg, (1.8, 2.4); 7 is 2 into the second, (3, 6). Below zero gives
        // the first corner, and past 11 the last.
        var point = PlayerController.FindPointAlongPath([new(0, 0, 0), new(3, 0, 4), new(3, 0, 10)], distance);
        Assert.True(Vector3.Distance(new(x, 0, z), point) < 1e-4f, $"{point}");
    }

    [Fact]
    public void AWalkEndsOnceAndOnlyTheLatestOneCounts()
    {
        // The box is 0.2 thick and centred at -0.1, which puts its top at y = 0, the height the
        // walks use. It has to stand before the mesh is built from it.
        SceneObject.Spawn("Floor").Add(new BoxCollider(new Vector3(20, 0.2f, 20), new(0, -0.1f, 0)));
        Navigation.Mesh = NavMesh.Build(HouseManager.GetBuildSources(Layers.Everything), new(default, new(20, 5, 20)));
        var walker = new SceneObject("Walker")
            .With(new NavAgent { Speed = 2 })
            .With(new PlayerController(), out var player);
        walker.Place();
        List<string> arrivals = [];

        player.onMoveComplete = () => arrivals.Add("abandoned");
        // No frame runs between the two moves, so the walker is still at the origin when the
        // second replaces the first. The first callback must then never be heard.
        player.MoveToLocal(new(-5, 0, 0), false);
        player.onMoveComplete = () => arrivals.Add("latest");
        // The result is the walk's length in seconds: 6 metres at a speed of 2 take 3.
        Assert.Equal(3, player.MoveToLocal(new(6, 0, 0), false), 0.1f);
        RunFrames(300);
        Assert.Equal(["latest"], arrivals);
        Assert.InRange(walker.Position.X, 4.9f, 6);

        player.isSittingDown = true;
        // A seated housemate isn't sent walking, so the time returned is zero.
        Assert.Equal(0, player.MoveToLocal(Vector3.Zero, false));
    }

    [Fact]
    public void AReadyMadeFloorIsWalkedBesideTheHousesOwnWhileItIsLaid()
    {
        // Each floor is 12 wide, so the house's spans x from -6 to 6 and the stage's from 34 to
        // 46. With no ground in common, a sampled point tells which of them is laid.
        var house = Floor(new(0, 0, 0));
        var stage = Floor(new(40, 0, 0));
        Navigation.Mesh = house;
        var applier = new SceneObject("Stage floor").With(new NavMeshApplier { navData = stage }, out var laid).Place();
        var walker = new SceneObject("Walker").With(new NavAgent { Speed = 3 }, out var agent).At(38, 0, 0).Place();

        Assert.True(Navigation.SamplePosition(new(2, 0, 2), out _, 0.5f), "the house's floor is kept");
        Assert.True(agent.IsOnNavMesh);
        // The way is about 5.4 metres, under two seconds at a speed of 3, so four seconds leave
        // time to spare.
        Assert.True(agent.SetDestination(new(43, 0, 2)));
        RunSeconds(4);
        Assert.True(Vector3.Distance(walker.Position, new(43, 0, 2)) < 0.3f, $"{walker.Position}");

        // Switching the applier off must take away the stage's floor alone: the very same house
        // mesh is in place, and the agent on the stage has no ground left.
        applier.SetActive(false);
        Assert.Same(house, Navigation.Mesh);
        Assert.False(agent.IsOnNavMesh);
        Assert.False(Navigation.SamplePosition(new(42, 0, 0), out _, 0.5f));

        static NavMesh Floor(Vector3 centre)
        {
            var floor = SceneObject.Spawn("Floor").Add(new BoxCollider(new Vector3(12, 0.2f, 12), new(0, -0.1f, 0)));
            floor.Owner.Position = centre;
            var mesh = NavMesh.Build(HouseManager.GetBuildSources(Layers.Everything), new(centre, new(12, 5, 12)));
            // The box goes at once, so it can't be picked up as a source when the next floor is
            // built.
            floor.Owner.DestroyNow();
            return mesh;
        }
    }

    [Fact]
    public void AnOutlineSparesWhatIsExemptAndLeavesNoTrace()
    {
        var (plain, exempt) = (
            Shape.Sphere(1).ToObject("Plain"),
            Shape.Sphere(1).ToObject("Exempt").Tagged(Outliner.Exempt)
        );
        var outliner = new SceneObject("Piece").Holding(plain, exempt).Place().Add(new Outliner());

        outliner.ChangeShader(true);
        // Asking twice must not take the outlined material for the plain one, or switching off
        // would leave the outline on.
        outliner.ChangeShader(true);
        Assert.Equal((Shader.Outlined, Shader.Lit), (ShaderOf(plain), ShaderOf(exempt)));
        // Material.Painted is shared, so the outline has to be put on through another material and
        // not by changing this one's shader.
        Assert.Equal(Shader.Lit, Material.Painted.Shader);
        outliner.ChangeShader(false);
        Assert.Equal(Shader.Lit, ShaderOf(plain));

        static Shader ShaderOf(SceneObject thing) => thing.Require<Renderer>().SharedMaterial.Shader;
    }

    [Fact]
    public void RandomDecorationVariesAndNeverChoosesTheLastChild()
    {
        var everChosen = new HashSet<string>();
        for (var trial = 0; trial < 30; trial++)
        {
            // The children start inactive, so those found active were chosen. Two or three of the
            // first four are, and the fifth never is.
            var children = Enumerable.Range(0, 5).Select(i => new SceneObject($"{i}").Inactive()).ToList();
            new SceneObject("Shelf").Holding(children).With(new RandomChildActivator()).Place();
            RunFrames();
            Assert.InRange(children.Count(child => child.ActiveSelf), 2, 3);
            Assert.False(children[^1].ActiveSelf);
            everChosen.UnionWith(children.Where(child => child.ActiveSelf).Select(child => child.Name));
        }
        // The choice is drawn afresh each time, so no shelf is dressed like every other.
        Assert.Equal(["0", "1", "2", "3"], everChosen.Order());
    }

    [Fact]
    public void EachHouseKeepsItsOwnDecoration()
    {
        var shelf = new RandomChildActivator();
        string Chosen(string house) =>
            string.Join(",", shelf.Choose(4, new Random(RandomChildActivator.SeedFor(house, "House/Balloons"))));

        var houses = Enumerable.Range(0, 12).Select(i => $"house-{i}").ToList();
        // Select runs again for each argument, so this compares two separate draws per house and
        // fails if the seed differs between calls.
        Assert.Equal(houses.Select(Chosen), houses.Select(Chosen));
        // Two or three of four give ten ways to dress the shelf; a dozen houses come to most of them.
        Assert.True(houses.Select(Chosen).Distinct().Count() >= 5, string.Join(" ", houses.Select(Chosen)));
        // The path is part of the seed too, so two shelves in one house don't share it.
        Assert.NotEqual(
            RandomChildActivator.SeedFor("house-1", "House/Balloons"),
            RandomChildActivator.SeedFor("house-1", "House/Bunting")
        );
    }

    [Fact]
    public void APowerCutBringsBackTheLightItFoundEvenWhenItFallsTwiceOrEndsEarly()
    {
        var day = new Ambience(Color.Hex(0xC8D4F0), Color.Hex(0x806050));
        RenderSettings.Ambience = day;
        var blackout = new SceneObject("Blackout").With(new PowerOutageAnimationAndAudio(), out var cut).Place();

        cut.StartBlackOutAmbientLightAnimation();
        RunFrames();
        Assert.True(RenderSettings.Ambience.Sky.G < day.Sky.G * 0.2f, $"{RenderSettings.Ambience}");
        // A second fall while the light is still coming back must not take the half-lit house for its daylight.
        RunSeconds(1);
        // One second into the first cut, the ambience to return to must still be the one saved at
        // the start.
        cut.StartBlackOutAmbientLightAnimation();
        RunSeconds(5.5f);
        Assert.Equal(day, RenderSettings.Ambience);

        cut.StartBlackOutAmbientLightAnimation();
        RunSeconds(0.5f);
        // Switching the object off midway must restore the light at once. The five seconds after
        // it show that nothing left running changes it again.
        blackout.SetActive(false);
        Assert.Equal(day, RenderSettings.Ambience);
        RunSeconds(5);
        Assert.Equal(day, RenderSettings.Ambience);
    }
}

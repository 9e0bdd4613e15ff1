/*
 * Runs scene effects in small scenes built in code: a dissolve, circuit lines, an object cache, a
 * halo, a light rig and signs that turn to the camera. Each test places its objects, moves the
 * engine on with RunFrames, RunSeconds or RunUntil, and reads back shaders, positions and flags.
 * The steps inside a test depend on their order, because the frames run so far decide what the
 * next assertion sees. The sign tests also depend on the order in which sign, camera and brain
 * join the scene.
 */
namespace Halvenor.Tests;

public sealed class EffectTests : EngineTest
{
    [Fact]
    public void ADissolveSlicesOnlyTheBodyAndPutsItsShaderBack()
    {
        // Both renderers hang under the same avatar and differ in the "Prop" tag, so the mug
        // staying on Shader.Lit shows that the dissolve passes tagged objects by.
        var (body, prop) = (new MeshRenderer(), new MeshRenderer());
        var dissolver = new SceneObject("Avatar")
            .With(new AudioController(), out var audio)
            .Holding(
                new SceneObject("Head").With(body).At(0, 1.5f, 0).Turned(roll: -90),
                new SceneObject("Mug").With(prop).Tagged("Prop"),
                new SceneObject("Plane").With(new ClippingPlane(), out var plane)
            )
            .Place()
            .Add(new Dissolver { clippingPlane = plane, audioController = audio });
        var calls = 0;

        // The effect lasts half a second: at 0.4 the callback has not run, and at 0.6 it has run
        // exactly once.
        dissolver.ApplyEffect(0.5f, () => calls++);
        RunSeconds(0.4f);
        Assert.Equal((0, Shader.PlaneSlice, Shader.Lit), (calls, body.Material.Shader, prop.Material.Shader));
        RunSeconds(0.2f);
        Assert.Equal(1, calls);
        // The head is rolled by 90 degrees, so world up lies along its own x axis. A normal of (0,
        // 1, 0) is therefore right only in world axes. The comparer leaves room for rounding.
        Assert.Equal(
            new Vector4(0, 1, 0, 0.1f),
            body.Material.GetVector(Material.SlicePlane),
            (a, b) => Vector4.Distance(a, b) < 1e-4f
        );

        // Undoing takes no callback, so the count stays at 1 for the last step. Material.Painted
        // is static and is checked as well, since a shader swapped on it would reach beyond this
        // avatar.
        dissolver.UndoEffect();
        RunSeconds(0.6f);
        Assert.Equal(2.5, plane.Owner.Position.Y, 0.001);
        Assert.Equal((Shader.Lit, Shader.Lit), (body.Material.Shader, Material.Painted.Shader));

        // With a duration of zero the whole effect finishes inside the call: no frame runs before
        // the callback count reaches 2 and the shader is back.
        dissolver.ApplyEffect(0, () => calls++);
        Assert.Equal((2, Shader.Lit), (calls, body.Material.Shader));
    }

    /// <summary>
    /// The chances 0 and 1 are the two ends of the range, where a line turns at random either way
    /// or not at all; 0.5 is paired with a denser grid.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 3)]
    [InlineData(1, 1)]
    public void CircuitLinesNeverShareACellAndRunOutInTheEnd(float chanceOfNoTurn, int density)
    {
        var material = new Material(Shader.Additive);
        var circuit = SceneObject
            .Spawn("Circuit")
            .Add(
                new DynamicCircuit
                {
                    lineMaterial = material,
                    endMaterial = material,
                    lineSpawnDelay = 0.1f,
                    chanceOfNoTurn = chanceOfNoTurn,
                    lineNodeDensity = density,
                }
            );
        var busiest = 0;

        // The width is set after the checks, so it counts from the next frame on. It grows from 6
        // to 9 half way, which makes the circuit cope with a changed grid while lines are alive.
        for (var frame = 0; frame < 1200; frame++)
        {
            RunFrames();
            // Nodes of all the lines go into one sequence, so a line that crosses itself fails
            // here just as two lines that meet do.
            Assert.Distinct(circuit.lineList.SelectMany(line => line.Nodes).Select(node => (node.X, node.Y)));
            busiest = Math.Max(busiest, circuit.lineList.Count);
            circuit.viewWidth = frame < 600 ? 6 : 9;
        }
        // With no lines wanted, the ones still alive get thirty seconds to run out; the empty
        // child list then shows that their objects went too.
        circuit.numberOfLines = 0;
        RunSeconds(30);

        // The peak has to equal five: a lower one means the limit was not reached, a higher one
        // that it was broken.
        Assert.Equal(5, busiest);
        Assert.Empty(circuit.Owner.Children);
    }

    [Fact]
    public void TheCacheTakesACopyBackInTheNextFrame()
    {
        var (template, list) = (new Template("Item", () => new("Item")), SceneObject.Spawn("List"));
        var cache = SceneObject.Spawn("Cache").Add(new GameObjectCache());
        var item = cache.Pop(template, list);
        Assert.Same(list, item.Parent);

        cache.Push(template, item);
        // The copy pushed a moment ago is not on offer within the same frame, so this Pop has to
        // hand out a different one.
        Assert.NotSame(item, cache.Pop(template, list));
        RunFrames(2);
        Assert.Same(item, cache.Pop(template, list));
        // A reused copy comes out of Pop still switched off, so the caller has to activate it.
        Assert.False(item.ActiveSelf);
    }

    [Fact]
    public void AHaloKeepsFadingOutAndIn()
    {
        var flare = new LensFlare();
        new SceneObject("Halo").With(flare).With(new HaloLight()).Place();
        // One round would also pass for a halo that faded out and in once and then stopped.
        for (var round = 0; round < 2; round++)
        {
            RunUntil(() => flare.Brightness == 0);
            RunUntil(() => flare.Brightness >= 0.2f);
        }
    }

    [Fact]
    public void TheMiddayRigPutsTheNightLightsOut()
    {
        var (sun, lamp) = (new Light(LightType.Directional), new Light(LightType.Point));
        var rig = new AutoIntensity2
        {
            mainLight = sun,
            directionalLightColor = Color.Yellow,
            ambientLightColor = Color.Grey,
            lights_turnOnAtNight = [lamp],
        };
        RenderSettings.Ambience = new(Color.Black, Color.Red);
        new SceneObject("Rig").With(sun).With(lamp).With(rig).Place();

        RunSeconds(3);
        // The result is read and the shared setting put back before anything is asserted, so a
        // failing assertion cannot leave this ambience to later tests.
        var ambience = RenderSettings.Ambience;
        RenderSettings.Ambience = Ambience.Daylight;

        Assert.Equal((3f, Color.Yellow, false), (sun.Intensity, sun.Color, lamp.Enabled));
        // The rig lights the house from above and leaves the light from below as the scene had it.
        Assert.Equal(new Ambience(Color.Grey, Color.Red), ambience);
    }

    // The sign joins the frame before the camera does, so it is asked to turn before the camera has been posed.
    [Fact]
    public void ASignFacesTheCameraInTheFrameItCutsToAnotherShot()
    {
        var eye = new SceneObject("Eye").With(new Camera());
        var sign = new SceneObject("Sign").At(0, 0, 5).With(new Billboard_script { camTrans = eye }).Place();
        // A cut moves the camera to the new shot at once, which lets a single frame decide the
        // test below.
        eye.Place().Add(new CameraBrain { BlendStyle = BlendStyle.Cut });
        SceneObject.Spawn("Front").Add(new VirtualCamera { Priority = 2 });
        var back = SceneObject.Spawn("Back").At(0, 0, 10).Turned(yaw: 180).Add(new VirtualCamera { Priority = 1 });
        RunFrames(2);
        Assert.Equal(-eye.Forward, sign.Forward, (a, b) => Vector3.Distance(a, b) < 1e-4f);

        // Priority 3 beats the front shot's 2. Only one frame runs, so a sign that lags a frame
        // behind would still face the old way.
        back.Priority = 3;
        RunFrames();
        // Checked before the sign, because sign and camera would also agree if neither had moved.
        Assert.Equal(new Vector3(0, 0, -1), eye.Forward, (a, b) => Vector3.Distance(a, b) < 1e-4f);
        Assert.Equal(-eye.Forward, sign.Forward, (a, b) => Vector3.Distance(a, b) < 1e-4f);
    }

    // Without a brain to say when the camera is posed, or with one that is switched off, the sign turns in its own late
    // update; a brain with no shot to show leaves the camera where the frame's update put it, and still says so.
    [Theory]
    [InlineData(null)]
    [InlineData(false)]
    [InlineData(true)]
    public void ASignTurnsWithACameraThatNoBrainPoses(bool? brainSwitchedOn)
    {
        var eye = new SceneObject("Eye").With(new Camera()).Place();
        // Null does not match the pattern, so that case adds no brain at all, while false adds one
        // that is switched off.
        if (brainSwitchedOn is { } on)
            eye.Add(new CameraBrain()).Enabled = on;
        var sign = new SceneObject("Sign").At(0, 0, 5).With(new Billboard_script { camTrans = eye }).Place();
        RunFrames();
        // The camera is turned between frames, and the sign gets one frame to go from facing -z to
        // facing -x.
        eye.Rotation = Quaternion.Euler(0, 90, 0);
        RunFrames();
        Assert.Equal(-eye.Forward, sign.Forward, (a, b) => Vector3.Distance(a, b) < 1e-4f);
    }

    // A sign taken off its object lets go of the brain, which would otherwise keep turning it and keep it alive.
    [Fact]
    public void ASignThatIsGoneNoLongerTurns()
    {
        var eye = new SceneObject("Eye").With(new Camera()).Place();
        eye.Add(new CameraBrain { BlendStyle = BlendStyle.Cut });
        var view = SceneObject.Spawn("View").Add(new VirtualCamera { Priority = 1 });
        var sign = new SceneObject("Sign").At(0, 0, 5).With(new Billboard_script { camTrans = eye }, out var turner);
        sign.Place();
        RunFrames(2);
        var facing = sign.Forward;

        // Only the component is destroyed; the sign's object stays in the scene, so its direction
        // can still be read.
        turner.DestroyNow();
        view.Owner.Rotation = Quaternion.Euler(0, 90, 0);
        RunFrames(2);
        // The camera must really have turned to +x, or a sign that stood still would prove
        // nothing.
        Assert.Equal(new Vector3(1, 0, 0), eye.Forward, (a, b) => Vector3.Distance(a, b) < 1e-3f);
        Assert.Equal(facing, sign.Forward, (a, b) => Vector3.Distance(a, b) < 1e-4f);
    }
}

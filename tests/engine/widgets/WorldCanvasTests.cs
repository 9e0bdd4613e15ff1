/*
 * Checks that a world canvas is repainted before a camera shows it again, however the view returns
 * to it. Recorder takes the place of the graphics device and logs, for each camera that draws the
 * sign, the frame and whether a paint came in that same frame. The test shows the sign, loses it
 * for three frames, then brings it back and expects exactly one fresh entry.
 */
using SkiaSharp;

namespace Halvenor.Tests;

/// <summary>A sign in the world five metres ahead, and a camera that looks at it, then away, then back.</summary>
public class WorldCanvasTests : EngineTest
{
    readonly Recorder device = new();
    /// <summary>
    /// Taken before the constructor body swaps the device, so that Dispose can put it back.
    /// </summary>
    readonly IGraphicsDevice usual = Graphics.Device;
    readonly SceneObject eye;

    public WorldCanvasTests()
    {
        Graphics.Device = device;
        new SceneObject("Sign")
            .Sized(100, 50)
            .Scaled(0.01f)
            .At(0, 0, 5)
            .With(new Canvas { Mode = CanvasMode.World })
            .Place();
        eye = new SceneObject("Eye").With(new Camera()).Place();
    }

    public override void Dispose()
    {
        Graphics.Device = usual;
        base.Dispose();
    }

    public static TheoryData<string> Cuts => ["virtual camera", "turned", "second camera", "camera drawn on its own"];

    [Theory]
    [MemberData(nameof(Cuts))]
    public void ASignComingBackIntoViewIsNeverShownWithItsOldPicture(string cut)
    {
        // Those that a case leaves null steer the branches below; "turned" sets none of them and
        // only rotates the eye.
        var (shot, second, lens) = (default(VirtualCamera), default(Camera), default(Camera));
        switch (cut)
        {
            case "virtual camera":
                eye.Add(new CameraBrain { BlendStyle = BlendStyle.Cut });
                // The other camera wins with 3 over 2; dropping it to 1 later cuts to this one,
                // which faces away.
                SceneObject.Spawn("Away").Turned(yaw: 180).Add(new VirtualCamera { Priority = 2 });
                shot = SceneObject.Spawn("At").Add(new VirtualCamera { Priority = 3 });
                break;
            case "second camera":
                second = SceneObject.Spawn("Second").Add(new Camera());
                break;
            case "camera drawn on its own":
                lens = SceneObject.Spawn("Lens").Add(new Camera { Target = new RenderTexture(64, 64) });
                // While disabled it draws only when Render is called, outside the usual frame.
                lens.Enabled = false;
                break;
        }

        RunFrames(3);
        Assert.Contains((Time.Frame, true), device.Shown);

        // Out of view, the sign is left as it was.
        if (shot is not null)
            shot.Priority = 1;
        else
            eye.Rotation = Quaternion.Euler(0, 180, 0);
        if (second is not null)
            second.Enabled = false;
        RunFrames(3);
        Assert.DoesNotContain(device.Shown, shown => shown.Frame == Time.Frame);

        device.Shown.Clear();
        if (lens is not null)
            lens.Render();
        else
        {
            // With a second camera the eye stays turned away, so one entry is expected and not
            // two.
            if (shot is not null)
                shot.Priority = 3;
            else if (second is not null)
                second.Enabled = true;
            else
                eye.Rotation = Quaternion.Identity;
            RunFrames();
        }
        Assert.Equal([(Time.Frame, true)], device.Shown);
    }

    /// <summary>Draws nothing: notes each world canvas that a camera draws, and whether it was painted this frame.</summary>
    sealed class Recorder : IGraphicsDevice
    {
        /// <summary>
        /// The frame of the last paint, whatever its target; one number is enough because the scene
        /// has a single canvas.
        /// </summary>
        int painted = -1;

        public List<(int Frame, bool IsFresh)> Shown { get; } = [];

        public string Description => "recorder";

        public void DrawFrame()
        {
            foreach (var camera in Graphics.Cameras)
                Render(camera);
        }

        public void Render(Camera camera)
        {
            // The painted frame is read after MeshFor has returned, so a paint set off by that
            // call still counts as fresh.
            foreach (var renderer in Graphics.Renderers)
                if (camera.Frustum.Touches(renderer.Bounds) && renderer.MeshFor(camera) is not null)
                    Shown.Add((Time.Frame, painted == Time.Frame));
        }

        public void Paint(RenderTexture target, IPainter painter) => painted = Time.Frame;

        public SKImage? ImageOf(RenderTexture texture) => null;

        public Bitmap ReadPixels(RenderTexture? texture) => new(1, 1);

        public void Release(RenderTexture texture) { }

        public void Warm() { }
    }
}

/*
 * Runs particles and video in simulated time and checks what can be counted or seen: live
 * particles, their bounds, and the colour of a pixel on the screen's texture.
 */
namespace Halvenor.Tests;

public class EffectTests : EngineTest
{
    [Fact]
    public void ParticlesAreEmittedAtTheirRateBlownAndThenDie()
    {
        SceneObject.Spawn("Wind").Turned(yaw: 90).Add(new WindZone { Strength = 4 });
        var smoke = SceneObject
            .Spawn("Smoke")
            .Add(
                new ParticleEmitter
                {
                    Burst = 5,
                    Rate = 20,
                    Loops = false,
                    Lifetime = 2,
                    Speed = 0,
                    WindResponse = 1,
                }
            );
        // The count fits emission for 1 s, 5 + 20 × 1 = 25, with none yet past its 2 s life. The
        // wind, turned by 90 degrees, blows along +X. By 3.5 s the last particle has died.
        RunSeconds(1.5f);
        Assert.InRange(smoke.Count, 24, 26);
        Assert.True(smoke.Bounds.Min.X > 0.1f);
        RunSeconds(2);
        Assert.False(smoke.IsPlaying);
    }

    [Fact]
    public void AnEncodedFilmPlaysFromAFrameAndLoopsOnItsSurface()
    {
        var film = new VideoClip(8, 8, 2, (canvas, time) => canvas.Clear(time < 1 ? Color.Red : Color.Blue), 10);
        var screen = Shape.Quad(1, 1).ToObject("Screen").Place();
        screen.Add(new VideoPlayer(VideoClip.Decode(film.Encode())) { Loops = true, Frame = 15 }).Play();
        float Redness() => ((Bitmap)screen.Require<Renderer>().Material.MainTexture!).GetPixel(4, 4).R;
        // At 10 frames a second, frame 15 is 1.5 s in. After 0.2 s the film is at 1.7 s, still
        // blue; another 0.5 s passes the 2 s end and loops back to 0.2 s, which is red.
        RunSeconds(0.2f);
        Assert.True(Redness() < 0.1f);
        RunSeconds(0.5f);
        Assert.True(Redness() > 0.9f);
        Assert.Null(VideoClip.Decode(film.Encode()[..30]));
    }
}

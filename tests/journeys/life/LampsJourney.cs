/*
 * Checks the night-time lamps by measuring rendered pictures: a lit lamp has to outshine the wall
 * beside it, and has to stop doing so once it is put out. One journey carries a single house from
 * eleven at night through to the next morning, so the clock, the view, the window size and the
 * lamp left by one step are what the next starts from. Brightness projects the lamp and a spot
 * beside it onto the screen, and Mean averages the frame's pixels round both. The windows' night
 * skies are checked by their active flags, at night and again by day.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class LampsJourney
{
    /// <summary>
    /// At night the view is darkened, and the lamps that burn open it round themselves: the lounge's lamp and the wall
    /// round its light read brighter than the darkened wall further along, and once it goes out they darken alike.
    /// </summary>
    [Journey("lamps-at-night")]
    static void ALitLampLightsTheRoomUnderTheNight()
    {
        GivenInHouse();
        var evening = Scenes.FindAll<EveningLamps>().Single();
        var lamp = evening.glows.First(glow => FloorPlan.RoomAt(glow.Owner.Position).Name == RoomNames.Lounge);
        var shade = Scenes.FindAll<DayNightScreen>().Single().image;

        Step("eleven at night");
        // Settle moves the clock on by this many seconds rather than to an hour: eleven hours from
        // noon make eleven at night, and the twelve added later make the next morning.
        Stage.Current.Settle(11 * 3600);
        Until(
            () => shade.Owner.IsActive && shade.Color.A > 0.4f && lamp.Brightness == 1,
            seconds: 12,
            what: $"the night's darkening and the lamp lit, not {shade.Color.A:0.00} and {lamp.Brightness:0.00}"
        );
        BringIntoView(lamp.Owner.Position with { Y = 0 });
        Linger(1);
        var (lit, wall) = Brightness(lamp, "lamps-at-night");
        // The factor asks for contrast and the 0.04 sets a floor under it: a wall at 0.10 needs a
        // lamp above 0.17, and a black wall still needs one above 0.04.
        Expect(
            lit > wall * 1.3f + 0.04f,
            $"the lamp's light brighter than the wall beside it, not {lit:0.00} by {wall:0.00}"
        );

        Step("the kitchen's window on the night");
        // The view whose drawn bounds centre lies nearest the window's place on the wall, so the
        // views' order in the array doesn't matter.
        var window = evening.nightViews.MinBy(view =>
            Vector3.Distance(view.Require<MeshRenderer>().Bounds.Center, KitchenWindow)
        )!;
        // Aims at the floor a metre in front of the wall, at Z -5.
        BringIntoView(KitchenWindow with { Y = 0, Z = KitchenWindow.Z + 1 });
        Linger(1);
        ExpectNightSkies(evening, shown: true);
        var sky = window.Require<MeshRenderer>();
        Expect(
            sky.Enabled
                && SimsStyleCamera.instance.SeenCamera.WorldToViewportPoint(sky.Bounds.Center)
                    is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 },
            "the kitchen window's night sky drawn in the picture"
        );
        Picture("lamps-at-night-window");

        Step("the garden's lamps");
        var garden = evening.lamps[0].Owner.Position;
        BringIntoView(garden with { Y = 0 });
        Linger(1);
        Picture("lamps-at-night-garden");
        BringIntoView(lamp.Owner.Position with { Y = 0 });
        Linger(1);

        Step("a lamp under the gym's own camera");
        var gym = Scenes.Find<RoomCamera>()!;
        WalkTo(FloorPlan.Room(RoomNames.Gym).StandingPoints[1]);
        Until(() => gym.IsShowing, what: "the gym's camera to take over");
        Linger(1);
        // Being in the gym isn't enough: the lamp must also be in its camera's view, or there
        // would be no pixels of it to measure.
        var gymLamp = evening.glows.FirstOrDefault(glow =>
            FloorPlan.RoomAt(glow.Owner.Position).Name == RoomNames.Gym
            && HotSpotItem.IsInView(gym.camera, glow.Owner.Position)
        );
        Expect(gymLamp is not null, "a lamp of the gym in its camera's picture");
        var (gymLit, gymWall) = Brightness(gymLamp!, "lamps-at-night-gym");
        Expect(
            gymLit > gymWall * 1.3f + 0.04f,
            $"the gym lamp's light brighter than beside it, through the gym's camera, not {gymLit:0.00} by {gymWall:0.00}"
        );

        Step("the lounge's lamp in a tall window");
        ResizeWindow(720, 1280);
        BringIntoView(lamp.Owner.Position with { Y = 0 });
        Linger(1.5f);
        var (tallLit, tallWall) = Brightness(lamp, "lamps-at-night-tall");
        Expect(
            tallLit > tallWall * 1.3f + 0.04f,
            $"the lamp's light brighter than the wall beside it in a tall window, not {tallLit:0.00} by {tallWall:0.00}"
        );
        // Back to the wide window, so that the lamp is measured unlit in the same shape of picture
        // as when first lit.
        ResizeWindow(1280, 720);
        Linger(1);

        Step("the lamp out");
        evening.Enabled = false;
        lamp.Brightness = 0;
        Linger(0.5f);
        var (unlit, dark) = Brightness(lamp, "lamps-at-night-out");
        // The same bound as when lit, turned round: a lamp that still passed it unlit would owe
        // its brightness to something other than its light.
        Expect(
            unlit < dark * 1.3f + 0.04f,
            $"the lamp's place as dark as the wall once it is out, not {unlit:0.00} by {dark:0.00}"
        );

        Step("the next morning");
        // Needed before the wait below, which reads this component's own IsEvening.
        evening.Enabled = true;
        Stage.Current.Settle(12 * 3600);
        Until(() => !evening.IsEvening, seconds: 12, what: "the morning");
        Linger(0.5f);
        ExpectNightSkies(evening, shown: false);
    }

    /// <summary>Where the kitchen's window hangs, on the back wall.</summary>
    static readonly Vector3 KitchenWindow = new(0, 2.2f, -6);

    static void ExpectNightSkies(EveningLamps evening, bool shown)
    {
        // With no windows the loop would check nothing and pass.
        Expect(evening.nightViews.Length > 0, "windows with a night sky");
        foreach (var view in evening.nightViews)
            Expect(view.ActiveSelf == shown, $"{view.Path} {(shown ? "shown at night" : "hidden by day")}");
    }

    /// <summary>How bright the picture is round the lamp, and on the wall a little further along than its light reaches.</summary>
    static (float Lamp, float Wall) Brightness(LampGlow lamp, string picture)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var frame = Look();
        Picture(picture, frame);
        var at = lamp.Owner.Position;
        // Each disc measured is a third of the radius wide from its centre, so at 1.6 radii this
        // one spans about 1.27 to 1.93, clear of the light's edge at 1.
        var beside = at + camera.Owner.Right * lamp.radius * 1.6f;
        if (camera.WorldToViewportPoint(beside).X > 0.95f)
            beside = at - camera.Owner.Right * lamp.radius * 1.6f;
        // The lamp's radius in pixels as seen from this camera, so the discs keep their proportion
        // at any distance or window size.
        var reach = Vector2.Distance(
            camera.WorldToScreenPoint(at).XY,
            camera.WorldToScreenPoint(at + camera.Owner.Right * lamp.radius).XY
        );
        return (
            Mean(frame, camera.WorldToScreenPoint(at).XY, reach / 3),
            Mean(frame, camera.WorldToScreenPoint(beside).XY, reach / 3)
        );
    }

    static float Mean(Bitmap frame, Vector2 centre, float radius)
    {
        var (sum, count) = (0f, 0);
        for (var y = -radius; y <= radius; y += 2)
        for (var x = -radius; x <= radius; x += 2)
            if (
                x * x + y * y <= radius * radius
                && centre + new Vector2(x, y) is var point
                && point.X >= 0
                && point.Y >= 0
                && point.X < frame.Width
                && point.Y < frame.Height
            )
            {
                var pixel = frame.GetPixel((int)point.X, (int)point.Y);
                (sum, count) = (sum + 0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B, count + 1);
            }
        // A disc wholly outside the frame reads as 0 instead of dividing by zero, so a lamp out of
        // the picture fails the lit checks.
        return count == 0 ? 0 : sum / count;
    }
}

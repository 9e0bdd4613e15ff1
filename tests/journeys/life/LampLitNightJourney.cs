using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// At eleven at night the lounge, however many of its lamps' lights overlap, reads as a room lit by lamps at night:
/// brighter than with its lamps out, and well short of the room by day.
/// </summary>
static class LampLitNightJourney
{
    /// <summary>How far from the night's darkness towards the day's brightness the lamps may take the room.</summary>
    const float MostOfTheDay = 0.5f;

    [Journey("lamp-lit-night-retro")]
    static void Retro() => LoungeAtEleven(HouseTheme.Retro, "lamp-lit-night-retro");

    [Journey("lamp-lit-night-manor")]
    static void Manor() => LoungeAtEleven(HouseTheme.Manor, "lamp-lit-night-manor");

    [Journey("lamp-lit-night-villa")]
    static void Villa() => LoungeAtEleven(HouseTheme.Villa, "lamp-lit-night-villa");

    [Journey("lamp-lit-night-penthouse")]
    static void Penthouse() => LoungeAtEleven(HouseTheme.Penthouse, "lamp-lit-night-penthouse");

    [Journey("lamp-lit-night-keep")]
    static void Keep() => LoungeAtEleven(HouseTheme.Keep, "lamp-lit-night-keep");

    static void LoungeAtEleven(HouseTheme theme, string picture)
    {
        GivenInHouse(Account.InHouse with { Tier = HouseTheme.All.ToList().IndexOf(theme) + 1 });
        var lounge = FloorPlan.Room(RoomNames.Lounge);
        var evening = Scenes.FindAll<EveningLamps>().Single();
        var shade = Scenes.FindAll<DayNightScreen>().Single().image;
        var glows = evening
            .glows.Where(glow => FloorPlan.RoomAt(glow.Owner.Position).Name == RoomNames.Lounge)
            .ToList();
        Expect(glows.Count > 1, $"the lounge lit by more than one lamp, not {glows.Count}");

        Step("the lounge by day");
        BringIntoView(lounge.Area.Center);
        Linger(1);
        var day = RoomBrightness(lounge, $"{picture}-day");

        Step("eleven at night");
        Stage.Current.Settle(11 * 3600);
        Until(
            () => shade.Owner.IsActive && shade.Color.A > 0.4f && glows.TrueForAll(glow => glow.Brightness == 1),
            seconds: 12,
            what: "the night's darkening and the lounge's lamps lit"
        );
        BringIntoView(lounge.Area.Center);
        Linger(1);
        var lit = RoomBrightness(lounge, picture);

        Step("the lamps out");
        evening.Enabled = false;
        foreach (var glow in evening.glows)
            glow.Brightness = 0;
        foreach (var lamp in evening.lamps)
            lamp.Enabled = false;
        foreach (var beam in evening.beams)
            beam.Enabled = false;
        Linger(0.5f);
        var dark = RoomBrightness(lounge, $"{picture}-out");
        evening.Enabled = true;

        Step($"the lounge {lit:0.000} lit, {dark:0.000} with its lamps out, {day:0.000} by day");
        Expect(lit > dark * 1.05f + 0.005f, "the lamps to light the lounge at night");
        Expect(lit < dark + MostOfTheDay * (day - dark), "the lamp-lit lounge to read as night, not as day");
    }

    /// <summary>
    /// The mean brightness, 0 to 1, of the picture where it shows the lounge: every few pixels of the box round its
    /// floor on screen, inside the window and under no panel.
    /// </summary>
    static float RoomBrightness(RoomPlan room, string picture)
    {
        const int Step = 6;
        var camera = SimsStyleCamera.instance.SeenCamera;
        var frame = Look();
        Picture(picture, frame);
        var area = new Rect(new(room.Area.MinX, room.Area.MinZ), new(room.Area.Width, room.Area.Depth));
        var box = ForegroundHider.FloorOnScreen(camera, area, new Vector3[4]) ?? default;
        var (min, max) = (Vector2.Max(box.Min, Vector2.Zero), Vector2.Min(box.Max, Screen.Size - Vector2.One));
        var (sum, count) = (0f, 0);
        for (var y = min.Y; y < max.Y; y += Step)
        for (var x = min.X; x < max.X; x += Step)
        {
            if (MovementControllerDemoLocal.IsPanelAt(new(x, y)))
                continue;
            var colour = frame.GetPixel((int)x, (int)y);
            (sum, count) = (sum + 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B, count + 1);
        }
        Expect(count > 500, $"the lounge in the picture, not {count} pixels of it");
        return sum / count;
    }
}

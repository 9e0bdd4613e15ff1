using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// At eleven at night the lounge reads as a room lit by lamps at night: bright warm pools round its lamps, and the room
/// away from them well darker than by day.
/// </summary>
static class LampLitNightJourney
{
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
        var day = Look();
        Picture($"{picture}-day", day);
        var (poolsByDay, farByDay) = (RoundTheLamps(glows, day), FarFromTheLamps(lounge, glows, day));

        Step("eight in the evening");
        Stage.Current.Settle(8 * 3600);
        Linger(6);
        Picture($"{picture}-evening");

        Step("eleven at night");
        Stage.Current.Settle(3 * 3600);
        Until(
            () => shade.Owner.IsActive && shade.Color.A > 0.4f && glows.TrueForAll(glow => glow.Brightness == 1),
            seconds: 12,
            what: "the night's darkening and the lounge's lamps lit"
        );
        BringIntoView(lounge.Area.Center);
        Linger(1);
        var night = Look();
        Picture(picture, night);
        var (pools, far) = (RoundTheLamps(glows, night), FarFromTheLamps(lounge, glows, night));

        Step(
            $"round the lamps {pools:0.000}, far from them {far:0.000}, by day {poolsByDay:0.000} and {farByDay:0.000}"
        );
        Expect(
            pools > far * PoolOverRoom,
            $"the lamps' pools at least {PoolOverRoom}x as bright as the room far from them"
        );
        Expect(
            pools / far > poolsByDay / farByDay * ContrastOverDay,
            $"the lamps standing out from the room at night at least {ContrastOverDay}x as much as by day"
        );
        Expect(
            far < farByDay * NightOverDay,
            $"the room far from its lamps at most {NightOverDay}x as bright as by day"
        );
    }

    /// <summary>How much brighter than the room's far parts the heart of a lamp's light reads at night.</summary>
    const float PoolOverRoom = 1.8f;

    /// <summary>How much more a lamp and its pool stand out from the room at night than by day, when they're unlit.</summary>
    const float ContrastOverDay = 1.5f;

    /// <summary>How much of its daylight the room keeps where no lamp's light reaches.</summary>
    const float NightOverDay = 0.7f;

    /// <summary>Where the room's floor is this far from every lamp, no lamp's light falls on it.</summary>
    const float FarFromLamps = 2.2f;

    /// <summary>The mean brightness of the picture over the heart of each lamp's light: the lamp and what it stands on.</summary>
    static float RoundTheLamps(List<LampGlow> glows, Bitmap frame)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var (sum, count) = (0f, 0);
        foreach (var glow in glows)
        {
            var at = camera.WorldToScreenPoint(glow.Owner.Position);
            var reach = Vector2.Distance(
                at.XY,
                camera.WorldToScreenPoint(glow.Owner.Position + camera.Owner.Right * 0.3f).XY
            );
            for (var y = -reach; y <= reach; y += 3)
            for (var x = -reach; x <= reach; x += 3)
                if (x * x + y * y <= reach * reach && Seen(at.XY + new Vector2(x, y), frame) is { } brightness)
                    (sum, count) = (sum + brightness, count + 1);
        }
        Expect(count > 100, $"the lamps' lights in the picture, not {count} pixels of them");
        return sum / count;
    }

    /// <summary>The mean brightness of the picture over the room's floor where no lamp stands near.</summary>
    static float FarFromTheLamps(RoomPlan room, List<LampGlow> glows, Bitmap frame)
    {
        const float Step = 0.2f;
        var camera = SimsStyleCamera.instance.SeenCamera;
        var (sum, count) = (0f, 0);
        for (var z = room.Area.MinZ + Step; z < room.Area.MinZ + room.Area.Depth; z += Step)
        for (var x = room.Area.MinX + Step; x < room.Area.MinX + room.Area.Width; x += Step)
        {
            var floor = new Vector3(x, 0, z);
            if (
                glows.Any(glow =>
                    Vector2.Distance(new(x, z), new(glow.Owner.Position.X, glow.Owner.Position.Z)) < FarFromLamps
                )
            )
                continue;
            var at = camera.WorldToScreenPoint(floor);
            if (at.Z > 0 && Seen(at.XY, frame) is { } brightness)
                (sum, count) = (sum + brightness, count + 1);
        }
        Expect(count > 20, $"the room's far parts in the picture, not {count} points of them");
        return sum / count;
    }

    /// <summary>The brightness, 0 to 1, of the picture at a point of the screen, if it is in the window and under no panel.</summary>
    static float? Seen(Vector2 point, Bitmap frame)
    {
        if (point.X < 0 || point.Y < 0 || point.X >= Screen.Size.X - 1 || point.Y >= Screen.Size.Y - 1)
            return null;
        if (MovementControllerDemoLocal.IsPanelAt(point))
            return null;
        var colour = frame.GetPixel((int)point.X, (int)point.Y);
        return 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B;
    }
}

namespace Halvenor.Journeys;

/// <summary>The cameras' small pictures of a watched house show it at its own hour, as its live picture does.</summary>
static class ThumbnailsAtNight
{
    /// <summary>How far the small pictures' dimming may stray from the live one's: they show other rooms, with other lamps.</summary>
    const float LightestShare = 1.6f;

    static readonly (int Width, int Height)[] Shapes = [(1280, 720), (720, 1280)];

    [Journey("watched-thumbnails-at-night")]
    static void DarkWithTheHouse()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Click("Cameras");
        var day = Shapes.Select(shape => Seen(shape, "by-day")).ToList();

        Step("at midnight");
        Stage.Current.Settle(12 * 3600);
        // The darkening follows the clock every few seconds, and the small pictures are drawn again in turn.
        Linger(8);
        foreach (var (shape, (dayLive, daySmall)) in Shapes.Zip(day))
        {
            var (live, small) = Seen(shape, "at-night");
            var size = $"{shape.Width}x{shape.Height}";
            Expect(
                live < dayLive * 0.6f,
                $"the live picture darker at midnight at {size}, {live:0.00} against {dayLive:0.00}"
            );
            var (liveDimmed, smallDimmed) = (live / dayLive, small / daySmall);
            Console.WriteLine(
                $"Dimmed at midnight at {size}: live to {liveDimmed:0.00}, small pictures to {smallDimmed:0.00}"
            );
            Expect(
                smallDimmed < liveDimmed * LightestShare && smallDimmed > liveDimmed / LightestShare,
                $"the small pictures dimmed with the live one at midnight at {size}, to {smallDimmed:0.00} of their daylight against its {liveDimmed:0.00}"
            );
        }
        ResizeWindow(1280, 720);
    }

    static (float Live, float Small) Seen((int Width, int Height) shape, string when)
    {
        ResizeWindow(shape.Width, shape.Height);
        // Long enough for every small picture to be drawn again at the new size.
        Linger(3);
        var seen = Brightness(out var screen);
        Picture($"watched-thumbnails-{when}-{shape.Width}x{shape.Height}", screen);
        return seen;
    }

    /// <summary>The mean light of the live picture, and that of the small pictures in view.</summary>
    static (float Live, float Small) Brightness(out Bitmap picture)
    {
        var screen = picture = Look();
        var thumbnails = Sight.Matching("Camera thumbnails/Picture").Where(Sight.IsInView).ToList();
        Expect(thumbnails.Count >= 2, $"small pictures in view, not {thumbnails.Count}");
        var small = thumbnails.Average(thumbnail => MeanLight(screen, Sight.OnScreen(thumbnail)));
        return (MeanLight(screen, Sight.OnScreen(See("Monitor"))), small);
    }

    static float MeanLight(Bitmap screen, Rect where)
    {
        var (sum, count) = (0f, 0);
        foreach (var pixel in Sampled(screen, where, 24))
            (sum, count) = (sum + 0.2126f * pixel.R + 0.7152f * pixel.G + 0.0722f * pixel.B, count + 1);
        return count == 0 ? 0 : sum / count;
    }

    /// <summary>The pixels of an even grid of points inside the area, those off the screen left out.</summary>
    internal static IEnumerable<Color> Sampled(Bitmap screen, Rect where, int samples)
    {
        for (var i = 1; i < samples; i++)
        for (var j = 1; j < samples; j++)
        {
            var (x, y) = ((int)(where.X + where.Width * i / samples), (int)(where.Y + where.Height * j / samples));
            if (x >= 0 && y >= 0 && x < screen.Width && y < screen.Height)
                yield return screen.GetPixel(x, y);
        }
    }
}

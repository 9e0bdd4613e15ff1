using Halvenor.Server;

namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>
    /// From the listings, opens the first live house of the first tier, its housemates kept still; what is given is done
    /// to that house, by its id, before the player opens it.
    /// </summary>
    public static HouseLinkUIItem WatchALiveHouse(Action<string>? beforeWatching = null)
    {
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Count > 0, what: "a live house");
        var listed = row.housesActive[0];
        beforeWatching?.Invoke(listed.HouseData!.id);
        Click(listed.Owner.Find("Watch")!);
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            "the watched house to open"
        );
        return listed;
    }

    /// <summary>Two housemates still in the house on screen, once at least two are in it and drawn.</summary>
    public static Housemate[] TwoHousematesOnScreen()
    {
        var house = HouseManager.instance.CurrentHouse!;
        Until(() => house.housemates.Count >= 2 && HouseManager.instance.GetPlayers().Count() >= 2);
        return house.housemates.Values.Where(housemate => !housemate.evicted).Take(2).ToArray();
    }

    /// <summary>
    /// Nothing of the interface over the screen lies on the middle third of the watched house's picture, nor on what else is
    /// named, such as the television's words during a game.
    /// </summary>
    public static void ExpectThePictureClear(string when, params (string What, Rect Where)[] kept)
    {
        var monitor = See("Monitor");
        var picture = Sight.OnScreen(monitor);
        var middle = new Rect(
            picture.X + picture.Width / 3,
            picture.Y + picture.Height / 3,
            picture.Width / 3,
            picture.Height / 3
        );
        foreach (var widget in DrawnBeside(monitor))
        {
            var at = Sight.OnScreen(widget);
            Expect(!at.Overlaps(middle), $"{widget.Path} at {at} clear of the picture's middle {middle}, {when}");
            foreach (var (what, where) in kept)
                Expect(!at.Overlaps(where), $"{widget.Path} at {at} clear of {what} at {where}, {when}");
        }
    }

    /// <summary>
    /// Nothing of the interface over the screen lies on the watched house's framed picture, anywhere on it: what stands
    /// beside the picture, such as the name plate, the tip, the housemates' chat and the spectators' tabs, keeps off it.
    /// Only the reactions that spectators throw fly across it.
    /// </summary>
    public static void ExpectNothingOverThePicture(string when)
    {
        var monitor = See("Monitor");
        // Edges that meet are not over each other.
        var framed = Sight.OnScreen(monitor);
        var picture = new Rect(framed.X + 1, framed.Y + 1, framed.Width - 2, framed.Height - 2);
        // The TV's caption is the broadcast's subtitle, laid on the picture on purpose: whole inside it, along its foot.
        var caption = RevealScreen.instance.OrNull()?.messageTextObject;
        foreach (var widget in DrawnBeside(monitor).Where(widget => widget.Name != "Reaction"))
        {
            var at = Sight.OnScreen(widget);
            if (caption is not null && widget.IsUnder(caption))
                Expect(
                    at.X >= framed.X
                        && at.Max.X <= framed.Max.X
                        && at.Y >= framed.Y
                        && at.Max.Y <= framed.Y + framed.Height / 2,
                    $"the TV's caption's {widget.Path} at {at} inside the foot of the picture at {framed}, {when}"
                );
            else
                Expect(!at.Overlaps(picture), $"{widget.Path} at {at} off the picture at {picture}, {when}");
        }
    }

    /// <summary>
    /// What is drawn of the interface over the screen, in view, but not the picture's own frame, nor what is drawn into
    /// the house itself, on a piece or into a camera's picture, such as the studio's graphics on the television.
    /// </summary>
    static IEnumerable<SceneObject> DrawnBeside(SceneObject monitor) =>
        Sight.Widgets.Where(widget =>
            !widget.IsUnder(monitor)
            && widget.Get<Graphic>() is { Enabled: true } graphic
            && graphic.Alpha * graphic.Opacity > 0.05f
            && Canvas.RootOf(widget) is not { Mode: CanvasMode.World } and not { Camera.Target: not null }
            && Sight.IsInView(widget)
        );
}

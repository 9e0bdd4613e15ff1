using Halvenor.Catalogue;
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>
/// What the reveal is filmed through, in each house and in a watched house, wide and tall: the TV's whole picture on
/// screen, no piece of the house's furniture before any of it, and no control over it.
/// </summary>
static class TelevisionInSightJourneys
{
    static readonly (int Width, int Height)[] Shapes = [(720, 1280), (1280, 720)];

    /// <summary>How long the TV must stay in sight in each shape: through more than one of a spectator's cuts.</summary>
    const float HeldSeconds = 5;

    /// <summary>How far down a tall window the TV's picture may begin in the house's own view.</summary>
    const float HighestBand = 0.25f;

    [Journey("reveal-in-sight-retro")]
    static void InTheRetroHouse() => InOwnHouse(HouseTheme.Retro);

    [Journey("reveal-in-sight-manor")]
    static void InTheManor() => InOwnHouse(HouseTheme.Manor);

    [Journey("reveal-in-sight-villa")]
    static void InTheVilla() => InOwnHouse(HouseTheme.Villa);

    [Journey("reveal-in-sight-penthouse")]
    static void InThePenthouse() => InOwnHouse(HouseTheme.Penthouse);

    [Journey("reveal-in-sight-keep")]
    static void InTheKeep() => InOwnHouse(HouseTheme.Keep);

    static void InOwnHouse(HouseTheme theme)
    {
        GivenInHouse(Account.InHouse with { Tier = HouseTheme.All.ToList().IndexOf(theme) + 1 });
        var evictee = HouseManager.instance.GetPlayers().First(player => player.playerID != Me.PlayerId);
        Cue("eviction", new { evictee = evictee.playerID });
        InEachShape($"reveal-in-sight-{theme.Bundle}", monitor: null, settle: 20);
    }

    [Journey("watched-reveal-in-sight")]
    static void InAWatchedHouse()
    {
        Given(Account.Named);
        ResizeWindow(Shapes[0].Width, Shapes[0].Height);
        var houseId = WatchALiveHouse().HouseData!.id;
        var evictee = HouseManager.instance.GetPlayers().First(player => player.Avatar is not null);
        var cued = Backend.Houses.Start(houseId, "eviction", new { evictee = evictee.playerID });
        Until(() => cued.IsCompleted);
        Expect(cued.IsCompletedSuccessfully, "the house to start the eviction");
        // A spectator's camera cuts: the reveal's first shot already shows the TV.
        InEachShape("watched-reveal-in-sight", See("Monitor"), settle: 1);
    }

    /// <summary>
    /// A house whose TV no room's camera sees whole, here for a post of the house's standing before a corner of its
    /// picture: the reveal is still filmed by the cameras that see the TV, never by one that has none of it.
    /// </summary>
    [Journey("watched-reveal-tv-partly-hidden")]
    static void InAWatchedHouseWhoseTelevisionNoCameraSeesWhole()
    {
        Given(Account.Named);
        var houseId = WatchALiveHouse().HouseData!.id;
        var evictee = HouseManager.instance.GetPlayers().First(player => player.Avatar is not null);
        Step("a post before a corner of the TV's picture, and a reveal");
        var tv = RevealScreen.instance;
        var corner = tv.FacePoints().First();
        var post = SceneObject
            .Spawn("Post")
            .At(corner + tv.screen!.Forward * 0.1f)
            .Add(new BoxCollider(Vector3.One * 0.1f));
        post.Owner.Layer = GameLayers.Furniture;
        var cued = Backend.Houses.Start(houseId, "eviction", new { evictee = evictee.playerID });
        Until(() => cued.IsCompleted);
        Expect(cued.IsCompletedSuccessfully, "the house to start the eviction");
        Until(() => tv.isRevealInProgress(), seconds: 60, what: "the reveal");

        Step("the reveal's shots");
        var chooser = OtherHouseClipScreen.instance;
        chooser.ReloadCameras();
        var cameras = chooser.cameras.ToList();
        Expect(
            cameras.All(camera => !tv.IsWholeInViewFrom(camera.Owner.Position, _ => true)),
            "no camera to see it whole"
        );
        var seeing = cameras.Where(camera => HasTheTelevision(camera, tv)).Select(camera => camera.Owner.Parent!.Name);
        Expect(seeing.Any(), "a room's camera to see some of the TV");
        // One pick after another: the last pick's penalty never sends the reveal to a room without the TV.
        for (var pick = 0; pick < 4; pick++)
        {
            var chosen = chooser.GetBusiestRevealCamera()!;
            Expect(
                HasTheTelevision(chosen, tv),
                $"pick {pick + 1}, {chosen.Owner.Path}, to have the TV in its shot, as {string.Join(", ", seeing)} do"
            );
        }
        Until(
            () => HasTheTelevision(SimsStyleCamera.instance.cameraBrain.Live!, tv),
            seconds: 8,
            what: "the TV in the shot"
        );
        Picture("watched-reveal-tv-partly-hidden");
        post.Owner.Destroy();
    }

    /// <summary>The middle of the TV's picture in the camera's frame, with no wall between.</summary>
    static bool HasTheTelevision(VirtualCamera camera, RevealScreen tv)
    {
        var middle = tv.screen!.Position;
        return OtherHouseClipScreen.InTheShotOf(camera)(middle)
            && !Physics.Linecast(camera.Owner.Position, middle, Layers.Mask(GameLayers.Walls));
    }

    /// <param name="settle">How long the camera may take to come to the TV.</param>
    static void InEachShape(string picture, SceneObject? monitor, float settle)
    {
        var tv = RevealScreen.instance;
        Until(
            () => tv.isRevealInProgress() && tv.messageTextObject.IsActive && tv.messageText.Text.Length > 0,
            seconds: 60,
            what: "the reveal's first words"
        );
        foreach (var (width, height) in Shapes)
        {
            ResizeWindow(width, height);
            // Once the TV is in sight, every shot after must keep it so.
            string? fault = null;
            for (var waited = 0f; waited < settle && (fault = Fault(monitor)) is not null; waited += 0.25f)
                Linger(0.25f);
            for (var held = 0f; held < HeldSeconds && fault is null; held += 0.25f)
            {
                Linger(0.25f);
                fault = Fault(monitor);
            }
            Picture($"{picture}-{width}x{height}");
            Expect(fault is null, $"in {width}x{height}, {fault}");
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>What keeps the TV's picture from being seen whole, or none.</summary>
    static string? Fault(SceneObject? monitor)
    {
        var tv = RevealScreen.instance;
        if (!tv.isRevealInProgress())
            return "the reveal over before the TV was seen";
        var camera = SimsStyleCamera.instance.SeenCamera;
        var picture = camera.PixelRect;
        var window = new Rect(Vector2.Zero, Engine.Screen.Size);
        var face = tv.FacePoints().ToList();
        Expect(face.Count == 9, "the TV's face known");
        var eye = camera.Owner.Position;
        var mask = Layers.Mask(GameLayers.Furniture, GameLayers.Scenery, GameLayers.Walls);
        var pixels = new List<Vector2>();
        foreach (var point in face)
        {
            var pixel = camera.WorldToScreenPoint(point);
            if (pixel.Z <= 0 || !picture.Contains(pixel.XY) || !window.Contains(pixel.XY))
                return $"the TV's point {point} at {pixel} outside the picture {picture}";
            var along = point - eye;
            var ray = new Ray(eye, along.Normalized);
            if (Physics.Raycast(ray, out var hit, along.Length() + 0.1f, mask) && !hit.Object.IsUnder(tv.Owner))
                return $"{hit.Object.Path} before the TV's point {point}, seen from {eye}";
            pixels.Add(pixel.XY);
        }
        var box = Rect.Between(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
        // Held upright, the house's own view has the TV high, not under a tall band of bare ceiling.
        var fromTheTop = (window.Height - box.Max.Y) / window.Height;
        if (monitor is null && window.Height > window.Width && fromTheTop > HighestBand)
            return $"the TV's picture {fromTheTop:P0} down the window, under bare ceiling";
        foreach (var widget in Sight.Widgets.Where(widget => Covers(widget, monitor)))
        {
            var at = Sight.OnScreen(widget);
            if (at.Overlaps(box))
                return $"{widget.Path} at {at} over the TV's picture at {box}";
        }
        return null;
    }

    /// <summary>A drawn piece of the interface over the house's picture: not the picture itself, nor a world canvas.</summary>
    static bool Covers(SceneObject widget, SceneObject? monitor) =>
        (monitor is null || !widget.IsUnder(monitor))
        && widget.Get<Graphic>() is { Enabled: true } graphic
        && graphic.Alpha * graphic.Opacity > 0.05f
        && Canvas.RootOf(widget) is not { Mode: CanvasMode.World } and not { Camera.Target: not null }
        && Sight.IsInView(widget);
}

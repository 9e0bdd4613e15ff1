namespace Halvenor.Journeys;

/// <summary>
/// The reactions that spectators throw at a watched house fly across its picture alone: none is drawn over the margin
/// round it, the spectators' rail or their card, before or after Escape, in either shape of window.
/// </summary>
static class WatchedReactionsJourney
{
    const float LoadingPatience = 90;

    [Journey("watched-reactions")]
    static void ReactionsKeepToTheWatchedPicture()
    {
        Given(Account.Named);
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Count > 0);
        var first = row.housesActive[0];
        var house = first.HouseData!;
        Click(first.Owner.Find("Watch")!);
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: LoadingPatience,
            what: "the watched house to open"
        );
        Linger(2);

        Step("reactions thrown at the house");
        ExpectReactionsInThePicture("with the spectators' card out", house.id, "spectate-reactions-in-picture");

        Step("after Escape");
        Press(Key.Escape);
        Linger(1);
        ExpectReactionsInThePicture("after Escape", house.id, null);

        Step("in a small window");
        ResizeWindow(1024, 576);
        Linger(1);
        ExpectReactionsInThePicture("at 1024x576", house.id, null);
        ResizeWindow(1280, 720);
    }

    /// <summary>Throws a round of reactions and follows them across, frame by frame, until they have gone.</summary>
    static void ExpectReactionsInThePicture(string when, string houseId, string? picture)
    {
        _ = Backend.Houses.Start(houseId, "spectatorReactions");
        Until(() => Flying().Count > 0, seconds: 10, what: $"reactions to arrive {when}");
        var seen = 0;
        for (var frame = 0; frame < 600 && Flying().Count > 0; frame++)
        {
            var picture_ = Sight.OnScreen(See("Monitor")).Inflated(1);
            foreach (var reaction in Flying())
            {
                var drawn = Drawn(reaction);
                if (drawn is not { Width: > 0, Height: > 0 })
                    continue;
                seen++;
                Expect(
                    picture_.Contains(drawn.Min) && picture_.Contains(drawn.Max),
                    $"a reaction drawn within the house's picture {when}: {drawn} outside {picture_}"
                );
            }
            // Once one is well inside, where a player would see it crossing.
            if (picture is not null && Flying().Exists(reaction => Drawn(reaction).Width >= 80))
            {
                Picture(picture);
                picture = null;
            }
            Frames();
        }
        Expect(seen > 0, $"some reaction seen crossing the picture {when}");
    }

    static List<SceneObject> Flying() =>
        Scenes.FindAll<Image>().Select(image => image.Owner).Where(owner => owner.Name == "Reaction").ToList();

    /// <summary>What of it is drawn: within the window and within every mask it lies under.</summary>
    static Rect Drawn(SceneObject member)
    {
        var part = Sight.OnScreen(member).Intersection(new(default, Screen.Size));
        for (var above = member.Parent; above is not null; above = above.Parent)
            if (above.Get<Mask>() is { Enabled: true })
                part = part.Intersection(Sight.OnScreen(above));
        return part;
    }
}

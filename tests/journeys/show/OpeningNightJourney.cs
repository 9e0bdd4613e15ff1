/*
 * Plays a house's first night from sign-in until the player is inside, then enters a second time
 * to check that the show is not repeated. GoIn presses what stands between the loaded game and the
 * house, the journey follows EntranceManager's contestants turn by turn, and UntilInTheHouse waits
 * for the house and reports whether the entrance scene was seen on the way. The second entry
 * depends on the first having finished, as the same player must already have been presented.
 */
namespace Halvenor.Journeys;

/// <summary>A house opens with the player among its first eight: the stage presents them all before the player goes in.</summary>
static class OpeningNightJourney
{
    const string Stage = "HouseEntrance";

    [Journey("opening-night")]
    static void TheFirstEightArePresentedBeforeThePlayerGoesIn()
    {
        Backend.Houses.IsQuiet = true;
        SignInAs(Account.InHouse with { StartsInside = false });
        StartGame();
        GoIn();
        // A loaded scene does not prove that its manager exists yet, and the manager is
        // dereferenced next, so both are waited for.
        Until(
            () => Scenes.IsLoaded(Stage) && EntranceManager.Instance.Exists(),
            seconds: 60,
            what: "the entrance stage"
        );
        var show = EntranceManager.Instance!;
        Until(() => show.director.IsPlaying, seconds: 30, what: "the show to start");
        Linger(1.5f);
        Picture("opening-night-stage");
        Until(() => !LoadingScreenOpaque.instance.Owner.IsActive, seconds: 5, what: "the stage uncovered");
        foreach (var covering in (string[])["Play the show", "Enter the house", "Profile tab", "Settings"])
            Expect(!Screen.Has(covering), $"nothing over the stage, not {covering}");

        var names = show.players.ConvertAll(player => player.name);
        // The loop below knows a turn by the name on the panel: if two neighbours shared a name,
        // the second's wait would pass during the first's turn.
        Expect(names.Count == 8 && names.Distinct().Count() == 8, $"eight contestants, not {string.Join(", ", names)}");
        Expect(names.Contains(Me.Name), $"{Me.Name} among the contestants {string.Join(", ", names)}");

        Step("each contestant on the panel in turn");
        var lens = show.entranceCanvasCamera;
        var card = See("Contestant card");
        // The index ties a name to its avatar and look, so players and contestants must share one
        // order, which must also be the order of the turns.
        foreach (var (index, name) in names.Index())
        {
            Until(() => show.contestantName.Text == name, seconds: 8, what: $"{name} on the panel");
            var avatar = show.contestants[index];
            // The box is built up from the feet, not from the avatar's mesh: feet at (2, 0, 5)
            // give a figure from (1.7, 0, 5) to (2.3, 1.85, 5).
            var body = Sight.OnScreen(lens, [Figure(avatar.Owner.Position)]);
            var isWhole = body.Min is { X: >= 0, Y: >= 0 } && body.Max.X <= Screen.Width && body.Max.Y <= Screen.Height;
            Expect(
                !avatar.Hide && isWhole && !Sight.OnScreen(card).Overlaps(body),
                $"{name} whole in the picture and clear of the card, at {body} in {Screen.Size}"
            );
            if (name != Me.Name)
                continue;
            Expect(
                show.players[index].characterString == DataManager.instance.GetCharacterString(),
                "the player's own look on the player's own contestant"
            );
            var age = SettingsManager.instance.getProfile()?.age;
            Expect(show.contestantAge.Text == $"{age}", $"the player's age {age}, not {show.contestantAge.Text}");
            Linger(0.6f);
            Picture("opening-night-own-turn");
        }

        Step("into the house once the show is over");
        UntilInTheHouse(seconds: 40);
        Expect(!Scenes.IsLoaded(Stage), "the stage put away");
        Picture("opening-night-inside");

        Step("coming back to the house");
        StartGame();
        GoIn();
        Expect(!UntilInTheHouse(seconds: 60), "no show for a player coming back");
    }

    /// <summary>Goes in, when the game waits to be told to.</summary>
    static void GoIn()
    {
        UntilLoaded();
        for (var notices = 0; notices < 3 && Screen.Has("Got it"); notices++)
            Click("Got it");
        // Not finding the button is no failure, as the game does not wait to be told on every way
        // in.
        if (CanClick("Enter the house"))
            Click("Enter the house");
    }

    /// <returns>Whether the stage was loaded on the way in.</returns>
    static bool UntilInTheHouse(float seconds)
    {
        var isStaged = false;
        Until(
            () =>
            {
                // Latched on each poll, because the stage may be gone by the time the house is
                // open and a single look at the end would miss it.
                isStaged |= Scenes.IsLoaded(Stage);
                return HouseManager.instance.CurrentHouse?.id == Me.HouseId && PlayerController.s_mainPlayer.Exists();
            },
            seconds,
            "the house to open"
        );
        UntilEveryoneIsIn();
        return isStaged;
    }

    // A standing contestant, as the audience sees them: a little over head height, a shoulder's width across.
    static Bounds Figure(Vector3 feet) =>
        Bounds.Between(feet - new Vector3(0.3f, 0, 0), feet + new Vector3(0.3f, 1.85f, 0));
}

namespace Halvenor.Journeys;

/// <summary>A game that starts while the player is on another screen: "Play" brings them to it, whatever they find.</summary>
static class CalledBackJourneys
{
    /// <summary>
    /// Near square, a dance-off starts while the player is on their profile: the prompt names it as its marker did, and
    /// "Play" puts the profile away and brings the player into the house.
    /// </summary>
    [Journey("dance-from-the-profile-square")]
    static void ADanceOffCallsThePlayerBackNearSquare()
    {
        ResizeWindow(900, 1000);
        GivenInHouse();
        Compete("danceDanceRevolutionDisco", [Myself, Housemates[0]], botSkill: 0.5);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        Click("Leave");
        Until(() => ProfileUIItem.instance.Owner.IsActive, what: "the profile");
        var asked = UntilAskedBack(seconds: 90);
        Expect(
            asked.Message == IGame.CallBackNotice("Dance-off"),
            $"the dance-off named as its marker names it, not \"{asked.Message}\""
        );
        Picture("dance-from-the-profile-square");
        Click(IGame.PlayButton);
        UntilBackInTheHouse();
        CompetitionSteps.UntilOverAndWalking(seconds: 200);
    }

    /// <summary>
    /// Upright, a hold-fast game starts while the player is on the watch list, and goes on without them until they fall.
    /// "Play" then brings them to the house, where the game's banner tells them they fell while away, with no button to
    /// hold and no instruction to hold it.
    /// </summary>
    [Journey("hold-fast-fallen-while-watching")]
    static void OneWhoFellWhileAwayIsToldSo()
    {
        ResizeWindow(720, 1280);
        GivenInHouse();
        var fell = HoldFastOutlasted();
        Click("Leave");
        Until(() => ProfileUIItem.instance.Owner.IsActive, what: "the profile");
        Click("Watch tab");
        Until(() => BottomBarUI.instance.screens[BottomBarUI.WatchTab].IsActive, what: "the watch list");
        UntilAskedBack(seconds: 90);
        Until(fell, seconds: 90, what: "the player to fall while away");
        Linger(1);
        var game = (HoldFast)GameManager.instance.GetPlayingGame()!;
        Click(IGame.PlayButton);
        UntilBackInTheHouse();
        ExpectToldTheyFell(game, seconds: 2);
        Expect(!game.GameButton.IsActive, "no hold button for one who has fallen");
        Expect(!IsShown(game.whatToDo), "no instruction to hold on for one who has fallen");
        Picture("hold-fast-fallen-while-watching");
        CompetitionSteps.UntilOverAndWalking(seconds: 200);
    }

    /// <summary>
    /// The player is changing their look at the house's rail when hold fast starts, and falls under the editor, which
    /// the game leaves open: closing it, they are told on the banner that they fell while away.
    /// </summary>
    [Journey("hold-fast-fallen-in-the-editor")]
    static void OneWhoFellUnderTheEditorIsToldSo()
    {
        GivenInHouse();
        var fell = HoldFastOutlasted();
        ChangeClothesAtTheRail();
        var editor = CharacterSetupController.instance;
        Until(editor.IsCustomisationOpen, what: "the editor");
        Until(fell, seconds: 150, what: "the player to fall under the editor");
        var game = (HoldFast)GameManager.instance.GetPlayingGame()!;
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
        Click("Leave");
        Until(() => !editor.IsCustomisationOpen(), what: "the editor closed");
        ExpectToldTheyFell(game, seconds: 5);
        CompetitionSteps.UntilOverAndWalking(seconds: 200);
    }

    /// <summary>
    /// In the house, the player takes a pole and never holds: once they fall, the instruction to keep holding goes with
    /// them, and stays gone while the verdict and the result are on the game's screen.
    /// </summary>
    [Journey("hold-fast-fall-takes-the-instruction")]
    static void TheInstructionGoesWithTheFall()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<HoldFast>("holdFast", botSkill: 1, "hold-fast-fall-marker");
        var fell = false;
        HouseManager.instance.CurrentHouse!.games.Values.Single().onPlayerFell += (_, housemate) =>
            fell |= housemate.id == Myself.playerID;
        var verdict = "";
        HouseManager.instance.CurrentHouse!.games.Values.Single().onShowMessage += message =>
            verdict = fell ? message.messages[^1] : "";
        var game = (HoldFast)GameManager.instance.GetPlayingGame()!;
        Until(() => IsShown(game.whatToDo), seconds: 30, what: "the instruction while the player may hold");
        Until(() => fell, seconds: 90, what: "the player to fall");
        Until(() => verdict.Length > 0, seconds: 60, what: "the verdict");
        Until(() => game.gameUI!.Alpha == 1, seconds: 5, what: "the game's screen up with the verdict");
        Linger(1);
        Expect(!IsShown(game.whatToDo), $"no instruction to hold on beside \"{verdict}\"");
        Expect(ShownOn(game.scrollText).Text != HoldFast.FellWhileAway, "no word of being away to one who never left");
        Picture("hold-fast-fall-takes-the-instruction");
        CompetitionSteps.UntilOverAndWalking(seconds: 200);
    }

    static Label ShownOn(JuicyScroll banner) =>
        banner.scrollRect.Content.Owner.Children[^1].Find("Text")!.Require<Label>();

    static bool IsShown(SceneObject? element) => element is { IsActive: true } && Sight.IsInView(element);

    static MessagePrompt UntilAskedBack(float seconds)
    {
        Until(
            () => GameManager.instance.GetPlayingGame() is not null,
            seconds,
            what: "the game to start while the player is away"
        );
        Until(() => Dialogs.Current is MessagePrompt, seconds: 5, what: "the player asked back to the house");
        return (MessagePrompt)Dialogs.Current!;
    }

    static void UntilBackInTheHouse()
    {
        Until(() => MyHouseGameFullScreen.instance.Owner.IsActive, seconds: 5, what: "the player back in the house");
        Linger(1.5f);
        var bar = BottomBarUI.instance;
        Expect(
            !ProfileUIItem.instance.Owner.IsActive
                && !bar.screens[BottomBarUI.ProfileTab].IsActive
                && !bar.screens[BottomBarUI.WatchTab].IsActive,
            "the profile and the watch list put away"
        );
        Expect(MyHouseGameFullScreen.instance.Owner.IsActive, "the house still on show");
    }

    /// <summary>
    /// Starts hold fast with the player and two housemates who hold on long after the player falls, so the game goes on
    /// without them; tells whether the player has fallen.
    /// </summary>
    static Func<bool> HoldFastOutlasted()
    {
        Compete("holdFast", [Myself, Housemates[0], Housemates[1]], botSkill: 1);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        var fell = false;
        HouseManager.instance.CurrentHouse!.games.Values.Single().onPlayerFell += (_, housemate) =>
            fell |= housemate.id == Myself.playerID;
        return () => fell;
    }

    /// <summary>The game's screen comes back to a player who fell while away, its banner saying so.</summary>
    static void ExpectToldTheyFell(HoldFast game, float seconds)
    {
        Until(() => game.gameUI!.Alpha == 1, seconds, "the game's screen back to tell the player");
        var banner = game.scrollText;
        Until(() => banner.scrollRect.VerticalPosition < 0.001f, seconds: 5, what: "the banner to settle");
        var told = ShownOn(banner);
        Expect(
            told.Text == HoldFast.FellWhileAway && Sight.IsInView(told.Owner),
            $"the banner to tell the player they fell, not \"{told.Text}\""
        );
    }
}

namespace Halvenor.Journeys;

// A player who clicks, types, drags and scrolls anywhere. Nothing may crash or log an error, the way home must always be
// there, and the money the backend holds must be the money on show.
static partial class RoughPlayer
{
    static readonly Key[] AnyKeys =
    [
        Key.Escape,
        Key.Enter,
        Key.Space,
        Key.Tab,
        Key.Backspace,
        Key.Delete,
        Key.Left,
        Key.Right,
        Key.Up,
        Key.Down,
        Key.Home,
        Key.End,
        Key.PageUp,
        Key.PageDown,
        Key.A,
        Key.W,
        Key.S,
        Key.D,
        Key.Digit1,
        Key.F1,
        Key.BackQuote,
    ];

    static readonly string[] Scribbles =
    [
        "hi",
        "ä,5 €",
        "12,50",
        "👋",
        "'; drop table players; --",
        "\n",
        "9999999999",
    ];

    /// <summary>What leads out of wherever the player has got to, nearest way first.</summary>
    static readonly string[] WaysOut =
    [
        "Close",
        "Back",
        "Cancel",
        "Got it",
        "OK",
        "Ok",
        "Dismiss",
        "Not now",
        "No thanks",
        "No",
        "Skip tour",
        "Back to the house",
        "Back to listings",
        "Leave",
        "Done",
        "Profile tab",
    ];

    /// <summary>Controls that end the account's session or its life, which a player doesn't click by chance twice.</summary>
    const int MayhemEach = 2500;

    static readonly string[] OutOfBounds = ["log out", "delete", "quit"];

    static int events;

    /// <summary>The latest inputs, for the report of a failure.</summary>
    static readonly Queue<string> lately = [];

    /// <summary>Half of the 5,000 on the screens around the house: home, looks, shop, profile, watching, settings.</summary>
    [Journey("rough-ride", act: 11)]
    static void ClicksEverywhereOutside()
    {
        RoughSeed.Seed(11);
        Backend.Houses.IsQuiet = true;
        Given(Account.InHouse with { Name = "Juniper", Cash = 5000, Tokens = 20 });
        GoHome("the start");
        TheChosenDanceIsKept();
        (string Screen, Action Open)[] screens =
        [
            ("at home", () => { }),
            ("changing my look", () => Click("Change my look", seconds: 30)),
            ("in the shop", () => Click("More Cash")),
            ("in my profile", () => Click("About me")),
            ("watching", () => Click("Watch tab")),
            ("in the settings", () => Click("Top bar/Settings")),
            ("among the notifications", () => Click("Top bar/Notifications")),
        ];
        foreach (var (i, (screen, open)) in screens.Index())
        {
            Step($"opening the screen {screen}");
            open();
            Linger(1);
            Mayhem(screen, MayhemEach / screens.Length + (i < MayhemEach % screens.Length ? 1 : 0));
        }
        Console.WriteLine($"{events} random inputs outside the house");
    }

    static bool IsHome =>
        BottomBarUI.instance.SelectedButton == BottomBarUI.ProfileTab
        && !MyHouseGameFullScreen.instance.Owner.IsActive
        && CanClick("Account")
        && CanClick("Profile tab")
        && WayOut("Close") is null;

    /// <summary>The other half in the house: about it, in a competition, and in the diary room's chair.</summary>
    [Journey("rough-ride", act: 12)]
    static void ClicksEverywhereInside()
    {
        RoughSeed.Seed(12);
        GivenInHouse(Account.InHouse with { Name = "Hazel", Cash = 5000, Tokens = 20 });
        var share = MayhemEach / 3;
        _ = Backend.Houses.Start(Me.HouseId!, "secretMission", new { @for = Me.PlayerId });
        ShowJourneys.GoToTheDiaryRoom("secretMission");
        Mayhem("in the diary room", share);

        EnterTheHouse();
        _ = CompetitionSteps.JoinCompetition<IGame>("boomGoesTheBomb", 0.5, "rough-mayhem-game");
        Mayhem("during a game", share);

        EnterTheHouse();
        Mayhem("in the house", MayhemEach - 2 * share);
        Console.WriteLine($"{events} random inputs in the house");
    }

    static void EnterTheHouse()
    {
        Step("going back in");
        Click("Enter the house");
        UntilEveryoneIsIn();
        // Whatever chat the random player left open would stand between the house and the next click.
        foreach (var chat in (string[])["Close chat", "Fold chat"])
            if (WayOut(chat) is { } open)
                Click(open);
        // So would the arcade machine's close-up, if it sat down there: unplayed it leaves, and a game plays itself out.
        if (Scenes.Find<ArcadeInteractable>() is { arcadeView.Priority: int.MaxValue } arcade)
        {
            Press(Key.Escape);
            Until(
                () => arcade.arcadeView!.Priority == int.MinValue,
                seconds: 60,
                "the player to leave the arcade machine"
            );
        }
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 0, seconds: 200, "the last game to be over");
    }

    /// <summary>Found by clicking about in the look editor: the dance picked is saved under its own key.</summary>
    static void TheChosenDanceIsKept()
    {
        Step("picking a dance in the look editor");
        Click("Change my look", seconds: 30);
        Linger(1);
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
        Click("Categories/Emotes");
        var dance = CharacterSetupController
            .instance.alterationStation.emoteScroll.Owner.GetAllInChildren<UIEmoteListItem>()
            .First(each => each.slot == "Dance" && !each.IsForSale);
        Click(dance);
        Until(() => ChosenEmotes()["Dance"].Text == dance.id, what: $"{dance.id} to be the dance");
        GoHome("picking a dance");
    }

    static Json ChosenEmotes() =>
        Json.TryParse(DataManager.instance.GetEmoteEditstring(), out var chosen) && chosen.Members.Any()
            ? chosen.Members.First().Value
            : new Json();

    /// <summary>Plays that many random inputs, then finds the way home and checks the balances.</summary>
    static void Mayhem(string where, int count)
    {
        Step($"{count} random inputs, {where}");
        for (var i = 0; i < count; i++)
            AnyInput();
        events += count;
        Step($"finding the way home, {where}");
        GoHome(where);
        ExpectBalancesAgree(where);
    }

    static void AnyInput()
    {
        var size = Engine.Screen.Size;
        var anywhere = new Vector2(Rng.Range(0, size.X), Rng.Range(0, size.Y));
        var under = Pointer.TopAt(anywhere)?.Owner.Path;
        switch (Rng.Range(0, 100))
        {
            case < 40 when !IsOutOfBounds(Pointer.TopAt(anywhere)?.Owner):
                Note($"click at {anywhere:0} on {under}");
                ClickAt(anywhere);
                break;
            case < 40:
                break;
            case < 60:
                ClickAnyControl(anywhere);
                break;
            case < 75:
                var key = Rng.Pick(AnyKeys);
                Note($"key {key}");
                Press(key);
                break;
            case < 82:
                var text = Rng.Pick(Scribbles);
                Note($"typing {text}");
                Type(text);
                break;
            case < 92:
                var button = Rng.Value < 0.8f ? MouseButton.Left : MouseButton.Right;
                var to = anywhere + new Vector2(Rng.Range(-300, 300), Rng.Range(-300, 300));
                Note($"{button} drag from {anywhere:0} on {under} to {to:0}");
                Drag(anywhere, to, 4, button);
                Frames();
                break;
            default:
                var notches = Rng.Range(-3f, 3f);
                Note($"wheel {notches:0.0} at {anywhere:0} on {under}");
                MoveTo(anywhere);
                TurnWheel(notches);
                break;
        }
    }

    static bool IsOutOfBounds(SceneObject? member) =>
        member?.Path is { } path && OutOfBounds.Any(word => path.Contains(word, StringComparison.OrdinalIgnoreCase));

    static void Note(string input)
    {
        const int Remembered = 30;
        lately.Enqueue(input);
        if (lately.Count > Remembered)
            lately.Dequeue();
    }

    static void ClickAnyControl(Vector2 otherwise)
    {
        var controls = Sight
            .Widgets.Where(member => member.Get<IPressHandler>() is not null && Sight.IsInView(member))
            .Where(member => !IsOutOfBounds(member))
            .ToList();
        var control = controls.Count > 0 ? Rng.Pick(controls) : null;
        var aim = control is null ? null : Sight.Aim(control);
        Note(
            aim is null
                ? $"click at {otherwise:0}"
                : $"click on {control!.Path} \"{control.GetInChildren<Label>()?.PlainText}\""
        );
        ClickAt(aim ?? otherwise);
    }

    /// <summary>From anywhere, the way out of each overlay leads home within a few steps.</summary>
    static void GoHome(string where)
    {
        const int MostSteps = 40;
        for (var step = 0; step < MostSteps; step++)
        {
            Linger(0.5f);
            if (IsHome)
                return;
            if (AnswerTheQuiz())
                continue;
            if (WaysOut.Select(WayOut).FirstOrDefault(way => way is not null) is { } way)
            {
                Click(way);
            }
            else
            {
                Press(Key.Escape);
            }
        }
        Fail($"no way home after {where}, and lately:\n  {string.Join("\n  ", lately)}\n{Sight.Describe()}");
    }

    /// <summary>
    /// A quiz has no way out but its end, as a player who opened one knows: they pick any answer, or type one and go on.
    /// </summary>
    static bool AnswerTheQuiz()
    {
        if (QuizPopoup.Instance.OrNull()?.IsQuizOpen() != true)
            return false;
        if (WayOut("Choice") is { } choice)
        {
            Click(choice);
            return true;
        }
        if (WayOut("Continue") is not { } next)
            return false;
        if (WayOut("Answer") is { } field)
        {
            Click(field);
            Type("Rough");
        }
        Click(next);
        return true;
    }

    /// <summary>A control called just that, which a click would reach.</summary>
    static SceneObject? WayOut(string name) =>
        Sight
            .Matching(name)
            .Find(member =>
                (member.Name == name || member.Get<Label>()?.PlainText.Trim() == name) && Sight.Aim(member) is not null
            );

    static void ExpectBalancesAgree(string where)
    {
        Linger(1);
        var held = Backend.Backstage.BalancesOf(Client.instance.playerId);
        Until(
            () =>
                SettingsManager.instance.GetCash() == held.Cash && SettingsManager.instance.GetTokens() == held.Tokens,
            seconds: 10,
            $"the balances after {where} to be the backend's {held}"
        );
        var shown = Scenes.FindAll<CashNumber>().Where(number => number.IsActiveAndEnabled).ToList();
        Expect(shown.TrueForAll(number => number.Require<Label>().Text == $"{held.Cash}"), $"{held.Cash} on show");
    }
}

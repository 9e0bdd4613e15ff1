using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// The player in whatever competition the season draws: takes a place at the marker and plays it by pointer, as well as
/// someone who knows the question banks can. A game that needs no skill (the hunt, the draw) is played by looking on.
/// </summary>
static class Contestant
{
    static readonly string[] Places = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth"];

    static House House => HouseManager.instance.CurrentHouse!;

    /// <summary>The marker of a game that the player is asked to play, if one is up.</summary>
    public static HotSpotItem? Invitation() =>
        House.hotspots.Values.LastOrDefault(hotspot =>
            hotspot.type == "game" && hotspot.forHousemateIds.Contains(Myself.playerID)
        )
            is { } offer
            ? FurnitureController.instance.GetHotspotItem(offer.id)
            : null;

    /// <summary>Taps the game's marker, unless the player is already in the game; says whether the player is in it.</summary>
    public static bool Join()
    {
        if (GameManager.instance.IsLocalPlayerInGame || Invitation() is not { } marker)
            return GameManager.instance.IsLocalPlayerInGame;
        Step("taking a place in a game");
        TapMarker(marker);
        Linger(0.8f);
        // The diary room's games are played in its chair, which the last player may not have left yet.
        if (CanClick("In Use/OK"))
        {
            Click("In Use/OK");
            Linger(3);
            return false;
        }
        Click("Play");
        Until(
            () => GameManager.instance.IsLocalPlayerInGame || Invitation() is null,
            seconds: 60,
            what: "the game to start"
        );
        return GameManager.instance.IsLocalPlayerInGame;
    }

    /// <summary>Plays until the game is over for the player; gives what it was played for.</summary>
    public static string Play(Action<string> snap)
    {
        if (House.games.Values.FirstOrDefault() is not { } game)
            return "missed";
        var picture = $"game-{game.rewardType}";
        snap = game.rewardType is "headOfHouse" or "powerOfVeto" ? snap : _ => { };
        Step($"playing {game.subType}{game.skin} for {game.rewardType}");
        var simon = new Simon(game);
        var (answered, danced) = (-1, false);
        while (GameManager.instance.IsLocalPlayerInGame)
        {
            switch (GameManager.instance.GetPlayingGame())
            {
                case HoldFast or HoldFastAsync when CanClick("Hold button"):
                    snap(picture);
                    HoldOn();
                    break;
                case MultipleChoiceGame quiz when quiz.choiceParent!.Children.Count > 0 && quiz.AnswersSent != answered:
                    answered = quiz.AnswersSent;
                    Linger(0.5f);
                    snap(picture);
                    Answer(quiz);
                    break;
                case DanceDanceGame dance when dance.inputPad!.ActiveSelf != danced:
                    danced = dance.inputPad.ActiveSelf;
                    if (danced)
                    {
                        snap(picture);
                        foreach (var move in dance.Sequence.ToList())
                            Click($"Pad/{move}");
                    }
                    break;
                case SimonGame when simon.IsAsked:
                    snap(picture);
                    simon.Answer();
                    break;
                default:
                    Frames();
                    break;
            }
        }
        Until(() => House.games.Count == 0, seconds: 200, what: "the game to be removed");
        Until(() => Myself is { IsVanished: false, isSittingDown: false }, what: "the player to stand");
        if (CanClick("Back to the house"))
            Click("Back to the house");
        return game.rewardType;
    }

    /// <summary>Keeps the button down and follows it as it wanders, to the end.</summary>
    static void HoldOn()
    {
        var button = See("Hold button", seconds: 30);
        MoveTo(button.Position.XY);
        PressButton();
        while (GameManager.instance.IsLocalPlayerInGame && !Screen.Shows("held on for"))
        {
            MoveTo(button.Position.XY);
            Frames();
        }
        ReleaseButton();
    }

    static void Answer(MultipleChoiceGame quiz)
    {
        var question = quiz.CurrentQuestion?.question;
        var known = QuestionBanks
            .Topics.Values.SelectMany(bank => bank)
            .FirstOrDefault(entry => entry.Text == question);
        if (known is not null && CanClick($"Choices/{known.Right}"))
            Click($"Choices/{known.Right}");
        else
            Click(quiz.choiceParent!.Children[0]);
    }

    /// <summary>What the game has shown and asked, from its record.</summary>
    sealed class Simon
    {
        string[] sequence = [];
        string question = "";

        public Simon(Game game)
        {
            game.onShowSequence += shown => sequence = shown.sequence ?? [];
            game.onShowMessage += message => question = message.messages[^1];
            game.onWaitingForInput += _ => IsAsked = true;
        }

        public bool IsAsked { get; private set; }

        public void Answer()
        {
            IsAsked = false;
            var place = Array.FindIndex(Places, place => question.Contains($"came {place}"));
            Linger(0.6f);
            if (place >= 0 && place < sequence.Length)
                Click(sequence[place]);
        }
    }
}

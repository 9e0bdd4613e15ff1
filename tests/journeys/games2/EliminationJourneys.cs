using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

static class EliminationJourneys
{
    /// <summary>
    /// At swivel booths, the player answers right until the housemate is out. The housemate is sharp, which keeps the
    /// quiz going long enough for the cameras to come round to the player's own booth.
    /// </summary>
    [Journey("elimination-quiz")]
    static void OutlastTheHousemate()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<EliminationQuiz>("eliminationQuiz", 1, "elimination-marker");
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        var wall = MemoryWall.instance.Owner;
        Expect(!wall.ActiveSelf, "the memory wall to make way for the booths");
        Until(
            () => quiz.Television!.countDownText.Text == "Welcome to the elimination quiz!",
            what: "the television to read the rules"
        );
        Linger(1);
        // Until the booths are taken, the player watches the rules on the house's television.
        Expect(
            SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.RevealMode,
            $"the house camera in the reveal area, not in {SimsStyleCamera.instance.GetViewMode()}"
        );
        CompetitionSteps.ExpectTheTelevisionReads("Welcome to the elimination quiz!");
        // The booths' signs stand on posts before the screen: the words go up clear of them.
        Until(
            () => quiz.Television!.Owner.GetInParents<ClearCaption>()?.IsHigh == true,
            what: "the words to rise over the booths"
        );
        CompetitionSteps.ExpectNobodyHidesTheTelevision();
        Picture("elimination-rules");
        var desks = UntilTheDesksAreOffThePaths(quiz);
        var seenAtMyBooth = false;
        for (var question = 1; question <= quiz.Rounds && IsPlaying; question++)
            if (!Answer(quiz, right: true, () => seenAtMyBooth = seenAtMyBooth || SeenAtMyBooth(quiz)))
                break;
        Expect(seenAtMyBooth, "the cameras to come round to the player's own booth while the quiz was on");
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Exists(winner => winner.id == Myself.playerID), "the player to win");
        Expect(wall.ActiveSelf, "the memory wall back once the booths are gone");
        // The floor the desks stood on is open to the housemates' paths again.
        Until(
            () => desks.TrueForAll(desk => Navigation.Mesh!.IsWalkable(desk)),
            seconds: 10,
            what: $"the floor under the booths' desks at {string.Join(", ", desks)} walkable again"
        );
    }

    /// <summary>
    /// While the booths stand, the housemates' paths go round their desks: the house's navigation holds no floor where a
    /// desk stands. Gives back where the desks stood.
    /// </summary>
    static List<Vector3> UntilTheDesksAreOffThePaths(EliminationQuiz quiz)
    {
        Until(() => quiz.Booths.Count == 2, seconds: 60, what: "both booths to be taken");
        List<Vector3> desks =
        [
            .. quiz.Booths.Values.Select(booth =>
                booth.Owner.DepthFirst("Blocker")!.Require<BoxCollider>().Bounds.Center
            ),
        ];
        Until(
            () => desks.TrueForAll(desk => !Navigation.Mesh!.IsWalkable(desk)),
            seconds: 10,
            what: $"the house's paths to go round the booths' desks at {string.Join(", ", desks)}"
        );
        return desks;
    }

    /// <summary>
    /// In each shape of window the game is played in, every booth's camera has the house's television whole behind its
    /// booth and player, its words whole, and none of them under the house's interface nor under the game's card, which
    /// asks its question over the shot. Upright, the shot spends little of what the card and the chat's bar leave on the
    /// wall over the television or the floor before the booth. The player answers each question right, which keeps the
    /// quiz going from shape to shape, the window turned while a question is up.
    /// </summary>
    [Journey("elimination-booth-shapes")]
    static void TheBoothsShotsInEveryShape()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<EliminationQuiz>("eliminationQuiz", 1, "elimination-shapes-marker");
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        Until(() => quiz.Booths.Count == 2, seconds: 60, what: "both booths to be taken");
        var television = FurnitureController.instance.GetFurnitureTVReveal()!;
        var monitor = television.Owner.Require<BoomGoesTheBombGame_MonitorItem>();
        var mine = quiz.Booths[Myself.playerID].cameras[0];
        // The television's picture in its lit frame, not the cupboard and speaker that stand with it.
        var screen = television.Owner.Find("Screen")!.Find("Test Card")!.Require<Renderer>().Bounds;
        var frame = new Vector3(FramesWidth);
        (Vector3, Vector3) framed = (screen.Min - frame, screen.Max + frame);
        var brain = SimsStyleCamera.instance.cameraBrain;
        var card = quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0];
        foreach (var (width, height) in new[] { (1280, 720), (1024, 576), (720, 1280), (768, 1024), (900, 1600) })
        {
            Step($"at {width}x{height}");
            CompetitionSteps.TurnDuringAQuestion(quiz, width, height, settle: 0.5f);
            // The player's own booth, held against the quiz's turns for the picture, while a question is up.
            Until(
                () =>
                {
                    foreach (var other in quiz.Booths.Values.SelectMany(booth => booth.cameras))
                        other.Priority = other == mine ? int.MaxValue : IGame.Dropped;
                    return brain.Live == mine
                        && !brain.IsBlending
                        && quiz.choiceParent!.Children.Count > 0
                        && CanvasGroup.StateOf(card).Alpha > 0.99f;
                },
                seconds: 60,
                what: "the camera on the player's booth, and a question"
            );
            Linger(0.3f);
            Picture($"elimination-booth-{width}x{height}");
            // The choices laid out again for the new shape: a finger's height upright, taller in a wide window.
            foreach (var choice in quiz.choiceParent!.Children)
                Expect(
                    width > height
                        ? MathF.Abs(choice.Rect.Height - WideChoice) < 1
                        : choice.Rect.Height < WideChoice - 4,
                    $"the choice \"{choice.GetInChildren<Label>()?.Text}\" {choice.Rect.Height:0} units high at {width}x{height}"
                );
            var onCard = Sight.OnScreen(card);
            var seenTelevision = CompetitionSteps.Seen(mine, [framed]);
            if (width > height)
            {
                // The player's shot spends little of the picture on the ceiling over the television.
                var above = Screen.Size.Y - seenTelevision.Max.Y;
                Expect(
                    above <= Screen.Size.Y * MostCeiling,
                    $"at most {MostCeiling:P0} of the picture over the television, not {above / Screen.Size.Y:P0}"
                );
            }
            else
            {
                var overTheTelevision = onCard.Min.Y - seenTelevision.Max.Y;
                var booth = CompetitionSteps.Seen(
                    mine,
                    CompetitionSteps.Drawn("booth", quiz.Booths[Myself.playerID].Owner).Boxes
                );
                var chatBar = Sight.OnScreen(MyHouseGameFullScreen.instance.Owner.DepthFirst("Chat bar")!);
                var underTheBooth = booth.Min.Y - chatBar.Max.Y;
                Expect(
                    overTheTelevision <= Screen.Size.Y * MostOverTheTelevision
                        && underTheBooth <= Screen.Size.Y * MostUprightMargin,
                    $"at most {MostOverTheTelevision:P0} of the picture between the card and the television and {MostUprightMargin:P0} under the booth, not {overTheTelevision / Screen.Size.Y:P1} and {underTheBooth / Screen.Size.Y:P1}"
                );
            }
            foreach (var (id, booth) in quiz.Booths)
            {
                var player = HouseManager.instance.GetPlayerForID(id)!;
                (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes)[] shown =
                [
                    ("television", [framed]),
                    CompetitionSteps.Drawn($"{player.playerName}'s booth", booth.Owner),
                    CompetitionSteps.Upright(player),
                ];
                // The square-on shot has the television with the booth; the close one has the booth alone.
                var (square, close) = (booth.cameras[..1], booth.cameras[1..]);
                CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(square, shown, whole: true);
                var (feet, half) = (player.Owner.Position, new Vector3(0.25f, 0, 0.25f));
                (string, IReadOnlyList<(Vector3, Vector3)>)[] overTheDesk =
                [
                    (
                        $"{player.playerName} over the desk",
                        [(feet - half + Vector3.UnitY * OverTheDesk, feet + half + Vector3.UnitY * 1.75f)]
                    ),
                ];
                if (booth.Owner.Find("Sign") is { } sign)
                    overTheDesk = [.. overTheDesk, CompetitionSteps.Drawn("answer sign", sign)];
                CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(close, overTheDesk, whole: true);
                CompetitionSteps.ExpectTheTelevisionWordsWhole(monitor, square, everyShot: true);
                // Beside the game's card in a wide window, under it in a tall one, and never behind it.
                foreach (var shot in booth.cameras)
                foreach (
                    var (what, boxes) in close.Contains(shot)
                        ? overTheDesk
                        : shown.Where(each => each.What != $"{player.playerName}'s booth")
                )
                    Expect(
                        !CompetitionSteps.Seen(shot, boxes).Overlaps(onCard),
                        $"the {what} in {player.playerName}'s shot at {CompetitionSteps.Seen(shot, boxes)} clear of the game's card at {onCard}"
                    );
            }
            Answer(quiz, right: true);
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>How high a booth's desk stands, which the close shot films its player over.</summary>
    const float OverTheDesk = 1.1f;

    /// <summary>How high a choice stands on a wide window's card.</summary>
    const float WideChoice = 52;

    /// <summary>How much of the picture a booth's shot may give to what stands over the television.</summary>
    const float MostCeiling = 0.28f;

    /// <summary>Upright, how much of the picture a booth's shot may give to the floor between the booth and the chat's bar.</summary>
    const float MostUprightMargin = 0.2f;

    /// <summary>
    /// Upright, how much of the picture a booth's shot may give to the ceiling and wall between the card and the
    /// television: a band wider than this reads as a shot that has lost its aim.
    /// </summary>
    const float MostOverTheTelevision = 0.1f;

    /// <summary>How far the television's lit frame reaches beyond its picture.</summary>
    const float FramesWidth = 0.16f;

    /// <summary>At lit booths, the player's wrong answer puts them on the bench while the housemate goes on to win.</summary>
    [Journey("elimination-quiz-lost")]
    static void GoOut()
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<EliminationQuiz>(
            "eliminationQuizLit",
            1,
            "elimination-lit-marker"
        );
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        while (IsPlaying && !quiz.IsOut)
            if (!Answer(quiz, right: false))
                break;
        if (IsPlaying)
        {
            Expect(quiz.BenchCamera!.Priority == IGame.Live, "the bench camera for the player who is out");
            Linger(1);
            Picture("elimination-bench");
        }
        CompetitionSteps.UntilOverAndWalking();
        Expect(winners.Count == 1 && winners[0].id != Myself.playerID, "the housemate to win");
    }

    /// <summary>
    /// A full house plays at the booths: every player reaches a booth before the television, and each booth's own camera
    /// shows that booth and its player whole, with no other booth, housemate or piece of the interface over them.
    /// </summary>
    /// <remarks>
    /// Here the chat has been quiet for long enough that it offers its suggestions as the quiz goes on: they wait until
    /// the set is gone, and then rise.
    /// </remarks>
    [Journey("elimination-full-house")]
    static void FullHouse() => EveryoneAtTheBooths(HouseTheme.Retro, isChatQuiet: true);

    [Journey("elimination-full-house-manor")]
    static void FullHouseInTheManor() => EveryoneAtTheBooths(HouseTheme.Manor);

    [Journey("elimination-full-house-villa")]
    static void FullHouseInTheVilla() => EveryoneAtTheBooths(HouseTheme.Villa);

    [Journey("elimination-full-house-penthouse")]
    static void FullHouseInThePenthouse() => EveryoneAtTheBooths(HouseTheme.Penthouse);

    [Journey("elimination-full-house-keep")]
    static void FullHouseInTheKeep() => EveryoneAtTheBooths(HouseTheme.Keep);

    /// <summary>
    /// The close shot of a housemate's booth, live, sees their face and chest with nothing of the room or of another
    /// booth before them.
    /// </summary>
    static void ExpectCloseShotClear(EliminationQuiz quiz, PlayerController player)
    {
        var booth = quiz.Booths[player.playerID];
        CompetitionSteps.UntilLive(
            quiz.Booths.Values.SelectMany(each => each.cameras),
            booth.cameras[1],
            $"the close camera on {player.playerName}'s booth"
        );
        var camera = SimsStyleCamera.instance.SeenCamera;
        var solid = Layers.Mask(GameLayers.Furniture, GameLayers.Player, GameLayers.Walls);
        foreach (var height in (ReadOnlySpan<float>)[1.55f, 1.3f])
        {
            var point = player.Owner.Position + Vector3.UnitY * height;
            var towards = point - camera.Owner.Position;
            var isHit = Physics.Raycast(
                new Ray(camera.Owner.Position, Vector3.Normalize(towards)),
                out var hit,
                towards.Length() + 0.5f,
                solid
            );
            Expect(
                !isHit || hit.Object.IsUnder(booth.Owner),
                $"nothing before {player.playerName} {height} m up in their close shot, not {hit.Object?.Path}"
            );
        }
    }

    static void EveryoneAtTheBooths(HouseTheme theme, bool isChatQuiet = false)
    {
        var tier = HouseTheme.All.ToList().IndexOf(theme) + 1;
        GivenInHouse(Account.InHouse with { Tier = tier });
        Expect(Housemates.Count == 7, $"a full house of eight, not {Housemates.Count + 1}");
        var chat = Scenes.FindAll<ChatViewController>().Single(panel => panel.isLandscape && !panel.isSpectatorView);
        var suggestions = chat.chatSuggestionParent!;
        var lines = chat.Owner.DepthFirst("Chat window")!.Require<CanvasGroup>();
        // Nearly the two quiet minutes after which the chat suggests a line, so that they run out during the quiz.
        const float NearlyQuiet = 100;
        if (isChatQuiet)
            FastForward(NearlyQuiet);
        else
            ExpectTheSchedulesBadge(tier);
        CompetitionSteps.JoinCompetition<EliminationQuiz>(
            "eliminationQuiz",
            1,
            $"elimination-full-{theme.Bundle}-marker",
            everyone: true
        );
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        // Over the row of eight booths the television still reads whole.
        Until(
            () => quiz.Television!.countDownText.Text == "Welcome to the elimination quiz!",
            what: "the television to read the rules"
        );
        Until(
            () => quiz.Television!.Owner.GetInParents<ClearCaption>()?.IsHigh == true,
            what: "the words to rise over the booths"
        );
        UntilTheCameraSettles();
        CompetitionSteps.ExpectTheTelevisionReads("Welcome to the elimination quiz!");
        CompetitionSteps.ExpectNobodyHidesTheTelevision();
        // The whole row stands in the picture beside the card, none of it off the screen's edge.
        CompetitionSteps.ExpectTheSetWhole("boothIds", quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0]);
        ExpectTheStudiosBadge(tier);
        Picture($"elimination-full-{theme.Bundle}-rules");
        var everyone = Housemates.Append(Myself).ToList();
        foreach (var player in everyone)
            CompetitionSteps.UntilAtTheirPlace(player, "boothIds");
        Until(() => quiz.Booths.Count == everyone.Count, seconds: 60, what: "every booth to be taken");
        Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
        if (isChatQuiet)
            Until(() => suggestions.Children.Count > 0, seconds: 60, what: "the quiet chat to offer its suggestions");
        // The housemates talk as they wait at their booths: the player reads them over the room.
        var talkers = Backend.Backstage.HousematesOf(Me.PlayerId);
        Backend.Houses.Perform(Me.HouseId!, talkers[0], "chat/say", new { text = "Sahara, surely. Easy one!" });
        Backend.Houses.Perform(Me.HouseId!, talkers[1], "chat/say", new { text = "Don't tell everyone!" });
        // Folded, the chat keeps its lines off the booths, and its button counts them.
        Until(
            () =>
                chat.newMessagesObject!.IsActive
                && int.TryParse(chat.newMessagesText!.Text, out var unread)
                && unread >= 2,
            what: "the housemates' lines counted on the chat's button"
        );
        Expect(lines.Alpha == 0, $"the folded chat's lines to keep off the booths, not drawn at {lines.Alpha}");
        var card = quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0];
        foreach (var player in everyone)
        {
            var view = quiz.Booths[player.playerID].cameras[0];
            // Each booth's camera in turn, as a spectator's turns would bring it round; held against the quiz's turns.
            CompetitionSteps.UntilLive(
                quiz.Booths.Values.SelectMany(booth => booth.cameras),
                view,
                $"the camera on {player.playerName}'s booth"
            );
            if (player == Myself || player == everyone[0])
                Picture($"elimination-full-{theme.Bundle}-{(player == Myself ? "mine" : "first")}");
            CompetitionSteps.ExpectAtTheirPlace(player, "boothIds", card, unhidden: true);
            var plate = quiz.Booths[player.playerID].PlayerName!;
            Expect(
                plate.Owner.IsActive && plate.Text == player.playerName,
                $"{player.playerName}'s booth to bear their name, not \"{plate.Text}\""
            );
            ExpectCloseShotClear(quiz, player);
        }
        Expect(
            !suggestions.Children.Any(IsShown),
            "the chat's suggestions to wait while the booths stand, rather than rise over them"
        );
        // A click opens the chat to read them during the quiz.
        Click("Open chat");
        Until(() => lines.Alpha == 1, seconds: 5, what: "the chat's lines open at a click");
        Click("Fold chat");
        CompetitionSteps.UntilOverAndWalking(seconds: 240);
        Until(() => lines.Alpha > 0.8f, seconds: 5, what: "the folded chat's lines back over the room after the quiz");
        if (isChatQuiet)
        {
            Until(() => suggestions.Children.Any(IsShown), what: "the chat's suggestions to rise after the quiz");
            Picture("elimination-full-suggestions-after");
        }
    }

    /// <summary>
    /// The player's booth shows the answer of that choice, or none: a swivel booth turns its star to the audience for the
    /// first choice and its ring for any other, and stands edge on for none; a lit booth lights its panels with the
    /// pictures of that answer.
    /// </summary>
    static void UntilMyBoothShows(EliminationQuiz quiz, int? choice)
    {
        var booth = quiz.Booths[Myself.playerID];
        // The star's way, and which of a lit booth's sets of pictures: the first answer's, the others', or none.
        var (answer, facing, pictures) = choice switch
        {
            null => (QuizBooth.Answer.Reset, 0, 2),
            0 => (QuizBooth.Answer.A, 1, 0),
            _ => (QuizBooth.Answer.B, -1, 1),
        };
        Until(
            () =>
                booth switch
                {
                    SwivelBooth swivel => MathF.Abs(StarTowardsTheAudience(swivel) - facing) < 0.05f,
                    TextureBooth lit => lit
                        .answerRenderers.Index()
                        .All(panel =>
                            panel.Item.SharedMaterial.MainTexture
                            == lit.textures[pictures * lit.answerRenderers.Length + panel.Index]
                        ),
                    _ => false,
                },
            seconds: 5,
            what: $"the player's booth to show {answer}"
        );
    }

    /// <summary>How squarely the swivel sign's star faces the booth's front: 1 full on, -1 away, 0 edge on.</summary>
    static float StarTowardsTheAudience(SwivelBooth booth) =>
        Vector3.Dot(booth.answerTransform!.Rotation * Vector3.UnitY, booth.Owner.Forward);

    /// <summary>The house camera has come to rest where it was going: it has not moved for a moment.</summary>
    static void UntilTheCameraSettles()
    {
        const float Still = 0.3f;
        var camera = SimsStyleCamera.instance.SeenCamera.Owner;
        var (at, turned, stillFor) = (camera.Position, camera.Rotation, 0f);
        Until(
            () =>
            {
                var isStill =
                    Vector3.Distance(camera.Position, at) < 0.002f
                    && Quaternion.Dot(camera.Rotation, turned) > 0.99999f;
                (at, turned) = (camera.Position, camera.Rotation);
                stillFor = isStill ? stillFor + Time.RealDelta : 0;
                return stillFor >= Still;
            },
            seconds: 10,
            what: "the house camera to come to rest"
        );
    }

    /// <summary>The television's schedule, while it is off, opens on the house's card with the medal of its tier.</summary>
    static void ExpectTheSchedulesBadge(int tier)
    {
        var tv = RevealScreen.instance;
        BringIntoView(tv.Owner.Position);
        var house = tv.tvCanvasObject.Find("House")!;
        Until(
            () => tv.tvCanvasObject.IsActive && house.LocalScale.X is > 0.95f and < 1.05f,
            seconds: 30,
            what: "the house's card on the television"
        );
        Expect(
            tv.houseTierImage.Owner.IsActive && tv.houseTierImage.Sprite?.Name == $"Tier {tier}",
            $"the schedule's badge to read tier {tier}, not {tv.houseTierImage.Sprite?.Name ?? "nothing"}"
        );
    }

    /// <summary>The studio, on air on the television, wears the medal of the house's own tier.</summary>
    static void ExpectTheStudiosBadge(int tier)
    {
        var studio = TVAnnouncerController.instance;
        Expect(studio.studioObject.ActiveSelf, "the studio on air on the television");
        var badge = studio.tierImages.Single();
        Expect(
            badge.Owner.IsActive && badge.Sprite?.Name == $"Tier {tier}",
            $"the studio's badge to read tier {tier}, not {badge.Sprite?.Name ?? "nothing"}"
        );
    }

    static bool IsShown(SceneObject widget) => widget.IsActive && Sight.IsInView(widget);

    static bool IsPlaying => GameManager.instance.GetPlayingGame() is EliminationQuiz;

    /// <summary>
    /// Once the camera on the player's own booth has the picture, it has them at the booth, the television behind:
    /// that is checked, pictured, and then it is done.
    /// </summary>
    static bool SeenAtMyBooth(EliminationQuiz quiz)
    {
        if (
            !quiz.Booths.TryGetValue(Myself.playerID, out var mine)
            || !mine.cameras.Contains(SimsStyleCamera.instance.cameraBrain.Live!)
            || SimsStyleCamera.instance.cameraBrain.IsBlending
        )
            return false;
        CompetitionSteps.ExpectAtTheirPlace(Myself, "boothIds", quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0]);
        Picture("elimination-booths");
        return true;
    }

    /// <summary>Answers the next question, if one comes while the player is still in; meanwhile it keeps watching.</summary>
    static bool Answer(EliminationQuiz quiz, bool right, Action? watch = null)
    {
        watch ??= () => { };
        var sent = quiz.AnswersSent;
        Until(
            () =>
            {
                watch();
                return quiz.choiceParent!.Children.Count > 0 || quiz.IsOut || !IsPlaying;
            },
            seconds: 60,
            what: "a question"
        );
        if (quiz.IsOut || !IsPlaying)
            return false;
        var known = QuestionBanks
            .Topics.Values.SelectMany(bank => bank)
            .Single(entry => entry.Text == quiz.CurrentQuestion!.question);
        // Each question finds the player's booth showing no answer; once given, the booth shows it to the audience.
        UntilMyBoothShows(quiz, null);
        var pick = right ? known.Right : known.Wrong[0];
        Click($"Choices/{pick}");
        Until(() => quiz.AnswersSent > sent, what: "the answer to go");
        UntilMyBoothShows(quiz, Array.IndexOf(quiz.CurrentQuestion!.choices!, pick));
        Until(() => quiz.choiceParent!.Children.Count == 0 || !IsPlaying);
        Until(() => quiz.Booths.Count > 0 || !IsPlaying);
        Until(
            () =>
            {
                watch();
                return quiz.CurrentQuestion?.question != known.Text || quiz.IsOut || !IsPlaying;
            },
            seconds: 60,
            what: "the round to end"
        );
        return true;
    }
}

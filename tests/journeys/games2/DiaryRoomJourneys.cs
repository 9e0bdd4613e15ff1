using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

static class DiaryRoomJourneys
{
    /// <summary>Alone in the diary room's chair, the player gets every question right.</summary>
    [Journey("diary-quiz")]
    static void WinTheDiaryQuiz() => PlayTheDiaryQuiz(right: true);

    /// <summary>The player gets every question wrong, and so wins nothing.</summary>
    [Journey("diary-quiz-lost")]
    static void LoseTheDiaryQuiz() => PlayTheDiaryQuiz(right: false);

    /// <summary>The player opens a box; whatever it holds, the draw ends and the player can walk out.</summary>
    [Journey("prize-draw")]
    static void OpenABox()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<PrizeDraw>("prizeDraw", 0, "prize-draw-marker", alone: true);
        var draw = (PrizeDraw)GameManager.instance.GetPlayingGame()!;
        Until(() => draw.choiceParent!.Children.Count == 3, seconds: 60, what: "the boxes");
        Linger(1.5f);
        Picture("prize-draw-boxes");
        Click("Choices/Gold Box");
        Until(() => draw.AnswersSent == 1 && draw.choiceParent!.Children.Count == 0);
        Linger(3);
        Picture("prize-draw-opened");
        OutOfTheDiaryRoom();
        CompetitionSteps.UntilOverAndWalking(to: OutOnTheLawn);
    }

    /// <summary>
    /// The draw as the season holds it, a turn each: a housemate opens a box first, then the player takes the chair,
    /// opens one, and walks out with the chat and the way back to the house at hand.
    /// </summary>
    [Journey("prize-draw-in-turn")]
    static void WaitForATurn()
    {
        GivenInHouse();
        Compete("prizeDraw", [Housemates[0], Myself], 0.5);
        var house = HouseManager.instance.CurrentHouse!;
        Until(() => house.games.Count == 1, seconds: 30, what: "the housemate's turn");
        var first = house.games.Values.Single().id;
        Until(() => !house.games.ContainsKey(first), seconds: 120, what: "the housemate's turn to end");
        Step("taking my turn");
        Until(() => house.games.Count == 1, seconds: 60, what: "the player's turn");
        var marker = Scenes.FindAll<HotSpotItem>().Find(item => item.hotSpotType == HotSpotItem.HotSpotType.game);
        Until(
            () =>
                (marker = Scenes.FindAll<HotSpotItem>().Find(item => item.hotSpotType == HotSpotItem.HotSpotType.game))
                    is not null,
            what: "the player's marker"
        );
        BringIntoView(marker!.Owner.Position);
        ClickAt(marker.Owner.Position);
        Click("Options/0");
        Until(() => GameManager.instance.GetPlayingGame() is PrizeDraw, what: "the player's turn to start");
        var draw = (PrizeDraw)GameManager.instance.GetPlayingGame()!;
        Until(() => draw.choiceParent!.Children.Count == 3, seconds: 60, what: "the boxes");
        Click("Choices/Blue Box");
        OutOfTheDiaryRoom();
        Picture("prize-draw-walked-out");
        CompetitionSteps.UntilOverAndWalking(to: OutOnTheLawn);
    }

    /// <summary>
    /// In a tall window each of the diary chair's shots has the player before it whole, head to feet, under the quiz's
    /// card and clear of the house's interface, no piece of the room close before the lens, and little of the picture
    /// on the room's ceiling.
    /// </summary>
    [Journey("diary-chair-upright")]
    static void TheChairUpright()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<DiaryRoomQuiz>("diaryRoomQuiz", 0, "diary-chair-upright-marker", alone: true);
        var quiz = (DiaryRoomQuiz)GameManager.instance.GetPlayingGame()!;
        var chair = FurnitureController.instance.GetFurnitureChairDiaryRoom()!;
        var shots = chair.Owner.Find("GameCams")!.GetAllInChildren<VirtualCamera>().ToList();
        Until(
            () =>
                Vector3.Distance(Myself.Owner.Position, chair.Owner.TransformPoint(PieceKinds.DiaryChair.GameMark))
                < 0.05f,
            seconds: 60,
            what: "the player before the diary chair"
        );
        var house = SightLines.HouseBut([chair.Owner]);
        var prop = TheRoomsCamera(house);
        foreach (var (width, height) in new[] { (720, 1280), (768, 1024), (900, 1600) })
        {
            Step($"at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: "a question");
            var card = quiz.gameUI!.Owner.DepthFirst("Card")!.Children[0];
            Until(() => CanvasGroup.StateOf(card).Alpha > 0.99f, what: "the card on show");
            Linger(0.5f);
            foreach (var shot in shots)
            {
                foreach (var other in shots)
                    other.Priority = other == shot ? int.MaxValue : IGame.Dropped;
                Linger(0.3f);
                Picture($"diary-chair-{shot.Owner.Name.ToLowerInvariant()}-{width}x{height}");
            }
            // Read as the player stands with their arms folded, tapping a foot, the furthest their hands come forward.
            FoldTheirArms(Myself);
            var player = Skeleton(Myself);
            CompetitionSteps.ExpectClearOfTheInterfaceInEveryShot(shots, [player], whole: true);
            var onCard = Sight.OnScreen(card);
            foreach (var shot in shots)
            {
                var seen = CompetitionSteps.Seen(shot, player.Boxes);
                Expect(
                    !seen.Overlaps(onCard),
                    $"{Myself.playerName} in the \"{shot.Owner.Name}\" shot at {seen} under the card at {onCard}"
                );
                var near = SightLines.NearShare(house, shot, NearTheLens);
                Expect(
                    near.Share <= MostNear,
                    $"at most {MostNear:P0} of the \"{shot.Owner.Name}\" shot filled near its lens, not {near.Share:P0} by {near.By}"
                );
                // The room's own camera on its tripod stands behind the shots: a dark block at a picture's edge.
                var seenProp = SightLines.ShareSeen(house, prop, shot);
                Expect(
                    seenProp == 0,
                    $"none of the room's camera in the \"{shot.Owner.Name}\" shot, not {seenProp:P1} of the picture"
                );
                var ceiling = CeilingUnder(shot, onCard.Min.Y);
                Expect(
                    ceiling <= MostCeiling,
                    $"at most {MostCeiling:P0} of the picture under the card on the ceiling in the \"{shot.Owner.Name}\" shot, not {ceiling:P0}"
                );
            }
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>Plays the standing fidget with folded arms, and waits until the arms are folded.</summary>
    static void FoldTheirArms(PlayerController player)
    {
        player.animator!.SetTrigger("Idle4");
        Until(() => player.animator.GetCurrentState().IsName("TapFoot"), what: $"{player.playerName} tapping a foot");
        Linger(1);
    }

    /// <summary>
    /// A box round a body as it is posed: round its joints, a hand's width out at the sides and feet, and a head's top of
    /// hair over its head.
    /// </summary>
    static (string What, IReadOnlyList<(Vector3 Min, Vector3 Max)> Boxes) Skeleton(PlayerController player)
    {
        var joints = Enum.GetNames<Avatars.Bone>()
            .Where(name =>
                name is not (nameof(Avatars.Bone.Root) or nameof(Avatars.Bone.Global) or nameof(Avatars.Bone.Position))
            )
            .Select(name => player.Avatar!.Owner.DepthFirst(name))
            .OfType<SceneObject>()
            .Select(joint => joint.Position)
            .ToList();
        var head = player.Avatar!.Owner.DepthFirst(nameof(Avatars.Bone.Head))!.Position;
        var (low, high) = (joints.Aggregate(Vector3.Min), joints.Aggregate(Vector3.Max));
        var margin = new Vector3(0.1f, 0.05f, 0.1f);
        return (player.playerName, [(low - margin, Vector3.Max(high + margin, head + Vector3.UnitY * 0.2f))]);
    }

    /// <summary>The diary room's camera on its tripod, where the house's scenery draws it.</summary>
    static SightLines.Surface TheRoomsCamera(List<SightLines.Surface> house)
    {
        var decor = Content.Decor.All.Single(decor =>
            house.Any(surface => surface.Name.StartsWith(decor.Theme.Bundle + "/"))
        );
        var model = new Content.FurnitureModels(decor).StudioCamera().Bounds.Size;
        var room = FloorPlan.Room(RoomNames.Diary).Area;
        var prop = new Content.Dressing(decor).Props.Single(prop =>
            prop.Model.Bounds.Size == model && room.Contains(prop.Position)
        );
        return SightLines.Surface.Of("the room's camera", prop.InPlace.ToMesh());
    }

    /// <summary>How near the lens a piece of the room counts as standing before it, and how much of the picture it may take.</summary>
    const float NearTheLens = 1.5f;

    const float MostNear = 0.03f;

    /// <summary>How much of a tall picture a diary chair's shot may give to the ceiling.</summary>
    const float MostCeiling = 0.06f;

    /// <summary>
    /// The share of the window, under <paramref name="top"/>, through which the shot sees the diary room's ceiling: a
    /// grid of the picture's points, each followed from the lens until it rises to the ceiling's height, inside the room.
    /// </summary>
    static float CeilingUnder(VirtualCamera shot, float top)
    {
        var room = FloorPlan.Room(RoomNames.Diary).Area;
        var lens = shot.Owner;
        Expect(
            room.Contains(lens.Position),
            $"the \"{lens.Name}\" shot's lens inside the diary room, not at {lens.Position}"
        );
        var half = MathF.Tan(shot.FieldOfView / 2 * Maths.Deg2Rad);
        const int Across = 24;
        const int Down = 96;
        var seen = 0;
        for (var i = 0; i < Across; i++)
        for (var j = 0; j < Down; j++)
        {
            var at = new Vector2((i + 0.5f) / Across, (j + 0.5f) / Down) * Screen.Size;
            if (at.Y >= top)
                continue;
            var (x, y) = (at.X / Screen.Width * 2 - 1, at.Y / Screen.Height * 2 - 1);
            var ray = lens.Forward + lens.Right * (x * half * Screen.Width / Screen.Height) + lens.Up * (y * half);
            if (ray.Y <= 0)
                continue;
            var meets = lens.Position + ray * ((FloorPlan.WallHeight - lens.Position.Y) / ray.Y);
            if (room.Contains(meets))
                seen++;
        }
        return seen / (float)(Across * Down);
    }

    /// <summary>
    /// Once the game is gone, the player is walked back out of the private diary room, where the chat is put away, and
    /// has the chat again without tapping anything.
    /// </summary>
    static void OutOfTheDiaryRoom()
    {
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 0, seconds: 120, what: "the game to go");
        Until(
            () => Myself.room != HouseManager.DiaryRoom,
            seconds: 30,
            what: $"the player to be walked out of the diary room, not left in {Myself.room}"
        );
        Until(() => Screen.Has("Chat input"), what: "the chat bar back");
    }

    /// <summary>Out of the diary room, whose close house view leaves little of its floor to tap.</summary>
    static readonly Vector3 OutOnTheLawn = new(0.5f, 0, 25);

    static void PlayTheDiaryQuiz(bool right)
    {
        GivenInHouse();
        var winners = CompetitionSteps.JoinCompetition<DiaryRoomQuiz>(
            "diaryRoomQuiz",
            0,
            right ? "diary-quiz-marker" : "diary-quiz-lost-marker",
            alone: true
        );
        var quiz = (DiaryRoomQuiz)GameManager.instance.GetPlayingGame()!;
        for (var question = 1; question <= quiz.Rounds; question++)
        {
            var sent = quiz.AnswersSent;
            Until(() => quiz.choiceParent!.Children.Count > 0, seconds: 60, what: $"question {question}");
            var known = QuestionBanks
                .Topics.Values.SelectMany(bank => bank)
                .Single(entry => entry.Text == quiz.CurrentQuestion!.question);
            if (question == 1)
            {
                Linger(1.5f);
                Picture(right ? "diary-quiz-question" : "diary-quiz-lost-question");
            }
            Click($"Choices/{(right ? known.Right : known.Wrong[0])}");
            Until(() => quiz.AnswersSent > sent && quiz.choiceParent!.Children.Count == 0, what: "the answer to go");
        }
        OutOfTheDiaryRoom();
        CompetitionSteps.UntilOverAndWalking(to: OutOnTheLawn);
        Expect(winners.Exists(winner => winner.id == Myself.playerID) == right, right ? "a win" : "no win");
    }
}

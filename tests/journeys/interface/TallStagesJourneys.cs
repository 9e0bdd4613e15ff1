using Halvenor.Server;

namespace Halvenor.Journeys;

// The gift stage, the daily quiz's card and the avatar editor's way out, in both shapes of window.
static class TallStagesJourneys
{
    static readonly (int Width, int Height)[] Shapes = [(720, 1280), (1280, 720)];

    /// <summary>A cash gift opened upright and wide: the gift whole in view beside or over a readable card.</summary>
    [Journey("gift-stage-tall")]
    static void OpeningAGiftInBothShapes()
    {
        GivenInHouse();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[.. Shapes, (900, 1000)])
        {
            Step($"a gift opened at {width}x{height}");
            ResizeWindow(width, height);
            Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Cash, Amount: 100));
            Until(() => NotificationsManager.instance.pendingGifts.Count == 1, seconds: 30, what: "the gift");
            GiftingController.Instance!.Open();
            Until(() => GiftingController.Instance!.viewingGift, what: "the gift on the stage");
            Linger(1.5f);
            var card = See("Gifting stage/Details");
            ShapeChecks.ExpectWhole(card, "the gift's card");
            TallWindowJourneys.ExpectReadable(card);
            var label = card.DepthFirst("ItemText")!.DepthFirst("Text")!.Require<Label>();
            Expect(
                label.PlainText.EndsWith("100ZO Veza"),
                $"the amount as the show words it, not \"{label.PlainText}\""
            );

            // The money case stands whole in the picture and clear of the card.
            var stage = GiftingController.Instance!;
            var bounds = Bounds.Around(
                stage.moneyCase.GetAllInChildren<MeshRenderer>().SelectMany(mesh => mesh.Bounds.Corners).ToArray()
            );
            var camera = stage.giftingCamera.Require<Camera>();
            var shown = Sight.OnScreen(card);
            foreach (var corner in bounds.Corners)
            {
                var point = camera.WorldToScreenPoint(corner);
                Expect(
                    point is { Z: > 0, X: >= 0, Y: >= 0 }
                        && point.X <= width
                        && point.Y <= height
                        && !shown.Contains(point.XY),
                    $"the gift whole in the {width}x{height} window and clear of the card at {shown}, not a corner at {point.XY}"
                );
            }
            // One lid, thrown open: it stands higher than the heap of gold that the open chest shows.
            var lids = stage.moneyCase.Branch().Where(part => part.Name == "Lid").ToArray();
            Expect(lids.Length == 1, $"one lid on the chest, not {lids.Length}");
            var heap = stage.moneyCase.Require<MeshRenderer>().Bounds;
            var lid = lids[0].Require<MeshRenderer>().Bounds;
            Expect(
                lid.Max.Y > heap.Max.Y + 0.15f,
                $"the lid open, its top at {lid.Max.Y:0.00} over the heap's {heap.Max.Y:0.00}"
            );

            // The sponsors' billboard and poster stand whole in the picture.
            foreach (var name in (string[])["Billboard", "Poster"])
            {
                var surface = stage.gifting3D.DepthFirst(name)!.Require<MeshRenderer>();
                var pixels = surface.Bounds.Corners.Select(corner => camera.WorldToScreenPoint(corner)).ToArray();
                var (least, most) = (
                    pixels.Aggregate(new Vector2(float.MaxValue), (min, point) => Vector2.Min(min, point.XY)),
                    pixels.Aggregate(new Vector2(float.MinValue), (max, point) => Vector2.Max(max, point.XY))
                );
                Expect(
                    pixels.All(point => point.Z > 0)
                        && least is { X: >= 0, Y: >= 0 }
                        && most.X <= width
                        && most.Y <= height,
                    $"the {name} whole in the {width}x{height} window, not at {least}…{most}"
                );
            }
            Picture($"gift-stage-{width}x{height}");
            Click("Done");
            Until(() => !stage.Owner.IsActive, what: "the stage to close");
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>Today's quiz upright and wide: its card whole, in the middle across when upright, and readable.</summary>
    [Journey("daily-quiz-tall")]
    static void DailyQuizInBothShapes()
    {
        GivenInHouse();
        var machine = Scenes.Find<QuizMachineInteractable>()!.Owner;
        ResizeWindow(720, 1280);
        BringIntoView(machine.Position);
        ClickAt(machine.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Until(() => Screen.Shows("Today's quiz is"));
        Click("Daily Quiz");
        var card = See("Quiz/Central");
        foreach (var (width, height) in Shapes)
        {
            Step($"the quiz's card at {width}x{height}");
            ResizeWindow(width, height);
            Linger(1.5f);
            ShapeChecks.ExpectWhole(card, "the quiz's card");
            TallWindowJourneys.ExpectReadable(card);
            if (height > width)
                ShapeChecks.ExpectCentredAndWhole(card, "the quiz's card");
            ExpectMachineInView(machine);
            Picture($"daily-quiz-{width}x{height}");
        }
    }

    // The shot on show sees the machine, not a wall in front of it.
    static void ExpectMachineInView(SceneObject machine)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var middle = machine.Position + Vector3.Up * 1.1f;
        var point = camera.WorldToScreenPoint(middle);
        Expect(
            !Physics.Linecast(camera.Owner.Position, middle, Layers.Mask(GameLayers.Walls))
                && point is { Z: > 0, X: >= 0, Y: >= 0 }
                && point.X <= Screen.Width
                && point.Y <= Screen.Height
                // Upright, the card is over the picture rather than beside it, so the machine stands in the middle.
                && (Screen.Width > Screen.Height || Math.Abs(point.X - Screen.Width / 2f) < Screen.Width / 4f),
            $"the quiz machine in view (in the middle across when upright) with no wall before it, not at {point} from {camera.Owner.Position}"
        );
    }

    /// <summary>Leaving the editor asks about saving only when the avatar was changed.</summary>
    [Journey("editor-leave-unchanged")]
    static void LeavingTheEditor()
    {
        Given(Account.Named);
        foreach (var (width, height) in Shapes)
        {
            Step($"leaving unchanged at {width}x{height}");
            ResizeWindow(width, height);
            CharacterJourneys.OpenEditor();
            Click("Leave");
            Linger(1);
            Expect(Dialogs.Current is null, $"no question on leaving an unchanged avatar, not \"{Dialogs.Current}\"");
            See("Change my look");

            Step($"leaving changed at {width}x{height}");
            CharacterJourneys.OpenEditor();
            Click("Skin 2");
            Click("Leave");
            Until(() => Dialogs.Current is not null && Screen.Shows("Save Changes"), what: "the question about saving");
            Picture($"editor-leave-changed-{width}x{height}");
            Click("No");
            See("Change my look");
        }
        ResizeWindow(1280, 720);
    }
}

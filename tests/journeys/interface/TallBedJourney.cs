using Halvenor.Catalogue;

namespace Halvenor.Journeys;

// Lying in bed in a window held upright: the bed's view shows the player in it, whole and clear of the interface, and
// the way out of it, "Get up", is a finger's button at the window's scale, clear of the rest.
static class TallBedJourney
{
    static MyHouseGameFullScreen House => MyHouseGameFullScreen.instance;

    static readonly string[] Interface = TallHouseJourneys.Interface;

    [Journey("bed-tall")]
    static void LyingInBedUpright()
    {
        GivenInHouse();
        ResizeWindow(720, 1280);
        var bed = FurnitureLayout
            .All(PieceKinds.Bed)
            .Select(piece => FurnitureController.instance.GetFurnitureItem($"{piece.Id}")!)
            .First(item => string.IsNullOrEmpty(item.ownerId));
        Choose(bed, "Claim Bed");
        Until(() => bed.ownerId == Me.PlayerId, what: "the bed claimed");
        Choose(bed, "Lie down");
        Until(() => Myself.sittingDownFurniture == bed && !Myself.IsVanished, what: "the player in bed");
        var getUp = House.getUpFromBedViewButton.Owner;
        // Two quiet minutes bring the chat's suggestions up the column beside its bar, where Get up stands upright.
        var chat = House.chatView!;
        chat.ShowChatSuggestions();
        Until(() => chat.chatSuggestionParent!.Children.Any(offer => offer.IsActive), what: "the chat's suggestions");
        var chatColumn = chat.chatSuggestionParent!.Parent!;
        (Vector3 Eye, Vector3 Ahead)? firstUpright = null;

        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(720, 1280), (900, 1600), (768, 1024), (600, 900), (1280, 720)]
        )
        {
            Step($"in bed at {width}x{height}");
            ResizeWindow(width, height);
            // The view eases round to the bed's front.
            Linger(2.5f);
            Until(() => getUp.IsActive, what: "the way out of bed");
            ShapeChecks.ExpectWhole(getUp, "Get up");
            ShapeChecks.ExpectTouchSized(getUp, "Get up");
            var scale = Sight.OnScreen(getUp).Height / getUp.Rect.Height;
            Expect(
                Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
                $"Get up at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
            );
            var drawn = Sight.Widgets.ToHashSet();
            var pieces = Interface
                .Select(name => House.Owner.DepthFirst(name)!)
                .Where(piece => drawn.Contains(piece) && Sight.IsInView(piece))
                .Append(chatColumn)
                .Append(getUp)
                .ToList();
            var (sleeper, face) = (Sleeper(), Face());
            Expect(
                sleeper.X >= 0 && sleeper.Y >= 0 && sleeper.Max.X <= width && sleeper.Max.Y <= height,
                $"the player whole in the bed's view, not at {sleeper} in {width}x{height}"
            );
            foreach (var piece in pieces)
            {
                var shown = Sight.OnScreen(piece);
                Expect(!face.Overlaps(shown), $"the player's face at {face} clear of {piece.Name} at {shown}");
                // Beside the open chat, the face stands well into the picture rather than at the chat's edge.
                if (piece.Name == "Chat chrome")
                    Expect(
                        face.X - shown.Max.X >= face.Width,
                        $"the player's face at {face} a face's width clear of the open chat at {shown}"
                    );
                if (piece != getUp)
                    Expect(!Sight.OnScreen(getUp).Overlaps(shown), $"Get up clear of {piece.Name} at {shown}");
            }
            TallWindowJourneys.ExpectReadable(House.Owner);
            Picture($"bed-{width}x{height}");
            firstUpright ??= Pose();
        }

        Step("a closer look at the sleeper, upright");
        ResizeWindow(720, 1280);
        Linger(2.5f);
        // Turned wide and back, the view stands where it first stood upright, with nothing of the wide framing left in it.
        var (eye, ahead) = Pose();
        Expect(
            Vector3.Distance(eye, firstUpright!.Value.Eye) < 0.1f && Vector3.Angle(ahead, firstUpright.Value.Ahead) < 2,
            $"the bed's view upright again from {eye}, looking {ahead}, as first from {firstUpright}"
        );
        var camera = SimsStyleCamera.instance.GetActiveCamera().Owner;
        var far = Vector3.Distance(camera.Position, bed.Owner.Position);
        MoveTo(Screen.Size / 2);
        TurnWheel(3);
        Linger(2);
        Expect(
            Vector3.Distance(camera.Position, bed.Owner.Position) < far - 0.4f,
            $"the wheel to bring the bed's view nearer than {far:0.0} m"
        );

        Step("getting up");
        Click("Get up");
        Until(() => Myself.sittingDownFurniture is null && !Myself.isSittingDown, what: "the player out of bed");
        Until(
            () => SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode,
            what: "the house's view"
        );
        Expect(!getUp.IsActive, "Get up gone with the bed's view");
        ResizeWindow(1280, 720);
    }

    static (Vector3 Eye, Vector3 Ahead) Pose()
    {
        var view = SimsStyleCamera.instance.SeenCamera.Owner;
        return (view.Position, view.Forward);
    }

    static void Choose(FurnitureItem piece, string option)
    {
        BringIntoView(piece.Owner.Position);
        ClickAt(piece.Owner.Position + Vector3.Up * 0.7f, SimsStyleCamera.instance.SeenCamera);
        Click(option);
    }

    /// <summary>
    /// Where the house's camera draws the player lying in bed, round their head, hands and feet: a skinned body's bounds
    /// are reckoned loosely, for any pose, and reach far beyond it.
    /// </summary>
    static Rect Sleeper() =>
        Around([
            .. new[] { "LeftFoot", "RightFoot", "LeftHand", "RightHand", "Hips" }.Select(bone =>
                Myself.Owner.DepthFirst(bone)!.Position
            ),
            .. Head(),
        ]);

    /// <summary>What shows of the player over the blanket: the head on the pillow.</summary>
    static Rect Face() => Around(Head());

    static Vector3[] Head()
    {
        const float Round = 0.16f;
        var head = Myself.Owner.DepthFirst("Head")!.Position;
        var up = (head - Myself.Owner.DepthFirst("Neck")!.Position).Normalized;
        var across = SimsStyleCamera.instance.SeenCamera.Owner.Right;
        return [head + up * Round, head - across * Round, head + across * Round, head - up * Round / 2];
    }

    static Rect Around(IEnumerable<Vector3> points)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var seen = points.Select(point => camera.WorldToScreenPoint(point).XY).ToList();
        return Rect.Between(seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
    }
}

/*
 * Takes chores from offer to reward, and also hurries them, gives them up and finds them by their
 * markers. Most steps rest on two helpers: Offer has the backend start a chore and returns it once
 * the client knows of it, and Begin taps its marker and waits until the player is at work. Offer
 * must come first, because Begin needs the marker that belongs to the chore. Journeys then skip
 * ahead, swipe or tap, and read the outcome from the player, the cash and the scene. Both helpers
 * are internal, so other journeys can use them too.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class ChoreJourneys
{
    static FurnitureController Furniture => FurnitureController.instance;
    static House House => HouseManager.instance.CurrentHouse!;
    static Camera View => SimsStyleCamera.instance.SeenCamera;
    static int Cash => SettingsManager.instance.GetCash();

    [Journey("chores")]
    static void EveryKindIsDoneToItsEnd()
    {
        GivenInHouse();
        List<(string, Bitmap)> pictures = [];
        // Pieces without a chore are dropped, and a kind that several pieces share is played once.
        foreach (var kind in FurnitureLayout.Pieces.Select(p => p.Kind).Where(k => k.Chore is not null).Distinct())
        {
            Step(kind.Name);
            // The cash is read before the chore begins, so the reward can be checked as an exact
            // sum: 100 before and a reward of 25 must give 125.
            var (chore, cashBefore) = (Offer(kind), Cash);
            Begin(chore);
            Linger(2.5f);
            pictures.Add((kind.Name, Look().Resized(640, 360)));
            Expect(Myself.heldProps is [{ IsActiveAndEnabled: true }], "one prop in use");

            // Stops short of the full duration, so the ending and its reward play out at normal
            // speed.
            FastForward(chore.duration - 3);
            Until(() => Myself.GetChore() is null && Cash == cashBefore + chore.reward, what: "the reward");
            // Both the marker and the prop must be gone. The prop count covers the whole scene,
            // not only the player's hands.
            Expect(Furniture.GetHotspotItem(chore.id) is null && Scenes.FindAll<ChoreProp>().Count() == 0);
            Linger(1);
        }
        Sheet("chores", pictures, columns: 3);
    }

    /// <summary>A chore done for pay goes up on the lounge's task screen, with what it paid, and comes down again.</summary>
    [Journey("task-screen")]
    static void AFinishedChoreGoesUpOnTheTaskScreen()
    {
        GivenInHouse();
        var screen = Furniture.GetFurnitureItem($"{FurnitureLayout.All(PieceKinds.TaskScreen).First().Id}")!;
        var announcement = screen.Owner.Find("Announcement")!;
        // Checked first, because the later wait for the announcement would prove nothing if it
        // were already showing.
        Expect(!announcement.IsActive, "the task screen to be blank while nothing is done");

        var (chore, cashBefore) = (Offer(PieceKinds.Bookcase), Cash);
        // A chore without pay would make the cash check below pass whether or not a reward was
        // handed out.
        Expect(chore.reward > 0, "a chore that pays");
        Begin(chore);
        FastForward(chore.duration - 3);
        Until(() => Myself.GetChore() is null && Cash == cashBefore + chore.reward, what: "the reward");
        Until(() => announcement.IsActive, seconds: 2, what: "the task screen to light up");
        var (task, reward) = (
            announcement.Find("LED Rendering System/LoadingAnimationParent/QuadTask")!,
            announcement.Find("LED Rendering System/LoadingAnimationParent/QuadReward")!
        );
        Until(() => task.IsActive && reward.IsActive, seconds: 1, what: "the task and its reward on the screen");
        Expect(reward.Require<TextMesh>().Text == $"{chore.reward}", $"the screen to read {chore.reward}");
        Expect(
            task.Require<Renderer>().Material.MainTexture == Content.Icons.Check.Texture,
            "the paid task's tick on the screen"
        );
        // The camera is moved only after the texts are read, and the reward is then checked again,
        // since the announcement stays up for a few seconds only.
        BringIntoView(reward.Position);
        Linger(0.5f);
        Expect(
            reward.IsActive
                && new Rect(Vector2.Zero, Screen.Size).Contains(View.WorldToScreenPoint(reward.Position).XY),
            "the task's reward on the screen, in view"
        );
        Picture("task-screen");

        // Somebody else's chore finished while the screen is up waits for it, and then has the screen to itself.
        Furniture.AnnounceTask(FurnitureController.MandatoryTask, chore.reward + 5);
        Until(() => !announcement.IsActive, seconds: 9, what: "the screen to clear after its few seconds");
        // Five more than the first reward sets the two announcements apart: after a 25, only a 30
        // shows that the waiting task has its turn.
        Until(
            () => reward.IsActive && reward.Require<TextMesh>().Text == $"{chore.reward + 5}",
            seconds: 2,
            what: "the screen to show the task finished next"
        );
        Expect(task.Require<Renderer>().Material.MainTexture == Content.Icons.Star.Texture, "the next task's picture");
        Until(() => !announcement.IsActive, seconds: 9, what: "the screen to clear again");
    }

    [Journey("chores-hurried")]
    static void AChoreCanBeHurriedOrGivenUp()
    {
        GivenInHouse();
        var sweeping = Offer(PieceKinds.DustyFloor);
        var heaps = Furniture.GetFurnitureItem(sweeping.furnitureId)!.Owner.Find("Dust")!.Children;

        Step("giving up");
        Begin(sweeping, picture: "chores-offer");
        Linger(7);
        // After seven seconds the first heap is gone and the last is still whole, so the heaps
        // shrink in the order of the children, not all together.
        Expect(heaps[0].LocalScale.X == 0 && heaps[^1].LocalScale.X == 1, "the heaps to go one by one");
        var hint = Myself.playerHints!.Owner.Require<SpriteRenderer>();
        Expect(
            hint.IsActiveAndEnabled && Across(hint) > 0.4f,
            $"the swipe hint to be half a metre, not {Across(hint)}"
        );
        Picture("chores-hint");
        Click(MyHouseGameFullScreen.instance.choreInProgress.Owner.GetInChildren<Button>()!);
        Click("Cancel");
        Until(() => Myself is { isSittingDown: false, IsVanished: false } && Myself.GetChore() is null);
        // Giving up must undo the progress: the first heap, at zero a moment ago, is back at full
        // scale.
        Expect(heaps[0].LocalScale.X == 1, "the dust to be back");

        Step("swiping");
        var started = Time.Elapsed;
        Begin(sweeping);
        // A hundred pixels over 30 frames is about 3 a frame, too slow to count as effort. The
        // drags in the loop below cover 400 in 10 frames, or 40 a frame.
        Drag(new Vector2(500, 400), new(600, 400), frames: 30);
        Expect(sweeping.speed == 1, "a slow drag to change nothing");
        while (Myself.GetChore() is not null)
            Drag(new Vector2(450, 400), new(850, 400), frames: 10);
        // The clock started before Begin, so its pauses and the slow drag count against the limit
        // too. A 60-second chore has to be over within 51.
        Expect(Time.Elapsed - started < sweeping.duration * 0.85f, "the chore to end early");
        Expect(Myself.animator!.Speed == 1, "the body to slow down again");
        Linger(1);
        Picture("chores-paid");
        Until(
            () => Myself.Avatar!.Owner.Get<AnimationHelper>()?._liveParticle is { IsActiveAndEnabled: true },
            seconds: 3,
            what: "a burst of pride over the head as the chore ends"
        );
        MarkerCardReadsAndFades();

        Step("tapping");
        var dancing = Offer(PieceKinds.DanceFloor);
        Begin(dancing);
        ClickAt(new Vector2(800, 400));
        Linger(0.5f);
        // A lone tap must leave the speed at exactly 1. The two taps that follow without a pause
        // are what raises it, and it must then fall back to 1 unaided.
        Expect(dancing.speed == 1, "one tap to change nothing");
        ClickAt(new Vector2(800, 400));
        ClickAt(new Vector2(800, 400));
        Until(() => dancing.speed > 1.1f);
        Until(() => dancing.speed == 1, what: "the effort to wear off");
    }

    [Journey("chores-markers")]
    static void ArrowsLeadToMarkersAndABusyOneHides()
    {
        GivenInHouse();
        Sheet(
            "markers",
            Content.Markers.Signs.Select((sign, i) => ($"{(HotSpotItem.HotSpotType)(i % 22)}", (Bitmap)sign)),
            columns: 11
        );
        // ToList makes the offers happen here, one after another. Offer finds its chore by what is
        // new, so two offers must not overlap.
        var chores = new[] { PieceKinds.Sink, PieceKinds.Cooker, PieceKinds.PoolKit, PieceKinds.Shower }
            .Select(Offer)
            .ToList();
        var marker = Furniture.GetHotspotItem(chores[0].id)!;
        BringIntoView(marker.Owner.Position);
        Linger(1);
        Picture("chores-markers");
        // A sign under the interface passes if it has no renderer, if its renderer is off, or if
        // it has faded below an alpha of 0.2.
        Expect(
            Furniture.hotSpotDictionary.Values.All(sign =>
                !sign.IsUnderInterface || sign.renderer is not { Enabled: true } face || face.Material.Color.A < 0.2f
            ),
            "no sign to show under the house's tiles and panels"
        );

        Prompt(Housemates[0], "house/startChore", new { choreId = chores[0].id });
        // Only the sign's renderer goes off. The marker stays where it was and still answers the
        // tap below, with a notice that the chore is in use.
        Until(() => !marker.renderer!.Enabled, what: "the busy chore's sign to go");

        ClickAt(marker.Owner.Position, View);
        See("In Use");
        Click("OK");

        Step("following an arrow");
        // The arrow is chosen by the type of the marker it leads to; First throws if no arrow
        // leads to one of this type.
        var (id, arrow) = Furniture.radarItems.First(pair =>
            Furniture.GetHotspotItem(pair.Key)?.hotSpotType == HotSpotItem.HotSpotType.photobooth
        );
        var target = Furniture.GetHotspotItem(id)!;
        Click(arrow.image);
        // The arrow has done its work once its marker is on screen, so it must switch itself off.
        Until(() => target.IsOnScreen && !arrow.Enabled);
    }

    /// <summary>The card that springs from the marker when a chore is paid, and the coin of the money beside it.</summary>
    static void MarkerCardReadsAndFades()
    {
        var marker = Myself.plumbob!;
        // The transaction is shown by a direct call, so the card and coin can be measured without
        // finishing another chore. Single then needs exactly one notice in the scene.
        Myself.ShowTransaction("Paid", 25, isChore: true);
        var (icon, coin) = (
            marker.centerSprite,
            Scenes.FindAll<TransactionNotice>().Single().choreCompletedSpriteRenderer
        );
        Expect(icon.IsActiveAndEnabled && Across(icon) > 0.3f, $"the chore's icon on the card, not {Across(icon)} m");
        Expect(coin.IsActiveAndEnabled && Across(coin) > 0.2f, $"the transaction's coin, not {Across(coin)} m");

        var card = icon.Owner.Parent!.GetAllInChildren<Renderer>();
        var plate = card.Single(part => part.Owner.Name == "Plate");
        // The alphas at rest are kept because the fade is judged relative to them. A plate at 0.8
        // must drop below 0.48, which half strength, at 0.4, does.
        var (glass, text) = (plate.Material.Color.A, marker.taskText.Color.A);
        marker.Show(true, 0.5f);
        Expect(plate.Material.Color.A < glass * 0.6f && marker.taskText.Color.A < text * 0.6f, "the card to fade too");
        marker.Show(false, 0);
        Expect(card.All(part => !part.Enabled), "the card to go with the marker");
    }

    /// <summary>Its larger side in the world, in metres, however a billboard has turned it.</summary>
    static float Across(Renderer renderer) => MathF.Max(renderer.Bounds.Size.X, renderer.Bounds.Size.Y);

    /// <summary>
    /// Returns the new chore by comparing the house's chores before and after, as the backend's own
    /// result is not used. The earlier ones are copied into a list, since the house's collection
    /// changes meanwhile. Should two chores arrive in the same wait, Single throws.
    /// </summary>
    internal static Chore Offer(PieceKind kind)
    {
        var known = House.chores.Values.ToList();
        _ = Backend.Houses.Start(Me.HouseId!, "chore", new { piece = kind.Name });
        Until(() => House.chores.Count > known.Count);
        return House.chores.Values.Except(known).Single();
    }

    /// <summary>
    /// Needs a chore whose marker is already in the scene, and returns only when the player is
    /// seated, visible and assigned this very chore. Callers can therefore measure progress from
    /// that moment. The optional picture shows the offer before it is accepted.
    /// </summary>
    internal static void Begin(Chore chore, string? picture = null)
    {
        var marker = Furniture.GetHotspotItem(chore.id)!;
        BringIntoView(marker.Owner.Position);
        ClickAt(marker.Owner.Position, View);
        Linger(0.8f);
        if (picture is not null)
            Picture(picture);
        // The button is found by the wording that the game itself builds from the marker's type
        // and title, so no chore's text is repeated here.
        Click(HotspotWording.Start(marker.hotSpotType, marker.title));
        Until(() => Myself is { isSittingDown: true, IsVanished: false } && Myself.GetChore() == chore.id);
    }
}

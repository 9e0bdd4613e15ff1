using Halvenor.Catalogue;

namespace Halvenor.Journeys;

// The player's own avatar as a chore begins and ends, frame by frame: it vanishes and comes back once, and whenever it
// counts as shown it is drawn whole, from its shoes to its head.
static class ChoreLookJourney
{
    const float Sampled = 2;

    // The vanishing and the coming back take half a second each; a frame or two either side is their start and end.
    const float LongestUnwhole = 2 * PlayerController.TransitionSeconds + 0.1f;

    static MyHouseGameFullScreen House => MyHouseGameFullScreen.instance;
    static Camera View => SimsStyleCamera.instance.SeenCamera;

    [Journey("chore-look")]
    static void TheAvatarIsWholeWheneverItIsShownDuringAChore()
    {
        GivenInHouse();
        var sweeping = ChoreJourneys.Offer(PieceKinds.DustyFloor);
        var marker = FurnitureController.instance.GetHotspotItem(sweeping.id)!;
        BringIntoView(marker.Owner.Position);
        ClickAt(marker.Owner.Position, View);
        Until(() => House.Owner.DepthFirst("Hotspot") is { IsActive: true }, what: "the chore's card");
        Linger(0.5f);

        Step("the chore begins");
        Click(HotspotWording.Start(marker.hotSpotType, marker.title));
        var unwhole = Sample("beginning");
        Expect(unwhole > 0, "the avatar to vanish and come back as the chore begins");
        Expect(
            Myself is { isSittingDown: true, IsVanished: false } && Myself.GetChore() == sweeping.id,
            "the player at the chore"
        );
        Expect(Myself.heldProps is [{ IsActiveAndEnabled: true }], "the broom in hand");
        Picture("chore-look-begun");

        Step("the chore ends");
        var card = Myself.plumbob!.Owner.DepthFirst("Event")!;
        var (widest, settled, tucked) = (0f, false, false);
        var watch = HouseManager.instance.StartRoutine(WatchTheCard());
        FastForward(sweeping.duration - 1.5f);
        Until(() => Myself.GetChore() is null, what: "the chore to end");
        Sample("ending");
        Picture("chore-look-ended");
        // The marker's card springs out a little past its size, settles, and tucks back into the star.
        Until(
            () => tucked,
            seconds: 4,
            what: $"the card to spring out, settle and tuck away, but it sprang to {widest:0.00}{(settled ? " and settled" : "")}"
        );
        watch.Stop();
        Expect(widest < 1.25f, $"the card to spring a little past its size, not to {widest:0.00}");

        IEnumerator<Wait> WatchTheCard()
        {
            while (true)
            {
                var scale = card.IsActive ? card.LocalScale.X : 0;
                widest = MathF.Max(widest, scale);
                settled |= widest > 1.08f && MathF.Abs(scale - 1) < 0.02f;
                tucked |= settled && scale < 0.05f;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Watches the avatar every frame for a while: whenever it is not vanishing or coming back it is drawn whole, its
    /// body shown across the whole of its height; returns how long it was not whole.
    /// </summary>
    static float Sample(string when)
    {
        var (unwhole, elapsed) = (0f, 0f);
        while (elapsed < Sampled)
        {
            var avatar = Myself;
            var body = Body(avatar);
            Expect(body.Count > 0 && body.TrueForAll(part => part.IsActiveAndEnabled), $"the body shown {when}");
            var drawn = DrawnShare(avatar, body);
            if (drawn < 1)
            {
                unwhole += Time.Delta;
                Expect(
                    avatar.IsVanished,
                    $"the avatar, counted as shown {elapsed:0.00} s into the chore's {when}, drawn whole, not only its lowest {drawn:P0}"
                );
            }
            else
                ExpectCovers(avatar, body, when);
            Frames(1);
            elapsed += Time.Delta;
        }
        Expect(
            unwhole <= LongestUnwhole,
            $"the avatar not whole for {LongestUnwhole:0.00} s at most in the chore's {when}, not {unwhole:0.00} s"
        );
        Expect(DrawnShare(Myself, Body(Myself)) >= 1, $"the avatar whole after the chore's {when}");
        return unwhole;
    }

    static List<Renderer> Body(PlayerController avatar) =>
        avatar.Owner.GetAllInChildren<Renderer>().Where(part => part.Owner.Name is "Body" or "Face").ToList();

    /// <summary>How much of the avatar, from its feet to the top of its head, its sliced materials let be drawn.</summary>
    static float DrawnShare(PlayerController avatar, List<Renderer> body)
    {
        if (!body.Exists(part => part.SharedMaterial.Shader.IsSliced))
            return 1;
        var plane = avatar.Owner.DepthFirst("Clipping plane")!.Position.Y;
        var (feet, top) = (avatar.Owner.Position.Y, body.Max(part => part.Bounds.Max.Y));
        return Math.Clamp((plane - feet) / (top - feet), 0, 1);
    }

    /// <summary>The body reaches from the feet to the head, not the feet alone.</summary>
    static void ExpectCovers(PlayerController avatar, List<Renderer> body, string when)
    {
        var (feet, head) = (avatar.Owner.Position.Y, avatar.Owner.DepthFirst("Head")!.Position.Y);
        var (low, high) = (body.Min(part => part.Bounds.Min.Y), body.Max(part => part.Bounds.Max.Y));
        Expect(
            low <= feet + 0.05f && high >= head,
            $"the body from {low - feet:0.00} to {high - feet:0.00} m over the feet, up to the head at {head - feet:0.00} m, {when}"
        );
    }
}

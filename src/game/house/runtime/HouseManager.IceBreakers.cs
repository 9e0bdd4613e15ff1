/*
 * Starts and ends the ice breakers of a house. AddIceBreaker decides whether one concerns this
 * player, and SetUpIcebreaker then either starts a happening on the IceBreakerManager or waits for
 * the gift box furniture and prepares it. During a rebuild, AddIceBreakerOnceVisible holds them
 * back until the loading screen has gone.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    const string GiftBox = "giftBox";

    public void AddIceBreaker(IceBreaker iceBreaker)
    {
        var isForMe = PlayerController.mainPlayerId is { } me && iceBreaker.forHousemates.Contains(me);
        // In the player's own house, one meant for other housemates is not shown; in someone
        // else's house all that have not ended are.
        if (iceBreaker.endTime > TrueTime.Instance.ServerUtcNow && (isForMe || !IsCurrentHouseMine()))
            SetUpIcebreaker(iceBreaker);
    }

    public void SetUpIcebreaker(IceBreaker iceBreaker)
    {
        if (iceBreaker.type != GiftBox)
            HappeningOf(iceBreaker)?.Start();
        else if (iceBreaker.config.furnitureIds.TryGetValue(GiftBox, out var boxId))
            FurnitureController.instance.WaitForFurniture(boxId, box => DropGiftBox(iceBreaker, box));
    }

    /// <summary>
    /// The type is needed to choose what to end, so the house must still know the ice breaker when
    /// this runs. A gift box has no happening to end.
    /// </summary>
    public void RemoveIceBreaker(string iceBreakerId) => HappeningOf(currentHouse?.getIceBreaker(iceBreakerId))?.End();

    void AddIceBreakerOnceVisible(IceBreaker iceBreaker)
    {
        if (LoadingScreenOpaque.instance.IsLoading())
            LoadingScreenOpaque.instance.onHideComplete += AddNow;
        else
            AddIceBreaker(iceBreaker);

        void AddNow()
        {
            // Removes itself first, so that it runs once and not on each later hiding of the
            // screen.
            LoadingScreenOpaque.instance.onHideComplete -= AddNow;
            // The wait may outlast the ice breaker or the house; it is added only if the current
            // house still holds this same object.
            if (currentHouse?.getIceBreaker(iceBreaker.id) == iceBreaker)
                AddIceBreaker(iceBreaker);
        }
    }

    /// <summary>
    /// Pairs each start with its end, so a new type needs one entry here. Without a manager, or for
    /// a type not listed, the result is null and callers do nothing.
    /// </summary>
    static (Action Start, Action End)? HappeningOf(IceBreaker? iceBreaker) =>
        IceBreakerManager.instance.OrNull() is not { } stage
            ? null
            : iceBreaker?.type switch
            {
                "alarm" => (stage.StartAlarm, stage.EndAlarm),
                "powerCut" => (stage.StartPowerCut, stage.EndPowerCut),
                "newsTV" => (stage.StartNewsTV, stage.EndNewsTV),
                "regularTV" => (stage.StartRegularTV, stage.EndRegularTV),
                _ => null,
            };

    static void DropGiftBox(IceBreaker iceBreaker, FurnitureItem box)
    {
        var counter = box.Require<GiftBoxCounter>();
        counter.SetIceBreaker(iceBreaker);
        box.Owner.GetInChildren<Animator>()?.Play("Parachute");
        Rejoin(ref iceBreaker.onInteractionReceived, counter.CounterUpdated);
        Rejoin(ref iceBreaker.onOpenGiftBox, counter.GiftOpened);
        box.interactionType = FurnitureItem.InteractionType.IceBreakerObjectWithInteractionList;
        // A box with no listed interactions gets an empty list, not null.
        box.SetInteractionsForIceBreaker([.. iceBreaker.config.interactions.GetValueOrDefault(box.furnitureID, [])]);
    }
}

namespace Halvenor.Server;

/// <summary>A marker on a piece of furniture that invites housemates to something.</summary>
sealed record HotspotOffer(Piece Piece, string Type, string Title, IReadOnlyList<string> Options)
{
    public string Description { get; init; } = "";
    public string TaskId { get; init; } = "";
    public string RewardType { get; init; } = "";

    /// <summary>The ids of those who may take it up. Change it and call <see cref="Hotspots.TellOf"/>.</summary>
    public required List<string> ForHousemateIds { get; init; }

    /// <summary>Given who chose and the option's index. It may refuse.</summary>
    public required Action<Resident, int> Chosen { get; init; }
}

/// <summary>The hotspots that other features have on offer. They aren't saved: a feature that resumes offers again.</summary>
sealed class Hotspots(OpenHouse house) : HouseFeature
{
    readonly OrderedDictionary<string, HotspotOffer> offers = [];

    public override void Open() => house.On("house/interactWithHotspot", Choose);

    public override void Describe(CompleteState state) => state.Add("hotspots", offers.Keys.Select(ToWire));

    /// <summary>Returns the new hotspot's id.</summary>
    public string Offer(HotspotOffer offer)
    {
        var id = house.NewId();
        offers.Add(id, offer);
        house.Tell("createdHotspot", new { hotspot = ToWire(id) });
        return id;
    }

    public void TellOf(string hotspotId) => house.Tell("updatedHotspot", new { hotspot = ToWire(hotspotId) });

    public void Withdraw(string hotspotId)
    {
        if (offers.Remove(hotspotId))
            house.Tell("removedHotspot", new { hotspotId });
    }

    void Choose(HouseCommand command)
    {
        var option = command.Data.Int("optionIndex");
        CommandRefused.Unless(offers.TryGetValue(command.Data.Text("hotspotId"), out var offer), "That is over.");
        CommandRefused.Unless(offer.ForHousemateIds.Contains(command.Sender.Id), "That isn't for you.");
        CommandRefused.Unless(option >= 0 && option < offer.Options.Count, "There is no such option.");
        offer.Chosen(command.Sender, option);
    }

    object ToWire(string id)
    {
        var offer = offers[id];
        return new
        {
            id,
            roomId = offer.Piece.Place.Room,
            furnitureId = offer.Piece.Id,
            offer.Type,
            offer.Title,
            offer.Description,
            offer.TaskId,
            offer.RewardType,
            offer.ForHousemateIds,
            offer.Options,
            fullOptions = offer.Options.Select(
                (name, index) =>
                    new
                    {
                        name,
                        index,
                        simultaneousUsers = House.Places,
                    }
            ),
        };
    }
}

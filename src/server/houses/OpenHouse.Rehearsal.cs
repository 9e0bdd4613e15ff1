namespace Halvenor.Server;

sealed partial class OpenHouse
{
    // Daily life only: a rehearsal must never evict, pay or schedule anything for real.
    static readonly Type[] RehearsedTypes =
    [
        typeof(BotHabits),
        typeof(BotLife),
        typeof(BotTalk),
        typeof(Conversation),
        typeof(Furnishings),
        typeof(Gestures),
        typeof(Movement),
        typeof(Presence),
        typeof(Recorder),
    ];

    /// <summary>Features that a rehearsal's own may ask about, but that are never opened.</summary>
    IReadOnlyList<HouseFeature> understudies = [];

    bool IsRehearsal { get; }

    /// <summary>A copy of the house as it was on its first day, on a clock of the caller's. It is never saved.</summary>
    public static OpenHouse Rehearse(string id, HouseServer server, TimeProvider time)
    {
        var house = new OpenHouse(id, server, rehearsalTime: time);
        house.RefreshRoster();
        foreach (var resident in house.Residents)
            (resident.Have, resident.HeadOfHouse, resident.Nominated) = (true, false, false);
        house.Features = [.. RehearsedTypes.Select(house.Create)];
        house.understudies = [.. FeatureTypes.Except(RehearsedTypes).Select(house.Create)];
        foreach (var feature in house.Features)
            feature.Open();
        return house;
    }
}

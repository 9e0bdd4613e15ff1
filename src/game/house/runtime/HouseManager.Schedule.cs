/*
 * Keeps the house's events and the player's right to use power objects up to date while a house is
 * open. RefreshPowerUpsAndEvents is the loop: it waits for CheckPowerObjects, asks for the events
 * without waiting for them, then sleeps for SecondsBetweenChecks. The events come back later
 * through ReceiveEvents, or through ReceiveOwnEvents when the player's own house was asked about,
 * and both store the list and report a count.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    const float SecondsBetweenChecks = 60;

    public List<Event>? eventsArray = [];
    public Action<int>? onUnreadEventsUpdated;

    List<Event>? lastEvents;
    bool powerObjectsAllowed;
    Routine? powerUpsAndEvents;

    public void ListCurrentEvents()
    {
        if (currentHouse is not null)
            Client.instance.RE.ListEventsForHouse(currentHouse.id, null, ReceiveEvents);
    }

    public void ListCurrentEventsForMyHouse() =>
        Client.instance.RE.ListEventsForHouse(SettingsManager.instance.GetHouseId(), null, ReceiveOwnEvents);

    public List<Event>? getEventsArray() => eventsArray;

    public void ClearEventsArray() => eventsArray = null;

    public bool getPowerObjectsAllowed() => powerObjectsAllowed;

    public void setPowerObjectsAllowed(bool value) => powerObjectsAllowed = value;

    public IEnumerator<Wait> RefreshPowerUpsAndEvents()
    {
        // The id is remembered so that the loop ends once another house, or none, is open. That is
        // noticed only at the next pass, up to a minute later.
        var startedFor = currentHouse?.id;
        while (currentHouse is { } house && house.id == startedFor)
        {
            yield return Wait.For(CheckPowerObjects(house));
            ListCurrentEvents();
            yield return Wait.Seconds(SecondsBetweenChecks);
        }
    }

    IEnumerator<Wait> CheckPowerObjects(House house)
    {
        // Null means that no answer has come yet, which is what the waits below test; a plain
        // false would look the same as a refusal.
        bool? canImmunity = null;
        bool? canDoOver = null;
        if (house.interactions is { } commands)
        {
            commands.canUsePowerObjectImmunity(answer => canImmunity = answer);
            yield return Wait.Until(() => canImmunity.HasValue);
            // The second question needs a game's id, so a house without games leaves canDoOver
            // null, which counts as no.
            if (house.games.Keys.LastOrDefault() is { } gameId)
            {
                commands.canUsePowerObjectDoOver(gameId, answer => canDoOver = answer);
                yield return Wait.Until(() => canDoOver.HasValue);
            }
        }
        powerObjectsAllowed = canImmunity == true || canDoOver == true;
    }

    void ReceiveEvents(List<Event> events)
    {
        eventsArray = events;
        onUnreadEventsUpdated?.Invoke(events.Count(each => !DataManager.instance.GetEventSeen(each.id)));
    }

    void ReceiveOwnEvents(List<Event> events)
    {
        // Events are compared by id with the last list of the player's own house: after 1 and 2, a
        // list of 2 and 3 counts one added. With no earlier list they are all new.
        var added = events.ExceptBy(lastEvents?.Select(each => each.id) ?? [], each => each.id).Count();
        eventsArray = lastEvents = events;
        onUnreadEventsUpdated?.Invoke(added);
        ReceiveEvents(events);
    }
}

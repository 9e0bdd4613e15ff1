/*
 * Turns the show's results into flags on housemates and callbacks. Nominations and the head of
 * house are stated for the whole house, so those handlers go through all its housemates and clear
 * old flags as they set new ones. Evictions and wins touch the named housemates alone, and an
 * unknown id among them fails the event.
 */
namespace API;

/// <summary>The results of the show: nominations, evictions, the head of house and the winner.</summary>
public static class RevealEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["reveal"] = reveal,
        ["nominatedHousemates"] = nominatedHousemates,
        ["dueToBeEvicted"] = dueToBeEvicted,
        ["evicted"] = evicted,
        ["newHeadOfHouse"] = newHeadOfHouse,
        ["revealStartingSoon"] = revealStartingSoon,
        ["winner"] = winner,
    };

    static void reveal(House house, Json e) => house.addReveal(e["data"]["reveal"]);

    /// <summary>States both sets in full, so whoever isn't named is a have and isn't nominated.</summary>
    static void nominatedHousemates(House house, Json e)
    {
        var (haveNots, nominees) = (e["data"]["haveNots"].ToTexts(), e["data"]["nominees"].ToTexts());
        foreach (var housemate in house.housemates.Values)
        {
            housemate.have = !haveNots.Contains(housemate.id);
            housemate.nominated = nominees.Contains(housemate.id);
            // Called for all housemates, changed or not, so listeners must bear being told the
            // same state again.
            housemate.onNominationUpdate?.Invoke(housemate.have, housemate.nominated);
        }
    }

    static void dueToBeEvicted(House house, Json e)
    {
        foreach (var housemate in e["data"]["housemateIds"].Select(house.HousemateNamed))
        {
            housemate.willBeEvicted = true;
            housemate.onDueToBeEvicted?.Invoke(e["data"]["endTime"].Date);
        }
    }

    static void evicted(House house, Json e)
    {
        // The event may name a list, a single housemate or both: a and b in the list with c alone
        // gives a, b, c, and an absent single id is dropped before the lookup.
        var ids = e["data"]["housemateIds"].Append(e["data"]["housemateId"]).Where(id => id.HasValue);
        foreach (var housemate in ids.Select(house.HousemateNamed))
        {
            // The housemate is flagged but stays in the house's collection, so later events can
            // still name them.
            housemate.evicted = true;
            housemate.onEvicted?.Invoke();
        }
    }

    static void newHeadOfHouse(House house, Json e)
    {
        foreach (var housemate in house.housemates.Values)
        {
            // One pass both names the new head and unseats the old: if a was head and b is named,
            // a gets false and b gets true.
            housemate.headOfHouse = housemate.id == e["data"]["housemateId"].Text;
            housemate.onHeadOfHouseUpdate?.Invoke(housemate.headOfHouse);
        }
    }

    static void revealStartingSoon(House house, Json e) =>
        house.onRevealStartingSoon?.Invoke(e["data"]["endTime"].Date);

    static void winner(House house, Json e)
    {
        foreach (var housemate in e["data"]["housemateIds"].Select(house.HousemateNamed))
            housemate.onWin?.Invoke();
    }
}

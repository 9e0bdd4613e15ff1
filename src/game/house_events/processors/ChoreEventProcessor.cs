/*
 * Keeps the house's chores and their workers in step with the server. A chore and its housemate
 * are tied by housemate.choreId, which is set on start and cleared on cancel or finish; a canceled
 * chore stays in the house, while a finished or expired one is removed.
 */
namespace API;

public static class ChoreEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["updatedChore"] = updatedChore,
        ["createdChore"] = createdChore,
        ["startChore"] = startChore,
        ["canceledChore"] = cancelChore,
        ["finishedChore"] = finishedChore,
        ["choreExpired"] = choreExpired,
    };

    static void createdChore(House house, Json e) => house.addChore(e["data"]["chore"]);

    static void updatedChore(House house, Json e) => house.updateChore(e["data"]["chore"]);

    static void startChore(House house, Json e)
    {
        // Both lookups come before the first write, so an unknown chore or housemate fails the
        // event with neither record changed.
        var (chore, housemate) = (ChoreOf(house, e), house.SubjectOf(e));
        housemate.choreId = chore.id;
        chore.update(e["data"]["chore"]);
        // No move is announced: the worker is put on the piece, in its room.
        housemate.roomId = chore.roomId;
        // Set after the update, so the speed is 1 when the listeners run, whatever the update left
        // there.
        chore.speed = 1;
        housemate.onStartChore?.Invoke(chore.id, RecordReading.Named<ChoreEnum>(chore.type), e["data"]["endTime"].Date);
        chore.onUpdate?.Invoke(chore);
    }

    static void cancelChore(House house, Json e)
    {
        var (chore, housemate) = (ChoreOf(house, e), house.SubjectOf(e));
        housemate.choreId = null;
        chore.update(e["data"]["chore"]);
        housemate.onCancelChore?.Invoke(chore.id);
        chore.onUpdate?.Invoke(chore);
    }

    static void finishedChore(House house, Json e)
    {
        var (choreId, housemate) = (e["data"]["choreId"].Text, house.SubjectOf(e));
        housemate.choreId = null;
        // Listeners are called before the removal, so they can still find the chore in the house
        // by its id.
        housemate.onFinishChore?.Invoke(choreId);
        house.removeChore(choreId);
    }

    static void choreExpired(House house, Json e) => house.removeChore(e["data"]["chore"]["id"].Text);

    static Chore ChoreOf(House house, Json e) => House.Require(house.chores, e["data"]["chore"]["id"].Text);
}

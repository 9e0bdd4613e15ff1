/*
 * Holds a sequence to be played in a game, along with its timing. The sequence part is optional,
 * so update reads the common fields first and may stop there.
 */
namespace API.Data;

/// <summary>Timings are milliseconds.</summary>
public sealed class GameSequence
{
    public string gameId = "";
    public string housemateId = "";
    public string furnitureId = "";
    public string[]? sequence;
    public int duration;
    public int delayBetweenMessages;
    public int[]? timings;
    public DateTime endTime;

    public GameSequence(Json data) => update(data);

    public void update(Json data)
    {
        gameId = data["gameId"].Text;
        housemateId = data["housemateId"].Text;
        furnitureId = data["furnitureId"].Text;
        endTime = data["endTime"].Date;
        delayBetweenMessages = 0;
        // The end time is already set at this point. Without a sequence, the earlier sequence,
        // duration and timings stay untouched, so sequence is null on a new object.
        if (!data["sequence"].HasValue)
            return;
        sequence = data["sequence"].TextArray();
        duration = data["duration"].Int;
        timings = data["timings"].IntArray();
    }
}

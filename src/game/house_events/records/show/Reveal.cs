/*
 * Holds the messages, timings and outcome of an announcement, either read from JSON or left empty
 * by the parameterless constructor.
 */
namespace API.Data;

/// <summary>An announcement of results. Each of its timings is the milliseconds that one message stays.</summary>
public sealed class Reveal
{
    public string id = "";
    public int duration;
    public int delayBetweenMessages;
    public int[] timings = [];
    public int delayBeforeReveal;
    public DateTime startTime;
    public string[] messages = [];
    public string[] winnerIds = [];
    public string[] evictedIds = [];
    /// <summary>
    /// Null when the data names no loser; vetoedId follows the same rule.
    /// </summary>
    public string? loserId;
    public string? vetoedId;
    public List<GameScore> scores = [];

    public Reveal() { }

    public Reveal(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        duration = data["duration"].Int;
        delayBetweenMessages = data["delayBetweenMessages"].Int;
        timings = data["timings"].IntArray();
        delayBeforeReveal = data["delayBeforeReveal"].Int;
        startTime = data["startTime"].Date;
        messages = data["messages"].TextArray();
        winnerIds = data["winnerIds"].TextArray();
        evictedIds = data["evictedIds"].TextArray();
        loserId = data["loserId"].TextOrNull;
        vetoedId = data["vetoedId"].TextOrNull;
        scores = data["scores"].ToList(score => new GameScore(score));
        // The data may name a single winner as well as a list, and both end up in winnerIds: ["a"]
        // with winnerId "b" gives ["a", "b"]. This must come after winnerIds is read, or that
        // assignment would drop the addition. An empty winnerId adds nothing, and an id given in
        // both places appears twice.
        if (data["winnerId"].Text is { Length: > 0 } winnerId)
            winnerIds = [.. winnerIds, winnerId];
    }
}

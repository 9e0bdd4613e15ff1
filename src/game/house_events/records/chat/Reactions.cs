/*
 * Holds the latest reaction totals, which update digs out of the event's inner "data" object.
 */
namespace API.Data;

/// <summary>The spectators' reaction counts, read from a whole event.</summary>
public sealed class Reactions
{
    public int happy;
    public int angry;
    public int heart;
    public int thumbsUp;
    public int surprised;

    public Reactions(Json data) => update(data);

    public void update(Json data)
    {
        var counts = data["data"]["reactions"];
        // Counts replace the earlier ones and are not added up: 3 followed by 5 leaves 5.
        happy = counts["happy"].Int;
        angry = counts["angry"].Int;
        heart = counts["heart"].Int;
        thumbsUp = counts["thumbsUp"].Int;
        surprised = counts["surprised"].Int;
    }
}

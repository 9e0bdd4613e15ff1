/*
 * Gives single and multiple messages one shape, so that readers can go through messages in both
 * cases.
 */
namespace API.Data;

/// <summary>What the announcer says: one line, or several with the milliseconds that each stays.</summary>
public abstract class TimedMessages
{
    public string housemateId = "";
    public string[] messages = [];
    public int duration;
    public int delayBetweenMessages;
    public int[]? timings;
    public bool hasTimings;
    public DateTime endTime;

    public virtual void update(Json data)
    {
        housemateId = data["housemateId"].Text;
        endTime = data["endTime"].Date;
        // Without a list, the lone "message" becomes an array of one: "Hello" gives ["Hello"]. The
        // return skips the timing fields, so on a new object hasTimings stays false and timings
        // null.
        if (!data["messages"].HasValue)
        {
            messages = [data["message"].Text];
            return;
        }
        hasTimings = true;
        messages = data["messages"].TextArray();
        duration = data["duration"].Int;
        delayBetweenMessages = data["delayBetweenMessages"].Int;
        timings = data["timings"].IntArray();
    }
}

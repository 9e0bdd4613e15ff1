namespace Halvenor;

public static class GameMessageTimings
{
    const int ReadingStart = 1200;
    const int ReadingPerLetter = 55;

    /// <summary>
    /// Seconds from showing a game's message to the next: its timing and the delay between messages. A message sent
    /// without timings is given as long as one of its length takes to read.
    /// </summary>
    public static float SecondsFor(this GameMessage message, int index) =>
        (
            (
                message.timings?.ElementAtOrDefault(index) is > 0 and var timing
                    ? timing
                    : ReadingStart + ReadingPerLetter * message.messages[index].Length
            ) + message.delayBetweenMessages
        ) / 1000f;
}

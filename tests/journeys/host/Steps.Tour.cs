namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>Waits for the house tour's card to say <paramref name="words"/>, and gives the player time to read it.</summary>
    public static void ReadTour(string words)
    {
        Step($"reading \"{words}\"");
        Until(() => Screen.Shows(words), seconds: 20);
        Linger(2.5f);
    }

    /// <summary>Reads the tour's card, then goes on from it as the player would.</summary>
    public static void ContinueTour(string words)
    {
        ReadTour(words);
        Click("Tutorial message/Continue");
    }
}

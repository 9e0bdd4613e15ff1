namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>
    /// Waits for the house tour's card to say <paramref name="words"/>, gives the player time to read it, and then takes
    /// the <paramref name="picture"/> named, if one is.
    /// </summary>
    public static void ReadTour(string words, string? picture = null)
    {
        Step($"reading \"{words}\"");
        Until(() => Screen.Shows(words), seconds: 20);
        Linger(2.5f);
        if (picture is not null)
            Picture(picture);
    }

    /// <summary>Reads the tour's card, then goes on from it as the player would.</summary>
    public static void ContinueTour(string words, string? picture = null)
    {
        ReadTour(words, picture);
        Click("Tutorial message/Continue");
    }
}

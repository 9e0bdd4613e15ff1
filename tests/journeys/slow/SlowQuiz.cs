namespace Halvenor.Journeys;

/// <summary>The personal quiz played in a window whose frames come slowly.</summary>
static class SlowQuiz
{
    /// <summary>
    /// A question over slow frames: its ring counts down by the house's seconds, so that it shows no time the house no
    /// longer allows, and an answer tapped with time left is taken.
    /// </summary>
    [Journey("slow-quiz")]
    static void TheRingKeepsTheHousesTime()
    {
        GivenInHouse();
        Compete("personalQuiz", [Myself, Housemates[1]], botSkill: 0.5);
        Until(() => GameManager.instance.IsPlayerInGame(Myself.playerID), seconds: 90, what: "the quiz under way");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        GameQuestion? asked = null;
        record.onAskMultipleChoiceQuestion += question => asked = question;
        var game = (MultipleChoiceGame)GameManager.instance.GetPlayingGame()!;
        SlowFrames.Until(() => asked is not null, "a question");
        SlowFrames.For(SlowFrames.Frame);
        var first = SecondsShown(game);
        Expect(first >= asked!.timeToAnswer - 2, $"the ring near the question's {asked.timeToAnswer} s, not {first} s");
        Picture("slow-quiz");
        // Six seconds of slow frames: the ring goes down by the house's seconds, not the frame clock's.
        SlowFrames.For(6);
        var later = SecondsShown(game);
        Expect(later <= first - 5, $"the ring down from {first} s by six seconds, not at {later} s");
    }

    static int SecondsShown(MultipleChoiceGame game)
    {
        var ring = game.timer!;
        Expect(ring.Owner.IsActive, "the question's ring on show");
        return int.Parse(ring.numberText!.Text);
    }
}

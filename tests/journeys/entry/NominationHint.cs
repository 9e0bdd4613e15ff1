/*
 * Plays the teaser up to its nomination and checks that the panel's hint keeps step with the
 * choosing: two faces asked for at first, one more after Theo, and the choice gone after Zara.
 */
namespace Halvenor.Journeys;

/// <summary>The teaser's nomination has no caption and no Continue, so its panel says what to do.</summary>
static class NominationHint
{
    [Journey("teaser-nomination-hint")]
    static void TheNominationSaysWhatToDo()
    {
        Given(Account.Named);
        TeaserManager.instance.StartTeaser();
        UntilLoaded();
        // Theo being clickable marks the nomination, so the loop needs no count of captions; each
        // round waits for whichever comes first, Continue or Theo.
        while (!CanClick("Theo"))
        {
            Until(() => CanClick("Continue") || CanClick("Theo"), seconds: 30, "the teaser's next step");
            if (CanClick("Continue"))
                Click("Continue");
            Frames(3);
        }

        Label Hint() => See("Nomination hint").Require<Label>();
        void ExpectHint(string text) =>
            Expect(
                Hint().Text == text && !Hint().IsTruncated && Sight.IsInView(Hint().Owner),
                $"the panel to say \"{text}\", read \"{Hint().Text}\" (in view: {Sight.IsInView(Hint().Owner)})"
            );
        Linger(1);
        ExpectHint("Tap two faces to put them up for eviction.");
        Picture("teaser-nomination-hint");
        Click("Theo");
        Linger(0.5f);
        ExpectHint("Now tap one more.");
        Click("Zara");
        Until(() => !CanClick("Zara"), seconds: 5, "the panel to go once two are chosen");
    }
}

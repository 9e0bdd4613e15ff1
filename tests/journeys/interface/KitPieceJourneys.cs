using Halvenor.Content;
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>The small pieces of the interface kit where a player meets them.</summary>
static class KitPieceJourneys
{
    [Journey("best-offer-gleam")]
    static void BestOfferGleam()
    {
        Given(Account.Named);
        Click("Top bar/More Cash");
        var best = See("Cash popup/10000 ZO Veza/Buy pack");
        var plain = See("Cash popup/100 ZO Veza/Buy pack");
        var seen = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            Frames();
            seen.Add(ShineOf(best));
            Expect(ShineOf(plain) == 0, "no light across a smaller pack");
            if (ShineOf(best) is > 0.4f and < 0.6f)
                Picture("best-offer-gleam");
        }
        Expect(
            seen.Exists(at => at is > 0.1f and < 0.4f) && seen.Exists(at => at is > 0.6f and < 0.9f),
            "the band ran across"
        );
        Expect(seen.Count(at => at is > 0 and < 1) < seen.Count / 2, "and rested between runs");
        Click("Cash popup/Close");
    }

    [Journey("terms-sheet")]
    static void TermsSheet()
    {
        Given(Account.Named);
        Click("Apply for a house");
        Hear("Welcome to Halvenor");
        SettingsManager.instance.questionnaireAnswered = false;
        Hear("When were you born?");
        Click("Read them");
        var terms = See("Terms sheet/Terms text").Require<Label>();
        Expect(terms.Text.StartsWith("Halvenor is a game for people aged 18 and over."), "the server's own terms");
        Picture("terms-sheet");
        Click("Terms sheet/Close");
        Expect(!Screen.Has("Terms sheet"));
    }

    static float ShineOf(SceneObject button) => button.Require<Image>().Material?.GetFloat(Graphic.ShineLocation) ?? 0;
}

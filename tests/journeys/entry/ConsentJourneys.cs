/*
 * Refuses consent through the preferences and partners pages, then starts the game again to check
 * that the refusal held. The second act reads what the first one stored, so they must run in
 * order.
 */
using Halvenor.Providers;

namespace Halvenor.Journeys;

static class ConsentJourneys
{
    [Journey("consent", act: 1)]
    static void Refuse()
    {
        Given(Account.New);
        Click("Let me choose");
        Click("Allow adverts");
        Linger(0.5f);
        Picture("consent-preferences");
        Click("See our partners");
        Linger(0.5f);
        Picture("consent-partners");
        Click("Our partners/Reject all");
        Expect(!Screen.Shows("Your privacy") && !Screen.Shows("Welcome to my fancy game!"));
        Linger(4);
    }

    [Journey("consent", act: 2)]
    static void RefusalIsRemembered()
    {
        StartGame();
        UntilLoaded();
        Expect(!Screen.Shows("Your privacy"), "no second banner");
        Expect(!LocalConsent.Everything.Any(LocalConsent.Allows), "nothing to be allowed");
        // The stored string has one digit per purpose, so a single 1 would mean a consent.
        Expect(
            !Json.Parse(Stored.Values.GetString("AM_GDPR_Consent_String")!)["IABTCF_PurposeConsents"].Text.Contains('1')
        );
    }
}

/*
 * Plays two journeys through the settings page, comparing the entries it offers before and after a
 * change of account or platform. Both open the page with OpenSettings and leave it with
 * CloseSettings, which wait for the page to be fully shown or gone, so that no check reads it half
 * faded. Objects found on the first opening are kept and checked again on the second, so the
 * journeys rely on the page outliving its closing.
 */
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>What the settings page offers follows what the player has paid for, and the build the game runs as.</summary>
static class SettingsFollowThePlayer
{
    [Journey("share-once-paid-in")]
    static void ShareOncePaidIn()
    {
        Given(Account.Named with { Tokens = 0 });
        var page = OpenSettings();
        var paid = page.Owner.GetInChildren<PayerDependentActivation>()!;
        // Reached through the component that switches it, since a search by what is on screen
        // finds nothing while the entry is off.
        var share = paid.objectTOcontrol;
        Expect(share.Name == "Share my house" && paid.showWhenPayer, "the page's house to share, shown to a payer");
        Expect(!share.ActiveSelf && !Screen.Has("Share my house"), "nothing to share before the player has a house");
        Picture("settings-before-paying-in");
        CloseSettings(page);

        Step("buying a token in the shop and spending it on a place in a house");
        Click("Apply for a house");
        Hear("Do you want to compete");
        Click("Yes, I want to buy entrance token(s).");
        Click("Quiz/3 tokens/Buy pack");
        // The token bought goes on the application at once.
        Click("Buy");
        UntilOver();
        Until(SettingsManager.instance.hasHouseAssigned, seconds: 120, what: "a house for the player");
        // The house's announcements come one after another.
        do
        {
            // Clicked before the loop's test, so at least one announcement must come; the pause
            // gives the next one time to appear before the loop decides to end.
            Click("Got it");
            Linger(1);
        } while (CanClick("Got it"));

        Step("the page opened again offers the house to share");
        page = OpenSettings();
        Expect(
            share.ActiveSelf && Sight.IsInView(share) && CanClick("Settings screen/Share my house"),
            "the house to share once the player has paid their way in"
        );
        Picture("settings-after-paying-in");
        CloseSettings(page);
    }

    [Journey("settings-on-each-platform")]
    static void SettingsOnEachPlatform()
    {
        Given(Account.InHouse);
        var page = OpenSettings();
        var quit = page.Owner.GetInChildren<PlatformStandaloneDependentActivation>()!;
        Expect(quit.Owner.Name == "Quit" && quit.ShowInStandalone, "Quit, meant for the stand-alone build");
        Expect(Sight.IsInView(quit.Owner) && CanClick("Settings screen/Quit"), "Quit in reach on the desktop");
        Click("Settings screen/Share my house");
        var copied = See("Share/Copied");
        Expect(
            copied.Require<PlatformDependentActivation>().ShowInWebGL && Sight.IsInView(copied),
            "the desktop's sheet saying the link is copied, as a browser's would"
        );
        Picture("share-sheet-on-the-desktop");
        Click("Share/Done");
        CloseSettings(page);

        Step("the same page in a phone's build");
        // Switched while the page is closed, so the page checked below is one opened as a phone's.
        DeviceChange.IsPhonePlatform = true;
        try
        {
            page = OpenSettings();
            Expect(!quit.Owner.ActiveSelf && !CanClick("Settings screen/Quit"), "no Quit in a phone's build");
            Picture("settings-on-a-phone");
            Click("Settings screen/Share my house");
            // The sheet must be up before the next check, which looks for something absent and
            // would pass with no sheet at all.
            Until(() => Dialogs.Current is SharePrompt, what: "the share sheet");
            // The sheet is made afresh each time it opens.
            Expect(
                !Sight.Matching("Share/Copied").Exists(Sight.IsInView),
                "no copied-link line where the phone's own sheet takes the link"
            );
            Click("Share/Done");
            CloseSettings(page);
        }
        finally
        {
            // The flag is static and would outlast this journey, so it is put back however the
            // block is left.
            DeviceChange.IsPhonePlatform = false;
        }
    }

    static SettingScreen OpenSettings()
    {
        Click("Settings");
        var page = See("Settings screen").Require<SettingScreen>();
        // Waits for the fade to end at exactly 1.
        Until(() => page.group.Alpha == 1, what: "the settings page shown");
        return page;
    }

    static void CloseSettings(SettingScreen page)
    {
        Click("Settings screen/Back");
        Until(() => !page.Owner.IsActive, what: "the settings page closed");
    }
}

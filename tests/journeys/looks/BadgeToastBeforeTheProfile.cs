using Badge = Halvenor.Catalogue.Badge;

namespace Halvenor.Journeys;

/// <summary>
/// A badge's toast that comes up while another screen stands over the profile, the studio's or the watch list's, keeps
/// off the profile's cards and the player's face once the profile and its avatar come into view, as it would had it
/// come up there.
/// </summary>
static class BadgeToastBeforeTheProfile
{
    static readonly string[] Cards = ["Identity", "Tell us more"];

    [Journey("badge-toast-before-the-profile")]
    static void ClearOfWhatComes()
    {
        Given(Account.Named with { Tokens = 1 });
        See("Identity");
        foreach (
            var (width, height, badge) in (ReadOnlySpan<(int, int, Badge)>)
                [(1280, 720, Badge.Chatterbox), (720, 1280, Badge.Schemer)]
        )
        {
            Step($"a badge on the watch list, then the profile, at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => !Screen.Has("Badge toast"), seconds: 15, "the last toast to go");
            Click("Watch tab");
            Until(() => !ProfileUIItem.IsOnShow, seconds: 10, "the watch list over the profile");
            Linger(0.5f);
            Backend.Backstage.Award(Me.PlayerId, badge);
            See("Badge toast", seconds: 15);
            Click("Profile tab");
            ExpectClearOnTheProfile($"badge-before-the-profile-{width}x{height}", $"at {width}x{height}");
        }
        ResizeWindow(1280, 720);

        Step("a badge for applying, earned in the studio");
        Until(() => !Screen.Has("Badge toast"), seconds: 15, "the last toast to go");
        Click("Apply for a house");
        Interview.Hear("Do you want to compete");
        Click("Yes, I want to use 1 entrance token.");
        See("Badge toast", seconds: 60);
        ExpectClearOnTheProfile("badge-from-the-studio", "from the studio");
    }

    /// <summary>Once the profile and its avatar are on show, every frame while the toast stays up.</summary>
    static void ExpectClearOnTheProfile(string picture, string when)
    {
        Until(
            () =>
                ProfileUIItem.IsOnShow
                && CharacterSetupController.instance.Avatar is { Hide: false }
                && MouseOrbit.Instance.MainCamera.Enabled,
            seconds: 60,
            "the profile's avatar"
        );
        // A moment for the toast to step aside.
        Linger(0.3f);
        for (var frame = 0; frame < 60 && Screen.Has("Badge toast"); frame++)
        {
            var covering = Sight.OnScreen(See("Badge toast"));
            BadgeToastPlace.ExpectClearOfTheFace(covering, $"{when}, frame {frame}: ");
            foreach (var card in Cards)
            {
                var under = Sight.OnScreen(See(card));
                Expect(
                    !under.Overlaps(covering),
                    $"{when}, frame {frame}: the toast at {covering} clear of {card} at {under}"
                );
            }
            if (frame == 0)
                Picture(picture);
            Frames();
        }
    }
}

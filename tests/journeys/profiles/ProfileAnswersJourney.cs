/*
 * Saves five answers as one player, then logs out and back in as a second account, which finds the
 * first by search and reads the answers on their profile. Said feeds both halves: the writing loop
 * goes through all of it, while the reading half takes the first three entries as titled answers
 * and expects the last two as links. The second account is added first, since its name and
 * password are needed for the switch.
 */
namespace Halvenor.Journeys;

// What a player says of themselves on their own profile page is what another player reads on their profile.
static class ProfileAnswersJourney
{
    static HouseMateProfileScreen Profile => HouseMateProfileScreen.instance;

    /// <summary>
    /// The order counts: the first three are read back as titled answers and the two social names
    /// as links, so another plain answer belongs before Instagram, and Take(3) below has to grow
    /// with it.
    /// </summary>
    static readonly (string Title, string Answer)[] Said =
    [
        ("Religion", "Quaker"),
        ("Kids", "Two, both grown up"),
        ("Pets", "A tortoise called Dot"),
        ("Instagram", "ottoline.sails"),
        ("TikTok", "ottoline_tok"),
    ];

    /// <summary>The link rows, as the reader sees them: the text and the site that a tap opens.</summary>
    static List<string> Links() =>
        [
            .. Profile
                .socialNetworkParent!.Children.Where(row => !row.IsDestroyed && row.IsActive)
                .Select(row => row.GetInChildren<URLLink>()!)
                .Select(link => $"{link.Require<Label>().Text} at {link.urlPrefix}"),
        ];

    [Journey("profile-answers-read")]
    static void WhatAPlayerSaysIsReadOnTheirProfile()
    {
        Given(Account.Named with { Name = "Ottoline" });
        var reader = Backend.Backstage.AddAccount(Account.Named with { Name = "Bartholomew" });

        Step("the player answers about their faith, children and pets, and gives two social names");
        HomeJourneys.OpenBox("About me");
        foreach (var (title, answer) in Said)
        {
            Click("Answers/" + title);
            Fill("Short answer", answer);
            Click("Save");
            // Waiting for the box to go, and not just for the saved value, keeps the next round
            // from clicking a title while the box is still up.
            Until(
                () => HomeJourneys.AnswerTo(title) == answer && !Screen.Has("Short answer"),
                what: $"\"{answer}\" saved as {title}"
            );
            Expect(
                See("Answers/" + title).GetAllInChildren<Label>().Exists(label => label.Text == answer),
                $"\"{answer}\" shown under {title}"
            );
        }
        Picture("profile-answers-given");

        Step("another player finds them and opens their profile");
        HomeJourneys.OpenBox("Account");
        HomeJourneys.LogOut();
        HomeJourneys.LogIn(reader.Password, reader.Name);
        HomeJourneys.UntilSignedInAs(reader.PlayerId);
        Click("Watch tab");
        Click("Search");
        Fill("Search houses or players", "Ottol");
        Click("Players");
        // The typed "Ottol" may match other names too, so the tile is picked by a label equal to
        // the whole name.
        Click(
            "Ottoline's tile",
            () =>
                Sight
                    .Matching("Player tile")
                    .FindAll(tile => tile.GetAllInChildren<Label>().Exists(label => label.Text == "Ottoline"))
        );
        Until(
            () => Profile.IsOpen() && Profile.ActiveName == "Ottoline" && Profile.profilePersonalityType?.Text != "",
            what: "Ottoline's profile"
        );

        Step("each answer stands under its title, and the social names are links to their sites");
        foreach (var (title, answer) in Said.Take(3))
        {
            var shown = See("Profile answers/" + title).GetAllInChildren<Label>()[^1];
            Expect(
                shown.Text == answer && Sight.IsInView(shown.Owner),
                $"{title} read \"{answer}\" on the profile, not \"{shown.Text}\""
            );
        }
        // Exactly these two, in this order: the Instagram name comes back as typed, while
        // ottoline_tok comes back with an @ before it.
        var links = Links();
        Expect(
            links.SequenceEqual(["ottoline.sails at instagram.com", "@ottoline_tok at tiktok.com"]),
            $"a link for Instagram and one for TikTok, read [{string.Join("; ", links)}]"
        );
        Expect(
            Profile.socialNetworkParent!.Children.All(row => row.IsDestroyed || Sight.IsInView(row)),
            "the links in view"
        );
        Linger(1);
        Picture("profile-answers-read");
    }
}

namespace Halvenor.Journeys;

/// <summary>The warning of a reveal, over the profile's standing box.</summary>
static class RevealNoticeOnTheProfile
{
    /// <summary>
    /// "Reveal in 10 seconds" comes while the player reads the housemates box on the profile: it stands clear of the
    /// box's title and of the page's other headings, as it does of its controls, and beside the page's cards rather than
    /// across their edges, in wide windows and tall ones.
    /// </summary>
    [Journey("reveal-notice-clear-of-the-profile", act: 1)]
    static void Wide() => ClearOfTheHeadings(1280, 720, "Rae");

    [Journey("reveal-notice-clear-of-the-profile", act: 2)]
    static void Upright() => ClearOfTheHeadings(720, 1280, "Vic");

    [Journey("reveal-notice-clear-of-the-profile", act: 3)]
    static void ThreeByFour() => ClearOfTheHeadings(768, 1024, "Oda");

    [Journey("reveal-notice-clear-of-the-profile", act: 4)]
    static void Small() => ClearOfTheHeadings(1024, 576, "Pim");

    [Journey("reveal-notice-clear-of-the-profile", act: 5)]
    static void NearlySquare() => ClearOfTheHeadings(900, 1000, "Ivo");

    // The acts share the backend's players, so each arrives under a name of its own.
    static void ClearOfTheHeadings(int width, int height, string name)
    {
        ResizeWindow(width, height);
        GivenInHouse(Account.InHouse with { Name = name });
        Click("Leave");
        Click("Small buttons/Housemates");
        var box = See("Housemates box");
        var headings = new[] { box.Children[0], ProfileUIItem.instance.HouseName.Owner }
            .Select(heading => heading.GetInChildren<Label>()!)
            .ToList();

        Step("a reveal on its way while the box is on show");
        ShowJourneys.Cue("nominations");
        var notice = NotificationsManager.instance.onScreenNotification.Owner;
        Until(
            () => Sight.IsInView(notice) && notice.GetInChildren<Label>()?.PlainText.StartsWith("Reveal in") == true,
            seconds: 60,
            what: "the notice of the reveal to come"
        );
        Linger(0.5f);
        Picture($"reveal-notice-on-the-profile-{width}x{height}");
        var at = Sight.OnScreen(notice);
        foreach (var heading in headings.Where(heading => Sight.IsInView(heading.Owner)))
        {
            var words = ProfileTour.WordsOnScreen(heading);
            Expect(
                !at.Overlaps(words),
                $"\"{heading.Text}\" at {words} clear of the notice at {at} in {width}x{height}"
            );
        }
        // Nor does it lie across a card's edge, or over the player's own face beside them.
        foreach (var card in new[] { See("Identity"), box })
            Expect(
                !at.Overlaps(Sight.OnScreen(card)),
                $"the {card.Name} card at {Sight.OnScreen(card)} clear of the notice at {at} in {width}x{height}"
            );
        var face = PicturesNoticeClearOfTheFace.Face();
        Expect(!at.Overlaps(face), $"the avatar's face at {face} clear of the notice at {at} in {width}x{height}");
    }
}

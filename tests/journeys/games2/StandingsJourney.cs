/*
 * Checks that the profile's housemates box goes from saying that nobody is nominated to naming the
 * nominees, both while it is open and when it is reopened. The journey waits for the empty state,
 * cues the nominations and lets UntilNominated take the expected names from the house's own data.
 * ExpectTheBoxNames then compares that one sorted list with the box's icons and rows, once live
 * and once after a trip to the house.
 */
namespace Halvenor.Journeys;

static class StandingsJourney
{
    static House House => HouseManager.instance.CurrentHouse!;

    /// <summary>
    /// The profile's housemates box names the nominees once the show has named them: while the box is on show as they
    /// are named, and again when the player comes back to it from the house.
    /// </summary>
    [Journey("standings-name-the-nominees")]
    static void TheStandingsNameTheNominees()
    {
        GivenInHouse();
        Click("Leave");
        Click("Small buttons/Housemates");
        var loader = ProfileUIItem.instance.housemateImageLoader;
        // The empty state has to show first, so that the names seen later can be put down to the
        // cue.
        Until(() => loader.nomineesNotPresentText!.IsActive, what: "nobody up for eviction yet");

        Step("nominations while the box is on show");
        ShowJourneys.Cue("nominations");
        var nominees = UntilNominated();
        ExpectTheBoxNames(nominees, "on show as they were named");
        Picture("standings-nominees");

        Step("back to the box from the house");
        Click("House tab");
        Until(() => MyHouseGameFullScreen.instance.Owner.IsActive, what: "the house");
        // The reveal may still be running on the return to the house, so it gets up to 90 seconds
        // to end before Leave is clicked again.
        Until(() => !RevealScreen.instance.isRevealInProgress(), seconds: 90, what: "the reveal to end");
        Click("Leave");
        Click("Small buttons/Housemates");
        ExpectTheBoxNames(nominees, "opened after the nominations");
    }

    static List<string> UntilNominated()
    {
        // Sorted because ExpectTheBoxNames sorts the icons' texts too: with Zara on the first icon
        // and Theo on the second, both sides read Theo, Zara.
        List<string> Named() =>
            [.. House.housemates.Values.Where(mate => mate.nominated).Select(mate => mate.name).Order()];
        Until(() => Named().Count == 2, seconds: 120, what: "two nominees");
        return Named();
    }

    static void ExpectTheBoxNames(List<string> nominees, string when)
    {
        var loader = ProfileUIItem.instance.housemateImageLoader;
        var line = loader.nomineesNotPresentText!;
        Until(
            () =>
                !line.IsActive
                && loader.nomineesPresentText!.IsActive
                && new[] { loader.Nominee1!, loader.Nominee2! }
                    .Select(icon => icon.textName!.Text)
                    .Order()
                    .SequenceEqual(nominees),
            seconds: 10,
            what: $"the box {when} to name {string.Join(" and ", nominees)}"
        );
        // An active icon can still lie outside the picture, hence this separate check.
        Expect(Sight.IsInView(loader.Nominee1!.Owner), "the nominees in sight");
        var rows = ProfileUIItem.instance.HousematesUI!.GetInChildren<HousematesListCompact>()!;
        // A nominee who is also a have-not carries the combined mark, so either name passes. A
        // missing row gives "no row" and an unmarked one "no mark", and both keep the wait going.
        Until(
            () => nominees.TrueForAll(name => RowStatusOf(rows, name) is "StatusNominee" or "StatusNomineeAndHavenot"),
            seconds: 10,
            what: $"the rows {when} to mark {string.Join(" and ", nominees)} nominated, not "
                + string.Join(", ", nominees.Select(name => RowStatusOf(rows, name)))
        );
    }

    /// <summary>The standing a housemate's row shows, as the name of its one status mark on show.</summary>
    static string? RowStatusOf(HousematesListCompact rows, string name) =>
        rows.housematesParentContent.Children.FirstOrDefault(row => row.DepthFirst("Name")?.Get<Label>()?.Text == name)
            is { } row
            ? HousematesListCompact.StatusNames.FirstOrDefault(mark => row.DepthFirst(mark)?.ActiveSelf == true)
                ?? "no mark"
            : "no row";
}

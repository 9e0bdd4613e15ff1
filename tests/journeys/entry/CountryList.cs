/*
 * Walks the interview as far as the country question, then checks the flags' order and the letter
 * buttons. Entries come from the popup's own children, so names are read as the player sees them,
 * while Visible narrows them by screen position to those in the scroll window.
 */
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>The interview's country list: read in the order of the names it shows, and found by their first letter.</summary>
static class CountryList
{
    /// <summary>
    /// Entries at the head of the list that stand outside the alphabetical order; the order and
    /// letter checks skip them.
    /// </summary>
    const int Featured = 6;

    [Journey("country-list-order")]
    static void CountriesInTheOrderOfTheirNames()
    {
        Given(Account.Named);
        Click("Apply for a house");
        Hear("Welcome to Halvenor");
        // Cleared while the welcome is up, so that the interview goes on to ask the questionnaire.
        SettingsManager.instance.questionnaireAnswered = false;
        Hear("When were you born?");
        Click("Pick date");
        Fill("Year", "1994");
        Click("OK");
        Click("I accept the Terms of Service");
        Click("Age gate/Continue");
        Hear("Which country");

        var names = Shown().ToList();
        Expect(names[1] == "Ireland", $"Ireland picked at the start, second in the list, not {names[1]}");
        var rest = names.Skip(Featured).ToList();
        var sorted = rest.Order(StringComparer.InvariantCultureIgnoreCase).ToList();
        // Finds the first misplaced name for the failure message. In a sorted list there is none,
        // and the default pair's null names print as nothing.
        var first = rest.Zip(sorted)
            .Select((pair, at) => (pair, at))
            .FirstOrDefault(entry => entry.pair.First != entry.pair.Second);
        Expect(
            rest.SequenceEqual(sorted),
            $"the countries in the order of their names, not {first.pair.First} where {first.pair.Second} belongs"
        );
        Picture("country-list-opened");

        foreach (var letter in (string[])["D", "S", "M"])
        {
            Click($"Flags/{letter}");
            Linger(0.5f);
            var shown = Visible().ToList();
            // The first name with this letter past the featured ones, since a featured country
            // could share the letter without the list having moved.
            var wanted = Entries
                .Skip(Featured)
                .Select(NameOf)
                .First(name => name.StartsWith(letter, StringComparison.OrdinalIgnoreCase));
            Expect(
                shown.Take(2 * QuizPopoup.FlagColumns).Contains(wanted),
                $"\"{letter}\" to bring {wanted} into the list's top two rows, not {string.Join(", ", shown.Take(2 * QuizPopoup.FlagColumns))}"
            );
            Picture($"country-list-{letter}");
        }
    }

    static SceneObject Flags => QuizPopoup.Instance.flagsParent;

    /// <summary>
    /// Children without a Flag are not countries and would upset the counting.
    /// </summary>
    static IEnumerable<SceneObject> Entries => Flags.Children.Where(child => child.Find("Flag") is not null);

    static IEnumerable<string> Shown() => Entries.Select(NameOf);

    static string NameOf(SceneObject entry) => entry.GetInChildren<Label>(includeInactive: true)!.Text;

    /// <summary>The countries wholly in the list's window, top row first (screen points count up the window).</summary>
    static IEnumerable<string> Visible()
    {
        var window = Sight.OnScreen(Flags.Parent!.Parent!);
        // One point of slack lets a row flush with the window's edge count as visible despite
        // rounding.
        return Entries
            .Select(entry => (entry, rect: Sight.OnScreen(entry)))
            .Where(item =>
                item.rect.Y >= window.Y - 1 && item.rect.Y + item.rect.Height <= window.Y + window.Height + 1
            )
            .OrderByDescending(item => item.rect.Y)
            .ThenBy(item => item.rect.X)
            .Select(item => NameOf(item.entry));
    }
}

/*
 * Lays out the built-in flag sprites on one sheet, twelve to a row, so they can be looked over
 * together.
 */
namespace Halvenor.Journeys;

static class EntrySheets
{
    [Journey("flags")]
    static void Flags() =>
        Sheet(
            "flags",
            ContentLibrary
                .Current.BuiltIn.Entries.Where(entry => entry.Name.StartsWith(QuizPopoup.FlagsFolder))
                .Select(entry => (entry.Name, ((Sprite)entry.Value).Drawing!.AtLeast(96))),
            columns: 12
        );
}

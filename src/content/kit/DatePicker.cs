/*
 * Builds a modal calendar that edits the date held by its prompt. The step buttons, the typed year
 * and the day cells all go through Choose, which limits the year, stores the date in the prompt
 * and redraws the days. Build must assign the labels and grid before its own first call to Choose.
 */
using System.Globalization;

namespace Halvenor.Content;

/// <summary>A month's calendar, with steps for the month and a year that can be typed.</summary>
sealed class DatePicker(DatePrompt prompt)
{
    const int FirstYear = 1900;
    const int LastYear = 2200;
    const int Week = 7;
    /// <summary>
    /// The grid reserves six rows: at worst 6 blanks and 31 days make 37 cells. That is 6 * (38 +
    /// 4) - 4 = 248 high, so the dialog keeps its size from month to month.
    /// </summary>
    const float CellHeight = 38;

    static readonly string[] Weekdays = ["Mo", "Tu", "We", "Th", "Fr", "Sa", "Su"];

    Label month = null!;
    TextField year = null!;
    SceneObject days = null!;

    public SceneObject Build()
    {
        var picker = Modal(
            "Choose a date",
            null,
            Row(
                    Step("Previous month", Icons.Back, months: -1),
                    Heading("", out month).Centered().Wide(),
                    Step("Next month", Icons.Forward, months: 1),
                    Spacer(Theme.Gap),
                    Step("Previous year", Icons.Minus, months: -12),
                    TextField("Year", out year, limit: 4, FieldKind.Integer).Sized(96, 40),
                    Step("Next year", Icons.Plus, months: 12)
                )
                .Spaced(6),
            Grid(Week, 20, Weekdays.Select(day => Caption(day).Centered())).Spaced(4),
            Grid(Week, CellHeight).Spaced(4).Sized(height: 6 * (CellHeight + 4) - 4).As(out days),
            Actions(Button("Cancel", prompt.Dismiss, Tone.Quiet), Button("OK", prompt.Confirm))
        );
        year.Display.Alignment = Alignment.Center;
        year.Changed = TakeYear;
        // Puts the real year back over unfinished or rejected typing.
        year.EditEnded = _ => year.SetTextSilently($"{prompt.Date.Year}");
        Choose(prompt.Date);
        return picker;
    }

    SceneObject Step(string name, Sprite icon, int months) =>
        IconButton(name, icon, () => Choose(prompt.Date.AddMonths(months)), Tone.Quiet, 36);

    void TakeYear(string text)
    {
        // Half-typed years such as "20" are ignored until they fall in range.
        if (int.TryParse(text, out var typed) && typed is >= FirstYear and <= LastYear)
            Choose(prompt.Date.AddYears(typed - prompt.Date.Year));
    }

    void Choose(DateTime date)
    {
        // Stepping on from December 2200 gives January 2201, which becomes January 2200.
        prompt.Date = date = date.AddYears(Maths.Clamp(date.Year, FirstYear, LastYear) - date.Year);
        month.Text = date.ToString("MMMM", CultureInfo.InvariantCulture);
        year.SetTextSilently($"{date.Year}");

        foreach (var cell in days.Children.ToList())
            cell.Inactive().Destroy();
        var first = date.AddDays(1 - date.Day);
        // Sunday is 0 in DayOfWeek, so adding Week avoids a negative: (0 - 1 + 7) % 7 = 6 blanks.
        var blanks = (first.DayOfWeek - DayOfWeek.Monday + Week) % Week;
        days.Holding(Enumerable.Range(0, blanks).Select(_ => Spacer()));
        days.Holding(
            Enumerable.Range(0, DateTime.DaysInMonth(date.Year, date.Month)).Select(n => Day(first.AddDays(n)))
        );
    }

    SceneObject Day(DateTime day) =>
        Panel(
                day == prompt.Date ? Theme.Live : Theme.Raised,
                Text($"{day.Day}").Bold().Tinted(day == prompt.Date ? Theme.Ink : Theme.Text)
            )
            .Named($"Day {day.Day}")
            .Rounded(10)
            .Clickable(() => Choose(day));
}

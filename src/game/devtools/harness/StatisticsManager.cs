/*
 * Fills a board with three random figures and then changes one of them at random intervals. The
 * labels hold the only copy of each number, so every change parses the text, adds to it and
 * formats it again. The rows must exist before the drift starts.
 */
using System.Globalization;

namespace Halvenor;

/// <summary>A board of made-up audience figures that drift.</summary>
public sealed class StatisticsManager : Component
{
    public required Template rowTemplate;
    public required SceneObject statParent;

    public void SimulateData() => StartRoutine(Drift());

    protected override void OnCreate()
    {
        AddRow("Players Online", Rng.Range(1000, 1_000_000));
        AddRow("Spectators Online", Rng.Range(1000, 1_000_000));
        AddRow("Live HOH events", Rng.Range(1000, 10_000));
        SimulateData();
    }

    /// <summary>
    /// The fixed culture lets Drift parse this text back on a machine of any locale: 12345 becomes
    /// "12,345".
    /// </summary>
    static string Format(int number) => number.ToString("N0", CultureInfo.InvariantCulture);

    void AddRow(string title, int number)
    {
        var row = rowTemplate.Instantiate(statParent);
        row.Find("title")!.Require<Label>().Text = title;
        row.Find("message")!.Require<Label>().Text = Format(number);
    }

    IEnumerator<Wait> Drift()
    {
        while (true)
        {
            // Picks among the first three children, which must be the rows added in OnCreate.
            var figure = statParent.Children[Rng.Range(0, 3)].Find("message")!.Require<Label>();
            figure.Text = Format(
                int.Parse(figure.Text, NumberStyles.Number, CultureInfo.InvariantCulture) + Rng.Range(-1000, 1000)
            );
            yield return Wait.Seconds(Rng.Range(0.1f, 5));
        }
    }
}

/*
 * Opens a live house from the watch list, sends three cheers of different lengths and measures the
 * chat bubbles at three window sizes. The cheers are sent once and stay in the chat, so each
 * resize lays the same messages out at another width. ExpectLinesFit then compares every line in
 * view with the height its label needs at its current width.
 */
namespace Halvenor.Journeys;

/// <summary>
/// Each line of the spectators' chat stands as tall as the lines its words take at the panel's width: a message that
/// fits on one line has a one-row bubble however many characters it has, and a long one grows to hold all its words.
/// </summary>
static class SpectatorLinesFit
{
    const float LoadingPatience = 90;

    /// <summary>Above and below the words, at most.</summary>
    const float Padding = 16;

    /// <summary>
    /// ExpectLinesFit needs both a long message on one row and one that wraps, at each size. The
    /// first cheer has 40 characters and the last 111.
    /// </summary>
    static readonly string[] Cheers =
    [
        "Best house this season, easily, no doubt",
        "Go team!",
        "I have been watching since the very first day and I still cannot pick a favourite, they are all so good at this",
    ];

    [Journey("spectator-lines-fit")]
    static void LinesAsTallAsTheirWords()
    {
        Given(Account.Named);
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Count > 0);
        Click(row.housesActive[0].Owner.Find("Watch")!);
        Until(
            () => OtherHouseFullScreen.Instance.Owner.IsActive && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: LoadingPatience,
            what: "the watched house to open"
        );
        Linger(1);
        foreach (var cheer in Cheers)
        {
            Fill("Cheer them on", cheer);
            Click("Send");
            // Matched by its end, so text ahead of the message in the same label does no harm.
            // Each cheer must be in view before the next is sent.
            Until(
                () => Lines().Exists(line => Words(line).PlainText.EndsWith(cheer)),
                what: $"\"{cheer}\" in the chat"
            );
        }
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (720, 1280), (1024, 576)])
        {
            Step($"the lines at {width}x{height}");
            ResizeWindow(width, height);
            Linger(1);
            ExpectLinesFit($"{width}x{height}");
        }
        // Taken at the last size, 1024x576, before the window is put back.
        Picture("spectator-lines-fit");
        ResizeWindow(1280, 720);
    }

    static void ExpectLinesFit(string shape)
    {
        var (oneLine, wrapped) = (0, 0);
        foreach (var line in Lines())
        {
            var words = Words(line);
            var box = line.Rect.Height;
            var lines = words.LineCount;
            var needed = words.PreferredHeightAt(words.Owner.Rect.Width);
            // The upper bound: words 40 high allow a bubble of 56.5, or LineUnit plus 0.5 if that
            // is more. The half absorbs rounding.
            Expect(
                box <= MathF.Max(SpectatorChatViewController.LineUnit, needed + Padding) + 0.5f,
                $"at {shape}, \"{words.PlainText}\" in {lines} line(s), {needed:0} high, stands in a bubble {box:0} high"
            );
            // The lower bound, without which a bubble that cuts its words off would pass.
            Expect(needed <= words.Owner.Rect.Height + 0.5f, $"at {shape}, \"{words.PlainText}\" whole in its bubble");
            // LineUnit is a height above and a character count here: a message at least that long
            // on a single row shows that length alone does not make a bubble taller.
            if (words.PlainText.Length >= SpectatorChatViewController.LineUnit && lines == 1)
                oneLine++;
            if (lines > 1)
                wrapped++;
        }
        // These two counts also keep an empty chat from passing, since the loop would then check
        // nothing.
        Expect(
            oneLine > 0,
            $"at {shape}, a line of {SpectatorChatViewController.LineUnit} characters or more on one line"
        );
        Expect(wrapped > 0, $"at {shape}, a line that wraps");
    }

    /// <summary>
    /// Lines scrolled out of view are left out, so they are neither measured nor counted.
    /// </summary>
    static List<SceneObject> Lines() => Sight.Matching("Spectator line").FindAll(Sight.IsInView);

    static Label Words(SceneObject line) => line.GetInChildren<Label>()!;
}

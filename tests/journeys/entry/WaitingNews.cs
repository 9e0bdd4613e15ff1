/*
 * Keeps a newcomer on the waiting card by delaying the backend's answers, then reads the scrolling
 * news until its first line comes round again. The lines gathered on the way are checked for what
 * they tell about tiers and the semi-final's deadline. In between, the card is tried in three
 * window shapes. ExpectWhole judges each line by its text spans, which OnScreen turns from the
 * label's own space into screen rectangles.
 */
using System.Globalization;

namespace Halvenor.Journeys;

/// <summary>The news on the card of a newcomer who waits for a first house.</summary>
static class WaitingNews
{
    [Journey("waiting-news")]
    static void ReadTheNewsWhileWaiting()
    {
        Given(Account.Named with { Tokens = 1 });
        Click("Free entry");
        Click("3. Apply to Enter House");
        See("You're on the list!");
        // The house is held back, so that the card stays up for a whole round of the news.
        Backend.Backstage.Faults = new(seed: 1)
        {
            Routes = ["/hr/api/my/player", "/hr/api/notifications"],
            Delay = TimeSpan.FromHours(1),
        };
        var news = See("Tier news").Require<JuicyScroll>();
        // Looks up the newest line, the last child of the scrolling content, afresh at each call,
        // so a wait on it sees the line change.
        Label Told() => news.scrollRect.Content.Owner.Children[^1].Find("Text")!.Require<Label>();

        Step("reading every line of the news once");
        var read = new List<string>();
        // Ends when the first line returns. With three lines, turns 0 to 2 add them and turn 3
        // breaks, leaving a count of 3; news that never repeats fills all eight turns and fails
        // the count below.
        for (var turn = 0; turn < 8; turn++)
        {
            // Once it has scrolled in, each line stands whole inside the banner, clear of its border.
            Linger(1.5f);
            var line = Told();
            ExpectWhole(line, news.Owner);
            if (read.Count > 0 && line.Text == read[0])
                break;
            read.Add(line.Text);
            Picture($"waiting-news-{turn}");
            // The wait is for different text, so two equal lines in a row would not count as a
            // step.
            Until(() => Told().Text != line.Text, seconds: 8, "the next line of the news");
        }
        Expect(read.Count is > 1 and < 8, $"the news going round: {string.Join(" | ", read)}");
        ExpectTheCardHoldsTheNews(news, Told);
        Expect(
            read.Contains("You are currently in Tier 1 together with 4500 other players."),
            "the newcomer's tier told"
        );
        Expect(
            !read.Any(line => line.Contains("almost in Tier 2")),
            "a newcomer not told that they are almost in Tier 2"
        );
        // The expected date comes from the configuration and is turned to local time before its
        // day and month are compared with the news. The space before the day keeps a 5 from
        // matching inside 15.
        var closes = ConfigManager.instance.GetTierClosingDateTime(6)!.Value.UTCToLocalTime();
        var month = closes.ToString("MMMM", CultureInfo.InvariantCulture);
        Expect(
            closes > Time.Now
                && read.Any(line =>
                    line.Contains($" {closes.Day}") && line.Contains($"of {month} to be in the semi-final")
                ),
            $"the semi-final's deadline on {closes:d MMMM}, the day its tier's entry closes: {string.Join(" | ", read)}"
        );
    }

    /// <summary>The taller banner and the button below it stay on the card in the tall windows too.</summary>
    static void ExpectTheCardHoldsTheNews(JuicyScroll news, Func<Label> told)
    {
        // Climbs from the banner to the ancestor named "Waiting", whose rectangle is the frame
        // that the pieces must stay in.
        var card = news.Owner.Parent!;
        while (card.Name != "Waiting")
            card = card.Parent!;
        var button = card.GetAllInChildren<Label>().First(label => label.Text == "Watch a house meanwhile").Owner;
        // The wide shape comes last, so the window is left at 1280x720.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(768, 1024), (720, 1280), (1280, 720)])
        {
            ResizeWindow(width, height);
            // A line that has just scrolled in, in the new shape.
            var before = told().Text;
            // Waiting for another line means that the one measured came in after the resize.
            Until(() => told().Text != before, seconds: 8, "the next line of the news");
            Linger(1.5f);
            var frame = Sight.OnScreen(card);
            foreach (
                var (piece, what) in (ReadOnlySpan<(SceneObject, string)>)[(news.Owner, "the news"), (button, "Watch")]
            )
            {
                var shown = Sight.OnScreen(piece);
                Expect(
                    shown.X >= frame.X
                        && shown.Max.X <= frame.Max.X
                        && shown.Y >= frame.Y
                        && shown.Max.Y <= frame.Max.Y,
                    $"{what} on the waiting card at {width}x{height}: {shown} in {frame}"
                );
            }
            ExpectWhole(told(), news.Owner);
            Picture($"waiting-news-{width}x{height}");
        }
    }

    /// <summary>
    /// Measures the text itself, span by span, and not the label's box. The margin is 4% of the
    /// banner's height on all four sides, so a banner 100 high asks for 4.
    /// </summary>
    static void ExpectWhole(Label line, SceneObject banner)
    {
        var frame = Sight.OnScreen(banner);
        var spans = line.Spans(0, line.Text.Length).Select(span => OnScreen(line.Owner, span)).ToList();
        var clear = frame.Height * 0.04f;
        Expect(
            !line.IsTruncated
                && spans.Count > 0
                && spans.All(span =>
                    span.X >= frame.X + clear
                    && span.Max.X <= frame.Max.X - clear
                    && span.Y >= frame.Y + clear
                    && span.Max.Y <= frame.Max.Y - clear
                ),
            $"\"{line.Text}\" whole inside its banner {frame}, clear of its border: {string.Join(", ", spans)}"
        );
    }

    /// <summary>
    /// Two opposite corners go through the owner's transform and the root canvas; taking their
    /// minimum and maximum keeps the rectangle the right way round even if the corners swap on the
    /// way.
    /// </summary>
    static Rect OnScreen(SceneObject owner, Rect local)
    {
        var canvas = Canvas.RootOf(owner)!;
        var (a, b) = (
            canvas.WorldToScreen(owner.TransformPoint(new(local.Min, 0))),
            canvas.WorldToScreen(owner.TransformPoint(new(local.Max, 0)))
        );
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

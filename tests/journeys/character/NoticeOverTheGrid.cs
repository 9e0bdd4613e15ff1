namespace Halvenor.Journeys;

/// <summary>
/// The wardrobe's download notice comes with each rail's pictures, as the guide's steps fetch them again: it is seen
/// briefly, gives its figure once, and never lies over or squeezes the tiles the player is choosing from.
/// </summary>
static class NoticeOverTheGrid
{
    [Journey("wardrobe-notice-brief")]
    static void NoticeIsBrief()
    {
        AtTheGuidesFirstStep();
        Linger(0.5f);
        var seenAtAll = 0;
        // The guide's steps in turn, as a newcomer takes them, then one back in a window held upright.
        foreach (var category in new[] { "Hair & Face", "Clothes", "Accessories" })
            seenAtAll += Watch(category, "Next");
        ResizeWindow(720, 1280);
        Until(() => Screen.Width == 720, what: "the window upright");
        Linger(1);
        seenAtAll += Watch("Clothes", "Previous", "-upright");
        Expect(seenAtAll > 0, "the notice seen on some step, as each step fetches its pictures again");
        ResizeWindow(1280, 720);
    }

    /// <summary>Watches four seconds after the move: how many frames showed the notice.</summary>
    static int Watch(string where, string move, string shape = "")
    {
        Step($"on {where}{shape}, the notice is brief and clear of the rail");
        var station = CharacterSetupController.instance.alterationStation;
        var indicator = station.recipeDownloads!;
        Click(move);
        Until(() => Screen.Shows(where), what: $"the {where} step");
        var picture = $"wardrobe-notice-{where.Replace(" & ", "-").ToLowerInvariant()}{shape}";
        if (indicator.panel.IsActive)
            Picture(picture);
        List<(float At, bool Shown, Rect Card, Rect Grid, string Status, string Figure)> seen = [];
        var start = Time.RealElapsed;
        Until(
            () =>
            {
                var grid = station.recipeScroll.Owner;
                seen.Add(
                    (
                        Time.RealElapsed - start,
                        indicator.panel.IsActive && Sight.IsInView(indicator.panel),
                        Sight.OnScreen(indicator.panel),
                        Sight.IsInView(grid) ? Sight.OnScreen(grid) : default,
                        indicator.statusText.Text,
                        indicator.percentText.Owner.IsActive && Sight.IsInView(indicator.percentText.Owner)
                            ? indicator.percentText.Text
                            : ""
                    )
                );
                return Time.RealElapsed - start > 4;
            },
            seconds: 15,
            what: "four seconds watched"
        );
        Expect(!seen[^1].Shown, $"the notice gone within four seconds on {where} (\"{seen[^1].Status}\" still shown)");
        var shown = seen.Where(frame => frame.Shown).ToList();
        var rail = seen.Where(frame => frame.Grid.Width > 0).Select(frame => frame.Grid).Distinct().ToList();
        // Once laid out, the rail keeps its place and size while the notice comes and goes.
        Expect(rail.Skip(1).Distinct().Count() <= 1, $"the rail never squeezed ({string.Join(", ", rail)})");
        var clearOf = new[] { "Editor", "Cash", "Categories", "Subsections", "Guide" }
            .Where(Screen.Has)
            .Select(name => (name, Sight.OnScreen(See(name))))
            .ToList();
        foreach (var frame in shown)
        {
            Expect(
                !frame.Card.Overlaps(frame.Grid),
                $"the notice at {frame.Card} clear of the rail at {frame.Grid}, {frame.At:0.00} s in"
            );
            foreach (var (name, rect) in clearOf)
                Expect(!frame.Card.Overlaps(rect), $"the notice at {frame.Card} clear of {name} at {rect}");
            Expect(
                !frame.Status.Contains('%') || !frame.Figure.Contains('%'),
                $"the figure given once (\"{frame.Status}\" beside \"{frame.Figure}\")"
            );
        }
        Picture($"{picture}-after");
        return shown.Count;
    }
}

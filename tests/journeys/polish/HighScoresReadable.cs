namespace Halvenor.Journeys;

/// <summary>The high scores' board on the arcade machine can be read from the house's own view of the room.</summary>
static class HighScoresReadable
{
    /// <summary>The least height on screen, in pixels at 1280x720, of a letter of the board's smallest line.</summary>
    const float LeastLetter = 7.5f;

    [Journey("high-scores-readable")]
    static void ReadFromTheHouseView()
    {
        GivenInHouse();
        var arcade = Scenes.Find<ArcadeInteractable>()!;
        var face = arcade.Owner.DepthFirst("Scoreboard Face")!;
        BringIntoView(face.Position);
        Linger(1);
        Picture("high-scores-from-the-house");
        var lines = face.GetAllInChildren<Label>()
            .Where(label => label.PlainText != "" && Sight.IsInView(label.Owner))
            .ToList();
        Expect(lines.Count >= 2, $"the board's title and words in view, read {lines.Count}");
        foreach (var line in lines)
        {
            var letter = Sight.OnScreen(line.Owner).Height * line.FontSize / line.Owner.Rect.Size.Y;
            Expect(!line.IsTruncated, $"\"{line.PlainText}\" whole on the board, not cut short");
            Expect(
                letter >= LeastLetter,
                $"\"{line.PlainText}\" drawn {letter:0.0} px high on the board, at least {LeastLetter}"
            );
        }
        ClickAt(arcade.Owner.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
        Click("View Scores");
        Until(() => arcade.scoreView!.Priority == int.MaxValue, what: "the view of the scoreboard");
        Linger(1.5f);
        Picture("high-scores-close");
    }
}

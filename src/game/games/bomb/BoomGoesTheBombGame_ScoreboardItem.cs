namespace Halvenor;

/// <summary>A score line: who, how many, and whether their bomb went off.</summary>
public sealed record BoomScore(string id, int score, bool exploded);

/// <summary>A board on the set that lists the scores.</summary>
public sealed partial class BoomGoesTheBombGame_ScoreboardItem : Component
{
    public required Label scoreText;
    public required Label instructionsText;

    public void ShowScores(List<BoomScore> scores) =>
        scoreText.Text = string.Concat(
            scores.Select(score => $"\r\n{score.id} {score.score} {(score.exploded ? "True" : "False")}")
        );
}

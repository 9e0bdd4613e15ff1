namespace Halvenor.Server;

/// <param name="Type">Tells the client which widget to show.</param>
sealed record Question(string Text, string Type, params string[] Choices)
{
    /// <summary>Its answer is kept out of the answered quiz, which anyone may read.</summary>
    public bool IsPrivate { get; init; }

    /// <summary>The title under which its answer also goes on the player's profile.</summary>
    public string? ProfileTitle { get; init; }

    /// <summary>Each choice counts for the quiz's result at the same position.</summary>
    public static Question Personality(string text, params string[] choices) => new(text, "personality", choices);
}

sealed record Quiz(string Id, string Title, string Description, string[] Results, params Question[] Questions)
{
    /// <summary>The result that most answers count for. Of two that tie, the one that was counted for first.</summary>
    public string ResultOf(IEnumerable<string> answers) =>
        Questions
            .Zip(
                answers,
                (question, answer) => question.Type == "personality" ? Array.IndexOf(question.Choices, answer) : -1
            )
            .Where(position => position >= 0)
            .CountBy(position => Results[position])
            .OrderByDescending(tally => tally.Value)
            .Select(tally => tally.Key)
            .FirstOrDefault(Results[0]);
}

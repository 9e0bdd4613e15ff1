namespace Halvenor.Server;

/// <summary>One question that the show puts to one housemate in the diary room.</summary>
/// <param name="Type">The activity's type: "nomination", "preliminaryNomination", "vote", "veto" or "secretMission".</param>
sealed record Summons(string Type, Resident Who)
{
    public required string Title { get; init; }
    public required string Question { get; init; }
    public required IReadOnlyList<Resident> Choices { get; init; }

    /// <summary>The choices still in the house: one who has left since the summons is offered to nobody.</summary>
    public IEnumerable<Resident> Standing => Choices.Where(choice => choice.IsPresent);

    /// <summary>How many to pick. Nominations and votes send a list; the others one id.</summary>
    public int Picks { get; init; } = 1;

    /// <summary>Said before the question.</summary>
    public IReadOnlyList<string> Briefing { get; init; } = [];

    /// <summary>Said once the question is answered.</summary>
    public IReadOnlyList<string> Thanks { get; init; } = [];

    public string RewardType { get; init; } = "";

    /// <summary>The choice that a bot makes, or that is made for a housemate who didn't come or didn't answer.</summary>
    public required Func<IReadOnlyList<Resident>> Instinct { get; init; }

    public bool AnswersWithList => Type is "nomination" or "preliminaryNomination" or "vote";
}

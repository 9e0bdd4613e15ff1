namespace Halvenor.Server;

/// <summary>
/// A kind of competition that the season can draw: its name (the game's "subType" followed by its "skin"), and how it
/// makes its game. One with solo turns plays a game for each player in turn, and the best score wins.
/// </summary>
sealed record CompetitionKind(string Name, Func<OpenHouse, CompetitionSetting, Competition> Make)
{
    public bool SoloTurns { get; init; }

    /// <summary>Every kind that the house can hold. A new game adds its line here.</summary>
    public static IReadOnlyList<CompetitionKind> All { get; } =
    [
        HoldFastCompetition.Kind(isSolo: false, isSingularity: false),
        HoldFastCompetition.Kind(isSolo: false, isSingularity: true),
        HoldFastCompetition.Kind(isSolo: true, isSingularity: false),
        HoldFastCompetition.Kind(isSolo: true, isSingularity: true),
        SimonCompetition.Kind(SimonDressing.Bomb),
        SimonCompetition.Kind(SimonDressing.Mix),
        SimonCompetition.Kind(SimonDressing.Veto),
        SimonCompetition.Kind(SimonDressing.Dunk),
        TreasureHuntCompetition.Kind,
        QuizCompetition.Kind(isPersonal: false),
        QuizCompetition.Kind(isPersonal: true),
        DanceCompetition.Kind(DanceCompetition.Bomb),
        DanceCompetition.Kind(DanceCompetition.Disco),
        DanceCompetition.Kind(DanceCompetition.Hula),
        DanceCompetition.Kind(DanceCompetition.Worship),
        DiaryRoomCompetition.Kind(isDraw: false),
        DiaryRoomCompetition.Kind(isDraw: true),
        EliminationQuizCompetition.Kind(isLit: false),
        EliminationQuizCompetition.Kind(isLit: true),
    ];
}

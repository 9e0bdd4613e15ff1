namespace Halvenor.Catalogue;

/// <summary>The quizzes' set on the lawn: a buzzer podium for each player, who read the questions on the house's television.</summary>
public static class QuizSet
{
    public static readonly PieceKind Podium = new("quiz podium", "Quiz Podium", Footprint: new(0.8f, 0.6f))
    {
        Approach = new(0, 0, 0.75f),
    };
}

/// <summary>The elimination quiz's booths: each turns or lights its answer for the audience.</summary>
public static class BoothSet
{
    public static readonly PieceKind Swivel = new("swivel booth", "Swivel Booth", PieceUse.Seat, new(1, 1))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.9f),
    };
    public static readonly PieceKind Lit = new("lit booth", "Lit Booth", PieceUse.Seat, new(1, 1))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.9f),
    };
}

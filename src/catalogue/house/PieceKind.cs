namespace Halvenor.Catalogue;

/// <summary>A sort of furniture, which every theme models in its own way. It faces +z in its own space.</summary>
/// <param name="Name">Ends its templates' names.</param>
/// <param name="Title">What players see it called: a furniture record's "class".</param>
/// <param name="Footprint">The width and depth of floor that it blocks; zero if it can be walked over or under.</param>
public sealed record PieceKind(string Name, string Title, PieceUse Use = PieceUse.None, Vector2 Footprint = default)
{
    public SeatKind? Seat { get; init; }

    /// <summary>Where its user stands before and after, in its own space.</summary>
    public Vector3 Approach { get; init; } = new(0, 0, Footprint.Y / 2 + 0.5f);

    /// <summary>
    /// Where a game played at it stands its player, in its own space: in view of its cameras, on a mark of its own
    /// rather than where whoever gets up from it stands.
    /// </summary>
    public Vector3 GameMark
    {
        get => gameMark ?? Approach;
        init => gameMark = value;
    }

    readonly Vector3? gameMark;

    /// <summary>The type of chore that is done on it, as the wire spells it.</summary>
    public string? Chore { get; init; }
    public SpecialPiece Special { get; init; }

    /// <summary>For a piece that things are taken from: the name of what it keeps.</summary>
    public string? Stock { get; init; }

    /// <summary>For a piece that things are left on: how many it holds at once.</summary>
    public int ItemSlots { get; init; }

    public bool IsClaimable => Use is PieceUse.Bed or PieceUse.Wardrobe;

    public string TemplateIn(HouseTheme theme) => $"{theme.Bundle} {Name}";
}

namespace Halvenor.Catalogue;

/// <summary>The dance games' set on the lawn: a lit stage behind a pad for each dancer.</summary>
public static class DanceSet
{
    public static readonly PieceKind Stage = new("dance stage", "Dance Stage", Footprint: new(4, 0.8f));

    /// <summary>The stage for a show with a television beside it, whose shots take the television in.</summary>
    public static readonly PieceKind Show = new("show stage", "Show Stage", Footprint: new(4, 0.8f));

    /// <summary>The stage with an idol on it, whose candles, wind and eyes answer each round.</summary>
    public static readonly PieceKind Idol = new("idol stage", "Idol Stage", Footprint: new(4, 0.8f));

    /// <summary>The show's television on a taller truss, for standing behind a long row of dancers.</summary>
    public static readonly PieceKind TallMonitor = new("tall game monitor", "Tall Monitor", Footprint: new(2.4f, 0.6f))
    {
        Approach = new(0, 0, 2),
    };

    public static readonly PieceKind Pad = new("dance pad", "Dance Pad", PieceUse.Seat, new(1, 1))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.9f),
    };

    /// <summary>The moves, as the pads and the server name them.</summary>
    public static readonly string[] Moves = ["left", "up", "down", "right"];
}

namespace Halvenor.Content;

/// <summary>A theme's colours, by the part that they play.</summary>
public sealed record Palette
{
    /// <summary>Frames and carcasses.</summary>
    public required Color Wood { get; init; }

    /// <summary>Doors and drawer fronts.</summary>
    public required Color Panel { get; init; }

    /// <summary>Worktops and table tops.</summary>
    public required Color Top { get; init; }
    public required Color Metal { get; init; }
    public required Color Fabric { get; init; }
    public required Color Accent { get; init; }
    public required Color Contrast { get; init; }

    /// <summary>Sheets, pillows and china.</summary>
    public required Color Linen { get; init; }

    /// <summary>Skirting, door frames and the tops of walls.</summary>
    public required Color Trim { get; init; }
    public required Color Foliage { get; init; }
    public required Color Lamplight { get; init; }
    public required Color Neon { get; init; }
    public required Color Water { get; init; }
    public required Color Zenith { get; init; }
    public required Color Horizon { get; init; }

    /// <summary>Rubber, iron and dead screens.</summary>
    public Color Dark { get; init; } = Color.Hex(0x25223A);

    /// <summary>The bright colours in turn, for books, bottles and flowers.</summary>
    public Color Assorted(int index) =>
        (index % 4) switch
        {
            0 => Fabric,
            1 => Accent,
            2 => Contrast,
            _ => Linen,
        };
}

namespace Halvenor;

public enum LineStateType
{
    Spawning = 0,
    Growing = 1,
    Running = 2,
    Blocked = 3,
    Fading = 4,
    Leaving = 5,
    Deleting = 6,
}

/// <summary>A point of a circuit's grid.</summary>
public sealed class IntPair(int x, int y)
{
    public readonly int X = x;
    public readonly int Y = y;

    /// <summary>Keeps a line's ends clear of their caps.</summary>
    public Vector2 Offset;
    public bool SpawnPoint;
}

/// <summary>One line of a <see cref="DynamicCircuit"/>.</summary>
public sealed class CircuitLineData
{
    /// <summary>What its cells of the grid are marked with.</summary>
    public required int Number;
    public required LineRenderer Line;
    public required Renderer Start;
    public required Renderer End;
    public Light? LineHead;

    /// <summary>The head first.</summary>
    public readonly List<IntPair> Nodes = [];
    public IntPair? QueuedNode;
    public int Direction;
    public LineStateType LineState;
    public float StepStartTime;
    public float StartAge;
    public float EndAge;
    public int LineDecay = 1;
    public Color StartColor;
    public Color EndColor;

    public IntPair Head => Nodes[0];
    public int NumSegments => Line.Points.Count;
    public bool HasEnded => LineState is LineStateType.Fading or LineStateType.Leaving;
}

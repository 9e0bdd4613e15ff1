/*
 * Runs the circuit's board: it spawns lines at intervals, records which cells are taken and clears
 * up after lines that are done. OnUpdate brings the settings into range, spawns a line if one is
 * due, then calls MoveLines, which steps and draws them. The parts share nodeGraph and lineList: a
 * line's Number marks its cells in the one for as long as it is in the other, so both must change
 * together.
 */
using System.Text;

namespace Halvenor;

/// <summary>
/// A living circuit board: glowing lines wander over a hidden grid without ever crossing, and fade where they are
/// blocked. Cells with two odd indices are nodes, and the rest are the edges between them.
/// </summary>
public sealed partial class DynamicCircuit : Component
{
    const int Free = 0;
    const int Border = -1;
    const int Directions = 8;
    const int SpawnAttempts = 10;

    /// <summary>
    /// The order matters: neighbouring entries are 45° apart, so adding 1 or -1 to a direction
    /// makes the slightest turn.
    /// </summary>
    static readonly (int X, int Y)[] Steps = [(0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1)];

    public required Material lineMaterial;
    public required Material endMaterial;

    /// <summary>Carries a light, which rides at the head of each line.</summary>
    public Template? headLight;

    /// <summary>At the head, and at the tail.</summary>
    public Vector2 lineWidth = new(0.1f);
    public bool drawDoubleSided;
    public float radiusOfLineEndObject = 1;
    public int numberOfLines = 5;
    public float chanceOfNoTurn = 0.5f;

    /// <summary>In segments, each from one node to the next.</summary>
    public int lineLength = 5;
    public int trailingBlocks = 2;

    /// <summary>Pairs for head and tail, handed out in turn.</summary>
    public Color[] colorRotation = [];

    /// <summary>Drawn points to half a segment.</summary>
    public int lineNodeDensity = 1;
    public float lineSpawnDelay = 2;
    public float timeBetweenSteps = 0.1f;

    // In nodes. Changing either clears the board.
    public int viewWidth = 6;
    public int viewHeight = 4;

    public readonly List<CircuitLineData> lineList = [];

    int[,] nodeGraph = new int[0, 0];
    int gridWidth;
    int gridHeight;
    int currentColorIndex;
    float lastLineSpawnTime;

    public static (int X, int Y) ConvertDirectionToOffset(int direction)
    {
        // Allows for one wrap below zero: -1 becomes 7 and 9 becomes 1, while -9 stays negative,
        // is logged and gives no offset.
        var wrapped = (direction < 0 ? direction + Directions : direction) % Directions;
        if (wrapped >= 0)
            return Steps[wrapped];
        HVLogger.DebugError("Direction is out of range! (" + wrapped + ")");
        return default;
    }

    public void PrintNodeGraph()
    {
        var picture = new StringBuilder();
        for (var y = 0; y < nodeGraph.GetLength(1); y++, picture.AppendLine())
        for (var x = 0; x < nodeGraph.GetLength(0); x++)
            picture.Append(nodeGraph[x, y].ToString(nodeGraph[x, y] < 0 ? "00" : " 00")).Append(' ');
        HVLogger.Debug(picture);
    }

    protected override void OnFirstFrame()
    {
        // SetLineColor takes two colours at a time and would run past the end of a shorter array.
        if (colorRotation.Length < 2)
            colorRotation = [new(0.5f, 0.5f, 1), new(0, 0, 1, 0)];
    }

    protected override void OnUpdate()
    {
        (lineLength, trailingBlocks) = (Math.Max(lineLength, 0), Math.Max(trailingBlocks, 0));
        (lineNodeDensity, chanceOfNoTurn) = (Math.Max(lineNodeDensity, 1), Maths.Clamp01(chanceOfNoTurn));
        if (lineList.Count < numberOfLines && Time.Elapsed >= lastLineSpawnTime + lineSpawnDelay)
        {
            // A new board size takes effect here, when a line is next due, and not while the board
            // has its full number.
            CheckNodeGraph();
            SpawnALine();
            // Set even if no free node was found, so a crowded board is tried again only after the
            // whole delay.
            lastLineSpawnTime = Time.Elapsed;
        }
        MoveLines();
    }

    void CheckNodeGraph()
    {
        (viewWidth, viewHeight) = (Math.Max(viewWidth, 1), Math.Max(viewHeight, 1));
        if ((gridWidth, gridHeight) == (viewWidth, viewHeight))
            return;
        // The lines must go before the grid is replaced, for their nodes are indices into the old
        // one.
        while (lineList.Count > 0)
            Delete(lineList[^1]);

        (gridWidth, gridHeight) = (viewWidth, viewHeight);
        // Six nodes across need 13 columns: nodes at the odd ones from 1 to 11, edges between
        // them, and the border at 0 and 12.
        nodeGraph = new int[2 * gridWidth + 1, 2 * gridHeight + 1];
        for (var x = 0; x <= 2 * gridWidth; x++)
        for (var y = 0; y <= 2 * gridHeight; y++)
            nodeGraph[x, y] = x == 0 || y == 0 || x == 2 * gridWidth || y == 2 * gridHeight ? Border : Free;
    }

    void SpawnALine()
    {
        for (var attempt = 0; attempt < SpawnAttempts; attempt++)
        {
            var direction = Rng.Range(0, Directions - 1);
            var node = new IntPair(2 * Rng.Range(1, gridWidth) - 1, 2 * Rng.Range(1, gridHeight) - 1)
            {
                SpawnPoint = true,
            };
            if (nodeGraph[node.X, node.Y] != Free)
                continue;

            var line = BuildLine(UnusedNumber(), LocationFromIndex(node));
            line.Direction = direction;
            line.Nodes.Add(node);
            nodeGraph[node.X, node.Y] = line.Number;
            SetLineColor(line);
            lineList.Add(line);
            // Needs the node, direction and number set above. A line that is hemmed in from the
            // start ends at once.
            SelectNewSegment(line, isFirst: true);
            return;
        }
    }

    int UnusedNumber() => Enumerable.Range(1, lineList.Count + 1).Except(lineList.Select(line => line.Number)).First();

    void Delete(CircuitLineData line)
    {
        lineList.Remove(line);
        line.Line.Owner.Destroy();
        // Goes by number, since Nodes may no longer hold every cell that the line has marked.
        for (var x = 0; x < nodeGraph.GetLength(0); x++)
        for (var y = 0; y < nodeGraph.GetLength(1); y++)
            if (nodeGraph[x, y] == line.Number)
                nodeGraph[x, y] = Free;
    }
}

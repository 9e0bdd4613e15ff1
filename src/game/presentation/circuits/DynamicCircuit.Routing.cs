/*
 * Moves the lines over the grid and takes them through their states. A growing line alternates
 * between two steps: SelectNewSegment claims the next edge and node together and enters the edge,
 * then ProgressLine enters the queued node. When no way is free, EndLineSegment sets the line
 * Fading or Leaving. A leaving line gives back cells from its tail, and once it is Deleting,
 * MoveLines removes it.
 */
namespace Halvenor;

public sealed partial class DynamicCircuit
{
    void MoveLines()
    {
        for (var i = 0; i < lineList.Count; i++)
        {
            var line = lineList[i];
            if (line.LineState == LineStateType.Deleting)
            {
                // Delete takes the line out of the list, so the index steps back to meet the one
                // that slides into its place.
                Delete(lineList[i--]);
                continue;
            }
            if (Time.Elapsed - line.StepStartTime > timeBetweenSteps)
                Step(line);
            AgeLineEnds(line);
            Draw(line);
        }
    }

    void Step(CircuitLineData line)
    {
        line.StepStartTime = Time.Elapsed;
        if (line.LineState == LineStateType.Leaving)
            ExpireSegment(line);
        else if (line.LineState == LineStateType.Fading)
            AgeSegment(line);
        else
            ProgressLine(line);
    }

    void ProgressLine(CircuitLineData line)
    {
        if (line.QueuedNode is { } next)
        {
            line.Nodes.Insert(0, next);
            line.QueuedNode = null;
        }
        else
            SelectNewSegment(line, isFirst: false);
    }

    void AgeSegment(CircuitLineData line)
    {
        // With a lineLength of 5, a line blocked at four nodes with a LineDecay of 1 takes six
        // steps to pass 10 and start leaving.
        if (line.Nodes.Count + ++line.LineDecay > 2 * lineLength)
            line.LineState = LineStateType.Leaving;
    }

    void ExpireSegment(CircuitLineData line)
    {
        if (line.Nodes.Count < 2)
        {
            line.LineState = LineStateType.Deleting;
            return;
        }
        nodeGraph[line.Nodes[^1].X, line.Nodes[^1].Y] = Free;
        line.Nodes.RemoveAt(line.Nodes.Count - 1);
        line.LineDecay++;
    }

    /// <summary>A way that leads on is preferred to a dead end.</summary>
    void SelectNewSegment(CircuitLineData line, bool isFirst)
    {
        if ((ChooseDirection(line, lookAhead: true) ?? ChooseDirection(line, lookAhead: false)) is { } direction)
        {
            line.Direction = direction;
            StartNewSegment(line, isFirst);
            return;
        }
        line.Line.Enabled = !isFirst;
        EndLineSegment(line);
    }

    int? ChooseDirection(CircuitLineData line, bool lookAhead)
    {
        var (straight, left, right) = (chanceOfNoTurn > 0, chanceOfNoTurn < 1, chanceOfNoTurn < 1);
        while (straight || left || right)
        {
            // At a chance of 0.5, half of the first rolls go straight on and a quarter go to each
            // 45° turn. A way that fails is crossed off and the roll repeated, until none is left
            // and the result is null.
            var roll = Rng.Range(left ? -1f : 0, right ? 1f : 0);
            int turn;
            if (straight && MathF.Abs(roll) <= chanceOfNoTurn)
                (turn, straight) = (0, false);
            else if (roll < 0)
                (turn, left) = (1, false);
            else
                (turn, right) = (-1, false);

            if (IsDirectionFree(line.Head.X, line.Head.Y, line.Direction + turn, lookAhead))
                return (line.Direction + turn + Directions) % Directions;
        }
        return null;
    }

    bool IsDirectionFree(int x, int y, int direction, bool lookAhead)
    {
        var (dx, dy) = ConvertDirectionToOffset(direction);
        var (nextX, nextY) = (x + 2 * dx, y + 2 * dy);
        // The edge must be tested first: from column 1 towards the border, column 0 ends the test
        // before index -1 is read. The two diagonals between four nodes share one edge cell, so
        // lines can't cross there.
        return nodeGraph[x + dx, y + dy] == Free
            && nodeGraph[nextX, nextY] == Free
            && (!lookAhead || LeadsOn(0) || LeadsOn(1) || LeadsOn(-1));

        bool LeadsOn(int turn) => IsDirectionFree(nextX, nextY, direction + turn, lookAhead: false);
    }

    void StartNewSegment(CircuitLineData line, bool isFirst)
    {
        var (dx, dy) = ConvertDirectionToOffset(line.Direction);
        var edge = new IntPair(line.Head.X + dx, line.Head.Y + dy) { Offset = isFirst ? CapClearance(line) : default };
        line.QueuedNode = new(edge.X + dx, edge.Y + dy);
        // Both cells are claimed now, though the node joins only at the next step, so that no
        // other line takes it in between.
        nodeGraph[edge.X, edge.Y] = nodeGraph[line.QueuedNode.X, line.QueuedNode.Y] = line.Number;
        line.Nodes.Insert(0, edge);
        line.StepStartTime = Time.Elapsed;
        while (line.Nodes.Count > 1 && line.Nodes.Count >= 2 * (lineLength + trailingBlocks))
            line.Nodes.RemoveAt(line.Nodes.Count - 1);
    }

    void EndLineSegment(CircuitLineData line)
    {
        (line.End.Owner.LocalPosition, line.End.Enabled) = (LocationFromIndex(line.Head), true);
        line.LineState = line.Nodes.Count >= 2 * lineLength ? LineStateType.Leaving : LineStateType.Fading;
        // Set after the cap has been placed, so that the cap stands on the node itself and only
        // the line draws back.
        line.Head.Offset = -CapClearance(line);
        line.LineHead?.Owner.Destroy();
        line.LineHead = null;
    }
}

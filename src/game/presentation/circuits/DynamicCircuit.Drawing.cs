/*
 * Builds and draws what a line of the circuit shows: a strip of points, a cap at each end and an
 * optional light at the head. BuildLine makes these once for each line, then MoveLines calls
 * AgeLineEnds and Draw for it every frame. Draw lays the whole strip anew from the line's nodes
 * and the time since its last step, so the motion between steps needs no stored state.
 */
using System.Runtime.InteropServices;

namespace Halvenor;

public sealed partial class DynamicCircuit
{
    /// <summary>How many steps a cap lasts, for each segment of a line's length.</summary>
    const int CapSteps = 6;

    /// <summary>
    /// Built on first use and shared by the caps, so drawDoubleSided is read just that once.
    /// </summary>
    Mesh lineEnd => field ??= SimplePlane();

    /// <summary>
    /// Rows are negated, so a higher row lies at a lower Y. With a gridWidth of 6 and a scale of 2,
    /// column 5 lies at (5 - 3) * 2 = 4.
    /// </summary>
    Vector3 LocationFromIndex(IntPair node) =>
        new(
            node.Offset.X + (node.X - gridWidth * 0.5f) * Owner.LocalScale.X,
            node.Offset.Y - (node.Y - gridHeight * 0.5f) * Owner.LocalScale.Y,
            0
        );

    /// <summary>A cap's radius, along the way that the line is going.</summary>
    Vector2 CapClearance(CircuitLineData line)
    {
        var (dx, dy) = ConvertDirectionToOffset(line.Direction);
        return new Vector2(dx, -dy) * (radiusOfLineEndObject / (Math.Abs(dx) + Math.Abs(dy)));
    }

    Mesh SimplePlane()
    {
        var back = Shape.Quad(1, 1);
        return Shape.Group(back.Turned(yaw: 180), drawDoubleSided ? back : null).ToMesh();
    }

    CircuitLineData BuildLine(int number, Vector3 origin)
    {
        var line = new CircuitLineData
        {
            Number = number,
            Line = new(lineMaterial)
            {
                UsesWorldSpace = false,
                StartWidth = lineWidth.X,
                EndWidth = lineWidth.Y,
            },
            Start = Cap("Start", origin, isShown: true),
            End = Cap("End", origin, isShown: false),
            LineHead = headLight?.Build().Named("Head Light").At(origin).Require<Light>(),
        };

        // The circuit's scale spaces the grid, and must not stretch what is drawn on it.
        var holder = new SceneObject("Line " + number.ToString("00")) { LocalScale = Vector3.One / Owner.LocalScale };
        holder
            .With(line.Line)
            .Holding(line.Start.Owner, line.End.Owner, line.LineHead?.Owner)
            .OnLayer(Owner.Layer)
            .Place(Owner);
        return line;
    }

    MeshRenderer Cap(string name, Vector3 position, bool isShown) =>
        new SceneObject(name)
            .At(position)
            .Scaled(2 * radiusOfLineEndObject)
            .Add(new MeshRenderer(lineEnd, endMaterial) { ReceivesShadows = false, Enabled = isShown });

    void SetLineColor(CircuitLineData line)
    {
        // Fewer than two colours left means starting over: of five, the last is never handed out.
        if (colorRotation.Length < currentColorIndex + 2)
            currentColorIndex = 0;
        line.Line.StartColor = line.StartColor = colorRotation[currentColorIndex++];
        line.Line.EndColor = line.EndColor = colorRotation[currentColorIndex++];
        line.LineHead?.Color = line.StartColor;
    }

    void AgeLineEnds(CircuitLineData line)
    {
        AgeCap(line, line.Start, ref line.StartAge);
        AgeCap(line, line.End, ref line.EndAge);
    }

    /// <summary>
    /// With the defaults a cap fades over 0.1 * 5 * 6 = 3 seconds. A hidden one doesn't age, so the
    /// end cap's time starts when EndLineSegment shows it.
    /// </summary>
    void AgeCap(CircuitLineData line, Renderer cap, ref float age)
    {
        if (!cap.Enabled)
            return;
        age += Time.Delta;
        var spent = age / (timeBetweenSteps * lineLength * CapSteps);
        cap.Material.Color = Color.Lerp(line.StartColor, line.EndColor, spent);
        cap.Enabled = spent < 1;
    }

    /// <summary>A line always has the same number of points. One that has ended shortens as they gather at its head.</summary>
    void Draw(CircuitLineData line)
    {
        if (line.Nodes.Count < 2)
            return;
        // The span must be taken after the resize, which can move the list's storage. New points
        // come unset, and the fills below see to it that each is written.
        CollectionsMarshal.SetCount(line.Line.Points, 2 * lineNodeDensity * lineLength);
        var points = CollectionsMarshal.AsSpan(line.Line.Points);
        var progress = (Time.Elapsed - line.StepStartTime) / timeBetweenSteps;
        var (head, behind) = (LocationFromIndex(line.Head), LocationFromIndex(line.Nodes[1]));

        int placed;
        if (line.HasEnded)
        {
            // Grows without a jump, since LineDecay gains one as progress falls back to 0. At
            // density 4, LineDecay 1 and half a step, 2 + 4 = 6 points sit at the head.
            placed = Math.Min(
                Maths.CeilToInt(progress * lineNodeDensity) + line.LineDecay * lineNodeDensity,
                points.Length
            );
            points[..placed].Fill(head);
        }
        else
        {
            // The newest stretch emerges from the node behind: at density 4 and half a step, two
            // of its four points are skipped and the others lie 0.75 and 1 of the way back.
            placed = SetNodes(
                points,
                head,
                behind,
                progress,
                skip: lineNodeDensity - (int)(progress * lineNodeDensity)
            );
            line.LineHead?.Owner.LocalPosition = Vector3.Lerp(behind, head, progress % 1);
        }

        for (var i = 1; i + 1 < line.Nodes.Count; i++)
            placed += SetNodes(
                points[placed..],
                LocationFromIndex(line.Nodes[i]),
                LocationFromIndex(line.Nodes[i + 1]),
                progress,
                skip: 0
            );
        points[placed..].Fill(LocationFromIndex(line.Nodes[^1]));
    }

    /// <summary>Lays points between a node and the older one behind it, slid headwards; gives how many there was room for.</summary>
    int SetNodes(Span<Vector3> points, Vector3 node, Vector3 older, float progress, int skip)
    {
        var slide = progress * lineNodeDensity % 1;
        var count = Maths.Clamp(lineNodeDensity - skip, 0, points.Length);
        for (var i = 0; i < count; i++)
            points[i] = Vector3.Lerp(node, older, (skip + i + 1 - slide) / lineNodeDensity);
        return count;
    }
}

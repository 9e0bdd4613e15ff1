/*
 * Keeps one face's mesh in step with its pose. The constructor draws the default pose, and Paint
 * stores a new one in shown and redraws. Draw runs the eyes, brows and mouth in a fixed order onto
 * one canvas, whose Finish refills the same mesh, so a holder of Mesh sees each change.
 */
namespace Halvenor.Avatars;

/// <summary>Draws one person's eyes, brows and mouth, again whenever their expression changes.</summary>
public sealed partial class FacePainter
{
    /// <summary>
    /// Odd, so that point 5 lies exactly in the middle.
    /// </summary>
    const int Points = 11;
    const int RingPoints = 15;

    readonly HeadShape head;
    readonly FaceStyle style;
    readonly FaceCanvas canvas;
    FacePose shown;

    public FacePainter(HeadShape head, FaceStyle style)
    {
        (this.head, this.style, canvas) = (head, style, new(head));
        Mesh = Draw();
    }

    public Mesh Mesh { get; }

    public void Paint(in FacePose pose)
    {
        if (pose == shown)
            return;
        // Must come before Draw, which reads the pose from here.
        shown = pose;
        Draw();
    }

    /// <summary>From -1 to 1 along a line, crowding towards the ends, where outlines turn fastest.</summary>
    static float Along(int point)
    {
        // Points 0, 5 and 10 give -1, 0 and 1. Point 1 is at -0.8 when evenly spaced, and the sine
        // moves it to about -0.91.
        var even = 2f * point / (Points - 1) - 1;
        return float.Lerp(even, MathF.Sin(even * MathF.PI / 2), 0.7f);
    }

    /// <summary>1 in the middle and 0 at both ends; low powers are rounder.</summary>
    static float Arch(float along, float power) => MathF.Pow(MathF.Max(1 - along * along, 0), power);

    Mesh Draw()
    {
        DrawEye(shown.Left, side: -1);
        DrawEye(shown.Right, side: 1);
        DrawBrow(shown.Left, side: -1);
        DrawBrow(shown.Right, side: 1);
        DrawMouth();
        return canvas.Finish();
    }

    void DrawBrow(in HalfFace pose, int side)
    {
        Span<Vector2> upper = stackalloc Vector2[Points];
        Span<Vector2> lower = stackalloc Vector2[Points];
        for (var i = 0; i < Points; i++)
        {
            var along = Along(i);
            var rise = style.BrowArch * (1 - along * along) - 0.0012f * along + pose.BrowUp * 0.011f;
            // Pivots at 0.2: full sadness lifts the inner end by 0.0096 and lowers the outer by
            // 0.0064, and anger does the reverse.
            var knit = pose.BrowSad * 0.008f * (0.2f - along);
            var middle = head.Brow + new Vector2(along * 0.029f, rise + knit);
            // Heavier towards the nose, and pointed at both ends.
            var half = style.BrowWeight / 2 * Arch(along, 0.3f) * (1 - 0.35f * along);
            upper[i] = new(middle.X * side, middle.Y + half);
            lower[i] = new(middle.X * side, middle.Y - half);
        }
        (canvas.Level, canvas.Glow) = (6, 0);
        canvas.Fill(upper, style.Brows.Lighter(0.05f), lower, style.Brows);
    }

    Color SkinAt(Vector2 point) => style.SkinAt(head.Front(point).Position);
}

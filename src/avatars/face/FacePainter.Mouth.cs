/*
 * Draws the mouth from the pose in shown, as strokes on the shared canvas. DrawMouth works out the
 * upper and lower edges of the opening, then DrawInsideOfMouth fills it with throat, tongue and
 * teeth, and DrawLips frames it on higher levels. A closed mouth makes the same strokes squeezed
 * flat, so the mesh keeps its size.
 */
namespace Halvenor.Avatars;

public sealed partial class FacePainter
{
    // A face at rest is a friendly one.
    const float RestingSmile = 0.62f;
    const float MouthHalfWidth = 0.029f;
    const float TeethHeight = 0.008f;

    static readonly Color Throat = Color.Hex(0x4A1424);
    static readonly Color Tongue = Color.Hex(0xE8697A);

    void DrawMouth()
    {
        Span<Vector2> top = stackalloc Vector2[Points];
        Span<Vector2> bottom = stackalloc Vector2[Points];
        // Only a smile above 0.3, averaged over both sides, parts the lips: two full smiles give
        // 0.7, which opens them by 0.0119 with the jaw shut.
        var grin = MathF.Max((shown.Left.Smile + shown.Right.Smile) / 2 - 0.3f, 0);
        var open = float.Lerp(grin * 0.017f, 0.027f, shown.JawOpen);
        for (var i = 0; i < Points; i++)
        {
            var along = Along(i);
            // Each half follows its own side of the pose; the middle point, at 0, goes with the
            // right.
            var half = along < 0 ? shown.Left : shown.Right;
            // Narrowing fades the resting smile out, and a frown weighs more than a smile because
            // it must first overcome it: a full frown gives 0.62 - 1.3 = -0.68.
            var smile = RestingSmile * (1 + MathF.Min(half.Wide, 0)) + half.Smile * (half.Smile > 0 ? 0.45f : 1.3f);
            var width =
                MouthHalfWidth * head.MouthScale * (1 + half.Wide * (half.Wide > 0 ? 0.2f : 0.5f) + grin * 0.25f);
            // Taking off 0.3 makes the middle sink as the corners rise, so a smile bends the mouth
            // more than it lifts it.
            var middle =
                head.Mouth
                + new Vector2(along * width + shown.JawShift * 0.007f, smile * 0.013f * (along * along - 0.3f));
            // The upper lip takes 22% of the opening and the lower 78%, as a jaw drops. Both
            // arches are 0 at the corners, where the lips meet.
            top[i] = middle + new Vector2(0, open * 0.22f * Arch(along, 0.5f));
            bottom[i] = middle - new Vector2(0, open * 0.78f * Arch(along, 0.55f));
        }
        DrawInsideOfMouth(top, bottom);
        DrawLips(top, bottom);
    }

    void DrawInsideOfMouth(ReadOnlySpan<Vector2> top, ReadOnlySpan<Vector2> bottom)
    {
        Span<Vector2> edge = stackalloc Vector2[Points];
        (canvas.Level, canvas.Glow) = (1, 0.2f);
        canvas.Fill(top, Throat, bottom, Throat, strips: 3);

        // Scaling by 1.25 ends the tongue's hump at 0.8 of the way to each corner.
        for (var i = 0; i < Points; i++)
            edge[i] = Vector2.Lerp(bottom[i], top[i], 0.38f * Arch(Along(i) * 1.25f, 0.6f));
        canvas.Level = 2;
        canvas.Fill(edge, Tongue, bottom, Tongue.Darker(0.15f));

        // Teeth hang from the upper lip but stop at the lower one, so they vanish as the mouth
        // closes.
        for (var i = 0; i < Points; i++)
            edge[i] = top[i] with
            {
                Y = MathF.Max(top[i].Y - TeethHeight * Arch(Along(i) * 1.05f, 0.25f), bottom[i].Y),
            };
        (canvas.Level, canvas.Glow) = (3, 0.35f);
        canvas.Fill(top, EyeWhite, edge, EyeWhite);
    }

    void DrawLips(ReadOnlySpan<Vector2> top, ReadOnlySpan<Vector2> bottom)
    {
        Span<Vector2> edge = stackalloc Vector2[Points];
        Span<Vector2> middle = stackalloc Vector2[Points];
        // Lips thin by up to 30% as the jaw opens.
        var fullness = style.LipFullness * head.LipScale * (1 - 0.3f * shown.JawOpen);
        (canvas.Level, canvas.Glow) = (4, FaceStyle.SkinGlow);

        for (var i = 0; i < Points; i++)
        {
            // Dips the middle of the upper lip, which needs an odd number of points.
            var bow = i == Points / 2 ? 0.78f : 1;
            edge[i] = top[i] + new Vector2(0, 0.0062f * fullness * bow * Arch(Along(i), 1.1f));
        }
        canvas.Fill(edge, style.Lips.Darker(0.04f), top, style.Lips.Darker(0.14f));

        for (var i = 0; i < Points; i++)
        {
            edge[i] = bottom[i] - new Vector2(0, 0.0095f * fullness * Arch(Along(i), 0.95f));
            middle[i] = Vector2.Lerp(bottom[i], edge[i], 0.42f);
        }
        var sheen = style.Lips.Lighter(style.LipsShine ? 0.38f : 0.1f);
        canvas.Fill(bottom, style.Lips, middle, sheen);
        canvas.Fill(middle, sheen, edge, style.Lips.Darker(0.04f));

        // The line between the lips swells into a dimple at each corner.
        for (var i = 0; i < Points; i++)
        {
            var half = i is 0 or Points - 1 ? 0.0014f : 0.0008f;
            (edge[i], middle[i]) = (top[i] + new Vector2(0, half), top[i] - new Vector2(0, half));
        }
        // Follows the upper edge of the opening, so it stays with the upper lip when the mouth
        // opens.
        var line = Color.Lerp(style.Lips, Throat, 0.72f);
        canvas.Level = 5;
        canvas.Fill(edge, line, middle, line);
    }
}

/*
 * Draws one eye per call of DrawEye, from the lids to the lashes, as strokes on the shared canvas.
 * An Opening turns the pose into lid curves, and the outlines sampled from it once are shared by
 * the lids, white and lashes, so that their edges meet. The iris goes through Opening.Within,
 * which keeps it between the lids. Canvas levels set what lies over what. The pose moves points
 * but never adds or drops a stroke; only the style does that, which lets the mesh be refilled in
 * place.
 */
namespace Halvenor.Avatars;

public sealed partial class FacePainter
{
    const float IrisRadius = 0.0186f;

    static readonly Color EyeWhite = Color.Hex(0xFFFDFA);
    static readonly Color EyeWhiteUnderLid = Color.Hex(0xD3CEDD);
    static readonly Color Pupil = Color.Hex(0x140C14);

    /// <summary>An eye's opening in its own axes: x runs outwards, and the corners lie on y = 0.</summary>
    readonly record struct Opening(Vector2 Centre, Vector3 Size, float Slope, float Closed, float Squint, int Side)
    {
        /// <summary>
        /// Squint lifts the lower lid: at 1 it is straight, and beyond 1 it bows above the corners.
        /// </summary>
        public float Bottom(float along) => -Size.Z * Arch(along, 0.62f) * (1 + 0.12f * along) * (1 - Squint);

        /// <summary>
        /// Kept apart from Top because the crease and eyeshadow must stay put while the lid blinks.
        /// </summary>
        public float OpenTop(float along) => Size.Y * Arch(along, 0.52f) * (1 - 0.1f * along);

        /// <summary>
        /// Closed at 1 brings the lid right down to the lower one. Below 0 the lerp runs backwards,
        /// so -1 opens the eye wider by 16% of its height.
        /// </summary>
        public float Top(float along) =>
            float.Lerp(OpenTop(along), Bottom(along), Closed > 0 ? Closed : Closed * 0.16f);

        /// <summary>
        /// Only x is mirrored by Side. The slope follows the outward axis, so both eyes tilt alike.
        /// </summary>
        public Vector2 Place(float along, float y) =>
            new((Centre.X + along * Size.X) * Side, Centre.Y + y + along * Size.X * Slope);

        /// <summary>The nearest point to an offset from the centre that the lids leave showing.</summary>
        public Vector2 Within(Vector2 offset)
        {
            // Multiplying by Side undoes the mirroring, since Place will apply it again; likewise
            // the slope is taken off y below.
            var along = Maths.Clamp(offset.X * Side / Size.X, -1f, 1f);
            return Place(along, Maths.Clamp(offset.Y - along * Size.X * Slope, Bottom(along), Top(along)));
        }
    }

    void DrawEye(in HalfFace pose, int side)
    {
        var slope = MathF.Tan((style.EyeTilt + head.EyeTilt) * Maths.Deg2Rad);
        // A smile narrows the eye, and more so as it shuts: a full smile gives 0.4 when open and
        // 1.6 when closed, which makes a shut eye curve upwards.
        var squint = MathF.Max(pose.Smile, 0) * (0.4f + 1.2f * MathF.Max(pose.LidClosed, 0));
        var eye = new Opening(head.Eye, style.EyeOpening * head.EyeScale, slope, pose.LidClosed, squint, side);

        Span<Vector2> top = stackalloc Vector2[Points];
        Span<Vector2> bottom = stackalloc Vector2[Points];
        for (var i = 0; i < Points; i++)
            (top[i], bottom[i]) = (eye.Place(Along(i), eye.Top(Along(i))), eye.Place(Along(i), eye.Bottom(Along(i))));

        DrawLids(eye, top, bottom);
        (canvas.Level, canvas.Glow) = (1, 0.3f);
        canvas.Fill(top, EyeWhiteUnderLid, bottom, EyeWhite, strips: 4);
        DrawIris(eye, pose.Gaze);
        DrawLashes(eye, top);
    }

    void DrawLids(in Opening eye, ReadOnlySpan<Vector2> top, ReadOnlySpan<Vector2> bottom)
    {
        Span<Vector2> crease = stackalloc Vector2[Points];
        Span<Vector2> edge = stackalloc Vector2[Points];
        // Taken above the unmirrored eye, so both eyes get the same skin colour.
        var skin = SkinAt(eye.Centre + new Vector2(0, eye.Size.Y));
        var lid = FaceStyle.Over(Color.Lerp(skin, style.Shade, 0.3f), style.Eyeshadow);
        (canvas.Level, canvas.Glow) = (0, FaceStyle.SkinGlow);

        for (var i = 0; i < Points; i++)
        {
            var along = Along(i);
            // Runs from -1.03 to 1.09, a little past the outer corner.
            crease[i] = eye.Place(
                along * 1.06f + 0.03f,
                eye.OpenTop(along) + style.EyeshadowReach * 0.55f * Arch(along, 0.4f)
            );
            // Reaches further out, from -1.1 to 1.3, and is filled in plain skin colour so that
            // the eyeshadow fades into the face.
            edge[i] = eye.Place(
                along * 1.2f + 0.1f,
                eye.OpenTop(along) + style.EyeshadowReach * (Arch(along, 0.4f) + 0.2f * along)
            );
        }
        canvas.Fill(edge, skin, crease, lid);
        // Stretches from the fixed crease to the moving lid, so it covers the eye in a blink.
        canvas.Fill(crease, lid, top, lid, strips: 3);

        // The canvas has already copied the points, so edge can serve again, now for a thin line
        // under the lower lid that is heavier outwards.
        for (var i = 0; i < Points; i++)
            edge[i] = bottom[i] - new Vector2(0, 0.0013f * Arch(Along(i), 0.3f) * (1 + 0.5f * Along(i)));
        var line = Color.Lerp(style.Shade, style.Lashes, 0.3f);
        canvas.Level = 5;
        canvas.Fill(bottom, line, edge, line);
    }

    void DrawIris(in Opening eye, Vector2 gaze)
    {
        var radius = IrisRadius * head.EyeScale;
        // Gaze moves both irises the same way, while the Side term draws each towards the nose.
        var centre = new Vector2(gaze.X * 0.011f - eye.Side * 0.0022f, gaze.Y * 0.007f) * head.EyeScale;
        // Size is scaled already, so this comes after the scaling. It lifts the iris when the
        // opening is taller above the corners than below.
        centre.Y += (eye.Size.Y - eye.Size.Z) * 0.65f;
        var rim = style.Iris.Darker(0.62f);

        (canvas.Level, canvas.Glow) = (3, 0.3f);
        DrawRing(eye, centre, radius, rim, radius * 0.86f, style.Iris.Darker(0.2f));
        DrawRing(eye, centre, radius * 0.86f, style.Iris.Darker(0.08f), radius * 0.4f, style.Iris.Darker(0.3f));
        canvas.Level = 4;
        // A glow low in the iris: it ends 0.84 of the radius down, just inside the rim at 0.86.
        DrawRing(
            eye,
            centre - new Vector2(0, radius * 0.42f),
            radius * 0.42f,
            style.Iris,
            0,
            style.Iris.Lighter(0.45f)
        );
        canvas.Level = 5;
        DrawRing(eye, centre, radius * 0.5f, Pupil, 0, Pupil);

        (canvas.Level, canvas.Glow) = (6, 1);
        // The offset ignores Side, so both eyes catch the light on the same side.
        DrawRing(eye, centre + new Vector2(0.36f, 0.36f) * radius, radius * 0.25f, Color.White, 0, Color.White);
        if (style.EyesSparkle)
            DrawRing(eye, centre - new Vector2(0.4f) * radius, radius * 0.17f, Color.White, 0, Color.White);
    }

    /// <summary>
    /// An inner radius of 0 gives a disc. Points behind a lid slide onto its edge, which flattens
    /// their triangles without changing the count.
    /// </summary>
    void DrawRing(in Opening eye, Vector2 centre, float outer, Color outerColor, float inner, Color innerColor)
    {
        Span<Vector2> outside = stackalloc Vector2[RingPoints];
        Span<Vector2> inside = stackalloc Vector2[RingPoints];
        for (var i = 0; i < RingPoints; i++)
        {
            // Dividing by one less than the count makes the last point repeat the first, closing
            // the ring.
            var (sine, cosine) = MathF.SinCos(MathF.Tau * i / (RingPoints - 1));
            outside[i] = eye.Within(centre + new Vector2(sine, cosine) * outer);
            inside[i] = eye.Within(centre + new Vector2(sine, cosine) * inner);
        }
        canvas.Fill(outside, outerColor, inside, innerColor);
    }

    void DrawLashes(in Opening eye, ReadOnlySpan<Vector2> top)
    {
        Span<Vector2> upper = stackalloc Vector2[Points];
        Span<Vector2> lower = stackalloc Vector2[Points];
        for (var i = 0; i < Points; i++)
        {
            var along = Along(i);
            // Straight up in the middle, and nearly sideways at the corners.
            var outwards = new Vector2(along * MathF.Abs(along) * eye.Side, Arch(along, 0.3f) + 0.15f).Normalized;
            // Thickens from 0.3 of the weight at the inner corner to 1.14 at the outer.
            upper[i] = top[i] + outwards * style.LashWeight * (0.72f + 0.42f * along);
            lower[i] = top[i] - new Vector2(0, 0.0007f * Arch(along, 0.3f));
        }
        (canvas.Level, canvas.Glow) = (7, 0);
        canvas.Fill(upper, style.Lashes, lower, style.Lashes);

        if (style.LashWing > 0)
            DrawFlick(
                upper[^3],
                lower[^1],
                upper[^1] + new Vector2(eye.Side, 0.95f) * style.LashWing + new Vector2(0, 0.003f)
            );
        // 1 when open, 0 when half shut and -1 when closed, so the flicks swing downwards with the
        // lid.
        var lift = 1 - 2 * MathF.Max(eye.Closed, 0);
        for (var flick = 0; flick < style.LashFlicks; flick++)
        {
            // Starts at point 8 and steps inwards. The root needs a neighbour at root - 1, so a
            // style can have at most 8 flicks.
            var root = Points - 3 - flick;
            var tip = upper[root] + new Vector2(eye.Side * (0.007f - 0.0015f * flick), 0.0065f * lift);
            DrawFlick(Vector2.Lerp(top[root], top[root - 1], 0.8f), top[root], tip);
        }
    }

    /// <summary>
    /// Both lines end at the tip, so the strip narrows to a triangle.
    /// </summary>
    void DrawFlick(Vector2 from, Vector2 to, Vector2 tip) =>
        canvas.Fill([from, tip], style.Lashes, [to, tip], style.Lashes);
}

/*
 * Draws the house and eye as vector sprites, adds the lamps as dots, and animates the eye and
 * mouth with separate controllers. WithName passes both animators out, so that a loading screen
 * can trigger the glance, shut the eye or turn the lamps into a smile, while Mark uses only the
 * house sprite. Clips reach their parts by name, so Iris, Lids and the numbered lamps must be
 * named alike where they are built and where they are moved.
 */
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>The show's emblem: a little house with a watchful eye and a row of studio lamps for a mouth.</summary>
static class Logo
{
    /// <summary>
    /// Odd, so that integer division finds a true middle lamp: 7 / 2 is 3, with three lamps on
    /// either side.
    /// </summary>
    const int Lamps = 7;

    static readonly Sprite House = new(new Drawing(200, 200, PaintHouse)) { Name = "Logo" };
    static readonly Sprite Almond = new(new Drawing(124, 76, PaintAlmond)) { Name = "Eye" };

    /// <summary>The emblem over the game's name.</summary>
    public static SceneObject WithName(out Animator eye, out Animator mouth) =>
        Column(Emblem(out eye, out mouth), Hero("HALVENOR").FontSize(56), Eyebrow("Everyone is watching"))
            .Named("Logo")
            .Spaced(4)
            .Centered();

    /// <summary>The emblem alone and still, for a corner of a screen.</summary>
    public static SceneObject Mark(float size) => Icon(House, size).Named("Mark");

    /// <summary>
    /// The starburst is far wider than the 200 by 200 area, so it spills past the size that layout
    /// sees.
    /// </summary>
    static SceneObject Emblem(out Animator eye, out Animator mouth) =>
        Area(
                "Emblem",
                Starburst(620, Theme.Violet.WithAlpha(0.55f)),
                Icon(House, 200),
                Eye().Anchored(Alignment.Center, y: -2).With(new Animator(EyeMoves()), out eye),
                Area("Mouth", Enumerable.Range(0, Lamps).Select(Lamp)).With(new Animator(MouthMoves()), out mouth)
            )
            .Sized(200, 200);

    /// <summary>
    /// The iris sits inside the lids, so squashing the lids in a blink squashes it too.
    /// </summary>
    static SceneObject Eye() =>
        Area(
                "Eye",
                Icon(Almond)
                    .Named("Lids")
                    .Sized(124, 76)
                    .Holding(
                        Panel(Theme.Live, Dot(Theme.Ink, 24), Dot(Color.White, 10).Anchored(Alignment.Center, 8, 8))
                            .Named("Iris")
                            .Rounded()
                            .Sized(46, 46)
                            .Bordered(Theme.Live.Darker(0.35f), 3)
                    )
            )
            .Sized(124, 76);

    /// <summary>
    /// Lamps stand 14 apart about the centre: index 0 is at -42, index 3 at 0 and index 6 at 42.
    /// </summary>
    static SceneObject Lamp(int index) =>
        Dot(Theme.Gold, 10).Named($"Lamp{index}").Anchored(Alignment.Center, (index - Lamps / 2) * 14, -58);

    static AnimatorController EyeMoves()
    {
        // Keys are a time followed by x, y and z. The iris is back in the middle at 3 seconds,
        // before the blink from 3.3 to 3.58, and the clip ends in the pose it began with, so the
        // loop has no jump.
        var watching = new AnimationClip("Watch", 4, loop: true)
            .Move(
                "Iris",
                (0, 0, 0, 0),
                (0.5f, -16, 2, 0),
                (1.3f, -16, 2, 0),
                (1.8f, 16, 2, 0),
                (2.6f, 16, 2, 0),
                (3, 0, 0, 0)
            )
            .Scale("Lids", (0, 1, 1, 1), (3.3f, 1, 1, 1), (3.42f, 1, 0.08f, 1), (3.58f, 1, 1, 1));
        // The events follow the picture: the smile comes as the iris returns to the middle, the
        // sound as the lids begin to close, and the end of loading after they reopen. The last, at
        // 2.1, must stay within the clip's 2.2 seconds.
        var glance = new AnimationClip("PlayFastEyeTransition", 2.2f)
            .Move("Iris", (0, 0, 0, 0), (0.3f, -16, 0, 0), (0.8f, 16, 0, 0), (1.2f, 0, 0, 0))
            .Scale("Lids", (0, 1, 1, 1), (1.5f, 1, 1, 1), (1.65f, 1, 0.08f, 1), (1.85f, 1, 1, 1))
            .Event<LoadingEyeAnimator>(1.2f, hooks => hooks.ShowSmiley())
            .Event<LoadingAnimatorHelper>(1.5f, helper => helper.PlayClip(Sounds.Sparkle))
            .Event<LoadingEyeAnimator>(2.1f, hooks => hooks.EndLoadingScreen());

        var moves = new AnimatorController("Eye");
        var open = moves.State(watching);
        moves.FromAny(moves.State(glance).Then(open)).On("PlayFastEyeTransition").Over(0);
        // A single key holds the lids at 0.08 of their height, a thin slit, for as long as
        // EyeHidden is set.
        moves.State(new AnimationClip("Shut", 1).Scale("Lids", (0, 1, 0.08f, 1))).While("EyeHidden", open);
        return moves;
    }

    static AnimatorController MouthMoves()
    {
        var (ripple, smile) = (new AnimationClip("Ripple", 1.2f, loop: true), new AnimationClip("Smile", 1));
        for (var lamp = 0; lamp < Lamps; lamp++)
        {
            var fromMiddle = lamp - Lamps / 2;
            // Each lamp runs 50 degrees behind the one before it, so the wave travels along the
            // row, 3 units up and down.
            ripple.Move($"Lamp{lamp}", phase => Vector3.Up * 3 * Maths.SinDeg(360 * phase - fromMiddle * 50));
            // A parabola lifts the ends and lowers the middle: offsets are -9 at the centre, then
            // -7.1, -1.4 and 8.1 outwards.
            smile.Move($"Lamp{lamp}", (0, 0, fromMiddle * fromMiddle * 1.9f - 9, 0));
        }

        var moves = new AnimatorController("Mouth");
        var waiting = moves.State(ripple);
        moves.State(smile).While("Done", waiting);
        return moves;
    }

    static void PaintAlmond(SKCanvas canvas)
    {
        // The control points lie outside the 76-high drawing, but the curves themselves only reach
        // y 5 and y 71, so nothing is cut off.
        using var outline = SKPath.ParseSvgPathData("M2 38 C32 -6 92 -6 122 38 C92 82 32 82 2 38 Z");
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(outline, white);
    }

    static void PaintHouse(SKCanvas canvas)
    {
        using var outline = SKPath.ParseSvgPathData("M100 20 L178 80 V178 H22 V80 Z");
        using var sunset = SKShader.CreateLinearGradient(
            new(40, 20),
            new(160, 190),
            new SKColor[] { Theme.Main, Theme.Violet },
            SKShaderTileMode.Clamp
        );
        // The stroke rounds the corners and adds 14 on each side, so the walls drawn at 22 and 178
        // reach 8 and 192, still inside the 200-wide drawing.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = sunset,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 28,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(outline, paint);
    }
}

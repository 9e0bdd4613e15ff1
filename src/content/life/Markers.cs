/*
 * Builds the signs that stand over hot spots and the arrows that point to them, and paints their
 * pictures. Sign and Arrow put together a new object on each call, and MainScene wraps them as
 * templates for FurnitureController. Both draw on Kinds, ColorOf and HouseHudView.IconOf, so a
 * kind keeps its icon and colour on sign and arrow alike, except that a busy sign turns grey. The
 * sign pictures and the card are made on first use and then shared.
 */
using SkiaSharp;
using static Halvenor.HotSpotItem;

namespace Halvenor.Content;

/// <summary>The signs that float over furniture, and the arrows that point at them from the screen's edge.</summary>
public static class Markers
{
    const int SignPixels = 160;
    const float SignMetres = 0.95f;
    const float ArrowSize = 76;

    /// <summary>
    /// Sign pictures and arrow sprites are laid out in this order, so a place in those arrays
    /// stands for a kind. With n kinds, the busy picture of Kinds[i] is Signs[n + i].
    /// </summary>
    static readonly HotSpotType[] Kinds = Enum.GetValues<HotSpotType>();
    static readonly Color BusyGrey = Color.Hex(0x6E6A8F);

    /// <summary>
    /// Names the child that Sign() builds, so the two names must stay the same.
    /// </summary>
    static readonly AnimationClip Bobbing = new AnimationClip("Bob", 2.2f, loop: true).Move(
        "Sign",
        phase => new(0, 0.06f * Choreography.Wave(phase), 0)
    );

    /// <summary>Every kind's sign, then every kind's busy sign.</summary>
    public static Texture[] Signs =>
        field ??= [.. Kinds.Select(kind => PaintSign(kind, false)), .. Kinds.Select(kind => PaintSign(kind, true))];

    static Mesh Card => field ??= Shape.Quad(SignMetres, SignMetres).ToMesh();

    /// <summary>
    /// The root holds the collider and stays put while its child, which carries the picture, bobs.
    /// The collider's radius is 0.95 / 2 = 0.475 metres, the distance from the card's middle to the
    /// middle of an edge.
    /// </summary>
    public static SceneObject Sign()
    {
        var face = new MeshRenderer(Card, new(Shader.Transparent) { IsAlwaysOnTop = true, IsDoubleSided = true });
        return new SceneObject("Hotspot")
            .With(
                new HotSpotItem
                {
                    renderer = face,
                    hotSpotIcons = Signs,
                    interactionClip = Sounds.Pop,
                }
            )
            .With(new SphereCollider(SignMetres / 2))
            .With(new Animator(Bobbing))
            .With(new KeptToASignsSize())
            .Holding(new SceneObject("Sign").With(face).With(new Billboard_script()));
    }

    public static SceneObject Arrow()
    {
        // The click handler below is made before the arrow exists. It captures the variable and
        // not its value, so a click finds the item assigned at the end of this method.
        HotspotRadarItem arrow = null!;
        var root = new SceneObject("Radar arrow")
            .Sized(ArrowSize, ArrowSize)
            .Anchored(Alignment.BottomLeft)
            .Holding(
                new SceneObject("Pointer")
                    .Sized(112, 112)
                    .With(new Image { Sprite = new(new Drawing(28, 28, PaintPointer)) }, out var pointer)
                    .ClickThrough(),
                new SceneObject("Disc")
                    .Sized(ArrowSize, ArrowSize)
                    .With(new Image(), out var disc)
                    .Clickable(() => arrow.RadarItemClicked())
            );
        root.Rect.Pivot = new(0.5f);
        // The margins keep it clear of the bars along the top and foot of the house's overlay; at a side it stands near
        // the edge and steps along it past whatever the overlay keeps there (the chat, the tools).
        return root.With(
            arrow = new()
            {
                image = disc,
                pointer = pointer,
                sprites = [.. Kinds.Select(kind => HouseHudView.IconOf(kind).OnDisc(ColorOf(kind)))],
                distLeft = 56,
                distRight = 56,
                distTop = 116,
                distBottom = 130,
            }
        );
    }

    /// <summary>
    /// Kinds that are not named here fall through to violet, so a new enum value still gets a
    /// colour.
    /// </summary>
    static Color ColorOf(HotSpotType kind) =>
        kind switch
        {
            HotSpotType.choreMandatory or HotSpotType.nomination => Theme.Danger,
            HotSpotType.vote or HotSpotType.challenge or HotSpotType.game or HotSpotType.veto => Theme.Main,
            HotSpotType.chore
            or HotSpotType.makeDinner
            or HotSpotType.dailyQuiz
            or HotSpotType.surveyQuiz
            or HotSpotType.radioAd => Theme.Gold,
            HotSpotType.excercise
            or HotSpotType.shower
            or HotSpotType.dance
            or HotSpotType.eatDinner
            or HotSpotType.sunbath => Theme.Live,
            _ => Theme.Violet,
        };

    static Bitmap PaintSign(HotSpotType kind, bool isBusy) =>
        Bitmap.Paint(
            SignPixels,
            SignPixels,
            canvas =>
            {
                var color = isBusy ? BusyGrey : ColorOf(kind);
                canvas.Scale(SignPixels / 28f);
                // The pin reaches from about 3.5 to 27.6 on the grid, and moving it up by 1.5
                // leaves about 2 units free above and below. This follows Scale, so the 1.5 counts
                // in grid units, about 8.6 pixels.
                canvas.Translate(0, -1.5f);
                PaintPointer(canvas);
                SKColor[] shades = [color.Lighter(0.15f), color.Darker(0.2f)];
                using var shading = SKShader.CreateLinearGradient(
                    new(0, 5),
                    new(0, 23),
                    shades,
                    SKShaderTileMode.Clamp
                );
                using var paint = new SKPaint { IsAntialias = true, Shader = shading };
                // A radius of 9.2 inside the pin's 10.5 leaves a white rim of 1.3 units.
                canvas.DrawCircle(14, 14, 9.2f, paint);
                canvas.DrawIcon(HouseHudView.IconOf(kind), new(8, 8, 20, 20), Theme.TextOn(color));
                if (isBusy)
                    PaintHourglass(canvas);
            }
        );

    /// <summary>A white disc with a point beneath it, on a grid of 28.</summary>
    static void PaintPointer(SKCanvas canvas)
    {
        using var shadow = SKImageFilter.CreateDropShadow(0, 0.2f, 0.5f, 0.5f, Theme.Ink.WithAlpha(0.6f));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Color.White,
            ImageFilter = shadow,
        };
        using var pin = SKPath.ParseSvgPathData("M14 27.6L10.6 23.95A10.5 10.5 0 1 1 17.4 23.95z");
        canvas.DrawPath(pin, paint);
    }

    /// <summary>
    /// Expects a canvas already scaled to the grid of 28. The badge overlaps the coloured disc at
    /// its upper right, so it has to be painted last.
    /// </summary>
    static void PaintHourglass(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Danger };
        canvas.DrawCircle(22, 7, 4.6f, paint);
        canvas.DrawIcon(Icons.Hourglass, new(19, 4, 25, 10), Color.White);
    }
}

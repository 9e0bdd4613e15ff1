namespace Halvenor.Avatars;

/// <summary>
/// What a recipe cuts its garment with. Recipes are made from the outermost in and the skin last, each leaving out
/// whatever is already covered, so nothing can show through in any pose.
/// </summary>
public sealed partial class Tailor : SkinnedMeshBuilder
{
    const float SkinGloss = 0.08f;

    static readonly Color DefaultSkin = Color.Hex(0xF2BE9B);

    readonly IReadOnlyList<SharedColor> colors;
    readonly List<Cover> covers = [];
    int coversInForce;

    public Tailor(Figure figure, IReadOnlyList<SharedColor> colors)
    {
        (Figure, this.colors) = (figure, colors);
        Skin = new((ColorNamed(SharedColor.Skin) ?? DefaultSkin).WithAlpha(1), SkinGloss, FaceStyle.SkinGlow);
        Face = new(Skin.Color, figure.IsFemale, figure.Head.Cheek);
    }

    public Figure Figure { get; }
    public FaceStyle Face { get; }
    public Paint Skin { get; }
    public Loft Torso => Figure.Torso;
    public Loft Arm => Figure.Arm;
    public Loft Leg => Figure.Leg;
    public Loft Foot => Figure.Foot;
    public HeadShape Head => Figure.Head;

    /// <summary>The present recipe's shared colour, with the strength of make-up in its alpha.</summary>
    public Color Makeup { get; private set; } = Color.White;

    /// <summary>The present recipe's shared colour.</summary>
    public Paint Dye => Makeup.WithAlpha(1);

    /// <summary>What the hands are drawn in, if not skin.</summary>
    public Paint? Gloves { get; set; }

    /// <summary>The height, in the head's space, above which a hat holds the hair flat.</summary>
    public float? HatLine { get; set; }

    /// <summary>
    /// Set for a band worn round the head rather than a hat: it holds the hair in only this far above and below the hat
    /// line, and whatever rises higher (buns, a knot, a crest of curls) stands as it is.
    /// </summary>
    public float? HatBand { get; set; }

    /// <summary>How far out from the skull, as a share of its radii, a hat lets the hair under it stand.</summary>
    public float HatRoom { get; set; } = 1.1f;

    /// <summary>The elevation, by azimuth, above which hair hides the scalp.</summary>
    public Contour Hairline { get; set; } = float.MaxValue;

    /// <summary>Cuts the recipe with the pieces that it is made of, as one layer.</summary>
    public void Make(MorfaTextRecipe recipe, IEnumerable<SlotAsset>? pieces = null)
    {
        TakeColourOf(recipe);
        recipe.Cut?.Invoke(this);
        foreach (var piece in pieces ?? [])
            piece.Cut?.Invoke(this);
        CloseLayer();
    }

    /// <summary>Lays an overlay in the colour that the recipe naming it is worn in.</summary>
    public void Lay(MorfaTextRecipe recipe, OverlayAsset overlay)
    {
        TakeColourOf(recipe);
        overlay.Lay?.Invoke(this);
    }

    void TakeColourOf(MorfaTextRecipe recipe)
    {
        if (recipe.SharedColors is [.., var own])
            Makeup = ColorNamed(own.Name) ?? own.Color;
    }

    /// <summary>From here on, what has been cut so far hides what lies under it.</summary>
    public void CloseLayer() => coversInForce = covers.Count;

    /// <summary>Hides whatever is cut later on a stretch of a loft and stands less far off the skin.</summary>
    public void Conceal(Loft loft, Contour from, Contour to, Contour ease) => covers.Add(new(loft, from, to, ease));

    public bool IsCovered(Loft loft, float station, float angle) => CoveredBy(loft, station, angle, 0) != 0;

    /// <summary>How far off the skin the clothes cut so far stand, for what is worn on top of them.</summary>
    public float Outermost(Loft loft, float station) =>
        covers
            .Where(cover => cover.Loft == loft && station >= cover.From.Min && station <= cover.To.Max)
            .Select(cover => cover.Ease[station])
            .DefaultIfEmpty()
            .Max();

    public void OnHead(Action draw) => In(Head.ToBody, draw);

    /// <summary>A model in the head's space.</summary>
    public void OnHead(Shape shape) => OnHead(() => Add(shape, Skinning.To(Bone.HeadAdjust)));

    /// <summary>Draws in the head's space, pressing what is drawn under any hat.</summary>
    public void AsHair(Action draw)
    {
        Warp = HatLine is null ? null : PressUnderHat;
        OnHead(draw);
        Warp = null;
    }

    /// <summary>The least that the hair a hat holds in stands above the hat's line, in the head's space.</summary>
    const float UnderTheRim = 0.002f;

    /// <summary>
    /// How far below a hat's line the hold on the hair fades out. A short edge: hair held in below the rim shows, lying on
    /// the skin and through it in patches.
    /// </summary>
    const float EdgeOfTheHold = 0.001f;

    Vector3 PressUnderHat(Vector3 point)
    {
        const float Tilt = 0.22f;
        var snug = HatRoom;
        var bulge = (point / HeadShape.Radii).Length();
        float LineAt(float z) => HatLine!.Value + z * Tilt;
        var below = LineAt(point.Z) - point.Y;
        var hold = HatBand is { } reach
            ? Falloff.Step(reach, reach / 2, MathF.Abs(below))
            : Falloff.Step(EdgeOfTheHold, 0, below);
        if (bulge < snug)
            return point;
        var pressed = point * float.Lerp(1, snug / bulge, hold);
        // Pressing draws the hair toward the head's middle, and so down: what the hat covers stays above its line.
        return HatBand is null && hold > 0
            ? pressed with
            {
                Y = MathF.Max(pressed.Y, LineAt(pressed.Z) + UnderTheRim),
            }
            : pressed;
    }

    Color? ColorNamed(string name) =>
        colors.FirstOrDefault(color => color.Name == name) is { } shared
            ? shared.Color + shared.Additive.WithAlpha(0)
            : null;

    ulong CoveredBy(Loft loft, float station, float angle, float ease)
    {
        var bits = 0ul;
        for (var i = 0; i < coversInForce; i++)
        {
            var cover = covers[i];
            if (
                cover.Loft == loft
                && station >= cover.From.Around(angle)
                && station <= cover.To.Around(angle)
                && ease < cover.Ease[station]
            )
                bits |= 1ul << i;
        }
        return bits;
    }

    readonly record struct Cover(Loft Loft, Contour From, Contour To, Contour Ease);
}

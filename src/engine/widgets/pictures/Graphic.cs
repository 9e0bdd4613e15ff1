using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>A widget that is drawn, and that the pointer can hit.</summary>
public abstract class Graphic : Widget
{
    /// <summary>A material's float: at <see cref="OutsideMask"/>, the graphic shows only outside its mask.</summary>
    public const string MaskTest = "_StencilComp";
    public const int OutsideMask = 6;

    /// <summary>A material's float: how far across an image, 0..1, a band of light has swept.</summary>
    public const string ShineLocation = "_ShineLocation";

    /// <summary>A material's float: at 1 the graphic loses its colour.</summary>
    public const string Greyness = "_Greyness";

    Routine? fade;

    /// <summary>Draws a graphic in shades of grey. Shared: never change it.</summary>
    public static Material GreyOut { get; } = MakeGreyOut();

    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies <see cref="Color"/> without changing it; see <see cref="CrossFade"/>.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Without this the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Its colour tints the graphic, and the floats named above choose effects.</summary>
    public Material? Material { get; set; }

    /// <summary>All that <see cref="Paint"/> may touch, in the object's own space.</summary>
    public virtual Rect PaintedBounds => Rectangle.Bounds;

    internal bool ShowsOutsideMask => Material?.GetFloat(MaskTest) == OutsideMask;

    /// <summary>How a control's state shades this: a factor for colour and alpha, then a step towards white.</summary>
    internal Shade Shade { get; set; } = Shade.None;

    /// <summary>Moves <see cref="Opacity"/> to a value over some seconds of real time.</summary>
    public void CrossFade(float opacity, float seconds)
    {
        fade?.Stop();
        fade = Routine.Start(Fade(Opacity, opacity, seconds));
    }

    /// <summary>Whether a point of the object's own space counts as on this.</summary>
    public virtual bool Contains(Vector2 local) => Rectangle.Bounds.Contains(local);

    internal void Draw(SKCanvas canvas, float groupAlpha, float scale, Rect visible)
    {
        var shade = Shade with
        {
            Tint = Shade.Tint * (Material?.Color ?? Color.White) * Color.White.WithAlpha(Opacity * groupAlpha),
        };
        if (shade.Tint.A <= 0)
            return;
        try
        {
            Paint(canvas, new Brush(shade, Material?.GetFloat(Greyness) > 0, scale, visible));
        }
        catch (Exception exception)
        {
            Logbook.Exception(exception);
        }
    }

    /// <summary>The canvas is in the object's own space, y up, and is put back afterwards.</summary>
    protected abstract void Paint(SKCanvas canvas, in Brush brush);

    static Material MakeGreyOut()
    {
        var material = new Material(Shader.Transparent) { Name = "Grey-out" };
        material.SetFloat(Greyness, 1);
        return material;
    }

    IEnumerator<Wait> Fade(float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.RealDelta)
        {
            Opacity = Maths.Lerp(from, to, elapsed / seconds);
            yield return Wait.Frame;
        }
        Opacity = to;
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>
/// A soft round clearing in a plain image's colour: at its centre the colour keeps <paramref name="Remains"/> of its
/// alpha, and from <paramref name="Radius"/> out, all of it. In the image's own space.
/// </summary>
public readonly record struct Clearing(Vector2 Centre, float Radius, float Remains);

public partial class Image
{
    /// <summary>How much of a clearing's way from its centre to its edge each stop of its ramp lies.</summary>
    static readonly float[] Stops = [0, 0.35f, 0.65f, 1];

    /// <summary>Where the colour shows less, as light through a darkening; a sprite ignores them.</summary>
    public List<Clearing> Clearings { get; } = [];

    /// <summary>
    /// The share of its alpha that the colour keeps however many clearings overlap, as a room keeps its night however
    /// many lamps burn in it: each clearing's <see cref="Clearing.Remains"/> is then a share of what lies above this.
    /// </summary>
    public float LeastRemains
    {
        get;
        set
        {
            if (field != value)
                ForgetClearings();
            field = value;
        }
    }

    /// <summary>One ramp's colours, filled afresh for each clearing: a gradient keeps its own copy.</summary>
    SKColor[]? ramp;

    /// <summary>The shader for the clearings as they last were, kept while they stay put, as they do under a still view.</summary>
    SKShader? clearingShader;
    readonly List<Clearing> shaded = [];

    SKShader ClearingShader()
    {
        if (
            clearingShader is not null
            && CollectionsMarshal.AsSpan(shaded).SequenceEqual(CollectionsMarshal.AsSpan(Clearings))
        )
            return clearingShader;
        clearingShader?.Dispose();
        shaded.Clear();
        shaded.AddRange(Clearings);
        return clearingShader = ComposedClearings();
    }

    void ForgetClearings()
    {
        clearingShader?.Dispose();
        clearingShader = null;
        shaded.Clear();
    }

    /// <summary>
    /// One shader for all the clearings, each a radial ramp of alpha that multiplies the others, so that the colour
    /// is still drawn in a single pass over the image, however many there are.
    /// </summary>
    SKShader ComposedClearings()
    {
        SKShader? shader = null;
        var colors = ramp ??= new SKColor[Stops.Length];
        foreach (var clearing in Clearings)
        {
            for (var i = 0; i < Stops.Length; i++)
            {
                var t = Stops[i];
                colors[i] = Color.White.WithAlpha(float.Lerp(clearing.Remains, 1, t * t * (3 - 2 * t)));
            }
            var gradient = SKShader.CreateRadialGradient(
                new(clearing.Centre.X, clearing.Centre.Y),
                MathF.Max(clearing.Radius, 1),
                colors,
                Stops,
                SKShaderTileMode.Clamp
            );
            if (shader is null)
                shader = gradient;
            else
            {
                // The compose holds its own references, so the two parts can go.
                var both = SKShader.CreateCompose(shader, gradient, SKBlendMode.DstIn);
                shader.Dispose();
                gradient.Dispose();
                shader = both;
            }
        }
        if (shader is null || LeastRemains <= 0)
            return shader ?? SKShader.CreateColor(SKColors.White);
        // Drawn over the clearings, a colour of this alpha lifts every one of them to at least as much.
        using var floor = SKShader.CreateColor(Color.White.WithAlpha(LeastRemains));
        var bounded = SKShader.CreateCompose(shader, floor, SKBlendMode.SrcOver);
        shader.Dispose();
        return bounded;
    }

    void PaintWithClearings(SKCanvas canvas, in Brush brush, Rect bounds, float radius)
    {
        var paint = brush.Tinted(Color, ClearingShader());
        canvas.DrawRoundRect(bounds.ToSkia(), radius, radius, paint);
        paint.Shader = null;
    }
}

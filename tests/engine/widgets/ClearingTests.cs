using SkiaSharp;

namespace Halvenor.Tests;

public sealed class ClearingTests : WidgetTest
{
    /// <summary>Paints a 200 by 200 image, its own space centred and y up, and reads a pixel's alpha at a local point.</summary>
    static Func<Vector2, float> Painted(Image image)
    {
        image.Owner.Rect.Size = new(200);
        var bitmap = new SKBitmap(200, 200, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(100, 100);
            canvas.Scale(1, -1);
            image.Draw(canvas, 1, 1, new Rect(-100, -100, 200, 200));
        }
        return local => bitmap.GetPixel((int)(local.X + 100), (int)(100 - local.Y)).Alpha / 255f;
    }

    [Fact]
    public void ClearingsLetLightThroughAPlainColourAndOnlyWhereTheyLie()
    {
        var image = Box().Place().Require<Image>();
        image.Color = Color.Black.WithAlpha(0.8f);
        image.Clearings.Add(new(new(-50, 0), 30, 0.25f));
        image.Clearings.Add(new(new(50, 50), 20, 0));
        var alpha = Painted(image);

        Assert.Equal(0.2f, alpha(new(-50, 0)), 0.02f);
        Assert.Equal(0, alpha(new(50, 50)), 0.03f);
        Assert.InRange(alpha(new(-50, 20)), 0.25f, 0.75f);
        // Beyond every clearing the colour is whole, as it is with none.
        Assert.Equal(0.8f, alpha(new(50, -60)), 0.02f);
        Assert.Equal(0.8f, alpha(new(-50, 40)), 0.02f);
        // A clearing that moves takes its light with it.
        image.Clearings[0] = image.Clearings[0] with
        {
            Centre = new(-50, -50),
        };
        alpha = Painted(image);
        Assert.Equal(0.2f, alpha(new(-50, -50)), 0.02f);
        Assert.Equal(0.8f, alpha(new(-50, 0)), 0.02f);
        image.Clearings.Clear();
        Assert.Equal(0.8f, Painted(image)(new(-50, 0)), 0.02f);
    }

    [Fact]
    public void OverlappingClearingsClearNoFurtherThanTheLeastTheColourKeeps()
    {
        var image = Box().Place().Require<Image>();
        image.Color = Color.Black.WithAlpha(0.8f);
        image.LeastRemains = 0.4f;
        image.Clearings.Add(new(Vector2.Zero, 40, 0.2f));
        // A clearing's heart keeps its share of what lies above the least.
        var one = Painted(image)(Vector2.Zero);
        Assert.Equal(0.8f * (0.4f + 0.2f * 0.6f), one, 0.02f);

        for (var i = 0; i < 3; i++)
            image.Clearings.Add(new(Vector2.Zero, 40, 0.2f));
        var four = Painted(image)(Vector2.Zero);
        Assert.InRange(four, 0.8f * 0.4f - 0.02f, one - 0.03f);
        Assert.Equal(0.8f, Painted(image)(new(-90, 90)), 0.02f);

        // Unbounded, the same four clear the colour all but away.
        image.LeastRemains = 0;
        Assert.InRange(Painted(image)(Vector2.Zero), 0, 0.02f);
    }
}

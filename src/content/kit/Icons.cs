/*
 * Turns path strings into sprites and keeps them for the life of the program. A property calls
 * Line or Solid, which look in Made by name and otherwise call Make; that spells out the circle
 * and rectangle shorthand, converts the stroked path to a fillable outline and wraps it in a
 * sprite. Made and Outlines are shared: the first finds a sprite by name, the second finds the
 * outline that DrawIcon needs to paint an icon in another colour. OnDisc builds on DrawIcon and
 * keeps its results in Made too.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>
/// The one family of icons: white rounded lines on a grid of 24, a metre wide in the world. Each is an SVG path, with
/// two additions: <c>Ox,y,radius</c> is a circle and <c>Rx,y,width,height,radius</c> a rounded rectangle.
/// </summary>
public static partial class Icons
{
    /// <summary>
    /// Also used as the pixels per unit, which is what makes an icon one unit wide.
    /// </summary>
    const float GridSize = 24;
    const float LineWidth = 2;

    /// <summary>
    /// Holds plain icons under their property names and discs under "name on colour". The spaces
    /// keep the two kinds of key apart.
    /// </summary>
    static readonly ConcurrentDictionary<string, Sprite> Made = [];
    /// <summary>
    /// Filled by Make alone. A sprite from OnDisc has no entry, so passing one to DrawIcon or back
    /// to OnDisc throws.
    /// </summary>
    static readonly ConcurrentDictionary<Sprite, SKPath> Outlines = [];

    /// <summary>
    /// Reading every property makes every icon not yet made. The type test also leaves out this
    /// property, so it doesn't call itself.
    /// </summary>
    public static IEnumerable<Sprite> All =>
        typeof(Icons)
            .GetProperties()
            .Where(p => p.PropertyType == typeof(Sprite))
            .Select(p => (Sprite)p.GetValue(null)!);

    /// <summary>Draws an icon at any size into a generated picture.</summary>
    public static void DrawIcon(this SKCanvas canvas, Sprite icon, SKRect box, Color color)
    {
        // The outline is in grid units, so the box sets the scale: 48 wide doubles everything, and
        // the line of 2 becomes 4. A box that isn't square stretches the icon.
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / GridSize, box.Height / GridSize);
        Fill(canvas, Outlines[icon], color);
        canvas.Restore();
    }

    /// <summary>The icon on a coloured disc, for places that show a sprite as it is.</summary>
    public static Sprite OnDisc(this Sprite icon, Color color) =>
        Made.GetOrAdd(
            $"{icon.Name} on {color.ToHex()}",
            name => SpriteOf(name, canvas => PaintDisc(canvas, icon, color))
        );

    /// <summary>
    /// Leave the name out when calling: the compiler fills in the property's name. Under a name
    /// already kept, the path is ignored.
    /// </summary>
    static Sprite Line(string path, [CallerMemberName] string name = "") =>
        Made.GetValueOrDefault(name) ?? Make(name, path, SKPaintStyle.Stroke);

    static Sprite Solid(string path, [CallerMemberName] string name = "") =>
        Made.GetValueOrDefault(name) ?? Make(name, path, SKPaintStyle.StrokeAndFill);

    static Sprite Make(string name, string path, SKPaintStyle style)
    {
        using var pen = new SKPaint
        {
            Style = style,
            StrokeWidth = LineWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var centreLine = SKPath.ParseSvgPathData(Shorthand().Replace(path, Spell));
        // The outline is not disposed, because the sprite's paint action and Outlines go on using
        // it. The high resolution scale keeps curves smooth when enlarged.
        var outline = pen.GetFillPath(centreLine, resScale: 32);
        var icon = SpriteOf(name, canvas => Fill(canvas, outline, Color.White));
        // Stored before the sprite is published in Made, so a sprite found there by name has its
        // outline. If two threads make one icon, GetOrAdd gives both the same sprite.
        Outlines[icon] = outline;
        return Made.GetOrAdd(name, icon);
    }

    static Sprite SpriteOf(string name, Action<SKCanvas> paint) =>
        new(new Drawing(GridSize, GridSize, paint)) { Name = name, PixelsPerUnit = GridSize };

    static void Fill(SKCanvas canvas, SKPath outline, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(outline, paint);
    }

    static void PaintDisc(SKCanvas canvas, Sprite icon, Color color)
    {
        const float Middle = GridSize / 2;
        const float Margin = 5;
        // The gradient runs from top to bottom, lighter above.
        SKColor[] colors = [color.Lighter(0.15f), color.Darker(0.2f)];
        using var shading = SKShader.CreateLinearGradient(default, new(0, GridSize), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shading };
        canvas.DrawCircle(Middle, Middle, Middle - 0.2f, paint);
        canvas.DrawIcon(icon, new(Margin, Margin, GridSize - Margin, GridSize - Margin), Theme.TextOn(color));
    }

    static string Spell(Match shorthand)
    {
        // The count of numbers decides the shape, not the letter. O12,7.8,4 becomes a box at
        // 8,3.8, 8 wide and high with corners of 4, whose straight sides have no length: a circle.
        var numbers = shorthand.Value[1..].Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture));
        return numbers.ToArray() switch
        {
            [var x, var y, var r] => RoundedBox(x - r, y - r, 2 * r, 2 * r, r),
            [var x, var y, var width, var height, var r] => RoundedBox(x, y, width, height, r),
            _ => throw new FormatException($"\"{shorthand.Value}\" is neither a circle nor a rectangle."),
        };
    }

    /// <summary>
    /// Goes clockwise from the top left. The radius may be at most half the shorter side, or the
    /// sides run backwards. A culture with decimal commas would garble the path.
    /// </summary>
    static string RoundedBox(float x, float y, float width, float height, float r) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"M{x + r} {y}H{x + width - r}a{r} {r} 0 0 1 {r} {r}V{y + height - r}a{r} {r} 0 0 1 {-r} {r}"
                + $"H{x + r}a{r} {r} 0 0 1 {-r} {-r}V{y + r}a{r} {r} 0 0 1 {r} {-r}z"
        );

    /// <summary>
    /// Neither letter is an SVG command, so ordinary path data is left alone. A space or minus sign
    /// ends the match.
    /// </summary>
    [GeneratedRegex(@"[OR][\d.,]+")]
    private static partial Regex Shorthand();
}

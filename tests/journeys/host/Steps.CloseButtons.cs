using Halvenor.Content;

namespace Halvenor.Journeys;

// How a close button looks, read from its parts: the kit's round control with its one line icon, a tone of its own
// rather than the screen's main action, white that reads on its fill, and a face drawn brighter under the pointer.
static partial class Steps
{
    const float LeastContrast = 4.5f;

    public static void ExpectKitCloseButton(SceneObject close)
    {
        var face = close.Require<Image>();
        var icon = close.Find("Icon")!.Require<Image>();
        var button = close.Require<Button>();
        var size = close.Rect.Size;
        var tones = Enum.GetValues<Tone>().Where(tone => tone != Tone.Main).Select(tone => tone.Fill);
        Expect(
            face.CornerRadius == Image.Round && size.X == size.Y && size.X % 8 == 0,
            $"{close.Path} round, on the 8-unit grid, at {size}"
        );
        Expect(
            tones.Contains(face.Color) && face.Color.A >= 0.95f,
            $"{close.Path} filled, opaque, in a kit tone other than the main action's, not {face.Color}"
        );
        Expect(
            icon.Sprite == Icons.Close && Contrast(icon.Color, face.Color) >= LeastContrast,
            $"{close.Path} the kit's line cross, {Contrast(icon.Color, face.Color):0.0} to 1 on its fill"
        );
        var resting = Brightness(close);
        MoveTo(Sight.Aim(close) ?? Fail<Vector2>($"{close.Path} out of reach"));
        Until(() => button.State == ControlState.Hovered, seconds: 5, what: $"{close.Path} under the pointer");
        Linger(0.3f);
        var lit = Brightness(close);
        Expect(lit - resting >= LeastLift, $"{close.Path} lit under the pointer: {resting:0.000} to {lit:0.000}");
        MoveTo(default);
        Until(() => button.State == ControlState.Normal, seconds: 5, what: $"{close.Path} left by the pointer");
    }

    /// <summary>How much brighter a face under the pointer must draw, on average, to be seen to answer it.</summary>
    const float LeastLift = 0.02f;

    /// <summary>The mean luminance drawn within the middle of a round face, clear of its edge.</summary>
    static float Brightness(SceneObject face)
    {
        var screen = Look();
        var box = Sight.OnScreen(face);
        var (inset, sum, count) = (box.Size * 0.2f, 0f, 0);
        for (var y = (int)(box.Y + inset.Y); y < (int)(box.Max.Y - inset.Y); y++)
        for (var x = (int)(box.X + inset.X); x < (int)(box.Max.X - inset.X); x++)
            (sum, count) = (sum + Luminance(screen.GetPixel(x, y)), count + 1);
        return sum / Math.Max(count, 1);
    }

    static T Fail<T>(string reason) => throw new JourneyFailure(reason);

    /// <summary>The ratio of two colours' relative luminances, as the contrast of text on a fill is measured.</summary>
    public static float Contrast(Color a, Color b)
    {
        var (light, dark) = (MathF.Max(Luminance(a), Luminance(b)), MathF.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
    }

    public static float Luminance(Color color)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
    }
}

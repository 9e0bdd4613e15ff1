namespace Halvenor.Content;

/// <summary>
/// In a wide window over the house, a shop's card stands in the band between the house's controls along the top and
/// those along the bottom that it would otherwise cross, and is drawn smaller where that band is lower than the card,
/// so that none of them is left half under its edges. Everywhere else the overlay keeps its usual scale.
/// </summary>
sealed class ClearOfTheHouse : Component
{
    /// <summary>In the shop's units at its usual scale, between the card and the controls above and below it.</summary>
    const float Gap = 8;

    public required SceneObject card;

    /// <summary>The house's controls along the window's top and bottom edges.</summary>
    public IReadOnlyList<SceneObject> controls = [];

    protected override void OnLateUpdate()
    {
        var scaler = Require<CanvasScaler>();
        var usual = ScaleOverlayCanvasForDevice.FactorFor(Screen.Size);
        var factor =
            Screen.Width > Screen.Height && HalfTheBand(usual / scaler.ScaleFactor) is { } half
                ? MathF.Min(usual, 2 * (half - Gap * usual) / MathF.Max(card.Rect.Measure(Axis.Vertical).Preferred, 1))
                : usual;
        if (MathF.Abs(scaler.ScaleFactor - factor) > 0.001f)
            scaler.ScaleFactor = factor;
    }

    /// <summary>
    /// How far the nearer of the controls over and under the card stands from the window's middle, in pixels; none
    /// when no control on show stands over or under it. Which controls those are is read from the card's width at its
    /// usual scale, <paramref name="toUsual"/> times its width now, so that drawing it smaller doesn't change them.
    /// </summary>
    float? HalfTheBand(float toUsual)
    {
        var (box, middle) = (card.OnScreen(), Screen.Height / 2f);
        var (centre, reach) = (box.Center.X, box.Width / 2 * toUsual);
        float? half = null;
        foreach (var control in controls)
        {
            if (!control.IsActive || CanvasGroup.StateOf(control).Alpha <= 0)
                continue;
            var edge = control.OnScreen();
            if (edge.Max.X <= centre - reach || edge.Min.X >= centre + reach)
                continue;
            var away = edge.Center.Y > middle ? edge.Min.Y - middle : middle - edge.Max.Y;
            half = MathF.Min(half ?? float.MaxValue, MathF.Max(away, 0));
        }
        return half;
    }
}

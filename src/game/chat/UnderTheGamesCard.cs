namespace Halvenor;

/// <summary>
/// In a tall window the typing sheet rises from the foot of the screen, and a game's card stands over the chat at the
/// top: while the player's game shows its card, the sheet ends a gap under the card, so that neither the sheet's header
/// nor its newest lines lie behind it, and it rises to its own height again once the game has gone.
/// </summary>
public sealed class UnderTheGamesCard : Component
{
    const float Gap = 8;

    /// <summary>The least that the sheet keeps, in its canvas's units: its header, a line or two and its bar.</summary>
    const float Least = 280;

    float own = float.NaN;
    float applied = float.NaN;

    protected override void OnLateUpdate()
    {
        var rect = Owner.Rect;
        // A height that this did not give is the chat's own, for the window's shape.
        if (rect.Height != applied)
            own = rect.Height;
        var height = own;
        if (Screen.Height > Screen.Width && Card() is { } card && Owner.Parent is { } parent)
        {
            var unitsAPixel = parent.Rect.Height / MathF.Max(parent.OnScreen().Height, 1);
            var room = (card.OnScreen().Min.Y - Owner.OnScreen().Min.Y) * unitsAPixel - Gap;
            height = MathF.Max(Least, MathF.Min(own, room));
        }
        if (MathF.Abs(rect.Height - height) > 0.5f)
            rect.SetSize(Axis.Vertical, height);
        applied = rect.Height;
    }

    /// <summary>
    /// The card of the game the player is playing, within the area of the screen that holds it, while the game's screen
    /// is on show. It counts between questions too, when it is empty for a moment, so that the sheet keeps still.
    /// </summary>
    static SceneObject? Card() =>
        GameManager.instance.OrNull()?.GetPlayingGame()?.gameUI is { } ui
        && CanvasGroup.StateOf(ui.Owner).Alpha > 0.5f
        && ui.Owner.DepthFirst("Card") is { IsActive: true, Children: [var card, ..] }
            ? card
            : null;
}

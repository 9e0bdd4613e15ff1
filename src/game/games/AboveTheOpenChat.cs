namespace Halvenor;

/// <summary>
/// In a tall window the chat, when open, stands over the foot of the screen that a game's controls are pinned to: the
/// controls climb a gap above the open chat while it is open, and come down to their own place as it folds. A layout
/// that moves them to another place of their own, as a change of the window's shape may, is followed.
/// </summary>
public sealed class AboveTheOpenChat : Component
{
    const float Gap = 8;

    float own = float.NaN;
    float placed = float.NaN;
    SceneObject? chat;

    /// <summary>How far above their own place the controls stand now, in the interface's units.</summary>
    public float Lift => float.IsNaN(own) ? 0 : Owner.Rect.AnchoredPosition.Y - own;

    protected override void OnLateUpdate()
    {
        var place = Owner.Rect;
        if (float.IsNaN(own) || MathF.Abs(place.AnchoredPosition.Y - placed) > 0.5f)
            own = place.AnchoredPosition.Y;
        var height = own;
        if (Screen.Size.X < Screen.Size.Y && Owner.Parent is { } frame && OpenChat() is { } open)
        {
            var edges = frame.Rect.WorldBounds;
            var perUnit = edges.Height / MathF.Max(frame.Rect.Height, 1);
            height = MathF.Max(own, (open.Rect.WorldBounds.Max.Y - edges.Min.Y) / perUnit + Gap);
        }
        if (MathF.Abs(place.AnchoredPosition.Y - height) > 0.5f)
            place.AnchoredPosition = place.AnchoredPosition with { Y = height };
        placed = place.AnchoredPosition.Y;
    }

    /// <summary>The chat's chrome, with its header over the lines, which shows only while the chat is open.</summary>
    SceneObject? OpenChat()
    {
        chat ??= MyHouseGameFullScreen.instance.OrNull()?.Owner.DepthFirst("Chat frame")?.Find("Chat chrome");
        return chat is { IsActive: true } && CanvasGroup.StateOf(chat).Alpha > 0.05f ? chat : null;
    }
}

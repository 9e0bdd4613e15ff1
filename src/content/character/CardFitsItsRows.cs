namespace Halvenor.Content;

/// <summary>
/// Keeps a card no taller than its list needs: a face's few sliders end the card under them, while a body's many fill
/// the room there is and scroll. The card's top stays put; its bottom rises, never lower than where it was docked.
/// </summary>
sealed class CardFitsItsRows : Component
{
    /// <summary>The list's rows, whose last active one the card ends under.</summary>
    public required SceneObject rows;

    /// <summary>The room left under the last row, as much as the card's own padding.</summary>
    public float bottomRoom = 16;

    float? docked;

    protected override void OnLateUpdate()
    {
        var card = Owner.Rect;
        docked ??= card.OffsetMin.Y;
        SceneObject? last = null;
        foreach (var row in rows.Children)
            if (row.ActiveSelf)
                last = row;
        if (last is null)
            return;
        var rowBottom = Owner.InverseTransformPoint(last.Rect.WorldPoint(Vector2.Zero)).Y;
        var spare = rowBottom - bottomRoom - card.Bounds.Min.Y;
        var bottom = MathF.Max(docked.Value, card.OffsetMin.Y + spare);
        if (MathF.Abs(bottom - card.OffsetMin.Y) >= 1)
            card.OffsetMin = card.OffsetMin with { Y = bottom };
    }
}

namespace Halvenor.Content;

/// <summary>
/// Keeps a card no taller than its open list needs: a face's few sliders or a rail of two garments end the card under
/// them, while a body's many sliders or a full rail fill the room there is and scroll. The card's top stays put; its
/// bottom rises, and comes down again no lower than where it was docked.
/// </summary>
sealed class CardFitsItsRows : Component
{
    /// <summary>The lists the card may hold. With none of them or of the forms open, the card keeps its docked size.</summary>
    public required ScrollView[] lists;

    /// <summary>Forms that take their own height at the top of the card's room, such as the photo booth's shutter.</summary>
    public SceneObject[] forms = [];

    float? docked;

    protected override void OnLateUpdate()
    {
        var card = Owner.Rect;
        docked ??= card.OffsetMin.Y;
        var open = Array.Find(
            lists,
            list => list.Owner.IsActive && list.Content.Owner.Children.Any(row => row.ActiveSelf)
        );
        var form = Array.Find(forms, form => form.IsActive);
        // What the list's window, or the form's room, has to spare beyond its rows, in the card's own units.
        var spare =
            open is not null ? open.Owner.Rect.Height - open.Content.Height
            : form?.Parent is { } room ? room.Rect.Height - form.Rect.Height
            : float.NegativeInfinity;
        var bottom = MathF.Max(docked.Value, card.OffsetMin.Y + spare);
        if (MathF.Abs(bottom - card.OffsetMin.Y) >= 1)
            card.OffsetMin = card.OffsetMin with { Y = bottom };
    }
}

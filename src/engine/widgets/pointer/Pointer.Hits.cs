namespace Halvenor.Engine;

public static partial class Pointer
{
    static readonly List<Graphic> Scratch = [];

    /// <summary>Every graphic under a pixel that blocks the pointer, topmost first.</summary>
    public static List<Graphic> HitsAt(Vector2 pixel)
    {
        List<Graphic> hits = [];
        Collect(pixel, hits, int.MaxValue);
        return hits;
    }

    public static Graphic? TopAt(Vector2 pixel)
    {
        Scratch.Clear();
        Collect(pixel, Scratch, limit: 1);
        return Scratch.Count > 0 ? Scratch[0] : null;
    }

    static void Collect(Vector2 pixel, List<Graphic> hits, int limit)
    {
        for (var i = Canvases.Roots.Count - 1; i >= 0 && hits.Count < limit; i--)
            if (Canvases.Roots[i] is { IsOnShow: true } canvas)
                new HitSearch(canvas.ScreenToWorld(pixel), hits, limit).Visit(
                    canvas.Owner,
                    CanvasGroup.StateOf(canvas.Owner.Parent)
                );
    }

    readonly struct HitSearch(Vector3 point, List<Graphic> hits, int limit)
    {
        public void Visit(SceneObject member, GroupState group)
        {
            if (!member.IsActive || member.Get<Canvas>() is { Enabled: false } or { ReceivesPointer: false })
                return;
            if (Mask.On(member) is not null && !member.Rect.Bounds.Contains(member.Rect.WorldToLocal(point)))
                return;
            group = group.Within(member);
            for (var i = member.Children.Count - 1; i >= 0 && hits.Count < limit; i--)
                Visit(member.Children[i], group);
            if (!group.BlocksPointer)
                return;
            for (var i = member.Components.Count - 1; i >= 0 && hits.Count < limit; i--)
                if (
                    member.Components[i] is Graphic { Enabled: true, BlocksPointer: true } graphic
                    && graphic.Contains(member.Rect.WorldToLocal(point))
                )
                    hits.Add(graphic);
        }
    }
}

/*
 * Finds the graphics under screen points by walking canvases, children and components from last to
 * first, children before their parent's own graphics, so the topmost is met first. HitSearch
 * gathers hits for one point up to a limit, while ManySearch looks for the top graphic of several
 * points in one walk. Both apply the same tests in the same order, and a change to one must be
 * made to the other, or TopsAt and TopAt will disagree. An inactive object, a closed canvas or a
 * missed mask cuts off a whole branch.
 */
namespace Halvenor.Engine;

public static partial class Pointer
{
    /// <summary>
    /// Reused by TopAt to spare a list on each call. HitsAt makes its own, because the caller keeps
    /// it.
    /// </summary>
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

    /// <summary>
    /// The topmost graphic that blocks the pointer under each of a few pixels, as <see cref="TopAt"/> finds it, in one
    /// walk of the canvases for them all rather than one for each.
    /// </summary>
    public static void TopsAt(ReadOnlySpan<Vector2> pixels, Span<Graphic?> tops)
    {
        if (pixels.Length > ManySearch.Most || tops.Length < pixels.Length)
            throw new ArgumentException($"Up to {ManySearch.Most} pixels, each with room for its graphic.");
        // The walk writes only where it finds something, so old entries would pass for hits. Room
        // beyond the pixel count is left untouched.
        tops[..pixels.Length].Clear();
        var search = new ManySearch(tops, pixels.Length);
        Span<Vector3> points = stackalloc Vector3[pixels.Length];
        // Points are converted anew for each canvas, as each has its own mapping from screen to
        // world.
        for (var i = Canvases.Roots.Count - 1; i >= 0 && !search.IsDone; i--)
            if (Canvases.Roots[i] is { IsOnShow: true } canvas)
            {
                for (var p = 0; p < pixels.Length; p++)
                    points[p] = canvas.ScreenToWorld(pixels[p]);
                search.Visit(canvas.Owner, CanvasGroup.StateOf(canvas.Owner.Parent), points, search.Open);
            }
    }

    /// <summary>The walk of <see cref="HitSearch"/>, for several points at once, each marked by a bit while unfound.</summary>
    ref struct ManySearch(Span<Graphic?> tops, int count)
    {
        public const int Most = 32;

        readonly Span<Graphic?> tops = tops;
        /// <summary>
        /// Three points give binary 111, and none give 0, which is done at once. 32 is set apart
        /// because shifting a uint by 32 shifts by 0 and would leave no bits.
        /// </summary>
        public uint Open = count == Most ? uint.MaxValue : (1u << count) - 1;

        public readonly bool IsDone => Open == 0;

        /// <summary>
        /// Open is shared by the whole walk and loses a bit at each find. The looking argument is a
        /// copy for one branch, so points that a mask removes here are still sought in other
        /// branches.
        /// </summary>
        public void Visit(SceneObject member, GroupState group, scoped ReadOnlySpan<Vector3> points, uint looking)
        {
            if (!member.IsActive || member.Get<Canvas>() is { Enabled: false } or { ReceivesPointer: false })
                return;
            if (Mask.On(member) is not null)
                for (var p = 0; p < points.Length; p++)
                    if ((looking & (1u << p)) != 0 && !member.Rect.Bounds.Contains(member.Rect.WorldToLocal(points[p])))
                        looking &= ~(1u << p);
            group = group.Within(member);
            for (var i = member.Children.Count - 1; i >= 0 && (looking & Open) != 0; i--)
                Visit(member.Children[i], group, points, looking & Open);
            // Tested after the children, which are judged by their own group state. A group that
            // lets the pointer through silences only this object's graphics here.
            if (!group.BlocksPointer)
                return;
            for (var i = member.Components.Count - 1; i >= 0 && (looking & Open) != 0; i--)
                if (member.Components[i] is Graphic { Enabled: true, BlocksPointer: true } graphic)
                    for (var p = 0; p < points.Length; p++)
                        if ((looking & Open & (1u << p)) != 0 && graphic.Contains(member.Rect.WorldToLocal(points[p])))
                        {
                            // Clearing the bit keeps graphics further down from replacing this
                            // one. Several points may find the same graphic.
                            tops[p] = graphic;
                            Open &= ~(1u << p);
                        }
        }
    }

    /// <summary>
    /// The limit counts hits over all canvases together, since they share one list.
    /// </summary>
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
            // The mask's own graphics are cut off too, not just its children.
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

namespace Halvenor;

/// <summary>Small operations on the scene tree, on interface rectangles and on lists.</summary>
public static partial class Extensions
{
    /// <summary>The first object of this name: the node itself, then each child's branch in turn.</summary>
    public static SceneObject? DepthFirst(this SceneObject node, string key) =>
        node.Branch().FirstOrDefault(member => member.Name == key);

    public static void DepthFirst(this SceneObject node, string key, out SceneObject? result) =>
        result = node.DepthFirst(key);

    /// <summary>The children still count until the end of the frame.</summary>
    public static void ClearChildren(this SceneObject node) => node.ClearChildren(0, node.Children.Count - 1);

    /// <summary>Both ends are included.</summary>
    public static void ClearChildren(this SceneObject node, int start, int end)
    {
        for (var i = Math.Min(end, node.Children.Count - 1); i >= Math.Max(start, 0); i--)
            node.Children[i].Destroy();
    }

    public static void SetChildrenActive(this SceneObject node, bool state) =>
        node.SetChildrenActive(state, 0, node.Children.Count);

    /// <summary>The end is excluded. A start beyond it still reaches the last child of the range.</summary>
    public static void SetChildrenActive(this SceneObject node, bool state, int startIndex, int endIndex)
    {
        var last = Maths.Clamp(endIndex, 0, node.Children.Count) - 1;
        var first = Math.Max(Math.Min(startIndex, last), 0);
        for (var i = last; i >= first; i--)
            node.Children[i].SetActive(state);
    }

    /// <summary>Moves every child but the first, last one first, keeping their places in the world.</summary>
    public static void TransferChildren(this SceneObject from, SceneObject to)
    {
        for (var i = from.Children.Count - 1; i > 0; i--)
            from.Children[i].SetParent(to);
    }

    public static void SetLayerRecursively(this SceneObject node, int layer) => node.OnLayer(layer);

    public static void SetListActiveState(this IEnumerable<Component> components, bool state)
    {
        foreach (var component in components)
            component.Owner.SetActive(state);
    }

    public static List<T> Clone<T>(this IEnumerable<T> list)
        where T : ICloneable => [.. list.Select(element => (T)element.Clone())];

    /// <summary>Draws among all but the last element, unless that is the only one.</summary>
    public static T GetRandomElement<T>(this IEnumerable<T> elements) =>
        elements.ElementAt(Rng.Range(0, elements.Count() - 1));

    /// <summary>Whether two points are the same once rounded to whole units.</summary>
    public static bool Compare(this Vector3 a, Vector3 b) => Vector3.Round(a) == Vector3.Round(b);

    /// <summary>How far a moment lies from a start (0) to an end (1).</summary>
    public static float GetNormalizedPosition(this DateTime sample, DateTime start, DateTime end) =>
        start == end ? 0 : (float)((sample - start) / (end - start));
}

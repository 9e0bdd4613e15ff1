namespace Halvenor.Engine;

/// <summary>Chainable setters for rectangles.</summary>
public static class WidgetAuthoring
{
    // A stretched side would grow with whatever parent the tree is given later.
    static void Fix(Rectangle rect, Axis axis, float size)
    {
        var middle = (rect.AnchorMin + rect.AnchorMax).Along(axis) / 2;
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.With(axis, middle), rect.AnchorMax.With(axis, middle));
        rect.SetSize(axis, size);
    }

    extension(SceneObject self)
    {
        /// <summary>A fixed size, which layout groups respect. Leave one out to keep it as it is.</summary>
        public SceneObject Sized(float? width = null, float? height = null)
        {
            if (width is { } across)
                Fix(self.Rect, Axis.Horizontal, across);
            if (height is { } down)
                Fix(self.Rect, Axis.Vertical, down);
            return self;
        }

        /// <summary>Fills the parent, but for a margin.</summary>
        public SceneObject Stretched(Insets margin = default) => self.Spanning(Vector2.Zero, Vector2.One, margin);

        /// <summary>Fills the part of the parent between two fractions, but for a margin.</summary>
        public SceneObject Spanning(Vector2 min, Vector2 max, Insets margin = default)
        {
            (self.Rect.AnchorMin, self.Rect.AnchorMax) = (min, max);
            self.Rect.SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
            return self;
        }

        /// <summary>Pins a place of this to the same place of the parent, then moves it right by x and up by y.</summary>
        public SceneObject Anchored(Alignment place, float x = 0, float y = 0)
        {
            var rect = self.Rect;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = place.Point;
            rect.AnchoredPosition = new(x, y);
            return self;
        }

        /// <summary>A strip of some thickness along the parent's top, bottom, left or right edge.</summary>
        public SceneObject Docked(Alignment edge, float thickness, Insets margin = default)
        {
            var (point, rect) = (edge.Point, self.Rect);
            var axis = edge is Alignment.Left or Alignment.Right ? Axis.Horizontal : Axis.Vertical;
            var side = point.Along(axis);
            rect.Pivot = point;
            self.Spanning(Vector2.Zero.With(axis, side), Vector2.One.With(axis, side), margin);
            rect.SetSize(axis, thickness);
            return self;
        }

        /// <summary>Takes a share of the room that a layout group has to spare.</summary>
        public SceneObject Flexible(float width = 1, float height = -1)
        {
            var element = self.GetOrAdd<LayoutElement>();
            (element.FlexibleWidth, element.FlexibleHeight) = (width, height);
            return self;
        }

        /// <summary>Keeps its own anchors although its parent has a layout group.</summary>
        public SceneObject OutsideLayout()
        {
            self.GetOrAdd<LayoutElement>().IgnoreLayout = true;
            return self;
        }

        /// <summary>Takes the size of what it holds.</summary>
        public SceneObject Fitted(bool width = false, bool height = true) =>
            self.With(new ContentFitter { FitWidth = width, FitHeight = height });
    }
}

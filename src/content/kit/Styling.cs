namespace Halvenor.Content;

/// <summary>Chainable changes to what the kit makes. Sized, Stretched, Anchored and Docked come from the engine.</summary>
public static class Styling
{
    extension(SceneObject self)
    {
        /// <summary>Hands out the first component of a type on or under the object: <c>.Out(out Label caption)</c>.</summary>
        public SceneObject Out<T>(out T component)
            where T : Component
        {
            component =
                self.GetInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"{self.Path} holds no {typeof(T).Name}.");
            return self;
        }

        /// <summary>Adjusts the first component of a type: <c>.Tuned&lt;Label&gt;(label => label.IsItalic = true)</c>.</summary>
        public SceneObject Tuned<T>(Action<T> adjust)
            where T : Component
        {
            self.Out(out T component);
            adjust(component);
            return self;
        }

        /// <summary>Pins the object to a corner or an edge of its parent, some way in from it.</summary>
        public SceneObject Pinned(Alignment place, float x = Theme.Margin, float y = Theme.Margin)
        {
            var inwards = Vector2.One - 2 * place.Point;
            return self.OutsideLayout().Anchored(place, inwards.X * x, inwards.Y * y);
        }

        /// <summary>Takes a share of the width that its row has left.</summary>
        public SceneObject Wide(float share = 1)
        {
            var element = self.GetOrAdd<LayoutElement>();
            (element.PreferredWidth, element.FlexibleWidth) = (0, share);
            return self;
        }

        /// <summary>Takes a share of the height that its column has left, or the whole height of its row.</summary>
        public SceneObject Tall(float share = 1)
        {
            self.GetOrAdd<LayoutElement>().FlexibleHeight = share;
            return self;
        }

        public SceneObject Grow(float share = 1) => self.Wide(share).Tall(share);

        public SceneObject AtLeast(float width = -1, float height = -1)
        {
            var element = self.GetOrAdd<LayoutElement>();
            (element.MinWidth, element.MinHeight) = (width, height);
            return self;
        }

        public SceneObject Padded(Insets padding) => self.Tuned<LayoutGroup>(group => group.Padding = padding);

        public SceneObject Spaced(float spacing)
        {
            self.Out(out LayoutGroup group);
            (group as StackLayout)?.Spacing = spacing;
            (group as GridLayout)?.Spacing = new(spacing);
            return self;
        }

        /// <summary>Gives every child of a row or column the same size.</summary>
        public SceneObject Evenly() => self.Tuned<StackLayout>(stack => stack.EqualSizes = true);

        /// <summary>Places a label's text, or a group's children, within it.</summary>
        public SceneObject Aligned(Alignment alignment)
        {
            self.Get<Label>()?.Alignment = alignment;
            self.Get<LayoutGroup>()?.Alignment = alignment;
            return self;
        }

        /// <summary>Centres a label or a row. In a column, children keep their own widths and texts are centred too.</summary>
        public SceneObject Centered()
        {
            if (self.Get<VerticalLayout>() is { } column)
            {
                column.StretchChildren = false;
                foreach (var child in self.Children)
                    child.Get<Label>()?.Alignment = Alignment.Center;
            }
            return self.Aligned(Alignment.Center);
        }

        /// <summary>Gives the object a rounded background, or changes the one that it has.</summary>
        public SceneObject Filled(Color color, float radius = Theme.Radius) => self.Rounded(radius).Tinted(color);

        /// <summary>A background that runs from one colour on the left to another on the right.</summary>
        public SceneObject Filled(Color from, Color to, float radius = Theme.Radius) =>
            self.Filled(Color.White, radius).Tuned<Image>(image => image.Gradient = new(from, to, Axis.Horizontal));

        public SceneObject Rounded(float radius = Image.Round)
        {
            if (self.Get<RawImage>() is { } picture)
                picture.CornerRadius = radius;
            else
                self.GetOrAdd<Image>().CornerRadius = radius;
            return self;
        }

        public SceneObject Bordered(Color color, float width = 1) =>
            self.Tuned<Image>(image => (image.BorderColor, image.BorderWidth) = (color, width));

        public SceneObject Shadowed() => self.Tuned<Image>(image => image.Shadow = Theme.CardShadow);

        public SceneObject Haloed(Color color) =>
            self.Tuned<Image>(image => image.Shadow = new(color.WithAlpha(0.5f), Blur: 20));

        /// <summary>Colours a label, an icon or a background.</summary>
        public SceneObject Tinted(Color color) => self.Tuned<Graphic>(graphic => graphic.Color = color);

        /// <summary>Hides whatever of its children sticks out.</summary>
        public SceneObject Clipped() => self.With(new Mask());

        /// <summary>Adds a group, through which the branch is faded and disabled.</summary>
        public SceneObject Grouped(out CanvasGroup group) => self.With(new CanvasGroup(), out group);

        /// <summary>Lets the pointer through the whole branch.</summary>
        public SceneObject ClickThrough()
        {
            self.GetOrAdd<CanvasGroup>().BlocksPointer = false;
            return self;
        }

        /// <summary>Makes anything a button: a card, a row, a picture.</summary>
        public SceneObject Clickable(Action? click) => self.Clickable(click, out _);

        public SceneObject Clickable(Action? click, out Button button)
        {
            (self.Get<Graphic>() ?? self.Add(new Image { Color = Color.Clear })).BlocksPointer = true;
            return self.With(new Button { Clicked = click }, out button);
        }

        public SceneObject Disabled() => self.Tuned<Selectable>(control => control.Interactable = false);

        public SceneObject FontSize(float size) => self.Tuned<Label>(label => label.FontSize = size);

        public SceneObject Bold() => self.Tuned<Label>(label => label.Weight = FontWeight.Bold);

        /// <summary>Obeys markup. Join outside text to it only through <see cref="Markup.Literal"/>.</summary>
        public SceneObject Rich() => self.Tuned<Label>(label => label.UsesMarkup = true);

        /// <summary>Ends in an ellipsis rather than wrapping.</summary>
        public SceneObject OneLine() => self.Tuned<Label>(label => label.Wraps = false);

        /// <summary>Wraps over a fixed number of lines, and then ends in an ellipsis.</summary>
        public SceneObject Lines(int count) =>
            self.Tuned<Label>(label =>
                label.Rectangle.Height = MathF.Ceiling(count * label.FontSize * label.LineHeight)
            );

        /// <summary>Shrinks the text to fit before any of it is left out.</summary>
        public SceneObject BestFit(float smallest = 12) => self.Tuned<Label>(label => label.MinFontSize = smallest);

        /// <summary>For text that lies straight on the house or on a picture.</summary>
        public SceneObject Outlined(float width = 2) =>
            self.Tuned<Label>(label => (label.OutlineWidth, label.OutlineColor) = (width, Theme.Ink));
    }
}

namespace Halvenor.Content;

/// <summary>
/// The controls that every screen is made of; see docs/interface.md. Each call gives a detached object, which takes the
/// size of its content unless it is sized or stretched. This file holds the containers.
/// </summary>
public static partial class Kit
{
    const float DefaultSpacing = 12;

    /// <summary>A canvas over the screen, scaled so that 1280 by 720 always fits. Orders are in <see cref="SortOrder"/>.</summary>
    public static SceneObject Overlay(string name, int order, params IEnumerable<SceneObject?> children) =>
        new SceneObject(name).With(new Canvas { SortingOrder = order }).With(new CanvasScaler()).Holding(children);

    /// <summary>A canvas drawn where it stands in the world, at its own scale, which takes no pointer.</summary>
    public static SceneObject WorldCanvas(string name, float scaleFactor = 1) =>
        new SceneObject(name).With(
            new Canvas
            {
                Mode = CanvasMode.World,
                ReceivesPointer = false,
                ScaleFactor = scaleFactor,
            }
        );

    /// <summary>An invisible rectangle that fills its parent. Its children place themselves.</summary>
    public static SceneObject Area(string name, params IEnumerable<SceneObject?> children) =>
        new SceneObject(name).Stretched().Holding(children);

    /// <summary>A rounded rectangle, to be sized. Its children place themselves.</summary>
    public static SceneObject Panel(Color color, params IEnumerable<SceneObject?> children) =>
        new SceneObject("Panel").Filled(color).Holding(children);

    /// <summary>Children from top to bottom, each as wide as the column unless it is sized.</summary>
    public static SceneObject Column(params IEnumerable<SceneObject?> children) =>
        Hugging("Column", new VerticalLayout { Spacing = DefaultSpacing }).Holding(children);

    /// <summary>Children from left to right, centred on one line.</summary>
    public static SceneObject Row(params IEnumerable<SceneObject?> children) =>
        Hugging(
                "Row",
                new HorizontalLayout
                {
                    Spacing = DefaultSpacing,
                    Alignment = Alignment.Left,
                    StretchChildren = false,
                }
            )
            .Holding(children);

    /// <summary>Cells that widen to fill the columns.</summary>
    public static SceneObject Grid(int columns, float cellHeight, params IEnumerable<SceneObject?> children) =>
        Hugging(
                "Grid",
                new GridLayout
                {
                    Columns = columns,
                    CellSize = new(cellHeight),
                    Spacing = new(DefaultSpacing),
                    StretchCells = true,
                }
            )
            .Holding(children);

    /// <summary>As many cells to a row as fit, widened to fill it.</summary>
    public static SceneObject Grid(Vector2 cell, params IEnumerable<SceneObject?> children) =>
        Hugging(
                "Grid",
                new GridLayout
                {
                    CellSize = cell,
                    Spacing = new(DefaultSpacing),
                    StretchCells = true,
                }
            )
            .Holding(children);

    /// <summary>A padded column on a card.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject?> children) => Card("Card", children);

    public static SceneObject Card(string name, params IEnumerable<SceneObject?> children) =>
        Column(children).Named(name).Padded(20).Filled(Theme.Card).Bordered(Theme.Hairline).Shadowed();

    /// <summary>A padded column that the house shows through, for the interface at its edges.</summary>
    public static SceneObject GlassCard(params IEnumerable<SceneObject?> children) =>
        Column(children).Named("Card").Padded(12).Spaced(Theme.Gap).Filled(Theme.Glass).Bordered(Theme.Hairline);

    /// <summary>A padded row on a raised strip: one entry of a list.</summary>
    public static SceneObject ListRow(params IEnumerable<SceneObject?> children) =>
        Row(children).Padded(new(14, 10)).Filled(Theme.Raised, radius: 12);

    /// <summary>Takes the spare room of a row or column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Grow();

    /// <summary>Fixed room in a row or column.</summary>
    public static SceneObject Spacer(float size) => new SceneObject("Spacer").Sized(size, size);

    public static SceneObject Divider() => new SceneObject("Divider").Filled(Theme.Hairline, 0).Sized(height: 1);

    static SceneObject Hugging(string name, Component content) =>
        new SceneObject(name).With(content).With(new ContentFitter { FitWidth = true, UnlessSized = true });
}

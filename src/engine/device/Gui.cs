namespace Halvenor.Engine;

/// <summary>
/// Immediate-mode controls. Rectangles are pixels from the top-left of the screen, y down; a control that is given
/// none goes under the last one of the current area. Captions may hold markup.
/// </summary>
public sealed partial class Gui
{
    const float Spacing = 4;
    const float Inset = 5;
    const float ScrollStep = 48;

    readonly Stack<Area> outerAreas = [];
    Area area;
    Vector2 pressedAt;

    /// <summary>For the controls that follow, in this pass.</summary>
    public float FontSize { get; set; }
    public Color TextColor { get; set; }

    static Vector2 Pointer => new(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);

    public void BeginArea(Rect bounds) => Enter(new(bounds, Pen: bounds.Y));

    public void EndArea() => area = outerAreas.Pop();

    /// <summary>Lays the controls that follow out in columns of equal width, row by row.</summary>
    public void SetColumns(int count) =>
        area = area with { Columns = count, Column = 0, Pen = area.Pen + area.RowHeight, RowHeight = 0 };

    /// <summary>Starts an area of the given height whose content the wheel scrolls.</summary>
    public void BeginScroll(float offset, float height)
    {
        var bounds = Take(height);
        Box(bounds);
        Enter(new(bounds, Pen: bounds.Y - offset));
    }

    /// <summary>Gives the offset for the next pass.</summary>
    public float EndScroll(float offset)
    {
        var hidden = area.Pen + area.RowHeight + offset - area.Bounds.Max.Y;
        if (area.Bounds.Contains(Pointer))
            offset -= Input.Wheel.Y * ScrollStep;
        EndArea();
        return Maths.Clamp(offset, 0, MathF.Max(hidden, 0));
    }

    public void Box(Rect bounds) => Add(bounds, BoxColor);

    public void Label(string text) => Add(Take(HeightOf(text)), Color.Clear, text, Alignment.Left);

    /// <summary>A boxed text that cannot be edited.</summary>
    public void TextArea(string text) => Add(Take(HeightOf(text)), BoxColor, text, Alignment.TopLeft);

    public bool Button(string caption) => Button(Take(HeightOf(caption)), caption);

    public bool Button(Rect bounds, string caption)
    {
        Add(bounds, Covers(bounds, Pointer) ? HoverColor : ButtonColor, caption, Alignment.Center);
        return InvisibleButton(bounds);
    }

    public bool InvisibleButton(Rect bounds) =>
        Input.WasReleased(MouseButton.Left) && Covers(bounds, Pointer) && Covers(bounds, pressedAt);

    internal void BeginPass()
    {
        if (Input.WasPressed(MouseButton.Left))
            pressedAt = Pointer;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        (area, FontSize, TextColor) = (new(screen, Pen: 0), 14 * Screen.Scale, Color.White);
        outerAreas.Clear();
        ForgetLastPass();
    }

    bool Covers(Rect bounds, Vector2 point) => bounds.Contains(point) && area.Bounds.Contains(point);

    void Enter(Area inner)
    {
        outerAreas.Push(area);
        area = inner;
    }

    float CellWidth => (area.Bounds.Width - Spacing) / area.Columns - Spacing;

    float HeightOf(string text) => LayoutOf(text, CellWidth, Alignment.Center).Size.Y + 2 * Inset;

    Rect Take(float height)
    {
        var left = area.Bounds.X + Spacing + area.Column * (CellWidth + Spacing);
        var cell = new Rect(left, area.Pen + Spacing, CellWidth, height);
        area = area with { Column = area.Column + 1, RowHeight = MathF.Max(area.RowHeight, height + Spacing) };
        if (area.Column == area.Columns)
            SetColumns(area.Columns);
        return cell;
    }

    readonly record struct Area(Rect Bounds, float Pen, int Columns = 1, int Column = 0, float RowHeight = 0);
}

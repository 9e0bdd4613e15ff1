namespace Halvenor;

/// <summary>The parts of a category's or a subsection's button.</summary>
public sealed class StationButton : Component
{
    public required Button button;
    public required Image background;
    public required Image icon;
    public required Label label;
}

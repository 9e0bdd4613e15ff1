namespace Halvenor;

/// <summary>
/// The chat bar's prompt shows the words typed and not yet sent, so that a line left in the box, as when a game closed
/// the typing sheet, is seen waiting there rather than lost; with nothing typed it asks for a line again.
/// </summary>
public sealed class DraftOnTheBar : Component
{
    public required Label prompt;
    public required TextField draft;
    public Color draftColor = Color.White;

    string asking = "";
    Color askingColor;

    protected override void OnCreate()
    {
        (asking, askingColor) = (prompt.Text, prompt.Color);
        prompt.UsesMarkup = false;
    }

    protected override void OnLateUpdate()
    {
        var waiting = !string.IsNullOrWhiteSpace(draft.Text);
        var text = waiting ? draft.Text : asking;
        if (prompt.Text == text)
            return;
        prompt.Text = text;
        prompt.Color = waiting ? draftColor : askingColor;
    }
}

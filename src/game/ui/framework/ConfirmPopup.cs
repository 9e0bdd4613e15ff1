namespace Halvenor;

/// <summary>A question whose answers are added before it is set up, and removed when it closes.</summary>
public sealed class ConfirmPopup : UIItem
{
    public required LayoutGroup buttonLayout;
    public required Template buttonPrefab;
    public required Label title;
    public required Label message;

    public void AddOption(string text, Action? onClick)
    {
        var option = buttonPrefab.Instantiate(buttonLayout.Owner);
        option.GetInChildren<Label>(includeInactive: true)!.Text = text;
        option.Require<Button>().Clicked += onClick + Close;
    }

    public void SetUp(string title, string message)
    {
        (this.title.Text, this.message.Text) = (title, message);
        DoShow();
    }

    public void Close()
    {
        DoHide();
        buttonLayout.Owner.ClearChildren();
    }
}

/*
 * Fills and shows one shared dialog, then reports the answer through whichever callback Open was
 * given. Open replaces both callbacks each time, and either button goes through Answer. OnCreate
 * must have run before Instance can be used.
 */
namespace Halvenor;

/// <summary>Asks whether to buy the item that is being tried on.</summary>
public sealed class PurchaseClothingConfirmationUIItem : UIItem
{
    public static PurchaseClothingConfirmationUIItem Instance = null!;

    public required Label titleText;
    public required Label descriptionText;
    public required Label costText;

    Action? callbackBuy;
    Action? callbackCancel;

    public void Open(string title, string description, int cost, Action? callbackBuy, Action? callbackCancel)
    {
        (titleText.Text, descriptionText.Text, costText.Text) = (title, description, $"{cost}");
        (this.callbackBuy, this.callbackCancel) = (callbackBuy, callbackCancel);
        Show();
    }

    public void PurchasePressed() => Answer(callbackBuy);

    public void CancelPressed() => Answer(callbackCancel);

    protected override void OnCreate()
    {
        Instance = this;
        HideImmediate();
    }

    void Answer(Action? callback)
    {
        // Hidden first, so a callback that opens the dialog again is not undone by this hide; a
        // null callback just closes it.
        Hide(disableOnHide: true);
        callback?.Invoke();
    }
}

/*
 * Shows one event in a popup, or the whole schedule in a panel; each sets its static instance in
 * OnCreate and starts hidden, so it must be created before anyone opens it.
 */
namespace Halvenor;

/// <summary>Tells about one event of the schedule.</summary>
public sealed class EventInfoPopup : UIItem
{
    public static EventInfoPopup instance = null!;

    public required Label titleText;
    public required Label descriptionText;
    public required Image iconImage;

    /// <summary>
    /// A null icon is assigned as well, so the picture of the event shown before does not stay.
    /// </summary>
    public void OpenPopup(string title, string description, Sprite? icon)
    {
        (titleText.Text, descriptionText.Text, iconImage.Sprite) = (title, description, icon);
        DoShow();
    }

    protected override void OnCreate()
    {
        instance = this;
        HideImmediate();
    }
}

/// <summary>The panel that holds the whole schedule.</summary>
public sealed class EventsListCompletUIItem : UIItem
{
    public static EventsListCompletUIItem instance = null!;

    public void OpenEventsListComplete() => DoShow();

    public void CloseEventsListComplete() => DoHide();

    protected override void OnCreate()
    {
        instance = this;
        Owner.SetActive(false);
        base.OnCreate();
    }
}

/*
 * Shows one log entry and serves as the base for clip entries, which can override OpenClipScreen
 * and RelatedClipClosed. Setup writes the texts and queues the picture through ShowPicture, which
 * takes the queue as a parameter, so another kind of entry can wait in a queue of its own. Opening
 * fades the entry out; closing runs the finished callback and fades it back in.
 */
namespace Halvenor;

/// <summary>One plain entry of a house's log: what happened, on which day and at what time, with the house's picture.</summary>
public class LogUIItem : Component
{
    public static readonly PictureQueue pictures = new();

    public required Label clipNameText;
    public required Label dayText;
    public required Label timeText;
    public required RawImage clipImage;
    public CanvasGroup? canvasGroup;

    public HouseLog? logData;
    public HouseSummary? houseSummary;
    public Action? finishedCallback;
    public string? lastImageId;

    public static bool downloadLock => pictures.downloadLock;

    public void Setup(HouseSummary house, HouseLog logData, Action? finishedCallback)
    {
        (this.logData, houseSummary, this.finishedCallback) = (logData, house, finishedCallback);
        clipNameText.Text = logData.description;
        // With a house opened on the 3rd at 18:00, an entry at 01:00 on the 4th reads "Day 2": the
        // 25 hours since midnight of the 3rd give index 1.
        dayText.Text = HouseDays.DayText(house, logData.time);
        timeText.Text = HouseDays.ShortTime(logData.time);
        ShowPicture(pictures, logData.houseId, logData.clipImages);
    }

    public void UpdateCanvasGroupAlpha(float alpha) => (canvasGroup ??= Owner.GetOrAdd<CanvasGroup>()).Alpha = alpha;

    /// <summary>Fades the entry out and leaves the house for a clip that it stands for.</summary>
    public virtual void OpenClipScreen()
    {
        Tween.Value(Owner, 1, 0, 0.3f, UpdateCanvasGroupAlpha, Ease.InOutCubic);
        HouseManager.instance.DisconnectFromHouse();
        HouseListing.instance.OrNull()?.DoHide();
        HouseInfoUIItem.instance.OrNull()?.DoHide();
    }

    public virtual void RelatedClipClosed()
    {
        Owner.SetActive(true);
        finishedCallback?.Invoke();
        Tween.Value(Owner, 0, 1, 0.3f, UpdateCanvasGroupAlpha, Ease.InOutCubic);
        LoadingScreenOpaque.instance.DoHide(false);
    }

    protected void ShowPicture(PictureQueue queue, string houseId, IReadOnlyDictionary<string, string> images)
    {
        if (!images.TryGetValue("houseScreenshot", out var imageId) || imageId == lastImageId)
            return;
        lastImageId = imageId;
        HouseManager.instance.StartRoutine(
            queue.Fetch(
                houseId,
                imageId,
                picture =>
                {
                    // The download runs on HouseManager and may finish after the entry is gone; a
                    // null picture leaves the current one.
                    if (picture is not null && clipImage.Exists())
                        clipImage.Texture = picture;
                }
            )
        );
    }
}

/*
 * Shows one clip as a row and opens it in the full-size viewer. A log entry is first turned into a
 * Clip, so both Setup methods end in the same one. Opening fades the row, leaves the current
 * house, closes the screens over it and passes this row to ClipFullSizeScreen, which calls
 * RelatedClipClosed once it has faded out.
 */
namespace Halvenor;

/// <summary>One clip in a list or a log. Tapping it leaves whatever house is on show and plays the clip.</summary>
public sealed class ClipUIItem : LogUIItem
{
    /// <summary>
    /// Hides the inherited member of the same name, so code that goes through LogUIItem still
    /// reaches that one.
    /// </summary>
    public static new readonly PictureQueue pictures = new();

    const string NamePrefix = "New Clip \"";

    public Button? button;
    public Clip? clip;

    public static new bool downloadLock => pictures.downloadLock;

    /// <summary>A log entry that carries a clip stands for that clip.</summary>
    public new void Setup(HouseSummary house, HouseLog logData, Action? finishedCallback)
    {
        var fromLog = new Clip
        {
            id = logData.clipId,
            houseId = logData.houseId,
            name = logData.description,
            startTime = logData.clipStartTime,
            endTime = logData.clipEndTime,
        };
        // A clip made from a log entry shows the house's pictures, copied entry by entry into its
        // own set.
        foreach (var (key, imageId) in house.images)
            fromLog.images[key] = imageId;
        this.logData = logData;
        Setup(house, fromLog, finishedCallback);
    }

    public void Setup(HouseSummary house, Clip clipData, Action? finishedCallback)
    {
        (clip, houseSummary, this.finishedCallback) = (clipData, house, finishedCallback);
        // Written back into the clip itself, so the stored name changes too: New Clip "Party"
        // becomes Party.
        clipData.name = CleanName(clipData.name);
        clipNameText.Text = clipData.name;
        dayText.Text = HouseDays.DayText(house, clipData.startTime);
        timeText.Text = HouseDays.ShortTime(clipData.startTime);
        ShowPicture(pictures, clipData.houseId, clipData.images);
    }

    /// <summary>The name that the show gave a clip, without its wrapping.</summary>
    public static string CleanName(string name) => name.Replace(NamePrefix, "").Replace("\"", "");

    public override void OpenClipScreen()
    {
        // Nothing opens until Setup has supplied both.
        if (clip is null || houseSummary is null)
            return;
        Tween.Value(Owner, 1, 0, 0.3f, UpdateCanvasGroupAlpha, Ease.InOutCubic);
        HouseManager.instance.DisconnectFromHouse();
        if (OtherHouseFullScreen.Instance.OrNull() is { Owner.IsActive: true, Enabled: true } watched)
        {
            watched.CloseView();
            watched.Owner.SetActive(false);
            OtherHouseScreen.instance.OrNull()?.CloseOtherHouseScreen();
        }
        if (MyHouseGameFullScreen.instance.OrNull() is { Owner.IsActive: true, Enabled: true } own)
            own.CloseClipFullScreen(false);
        HouseListing.instance.OrNull()?.DoHide();
        HouseInfoUIItem.instance.OrNull()?.DoHide();
        ClipFullSizeScreen.instance.OpenClipFullScreen(clip, houseSummary, this);
    }

    public override void RelatedClipClosed()
    {
        // Activated first, then the list's callback runs, and only then does the row fade back in.
        Owner.SetActive(true);
        finishedCallback?.Invoke();
        Tween.Value(Owner, 0, 1, 0.3f, UpdateCanvasGroupAlpha, Ease.InOutCubic);
    }

    protected override void OnCreate() => button?.Clicked += OpenClipScreen;
}

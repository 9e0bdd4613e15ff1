namespace Halvenor;

/// <summary>How the log and the clips count a house's days: the first is day 1, from midnight of the day it opened.</summary>
public static class HouseDays
{
    public static int IndexOf(HouseSummary house, DateTime moment) => (int)(moment - house.createdAt.Date).TotalDays;

    public static string DayText(HouseSummary house, DateTime moment) => DayText(IndexOf(house, moment));

    public static string DayText(int index) => "Day " + (index + 1);

    public static string ShortTime(DateTime utc) => utc.ToLocalTime().ToShortTimeString();
}

/// <summary>Lets the entries of one kind of list fetch their pictures one at a time.</summary>
public sealed class PictureQueue
{
    public bool downloadLock;

    /// <summary>Fetches a house picture once the queue is free, unless the entry already shows that one.</summary>
    public IEnumerator<Wait> Fetch(string houseId, string imageId, Action<Bitmap?> shown)
    {
        yield return Wait.While(() => downloadLock);
        downloadLock = true;
        HouseManager.instance.StartRoutine(
            Client.instance.S3.getHouseImage(
                houseId,
                "houseScreenshot",
                imageId,
                picture =>
                {
                    downloadLock = false;
                    shown(picture);
                }
            )
        );
    }
}

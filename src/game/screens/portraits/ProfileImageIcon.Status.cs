/*
 * Draws a housemate's standing as one of seven frames, greys the portrait of an evicted one and
 * words the time since the player was last seen. A live housemate's online events lead through
 * ShowStatus to a full redraw, while a summary calls ShowStanding directly to add its mark.
 * OnUpdate calls ShowLastOnline, which rewrites the label when the wording has changed.
 */
namespace Halvenor;

// The frame around the portrait, and how long ago the player was online.
public sealed partial class ProfileImageIcon
{
    const int MostDaysShown = 99;

    public Image? onlineImage;
    public Image? offlineImage;
    public Image? onlineImageNom;
    public Image? offlineImageNom;
    public Image? onlineImageHoh;
    public Image? offlineImageHoh;
    public Image? evictedImage;
    public Material? GrayScaleMaterial = Graphic.GreyOut;
    public Material? ColoredMaterial;
    public Label? textOnlineStatus;
    public bool changeOrderIfOnline;

    (int Count, string Unit)? absenceShown;

    public void onIsOnline() => ShowStatus(isOnline: true);

    public void onIsOffline() => ShowStatus(isOnline: false);

    /// <summary>An absence as it is worded. A count of 0 means that the player is as good as online.</summary>
    public static (int Count, string Unit) Absence(TimeSpan away) =>
        away switch
        {
            { TotalMinutes: <= 1 } => (0, ""),
            { TotalHours: < 2 } => ((int)away.TotalMinutes, " mins"),
            { TotalDays: < 2 } => ((int)away.TotalHours, " hours"),
            _ => (Math.Min(away.Days, MostDaysShown), " days"),
        };

    void ShowStatus(bool isOnline)
    {
        // An icon without onlineImage is taken to have no frames, and one without a live housemate
        // has no status to show.
        if (onlineImage is null || controller.OrNull()?.houseMate is not { } housemate)
            return;
        ShowStanding(
            isOnline,
            housemate.won,
            housemate.evicted,
            housemate.nominated,
            housemate.headOfHouse,
            alone: true
        );
        if (changeOrderIfOnline)
            Owner.SiblingIndex = isOnline ? 0 : int.MaxValue;
    }

    /// <param name="alone">Whether the other marks go off. A summary only ever adds its mark.</param>
    void ShowStanding(bool isOnline, bool won, bool evicted, bool nominated, bool headOfHouse, bool alone)
    {
        var (normal, nominee, head) = isOnline
            ? (onlineImage, onlineImageNom, onlineImageHoh)
            : (offlineImage, offlineImageNom, offlineImageHoh);
        // The first match wins: an evicted nominee gets the evicted frame, and a nominated head of
        // house the nominee's. A winner gets the head's frame even if evicted, and keeps the
        // colours too.
        var frame =
            won ? head
            : evicted ? evictedImage
            : nominated ? nominee
            : headOfHouse ? head
            : normal;
        ReadOnlySpan<Image?> frames =
        [
            onlineImage,
            offlineImage,
            onlineImageNom,
            offlineImageNom,
            onlineImageHoh,
            offlineImageHoh,
            evictedImage,
        ];
        // With alone unset, the chosen frame comes on and the others keep their state. With it
        // set, they go off.
        foreach (var each in frames)
            if (each == frame || alone)
                each?.Owner.SetActive(each == frame);
        var isGrey = evicted && !won;
        foreach (var image in (ReadOnlySpan<Image?>)[playerImage, profileImage, profileImage2])
            if (alone || isGrey)
                image?.Material = isGrey ? GrayScaleMaterial : ColoredMaterial;
    }

    void ShowLastOnline()
    {
        if (textOnlineStatus is null || housemateImageLoader.OrNull()?.GetPlayer(playerId) is not { } player)
            return;
        // Being online counts as no absence. Otherwise 90 seconds reads "1 mins", 119 minutes "119
        // mins", 120 minutes "2 hours", 47 hours "47 hours" and 150 days "99 days".
        var absence = Absence(
            followed is { isOnline: true } ? TimeSpan.Zero : TrueTime.Instance.ServerUtcNow - player.lastSeenAt
        );
        // absenceShown starts as null, which equals no absence, so the first one is written even
        // when its count is 0.
        if (absence == absenceShown)
            return;
        absenceShown = absence;
        textOnlineStatus.Text = absence.Count == 0 ? "Online" : absence.Count + absence.Unit;
    }
}

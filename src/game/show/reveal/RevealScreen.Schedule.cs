/*
 * Runs the TV's idle loop. OnUpdate polls and, once the off picture is up and any sponsor's spot
 * has played far enough, starts _animateTVUI, which plays the whole show as one routine and ends
 * by putting the off picture back, so that the next round can begin. The shared state is
 * TVOffImage and isTVAnimationInProgress: while the picture is hidden, by the show or by a
 * message, OnUpdate starts nothing. Messages cut the show short through StopUIsForTVAnimation.
 */
using Halvenor.Providers;

namespace Halvenor;

/// <summary>While the TV is off it shows the house: its name and tier, each housemate in turn, and the day's events.</summary>
public sealed partial class RevealScreen
{
    const float SecondsOfHouse = 4;
    const float SecondsOfEachCard = 2;
    const float SecondsBetweenCards = 1;
    const float SecondsBetweenLooks = 1;

    public required SceneObject tvCanvasObject;
    public SceneObject? tvCanvasCamera;
    public required Animator tvCanvasAnimationAnimator;
    public required Label houseName;
    public required Image houseTierImage;
    public Sprite[] houseTierImageSprites = [];
    public required ProfileImageIcon housemateProfileImageIcon;
    public required Label housemateLog;
    public required Image eventsImage;
    public Sprite? eventsNoEventsSprite;
    public required Label eventsTitle;
    public required Label eventsDescription;
    public required Label eventsTime;

    public bool isTVAnimationInProgress;
    /// <summary>
    /// The spot's impression count when the last show began; the next show needs a higher one. At
    /// 3, a spot still on its third impression holds the show back, and the fourth lets it through
    /// once playback passes tvAdCompletionTime.
    /// </summary>
    public int lastAdImpressions;

    Routine? scheduleShow;

    public bool IsTVAnimationInProgress() => isTVAnimationInProgress;

    public void SetupUIsForTVAnimationAndAnimate()
    {
        scheduleShow?.Stop();
        scheduleShow = StartRoutine(_animateTVUI());
    }

    /// <summary>
    /// Does nothing when no show is running, so ShowMessage can call it for each message. tvCanvas
    /// and TVOffImage are left to the caller, as a message may be using them.
    /// </summary>
    public void StopUIsForTVAnimation()
    {
        if (!isTVAnimationInProgress)
            return;
        scheduleShow?.Stop();
        SwitchScheduleOff();
    }

    /// <summary>The sprite of a house tier; tiers beyond the last share its sprite.</summary>
    public Sprite? TierSprite(int tier) =>
        houseTierImageSprites.Length == 0
            ? null
            : houseTierImageSprites[Maths.Clamp(tier - 1, 0, Math.Min(6, houseTierImageSprites.Length - 1))];

    AdvertSurface? advert;

    protected override void OnUpdate()
    {
        if (SimsStyleCamera.instance.OrNull() is not { } camera || !camera.GetActiveCamera().Enabled)
            return;
        if (House.OrNull()?.CurrentHouse is null)
            return;
        advert ??= TVOffImage.GetInChildren<AdvertSurface>(includeInactive: true);
        if (!TVOffImage.ActiveSelf)
            return;
        // The show comes round after each showing of the sponsor's spot. A spot that the configuration keeps out of
        // sight holds nothing back, or the schedule would never be seen.
        var spot = advert.OrNull() is { IsShowing: true } showing ? showing : null;
        if (
            spot is not null
            && !(
                spot.PlaybackFullness > ConfigManager.instance.tvAdCompletionTime
                && spot.TotalImpressions > lastAdImpressions
            )
        )
            return;
        if (isTVAnimationInProgress)
            return;
        if (spot is not null)
            lastAdImpressions = spot.TotalImpressions;
        SetupUIsForTVAnimationAndAnimate();
    }

    IEnumerator<Wait> _animateTVUI()
    {
        var house = House.CurrentHouse!;
        TVOffImage.SetActive(false);
        tvCanvas.SetActive(true);
        isTVAnimationInProgress = true;
        tvCanvasCamera?.SetActive(true);
        tvCanvasObject.SetActive(true);
        tvCanvasAnimationAnimator.SetTrigger("startHouseAnim");
        houseTierImage.Sprite = TierSprite(house.tier);
        houseName.Text = house.name;
        yield return Wait.Seconds(SecondsOfHouse);
        yield return Card("hideHouseAnim");

        // Copied to a list because the loop waits between cards, and a change to the housemates
        // during a wait could break a live enumeration. Someone evicted meanwhile still gets a
        // card.
        foreach (var mate in house.housemates.Values.Where(mate => !mate.evicted).ToList())
        {
            var loader =
                house is WatchingHouse
                    ? OtherHouseScreen.instance.OrNull()?.housematesViewer
                    : ProfileUIItem.instance.OrNull()?.housemateImageLoader;
            PlayerController? avatar;
            // The show holds here, with no limit, until this housemate's avatar is found, so later
            // housemates and the events wait too.
            while ((avatar = House.GetPlayerForID(mate.id)) is null)
                yield return Wait.Seconds(SecondsBetweenLooks);
            housemateProfileImageIcon.Setup(avatar, loader);
            housemateLog.Text = "";
            tvCanvasAnimationAnimator.SetTrigger("startPlayerAnim");
            yield return Wait.Seconds(SecondsOfEachCard);
            yield return Card("hidePlayerAnim");
        }

        // Copied before the chores are added, so that they stay out of the house's own list.
        var events = House.getEventsArray() is { } known ? new List<Event>(known) : [];
        UIEventsList.AddMandatoryChoresIfAppropriate(events);
        if (events.Count == 0)
        {
            eventsImage.Sprite = eventsNoEventsSprite;
            eventsTitle.Text = "Nothing Scheduled for today";
            eventsDescription.Text = "Please check back in tomorrow";
            eventsTime.Text = "";
            yield return ShowEvent();
        }
        foreach (var entry in events)
        {
            eventsImage.Sprite = UIEventsList.instance.OrNull()?.GetSpriteForEventType(entry);
            eventsTitle.Text = entry.title;
            eventsDescription.Text = entry.description;
            eventsTime.Text = $"{UIEventsList.Clock(entry.startTime)} - {UIEventsList.Clock(entry.endTime)}";
            yield return ShowEvent();
        }

        tvCanvasCamera?.SetActive(false);
        tvCanvasObject.SetActive(false);
        yield return Wait.Frame;
        isTVAnimationInProgress = false;
        Blank();
        TVOffImage.SetActive(true);
    }

    /// <summary>
    /// The trigger fires on the call itself, before the caller yields the wait. An event takes 3
    /// seconds: 2 on show and 1 after its hide trigger.
    /// </summary>
    Wait ShowEvent()
    {
        tvCanvasAnimationAnimator.SetTrigger("startEventAnim");
        return Wait.For(HoldThenHide("hideEventAnim"));
    }

    /// <summary>
    /// Ends a card: fires its hide trigger at once and returns the pause before the next. Three
    /// housemates and no events make a show of (4 + 1) + 3 × (2 + 1) + (2 + 1) = 17 seconds, if the
    /// avatars are found at once.
    /// </summary>
    Wait Card(string hide)
    {
        tvCanvasAnimationAnimator.SetTrigger(hide);
        return Wait.Seconds(SecondsBetweenCards);
    }

    IEnumerator<Wait> HoldThenHide(string hide)
    {
        yield return Wait.Seconds(SecondsOfEachCard);
        yield return Card(hide);
    }

    /// <summary>
    /// Does the cleanup that a stopped _animateTVUI no longer reaches; without it the flag would
    /// stay up and OnUpdate would start no further show.
    /// </summary>
    void SwitchScheduleOff()
    {
        tvCanvasCamera?.SetActive(false);
        tvCanvasObject.SetActive(false);
        isTVAnimationInProgress = false;
    }
}

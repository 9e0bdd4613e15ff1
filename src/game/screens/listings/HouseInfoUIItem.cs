namespace Halvenor;

/// <summary>
/// The information popup of any house: its picture under a fading header, tabs with its housemates, schedule, log and
/// clips, the state of its public vote, and buttons to follow it and to watch it.
/// </summary>
public sealed partial class HouseInfoUIItem : UIItem
{
    const float PixelsPerUnit = 160;
    const float TallContent = 1.1f;
    const float TitleFadeRate = 5;
    const float TitleMostAlpha = 0.8f;
    const float TitleShade = 0.15f;

    public static HouseInfoUIItem instance = null!;

    public required RawImage houseImage;
    public required RawImage houseBGImage;
    public required Image houseTitleBG;
    public HousematesListCompact? houseMatesListCompact;
    public HousemateImageLoader? housematesViewer;
    public UIEventsList? eventsList;
    public LogsListCompact? logsList;
    public SceneObject? clipsListTitle;
    public ClipsListCompact? clipsList;
    public required ScrollView scrollRect;
    public required SceneObject publicVoteSymbol;
    public required SceneObject publicVoteVotedSymbol;
    public required SceneObject noPublicVoteSymbol;
    public required SceneObject finishedSymbol;
    public required SceneObject[] tabUIItems;
    public required Image[] tabImages;

    /// <summary>The row of tab buttons, which a tapped tab brings to the top of the view.</summary>
    public SceneObject? tabStrip;

    /// <summary>The looks of the lit tab and of the others.</summary>
    public Color tabImageOn = Color.White;
    public Color tabImageOff = Color.Clear;
    public required SceneObject SubscribeButton;
    public required SceneObject UnSubscribeButton;
    public Label[] houseNameTexts = [];
    public Label? houseSummaryText;

    public HouseSummary? summary;
    public string _currentHouseId = "";
    public List<Event> events = [];

    bool IsFinished => summary?.status.ToLowerInvariant() == "finished";

    public void OpenHouseInfoUIItem(HouseSummary summary, List<Event>? eventsIn, Sprite? houseSprite)
    {
        if (Owner.ActiveSelf)
            return;
        this.summary = summary;
        _currentHouseId = summary.id;
        housematesViewer?.Construct(summary.id);
        foreach (var label in houseNameTexts)
            label.Text = summary.name;
        houseSummaryText?.Text = summary.summary;

        Owner.SetActive(true);
        houseMatesListCompact?.Owner.SetActive(true);
        houseMatesListCompact?.Clear();
        Client.instance.RE.ListEventsForHouse(summary.id, null, ShowEvents);
        ShowStateMarks();
        logsList?.LoadLogsListForHouse(summary);
        clipsList?.LoadClipsListForHouse(summary);
        DoShow();
        ResizeList(true);

        var isFavourite = HouseListing.instance.OrNull()?.IsThisHouseAFavorite(summary.id) == true;
        ShowFavourite(isFavourite);
        ShowPicture(summary, houseSprite);
        ShowTab(0);
    }

    /// <summary>Brings the panel back after a screen that covered it, when it has a house to show.</summary>
    public static void ShowAgain()
    {
        if (instance.OrNull() is { summary: not null } panel)
            panel.DoShow();
    }

    public void ShowTab(int tabNumber)
    {
        for (var i = 0; i < tabUIItems.Length; i++)
        {
            tabUIItems[i].SetActive(i == tabNumber);
            if (i < tabImages.Length)
                tabImages[i].Color = i == tabNumber ? tabImageOn : tabImageOff;
        }
        ResizeList(true);
    }

    /// <summary>
    /// A tab tapped: shown as <see cref="ShowTab"/> shows it, and then, once the panel is laid out, the view scrolls
    /// down to the tabs, so that what the tab holds stands under them rather than below the panel's edge.
    /// </summary>
    public void OpenTab(int tabNumber)
    {
        ShowTab(tabNumber);
        if (Owner.IsActive && tabStrip is { } strip)
            HouseManager.instance.StartRoutine(ScrollDownTo(strip));
    }

    IEnumerator<Wait> ScrollDownTo(SceneObject strip)
    {
        // After the layout that ShowTab starts, which ends at the top.
        for (var frame = 0; frame < 3; frame++)
            yield return Wait.Frame;
        var content = scrollRect.Content;
        var (top, bottom) = (content.WorldPoint(Vector2.One).Y, content.WorldPoint(Vector2.Zero).Y);
        var range = scrollRect.Range.Y;
        if (range <= 0 || top <= bottom)
            yield break;
        var below = (top - strip.Rect.WorldPoint(Vector2.One).Y) / (top - bottom) * content.Height;
        scrollRect.VerticalPosition = 1 - Maths.Clamp01(below / range);
    }

    /// <summary>Lays the panel out afresh once its lists have changed, and may take it back to the top.</summary>
    public void ResizeList(bool gotoTop)
    {
        if (Owner.IsActive)
            HouseManager.instance.StartRoutine(Relayout(gotoTop));
    }

    public void SubscribeToHouse()
    {
        if (summary is not { } house)
            return;
        Client.instance.RE.MarkFavouriteHouse(house.id, house.name, _ => RefreshListing());
        ShowFavourite(true);
    }

    public void UnSubscribeToHouse()
    {
        if (summary is not { } house)
            return;
        Client.instance.RE.UnmarkFavouriteHouse(house.id, _ => RefreshListing());
        ShowFavourite(false);
    }

    /// <summary>A finished house can't be watched from here.</summary>
    public void OpenAndSpectateHouse()
    {
        if (summary is not { } house || IsFinished)
            return;
        OtherHouseScreen.instance.OpenOtherHouseScreen(house.id, null);
        if (HouseListing.instance.OrNull() is { } listing)
        {
            listing.CloseSearchMode();
            listing.DoHide();
        }
        DoHide();
    }

    protected override void OnCreate()
    {
        instance = this;
        Owner.SetActive(false);
        (Fade, FadeInRight, FadeOutLeft) = (false, false, false);
        houseMatesListCompact?.Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var isTall = scrollRect.Content.Height >= TallContent * scrollRect.Viewport.Height;
        var top = isTall ? Maths.Clamp01(scrollRect.VerticalPosition) : 1;
        houseImage.Color = Color.White.WithAlpha(top);
        houseBGImage.Color = Color.White.WithAlpha(1 - top);
        var titleAlpha = isTall ? Math.Min(Math.Max((1 - top) * TitleFadeRate, 0), TitleMostAlpha) : 0;
        houseTitleBG.Color = new(TitleShade, TitleShade, TitleShade, titleAlpha);
    }

    static void RefreshListing() => HouseListing.instance.OrNull()?.RefreshView();

    void ShowFavourite(bool isFavourite)
    {
        UnSubscribeButton.SetActive(isFavourite);
        SubscribeButton.SetActive(!isFavourite);
    }

    void ShowStateMarks()
    {
        noPublicVoteSymbol.SetActive(!IsFinished);
        publicVoteSymbol.SetActive(false);
        publicVoteVotedSymbol.SetActive(false);
        finishedSymbol.SetActive(IsFinished);
    }

    void ShowEvents(List<Event> received)
    {
        if (received.Count > 0 && received[0].houseId is { Length: > 0 } houseId && houseId != _currentHouseId)
            return;
        events = received;
        eventsList?.ShowWithEntries(received);
        foreach (var entry in received.OrderBy(entry => entry.startTime))
        {
            if (!entry.IsPublicVote)
                continue;
            noPublicVoteSymbol.SetActive(false);
            var voted = DataManager.instance.DidIVoteInPublicVote(entry.id);
            (voted ? publicVoteVotedSymbol : publicVoteSymbol).SetActive(true);
        }
    }

    void ShowPicture(HouseSummary house, Sprite? houseSprite)
    {
        if (houseSprite is not null)
        {
            houseImage.Texture = houseBGImage.Texture = houseSprite.Texture;
            return;
        }
        houseImage.Texture = houseBGImage.Texture = null;
        if (!house.images.TryGetValue(HouseLinkUIItem.Screenshot, out var imageId))
            return;
        HouseManager.instance.StartRoutine(
            Client.instance.S3.getHouseImage(house.id, HouseLinkUIItem.Screenshot, imageId, Arrived)
        );

        void Arrived(Bitmap? picture)
        {
            if (picture is null || _currentHouseId != house.id)
                return;
            var sprite = new Sprite(picture) { PixelsPerUnit = PixelsPerUnit };
            houseImage.Texture = houseBGImage.Texture = sprite.Texture;
        }
    }

    IEnumerator<Wait> Relayout(bool gotoTop)
    {
        yield return Wait.Frame;
        if (clipsListTitle is { } title)
        {
            title.SetActive(false);
            title.SetActive(true);
        }
        Layout.Flush();
        yield return Wait.Frame;
        if (gotoTop)
            scrollRect.VerticalPosition = 1;
    }
}
